using Survival.Crafting;

namespace Survival.Interaction;

/// <summary>Supplies the progress of a kind of station that does not keep it in per-cell entries.</summary>
public interface IDataSourceForStationProgress
{
    string StationKind { get; }

    void AddStation(SceneObject root, StationInstance station);
    StationProgress GetProgress(SceneObject root);
    bool IsNeedUpdate(SceneObject root);
}

/// <summary>A source of progress that refreshes each icon at most once a second.</summary>
public abstract class AbstractDataSourceForStationProgress : IDataSourceForStationProgress
{
    private readonly Dictionary<SceneObject, long> _lastTimesUpdate = [];

    public abstract string StationKind { get; }

    protected readonly Dictionary<int, StationInstance> _instances = [];

    public void AddStation(SceneObject root, StationInstance station)
    {
        if (_instances.TryAdd(root.Id, station))
            _lastTimesUpdate[root] = 0;
    }

    public abstract StationProgress GetProgress(SceneObject root);

    public bool IsNeedUpdate(SceneObject root)
    {
        long now = WallClock.Ticks;
        if (!_lastTimesUpdate.TryGetValue(root, out long last) || now < last + TimeSpan.TicksPerSecond)
            return false;
        _lastTimesUpdate[root] = now;
        return true;
    }
}
