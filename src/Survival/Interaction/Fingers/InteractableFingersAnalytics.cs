using Survival.Quests;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Reports the first showing of each finger as a step of the quest that its start key names.</summary>
public sealed class InteractableFingersAnalytics(ModernQuestsDb quests, VavizavidIvur analytics)
    : IInteractableFingersAnalytics
{
    public void SendAnalyticsThenShowFinger(string uid, string startKey)
    {
        if (quests.GetAll().Find(quest => startKey.Contains(quest.Uid)) is { } quest)
            analytics.StepQuest(quest.AnalyticsKey, uid);
    }
}
