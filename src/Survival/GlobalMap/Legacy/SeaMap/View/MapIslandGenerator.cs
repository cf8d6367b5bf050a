/*
 * Runs the 3D sea map and the markers on it. Build indexes the points on first need, and
 * GetTransform looks them up, falling back to the islands' root with a warning. ShowPlayer places
 * the markers and makes the pins, ShowEnterButton binds the enter button to a point, and a tap
 * there ends in OnEnter, which unhooks the buttons, runs the close action and fires EnterMapPoint.
 * InitButtons has to run before ListenButton, which wires the buttons it gathered. PlayerView
 * moves the markers by itself, from the path signals.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Quests;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>
/// The 3D sea map: indexes its islands and anchors as map points, places the raft and swimmer markers, the enter
/// button and the pins, wires the points' tap buttons, shows the islands' regrowth countdowns and answers where a
/// point lies.
/// </summary>
public sealed class MapIslandGenerator(
    SceneObject islandsOnMap,
    SceneObject payerAnchors,
    SceneObject enemyAnchors,
    PlayerView playerView,
    ViewController viewController,
    UIMapButton enter
) : Component
{
    public const string COLLIDER_FOR_PATHFINDING = IslandLayers.ColliderBarier;
    private const int RefreshEvery = 15;

    /// <summary>
    /// Keyed by type and 1-based place among the parent's children; filled once, by Build.
    /// </summary>
    private readonly Dictionary<MapPoint, ButtonPlacement> _mapPoints = [];
    private readonly Dictionary<string, Transform> _cachedPositions = [];
    private UIMapButton[]? _anchorsButtons,
        _islandButtons;
    private Dictionary<MapPoint, BotView>? _enemyViews;
    /// <summary>
    /// Where the enter button belongs. It outlives hiding the map, so the next Show(true) can put
    /// the button back.
    /// </summary>
    private MapPoint? _buttonPlace;
    private PinData? _homePin,
        _playerPin;
    private UIPin? _playerUIPin;
    private Action? _onClose;
    private int _pauseUpdate;
    private bool _built;
    private Action<int>? _onAnchor,
        _onIsland,
        _onEnemy;

    public NavGraph? Graph => SceneObject.GetInChildren<NavGraph>(true);
    public UIMapButton Enter => enter;
    public MapPoint? ButtonPlace => _buttonPlace;
    public IReadOnlyDictionary<MapPoint, ButtonPlacement> Points => _mapPoints;
    public SceneObject Layout => islandsOnMap;

    public void Show(bool show)
    {
        var pins = Resolve<PinSystem>();
        if (show)
        {
            pins.Initial(viewController.GetCamera());
            if (_buttonPlace is { } place)
                ShowEnterButton(place, false);
            _playerUIPin?.Blocked();
        }
        SceneObject.SetActive(show);
        viewController.Show(show);
        // On opening, this has to follow Show, which hooks the touch pad up: the move then unhooks
        // it for its duration.
        viewController.MoveCameraToPosition(playerView.GetBoatTransform().Position);
    }

    public void ShowPlayer(MovableMapThing player, MovableMapThing raft, PositionType state)
    {
        Build();
        playerView.Show(
            GetTransform(raft.Point, PlacementType.Center),
            GetTransform(player.Point, PlacementType.Center)
        );
        // At rest only the place is recorded here; Show(true) or ShowEnterButton makes the button
        // appear there.
        if (state == PositionType.InMove)
            enter.SceneObject.SetActive(false);
        else
            _buttonPlace = player.Point;
        var home = GetTransform(raft.Point, PlacementType.Up);
        _homePin = new(PinType.Home, () => viewController.MoveCameraToPosition(home.Position), home);
        _playerPin = new(
            PinType.Player,
            () => viewController.MoveCameraToPosition(playerView.GetBoatTransform().Position),
            playerView.GetBoatTransform()
        );
        var pins = Resolve<PinSystem>();
        pins.Initial(viewController.GetCamera());
        pins.CreatePin(_homePin);
        if (pins.CreatePin(_playerPin) is { } hooks)
        {
            _playerUIPin = hooks.ViewUI;
            playerView.InitView(hooks);
            _playerUIPin.Blocked();
        }
    }

    public void ShowEnterButton(MapPoint point, bool movePin)
    {
        _buttonPlace = point;
        var centre = GetTransform(point, PlacementType.Center);
        // With movePin the pin follows PlayerView's carrier object, gliding from the boat to the
        // point; otherwise it jumps there.
        if (_playerPin is not null)
            _playerPin.Point = movePin ? playerView.BringMeToThePoint(centre) : centre;
        var bottom = GetTransform(point, PlacementType.Bottom).Position;
        // Only X and Z come from the point; the button keeps its own height.
        enter.Transform.Position = new(bottom.X, enter.Transform.Position.Y, bottom.Z);
        enter.SceneObject.SetActive(true);
        enter.Listen(() => OnEnter(point));
    }

    public void UnshowEnterButton()
    {
        // Ties the pin to the boat marker again, so that it follows the travel.
        if (_playerPin is not null)
            _playerPin.Point = playerView.GetBoatTransform();
        enter.Unlisten();
        enter.SceneObject.SetActive(false);
        _buttonPlace = null;
    }

    public bool IsEnterShown => enter.SceneObject.ActiveSelf;

    public void InitButtons()
    {
        Build();
        _anchorsButtons ??= [.. payerAnchors.GetAllInChildren<UIMapButton>(true)];
        if (_islandButtons is null)
        {
            _islandButtons = [.. islandsOnMap.GetAllInChildren<UIMapButton>(true)];
            foreach (
                var barrier in islandsOnMap.Tree().Where(found => found.Layer == Layers.Get(COLLIDER_FOR_PATHFINDING))
            )
            foreach (var collider in barrier.GetAll<Collider>())
                collider.Enabled = false;
        }
    }

    public void ListenButton(Action<int> onAnchorClick, Action<int> onIslandClick, Action<int> onEnemyClick)
    {
        (_onAnchor, _onIsland, _onEnemy) = (onAnchorClick, onIslandClick, onEnemyClick);
        // Buttons are wired only while the enter button is shown, so ShowEnterButton has to come
        // before this call.
        if (!IsEnterShown)
            return;
        foreach (var button in _anchorsButtons ?? [])
        {
            // The anchor's object name is its id; int.Parse throws if the name is not a number.
            var id = int.Parse(button.SceneObject.Name);
            button.Listen(onAnchorClick, id);
            if (_homePin is not null)
                _homePin.OnClickInScreen = () => onAnchorClick(id);
        }
        Resolve<PinSystem>().RefreshPin(PinType.Home);
        // The id passed on is the button's place in the gathered list plus one. Index numbers the
        // islands by their place among the parent's children, so the two orders have to match for
        // a tap to name the right island.
        for (var i = 0; i < (_islandButtons?.Length ?? 0); i++)
            _islandButtons![i].Listen(onIslandClick, i + 1);
        foreach (var (point, view) in _enemyViews ?? new Dictionary<MapPoint, BotView>())
            view.SceneObject.Get<UIMapButton>()?.Listen(onEnemyClick, point.Id);
    }

    public void Unlisten()
    {
        foreach (var button in (_islandButtons ?? []).Concat(_anchorsButtons ?? []))
            button.Unlisten();
        if (_homePin is not null)
            _homePin.OnClickInScreen = null;
        Resolve<PinSystem>().RefreshPin(PinType.Home);
        foreach (var view in _enemyViews?.Values.ToList() ?? [])
            view.SceneObject.Get<UIMapButton>()?.Unlisten();
    }

    public void SetPulse()
    {
        // -1 means no island quest; GetPoint would turn it into player anchor 1, so it is ruled
        // out first.
        if (QuestManager.IslandQuest == -1)
            return;
        MoveCamera(GetPoint());
        Resolve<UpdateInterfaceTree>().Fire();
    }

    public void MoveCamera(MapPoint point)
    {
        // An unknown point leaves the camera alone, where GetTransform would send it to the
        // islands' root. Build is not called before this check, so until the first indexing no
        // point is known.
        if (_mapPoints.ContainsKey(point))
            viewController.MoveCameraToPosition(GetTransform(point, PlacementType.Center).Position);
    }

    /// <summary>
    /// A fallback result looks like any other, so a caller that has to tell a missing point apart
    /// must look in Points.
    /// </summary>
    public Transform GetTransform(MapPoint point, PlacementType type)
    {
        Build();
        if (!_mapPoints.TryGetValue(point, out var placement))
        {
            Log.Warning($"Не найдена точка на карте {point.Id}\n");
            return islandsOnMap.Transform;
        }
        if (placement.GetPlacement(type) is { } found)
            return found;
        Log.Warning($"Не найдена позиция '{type}' для кнопки у точки на карте '{point.Id}'\n");
        return islandsOnMap.Transform;
    }

    public Camera GetCamera() => viewController.GetCamera();

    /// <summary>
    /// Without an island quest the result is negative infinity on all axes, which a caller has to
    /// test for before doing arithmetic with it.
    /// </summary>
    public Vector3 GetIslandPos() =>
        QuestManager.IslandQuest == -1
            ? new(float.NegativeInfinity)
            : GetTransform(GetPoint(), PlacementType.Center).Position;

    public bool IsEnterButton() => QuestManager.IslandQuest != -1 && IsEnterShown;

    public Vector3 GetEnterPos() => enter.Transform.Position;

    public void ListenClose(Action action) => _onClose = action;

    public void PlaceFinish() => _onClose?.Invoke();

    public void ClearEnemyView()
    {
        foreach (var view in _enemyViews?.Values.ToList() ?? [])
            view.SceneObject.Destroy();
        _enemyViews = [];
    }

    protected override void OnCreated() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        // Counts updates, not time: 14 pass idle and the 15th refreshes the countdowns.
        if (++_pauseUpdate < RefreshEvery)
            return;
        _pauseUpdate = 0;
        var storage = Resolve<DestroyTimeStorage>();
        var view = Resolve<DestroyTimesView>();
        if (storage.Times is null)
            storage.LoadTimes();
        // Iterates a copy of the keys, so a change to Times inside the loop cannot break the
        // enumeration.
        foreach (var uid in storage.Times!.Keys.ToList())
        {
            // The transform is kept per uid, fallback included, so a missing island is warned
            // about once here and not on each refresh.
            if (!_cachedPositions.TryGetValue(uid, out var at))
                at = _cachedPositions[uid] = GetTransform(
                    new(MapPointType.Island, DestroyTimeStorage.GetId(uid)),
                    PlacementType.Up
                );
            view.SetPoint(uid, at, storage.SecondsRemaining(uid));
        }
    }

    /// <summary>
    /// Quest 1 leads to island 1 and quest 2 to enemy anchor 1; any other value, -1 included, gives
    /// player anchor 1.
    /// </summary>
    private static MapPoint GetPoint() =>
        QuestManager.IslandQuest switch
        {
            1 => new(MapPointType.Island, 1),
            2 => new(MapPointType.EnemyAnchor, 1),
            _ => new(MapPointType.PlayerAnchor, 1),
        };

    private void Build()
    {
        if (_built)
            return;
        // Set before the work, so a nested call returns at once. Children added after this run are
        // not indexed.
        _built = true;
        Index(islandsOnMap, MapPointType.Island);
        Index(payerAnchors, MapPointType.PlayerAnchor);
        Index(enemyAnchors, MapPointType.EnemyAnchor);
        // Null until the first centre, so the origin does not stretch the bounds. Centres at X 10
        // and 50 give 10 to 50, which CameraMover by default widens to -30 to 90 once the tutorial
        // is done.
        Vector3? min = null,
            max = null;
        foreach (var (point, placement) in _mapPoints)
        {
            if (placement.GetPlacement(PlacementType.Center) is not { } centre)
            {
                Log.Warning($"Can't find placement for mapPoint '{point}'");
                continue;
            }
            min = Vector3.Min(min ?? centre.Position, centre.Position);
            max = Vector3.Max(max ?? centre.Position, centre.Position);
        }
        viewController.SetBorderView(min ?? Vector3.Zero, max ?? Vector3.Zero);
    }

    // A child without placements keeps its number, so the next one does not take it.
    private void Index(SceneObject parent, MapPointType type)
    {
        for (var i = 0; i < parent.Transform.Children.Count; i++)
        {
            var child = parent.Transform.Children[i].SceneObject;
            if ((child.Get<ButtonPlacementOnMap>() ?? child.GetInChildren<ButtonPlacementOnMap>(true)) is { } holder)
                _mapPoints[new(type, i + 1)] = holder.GetPlasement();
        }
    }

    private void OnEnter(MapPoint point)
    {
        // The buttons are unhooked before anything fires, so a second tap cannot enter twice.
        enter.Unlisten();
        Unlisten();
        var statistics = Resolve<StatisticsAdd>();
        // With IslandQuest 4, entering island 4 fires both the click statistic and enter.island.4,
        // while island 7 fires only enter.island.7. Points that are not islands count as a click
        // whatever the quest.
        if (point.Type != MapPointType.Island || point.Id == QuestManager.IslandQuest)
            statistics.Fire("enter.click." + point.Type, 1);
        if (QuestManager.IsNowQuestResBunker && point.Type == MapPointType.PlayerAnchor)
            statistics.Fire("ResBunker.addQuests", 1);
        if (point.Type == MapPointType.Island)
            statistics.Fire("enter.island." + point.Id, 1);
        // The close action runs before the signal, so listeners of EnterMapPoint find it already
        // done.
        PlaceFinish();
        TryResolve<EnterMapPoint>()?.Fire(point);
    }
}

/// <summary>The raft and the swimmer on the sea map, moved along the paths they travel.</summary>
public sealed class PlayerView(SceneObject raft, SceneObject boat) : Component
{
    /// <summary>
    /// The smoothing values are the weight of the old rotation: 0.8 turns a marker about a fifth of
    /// the way per path update, 0.95 turns the carrier about a twentieth per frame. Speed is in
    /// units per frame, and StopSqrDistance is squared, so the carrier stops within about 0.32
    /// units of its finish.
    /// </summary>
    private const float SmoothKoef = 0.8f,
        Speed = 0.08f,
        SmoothKoefBringer = 0.95f,
        StopSqrDistance = 0.1f,
        Hidden = 0.1f;

    private readonly SceneObject _bringer = new("Bringer");
    private TimerView? _timer;
    private PinData? _dataTimer;
    /// <summary>
    /// A zero _pathFinish stands for no finish set.
    /// </summary>
    private Vector3 _pathFinish,
        _bringingFinish;
    private bool _isBringing;

    public PathOwner RaftOwner { get; init; } = PathOwner.PlayerRaft;
    public PathOwner BoatOwner { get; init; } = PathOwner.Player;
    public SceneObject Raft => raft;
    public SceneObject Swimmer => boat;

    public void Show(Transform? raftAt, Transform? playerAt)
    {
        if (raftAt is null || playerAt is null)
            return;
        raft.Transform.Position = raftAt.Position with { Y = raft.Transform.Position.Y };
        boat.Transform.Position = playerAt.Position with { Y = boat.Transform.Position.Y };
        // The swimmer is hidden while it is practically at the raft. Both markers keep their own
        // heights, so a height difference counts in the distance too.
        boat.SetActive(Vector3.Distance(raft.Transform.Position, boat.Transform.Position) > Hidden);
    }

    public void InitView(PinHooks hooks)
    {
        _timer = hooks.ViewUI.Timer;
        _dataTimer = hooks.Data;
    }

    /// <summary>
    /// Starts the glide from the boat's pose and returns the carrier's transform, which
    /// OnLateUpdate goes on moving afterwards.
    /// </summary>
    public Transform BringMeToThePoint(Transform point)
    {
        (_isBringing, _bringingFinish) = (true, point.Position);
        _bringer.Transform.Position = boat.Transform.Position;
        _bringer.Transform.Rotation = boat.Transform.Rotation;
        return _bringer.Transform;
    }

    public Transform GetBoatTransform() => boat.Transform;

    public void SetEndPoint(Vector3 point) => _pathFinish = point;

    protected override void OnCreated()
    {
        SceneObject.Add(_bringer);
        var signals = TryResolve<PathwaySignals>();
        signals?.UpdatePath.Listen(OnUpdatePath);
        signals?.PathDone.Listen(OnPathDone);
    }

    /// <summary>
    /// Mirrors OnCreated; a listener left behind would be called on a destroyed component.
    /// </summary>
    protected override void OnDestroyed()
    {
        var signals = TryResolve<PathwaySignals>();
        signals?.UpdatePath.Unlisten(OnUpdatePath);
        signals?.PathDone.Unlisten(OnPathDone);
    }

    protected override void OnLateUpdate()
    {
        if (!_isBringing)
            return;
        // Checked before the look-at below, which has no direction once the two positions
        // coincide.
        if (Vector3.DistanceSquared(_bringer.Transform.Position, _bringingFinish) < StopSqrDistance)
        {
            _isBringing = false;
            return;
        }
        // CreateLookAt makes a view rotation, from world to camera space, so it is inverted below
        // to turn the carrier itself toward the finish.
        var toward = Quaternion.CreateFromRotationMatrix(
            Matrix4x4.CreateLookAt(Vector3.Zero, _bringingFinish - _bringer.Transform.Position, Vector3.UnitY)
        );
        _bringer.Transform.Rotation = Quaternion.Normalize(
            Quaternion.Lerp(Quaternion.Inverse(toward), _bringer.Transform.Rotation, SmoothKoefBringer)
        );
        // Steps along its current facing and not straight at the finish, so the path curves until
        // the carrier has turned.
        _bringer.Transform.Position += _bringer.Transform.Forward * Speed;
    }

    private void OnUpdatePath(PathOwner owner, Vector3 point, long ticks)
    {
        if (_timer is not null)
        {
            // SetActive must precede SetTimer, which can keep the icon visible or hide it but not
            // bring it back. Both run whoever owns the path.
            _timer.SetActive(_dataTimer?.InScene ?? false);
            _timer.SetTimer(ticks);
        }
        if (owner == RaftOwner)
        {
            // A moving raft hides the swimmer and, unlike it, slides without turning.
            boat.SetActive(false);
            raft.Transform.Position = point with { Y = raft.Transform.Position.Y };
        }
        else if (owner == BoatOwner)
        {
            MoveTurning(boat, point);
            boat.SetActive(Vector3.Distance(raft.Transform.Position, boat.Transform.Position) > Hidden);
        }
    }

    private void OnPathDone(PathOwner owner, MapPoint finish)
    {
        _timer?.SetActive(false);
        // Puts the boat at the set finish; with none set it stays where the last path update left
        // it.
        if (_pathFinish != Vector3.Zero)
            MoveTurning(boat, _pathFinish);
    }

    private static void MoveTurning(SceneObject marker, Vector3 target)
    {
        var old = marker.Transform.Position;
        var next = target with { Y = old.Y };
        marker.Transform.Position = next;
        // A step this small has no usable direction, and Atan2 would give a heading of 0 for none
        // at all, so the rotation is left alone.
        if ((next - old).LengthSquared() < 1e-8f)
            return;
        // The heading is measured from +Z toward +X: a step along +X gives 90 degrees, and a
        // marker facing 0 turns about 17 degrees in this call.
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(next.X - old.X, next.Z - old.Z));
        marker.Transform.Rotation = Quaternion.Normalize(
            Quaternion.Lerp(heading, marker.Transform.Rotation, SmoothKoef)
        );
    }
}

/// <summary>The travel timer in the player's pin.</summary>
public sealed class TimerView : Widget
{
    private const long Shown = 200 * TimeSpan.TicksPerMillisecond;

    private readonly Image _icon = new(Icons.Clock, Sizes.IconSmall) { Visible = false };
    private readonly Label _text = Labels.Small().OneLine().Named("TravelTimer");

    public TimerView() => this.Add(new Row(Gap.Tiny) { _icon, _text });

    public string Text => _text.Text;

    public void SetActive(bool on) => _icon.Visible = _text.Visible = on;

    public void SetTimer(long ticks)
    {
        // An icon already hidden stays hidden, and a visible one hides at 200 ms or less; the text
        // goes empty with it. 125 seconds read 2:05 and 75 minutes read 75:00.
        _icon.Visible = _icon.Visible && ticks > Shown;
        var span = TimeSpan.FromTicks(ticks);
        _text.Text = _icon.Visible ? $"{(int)span.TotalMinutes}:{span.Seconds:D2}" : "";
    }
}

/// <summary>Another's raft on the map, looted or not, with its level and name written over it.</summary>
public sealed class BotView(SceneObject raftView, SceneObject raftRuined) : Component
{
    private readonly Label _level = Labels.Small().OneLine().Named("BotLevel");
    private readonly Label _name = Labels.Strong().OneLine().Named("BotName");
    private bool _isLooted;

    public string Name => _name.Text;
    public bool IsLooted => _isLooted;

    public void SetInfo(string level, string name, bool isLooted)
    {
        (_level.Text, _name.Text, _isLooted) = (level, name, isLooted);
        raftView.SetActive(!isLooted);
        raftRuined.SetActive(isLooted);
    }

    /// <summary>
    /// Flips only the looted state; the labels themselves serve as the store for level and name.
    /// </summary>
    public void ChangeView() => SetInfo(_level.Text, _name.Text, !_isLooted);

    public string GetLevel() => _level.Text;

    protected override void OnCreated() =>
        SceneObject.Add(new WorldCanvas(0.02f) { new Column(Gap.None) { _name, _level }.Aligned(Align.Center) });

    protected override void OnStart()
    {
        // Relies on the canvas added in OnCreated. Without a MapIslandGenerator the viewer is set
        // to null.
        if (SceneObject.Get<WorldCanvas>() is { } canvas)
            canvas.Viewer = TryResolve<MapIslandGenerator>()?.GetCamera();
    }
}

/// <summary>A small prop of the map that blinks when told.</summary>
public sealed class MigAnimator : Component
{
    private Animator? _animator;

    public int Migs { get; private set; }

    public void Mig(int times)
    {
        Migs += times;
        _animator?.SetTrigger("Mig");
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    protected override void OnCreated() => _animator = SceneObject.Get<Animator>();
}

/// <summary>A note over a point that holds no island.</summary>
public sealed class NoIslandText : Component
{
    private const int SortingOrder = 10;

    public void Show(Vector3 position)
    {
        // Placed before it is switched on, so it does not flash up at its former spot.
        Transform.Position = position;
        SceneObject.SetActive(true);
        if (SceneObject.GetInChildren<WorldCanvas>() is { } text)
            text.Order = SortingOrder;
        SceneObject.Get<Animator>()?.SetTrigger("Show");
    }

    /// <summary>The end of its showing.</summary>
    public void EndAnimation() => SceneObject.SetActive(false);
}
