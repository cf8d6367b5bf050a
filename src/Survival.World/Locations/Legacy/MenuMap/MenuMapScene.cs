/*
 * Describes the older map as data, builds its scene, binds its services and opens it from the main
 * menu. MenuMapModule registers the scene and gives the main menu a MenuMapStarter, which loads
 * the scene on first use and then opens MapManager's window. The uids in Places tie the parts
 * together: the table makes a view for each, MapSettings binds it by uid, and MenuMapInstaller
 * binds a controller under the same uid. The scene's objects are found later by type or by root
 * name, so both must stay in step with the installers.
 */
using Survival.Art;
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>
/// The older world map of the main menu, as a scene added to the menu: the dry sea with the raft, a house, a temple, a
/// stranded boat and a ring of islands, each under a marker, and a camera that flies in to them along two recorded paths.
/// </summary>
public static class MenuMapScene
{
    public const string SceneName = "MenuWorldMap";

    /// <summary>Far from the menu's own backdrop.</summary>
    public static readonly Vector3 Origin = new(-9000, 0, 9000);

    private const float DayHour = 9.5f;

    /// <summary>
    /// Positions are relative to the stand, not the world: here the camera hangs 380 above and 330
    /// behind it, about 503 away. The close shot is about 148 away.
    /// </summary>
    private static readonly PathKey[] Far = [new(0, new(0, 380, -330), Vector3.Zero)];
    private static readonly PathKey[] Close = [new(0, new(0, 70, -130), Vector3.Zero)];
    private const float FlightSeconds = 1.4f;

    /// <summary>The places, by uid, where they stand on the map and what stands there.</summary>
    public static readonly (
        string Uid,
        Vector2 At,
        Func<SceneObject, LocationView> View,
        Func<SceneObject> Model
    )[] Places =
    [
        ("Zavu", new(0, 0), model => new RaftLocationView(model), () => Scaled("Map/Raft", 2.2f)),
        ("House", new(125, 55), model => new HouseLocationView(model), () => Scaled("Landmarks/Townhouse", 4)),
        ("Temple", new(-115, 70), model => new TempleLocationView(model), () => Scaled("Landmarks/BellTower", 3)),
        ("BoatIsland", new(-35, -130), model => new BoatLocationView(model), () => Scaled("Landmarks/Hull", 3.5f)),
        ("Islands", new(225, -70), model => new IslandsLocationView(model), Islands),
    ];

    /// <summary>
    /// The installers are made by a function, so each call gets a new location table.
    /// </summary>
    public static void Register(AssetCatalog assets) =>
        assets.AddScene(
            SceneName,
            Build,
            () => [new MapSettings(Table()), new TimelinesInstaller(), new MenuMapInstaller()]
        );

    /// <summary>
    /// House at (125, 55) comes out at (-8875, 0, 9055). An uid not in Places yields the default
    /// entry, whose offset is zero, and so gives Origin, the same spot as Zavu.
    /// </summary>
    public static Vector3 PlaceOf(string uid) => Origin + Flat(Array.Find(Places, place => place.Uid == uid).At);

    private static LocationsDb Table() =>
        new()
        {
            Locations =
            [
                .. Places.Select(place => new Template<LocationView>(
                    place.Uid,
                    () => place.View(place.Model()).Do(view => view.Transform.Position = Origin + Flat(place.At))
                )),
            ],
            MarkerPrefab = new Template("Marker", () => new MarkerView().SceneObject),
        };

    private static void Build(Scene scene)
    {
        var air = new Atmosphere { HazeDistance = 3000 };
        // The hour is passed as a share of the day: 9.5 / 24 is about 0.396.
        Daylight.Apply(air, DayHour / 24);
        var camera = new SceneObject("MapCamera")
        {
            new Camera
            {
                FieldOfView = 45,
                Near = 2,
                Far = 3000,
                ShadowReach = 12,
                Atmosphere = air,
            },
        }.On("Default", Camera.MainTag);
        // The dummy and the stand start at the same spot, so there is no glide before the first
        // flight.
        var dummy = new SceneObject("Dummy").Placed(PlaceOf("Zavu")).Add(new Dummy());
        // The camera is a child of the stand, which lets the flights move it locally while the
        // stand follows and turns on its own.
        var stand = new SceneObject("MapStand") { camera }.Placed(dummy.Transform.Position);
        stand.Add(new MapControls(camera.Transform, dummy));
        // No flight plays at the start, so the camera is put at the beginning of the way in by
        // hand; otherwise it would jump when FlyIn starts.
        Pose(camera.Transform, Far[0]);
        scene.Add(
            new SceneObject("MenuMap")
            {
                Models.Create("Map/Terrain"),
                new BoxCollider { Center = Vector3.Down, Size = new(800, 2, 800) },
            }.Placed(Origin)
        );
        scene.Add(dummy.SceneObject);
        scene.Add(stand);
        // TimelinesInstaller finds both flights by these names among the scene's roots, so
        // renaming or nesting them breaks the camera paths.
        scene.Add(new SceneObject("FlyIn") { Path(camera.Transform, Far[0], Close[0]) });
        scene.Add(new SceneObject("FlyOut") { Path(camera.Transform, Close[0], Far[0]) });
        scene.Add(new AudioPlayer().SceneObject);
    }

