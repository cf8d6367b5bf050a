/*
 * Keeps screen pins pointing at map objects, and holds the tap buttons and small components that
 * sit on the 3D map. PinSystem owns the pairs of PinData and UIPin: PinPanel makes the widget from
 * a PinDB template, and LateTick then projects each followed point, moves and turns its pin, and
 * swaps its tap action when the point enters or leaves the zone. PinSystem.Initial has to supply
 * the camera and zone before any pin moves. MapSpeedUp follows a similar cycle of its own: Use,
 * Follow, Listen, then Deactivate.
 */
using Survival.Quests;
using Survival.Ui;

namespace Survival.GlobalMap;

public enum PinType
{
    Home,
    Player,
}

/// <summary>A pin that follows a map object, and what a tap on it does off screen and on.</summary>
public sealed class PinData(PinType type, Action? onClick, Transform point, Action? onClickInScreen = null)
{
    public PinType Type => type;
    /// <summary>
    /// Replacing this or OnClickInScreen does not reach the widget by itself; PinSystem.RefreshPin
    /// hands the new action over.
    /// </summary>
    public Action? OnClick { get; set; } = onClick;
    public Action? OnClickInScreen { get; set; } = onClickInScreen;
    public Transform Point { get; set; } = point;
    /// <summary>
    /// Written by PinSystem.Place each time the point crosses the zone's border. It starts false,
    /// which matches the OnClick action that PinPanel.Create wires first.
    /// </summary>
    public bool InScene { get; set; }
}

public sealed class PinHooks(PinData data, UIPin view)
{
    public PinData Data => data;
    public UIPin ViewUI => view;
}

/// <summary>The screen pins of the sea map's home and swimmer, stuck to the zone's edge when off screen.</summary>
public sealed class PinSystem(PinPanel panel) : ILateTickable
{
    private readonly List<PinHooks> _pinHooks = [];
    private Camera? _mapCamera;
    private Vector2 _center,
        _minScreen,
        _maxScreen;

    public IReadOnlyList<PinHooks> Hooks => _pinHooks;

    /// <summary>
    /// Turns the zone's screen shares into pixels. On a 1000 by 500 screen the default zone gives
    /// corners (50, 40) and (950, 410). The screen size is read only here, so the bounds hold until
    /// the next call.
    /// </summary>
    public void Initial(Camera camera)
    {
        _mapCamera = camera;
        var (width, height) = (Screen.Width, Screen.Height);
        // This is the centre of the screen, not of the zone; edge pins lie on the line from here
        // to their object.
        _center = new(width / 2f, height / 2f);
        var zone = panel.GetZoneForPin();
        _minScreen = new(width * zone.X, height * zone.Y);
        _maxScreen = new(width * zone.Width, height * zone.Height);
    }

    public PinHooks? CreatePin(PinData data)
    {
        // There is one pin per type. A second request gets the existing hooks back and its new
        // data is dropped.
        if (_pinHooks.Find(hook => hook.Data.Type == data.Type) is { } existing)
        {
            Log.Warning($"[{nameof(PinSystem)}] | can't CreatePin pin with uid = '{data.Type}' already exist");
            return existing;
        }
        if (panel.Create(data) is not { } view)
            return null;
        var hooks = new PinHooks(data, view);
        _pinHooks.Add(hooks);
        // A new UIPin has its icon and frame hidden, so it must be switched on here to be seen.
        view.SetView(true);
        return hooks;
    }

    public void DestroyPin(PinType type)
    {
        if (_pinHooks.Find(hook => hook.Data.Type == type) is not { } hooks)
        {
            Log.Warning($"[{nameof(PinSystem)}] | DestroyPin can't find pin with uid = '{type}'");
            return;
        }
        _pinHooks.Remove(hooks);
        panel.Destroy(hooks.ViewUI);
    }

    /// <summary>
    /// Wires the pin again with the action that fits its current InScene state; an unknown type is
    /// passed over silently.
    /// </summary>
    public void RefreshPin(PinType type)
    {
        if (_pinHooks.Find(hook => hook.Data.Type == type) is { } hooks)
            Relisten(hooks);
    }

    public void LateTick()
    {
        if (_mapCamera is null)
            return;
        foreach (var hooks in _pinHooks)
            Place(hooks);
    }

