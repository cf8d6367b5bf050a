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
public sealed class TreasuresDistanceMeter(ExtraSettings extraSettings, Movement movement)
    : ITreasureDistanceMeter,
        ITickable
{
    private readonly ExtraSettings _extraSettings = extraSettings;
    private readonly Movement _movement = movement;
    private readonly List<SceneObject> _treasures = [];
    private Action<int, SceneObject?>? _changeLevel;
    private int _currentLevel = -1;
    private float _delay;

    public void AddTreasure(SceneObject treasure) => _treasures.Add(treasure);

    public void RemoveTreasure(SceneObject treasure) => _treasures.Remove(treasure);

    public void RemoveAll() => _treasures.Clear();

    public void Listen(Action<int, SceneObject?> callback) => _changeLevel = callback;

    /// <summary>An empty list is told at once; otherwise a change of level, at most once a second.</summary>
    public void Tick()
    {
        if (_changeLevel is null)
            return;
        if (_treasures.Count == 0)
        {
            if (_currentLevel != 0)
                _changeLevel(_currentLevel = 0, null);
            return;
        }
        if (Time.Now < _delay)
            return;
        _delay = Time.Now + 1;
        var closest = GetClosest();
        var level = GetLevel(closest);
        if (level == _currentLevel)
            return;
        _currentLevel = level;
        _changeLevel(level, closest);
    }

    /// <summary>The nearest within the first threshold; of equal distances the one registered first.</summary>
    private SceneObject? GetClosest()
    {
        var best = _extraSettings.TreasuresDistanceToShine![0];
        int? index = null;
        for (var i = 0; i < _treasures.Count; i++)
            if (GetDistance(_treasures[i]) is var distance && distance < best)
                (best, index) = (distance, i);
        return index is { } found && !_treasures[found].IsDestroyed ? _treasures[found] : null;
    }

    private int GetLevel(SceneObject? closest)
    {
        var thresholds = _extraSettings.TreasuresDistanceToShine!;
        var distance = GetDistance(closest);
        for (var i = thresholds.Count - 1; i >= 0; i--)
            if (distance < thresholds[i])
                return i + 1;
        return 0;
    }

    private float GetDistance(SceneObject? treasure) =>
        treasure is { IsDestroyed: false } && _movement is { IsDestroyed: false }
            ? Vector3.Distance(_movement.Transform.Position, treasure.Transform.Position)
            : float.MaxValue;
}
