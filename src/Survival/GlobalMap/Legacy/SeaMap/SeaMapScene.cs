/*
 * Builds the older sea map in code and binds the services that run it. Register adds the scene and
 * the factories for islands, crates, resources and scenery to the asset catalog; each factory runs
 * only when its asset is asked for. Build puts two separate things into the scene: a shallow sea
 * far out on Z, and a 3D map lying 3000 units up. MapWindowInstaller then binds the windows,
 * tables, signals and services, and takes some components from the scene by type, so Build has to
 * have placed them there.
 */
using Survival.Ai;
using Survival.Art;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The sea of the older map: the water round the raft's anchor, under which the islands are placed.</summary>
public sealed class SeaWater : Component
{
    /// <summary>Far from the dunes, so that the live world is left as it is.</summary>
    public static readonly Vector3 Centre = new(0, 0, 20000);
}

/// <summary>Puts the older sea map together: the water with its islands, and the 3D map with its camera rig.</summary>
public static class SeaMapScene
{
    /// <summary>The map's sea, which its route graph is laid over.</summary>
    public const string SeaMapLayer = "SeaMap";

    /// <summary>
    /// MapHeight is the Y of the map's sea surface. IslandSide and IslandHeight are the width and
    /// top of an island's ground, and SeaSide is the full width of the real sea.
    /// </summary>
    private const float MapHeight = 3000,
        IslandSide = 64,
        IslandHeight = 1.2f,
        SeaSide = 3000;
    /// <summary>
    /// Island numbers with their places on the map, where the second coordinate becomes Z: (2, (70,
    /// 30)) stands at (70, 3000, 30). The order counts, because Map hands the first island to
    /// PathMaker, and places must stay on the map's 400-unit collider.
    /// </summary>
    private static readonly (int Island, Vector2 At)[] IslandLayout =
    [
        (1, new(0, 60)),
        (2, new(70, 30)),
        (3, new(-60, 40)),
        (4, new(40, -50)),
        (5, new(-40, -60)),
    ];

    public static void Register(AssetCatalog assets)
    {
        assets.AddScene(MapComplexStarter.Scene, Build, () => [new MapWindowInstaller()]);
        // Only these three types get assets, each as a pair such as "Islands/Tutorial" and
        // "Islands/TutorialFar". Another island type needs adding here before its assets can be
        // found by name.
        foreach (var type in new[] { IslandTypes.Tutorial, IslandTypes.Sandbank, IslandTypes.Sandbank2 })
        {
            assets.Add($"Islands/{type}", () => Island(type));
            assets.Add($"Islands/{type}Far", () => FarImage(type));
        }
        // The name after "Drop/" repeats the uid given to the container, here and for the useful
        // crate below, so the two should be changed together.
        assets.Add("Drop/IslandCrate", () => Crate("IslandCrate", "Props/Crate"));
        assets.Add(
            $"Drop/{DropContainersForIsland.Useful}",
            () => Crate(DropContainersForIsland.Useful, "Props/ArmyCrate")
        );
        // Covers every value of the enum, so a new resource gets an asset by itself, with the look
        // that the switch in Resource picks for it.
        foreach (var type in Enum.GetValues<ResType>())
            assets.Add($"ResOnGardenbed/{type}", () => Resource(type));
        assets.Add("Trash/Barrel", () => Models.Create("Props/Barrel"));
        assets.Add("Grass/Grass", () => Models.Create("Nature/GrassTuft"));
        assets.Add("Trees/Tree", () => Models.Create("Nature/TallPalm"));
        assets.Add("ResourcesOnIsland/Res", () => PlayerTemplates.Pickable("Fiber"));
    }

