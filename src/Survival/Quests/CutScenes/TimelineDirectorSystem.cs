using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Stops every cut-scene that has been started.</summary>
public sealed class StopAllTimeLines : Signal;

/// <summary>Pairs a location's cut-scenes with their directors and passes statistics keys on to them.</summary>
public sealed class TimelineDirectorSystem(ISceneTimelineDataService table, List<ITimelineDirector> directors)
    : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly List<(Timeline Row, ITimelineDirector Director)> _registered = [];
    private readonly HashSet<ITimelineDirector> _playing = [];

    [Inject]
    private void Listen(
        MapLocationCreated created,
        MapLocationDestroyed destroyed,
        StatisticsHappened happened,
        StopAllTimeLines stopAll
    ) =>
        _subscriptions.AddRange([
            created.Subscribe(Register),
            destroyed.Subscribe(_ => _registered.Clear()),
            happened.Subscribe(OnStatistics),
            stopAll.Subscribe(StopAll),
        ]);

    private void Register(string locationUid, SceneObject root)
    {
        if (root.Get<PlayableDirectorContainerComponent>() is not { } container)
            return;
        IReadOnlyList<Timeline> rows;
        try
        {
            rows = table.GetTimelineCollection(locationUid).Timelines;
        }
        catch (InvalidOperationException missing)
        {
            // Reported, and the location is made without cut-scenes, rather than breaking its making off.
            Log.Error(missing.Message);
            return;
        }
        foreach (var scene in container.Directors)
        {
            if (
                rows.FirstOrDefault(row => row.Uid == scene.Uid) is not { } row
                || directors.Find(one => one.Uid == scene.Uid) is not { } director
            )
                return;
            _registered.Add((row, director));
            director.Init(scene, row);
        }
    }

    private void OnStatistics(string key, int amount)
    {
        if (_registered.Count == 0)
            return;
        foreach (var director in On(row => row.PlayEvent).Where(director => director.IsPlayAllowed()))
        {
            director.Play();
            _playing.Add(director);
        }
        On(row => row.ResumeEvent).ForEach(director => director.Resume());
        On(row => row.PauseEvent).ForEach(director => director.Pause());
        foreach (var director in On(row => row.StopEvent))
        {
            director.Stop();
            _playing.Remove(director);
        }

        List<ITimelineDirector> On(Func<Timeline, string> keyOf) =>
            [.. _registered.Where(entry => keyOf(entry.Row) == key).Select(entry => entry.Director)];
    }

    private void StopAll()
    {
        foreach (var director in _playing)
            director.Stop();
        _playing.Clear();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
