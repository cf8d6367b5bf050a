/*
 * Listens to the engine's start and complete signals from construction until Dispose, and turns
 * each into a call on the analytics sender. The extension methods below unpack the quest row into
 * plain values, which keeps quest types out of the sender.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Services;

namespace Survival.Quests;

/// <summary>Reports the start and the end of every quest to analytics.</summary>
public sealed class QuestAnalytics : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly VavizavidIvur _vavizavidIvur;
    private readonly ModernQuestStart _modernQuestStart;
    private readonly ModernQuestComplete _modernQuestComplete;

    public QuestAnalytics(VavizavidIvur analytics, ModernQuestStart started, ModernQuestComplete completed)
    {
        (_vavizavidIvur, _modernQuestStart, _modernQuestComplete) = (analytics, started, completed);
        // ModernQuestManager also fires the start signal for quests found running at load, so such
        // a quest is reported as started again in each session.
        _subscriptions.AddRange([
            _modernQuestStart.Subscribe(quest => _vavizavidIvur.StartQuest(quest.DbValue)),
            _modernQuestComplete.Subscribe(quest => _vavizavidIvur.FinishQuest(quest.DbValue)),
        ]);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>The quest events of the analytics sender, which knows nothing of quests itself.</summary>
public static class QuestAnalyticsEvents
{
    extension(VavizavidIvur analytics)
    {
        public void StartQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.start, quest);

        public void FinishQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.finish, quest);

        public void RewardQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.reward, quest);

        // The three-argument call goes to the sender's own method, not back to this one; the flag
        // is true for daily quests and false for other kinds.
        private void SendQuest(VavizavidIvur.PhaseQuest phase, ModernQuest quest) =>
            analytics.SendQuest(phase, quest.AnalyticsKey, quest.Kind == ModernQuestKind.Daily);
    }
}