    /// <summary>
    /// The floor's box is 1 thick and centred 1.5 below the surface, so its top lies 1 unit under
    /// the water: the water is at Y 0.4 and the floor at -0.6. Water takes half a side, hence
    /// SeaSide / 2 beside the floor's full SeaSide.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The sea is shallow: a floor just under the water keeps a swimmer from sinking away.
        var sea = new SceneObject("Sea")
        {
            new SeaWater(),
            new MeshRenderer(Water(SeaSide / 2), Material.Flat()),
            new SceneObject("Floor")
            {
                new BoxCollider { Size = new(SeaSide, 1, SeaSide), Center = new(0, -1.5f, 0) },
            },
        }.Placed(SeaWater.Centre + Vector3.UnitY * 0.4f);
        scene.Add(sea);
        scene.Add(Map());
    }

    /// <summary>
    /// Assembles the map from its parts. The points must exist before the generator and the path
    /// components, which take their roots or transforms as constructor arguments.
    /// </summary>
    private static SceneObject Map()
    {
        var camera = new Camera { FieldOfView = 50 };
        var cameraObject = new SceneObject("MapCamera") { camera };
        // The camera sits 150 units behind the stick on the stick's own Z axis, so turning the
        // stick swings the camera around it.
        cameraObject.Transform.LocalPosition = new(0, 0, -150);
        var stick = new SceneObject("Stick") { cameraObject }.Placed(new(0, MapHeight + 150, -60));
        stick.Transform.LocalEulerAngles = new(65, 0, 0);
        var stickController = stick.Add(new CameraStickController(camera));
        var mover = stick.Add(new CameraMover());
        var touchpad = new UITouchpad();
        // Add returns the component and not the object, so the object is reached through
        // touch.SceneObject below. The player and enter variables work the same way.
        var touch = new SceneObject("Touch").Add(new TouchpadController());
        var rig = new SceneObject("Rig") { stick, touch.SceneObject };
        var view = rig.Add(new ViewController(stickController, mover, touch));

        var islands = new SceneObject("IslandsOnMap");
        // Each point is named with the uid of index (1, number), while its label takes the bare
        // number. Both come from one layout entry and so stay in step.
        foreach (var (number, at) in IslandLayout)
            islands.Add(
                Named(
                    MapPoint(new Index(1, number).GetUid(), new(at.X, MapHeight, at.Y), "Nature/Plateau"),
                    new(MapPointType.Island, number)
                )
            );
        // Holds one anchor, number 1, at the middle of the map. It is the same number that a new
        // AvailablePlaces record starts with as open and visited.
        var anchors = new SceneObject("PlayerAnchors")
        {
            Named(MapPoint("1", new(0, MapHeight, 0), "Props/Raft"), new(MapPointType.PlayerAnchor, 1)),
        };
        // Starts with no children and is handed to the generator as the root for enemy anchors.
        var enemies = new SceneObject("EnemyAnchors");
        // The raft and the swimmer share one spot 1 unit above the map's sea, and PlayerView is
        // given both.
        var raft = Models.Create("Props/Raft").Placed(new(0, MapHeight + 1, 0));
        var swimmer = Models.Create("Props/Buoy").Placed(new(0, MapHeight + 1, 0));
        var player = new SceneObject("Markers") { raft, swimmer }.Add(new PlayerView(raft, swimmer));
        var enter = new SceneObject("Enter")
        {
            Models.Create("Props/Anchor"),
            new SphereCollider { Radius = 6, IsTrigger = true },
        }
            .Placed(new(0, MapHeight + 2, 0))
            .Add(new UIMapButton());
        // The collider is 1 thick and centred half a unit down, so its top is exactly at
        // MapHeight. The graph's mask takes only SeaMapLayer, so this object must stay on that
        // layer or the graph finds no sea to cover. The drawn water is 440 wide and reaches past
        // the 400-wide collider, so its outer 20 units on each side are only for show.
        var ground = new SceneObject("MapSea")
        {
            // Opaque, so that the path lines drawn over it are not washed out by it.
            new MeshRenderer(Water(220), new Material { Lighting = LightModel.Unlit }),
            new BoxCollider { Size = new(400, 1, 400), Center = new(0, -0.5f, 0) },
            new NavGraph
            {
                Area = new(new(0, MapHeight, 0), new(420, 40, 420)),
                Mask = LayerMask.Of(SeaMapLayer),
                CellSize = 2,
                WalkerRadius = 3,
            },
        }
            .Placed(new(0, MapHeight, 0))
            .On(SeaMapLayer);
        var generator = new MapIslandGenerator(islands, anchors, enemies, player, view, enter);
        var map = new SceneObject("MapGenerator")
        {
            ground,
            islands,
            anchors,
            enemies,
            player.SceneObject,
            enter.SceneObject,
            rig,
            new SceneObject("Lines") { new PathsViewer() },
            new SceneObject("Regrowth") { new DestroyTimesView() },
            generator,
        };
        map.Add(new PathFinder(generator));
        // GetChild(0) picks the only player anchor and the first island of IslandLayout. Both
        // roots must already have their children here, and reordering the layout changes which
        // island is passed.
        map.Add(
            new PathMaker(
                ground.Require<NavGraph>(),
                islands.Transform,
                anchors.Transform,
                anchors.Transform.GetChild(0),
                islands.Transform.GetChild(0)
            )
        );
        return map;
    }

    /// <summary>Writes the point's name on the sea just below it.</summary>
    private static SceneObject Named(SceneObject point, MapPoint named)
    {
        // The label is a child of the point, so it keeps its offset of 9 units towards negative Z
        // wherever the point is placed. The same point is returned so that calls can be nested.
        point.Add(new SceneObject("Name") { new MapPointLabel(named) }.Placed(new(0, 0, -9)));
        return point;
    }

    /// <summary>
    /// Makes a flat square of twice the given half side: 220 gives 440. The corners run so that the
    /// cross product of the first two edges points up; reversing them would turn the face
    /// downwards.
    /// </summary>
    private static Mesh Water(float half)
    {
        var builder = new MeshBuilder();
        builder.Face(
            [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
            Color.Hex("#4FB4CF")
        );
        return builder.ToMesh();
    }

    /// <summary>
    /// Builds a point that can be touched on the map, used for islands and the player's anchor
    /// alike. The model is the only part that differs apart from name and place.
    /// </summary>
    private static SceneObject MapPoint(string name, Vector3 at, string model)
    {
        var centre = new SceneObject("Center");
        var bottom = new SceneObject("Bottom").Placed(new(0, 0, -17));
        var up = new SceneObject("Up").Placed(new(0, 14, 0));
        // The placements refer to the transforms of three children, so these must also be added to
        // the point below or they would not move with it. Bottom lies 17 units towards negative Z
        // and Up 14 units above the centre.
        var placement = new ButtonPlacement
        {
            Placements =
            [
                new() { Type = PlacementType.Center, Point = centre.Transform },
                new() { Type = PlacementType.Bottom, Point = bottom.Transform },
                new() { Type = PlacementType.Up, Point = up.Transform },
            ],
        };
        return new SceneObject(name)
        {
            Models.Create(model),
            centre,
            bottom,
            up,
            new SphereCollider { Radius = 10, IsTrigger = true },
            new UIMapButton(),
            new ButtonPlacementOnMap(placement),
        }.Placed(at);
    }

    /// <summary>
    /// Builds the template of one island. The type changes only the object's name and whether the
    /// sack is listed among the ready containers; ground, spawn point and rings are the same for
    /// all.
    /// </summary>
    private static SceneObject Island(IslandTypes type)
    {
        var spawn = new SceneObject("PlayerSpawn").Placed(new(0, 2, -18));
        var look = new SceneObject("View").Placed(new(0, 2, 0));
        // Spreads count points evenly round the centre, starting at positive Z and turning towards
        // positive X. Ring("Drop", 3, 9) gives (0, 20, 9), about (7.8, 20, -4.5) and about (-7.8,
        // 20, -4.5). The points hang at Y 20, far above the ground and not on it, and have no
        // parent until the loop below adds them.
        Transform[] Ring(string name, int count, float radius) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i =>
                        new SceneObject($"{name}{i}")
                            .Placed(
                                new(
                                    MathF.Sin(i * MathF.Tau / count) * radius,
                                    20,
                                    MathF.Cos(i * MathF.Tau / count) * radius
                                )
                            )
                            .Transform
                    ),
            ];
        // A sack that stands in the template itself, beside the containers the island is filled with.
        var sack = new SceneObject("IslandSack")
        {
            Models.Create("Props/Sack"),
            BoxCollider.Standing(new(0.8f, 0.6f, 0.8f)),
            new DropContainerComponent("Open"),
        }
            .On(DropContainerManager.Tag, DropContainerManager.Tag)
            .Placed(new(-6, 1, -10));
        // The radii run from 6 to 20 and must stay under 30, half the side of the ground's
        // collider, for the points to be over land.
        Transform[] drop = Ring("Drop", 3, 9),
            enemy = Ring("Enemy", 3, 12),
            trash = Ring("Trash", 4, 14),
            res = Ring("Res", 5, 6),
            big = Ring("Big", 5, 16),
            trees = Ring("Tree", 6, 20);
        // Six of these arguments have the same type, so swapping two still compiles but mixes up
        // what is placed where. The tutorial island still has the sack standing on it, but passes
        // an empty list in its place.
        var environment = new EnvironmentModel(
            drop,
            enemy,
            trash,
            res,
            type == IslandTypes.Tutorial ? [] : [sack.Get<DropContainerComponent>()!],
            big,
            trees
        );
        var places = new SceneObject("Environment") { environment, sack };
        // Makes every ring point a child of the template, so that it belongs to the island and
        // moves with it. A new ring has to be added to this array as well as to the model above.
        foreach (var place in new[] { drop, enemy, trash, res, big, trees }.SelectMany(ring => ring))
            places.Add(place.SceneObject);
        // The box is 2 high and centred on zero, so its top is at Y 1: the sack stands on it and
        // the spawn point is 1 unit above. The model is wider, 64 against 60, and its highest
        // point is at 1.2.
        var ground = new SceneObject("Ground")
        {
            Flattened(Models.Create("Nature/Plateau"), IslandSide, IslandHeight),
            new BoxCollider { Size = new(60, 2, 60), Center = new(0, 0, 0) },
            // The island's creatures wander over the default layer, as they do everywhere.
            new SceneObject("Walkable")
            {
                new BoxCollider { Size = new(60, 2, 60), Center = new(0, -0.01f, 0) },
            },
        }.On(IslandLayers.Island);
        return new SceneObject(type.ToString())
        {
            ground,
            spawn,
            look,
            places,
            new IslandPoints(spawn.Transform, look.Transform),
        };
    }

    /// <summary>What the raft sees of an island before it is loaded: its ground alone, with nothing to touch.</summary>
    private static SceneObject FarImage(IslandTypes type) =>
        new($"{type}Far") { Flattened(Models.Create("Nature/Plateau"), IslandSide, IslandHeight) };

    /// <summary>Scales a model to a low island of the given side whose top is at the given height.</summary>
    private static SceneObject Flattened(SceneObject model, float side, float height)
    {
        // The bounds must be read before the scale is changed, since both the scale and the offset
        // are worked out from the unscaled size. Each axis is scaled by itself, so the model must
        // have some extent on all three. With a height of 10, a top at 8 and a target of 1.2, the
        // scale is 0.12, the scaled top is 0.96, and a lift of 0.24 brings it to 1.2.
        var bounds = Locations.LocationBuilder.BoundsOf(model);
        model.Transform.LocalScale = new(side / bounds.Size.X, height / bounds.Size.Y, side / bounds.Size.Z);
        model.Transform.LocalPosition = new(
            -bounds.Center.X * side / bounds.Size.X,
            height - bounds.Max.Y * height / bounds.Size.Y,
            -bounds.Center.Z * side / bounds.Size.Z
        );
        return model;
    }

    /// <summary>
    /// The uid serves both as the object's name and as the container's own uid, and the container
    /// tag is passed to On twice, as for the sack on the island.
    /// </summary>
    private static SceneObject Crate(string uid, string model) =>
        new SceneObject(uid)
        {
            Models.Create(model),
            BoxCollider.Standing(new(1, 1, 1)),
            new DropContainerComponent(uid),
        }.On(DropContainerManager.Tag, DropContainerManager.Tag);

    private static SceneObject Resource(ResType type)
    {
        // The arms are tried from the top and the ranges follow the enum's order. Any value from
        // Flower1 upwards without an earlier arm looks like flowers, and whatever is left becomes
        // a boulder, so where a new ResType is inserted decides its look.
        var look = Models.Create(
            type switch
            {
                ResType.Tree => "Nature/TallPalm",
                ResType.Reed => "Nature/Reeds",
                ResType.Water => "Nature/Pond",
                ResType.Oil => "Props/Barrel",
                >= ResType.Fern1 and <= ResType.Fern4 => "Nature/GreenShrub",
                >= ResType.Flower1 => "Nature/Flowers",
                _ => "Nature/Boulder",
            }
        );
        // The look is both a child of the object and the argument of ResChangerView, so the view
        // acts on the very model that is shown.
        return new SceneObject(type.ToString())
        {
            look,
            new SphereCollider { Radius = 1.2f, IsTrigger = true },
            new ResChangerView(look),
        }.On(IslandLayers.ResOnIsland);
    }
}

