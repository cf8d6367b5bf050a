namespace Survival.Quests;

/// <summary>The cut-scenes of each location, and the statistics keys that drive them.</summary>
public sealed class SceneTimelineData
{
    public List<SceneTimelineCollection> Collections = [];
}

public sealed class SceneTimelineCollection
{
    /// <summary>A location's uid.</summary>
    public string SceneName = "";
    public List<Timeline> Timelines = [];
}

public sealed class Timeline
{
    public string Uid = "";
    public string PlayEvent = "";
    public string ResumeEvent = "";
    public string PauseEvent = "";
    public string StopEvent = "";

    /// <summary>How many times it may play in one saved game.</summary>
    public int ShowLimit = 1;
}

/// <summary>Looks cut-scenes up by location.</summary>
public interface ISceneTimelineDataService
{
    SceneTimelineCollection GetTimelineCollection(string locationUid);
}

/// <summary>Looks cut-scenes up in the designer's table.</summary>
public sealed class SceneTimelineDataService(SceneTimelineData table) : ISceneTimelineDataService
{
    public SceneTimelineCollection GetTimelineCollection(string locationUid) =>
        table.Collections.Find(collection => collection.SceneName == locationUid)
        ?? throw new InvalidOperationException(
            $"[SceneTimelineDataService] can not find timeline collection for scene [{locationUid}]"
        );
}
