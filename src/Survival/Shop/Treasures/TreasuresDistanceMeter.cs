using Survival.Core;
using Survival.Player;

namespace Survival.Shop;

/// <summary>Reports how near the closest skull is: level 0 for none in range, higher the nearer.</summary>
public interface ITreasureDistanceMeter
{
    void AddTreasure(SceneObject treasure);
    void RemoveTreasure(SceneObject treasure);
    void RemoveAll();

    /// <summary>Replaces the one listener of (level, closest).</summary>
    void Listen(Action<int, SceneObject?> callback);
}

/// <summary>Measures once a second.</summary>
public sealed class TreasuresDistanceMeter(ExtraSettings settings, Movement player) : ITreasureDistanceMeter, ITickable
{
    private readonly List<SceneObject> _treasures = [];
    private Action<int, SceneObject?>? _changeLevel;
    private (int Level, SceneObject? Closest) _current = (-1, null);
    private float _nextMeasurement;

    public void AddTreasure(SceneObject treasure) => _treasures.Add(treasure);

    public void RemoveTreasure(SceneObject treasure) => _treasures.Remove(treasure);

    public void RemoveAll() => _treasures.Clear();

    public void Listen(Action<int, SceneObject?> callback) => _changeLevel = callback;

    public void Tick()
    {
        if (_changeLevel is null || (_treasures.Count > 0 && Time.Now < _nextMeasurement))
            return;
        var measured = _treasures.Count == 0 ? (0, null) : Measure();
        // Only a change of level is told: the listener keeps the closest skull of the last change.
        if (measured.Item1 == _current.Level)
            return;
        _current = measured;
        _changeLevel(_current.Level, _current.Closest);
    }

    private (int, SceneObject?) Measure()
    {
        _nextMeasurement = Time.Now + 1;
        var closest = _treasures.MinBy(DistanceTo);
        var distance = DistanceTo(closest);
        var level = settings.TreasuresDistanceToShine!.FindLastIndex(threshold => distance < threshold) + 1;
        return (level, level == 0 ? null : closest);
    }

    private float DistanceTo(SceneObject? treasure) =>
        treasure is { IsDestroyed: false }
            ? Vector3.Distance(player.Transform.Position, treasure.Transform.Position)
            : float.MaxValue;
}
