using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>A destination's marker on the map, with the buttons that plan, hurry and end a travel there.</summary>
public sealed class LocationView : WorldCanvas
{
    private readonly Label _respawn = Labels.Number();
    private readonly Widget _respawnBlock;
    private readonly Label _title = Labels.Strong().Centered().OneLine();
    private LocationModel? _location;
    private bool _isDialogShowed;
    private bool _isRemainingTimeNow;
    private float _speedUpEnergyCoast;
    private ILocationService _locationService = null!;
    private AITravelSystem _travelSystem = null!;
    private EnergySystem _energySystem = null!;
    private ITravelService _travelService = null!;
    private BeginTravelSignal _beginTravelSignal = null!;
    private StatisticsAdd _statisticsAdd = null!;
    private WindowsController _windowsController = null!;
    private MapLocationTimeRespawnSaver _respawnSaver = null!;
    private ITickService _tickService = null!;

    public LocationView(string uid, Transform landing)
    {
        (Uid, Landing, MinZoom, MaxZoom, Anchor) = (uid, landing, 1, 1, Anchor.Top);
        // A bare clock under the marker said nothing of what it counts down to: the pill names it.
        _respawnBlock = new Row(6) { new Image(Icons.Clock, Sizes.IconSmall), Labels.Small("Map.RespawnIn"), _respawn }
            .Skinned(Theme.HudPill)
            .Padded(new Edges(10, 0, 14, 0))
            .Tall(40)
            .Named("Respawn")
            .Hidden()
            .ClickThrough();
        SelectButton.Named("Select").Add(new InteractableComponent(uid));
        EnterButton.Hidden().Add(new InteractableComponent(EnterUid(uid)));
        this.Named(uid)
            .Add(
                new Column(Gap.Tiny)
                {
                    new Row { _title }
                        .Skinned(Theme.HudPill)
                        .Padded(Gap.Medium, Gap.Tiny)
                        .ClickThrough(),
                    SelectButton,
                    EnterButton,
                    SpeedUpButton.Named("SpeedUp").Hidden(),
                    _respawnBlock,
                }.Aligned(Align.Center)
            );
    }

    public string Uid { get; }

    /// <summary>What hints call this marker's enter button; each marker's is its own, as every marker carries one.</summary>
    public static string EnterUid(string location) => location + ".Enter";

    public Transform Landing { get; }

    /// <summary>What fades when a travel has nothing to do with this marker: the marker itself.</summary>
    public WorldCanvas CanvasGroup => this;
    public UISimpleButton SelectButton { get; } = Buttons.Hud(Icons.Pin);
    public UISimpleButton EnterButton { get; } = Buttons.Primary("Map.Enter");

    // Its price falls as the raft flies on, so that the number seen when the pointer set off for it was often more
    // than the one paid at the click: the bubble under the pointer says so.
    public UISimpleButton SpeedUpButton { get; } =
        Buttons.Video(null).Do(button => button.Icon.SpriteName = Icons.Energy).WithTooltip("Map.SpeedUp.Falls");

    /// <summary>The travel that ends here, once one has been planned.</summary>
    public TravelModel? Travel { get; set; }

    // The map's touch pad is not needed here: in our interface a tap reaches the marker's buttons itself.
    [Inject]
    private void Construct(
        ILocationService locationService,
        AITravelSystem travelSystem,
        EnergySystem energySystem,
        ITravelService travelService,
        BeginTravelSignal beginTravelSignal,
        StatisticsAdd statisticsAdd,
        WindowsController windowsController,
        MapLocationTimeRespawnSaver respawnSaver,
        ITickService tickService
    )
    {
        (_locationService, _travelSystem, _energySystem, _travelService, _beginTravelSignal) = (
            locationService,
            travelSystem,
            energySystem,
            travelService,
            beginTravelSignal
        );
        (_statisticsAdd, _windowsController, _respawnSaver, _tickService) = (
            statisticsAdd,
            windowsController,
            respawnSaver,
            tickService
        );
        if (!_locationService.HasUid(Uid))
            return;
        _location = _locationService.FindByUid(Uid);
        _location!.LandingPos = Landing.Position;
    }

