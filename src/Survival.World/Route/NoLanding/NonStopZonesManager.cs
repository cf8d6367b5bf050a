using Survival.Building;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>Knows whether the raft hovers where it may not land, and where it may.</summary>
public sealed class NonStopZonesManager(FlyView raft) : Subscriber
{
    private static readonly RunLocal<bool> InZone = new();
    private static readonly RunLocal<Vector3> Nearest = new();

    private readonly List<NonStopZoneDetector> _detectors = [];
    private NonStopZonesPointCollector? _collector;

    public static bool IsNonStopZoneNow => InZone.Value;
    public static Vector3 NearestLandingPoint => Nearest.Value;

    [Inject]
    private void Subscribe(MapLocationCreated created, BuildNow buildNow) =>
        Keep(created.Subscribe(OnLocationCreated), buildNow.Subscribe(OnBuild));

    private void OnBuild(NewBuildValue value, SceneObject part)
    {
        if (part.Get<NonStopZoneDetector>() is not { } detector)
            return;
        _detectors.Add(detector);
        detector.Listen(OnChange);
    }

    private void OnLocationCreated(string uid, SceneObject root)
    {
        InZone.Value = false;
        _collector = root.GetInChildren<NonStopZonesPointCollector>();
        if (_collector is null)
            return;
        _collector.Collect();
        _detectors.ForEach(detector => detector.Forget());
        InZone.Value = false;
    }

    private void OnChange()
    {
        if (_collector is null)
        {
            Log.Error("Нет коллектора точек приземления!");
            return;
        }
        InZone.Value = _detectors.Exists(detector => detector.IsDetect);
        if (InZone.Value)
            Nearest.Value = _collector.GetNearest(raft.Position);
    }
}

/// <summary>Reports whether its raft part is inside any no-landing zone.</summary>
public sealed class NonStopZoneDetector : Component, ITriggerListener, IDisabledComponentInBuildPreview
{
    private readonly HashSet<Collider> _zones = [];
    private Action? _onChange;

    public bool IsDetect => _zones.Count > 0;

    public void Listen(Action onChange) => _onChange = onChange;

    public void Forget() => _zones.Clear();

    public void Disable() => Destroy();

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == NonStopZonesPointCollector.ZoneTag && _zones.Add(other))
            _onChange?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (_zones.Remove(other))
            _onChange?.Invoke();
    }

    protected override void OnDestroyed()
    {
        _onChange = null;
        Forget();
    }
}