    /// <summary>Where the pin of a point projected to the screen stands, and whether it is inside the zone.</summary>
    public (Vector2 Position, bool Inside) GetNewPosition(Vector3 projected)
    {
        var p = new Vector2(projected.X, projected.Y);
        if (InX(p.X) && p.Y > _minScreen.Y && p.Y < _maxScreen.Y)
            return (p, true);
        // Outside the zone, the pin goes where the line from the centre to the point meets the
        // zone's edge. With corners (50, 40) and (950, 410) and centre (500, 250), the point
        // (1500, 300) gives d = (1000, 50). The top row would be met at x = 3700, outside the
        // zone, so the right column is used: y = 250 + 50 * 450 / 1000 = 272.5, and the pin stands
        // at (950, 272.5).
        var d = p - _center;
        var column = d.X > 0 ? _maxScreen.X : _minScreen.X;
        var row = d.Y > 0 ? _maxScreen.Y : _minScreen.Y;
        // The test for zero keeps a level line from dividing by zero; such a line can only meet a
        // column.
        if (d.Y != 0 && InX(_center.X + d.X * (row - _center.Y) / d.Y))
            return (new(_center.X + d.X * (row - _center.Y) / d.Y, row), false);
        if (d.X != 0 && InY(_center.Y + d.Y * (column - _center.X) / d.X))
            return (new(column, _center.Y + d.Y * (column - _center.X) / d.X), false);
        // Reached when neither edge matches. InX and InY are strict, so a line running exactly
        // through a corner of the zone ends here too.
        Log.Warning($"[{nameof(PinSystem)}]| Something wrong");
        return (_center, false);
    }

    public bool InX(float x) => x > _minScreen.X && x < _maxScreen.X;

    public bool InY(float y) => y > _minScreen.Y && y < _maxScreen.Y;

    /// <summary>
    /// Needs the camera from Initial; LateTick checks for it before Place gets this far.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var projected = _mapCamera!.WorldToScreenPoint(world);
        // A negative depth means the point is behind the camera, where its projection is mirrored.
        // Negating the whole vector turns (300, 200, -5) into (-300, -200, 5), which is off
        // screen, so the pin goes to the edge.
        return projected.Z < 0 ? -projected : projected;
    }

    private void Place(PinHooks hooks)
    {
        var projected = WorldToScreenPoint(hooks.Data.Point.Position);
        var (position, inside) = GetNewPosition(projected);
        // The button is wired again only when the point crosses the border, not on every frame.
        if (inside != hooks.Data.InScene)
        {
            hooks.Data.InScene = inside;
            Relisten(hooks);
        }
        hooks.ViewUI.Move(position);
        // Measured from the pin to the point. Straight down gives an angle of 0, the way the tip
        // points unrotated, and straight right gives -90. Inside the zone the pin stands on its
        // point and stays upright.
        var toward = new Vector2(projected.X, projected.Y) - position;
        hooks.ViewUI.Rotate(
            inside || toward == Vector2.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(toward.X, -toward.Y)) * -1
        );
    }

    private static void Relisten(PinHooks hooks) =>
        hooks.ViewUI.Listen(hooks.Data.InScene ? hooks.Data.OnClickInScreen : hooks.Data.OnClick);
}

/// <summary>Which pin template each kind of pin is made from.</summary>
public sealed class PinDB
{
    public List<PinTypePrefab> Pins { get; init; } =
    [
        new() { Type = PinType.Home, Pin = () => new UIPin(Icons.Home) },
        new() { Type = PinType.Player, Pin = () => new UIPin(Icons.Map) },
    ];

    public Func<UIPin> GetPinPrefab(PinType type)
    {
        if (Pins.Find(row => row.Type == type) is { } row)
            return row.Pin;
        // An unknown type is logged and gets the first row's template, so Pins must hold at least
        // one row.
        Log.Error($"[{nameof(PinDB)}] no pin for '{type}'");
        return Pins[0].Pin;
    }

    public sealed class PinTypePrefab
    {
        public PinType Type;
        public Func<UIPin> Pin = () => new UIPin(Icons.Pin);
    }
}

/// <summary>The layer of the sea map's pins, and the zone they keep to.</summary>
public sealed class PinPanel : AbstractPanel
{
    private readonly List<UIPin> _pins = [];

    public PinDB? PinDB { get; init; } = new();

    /// <summary>The zone in screen shares: the lower-left corner, then the upper-right one in the size fields.</summary>
    public System.Drawing.RectangleF ZoneForPin { get; init; } = new(0.05f, 0.08f, 0.95f, 0.82f);

    public IReadOnlyList<UIPin> Pins => _pins;

    public System.Drawing.RectangleF GetZoneForPin() => ZoneForPin;

    public UIPin? Create(PinData? data)
    {
        if (PinDB is null)
        {
            Log.Error($"[{nameof(PinPanel)}] _pinDB == null ");
            return null;
        }
        if (data is null)
        {
            Log.Error($"[{nameof(PinPanel)}] data for create == null ");
            return null;
        }
        var pin = PinDB.GetPinPrefab(data.Type)().Named("Pin" + data.Type);
        Add(pin);
        // A first position only; PinSystem moves the pin on each LateTick. Without a map generator
        // it starts at the screen's origin.
        pin.Move(ScreenOf(data.Point.Position));
        pin.Rotate(0);
        pin.Listen(data.OnClick);
        _pins.Add(pin);
        return pin;
    }