    /// <summary>
    /// What hurrying takes: the rest of the way, priced as a travel planned from where the raft is now would be,
    /// since that is the travel which a hurry flies and pays for.
    /// </summary>
    private float SpeedUpCost =>
        Travel is { } travel && travel.EndLocation.Uid == Uid
            ? _travelService.PriceOf(
                (travel.Route.Distance - travel.GetTravelledDistance(_tickService.GetTick()))
                    / travel.EndLocation.TravelSpeed
            )
            : 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        SelectButton.Visible = _location is not null;
        _title.Localize(_location is null ? "Map.ComingSoon" : _location.LocalizationKey + ".Name");
        if (_location is not { } location)
            return;
        // The raft took off from here: its way in sets it down where it stood, and says so.
        if (TryResolve<MapLocationManager>()?.CurrentLocation == Uid)
            EnterButton.Caption.Localize("Map.EnterAgain");
        if (location.WatchTowerRequiredLvl > Resolve<IWatchTowerService>().GetCurrentWatchTowerLvl())
            SelectButton.Icon.SpriteName = Icons.Lock;
        SelectButton.Listen(() => _travelSystem.CreateTravelForAI(location, Select));
        EnterButton.Listen(() => _travelSystem.EnterToLocation(location));
        SpeedUpButton.Listen(() => HandleSpeedUpClick(location));
        _beginTravelSignal.Listen(OnBeginTravel);
    }

    protected override void OnDestroyed()
    {
        if (_location is not null)
            _beginTravelSignal.Unlisten(OnBeginTravel);
        base.OnDestroyed();
    }

    private void OnBeginTravel(TravelModel travel)
    {
        if (travel.EndLocation.Uid == Uid)
            SpeedUpButton.Caption.Localize("Map.SpeedUp", (int)travel.StartEnergyCoast);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_location is null)
            return;
        RefreshRemainingTime();
        _speedUpEnergyCoast = SpeedUpCost;
        if (SpeedUpButton.Visible)
            SpeedUpButton.Caption.Localize("Map.SpeedUp", (int)_speedUpEnergyCoast);
    }

    private void RefreshRemainingTime()
    {
        var ticks = _respawnSaver.RemainingTimeToRespawnResources(Uid);
        if (_isRemainingTimeNow != ticks > 0)
            _respawnBlock.Visible = _isRemainingTimeNow = ticks > 0;
        if (_isRemainingTimeNow)
            _respawn.Text = TimeUtil.GetHMS(ticks);
    }

    private void Select(TravelModel travel)
    {
        _windowsController.Open<TravelWindowManager, TravelModel>(Travel = travel);
        if (_isDialogShowed || Uid != "Loc_Resources" || !QuestsChecker.IsQuestRun(TravelWindowManager.FirstFlight))
            return;
        _isDialogShowed = true;
        _statisticsAdd.Fire("show.dialog.flyloc", 1);
    }

    /// <summary>The rest of the way is planned anew from where the raft is, a frame later, and that travel's own price is paid.</summary>
    private void HandleSpeedUpClick(LocationModel location)
    {
        if (_speedUpEnergyCoast <= _energySystem.CurrAmount)
        {
            _travelSystem.CreateTravelForAI(location, SpeedUp);
            _statisticsAdd.Fire("fly.speedUp", 1);
        }
        else
            _windowsController.Open<GlobalMapEnergyOfferWindowManager>();
    }

    private void SpeedUp(TravelModel rest)
    {
        Travel = rest;
        SpeedUpButton.Visible = false;
        _energySystem.Spend(rest.StartEnergyCoast);
        _travelService.SetUpFastTravel(rest);
        _beginTravelSignal.Fire(rest);
        RefreshRemainingTime();
    }
}

public interface ILocationViewService
{
    LocationView? FindByUid(string uid);
    IReadOnlyList<LocationView> GetAll();
}

/// <summary>The markers of the map scene.</summary>
public sealed class LocationViewService(List<LocationView> locationViews) : Component, ILocationViewService
{
    public LocationView? FindByUid(string uid) => locationViews.Find(marker => marker.Uid == uid);

    public IReadOnlyList<LocationView> GetAll() => locationViews;
}
