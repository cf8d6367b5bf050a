using Survival.Core;
using Survival.Interaction;
using Survival.Services;

namespace Survival.Quests;

/// <summary>Reports the start and the end of every quest to analytics.</summary>
public sealed class QuestAnalytics : Subscriber
{
    public QuestAnalytics(VavizavidIvur analytics, ModernQuestStart started, ModernQuestComplete completed) =>
        Keep(
            started.Subscribe(quest => analytics.StartQuest(quest.DbValue)),
            completed.Subscribe(quest => analytics.FinishQuest(quest.DbValue))
        );
}

/// <summary>The quest events of the analytics sender, which knows nothing of quests itself.</summary>
public static class QuestAnalyticsEvents
{
    extension(VavizavidIvur analytics)
    {
        public void StartQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.start, quest);

        public void FinishQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.finish, quest);

        public void RewardQuest(ModernQuest quest) => analytics.SendQuest(VavizavidIvur.PhaseQuest.reward, quest);

        private void SendQuest(VavizavidIvur.PhaseQuest phase, ModernQuest quest) =>
            analytics.SendQuest(phase, quest.AnalyticsKey, quest.Kind == ModernQuestKind.Daily);
    }
}
