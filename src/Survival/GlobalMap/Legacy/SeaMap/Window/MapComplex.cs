/*
 * Opens the sea map window and connects its parts: the 3D map, the main panel, the status bar and
 * the pins. MapComplexStarter loads the map's scene if needed and opens MapComplexManager, which
 * attaches the panels to MapComplexView and starts and stops their listening. On Show,
 * MapPanelManager gives its tap handlers to MapWindowManager, which shows the 3D map and wires its
 * points to them. A tap then runs through the checks in OnMapPointClick to the swim windows, while
 * path signals come back to silence the points or show the enter button. MapStatusPanelManager
 * separately feeds energy, timer and location to UIMapStatusBar.
 */
using Survival.Core;
using Survival.Hud;
using Survival.Interaction;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What the sea map is opened with: a point to head for.</summary>
public sealed class MapManagerOpenData
{
    public MapPoint Point;
    public bool OnEnergy;
}

/// <summary>The root window of the sea map: the status bar on top, the main panel, and the pins.</summary>
public sealed class MapComplexManager : AbstractWindowManager, IOpen<MapManagerOpenData>, IRootWindow
{
    /// <summary>
    /// Shared by the whole run rather than one window, and cleared by Hide; the property turns an
    /// unset value into an empty text.
    /// </summary>
    private static readonly RunLocal<string> s_pulseUid = new();

    private readonly MapComplexView _view;
    private readonly ScreenStateChange _screenState;
    private readonly MapPanelManager _panel;
    private readonly IPanel _status;
    private readonly PinPanel _pins;

    public MapComplexManager(MapComplexView view, ScreenStateChange screenState, List<IPanel> panels, PinPanel pins)
        : base(view)
    {
        (_view, _screenState, _pins) = (view, screenState, pins);
        // Both panels are found by their Uid in the injected list, so their order there does not
        // matter, but a missing one makes First throw.
        _panel = (MapPanelManager)panels.First(panel => panel.Uid == MapPanelManager.PanelUid);
        _status = panels.First(panel => panel.Uid == MapStatusPanelManager.PanelUid);
    }

    public static string PulseUid
    {
        get => s_pulseUid.Value ?? "";
        set => s_pulseUid.Value = value;
    }

    /// <summary>
    /// Only stores the target. The move itself runs in the panel's Show, once the 3D map is up.
    /// </summary>
    public void Open(MapManagerOpenData value) => _panel.MoveTo(value);

    public override void Show()
    {
        base.Show();
        _panel.Show();
        _screenState.Fire(ScreenState.Map);
    }

    public override void Hide(Action? onComplete)
    {
        PulseUid = "";
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        // The panels are attached to the view on each Listen, before any of them starts listening.
        _status.Attach(_view.Top);
        _panel.Attach(_view.Main);
        _pins.Attach(_view.InMapButtons);
        _panel.Listen();
        _status.Listen();
        _pins.Listen();
    }

    public override void Unlisten()
    {
        _panel.Unlisten();
        _status.Unlisten();
        _pins.Unlisten();
        base.Unlisten();
    }
}

public sealed class MapComplexView : AbstractWindowPrefab
{
    /// <summary>
    /// Field and property initialisers run before the constructor's body, so the widgets declared
    /// below already exist here.
    /// </summary>
    public MapComplexView()
    {
        Add(Pad);
        Add(_inMapButtons);
        Add(_main);
        Add(_top);
    }

    private readonly Widget _main = new Widget { Anchor = Anchor.Fill }.Named("Main");
    private readonly Widget _top = new Widget { Anchor = Anchor.Top }.Named("Top");
    private readonly Widget _inMapButtons = new Widget { Anchor = Anchor.Fill }.Named("InMapButtons");

    /// <summary>Under the buttons that stand on the map, which take their own clicks.</summary>
    public SeaMapTouchPad Pad { get; } =
        new SeaMapTouchPad { Anchor = Anchor.Fill, Order = WorldCanvas.DefaultOrder - 1 }.Named("SeaMapTouch");

    public Transform Main => _main.Transform;
    public Transform Top => _top.Transform;
    public Transform InMapButtons => _inMapButtons.Transform;

    public override void Unlisten() { }
}

/// <summary>The sea map's main panel: the taps on its points, which lead to the travel windows.</summary>
public sealed class MapPanelManager : IPanel
{
    public const string PanelUid = "MapPanel";

