using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Puts clickable markers on world objects and decides, each frame, which of them are shown.</summary>
public sealed class SceneMarkerSystem(
    WinkFabric winks,
    SpriteMarkerFabric views,
    StationProgressManager progress,
    SceneMarkerInteractionHint hints,
    Movement movement,
    ObserverManager observers
) : Subscriber, ILateTickable
{
    private const float WinkRange = 15;

    /// <summary>How long icons stay away after the player has stopped.</summary>
    private const float SettleSeconds = 0.3f;
    private const float MotionTrigger = 2;
    private const float VelocityTrigger = 1;

    private readonly OrderedDictionary<SceneObject, MarkData> _markers = [];
    private readonly List<SceneObject> _dead = [];
    private readonly List<bool> _lastSaveIconState = [];
    private readonly System.Diagnostics.Stopwatch _stopWatch = new();
    private readonly IObserverLite<Vector3> _velocity = observers.GetObserver<Vector3>("PlayerVelosity");
    private readonly IObserverLite<PositionType> _position = observers.GetObserver<PositionType>("PlayerPosition");
    private bool _isPause;
    private bool _isReplaceNow;
    private float _motion;
    private float _settling;

    public static int MarkerMask => 1 << Layers.Get("Marker");

    /// <summary>An icon, a dot and a highlight. Null when the object is missing or marked already.</summary>
    public MarkData? Add(MarkerSettings settings, bool stickOn, float height)
    {
        if (settings.Root is not { } root || _markers.ContainsKey(root))
            return null;
        var winker = winks.Create(root, WinkRange);
        var (icon, dot) = views.Create(WinkMakerData.For(root, settings, stickOn, height), settings.OnClick);
        return Register(
            new MarkData(root)
            {
                Winker = winker,
                Icon = icon,
                Dot = dot,
                OnClick = settings.OnClick,
            },
            settings
        );
    }

    /// <summary>An icon that can show production; loot is also highlighted.</summary>
    public MarkData? AddStation(MarkerSettings settings, bool stickOn, float height)
    {
        if (settings.Root is not { } root || _markers.ContainsKey(root))
            return null;
        root.Get<StationMarkerComponent>()?.Init();
        var winker = settings.StationKind == SpriteMarkerFabric.DropKind ? winks.Create(root, WinkRange) : null;
        var (icon, dot) = views.CreateStation(
            WinkMakerData.For(root, settings, stickOn, height),
            settings.OnClick,
            settings.StationKind
        );
        return Register(
            new MarkData(root)
            {
                Winker = winker,
                Icon = icon,
                Dot = dot,
            },
            settings
        );
    }

    /// <summary>A dot that can be clicked, and with <paramref name="withPure"/> one that is seen from far away.</summary>
    public MarkData AddDot(MarkerSettings settings, bool stickOn, float height, bool withPure)
    {
        var root = settings.Root ?? throw new ArgumentException("A dot needs an object to stand on.", nameof(settings));
        Delete(root);
        var winker = winks.Create(root, WinkRange);
        var (tappable, pure) = views.CreateDot(
            WinkMakerData.For(root, settings, stickOn, height),
            settings.OnClick,
            withPure
        );
        tappable.SetDistance(settings.Distance, settings.MinDistance);
        return Register(
            new MarkData(root)
            {
                Winker = winker,
                DotListen = tappable,
                Dot = pure,
                OnClick = settings.OnClick,
            },
            settings
        );
    }

    public MarkData? Get(SceneObject root) => _markers.GetValueOrDefault(root);

    /// <summary>Whether the raft stands at its anchor, as "PlayerPosition" says.</summary>
    public bool IsAnchored => _position.Value == PositionType.Anchor;

    public void InitStation(SceneObject root)
    {
        if (Get(root) is { } marker)
            ShowData(marker);
    }

    public void Delete(SceneObject root)
    {
        hints.Delete(root);
        if (!_markers.Remove(root, out var marker))
            return;
        marker.DestroyViews();
        progress.Delete(root);
    }

    /// <summary>Switches the marker on, with a new click.</summary>
    public void SetOnListen(SceneObject root, Action onClick)
    {
        SetOn(root, true);
        Get(root)?.Icon?.Listen(onClick);
    }

    /// <summary>Leaves only the dot, for loot that has been looked into.</summary>
    public void ChangeForDrop(SceneObject root)
    {
        if (Get(root) is not { } marker)
            return;
        marker.Icon?.SceneObject.Destroy();
        marker.Icon = null;
        marker.Dot?.SetDistance(WinkFabric.MAX, 0);
    }

    public void SetOn(SceneObject root, bool on) => Get(root)?.SetOn(on);

    public void ClearAll()
    {
        _markers.Clear();
        progress.Clear();
        hints.Clear();
    }

    /// <summary>How long the last frame's pass over the markers took.</summary>
    public TimeSpan TimeLateTick { get; private set; }

    public void LateTick()
    {
        _stopWatch.Restart();
        float speed = _isPause ? 0 : (_velocity.Value with { Y = 0 }).LengthSquared();
        _motion = speed < VelocityTrigger ? 0 : _motion + speed * Time.Delta;
        if (!_isPause)
            ShowMarkers();
        _stopWatch.Stop();
        TimeLateTick = _stopWatch.Elapsed;
    }

    [Inject]
    private void Listen(PauseSettings pause, ReplaceSignals replace) =>
        Keep(
            pause.Subscribe(isPause => _isPause = isPause),
            replace.CraftBuilding.Subscribe(StartReplace),
            replace.InitReplace.Subscribe(StartReplace),
            replace.ResetReplace.Subscribe(ResetReplace)
        );

    private MarkData Register(MarkData marker, MarkerSettings settings)
    {
        marker.IsShowBeforeRadarQuestEnd = settings.IsShowBeforeRadarQuestEnd;
        marker.SetOn(settings.IsOn);
        if (!settings.IsOn)
            marker.Winker?.SetOn(false);
        _markers.Add(marker.Root, marker);
        if (
            ((AbstractListenMarker?)marker.Icon ?? marker.DotListen) is { } view
            && hints.Add(marker.Root, view) is { } report
        )
            view.AddListen(report);
        return marker;
    }

    private void StartReplace()
    {
        _isReplaceNow = true;
        HideMarkers();
    }

    private void ResetReplace()
    {
        ShowAgainMarkers();
        _isReplaceNow = false;
    }

    /// <summary>Hides every icon while the raft is being rebuilt, and remembers which were up.</summary>
    private void HideMarkers()
    {
        ShowAgainMarkers();
        foreach (var icon in Icons())
        {
            _lastSaveIconState.Add(icon.SceneObject.ActiveSelf);
            icon.ChangeOn(false);
        }
    }

    private void ShowAgainMarkers()
    {
        if (_lastSaveIconState.Count == 0)
            return;
        foreach (var (icon, on) in Icons().Zip(_lastSaveIconState))
            icon.ChangeOn(on);
        _lastSaveIconState.Clear();
    }

    private IEnumerable<AbstractListenMarker> Icons() =>
        _markers.Values.Select(marker => marker.Icon).OfType<AbstractListenMarker>();

    private void ShowMarkers()
    {
        bool isAnchored = _position.Value == PositionType.Anchor;
        bool isMoving = isAnchored && _motion > MotionTrigger;
        if (isMoving)
            _settling = SettleSeconds;
        else if (isAnchored && _motion < 0.01f && _settling > 0)
            _settling -= Time.Delta;

        var eye = movement.CameraPosition;
        // A cut-scene has switched the player's camera off, and wants no markers in its picture.
        var camera = Camera.Main;
        foreach (var (root, marker) in _markers)
        {
            // While the raft is rebuilt every marker keeps its look; the icons were put away when it began.
            if (_isReplaceNow)
                continue;
            if (root.IsDestroyed)
            {
                _dead.Add(root);
                continue;
            }

            float sqrDistance = camera is null ? float.MaxValue : Vector3.DistanceSquared(eye, marker.Pivot);
            if (root == hints.SelectedHit?.Root)
                ShowSelected(marker, sqrDistance);
            else if (isAnchored && _settling > 0 && !marker.IsIgnoreMotion)
                ShowOnlyDot(marker, sqrDistance, isMoving);
            else if (Show(marker, sqrDistance, camera) && (isAnchored || marker.IsIgnoreMotion))
                ShowData(marker);
        }
        foreach (var root in _dead)
        {
            // The views went with the object, and its station's progress stays where the station keeps it. Its hint
            // goes too: left in the list, a later marker of the same kind could never be pointed at, since the name
            // would keep finding the one that is gone.
            _markers.Remove(root);
            hints.Delete(root);
        }
        _dead.Clear();
    }

    private static bool Show(MarkData marker, float sqrDistance, Camera? camera)
    {
        bool iconShown = marker.Icon?.PostLookAt(sqrDistance, camera) ?? false;
        marker.Dot?.LookAt(iconShown ? float.MaxValue : sqrDistance);
        marker.DotListen?.LookAt(sqrDistance);
        marker.Winker?.Show(sqrDistance);
        return iconShown;
    }

    private void ShowSelected(MarkData marker, float sqrDistance)
    {
        ShowData(marker);
        marker.Icon?.PostLookAt(1, null);
        marker.Dot?.UnShow();
        marker.Winker?.Show(sqrDistance);
    }

    private static void ShowOnlyDot(MarkData marker, float sqrDistance, bool isMoving)
    {
        if (isMoving)
        {
            marker.Icon?.UnShow();
            marker.Winker?.SetOn(false);
        }
        marker.Dot?.LookAt(sqrDistance);
    }

    private void ShowData(MarkData marker) =>
        progress.SetDataToMarker(marker.Root, marker.Icon as AbstaractStationMarker);
}