    public void Destroy(UIPin pin) => _pins.Remove(pin);

    /// <summary>
    /// Taps are wired pin by pin in Create and by PinSystem, so there is nothing left to do when
    /// the window calls this.
    /// </summary>
    public void Listen() { }

    private Vector2 ScreenOf(Vector3 world) =>
        TryResolve<MapIslandGenerator>()?.GetCamera().WorldToScreenPoint(world) is { } screen
            ? new(screen.X, screen.Y)
            : Vector2.Zero;
}

/// <summary>One screen pin: a frame whose tip points at its object, with an icon that stays upright.</summary>
public sealed class UIPin : Widget
{
    private readonly Image _background = new(Icons.ArrowDown, Sizes.IconSmall) { Visible = false };
    private readonly UISimpleButton _uiSimpleButton;
    private readonly Image _icon;

    public UIPin(string icon)
    {
        _uiSimpleButton = Buttons.Icon(icon);
        _icon = _uiSimpleButton.Icon;
        _icon.Visible = false;
        // The tip at the bottom is the pin's pivot: it stands on the followed point, or points at it from the edge.
        _uiSimpleButton.Add(Timer.Floating(Anchor.RightOf, 4));
        this.Add(new Column(Gap.None) { _uiSimpleButton, _background }.Aligned(Align.Center));
        Anchor = Anchor.Bottom;
    }

    public TimerView Timer { get; } = new();

    public string Icon => _icon.SpriteName ?? "";

    public float IconAngle => _icon.Angle;

    public void Listen(Action? action)
    {
        // The old action is removed first, so that a pin passing between its two states has just
        // one. Passing null leaves it with none.
        _uiSimpleButton.Unlisten();
        if (action is not null)
            _uiSimpleButton.Listen(action);
        Blocked();
    }

    /// <summary>
    /// The tutorial state is read at the moment of the call, so a pin keeps its blocked state until
    /// the next Listen or Blocked.
    /// </summary>
    public void Blocked() => _uiSimpleButton.SetBlocked(!QuestsChecker.TutorialDone);

    public void SetView(bool on) => _background.Visible = _icon.Visible = on;

    public void Move(Vector2 position) => ScreenPosition = position;

    /// <summary>
    /// The icon is turned back by the same angle as the whole pin, so the two cancel out.
    /// </summary>
    public void Rotate(float angle) => (Angle, _icon.Angle) = (angle, -angle);

    public void SetIcon(string sprite) => _icon.SpriteName = sprite;
}

public static class Constants
{
    public const float CLICK_TIME = 0.15f;
}

/// <summary>A tap button on the 3D map: a tap counts when released within a short time.</summary>
public sealed class UIMapButton : Component
{
    private Action? _callback;
    private Action<string>? _callbackWithUid;
    private Action<Index>? _callbackWithIndex;
    private Action<int>? _callbackWithId;
    /// <summary>
    /// Starts as an empty action, and Unlisten restores that, so the pointer methods can call it
    /// without a null check.
    /// </summary>
    private Action<bool> _press = _ => { };
    private string _uid = "";
    private Index _index;
    private int _id;
    private float _timeToNoClick;

    /// <summary>
    /// Each overload fills its own slot and leaves the others alone, so several kinds of callback
    /// can be held at once and one tap calls them all.
    /// </summary>
    public void Listen(Action callback) => _callback = callback;

    public void Listen(Action<string> callback, string uid) => (_callbackWithUid, _uid) = (callback, uid);

    public void Listen(Action<Index> callback, Index index) => (_callbackWithIndex, _index) = (callback, index);

    public void Listen(Action<int> callback, int id) => (_callbackWithId, _id) = (callback, id);

    public void Listen(Action callback, Action<bool> press) => (_callback, _press) = (callback, press);

    public void Unlisten()
    {
        (_callback, _callbackWithUid, _callbackWithIndex, _callbackWithId) = (null, null, null, null);
        _press = _ => { };
    }

    public bool IsListen() =>
        _callback is not null
        || _callbackWithUid is not null
        || _callbackWithId is not null
        || _callbackWithIndex is not null;

    public void PointerDown()
    {
        _press(true);
        _timeToNoClick = Time.RealTime + Constants.CLICK_TIME;
    }

