namespace Survival.Interaction;

/// <summary>What the finger hints report when one is first shown; the quests know which step of theirs it is.</summary>
public interface IInteractableFingersAnalytics
{
    void SendAnalyticsThenShowFinger(string uid, string startKey);
}