    private readonly MapPanelView _view;
    private readonly MapIslandGenerator _map;
    private readonly MapWindowManager _window;
    private readonly OnBack _onBack;
    private readonly PlayerOnIsland _playerOnIsland;
    private readonly Transitions _transitions;
    private readonly WindowsController _windows;
    private readonly PlayerPositionManager _position;
    private readonly MapSwimWindows _swim;
    private readonly PathCreated _pathCreated;
    private readonly IslandCheckConditions _conditions;
    private readonly IslandsSystem _islands;
    private readonly Observable<Select> _componentClicked;
    /// <summary>
    /// The first two flags keep a repeated Show or Listen from subscribing twice. The third marks a
    /// path that ended while the map was hidden, with its end kept in _finishPoint.
    /// </summary>
    private bool _playerOnIslandListen,
        _isListen,
        _isPathDone;
    private MapPoint _finishPoint;
    /// <summary>
    /// A move asked for before the map is shown; Show runs it once and forgets it.
    /// </summary>
    private Action? _move;

    public MapPanelManager(
        MapPanelView view,
        MapIslandGenerator map,
        MapWindowManager window,
        OnBack onBack,
        PlayerOnIsland playerOnIsland,
        Transitions transitions,
        WindowsController windows,
        PlayerPositionManager position,
        MapSwimWindows swim,
        PathCreated pathCreated,
        PathDone pathDone,
        IslandCheckConditions conditions,
        IslandsSystem islands,
        ObserverManager observers
    )
    {
        (_view, _map, _window, _onBack, _playerOnIsland, _transitions, _windows) = (
            view,
            map,
            window,
            onBack,
            playerOnIsland,
            transitions,
            windows
        );
        (_position, _swim, _pathCreated, _conditions, _islands) = (position, swim, pathCreated, conditions, islands);
        _componentClicked = new Observable<Select>("ComponentClicked", true);
        // Passed by ref, so the registry may put another instance in the field; later code uses
        // whatever the field holds after this call.
        observers.RegisterObservable(ref _componentClicked);
        // Subscribed for the panel's whole life and left alone by Unlisten, so a path that ends
        // while the map is closed is still noticed.
        pathDone.Listen(OnPathDone);
        map.ListenClose(Close);
    }