    public void PointerUp()
    {
        // The release is reported before the time check, so a long hold also ends its pressed
        // state, even though it is no tap.
        _press(false);
        // Pressed at 10.0, a release at 10.1 counts and one at 10.2 does not. A press held by a
        // screen button also cancels the map tap.
        if (Time.RealTime > _timeToNoClick || UISimpleButton.IsPressed)
            return;
        _callback?.Invoke();
        _callbackWithUid?.Invoke(_uid);
        _callbackWithId?.Invoke(_id);
        _callbackWithIndex?.Invoke(_index);
    }

    /// <summary>A press and release at once, as a quick tap.</summary>
    public void Tap()
    {
        PointerDown();
        PointerUp();
    }
}

/// <summary>
/// The price of hurrying a swim, a button on the map below the end of its path, seen through the map's camera; the
/// price falls as the swim goes on.
/// </summary>
public sealed class MapSpeedUp : WorldCanvas
{
    private readonly UISimpleButton _button = Buttons.Good().Named("SpeedUp");
    private UpdatePath? _updatePath;
    private EnergyData? _energyData;
    /// <summary>
    /// True while OnUpdate is subscribed; it keeps repeated Listen calls from subscribing twice.
    /// </summary>
    private bool _following;

    public MapSpeedUp()
    {
        (MinZoom, MaxZoom, Anchor) = (1, 1, Anchor.Top);
        _button.Icon.SpriteName = Icons.Energy;
        _button.Visible = false;
        this.Add(_button);
    }

    public string Value => _button.Caption.Text;

    public bool IsShown => _button.Visible;

    /// <summary>The map point below which the button stands.</summary>
    public Transform? Follow { get; set; }

    /// <summary>
    /// Must come before Listen, which subscribes only if an UpdatePath is held. Deactivate
    /// unsubscribes from the one held at that time, so keep the same one while the button is shown.
    /// </summary>
    public void Use(UpdatePath updatePath, EnergyData energyData) =>
        (_updatePath, _energyData) = (updatePath, energyData);

    public void Listen(int price, Action onClick)
    {
        SetValue(price);
        if (!_following && _updatePath is not null)
        {
            _updatePath.Listen(OnUpdate);
            _following = true;
        }
        _button.Unlisten();
        _button.Listen(onClick);
        // The position is copied once, so a new Follow takes effect only at the next Listen.
        if (Follow is not null)
            Transform.Position = Follow.Position;
        _button.Visible = true;
    }

    public void SetValue(int price) => _button.Caption.Text = $"{price}";

    public void Deactivate()
    {
        // Listen is what both subscribes and shows the button, so a hidden button has nothing to
        // undo and repeated calls do no harm.
        if (!_button.Visible)
            return;
        if (_following)
            _updatePath?.Unlisten(OnUpdate);
        _following = false;
        _button.Unlisten();
        _button.Visible = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Viewer = TryResolve<MapIslandGenerator>()?.GetCamera();
    }

    private void OnUpdate(PathOwner owner, Vector3 point, long ticks)
    {
        if (_energyData is not null)
            SetValue(_energyData.GetNeedEnergy(ticks));
    }
}

/// <summary>Holds a map point's attachment points, which the map reads to index it.</summary>
public sealed class ButtonPlacementOnMap(ButtonPlacement placement) : Component
{
    public ButtonPlacement GetPlasement() => placement;
}

/// <summary>An island's marker on a map, by its address.</summary>
public sealed class MarkerButton(Index index) : Component
{
    public Index GetIndex() => index;

    public void Visible(bool on)
    {
        // Only the renderers are switched; the scene object itself keeps its active state.
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>(true))
            renderer.Enabled = on;
    }
}

public sealed class AnchorViewUid : Component
{
    public int Anchor;
}

/// <summary>A fin that patrols its waypoints on the map, for the look of it.</summary>
public sealed class SharkFun(Transform[] points) : Component
{
    private const float Speed = 35,
        Turn = 0.8f;

    /// <summary>
    /// Starts one before the first waypoint, so that the first Next heads for index 0.
    /// </summary>
    private int _currentPoint = -1;

    protected override void OnStart() => Next();

    private void Next()
    {
        if (points.Length == 0)
            return;
        // Wraps round at the end: three points are visited as 0, 1, 2, 0.
        _currentPoint = (_currentPoint + 1) % points.Length;
        var target = points[_currentPoint].Position;
        Transform.LookAt(target);
        // Duration is distance over Speed, so the pace is even: 70 units take 2 seconds. Finishing
        // calls Next again, which keeps the patrol going.
        Tween
            .To(
                () => Transform.Position,
                value => Transform.Position = value,
                target,
                Vector3.Distance(Transform.Position, target) / Speed
            )
            .SetTarget(Transform)
            .OnComplete(Next);
    }
}
