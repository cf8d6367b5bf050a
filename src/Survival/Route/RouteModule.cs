using Survival.Building;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Flight, the world clock, the weather and one-off effects.</summary>
public sealed class RouteModule : GameModule
{
    private const float FlyCameraFieldOfView = 65;

    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Windows/FlightControl", () => new FlightInterfaceView());
        assets.Add("Windows/FlightBars", () => new FlightBarsView());
        for (var variant = 0; variant < TileGenerator.Variants; variant++)
        {
            var look = variant;
            assets.Add($"LocationTiles/{TileGenerator.TileUid}{look}", () => TileGenerator.Template(look, false));
            assets.Add($"LocationTiles/{TileGenerator.DuneUid}{look}", () => TileGenerator.Template(look, true));
        }
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.Game
            ? [new FlightInstaller(), new LocationInstaller(), new FxInstaller(), new EnvironmentMobileInstaller()]
            : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name != SceneNames.Game)
            return;
        // Behind the raft and low enough to see the way ahead under the balloon.
        var camera = new SceneObject("FlyCamera")
        {
            new Camera
            {
                FieldOfView = FlyCameraFieldOfView,
                ShadowReach = 2.2f,
                Enabled = false,
                CullingMask = PlayerTemplates.WorldLayers,
            },
        };
        camera.On("Default", FlyCameraManager.Tag).Placed(new(-11, 3.8f, -1.5f)).Transform.LocalEulerAngles = new(
            12,
            90,
            0
        );
        scene.Add(
            new SceneObject("Raft")
            {
                new FlyView(),
                new SceneObject("Construction") { new NewBuildView() },
                camera,
            }
        );

        var clouds = new Clouds();
        scene.Add(new SceneObject("Sky") { new Sun(clouds), clouds });
        scene.Add(new SceneObject("SceneLocation") { new DrawGizmo() }.On("Default", TileGenerator.ParentTag));
    }
}

/// <summary>Binds the tutorial's strip of sand, and what lies about in locations.</summary>
public sealed class LocationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<LocationGenerator>().NonLazy();
        Container.Single<TileGenerator>();
        Container.Single<ResDrop>().NonLazy();
        Container.DeclareSignal<RegenerateLocation>();
        Container.Table<LocationSettings>();
        Container.Bind<IDropGenerator, DropGeneratorForPlaces>();
        Container.Bind<IDisposable, DropGeneratorForPlaces>();
        Container.Single<DropGeneratorSaver>();
        Container.Single<GardenBedMarkerAction>();
        Container.Single<GardenbedTickSpawner>();
        Container.Single<GardenbedDrop>();
        Container.Table<GardenbedObjectsData>();
        Container.Table<FreeResData>();
        Container.Single<MapLocationFreeResourcesManager>();
        Container.Single<MapLocationFreeResourcesSaver>();
        Container.Single<MapLocationFreeResourcesCollectListener>().NonLazy();
    }
}
