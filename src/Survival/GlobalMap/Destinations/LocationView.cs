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
    public UISimpleButton SpeedUpButton { get; } =
        Buttons.Video(null).Do(button => button.Icon.SpriteName = Icons.Energy);

    /// <summary>The travel that ends here, once one has been planned.</summary>
    public TravelModel? Travel { get; set; }

    private AITravelSystem Travels => Resolve<AITravelSystem>();
    private EnergySystem Energy => Resolve<EnergySystem>();

    /// <summary>
    /// What hurrying takes: the rest of the way, priced as a travel planned from where the raft is now would be,
    /// since that is the travel which a hurry flies and pays for.
    /// </summary>
    private float SpeedUpCost =>
        Travel is { } travel && travel.EndLocation.Uid == Uid
            ? Resolve<ITravelService>()
                .PriceOf(
                    (travel.Route.Distance - travel.GetTravelledDistance(Resolve<ITickService>().GetTick()))
                        / travel.EndLocation.TravelSpeed
                )
            : 0;

    private float _speedUpEnergyCoast;

    protected override void OnCreated()
    {
        base.OnCreated();
        var locations = Resolve<ILocationService>();
        _location = locations.HasUid(Uid) ? locations.FindByUid(Uid) : null;
        SelectButton.Visible = _location is not null;
        _title.Localize(_location is null ? "Map.ComingSoon" : _location.LocalizationKey + ".Name");
        if (_location is not { } location)
            return;
        location.LandingPos = Landing.Position;
        // The raft took off from here: its way in sets it down where it stood, and says so.
        if (TryResolve<MapLocationManager>()?.CurrentLocation == Uid)
            EnterButton.Caption.Localize("Map.EnterAgain");
        if (location.WatchTowerRequiredLvl > Resolve<IWatchTowerService>().GetCurrentWatchTowerLvl())
            SelectButton.Icon.SpriteName = Icons.Lock;
        SelectButton.Listen(() => Travels.CreateTravelForAI(location, Select));
        EnterButton.Listen(() => Travels.EnterToLocation(location));
        SpeedUpButton.Listen(() => HandleSpeedUpClick(location));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_location is null)
            return;
        var ticks = Resolve<MapLocationTimeRespawnSaver>().RemainingTimeToRespawnResources(Uid);
        _respawnBlock.Visible = ticks > 0;
        if (ticks > 0)
            _respawn.Text = TimeUtil.GetHMS(ticks);
        _speedUpEnergyCoast = SpeedUpCost;
        if (SpeedUpButton.Visible)
            SpeedUpButton.Caption.Localize("Map.SpeedUp", (int)_speedUpEnergyCoast);
    }

    private void Select(TravelModel travel)
    {
        Resolve<WindowsController>().Open<TravelWindowManager, TravelModel>(Travel = travel);
        if (_isDialogShowed || Uid != "Loc_Resources" || !QuestsChecker.IsQuestRun(TravelWindowManager.FirstFlight))
            return;
        _isDialogShowed = true;
        Resolve<StatisticsAdd>().Fire("show.dialog.flyloc", 1);
    }

    /// <summary>The rest of the way is planned anew from where the raft is, a frame later, and that travel's own price is paid.</summary>
    private void HandleSpeedUpClick(LocationModel location)
    {
        if (_speedUpEnergyCoast <= Energy.CurrAmount)
        {
            Travels.CreateTravelForAI(location, SpeedUp);
            Resolve<StatisticsAdd>().Fire("fly.speedUp", 1);
        }
        else
            Resolve<WindowsController>().Open<GlobalMapEnergyOfferWindowManager>();
    }

    private void SpeedUp(TravelModel rest)
    {
        Travel = rest;
        SpeedUpButton.Visible = false;
        Energy.Spend(rest.StartEnergyCoast);
        Resolve<ITravelService>().SetUpFastTravel(rest);
        Resolve<BeginTravelSignal>().Fire(rest);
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
