/*
 * Drives cut-scenes from statistics keys. When a location is created, each scene in its container
 * is matched by Uid with a table row and a director, and the director is filed under the row's
 * four event keys. A statistics notice then looks its key up in those four maps and plays,
 * resumes, pauses or stops the directors found. Started directors are also kept by Uid, so that
 * StopAllTimeLines can reach them without knowing their stop keys.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Stops every cut-scene that has been started.</summary>
public sealed class StopAllTimeLines : Signal;

/// <summary>Pairs a location's cut-scenes with their directors and passes statistics keys on to them.</summary>
public sealed class TimelineDirectorSystem(
    MapLocationCreated mapLocationCreated,
    MapLocationDestroyed mapLocationDestroyed,
    ISceneTimelineDataService sceneTimelineDataService,
    StatisticsHappened statisticsHappened,
    List<ITimelineDirector> directors,
    StopAllTimeLines stopAllTimeLines
) : IInitializable, IDisposable
{
    private readonly MapLocationCreated _mapLocationCreated = mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed = mapLocationDestroyed;
    private readonly ISceneTimelineDataService _sceneTimelineDataService = sceneTimelineDataService;
    private readonly StatisticsHappened _statisticsHappened = statisticsHappened;
    private readonly List<ITimelineDirector> _directors = directors;
    private readonly StopAllTimeLines _stopAllTimeLines = stopAllTimeLines;
    /// <summary>
    /// The key is the statistics key named in a row; the value is a list because several cut-scenes
    /// may react to the same key.
    /// </summary>
    private readonly Dictionary<string, List<ITimelineDirector>> _playEventToDirectors = [];
    private readonly Dictionary<string, List<ITimelineDirector>> _resumeEventToDirectors = [];
    private readonly Dictionary<string, List<ITimelineDirector>> _pauseEventToDirectors = [];
    private readonly Dictionary<string, List<ITimelineDirector>> _stopEventToDirectors = [];
    /// <summary>
    /// Filled when a play key starts a director, and emptied by its stop key or by
    /// StopAllTimeLines. Pausing leaves the entry in place, so a paused cut-scene is still stopped
    /// with the rest.
    /// </summary>
    private readonly Dictionary<string, ITimelineDirector> _uidToPlayingTimeline = [];

    public void Initialize()
    {
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _mapLocationDestroyed.Listen(OnMapLocationDestroyed);
        _statisticsHappened.Listen(OnStatisticsHappened);
        _stopAllTimeLines.Listen(OnStopAllTimeLines);
    }

    /// <summary>
    /// Must mirror Initialize: a listener left behind would go on driving directors after disposal.
    /// </summary>
    public void Dispose()
    {
        _mapLocationCreated.Unlisten(OnMapLocationCreated);
        _mapLocationDestroyed.Unlisten(OnMapLocationDestroyed);
        _statisticsHappened.Unlisten(OnStatisticsHappened);
        _stopAllTimeLines.Unlisten(OnStopAllTimeLines);
    }

    private void OnMapLocationCreated(string locationUid, SceneObject root)
    {
        if (root.Get<PlayableDirectorContainerComponent>() is not { } container)
            return;
        IReadOnlyList<Timeline> rows;
        try
        {
            rows = _sceneTimelineDataService.GetTimelineCollection(locationUid).Timelines;
        }
        catch (InvalidOperationException missing)
        {
            // Reported, and the location is made without cut-scenes: thrown on, the error would end the creation
            // notice here, and the listeners after this one would never hear of the location.
            Log.Error(missing.Message);
            return;
        }
        foreach (var scene in container.Directors)
        {
            if (
                rows.FirstOrDefault(row => row.Uid == scene.Uid) is not { } row
                || _directors.Find(one => one.Uid == scene.Uid) is not { } director
            )
                return;
            // All four maps get the same director, so a row with play key A and stop key B starts
            // it on A and stops it on B.
            Add(_playEventToDirectors, row.PlayEvent, director);
            Add(_resumeEventToDirectors, row.ResumeEvent, director);
            Add(_pauseEventToDirectors, row.PauseEvent, director);
            Add(_stopEventToDirectors, row.StopEvent, director);
            director.Init(scene, row);
        }
    }

    /// <summary>
    /// Without this, creating a location again would file its directors twice, since Add does not
    /// look for duplicates, and one key would then play a cut-scene twice.
    /// </summary>
    private void OnMapLocationDestroyed(string locationUid)
    {
        _playEventToDirectors.Clear();
        _resumeEventToDirectors.Clear();
        _pauseEventToDirectors.Clear();
        _stopEventToDirectors.Clear();
    }

    private void OnStatisticsHappened(string key, int amount)
    {
        // The order matters when a key serves several events: a director with the same key for
        // play and stop is started, then stopped. The lists are copied because a director's call
        // may lead to new entries, and changing a list during foreach throws.
        if (_playEventToDirectors.TryGetValue(key, out var play))
            foreach (var director in play.ToList())
                if (director.IsPlayAllowed())
                {
                    director.Play();
                    // Entered once Play returns, even if the director's base.Play still waits in a
                    // fade callback. The indexer lets a repeated play overwrite the entry, where
                    // Dictionary.Add would throw.
                    _uidToPlayingTimeline[director.Uid] = director;
                }
        if (_resumeEventToDirectors.TryGetValue(key, out var resume))
            resume.ToList().ForEach(director => director.Resume());
        if (_pauseEventToDirectors.TryGetValue(key, out var pause))
            pause.ToList().ForEach(director => director.Pause());
        if (_stopEventToDirectors.TryGetValue(key, out var stop))
            foreach (var director in stop.ToList())
            {
                director.Stop();
                _uidToPlayingTimeline.Remove(director.Uid);
            }
    }

    private void OnStopAllTimeLines()
    {
        // Works on a copy, as a Stop that raises a stop key would remove entries from the map
        // during the loop.
        foreach (var director in _uidToPlayingTimeline.Values.ToList())
            director.Stop();
        _uidToPlayingTimeline.Clear();
    }

    private static void Add(Dictionary<string, List<ITimelineDirector>> map, string key, ITimelineDirector director)
    {
        // The first director for a key creates the list and later ones join it, in the order of
        // the container's scenes, which is also the order they are called in.
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(director);
    }
}
