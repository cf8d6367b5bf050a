using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What lives on while the map is closed.</summary>
public sealed class GlobalMapInstaller : Installer
{
    /// <summary>Saved states are read before the services that use them start.</summary>
    internal const int LoadsFirst = -10;

    public override void InstallBindings()
    {
        Container.Single<GlobalMapLoadSystem>();
        Container.Single<ImmediatelyMoveOnMap>();
        Container.DeclareSignal<NeedTravelOnMapSignal>();
        Container.Single<GlobalMapExitSystem>();
        Container.Bind<IWatchTowerService, WatchTowerService>();
        Container.Table<EnergyPurchaseData>();
        Container.Table<EnergySettings>();
        Container.Single<EnergySystem>();
        Container.Single<EnergyDao>().WithArguments("globalMapEnergy");
        Container.Single<EnergyModel>().Order(LoadsFirst);
        Container.DeclareSignal<BeginTravelSignal>();
        Container.DeclareSignal<FinishTravelSignal>();
        Container.DeclareSignal<MoveGlobalMapCameraToSignal>();
        Container.DeclareSignal<GlobalMapInitializedSignal>();
        Container.Single<GlobalMapOpenCounterState>();
        Container.Table<GlobalMapLocationsData>();
        Container.Single<LocationService>();
    }
}

public sealed class GlobalMapUIInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<GlobalMapWindowManager>().NonLazy();
        Container.Single<TouchPadController>();
        Container.Single<TouchPadModel>();
        Container.Single<TravelWindowManager>();
        Container.Single<TopPanelController>();
        Container.Single<BottomPanelController>();
        Container.Single<GlobalMapEnergyOfferWindowManager>();
        Container.BindWindow<GlobalMapWindow>("GlobalMapWindow");
        Container.BindWindow<TravelWindowView>("GlobalMapTravelWindow");
        Container.BindWindow<TouchPadView>("GlobalMapTouchPad", WindowType.Control);
        Container.BindWindow<TopPanelView>("GlobalMapTopPanel", WindowType.Control);
        Container.BindWindow<BottomPanelView>("GlobalMapBottomPanel", WindowType.Control);
        Container.BindWindow<GlobalMapEnergyOfferWindowView>("GlobalMapEnergyOffer", WindowType.Control);
    }
}

/// <summary>What needs the objects of the map scene.</summary>
public sealed class GlobalMapLocalInstaller : Installer
{
    private const int AfterAll = 999;

    public override void InstallBindings()
    {
        Container.FromScene<CameraView>();
        Container.Single<CameraController>();
        Container.FromScene<RaftAI>();
        Container.Single<RaftAIController>();
        Container.Single<AITravelSystem>();
        Container.Single<TravelService>();
        Container.Single<TravelDao>().WithArguments("globalMapTravel");
        Container.Single<TravelState>().Order(GlobalMapInstaller.LoadsFirst);
        Container.FromScene<LocationViewService>();
        Container.Single<LocationShowSystem>();
        Container.Single<GlobalMapDummyInitialized>().Order(AfterAll);
    }
}