    public string Uid => PanelUid;

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        if (_isListen)
            return;
        _isListen = true;
        _pathCreated.Listen(OnPathCreated);
    }

    public void Unlisten()
    {
        if (_isListen)
            _pathCreated.Unlisten(OnPathCreated);
        _isListen = false;
        _view.Unlisten();
    }

    public void Show()
    {
        // The handlers go in before Show, because MapWindowManager.Show passes the stored ones
        // straight on to the map's points.
        _window.Listen(OnEnemyClick, OnIslandClick, OnAnchorClick);
        _window.Show();
        if (!_playerOnIslandListen)
        {
            _playerOnIsland.Listen(OnPlayerOnIsland);
            _playerOnIslandListen = true;
        }
        if (QuestsChecker.TutorialDone)
            _view.Listen(() => _transitions.Settings.Fire());
        var move = _move;
        // Cleared before the call, so the next Show does not repeat the move, and a move stored
        // during the call is not lost.
        _move = null;
        move?.Invoke();
        _map.SetPulse();
        // Makes up for a path that ended while the map was hidden. It comes after the window's
        // Show, which resets the listeners on the map's points.
        if (_isPathDone)
            ShowEnter(_finishPoint);
    }

    /// <summary>
    /// Reached from the map's own close signal and from the player landing on an island. It drops
    /// what Show subscribed and then fires the back signal; the path subscription from Listen stays
    /// until Unlisten.
    /// </summary>
    public void Close()
    {
        if (QuestsChecker.TutorialDone)
            _view.Unlisten();
        _playerOnIsland.Unlisten(OnPlayerOnIsland);
        _playerOnIslandListen = false;
        _onBack.Fire();
    }

    /// <summary>Heads for the island with the point's number once the map shows; the point's kind is not read.</summary>
    public void MoveTo(MapManagerOpenData data) => _move = () => OnIslandClick(data.Point.Id);

    /// <summary>
    /// Builds the island's address and asks the conditions about a model of its type. Only if they
    /// pass does the tap go on as a map point; otherwise nothing opens from here. MoveTo ends up
    /// here too, so a requested move meets the same check.
    /// </summary>
    public void OnIslandClick(int island)
    {
        var index = new Index(1, island);
        if (_conditions.CheckRequirements(new IslandModel(_islands.GetModelIsland(index).Type, index, Vector3.Zero)))
            OnMapPointClick(new(MapPointType.Island, island));
    }

    public void OnEnemyClick(int id) => OnMapPointClick(new(MapPointType.EnemyAnchor, id));

    public void OnAnchorClick(int id) => OnMapPointClick(new(MapPointType.PlayerAnchor, id));

    /// <summary>
    /// The common end of all point taps: it decides whether the goal can be reached and who
    /// travels, then opens the swim window with OnSwim as its callback.
    /// </summary>
    public void OnMapPointClick(MapPoint goal)
    {
        // With three or more windows open the tap is ignored.
        if (_windows.OpenWindows() > 2)
            return;
        // Sent before the checks on the goal, so listeners hear of the tap even if it leads to no
        // swim.
        _componentClicked.SetValue(new("Main.Map", "TutorialIsland"));
        var (raft, player) = (_position.PlayerPosition.Zavu.Point, _position.PlayerPosition.Orvane.Point);
        if (goal == player)
            return;
        var owner = PathOwner.Player;
        // Only player anchors involve the raft; islands and enemy anchors are reached by the
        // player alone. With player and raft both at anchor 3, a tap on anchor 5 moves them
        // together as PlayerRaft. With the player on an island and the raft at anchor 3, a tap on
        // anchor 3 sends the player alone, and a tap on anchor 5 does nothing.
        if (goal.Type == MapPointType.PlayerAnchor)
        {
            var withPlayer = raft == player;
            if (raft != goal && !withPlayer)
                return;
            if (withPlayer)
                owner = PathOwner.PlayerRaft;
        }
        _swim.OpenWindow(owner, goal, OnSwim);
    }

    /// <summary>
    /// The enter button goes away for a normal and a hurried swim alike; the flag is not read.
    /// </summary>
    public void OnSwim(bool isSpeedUp) => _map.UnshowEnterButton();

    private void OnPlayerOnIsland(bool on, Index island)
    {
        if (on)
            Close();
    }

    /// <summary>
    /// The points stop taking taps once a path exists. ShowEnter or the next Show wires them again.
    /// </summary>
    private void OnPathCreated(PathOwner owner, MapPoint finish) => _map.Unlisten();

    private void OnPathDone(PathOwner owner, MapPoint finish)
    {
        // If the map is visible the enter button appears at once; otherwise the finish is kept for
        // the next Show.
        if (_map.SceneObject.ActiveSelf && _map.SceneObject.IsActive)
            ShowEnter(finish);
        else
            (_isPathDone, _finishPoint) = (true, finish);
    }

    private void ShowEnter(MapPoint point)
    {
        _map.ShowEnterButton(point, true);
        // The points were silenced when the path was created, so they get their handlers back
        // along with the button.
        _map.ListenButton(OnAnchorClick, OnIslandClick, OnEnemyClick);
        // Clearing the flag here means a remembered finish is shown only once.
        _isPathDone = false;
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<SurvivalPauseManager> Settings { get; } = windows.Window<SurvivalPauseManager>();
    }
}

public sealed class MapPanelView : AbstractPanel
{
    private readonly UISimpleButton _settings = Buttons.Hud(Icons.Settings).Named("Settings");

    public MapPanelView()
    {
        _settings.Anchor = Anchor.BottomRight;
        this.Add(_settings);
    }

    public void Listen(Action onSettings) => _settings.Listen(onSettings);

    public override void Unlisten() => _settings.Unlisten();
}

/// <summary>Shows and hides the 3D sea map and its lighting, and passes the taps of its points on.</summary>
public sealed class MapWindowManager(MapIslandGenerator map, Pause pause) : IInitializable
{
    private Action<int>? _onEnemyClick,
        _onIslandClick,
        _onAnchorClick;
    /// <summary>
    /// Set by Show and read by Initialize, so the pause is fired there only if the map was shown
    /// before Initialize ran.
    /// </summary>
    private bool _isNeedForPauseOnInitialize;

    public void Initialize()
    {
        if (_isNeedForPauseOnInitialize)
            pause.Fire(true);
    }

    public void Listen(Action<int> onEnemyClick, Action<int> onIslandClick, Action<int> onAnchorClick) =>
        (_onEnemyClick, _onIslandClick, _onAnchorClick) = (onEnemyClick, onIslandClick, onAnchorClick);

    /// <summary>
    /// Needs Listen first, since the stored handlers are passed on without a null check.
    /// </summary>
    public void Show()
    {
        _isNeedForPauseOnInitialize = true;
        SceneObject.FindAny<Sun>()?.Show(false);
        map.Show(true);
        // The old listeners go before the buttons are set up, and the current handlers are
        // attached last, so reopening starts from a clean wiring.
        map.Unlisten();
        map.InitButtons();
        map.ListenButton(_onAnchorClick!, _onIslandClick!, _onEnemyClick!);
    }