    private static TimelinePlayer Path(Transform camera, PathKey start, PathKey end)
    {
        // A rise or fall past the side, so that the flight is not a plain slide.
        var middle = (start.Position + end.Position) / 2 + new Vector3(40, 20, 0);
        return new TimelinePlayer().Move(
            camera,
            start with
            {
                Time = 0,
            },
            new(FlightSeconds / 2, middle, Vector3.Zero),
            end with
            {
                Time = FlightSeconds,
            }
        );
    }

    /// <summary>
    /// Only the direction to the target counts, so the look-at matrix is built from zero and the
    /// position is set apart. The key must not stand on its target or straight above or below it,
    /// since no turn can be worked out from that.
    /// </summary>
    private static void Pose(Transform camera, PathKey key)
    {
        camera.LocalPosition = key.Position;
        camera.LocalRotation = Quaternion.CreateFromRotationMatrix(
            Matrix4x4.CreateLookAt(
                Vector3.Zero,
                Vector3.Normalize((key.LookAt ?? Vector3.Zero) - key.Position),
                Vector3.UnitY
            )
        );
    }

    /// <summary>
    /// The map's second coordinate becomes Z, and height is zero.
    /// </summary>
    private static Vector3 Flat(Vector2 at) => new(at.X, 0, at.Y);

    private static SceneObject Scaled(string model, float scale)
    {
        var look = Models.Create(model);
        // Multiplies rather than sets, so a scale the model already has is kept.
        look.Transform.LocalScale *= scale;
        return look;
    }

    private static SceneObject Islands()
    {
        var ring = new SceneObject("Islands");
        foreach (var (index, at) in new Vector2[] { new(-26, 10), new(24, 16), new(4, -26) }.Index())
            ring.Add(
                new SceneObject($"Islet{index}")
                {
                    Scaled("Nature/Plateau", 1.6f),
                    Scaled("Nature/TallPalm", 3).Placed(new(0, 5, 0), index * 90),
                }.Placed(Flat(at))
            );
        return ring;
    }
}

/// <summary>Binds the world map's managers, its places' controllers and its signals.</summary>
public sealed class MenuMapInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<MapSignals.ZoomIn>();
        Container.DeclareSignal<MapSignals.ZoomOut>();
        Container.DeclareSignal<MapSignals.LookAt>();
        Container.DeclareSignal<MapSignals.LevelUp>();
        Container.DeclareSignal<MapSignals.Zavu>();
        Container.DeclareSignal<BuildingsChange>();
        Container.DeclareSignal<Misclick>();
        Container.BindWindow<MapView>("WorldMapMenu");
        Container.Single<MapManager>();
        Container.Single<MarkerManager>();
        Container.Single<MapCameraManager>();
        Container.Single<LocationFactory>();
        Container.Single<IslandsManager>();
        Container.Single<SidePanelManager>();
        Container.Single<EventPanelManager>();
        Container.Single<EventPanelManager.Transitions>();
        Container.Single<EventRewardManager>();
        Container.BindWindow<UIRewardView>("MapEventReward");
        Container.Single<AnnounceManager>();
        // The dummy and the stand are taken from the built scene, so the camera manager moves the
        // same dummy that the stand follows.
        Container.FromScene<Dummy>();
        Container.FromScene<MapControls>();
        // Each controller is bound as ILocation under its place's uid, with a function that
        // fetches the matching view when the controller is made.
        Container
            .FromMethod<ILocation>(c => new RaftLocationController(
                View<RaftLocationView>(c, "Zavu"),
                c.Resolve<WindowsController>(),
                c.Resolve<MyVideoPlayer>(),
                c.Resolve<Loading>()
            ))
            .WithId("Zavu");
        Container
            .FromMethod<ILocation>(c => new HouseLocationController(View<HouseLocationView>(c, "House")))
            .WithId("House");
        Container
            .FromMethod<ILocation>(c => new TempleLocationController(View<TempleLocationView>(c, "Temple")))
            .WithId("Temple");
        Container
            .FromMethod<ILocation>(c => new BoatLocationController(View<BoatLocationView>(c, "BoatIsland")))
            .WithId("BoatIsland");
        Container
            .FromMethod<ILocation>(c => new IslandsLocationController(View<IslandsLocationView>(c, "Islands")))
            .WithId("Islands");
    }

    /// <summary>
    /// The cast throws if the view bound under the uid is of another type than the controller
    /// expects.
    /// </summary>
    private static T View<T>(Injector container, string uid)
        where T : LocationView => (T)container.Resolve<LocationView>(uid);
}

/// <summary>Opens the older world map over the main menu, adding its scene the first time.</summary>
public sealed class MenuMapStarter(WindowsController windows, RoutineHost routines)
{
    public void Show()
    {
        // Once added, the scene is reused and the window opens at once, without a routine.
        if (SceneManager.IsLoaded(MenuMapScene.SceneName))
            windows.Open<MapManager>();
        else
            routines.StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        // The window has to wait for the load, because MapManager is bound by the scene's own
        // installers.
        yield return SceneManager.LoadAdditive(MenuMapScene.SceneName);
        windows.Open<MapManager>();
    }
}

/// <summary>Adds the older world map to the main menu, for journeys and pictures; the shipped menu has none.</summary>
public sealed class MenuMapModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => MenuMapScene.Register(assets);

    /// <summary>
    /// Only the main menu gets the starter; for other scenes the list is empty.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.MAIN_MENU ? [new MenuMapStarterInstaller()] : [];
}

/// <summary>Binds the way into the older world map.</summary>
public sealed class MenuMapStarterInstaller : Installer
{
    public override void InstallBindings() => Container.Single<MenuMapStarter>();
}
