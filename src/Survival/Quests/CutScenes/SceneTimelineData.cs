namespace Survival.Quests;

/// <summary>The cut-scenes of each location, and the statistics keys that drive them.</summary>
public sealed class SceneTimelineData
{
    [Stored]
    private List<SceneTimelineCollection> _collections = [];

    public IReadOnlyList<SceneTimelineCollection> Collections => _collections;
}

// The directors read a row through read-only accessors: a private field is its class's own.
public sealed class SceneTimelineCollection
{
    /// <summary>A location's uid, which is also its scene's name.</summary>
    [Stored]
    private string _sceneName = "";

    [Stored]
    private List<Timeline> _timelines = [];

    public string SceneName => _sceneName;
    public IReadOnlyList<Timeline> Timelines => _timelines;
}

public sealed class Timeline
{
    [Stored]
    private string _uid = "";

    [Stored]
    private string _playEvent = "";

    [Stored]
    private string _resumeEvent = "";

    [Stored]
    private string _pauseEvent = "";

    [Stored]
    private string _stopEvent = "";

    /// <summary>How many times it may play in one saved game.</summary>
    [Stored]
    private int _showLimit = 0;

    public string Uid => _uid;
    public string PlayEvent => _playEvent;
    public string ResumeEvent => _resumeEvent;
    public string PauseEvent => _pauseEvent;
    public string StopEvent => _stopEvent;
    public int ShowLimit => _showLimit;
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
        table.Collections.FirstOrDefault(collection => collection.SceneName == locationUid)
        ?? throw new InvalidOperationException(
            $"[SceneTimelineDataService] can not find timeline collection for scene [{locationUid}]"
        );
}
