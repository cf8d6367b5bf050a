using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Route;

/// <summary>Looks out for rocks ahead of the raft.</summary>
public interface IFlightBrakeChecker
{
    bool IsObstacleForward();
    void StopCheck();
}

/// <summary>Keeps a trigger box as wide as the raft in front of it.</summary>
public sealed class FlightBrakeChecker : IDisposable, IFlightBrakeChecker, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float Headroom = 3,
        LadderDepth = 3;

    private readonly FlyView _raft;
    private readonly NewBuildProxyHelper _parts;
    private readonly NewConstructions _constructions;
    private float _maxX;
    private (float Largest, float Smallest) _sizeZ;
    private float _sizeY;
    private CheckObstacle? _check;
    private bool _stale;

    public FlightBrakeChecker(
        FlyView raft,
        NewBuildProxyHelper parts,
        NewConstructions constructions,
        NewBuildInstaller.BuildNow buildNow
    )
    {
        (_raft, _parts, _constructions) = (raft, parts, constructions);
        // Sized on the next frame: a part's object is announced before the part joins the raft's list, and sized at
        // the announcement the box would leave out the part just built.
        _subscriptions.Add(buildNow.Subscribe((_, _) => _stale = true));
    }

    public bool IsObstacleForward() => (_raft.IsFlightEnable || _raft.IsObstacleStop) && _check is { IsObstacle: true };

    public void StopCheck() => _check?.Clear();

    public void Tick()
    {
        if (_raft.IsFlightEnable && _check is not null)
            Place();
        if (!_stale)
            return;
        _stale = false;
        (_maxX, _sizeZ) = (0, (0, 0));
        var lowest = 0f;
        foreach (var part in _parts.GetAll())
        {
            var (at, half) = (part.Value.Position, _constructions.Get(part.Value.Uid)!.Size / 2);
            _maxX = MathF.Max(_maxX, at.X + half.X);
            _sizeZ = (MathF.Max(_sizeZ.Largest, at.Z + half.Z), MathF.Min(_sizeZ.Smallest, at.Z - half.Z));
            if (part.Type is not (NewConstructionTypes.Wall or NewConstructionTypes.Ordinary))
                lowest = MathF.Min(lowest, at.Y - (part.Type == NewConstructionTypes.Ladder ? LadderDepth : 0));
        }
        _sizeY = Headroom - lowest;
        _check ??= ResourceManager
            .GetPrefab(ResourceFolders.Pickables, CheckObstacle.Template)!
            .Instantiate(_raft.Transform)
            .Get<CheckObstacle>()!;
        Place();
        _check.SetSize(new(FlyView.Settings.FlyBrakeStart, _sizeY, _sizeZ.Largest - _sizeZ.Smallest));
    }

    /// <summary>Ahead of the raft's front edge by half the box's reach, across the middle of its width.</summary>
    private void Place()
    {
        var transform = _raft.Transform;
        _check!.Transform.Position =
            _raft.Position
            + transform.Right * (_maxX + FlyView.Settings.FlyBrakeStart / 2)
            + transform.Forward * (_sizeZ.Smallest + (_sizeZ.Largest - _sizeZ.Smallest) / 2);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>A trigger box that knows whether any rock is inside it.</summary>
public sealed class CheckObstacle : Component, ITriggerListener
{
    /// <summary>The box's template among the pick-ups.</summary>
    public const string Template = "CheckObstacle";

    // The box rides with the raft and overlaps many of its parts, which are never rocks.
    private static readonly string[] RaftLayers = ["Foundation", "Wall", "Station", "Switcher", "ColliderBarier"];

    // Each rock is counted: with two ahead, the raft must not take the first one's leaving as a clear way.
    private readonly HashSet<Collider> _rocks = [];

    public bool IsObstacle => _rocks.Count > 0;

    public void SetSize(Vector3 size) =>
        (
            SceneObject.Get<BoxCollider>()
            ?? SceneObject.Add(new BoxCollider { IsTrigger = true, TouchesLayers = ~LayerMask.Of(RaftLayers) })
        ).Size = size;

    public void Clear() => _rocks.Clear();

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Rock")
            _rocks.Add(other);
    }

    public void OnTriggerExit(Collider other) => _rocks.Remove(other);
}
