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
