/*
 * Turns quest starts and completions back into statistics keys, from construction until Dispose.
 * This is what lets quests form a chain: when quest "a" completes, "end.quest.a" is fired with
 * amount 1, and a waiting row whose StartEvent is that key can start on it.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Reports the start and the end of every quest as statistics keys.</summary>
public sealed class QuestStatistics : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly StatisticsAdd _statisticsAdd;
    private readonly ModernQuestStart _modernQuestStart;
    private readonly ModernQuestComplete _modernQuestComplete;

    public QuestStatistics(StatisticsAdd statistics, ModernQuestStart started, ModernQuestComplete completed)
    {
        (_statisticsAdd, _modernQuestStart, _modernQuestComplete) = (statistics, started, completed);
        _subscriptions.AddRange([
            _modernQuestStart.Subscribe(quest => _statisticsAdd.Fire(QuestKeys.Start + quest.Uid, 1)),
            _modernQuestComplete.Subscribe(quest => _statisticsAdd.Fire(QuestKeys.End + quest.Uid, 1)),
        ]);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
