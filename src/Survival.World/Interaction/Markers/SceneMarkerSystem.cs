/*
 * Keeps one entry of views per marked world object and updates them in LateTick, unless the game
 * is paused. The Add methods build the views through the factories and end in Register, which
 * stores the entry and connects taps to the tutorial hints. Each frame SaveMotion measures how
 * much the player has moved, GetNeedAction turns that into one action, and ShowMarkers applies it
 * to the entries, with exceptions for the selected marker and for those that ignore motion.
 * Station icons get their production data from StationProgressManager through ShowData. Rebuilding
 * the raft hides the icons and freezes the pass until it is reset.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Puts clickable markers on world objects and decides, each frame, which of them are shown.</summary>
public sealed class SceneMarkerSystem : ILateTickable
{
    private const float WinkRange = 15;

    /// <summary>The layers a world tap casts against to hit a marker.</summary>
    public static readonly int MarkerMask = LayerMask.Of("Marker");

    private readonly WinkFabric _winkFabric;
    private readonly SpriteMarkerFabric _spriteMarkerFabric;
    private readonly Movement _movement;
    private readonly PauseSettings _pause;
    private readonly UnloadLevel _unloadLevel;
    private readonly UiPointer _uiPointer;
    private readonly PlayerLookAt _playerLookAt;
    private readonly ScreenStateChange _screenStateChange;
    private readonly ReplaceSignals _replaceSignals;
    private readonly StationProgressManager _stationProgressManager;
    private readonly SceneMarkerInteractionHint _sceneMarkerInteractionHint;
    private readonly Stations _stations;
    private readonly IObserverLite<Vector3> _playerVelocity;
    private readonly IObserverLite<PositionType> _playerPosition;
    /// <summary>
    /// The insertion order matters: ShowAgainMarkers matches saved icon states to markers by
    /// position.
    /// </summary>
    private readonly OrderedDictionary<SceneObject, MarkData> _markers = [];
    private bool _isPause;
    private bool _isReplaceNow;
    private readonly Camera? _mainCamera;

    /// <summary>How long the last frame's pass over the markers took.</summary>
    public TimeSpan TimeLateTick;
    public readonly System.Diagnostics.Stopwatch StopWatch;
    private MarkerHint? _selected;

    /// <summary>How long icons stay away after the player has stopped.</summary>
    private readonly float Delay;
    /// <summary>
    /// Compared with _motion, which sums squared speed times seconds. At speed 2 the sum grows by 4
    /// a second and passes 2 after half a second; at speed 1 that takes two seconds.
    /// </summary>
    private readonly float MotionTrg;
    /// <summary>
    /// Compared with the squared speed; anything below it counts as standing still.
    /// </summary>
    private readonly float VelosityTrg;
    /// <summary>
    /// What is left of Delay. It starts at 0, so icons need no wait before the player's first move.
    /// </summary>
    private float _delay;
    private float _motion;
    private float _magnitude;
    private readonly Vector3 _halfVector;
    private ScreenState _screenState;
    /// <summary>
    /// One state for each marker that has an icon, in the order of _markers. Empty means that there
    /// is nothing to restore.
    /// </summary>
    private readonly List<bool> _lastSaveIconState = [];

    /// <summary>The entries whose objects were destroyed, gathered during a frame's pass.</summary>
    private readonly List<SceneObject> _dead = [];

    public SceneMarkerSystem(
        WinkFabric winkFabric,
        SpriteMarkerFabric spriteMarkerFabric,
        StationProgressManager stationProgressManager,
        Movement movement,
        SceneMarkerInteractionHint sceneMarkerInteractionHint,
        Stations stations,
        PauseSettings pause,
        UnloadLevel unloadLevel,
        ObserverManager observerManager,
        UiPointer uiPointer,
        PlayerLookAt playerLookAt,
        ScreenStateChange screenStateChange,
        ReplaceSignals replaceSignals
    )
    {
        (_winkFabric, _spriteMarkerFabric, _stationProgressManager) = (
            winkFabric,
            spriteMarkerFabric,
            stationProgressManager
        );
        (_movement, _sceneMarkerInteractionHint, _stations) = (movement, sceneMarkerInteractionHint, stations);
        (_pause, _unloadLevel, _uiPointer, _playerLookAt) = (pause, unloadLevel, uiPointer, playerLookAt);
        (_screenStateChange, _replaceSignals) = (screenStateChange, replaceSignals);
        StopWatch = new System.Diagnostics.Stopwatch();
        Delay = 0.3f;
        MotionTrg = 2;
        VelosityTrg = 1;
        _halfVector = new Vector3(0.5f);
        _unloadLevel.Listen(OnUnloadLevel);
        _pause.Listen(OnPause);
        _screenStateChange.Listen(OnScreenStateChange);
        _replaceSignals.CraftBuilding.Listen(OnStartReplace);
        _replaceSignals.InitReplace.Listen(OnStartReplace);
        _replaceSignals.ResetReplace.Listen(OnResetReplace);
        _playerVelocity = observerManager.GetObserver<Vector3>("PlayerVelosity");
        _playerPosition = observerManager.GetObserver<PositionType>("PlayerPosition");
        // Looked up once. If no camera is found, Show treats each marker as being in the middle of
        // the screen.
        _mainCamera = SceneObject.FindWithTag(Camera.MainTag)?.Get<Camera>();
    }

    /// <summary>An icon, a dot and a highlight. None when the object is missing or marked already.</summary>
    public MarkData? Add(MarkerSettings settings, bool stickOn, float height)
    {
        if (settings.Root is not { } root || _markers.ContainsKey(root))
            return null;
        var data = GetWinkMakerData(root.Get<WinkMarkerComponent>(), root.Transform, height, stickOn, settings);
        _spriteMarkerFabric.Create(data, settings.OnClick, out var icon, out var dot, settings.IsOn);
        var winker = CreateWinker(root, settings.IsOn);
        var marker = Register(root, winker, dot, icon, null, settings.IsOn);
        marker.OnClick = settings.OnClick;
        return marker;
    }

    /// <summary>An icon that can show production; loot is also highlighted.</summary>
    public MarkData? AddStation(MarkerSettings settings, bool stickOn, float height)
    {
        if (settings.Root is not { } root || _markers.ContainsKey(root))
            return null;
        root.Get<StationMarkerComponent>()?.Init();
        var data = GetWinkMakerData(root.Get<WinkMarkerComponent>(), root.Transform, height, stickOn, settings);
        data.IconColor = settings.IconColor;
        _spriteMarkerFabric.CreateStation(
            data,
            settings.OnClick,
            out var icon,
            out var dot,
            settings.IsOn,
            settings.StationKind
        );
        // Of the station kinds only loot gets a highlight; for the others the entry's Winker stays
        // null.
        var winker = settings.StationKind == SpriteMarkerFabric.DropKind ? CreateWinker(root, settings.IsOn) : null;
        var marker = Register(root, winker, dot, icon, null, settings.IsOn);
        marker.IsShowBeforeRadarQuestEnd = settings.IsShowBeforeRadarQuestEnd;
        return marker;
    }

    /// <summary>A dot that can be clicked, and with <paramref name="withPure"/> one that is seen from far away.</summary>
    public MarkData AddDot(MarkerSettings settings, bool stickOn, float height, bool withPure)
    {
        var root = settings.Root ?? throw new ArgumentException("A dot needs an object to stand on.", nameof(settings));
        // Unlike Add, a second call replaces the entry. The old one has to go first, because
        // Register throws on a known key and the hint list refuses a second hint for the same
        // object.
        if (_markers.ContainsKey(root))
        {
            _sceneMarkerInteractionHint.Delete(root);
            _stationProgressManager.Delete(root);
            _markers.Remove(root);
        }
        var data = GetWinkMakerData(root.Get<WinkMarkerComponent>(), root.Transform, height, stickOn, settings);
        _spriteMarkerFabric.CreateDot(data, settings.OnClick, out var tappable, out var pure, settings.IsOn, withPure);
        var winker = CreateWinker(root, settings.IsOn);
        var marker = Register(root, winker, pure, null, tappable, settings.IsOn);
        marker.OnClick = settings.OnClick;
        tappable.SetDistance(settings.Distance, settings.MinDistance);
        return marker;
    }

    /// <summary>
    /// Refreshes the production data at once instead of waiting for the next pass. It does nothing
    /// for an unmarked object or one whose icon is not a station's.
    /// </summary>
    public void InitStation(SceneObject root)
    {
        if (_markers.ContainsKey(root))
            ShowData(root);
    }

    /// <summary>
    /// The hint is removed even when the object has no entry here. The entry goes last, after its
    /// views and its station data.
    /// </summary>
    public void Delete(SceneObject root)
    {
        _sceneMarkerInteractionHint.Delete(root);
        if (!_markers.TryGetValue(root, out var marker))
            return;
        marker.Dot?.SceneObject.Destroy();
        marker.Icon?.SceneObject.Destroy();
        marker.Story?.SceneObject.Destroy();
        marker.DotListen?.SceneObject.Destroy();
        marker.Winker?.Destroy();
        _stationProgressManager.Delete(root);
        _markers.Remove(root);
    }

    /// <summary>Switches the marker on, with a new click in place of the old one.</summary>
    public void SetOnListen(SceneObject root, Action onClick)
    {
        if (!_markers.TryGetValue(root, out var marker))
            return;
        SetOn(root, true);
        marker.Icon?.Listen(onClick);
    }

    /// <summary>Leaves only the dot, for loot that has been looked into.</summary>
    public void ChangeForDrop(SceneObject root)
    {
        if (!_markers.TryGetValue(root, out var marker))
            return;
        marker.Icon?.SceneObject.Destroy();
        // Clearing the field makes later passes use the object's own position as pivot and lets
        // the dot show, since Show hides the dot only while an icon is up.
        marker.Icon = null;
        marker.Dot?.SetDistance(WinkFabric.MAX, 0);
    }

    public void SetOn(SceneObject root, bool on)
    {
        if (!_markers.TryGetValue(root, out var marker))
            return;
        marker.IsOn = on;
        marker.Dot?.ChangeOn(on);
        marker.Icon?.ChangeOn(on);
    }

    public MarkData? Get(SceneObject root) => _markers.GetValueOrDefault(root);

    /// <summary>The marked things whose sign shows now, each with that sign.</summary>
    public IEnumerable<(SceneObject Thing, AbstractSpriteMarker Sign)> ShownSigns()
    {
        // This runs lazily over the live entries, so adding or removing a marker during the
        // enumeration makes it throw; the overload with a list is finished before the caller acts.
        // Objects destroyed since the last pass are still in the dictionary, hence the test.
        foreach (var (root, marker) in _markers)
            if (!root.IsDestroyed && ((AbstractSpriteMarker?)marker.Icon ?? marker.DotListen) is { IsShown: true } sign)
                yield return (root, sign);
    }

    /// <summary>As <see cref="ShownSigns()"/>, into a list of the caller's, which is emptied first.</summary>
    public List<(SceneObject Thing, AbstractSpriteMarker Sign)> ShownSigns(
        List<(SceneObject Thing, AbstractSpriteMarker Sign)> into
    )
    {
        into.Clear();
        foreach (var (root, marker) in _markers)
            if (!root.IsDestroyed && ((AbstractSpriteMarker?)marker.Icon ?? marker.DotListen) is { IsShown: true } sign)
                into.Add((root, sign));
        return into;
    }

    public void ClearAll()
    {
        _markers.Clear();
        _stationProgressManager.Clear();
        _sceneMarkerInteractionHint.Clear();
    }

    /// <summary>Story markers are not made by this game.</summary>
    public MarkData? InitStory(ref MarkData? entry, SceneObject root, Action onClick, Vector3 pivot) => null;

    public void LateTick()
    {
        StopWatch.Restart();
        _selected = _sceneMarkerInteractionHint.SelectedHit;
        // Runs during a pause too, where the velocity counts as zero and the gathered motion is
        // reset.
        SaveMotion();
        if (!_isPause)
            ShowMarkers();
        StopWatch.Stop();
        TimeLateTick = StopWatch.Elapsed;
    }

    /// <summary>
    /// Settings are laid over the object's own tuning when it has a WinkMarkerComponent, or over
    /// defaults when it has none. The height, stickOn and OnMinHeightStick values count only in the
    /// second case.
    /// </summary>
    private static WinkMakerData GetWinkMakerData(
        WinkMarkerComponent? tuning,
        Transform transform,
        float height,
        bool stickOn,
        MarkerSettings settings
    )
    {
        WinkMakerData data;
        if (tuning is not null)
        {
            data = tuning.GetMarkerData();
            // The requested point replaces the tuned one only if the tuning is anchored by height;
            // otherwise the component's point wins.
            if (settings.LayerPoint is { } point && data.IsAnchorHeight)
                data.LayerPoint = point;
        }
        else
        {
            // Without a point the marker starts from the object's position and is given the
            // "Island" layer to look for ground; with a point the mask is 0.
            bool noPoint = settings.LayerPoint is null;
            data = new WinkMakerData(
                noPoint,
                settings.LayerPoint,
                transform,
                noPoint ? LayerMask.Of("Island") : 0,
                transform,
                false,
                settings.LayerPoint ?? transform.Position,
                0,
                height,
                1,
                stickOn,
                false,
                null,
                false
            );
            data.OnMinHeightStick = settings.OnMinHeightStick;
        }
        data.Icon = settings.Icon;
        data.IconColor = settings.IconColor;
        // Zero keeps the far distance already in the data, while the near one is always
        // overwritten. Settings with 0 for both leave a tuned far distance of 30 at 30 but set the
        // near one to 0.
        if (settings.Distance > 0)
            data.DistanceDotIcon = settings.Distance;
        data.MinDistanceDotIcon = settings.MinDistance;
        return data;
    }

    private Winker CreateWinker(SceneObject root, bool isOn)
    {
        var winker = _winkFabric.Create(root, WinkRange);
        if (!isOn)
            winker.SetOn(false);
        return winker;
    }

    /// <summary>
    /// The object must not have an entry yet, or Add throws; the callers check for that or remove
    /// the old entry first.
    /// </summary>
    private MarkData Register(
        SceneObject root,
        Winker? winker,
        DotMarker? dot,
        AbstractListenMarker? icon,
        DotListenMarker? dotListen,
        bool isOn
    )
    {
        var marker = new MarkData(root, winker, dot, icon, dotListen, isOn);
        _markers.Add(root, marker);
        var view = (AbstractSpriteMarker?)icon ?? dotListen;
        // Add gives null when the view takes no hints or the object has one already. Otherwise the
        // report is attached to the view that receives the tap: the icon if there is one, else the
        // clickable dot.
        if (view is not null && _sceneMarkerInteractionHint.Add(root, view) is { } report)
        {
            icon?.AddListen(report);
            if (icon is null)
                dotListen?.AddListen(report);
        }
        return marker;
    }

    private void SaveMotion()
    {
        // Only horizontal movement counts, so bobbing up and down does not hide icons.
        var velocity = _isPause ? Vector3.Zero : _playerVelocity.Value with { Y = 0 };
        _magnitude = velocity.LengthSquared();
        // Falling below the threshold drops the sum to zero at once, so separate short steps do
        // not add up.
        _motion = _magnitude < VelosityTrg ? 0 : _motion + _magnitude * Time.Delta;
    }

    /// <summary>
    /// What a frame's pass does with ordinary markers; the selected one and those that ignore
    /// motion are handled before it is looked at.
    /// </summary>
    private enum NeedAction
    {
        /// <summary>
        /// Icons and dots by distance, without refreshing station data.
        /// </summary>
        Show,
        /// <summary>
        /// Icons and highlights are put away and only dots are updated.
        /// </summary>
        Moving,
        /// <summary>
        /// Dots only while _delay is above zero, then icons by distance together with their station
        /// data.
        /// </summary>
        Settling,
    }

    private NeedAction GetNeedAction()
    {
        // The motion rule holds only while the player's position is Anchor; elsewhere movement
        // hides nothing.
        if (_playerPosition.Value != PositionType.Anchor)
            return NeedAction.Show;
        if (_motion > MotionTrg)
        {
            // Refilled on each moving frame, so the wait is counted from the end of the movement.
            _delay = Delay;
            return NeedAction.Moving;
        }
        // The wait runs down only at a standstill. With 0.3 left and frames of 0.1 seconds, icons
        // return after about three still frames; a slow start in between holds the countdown.
        if (_motion < 0.01f && _delay > 0)
            _delay -= Time.Delta;
        return NeedAction.Settling;
    }

    private void ShowMarkers()
    {
        var cameraPosition = _movement.CameraPosition;
        var cameraForward = _movement.CameraForward;
        var action = GetNeedAction();
        foreach (var (root, marker) in _markers)
        {
            // No marker of this game has a story view, so rebuilding the raft holds every marker as it is.
            if (_isReplaceNow && marker.Story is null)
                continue;
            if (root.IsDestroyed)
            {
                // Removing the entry here would break the enumeration, so it is only noted and
                // removed after the loop. The test comes before any use of the object's transform.
                _dead.Add(root);
                continue;
            }
            if (_selected is not null && root == _selected.Root)
            {
                // The data goes first, so the icon is shown with current production, whatever the
                // player's motion.
                ShowData(root);
                ShowIcon(marker, cameraPosition, cameraForward);
            }
            else if (marker.IsIgnoreMotion)
            {
                if (Show(marker, cameraPosition, cameraForward))
                    ShowData(root);
            }
            else
                switch (action)
                {
                    case NeedAction.Show:
                        Show(marker, cameraPosition, cameraForward);
                        break;
                    case NeedAction.Moving:
                        UnShow(marker);
                        ShowDot(marker, cameraPosition);
                        break;
                    case NeedAction.Settling when _delay > 0:
                        ShowDot(marker, cameraPosition);
                        break;
                    case NeedAction.Settling:
                        // Show answers with the icon's own result, so station data is worked out
                        // only for icons that ask for it.
                        if (Show(marker, cameraPosition, cameraForward))
                            ShowData(root);
                        break;
                }
        }
        foreach (var root in _dead)
        {
            _markers[root].Story?.SceneObject.Destroy();
            _markers.Remove(root);
            // Its hint goes too: left in the list, a later marker of the same kind could never be pointed at, since
            // the hint's name would keep finding the one that is gone.
            _sceneMarkerInteractionHint.Delete(root);
        }
        _dead.Clear();
    }

    /// <summary>
    /// The object must still exist, since its transform is read when there is no icon; the pass
    /// filters out destroyed objects beforehand.
    /// </summary>
    private static Vector3 PivotOf(MarkData marker) =>
        marker.Icon?.GetPivotPosition() ?? marker.Root.Transform.Position;

    private bool Show(MarkData marker, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var pivot = PivotOf(marker);
        float sqrDistance = Vector3.DistanceSquared(cameraPosition, pivot);
        // Dividing by the pixel size turns the screen point into fractions and leaves the depth as
        // it is: (960, 540, 10) on a 1920 by 1080 screen becomes (0.5, 0.5, 10).
        var viewPoint = _mainCamera is { } camera
            ? camera.WorldToScreenPoint(pivot) / new Vector3(camera.PixelSize, 1)
            : _halfVector;
        bool result = marker.Icon?.PostLookAt(pivot - cameraPosition, sqrDistance, cameraForward, viewPoint) ?? false;
        // Read after PostLookAt, which may have just changed it. Icon and dot are alternatives:
        // the dot stands in wherever the icon is not shown.
        if (marker.Icon is { IsShown: true })
            marker.Dot?.UnShow();
        else
        {
            marker.Dot?.LookAt(cameraForward, sqrDistance);
            marker.DotListen?.LookAt(cameraForward, sqrDistance);
        }
        marker.Winker?.Show(sqrDistance);
        return result;
    }

    /// <summary>The selected marker is always within range, in the middle of the screen and fully seen.</summary>
    private void ShowIcon(MarkData marker, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var pivot = PivotOf(marker);
        // The 1 stands in for the squared distance and _halfVector for the screen position, so
        // neither can rule the icon out. The highlight below still gets the real distance.
        marker.Icon?.PostLookAt(pivot - cameraPosition, 1, cameraForward, _halfVector);
        marker.Dot?.UnShow();
        marker.Winker?.Show(Vector3.DistanceSquared(cameraPosition, pivot));
    }

    private void ShowDot(MarkData marker, Vector3 cameraPosition) =>
        marker.Dot?.LookAt(_movement.CameraForward, Vector3.DistanceSquared(cameraPosition, PivotOf(marker)));

    private static void UnShow(MarkData marker)
    {
        marker.Icon?.UnShow();
        marker.Winker?.SetOn(false);
    }

    private void ShowData(SceneObject root)
    {
        // The indexer needs an existing entry, which the callers make sure of. Plain icons and
        // dots carry no production and are passed over.
        if (_markers[root].Icon is AbstaractStationMarker icon)
            _stationProgressManager.SetDataToMarker(root, icon);
    }

    private void OnPause(bool isPause) => _isPause = isPause;

    private void OnScreenStateChange(ScreenState state) => _screenState = state;

    private void OnStartReplace()
    {
        _isReplaceNow = true;
        HideMarkers();
    }

    private void OnResetReplace()
    {
        // The icons get back their saved state before the pass is released, so the next frame
        // starts from what was on screen before the rebuild.
        ShowAgainMarkers();
        _isReplaceNow = false;
    }

    /// <summary>Puts every icon away while the raft is being rebuilt, and remembers which were up.</summary>
    private void HideMarkers()
    {
        // Two start signals can come in a row. With icons saved as up and down, a second start
        // would otherwise record both as down, and the reset would leave the first one hidden.
        // Restoring first makes it save up and down again.
        ShowAgainMarkers();
        foreach (var marker in _markers.Values)
            if (marker.Icon is { } icon)
            {
                _lastSaveIconState.Add(icon.SceneObject.ActiveSelf);
                icon.SceneObject.SetActive(false);
            }
    }

    private void ShowAgainMarkers()
    {
        if (_lastSaveIconState.Count == 0)
            return;
        int i = 0;
        foreach (var marker in _markers.Values)
        {
            // A marker added during the rebuild stands at the end of the order, beyond the saved
            // states, and keeps the state it has.
            if (i == _lastSaveIconState.Count)
                break;
            // The index moves on only for markers with an icon, just as HideMarkers saved them.
            // With an icon, a dot and an icon, the two states go to the first and the third
            // marker.
            if (marker.Icon is { } icon)
                icon.SceneObject.SetActive(_lastSaveIconState[i++]);
        }
        _lastSaveIconState.Clear();
    }

    /// <summary>
    /// Mirrors the subscriptions of the constructor; a signal added there needs its Unlisten here,
    /// or it would keep calling this object after the level has gone.
    /// </summary>
    private void OnUnloadLevel()
    {
        _unloadLevel.Unlisten(OnUnloadLevel);
        _pause.Unlisten(OnPause);
        _screenStateChange.Unlisten(OnScreenStateChange);
        _replaceSignals.CraftBuilding.Unlisten(OnStartReplace);
        _replaceSignals.InitReplace.Unlisten(OnStartReplace);
        _replaceSignals.ResetReplace.Unlisten(OnResetReplace);
    }
}