    public void OnClose()
    {
        // When the map is already hidden nothing is done, so a stray call cannot switch the sun
        // on.
        if (!map.SceneObject.IsActive)
            return;
        SceneObject.FindAny<Sun>()?.Show(true);
        map.Show(false);
    }

    public bool IsOpen() => map.SceneObject.IsActive;

    /// <summary>No other rafts are drawn on this map.</summary>
    public void CreateBots() { }
}

/// <summary>The sea map's status bar: energy, its refill timer, and the place the player is at or heading for.</summary>
public sealed class MapStatusPanelManager : IPanel
{
    public const string PanelUid = "MapStatus";
    public const string ENERGY_NAME = "Energy";
    public const string ENERGY_TIMER_NAME = "EnergyTimer";

    private readonly UIMapStatusBar _view;
    private readonly ICharacteristicManager _characteristics;
    private readonly CurrentLocationInformer? _informer;
    private readonly MapIslandGenerator _map;
    private ICharacteristic? _energy,
        _energyTimer;
    /// <summary>
    /// Set at the first Listen. The characteristic callbacks are added then and are not removed by
    /// Unlisten, so a second look-up would add them twice.
    /// </summary>
    private bool _looked;
    private MapPoint _point;

    public MapStatusPanelManager(
        UIMapStatusBar view,
        ICharacteristicManager characteristics,
        CurrentLocationInformer informer,
        LocalizationSignal.OnLanguageChanged languageChanged,
        MapIslandGenerator map
    )
    {
        (_view, _characteristics, _informer, _map) = (view, characteristics, informer, map);
        // Writes the last known point again, so the place name changes with the language without
        // waiting for a new location.
        languageChanged.Listen(() => OnLocation(_point));
    }

    public string Uid => PanelUid;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.ShowShopButton();
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _informer?.Listen(OnLocation);
        if (!_looked)
        {
            (_energy, _energyTimer, _looked) = (
                _characteristics.GetCharacteristic(ENERGY_NAME),
                _characteristics.GetCharacteristic(ENERGY_TIMER_NAME),
                true
            );
            _energy?.Listen((value, min, max) => _view.SetEnergy(value, max));
            _energyTimer?.Listen((_, _, _) => _view.SetTimer(_energyTimer.Value));
        }
        // The current values are pushed on every Listen, so a reopened bar is right at once rather
        // than at the next change. Either characteristic may be missing, and its part is then left
        // as it is.
        if (_energy is not null)
            _view.SetEnergy(_energy.Value, _energy.Max);
        if (_energyTimer is not null)
            _view.SetTimer(_energyTimer.Value);
        if (QuestsChecker.TutorialDone)
            _view.ListenLocation(() => _map.MoveCamera(_informer!.CurrentLocation));
    }

    public void Unlisten()
    {
        _informer?.Unlisten();
        _view.Unlisten();
    }

    private void OnLocation(MapPoint point)
    {
        _point = point;
        // A point with Id 0 is remembered but not written, so the label keeps its text. This also
        // covers a language change before the first location arrives.
        if (_informer is not null && point.Id != 0)
            _view.SetLocationText(_informer.ToString(point));
    }
}

public sealed class UIMapStatusBar : AbstractPanel
{
    private readonly UISimpleButton _energyButton = Buttons.Icon(Icons.Energy);
    private readonly Label _energyTextValue = Labels.Strong().OneLine().Named("Energy");
    private readonly ProgressBar _energySlider = new();
    private readonly UITimer _uiTimer = new();
    private readonly UISimpleButton _locationButton = Buttons.Plain().Named("Location");
    private readonly Label _locationText = Labels.Strong().OneLine().Named("LocationText");

    // The bank's two doors (the money rubric first) and the premium purse; this map's bar has no shop corner, so
    // nothing is put among the objects that attaching shows.
    private readonly UISimpleButton[] _banks =
    [
        Buttons.Icon(Icons.Coin).Named("BankMoney").Hidden(),
        Buttons.Icon(Icons.Shop).Named("Bank").Hidden(),
    ];
    private readonly Widget[] _shopButtons = [];
    private readonly Label _dublons = Labels.Number().Named("Dublons").Hidden();
    private readonly RedMarkerShop _redMarkedShop = new();
    private int _max = 1;

