/*
 * Sets up the flight part of the game scene: asset factories, installers, and the raft with its
 * camera, sky and strip parent. RegisterAssets stores factories under path-like names, and those
 * for tiles and dunes end in StripTile, which makes each landscape on first use and keeps it in
 * Lands. SceneInstallers and BuildScene act for the game scene alone. LocationInstaller, one of
 * the installers returned, binds the strip's generators and the services for resources and drops.
 */
using Survival.Art;
using Survival.Building;
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Flight, the world clock, the weather and one-off effects.</summary>
public sealed class RouteModule : GameModule
{
    private const float FlyCameraFieldOfView = 65;

    // The tutorial's strip draws its tiles and dunes from six looks of each, found by these names.
    private const int TileVariants = 6;
    private const string TileUid = "Tile",
        DuneUid = "Dune",
        StripParentTag = "SceneLocation";

    /// <summary>
    /// Holds at most twelve landscapes, six looks each of tile and dune. The dune flag belongs in
    /// the key because both kinds use the same variant numbers.
    /// </summary>
    private static readonly RunLocal<Dictionary<(int Variant, bool IsDune), Landscape>> Lands = new(() => []);

    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Windows/FlightControl", () => new FlightInterfaceView());
        assets.Add("Windows/FlightBars", () => new FlightBarsView());
        assets.Add($"{ResourceFolders.Geyser}/{GeyserGenerator.Template}", GeyserGenerator.Burst);
        // The layer keeps ordinary raycasts from hitting the obstacle checker itself.
        assets.Add(
            "Pickables/" + CheckObstacle.Template,
            () => new SceneObject(CheckObstacle.Template) { new CheckObstacle() }.On("Ignore Raycast")
        );
        for (var variant = 0; variant < TileVariants; variant++)
        {
            // The factories run later and would share the loop's own variable, which stands at 6
            // after the loop; the copy gives each its own number, from 0 to 5.
            var look = variant;
            assets.Add($"LocationTiles/{TileUid}{look}", () => StripTile(look, false));
            assets.Add($"LocationTiles/{DuneUid}{look}", () => StripTile(look, true));
        }
    }

    /// <summary>One look of a tile or a dune, whose ground is made once per run and shared by its copies.</summary>
    private static SceneObject StripTile(int variant, bool isDune)
    {
        // The new landscape is stored and put in land in one statement, so both paths go on with a
        // filled variable.
        if (!Lands.Value.TryGetValue((variant, isDune), out var land))
            Lands.Value[(variant, isDune)] = land = Landscapes.DuneTile(variant, isDune);
        return new SceneObject(isDune ? DuneUid : TileUid) { land.CreateLook(), LocationBuilder.GroundOf(land) };
    }

    /// <summary>
    /// Other scenes get an empty list, so none of these bindings exist there.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME
            ? [new FlightInstaller(), new LocationInstaller(), new FxInstaller(), new EnvironmentMobileInstaller()]
            : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name != SceneNames.GAME)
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
        // The position counts from the raft, as the camera becomes its child: 11 back along X and
        // 3.8 up. The yaw of 90 turns the view to +X, the axis along which the strips are laid,
        // and the 12 tips it down.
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

        // The sun is given the same clouds that are added to the sky, so both work from one state.
        var clouds = new Clouds();
        scene.Add(new SceneObject("Sky") { new Sun(clouds), clouds });
        scene.Add(new SceneObject("SceneLocation") { new DrawGizmo() }.On("Default", StripParentTag));
    }
}

/// <summary>Binds the tutorial's strip of sand, and what lies about in locations.</summary>
public sealed class LocationInstaller : Installer
{
    public override void InstallBindings()
    {
        // Created without being asked for, since it works by listening to signals and would
        // otherwise miss those sent before something resolved it.
        Container.Single<LocationGenerator>().NonLazy();
        Container.Single<TileGenerator>();
        Container.Single<ResDrop>().NonLazy();
        Container.DeclareSignal<RegenerateLocation>();
        Container.Table<LocationSettings>();
        Container.Bind<IDropGenerator, DropGeneratorForPlaces>();
        // Bound a second time as IDisposable, so that it is also found among the things to dispose
        // of.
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