/// <summary>Binds the older sea map and its islands, in the scene that holds them.</summary>
public sealed class MapWindowInstaller : Installer
{
    public override void InstallBindings()
    {
        // Each window is bound under a name of its own, and those that pass no window type take
        // the default of BindWindow.
        Container.BindWindow<MapComplexView>("SeaMapComplex");
        Container.BindWindow<MapPanelView>("SeaMapPanel", WindowType.Control);
        Container.BindWindow<UIMapStatusBar>("SeaMapStatus", WindowType.Control);
        Container.BindWindow<PinPanel>("SeaMapPins", WindowType.Control);
        // The order value belongs to GlobalMapInstaller, so changing it there moves this service
        // too.
        Container.Single<SwimEnergy>().Order(GlobalMapInstaller.LoadsFirst);
        Container.Single<EnergyDistributor>().NonLazy();
        Container.Single<MapPanelManager>().NonLazy();
        // Transitions is a nested type with a binding of its own, as binding the manager doesn't
        // cover it. NoBoatWindowManager has the same pair below.
        Container.Single<MapPanelManager.Transitions>();
        Container.Single<MapWindowManager>();
        Container.Single<MapComplexManager>();
        Container.Single<GlobalMapManager>();
        Container.Single<JourneyManager>();
        Container.Single<PlayerPositionManager>();
        // Its constructor takes IslandsSystem and IslandsGenerator, both bound further down, and
        // an IDataService, which this installer doesn't bind.
        Container.Single<AvailablePlacesManager>();
        Container.Single<GlobalMapSignals>();
        Container.Single<MapCloser>().NonLazy();
        Container.Single<MapPointToString>();
        Container.Single<CurrentLocationInformer>().NonLazy();
        Container.Single<MapStatusPanelManager>().NonLazy();
        Container.Single<PinSystem>().NonLazy();
        // Gathers the two panel managers bound above into one list, with the map panel first. A
        // further panel has to be added here to reach whoever takes the list.
        Container.FromMethod<List<IPanel>>(c => [c.Resolve<MapPanelManager>(), c.Resolve<MapStatusPanelManager>()]);
        // This and the next five bindings take components that Build has put in the scene:
        // SeaWater from the sea, the others from Map. Removing one there leaves its binding with
        // nothing to find.
        Container.FromScene<MapIslandGenerator>();
        Container.FromScene<PathFinder>();
        Container.FromScene<PlayerView>();
        Container.FromScene<DestroyTimesView>();
        Container.FromScene<SeaWater>();
        Container.FromScene<PathsViewer>();
        Container.DeclareSignal<PathDistance>();
        Container.DeclareSignal<CreatePath>();
        Container.DeclareSignal<PathCreated>();
        Container.DeclareSignal<UpdatePath>();
        Container.DeclareSignal<СhangePath>();
        Container.DeclareSignal<PathDone>();
        Container.Single<PathwaySignals>();
        Container.Single<PathCalculator>();
        Container.Single<PathController>();
        Container.Single<PathInformer>();
        // The table that AvailablePlacesManager builds a new record from and looks quests up in.
        Container.Table<IslandsSystem>();
        Container.Table<AnchorRequired>();
        Container.Table<PathViewSettings>();
        Container.DeclareSignal<StartSwimSingal>();
        // What no other installer binds, and the sea map needs to run.
        Container.Table<EnergyData>();
        Container.Single<IslandsGenerator>();
        Container.Single<IslandsFabric>();
        Container.Single<IslandsViewManager>();
        Container.Single<MapSwimWindows>();
        Container.Single<SwimIslandManager>();
        Container.Single<SwimHomeRaftManager>();
        Container.Single<AddEnergyManager>();
        Container.Single<RequestManagerNew>();
        // The windows for the swim, energy and request managers bound just above. The newer
        // request window and the older list below have separate names, so both can be bound
        // together.
        Container.BindWindow<SwimIslandView>("SeaMapSwimIsland");
        Container.BindWindow<SwimHomeRaftView>("SeaMapSwimHome");
        Container.BindWindow<AddEnergyView>("SeaMapAddEnergy");
        Container.BindWindow<IslandConditionsViewNew>("SeaMapRequest");
        // The older requirement list, the supplies notice and the boat notice, which nothing in the map opens.
        Container.Single<RequestManager>();
        Container.Single<NeedWaterFoodWindowManager>();
        Container.Single<NoBoatWindowManager>();
        Container.Single<NoBoatWindowManager.Transitions>();
        Container.BindWindow<IslandConditionsView>("SeaMapRequestList");
        Container.BindWindow<NeedWaterFoodWindow>("SeaMapSupplies");
        Container.BindWindow<NoBoatWindow>("SeaMapNoBoat");
        Container.Single<IslandCheckConditions>();
        Container.Single<UseFulDropManager>();
        Container.Table<IslandPrefabs>();
        Container.Table<IslandMarkerData>();
        Container.Table<IslandRequired>();
        Container.Table<IslandsEnvironmentObjects>();
        Container.Table<EnemiesOnIslands>();
        Container.Table<ResOnIslandData>();
        Container.Table<IslandDropData>();
        Container.Single<DestroyTimeStorage>();
        Container.Single<IslandContainersSaver>();
        Container.Single<SpawningResOnIslandManager>();
        // The signal's type is nested in the manager above, yet it is declared separately like the
        // other signals.
        Container.DeclareSignal<SpawningResOnIslandManager.PickaxeHit>();
        Container.Single<SpawingObjectsManagerForIsland>();
        Container.Single<EnemySpawingManagerForIsland>();
        Container.Single<PlaceStarter>().NonLazy();
        Container.Single<MapPointEntrance>().NonLazy();
        Container.DeclareSignal<EnterMapPoint>();
        Container.DeclareSignal<PlayerOnIsland>();
        Container.Single<MarkerInstaller>();
    }
}