    public UIMapStatusBar()
    {
        Anchor = Anchor.Top;
        this.Add(
            Parts
                .HudPlate(
                    new Row(Gap.Medium)
                    {
                        _energyButton,
                        new Column(Gap.Tiny) { _energyTextValue, _energySlider },
                        _uiTimer,
                        new Widget().Grow(),
                        new Row(Gap.Small) { new Image(Icons.Map, Sizes.IconSmall), _locationText },
                        TimeOfferPanel,
                        _dublons,
                        _banks[0],
                        _banks[1].With(_redMarkedShop),
                    }
                )
                .Padded(Gap.Small)
        );
    }

    public string EnergyText => _energyTextValue.Text;
    public string LocationText => _locationText.Text;
    public UITimer Timer => _uiTimer;
    public string Dublons => _dublons.Text;
    public RedMarkerShop RedMark => _redMarkedShop;

    /// <summary>Where the map's time-offer icons stand; their own panel fills it.</summary>
    public Row TimeOfferPanel { get; } = new Row(Gap.Small).Named("TimeOfferPanel");

    public void SetEnergy(int value, int max)
    {
        // At least 1, so the division below is never by zero. For 3 of 5 the slider gets 0.6; for
        // 0 of 0 it gets 0, while the text still shows the real maximum.
        _max = Math.Max(1, max);
        _energyTextValue.Text = $"{value}/{max}";
        _energySlider.Value = (float)value / _max;
        // The countdown is hidden only when the energy equals its maximum.
        _uiTimer.Show(value != max);
    }

    public void ListenLocation(Action action) => _locationButton.Listen(action);

    public void ShowShopButton()
    {
        foreach (var shop in _shopButtons)
            shop.Visible = true;
    }

    public void Listen(Action onEnergy) => _energyButton.Listen(onEnergy);

    public void ListenBank(Action onBank, Action onBankMoney)
    {
        // The parameters and the array run in opposite orders: index 0 is the money door and index
        // 1 the plain bank.
        _banks[0].Listen(onBankMoney);
        _banks[1].Listen(onBank);
    }

    public void UnlistenBank()
    {
        foreach (var bank in _banks)
            bank.Unlisten();
    }

    public void SetDublons(int count) => _dublons.Text = count.ToString();

    public void ShowShopRedMark(int mark) => _redMarkedShop.Show(mark);

    /// <summary>
    /// Covers the energy and location buttons only; the bank buttons are released by UnlistenBank.
    /// </summary>
    public override void Unlisten()
    {
        _energyButton.Unlisten();
        _locationButton.Unlisten();
    }

    public void SetTimer(int seconds) => _uiTimer.SetTime(seconds);

    public void SetLocationText(string text) => _locationText.Text = text;
}

/// <summary>The energy refill countdown of the status bar.</summary>
public sealed class UITimer : Widget
{
    private readonly Image _icon = new(Icons.Clock, Sizes.IconSmall);
    private readonly Label _time = Labels.Small().OneLine().Named("EnergyTimer");
    /// <summary>
    /// Starts true to match the icon and label, which are visible from the start; otherwise the
    /// first Show(false) would be skipped as no change.
    /// </summary>
    private bool _isShow = true;

    public UITimer() => this.Add(new Row(Gap.Tiny) { _icon, _time });

    public bool IsShown => _isShow;
    public string Time => _time.Text;

    public void Show(bool show)
    {
        if (show == _isShow)
            return;
        _isShow = show;
        _icon.Visible = _time.Visible = show;
    }

    /// <summary>
    /// Negative values count as 0, and 75 gives "01:15". The format has no hours, so it is exact
    /// only below 3600 seconds.
    /// </summary>
    public void SetTime(int seconds) => _time.Text = TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString("mm':'ss");
}

/// <summary>Opens the sea map, or the notice that there is no connection.</summary>
public sealed class MapComplexStarter(WindowsController windows, RoutineHost routines)
{
    public const string Scene = "SeaMap";

    public void Show()
    {
        // The notice appears only after the tutorial; during it the map opens even without a
        // connection.
        if (AdvertiseShow.NoInternet && QuestsChecker.TutorialDone)
        {
            windows.Open<NoInternetManager>();
            return;
        }
        // The window and its 3D map live in a scene of their own, loaded beside the game the first time.
        if (SceneManager.IsLoaded(Scene))
            windows.Open<MapComplexManager>();
        else
            routines.StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        // Waits for the scene to finish loading, because the window opened next lives in it.
        yield return SceneManager.LoadAdditive(Scene);
        windows.Open<MapComplexManager>();
    }
}
