using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Hud;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Progression;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Binds what outlives a scene: the player's record and storages, timers, overlays and the run-long signals.</summary>
public sealed class GameInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallStorages();
        Container.Single<ContainersFactory>();
        Container.Single<PlayerManager>().NonLazy();
        Container.Single<MapEventsManager>().NonLazy();
        InstallSignals();
        Container.Single<GameTimer>().NonLazy();
        Container.Single<MapLocationCreator>();
        Container.FromNewObject<RoutineHost>().NonLazy();
        Container.FromNewObject<AdvertiseSplash>();
        Container.FromNewObject<Loading>().NonLazy();
        Container.Single<VavizavidIvur>().NonLazy();
        Container.Single<GameDataSaver>().NonLazy();
        Container.DeclareSignal<GameDataChange>();
        Container.Single<BlockingTimers>();
        Container.Bind<IVideoWatchSaver, VideoWatchSaver>();
        Container.Bind<IInitializable, VideoWatchSaver>();
        Container.Bind<IGameLaunchCounterState, GameLaunchCounterState>();
        Container.Bind<IInitializable, GameLaunchCounterState>();
        Container.DeclareSignal<AssetsLoadingDone>();
        Container.Single<PushManager>();
        Container.Single<LocalPushAndroidProvider>();
    }

    private void InstallSignals()
    {
        Container.DeclareSignal<Pause>();
        Container.DeclareSignal<PauseSettings>();
        Container.DeclareSignal<SharkAttacked>();
        Container.DeclareSignal<SelectMarkerHint>();
        Container.DeclareSignal<DeselectAllMarkersHint>();
        Container.DeclareSignal<OnPickupDropContainer>();
        Container.DeclareSignal<RemoveDropContainer>();
        Container.DeclareSignal<DestroyDropContainer>();
        Container.DeclareSignal<ConstructionCreate>();
        Container.DeclareSignal<ConstructionDestroy>();
        Container.DeclareSignal<EndGameTimer>();
    }

    // Every container is only a view: all of them reach the same three storages.
    private void InstallStorages()
    {
        var (belt, backpack, equipment) = (PlayerStorages.Belt, PlayerStorages.Backpack, PlayerStorages.Equipment);

        Over(f => f.Cell(belt)).OnlyFor<HudBeltManager>().PerRequest();
        Over(f => f.Container(backpack)).OnlyFor<UIBackpackView>().PerRequest();
        Over(f => f.SuperStack(backpack, belt)).OnlyFor<RedMarkManager>().PerRequest();
        Over(f => f.SuperStack(backpack, belt)).OnlyFor<Consumator>().PerRequest();
        Over(f => f.SuperStack(backpack, belt)).OnlyFor<InteractionManager>().PerRequest();
        StacksFor<CraftStudiedInfoManager>(belt, equipment);
        // The older crafting window that would take the next two (a belt and an equipment stack for CraftInfoManager)
        // is dormant: it stays in its Legacy folder, which this live installer may not name.
        Over(f => f.SuperStack(belt, backpack)).OnlyFor<CraftingQueue>().PerRequest();
        StacksFor<ScoreItemsForGameOver>(backpack, belt, equipment);
        StacksFor<Weapon>(belt);
        StacksFor<Bait>(belt);
        StacksFor<PickWithItem>(backpack, belt);
        StacksFor<PlayerBackpacksManager>(backpack, belt, equipment);
        Over(f => f.Stack(belt)).OnlyFor<NewGameManager>().PerRequest();
        Over(f => f.SuperStack(backpack, belt));
        Over(f => f.MultyCell(backpack, belt, equipment));
        foreach (var storage in new[] { backpack, belt, equipment })
            Over(f => f.Container(storage)).WithId(storage.Uid.ToLowerInvariant()).PerRequest();
    }

    /// <summary>A stack over each storage, known by the storage's uid, for one kind of consumer only.</summary>
    private void StacksFor<TConsumer>(params Storage.Settings[] storages)
    {
        foreach (var storage in storages)
            Over(f => f.Stack(storage)).WithId(storage.Uid).OnlyFor<TConsumer>().PerRequest();
    }

    private Binding Over<T>(Func<ContainersFactory, T> make)
        where T : class => Container.FromMethod(container => make(GetContainersFactory(container)));

    /// <summary>The factory of the context that asks, so that every container reaches the run's own storages.</summary>
    public static ContainersFactory GetContainersFactory(Injector context) => context.Resolve<ContainersFactory>();
}
