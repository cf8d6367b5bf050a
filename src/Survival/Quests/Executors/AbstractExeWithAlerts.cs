namespace Survival.Quests;

/// <summary>
/// An executor that keeps an instruction on the HUD for as long as its quest runs. The alerts go through the guide,
/// which shows a lasting one again when the language changes (it kept the words it was first shown with).
/// </summary>
public abstract class AbstractExeWithAlerts(QuestGuide guide) : ITutorialExe
{
    protected readonly QuestGuide _guide = guide;

    public abstract string Quest { get; }

    public abstract string AlertKey { get; }

    public virtual void StartQuest() => _guide.ShowAlert(AlertKey);

    public virtual void EndQuest() => _guide.HideAlert();
}

/// <summary>
/// An executor that also turns the camera to one of the raft's stations. The turns go through the guide, which waits
/// for a window over the view to close and says on screen why the view turns.
/// </summary>
public abstract class AbstractExeWithLookAtStation(QuestGuide guide) : AbstractExeWithAlerts(guide)
{
    /// <summary>The first part of the raft with that uid.</summary>
    public SceneObject? FindStation(string stationUid) => _guide.FindStation(stationUid);

    /// <summary>Turns the camera to a point above the station, and gives the station, or null when it is not built.</summary>
    public SceneObject? LookAtStation(string stationUid, float shiftFromCenter, float time) =>
        _guide.LookAtStation(stationUid, shiftFromCenter, time);
}
