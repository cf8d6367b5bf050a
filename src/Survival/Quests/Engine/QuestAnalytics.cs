namespace Survival.Quests;

/// <summary>Reports the start and the end of every quest to analytics.</summary>
public sealed class QuestAnalytics : Subscriber
{
    public QuestAnalytics(VavizavidIvur analytics, ModernQuestStart started, ModernQuestComplete completed) =>
        Keep(started.Subscribe(analytics.StartQuest), completed.Subscribe(analytics.FinishQuest));
}
