namespace Survival.Quests;

/// <summary>Shows a marker exactly while its quest runs, whether the quest starts before or after the place is built.</summary>
public sealed class MarkedWhileQuestRuns(string quest, SceneObject marker) : Component
{
    protected override void OnUpdate()
    {
        var running = QuestsChecker.IsQuestRun(quest);
        if (marker.IsActive != running)
            marker.SetActive(running);
    }
}
