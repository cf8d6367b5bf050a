using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.GlobalMap;

/// <summary>Lays out the map: the dry sea, a small model and a marker for each destination, the raft and the camera.</summary>
internal static class GlobalMapScene
{
    private const float Side = 800,
        CameraHeight = 510,
        CameraPitch = 60,
        ModelScale = 1.25f,
        MesaRadius = 20,
        MesaHeight = 30;

    /// <summary>Far from the real raft, which stays loaded while the map is open.</summary>
    private static readonly Vector3 s_origin = new(4000, 0, 4000);

    /// <summary>From the middle of a destination's model to where the raft sets down, and to its marker.</summary>
    private static readonly Vector3 s_landing = new(44, 0, -8),
        s_marker = new(0, 0, -28);

    /// <summary>The routes have to go round these.</summary>
    private static readonly Vector3[] s_mesas =
    [
        new(165, 0, -20),
        new(-85, 0, -45),
        new(55, 0, 120),
        new(35, 0, -105),
        new(-45, 0, 165),
        new(190, 0, 150),
        new(125, 0, -160),
        new(-215, 0, 25),
    ];

    public static void Build(Scene scene)
    {
        var graph = new NavGraph
        {
            Area = new(s_origin, new(Side, 4 * MesaHeight, Side)),
            CellSize = 8,
            WalkerRadius = 6,
            WalkerHeight = 14,
            StepHeight = 1,
            SlopeLimit = 10,
            SearchBudget = 12000,
        };
        var map = new SceneObject("Map")
        {
            Models.Create("Map/Terrain"),
            new BoxCollider { Center = Vector3.Down, Size = new(Side, 2, Side) },
            graph,
        }.Placed(s_origin);
        foreach (var (index, place) in s_mesas.Index())
            map.Add(
                new SceneObject("Mesa")
                {
                    Models.Create("Map/Mesa"),
                    new CapsuleCollider { Radius = MesaRadius, Height = 2 * (MesaRadius + MesaHeight) },
                }.Placed(place, index * 77)
            );

        var places = Tables.Get<GlobalMapLocationsData>().Locations;
        map.Add(new LocationViewService(places.ConvertAll(place => AddDestination(map, place))));
        var home =
            places.Find(place => place.Uid == AITravelSystem.DEFAULT_START_LOCATION_UID)?.MapPosition ?? Vector3.Zero;
        AddRaft(map, home + s_landing);
        map.Add(MapCamera(home, places));
        scene.Add(map);
    }

    /// <summary>
    /// Where the camera may rest: round the camp, and out to every place's marker and landing, which the camera glides
    /// to when asked or after an arrival. A narrower area pulled it back from there a moment later, and the map slid
    /// from under a quick click.
    /// </summary>
    private static Bounds RestingArea(List<LocationModel> places, Vector3 offset)
    {
        const float AroundCamp = 70;
        Vector3 low = new(-AroundCamp, -2 * CameraHeight, -AroundCamp),
            high = new(AroundCamp, 2 * CameraHeight, AroundCamp);
        foreach (var place in places)
        foreach (var point in new[] { place.MapPosition + s_landing, place.MapPosition + s_marker })
            (low, high) = (Vector3.Min(low, point with { Y = low.Y }), Vector3.Max(high, point with { Y = high.Y }));
        return new(s_origin - offset + (low + high) / 2, high - low);
    }

    private static LocationView AddDestination(SceneObject map, LocationModel place)
    {
        var landing = new SceneObject("Landing").Placed(s_landing);
        var marker = new LocationView(place.Uid, landing.Transform);
        map.Add(
            new SceneObject("Destination")
            {
                Enlarged("Map/" + place.Uid),
                landing,
                marker.SceneObject.Placed(s_marker),
            }.Placed(place.MapPosition)
        );
        return marker;
    }

    private static void AddRaft(SceneObject map, Vector3 place)
    {
        var seeker = new PathRequester();
        var raft = new RaftAI(seeker);
        var dash = new Texture(2, 1, [255, 244, 222, 255, 255, 244, 222, 0]) { Repeats = true };
        var line = new LineRenderer
        {
            Width = 3.5f,
            TextureLength = 14,
            Material = Material.Flat(dash),
            Enabled = false,
        };
        map.Add(new SceneObject("Raft") { Enlarged("Map/Raft"), seeker, raft }.Placed(place, 60));
        map.Add(new SceneObject("Route") { line, new TravelPathView(line) });
        map.Add(new TravelTimerView(raft.Transform).SceneObject);
    }

    private static SceneObject Enlarged(string name)
    {
        var model = Models.Create(name);
        model.Transform.LocalScale *= ModelScale;
        return model;
    }

    private static SceneObject MapCamera(Vector3 home, List<LocationModel> places)
    {
        // What is looked at sits above the middle: the near ground fills more of the picture, and markers hang below their places.
        const float Lead = 64;
        var offset = Vector3.Forward * (CameraHeight / MathF.Tan(float.DegreesToRadians(CameraPitch)) + Lead);
        var camera = new Camera
        {
            FieldOfView = 42,
            Near = 20,
            ShadowReach = 10,
            Atmosphere = new() { HazeDistance = 4000 },
        };
        var view = new CameraView(camera, RestingArea(places, offset), offset);
        var stand = new SceneObject("MapCamera") { camera, view }
            .On("Default", Camera.MainTag)
            .Placed(home - offset + Vector3.Up * CameraHeight);
        stand.Transform.LocalEulerAngles = new(CameraPitch, 0, 0);
        return stand;
    }
}
