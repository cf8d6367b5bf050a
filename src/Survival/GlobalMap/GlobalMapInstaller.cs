/*
 * Registers the map's services, windows and scene objects in three groups. GlobalMapInstaller and
 * GlobalMapUIInstaller are used for the game scene, GlobalMapLocalInstaller for the map scene. The
 * local group leans on the first: its systems use the travel signals, the energy and the location
 * service registered there. Order numbers decide who starts first, with lower ones earlier, so
 * that saved states are loaded before anything reads them.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What lives on while the map is closed.</summary>
public sealed class GlobalMapInstaller : Installer
{
    /// <summary>Saved states are read before the services that use them start.</summary>
    internal const int LoadsFirst = -10;

    // The designer tables that the energy and the locations are made with.
    private EnergyPurchaseData? _energyPurchaseData;
    private EnergySettings? _energySettings;
    private GlobalMapLocationsData? _globalMapLocationsData;

    /// <summary>
    /// The tables are fetched first because the bindings below hand them on.
    /// </summary>
    public override void InstallBindings()
    {
        (_energyPurchaseData, _energySettings, _globalMapLocationsData) = (
            Tables.Get<EnergyPurchaseData>(),
            Tables.Get<EnergySettings>(),
            Tables.Get<GlobalMapLocationsData>()
        );
        Container.Single<GlobalMapLoadSystem>();
        Container.Single<ImmediatelyMoveOnMap>();
        Container.DeclareSignal<NeedTravelOnMapSignal>();
        Container.Single<GlobalMapExitSystem>();
        Container.Bind<IWatchTowerService, WatchTowerService>();
        // The energy tables are registered as instances so that others can have them injected,
        // while the locations table goes to LocationService alone as an argument.
        Container.Instance(_energyPurchaseData);
        Container.Instance(_energySettings);
        Container.Single<EnergySystem>();
        // The text is the key the energy is saved under; with a different key, amounts saved
        // earlier would not be found.
        Container.Single<EnergyDao>().WithArguments(Container.Resolve<IDataService>(), "globalMapEnergy");
        // Must start before EnergySystem, though it is registered after it. Otherwise EnergySystem
        // would read a tick of 0, take it for a first start and save the starting amount over the
        // player's own.
        Container.Single<EnergyModel>().Order(LoadsFirst);
        // The travel signals are declared here and not with the map scene, so they belong to the
        // group that outlives it.
        Container.DeclareSignal<BeginTravelSignal>();
        Container.DeclareSignal<FinishTravelSignal>();
        Container.DeclareSignal<MoveGlobalMapCameraToSignal>();
        Container.DeclareSignal<GlobalMapInitializedSignal>();
        Container.Single<GlobalMapOpenCounterState>();
        Container.Bind<ILocationService, LocationService>().WithArguments(_globalMapLocationsData);
    }
}

public sealed class GlobalMapUIInstaller : Installer
{
    /// <summary>
    /// Each of these names matches a key in GlobalMapModule.RegisterAssets without its "Windows/"
    /// prefix, so the two have to be changed together.
    /// </summary>
    private string _globalMapWindow = "GlobalMapWindow";
    private string _touchPad = "GlobalMapTouchPad";
    private string _travelWindow = "GlobalMapTravelWindow";
    private string _topPanel = "GlobalMapTopPanel";
    private string _bottomPanel = "GlobalMapBottomPanel";
    private string _energyOffer = "GlobalMapEnergyOffer";

    public override void InstallBindings()
    {
        Container.Single<GlobalMapWindowManager>().NonLazy();
        Container.Single<TouchPadController>();
        Container.Single<TouchPadModel>();
        Container.Single<TravelWindowManager>();
        Container.Single<TopPanelController>();
        Container.Single<BottomPanelController>();
        Container.Single<GlobalMapEnergyOfferWindowManager>();
        Container.BindWindow<GlobalMapWindow>(_globalMapWindow);
        Container.BindWindow<TravelWindowView>(_travelWindow);
        Container.BindWindow<TouchPadView>(_touchPad, WindowType.Control);
        Container.BindWindow<TopPanelView>(_topPanel, WindowType.Control);
        Container.BindWindow<BottomPanelView>(_bottomPanel, WindowType.Control);
        Container.BindWindow<GlobalMapEnergyOfferWindowView>(_energyOffer, WindowType.Control);
    }
}

/// <summary>What needs the objects of the map scene.</summary>
public sealed class GlobalMapLocalInstaller : Installer
{
    /// <summary>
    /// Far above the other order numbers used here, so what carries it starts last.
    /// </summary>
    private const int AfterAll = 999;

    public override void InstallBindings()
    {
        Container.FromScene<CameraView>();
        Container.Single<CameraController>();
        Container.FromScene<RaftAI>();
        Container.Single<RaftAIController>();
        Container.Single<AITravelSystem>();
        Container.Bind<ITravelService, TravelService>();
        Container.Single<TravelDao>().WithArguments(Container.Resolve<IDataService>(), "globalMapTravel");
        // Ordered like EnergyModel, so that the saved travel is loaded before the map's systems
        // start.
        Container.Single<TravelState>().Order(GlobalMapInstaller.LoadsFirst);
        // The markers come from the built scene; LocationShowSystem, registered next, takes them
        // through this interface.
        Container.FromScene<ILocationViewService>();
        Container.Single<LocationShowSystem>();
        Container.Single<GlobalMapDummyInitialized>().Order(AfterAll);
    }
}
