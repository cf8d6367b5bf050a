/*
 * Tracks whether a built part carrying a detector is inside a no-landing zone, and publishes the
 * answer through run-local statics. Each detector keeps the set of zone colliders it touches and
 * calls back when that set changes; the manager then polls its detectors and takes a landing point
 * from the current location's collector. A newly created location replaces the collector and
 * empties the detectors.
 */
using Survival.Building;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>Knows whether the raft hovers where it may not land, and where it may.</summary>
public sealed class NonStopZonesManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private static readonly RunLocal<bool> InZone = new();
    private static readonly RunLocal<Vector3> Nearest = new();

    private readonly FlyView _raft;
    private readonly List<NonStopZoneDetector> _detectors = [];
    private NonStopZonesPointCollector? _collector;

    public NonStopZonesManager(FlyView raft, MapLocationCreated created, NewBuildInstaller.BuildNow buildNow)
    {
        _raft = raft;
        _subscriptions.AddRange([created.Subscribe(OnLocationCreated), buildNow.Subscribe(OnBuild)]);
    }

    public static bool IsNonStopZoneNow => InZone.Value;
    /// <summary>
    /// Keeps its last value after the raft leaves a zone, so read it only while IsNonStopZoneNow is
    /// true.
    /// </summary>
    public static Vector3 NearestLandingPoint => Nearest.Value;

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
        // Forget raises no callback, so the flag has to be cleared by hand as well.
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
        // With two parts inside and one leaving, the other still holds the flag true, and the
        // point is measured again from the raft's position, not the part's.
        if (_detectors.Exists(detector => detector.IsDetect))
            (Nearest.Value, InZone.Value) = (_collector.GetNearest(_raft.Position), true);
        else
            InZone.Value = false;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Reports whether its raft part is inside any no-landing zone.</summary>
public sealed class NonStopZoneDetector : Component, ITriggerListener, IDisabledComponentInBuildPreview
{
    // Each zone is counted: of two zones that overlap, leaving the first is no way out of the second.
    private readonly HashSet<Collider> _zones = [];
    private Action? _onChange;

    public bool IsDetect => _zones.Count > 0;

    public void Listen(Action onChange) => _onChange = onChange;

    public void Forget() => _zones.Clear();

    public void Disable() => Destroy();

    public void OnTriggerEnter(Collider other)
    {
        // Add returns false for a collider already held, so a repeated enter raises no callback.
        if (other.SceneObject.Tag == NonStopZonesPointCollector.ZoneTag && _zones.Add(other))
            _onChange?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        // Only zones were ever added, so membership replaces the tag check here.
        if (_zones.Remove(other))
            _onChange?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // The manager's list still holds this detector; its emptied set stops it counting as
        // inside.
        _onChange = null;
        Forget();
    }
}
