using Survival.Ai;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Route;

/// <summary>Composes the older world along the route, its places and its scenery: for trials only, since the live raft flies over open dunes.</summary>
public sealed class RouteWorldModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => RouteWorld.Register(assets);
}

/// <summary>
/// The older world along the route, put together: added to the game, it keeps places loaded beside the raft's way
/// with their loot, houses, props, snakes and resource strips, and moves them along as the raft flies.
/// </summary>
public static class RouteWorld
{
    public const string SceneName = "RouteWorld";

    public static void Register(AssetCatalog assets)
    {
        assets.AddScene(
            SceneName,
            scene =>
            {
                scene.Add(new SceneObject(SceneName));
                scene.Add(new SceneObject("Environment") { Tag = "Environment" });
            },
            () => [new RouteWorldInstaller()]
        );
        foreach (var (uid, build) in RoutePlaces.All)
            assets.AddScene(uid, scene => scene.Add(build()));
    }
}

/// <summary>Binds the places beside the route and everything that listens to them.</summary>
public sealed class RouteWorldInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<PlaceCreated>();
        Container.DeclareSignal<PlaceDestroyed>();
        Container.Table<NewLocationData>();
        Container.Single<NewPlaceCreatedListSaver>();
        Container.Bind<IPlaceManager, NewPlaceManager>();
        Container.Bind<IPlaceFabric, NewPlaceFabric>();
        Container.Single<PlaceSaver>();
        Container.Single<NewPlaceGenerator>();
        Container.Single<PlaceChecker>().NonLazy();
        Container.Single<HousesCollector>().NonLazy();

        Container.Table<LocationDropData>();
        Container.Bind<IDropGenerator, LocationDropGenerator>();

        Container.Instance(RoutePlaces.PropTemplates());
        Container.Single<InstantiateForLocationProps>();
        Container.Single<InstantiateFromJson>();
        Container.Single<RoutePlaceDresser>().NonLazy();
        Container.Single<DisableHousesEnvironmentManager>().NonLazy();

        Container.Single<EnvironmentSaver>();
        Container.Single<EnvironmentGenerator>();
        Container.Single<EnvironmentDestroyAfterCreateLocation>().NonLazy();
        Container.Table<GardenbedData>();
        Container.Single<GardenbedsDataManager>();
        Container.Single<GardenbedSaver>();
        Container.Single<GardenbedFabric>();
        Container.Single<GardenbedsManager>();
        Container.Single<GardenbedsDestroyCrossWithLocation>().NonLazy();
        Container.Single<SnakeSpawner>().NonLazy();

        Container.Single<ObjectSourceForLocations>();
        Container.Single<ObjectSourceForDropOnLocation>();
        Container.Single<ObjectSourceForDropInHouse>();
        Container.Single<RouteCompassIcons>().NonLazy();

        Container.Single<RouteWorldDriver>();
    }
}

/// <summary>Starts the route's generators when the world is added and moves them on each cell that the raft flies.</summary>
public sealed class RouteWorldDriver(
    NewPlaceGenerator places,
    EnvironmentGenerator scenery,
    GardenbedsManager strips,
    LocationSettings settings
) : IInitializable, ITickable, IDisposable
{
    private int _tile;

    public int Tile => _tile;

    public void Initialize()
    {
        _tile = CurrentTile;
        places.FirstGeneration();
        scenery.FirstGeneration();
        strips.FirstGeneration();
    }

    public void Tick()
    {
        while (_tile < CurrentTile)
        {
            _tile++;
            places.Regeneration(_tile);
            scenery.Regenerate(_tile);
            strips.Regeneration(_tile);
        }
    }

    public void Dispose()
    {
        places.Save();
        strips.Save();
    }

    private int CurrentTile => (int)MathF.Floor(FlyManager.Position.X / settings.CELL_SIZE);
}
