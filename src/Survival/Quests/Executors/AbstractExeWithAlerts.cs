namespace Survival.Quests;

/// <summary>An executor that keeps an instruction on the HUD for as long as its quest runs.</summary>
public abstract class AbstractExeWithAlerts(string quest, string alertKey, QuestGuide guide) : QuestExe(quest)
{
    public string AlertKey => alertKey;

    protected QuestGuide Guide => guide;

    /// <summary>Whether the quest has an instruction at all; one without neither shows nor hides any.</summary>
    protected virtual bool ShowsAlert => true;

    protected override void OnStart()
    {
        if (ShowsAlert)
            guide.ShowAlert(alertKey);
    }

    protected override void OnEnd()
    {
        if (ShowsAlert)
            guide.HideAlert();
    }
}

/// <summary>An executor that also turns the camera to a point at some height above one of the raft's stations.</summary>
public abstract class AbstractExeWithLookAtStation(
    string quest,
    string alertKey,
    QuestGuide guide,
    string station,
    float height,
    float seconds = 1.5f
) : AbstractExeWithAlerts(quest, alertKey, guide)
{
    protected SceneObject? Station => FindStation(station);

    /// <summary>The first part of the raft with that uid.</summary>
    public SceneObject? FindStation(string stationUid) => Guide.FindStation(stationUid);

    /// <summary>Turns the camera to a point above the station, and gives the station, or null when it is not built.</summary>
    public SceneObject? LookAtStation(string stationUid, float shiftFromCenter, float time) =>
        Guide.LookAtStation(stationUid, shiftFromCenter, time);

    protected override void OnStart()
    {
        base.OnStart();
        LookAtStation(station, height, seconds);
    }
}
