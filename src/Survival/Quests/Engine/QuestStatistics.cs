using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Reports the start and the end of every quest as statistics keys.</summary>
public sealed class QuestStatistics : Subscriber
{
    public QuestStatistics(StatisticsAdd statistics, ModernQuestStart started, ModernQuestComplete completed) =>
        Keep(
            started.Subscribe(quest => statistics.Fire(QuestKeys.Start + quest.Uid, 1)),
            completed.Subscribe(quest => statistics.Fire(QuestKeys.End + quest.Uid, 1))
        );
}
