using Survival.Ai;
using Survival.Art;
using Survival.Locations;
using Survival.Player;

namespace Survival.Route;

/// <summary>The places that the route sets beside the raft's way, each a scene whose root is named after it.</summary>
public static class RoutePlaces
{
    public const string Hamlet = "Place_Hamlet",
        Well = "Place_Well",
        Camp = "Place_Camp",
        Wreck = "Place_Wreck";

    private const float PadSize = 60,
        PadTop = 1.6f;

    public static IReadOnlyList<(string Uid, Func<SceneObject> Build)> All =>
        [(Hamlet, BuildHamlet), (Well, BuildWell), (Camp, BuildCamp), (Wreck, BuildWreck)];

    /// <summary>The templates that the places' props files name.</summary>
    public static PropPrefabsDataForLocations PropTemplates() =>
        new([
            .. new[]
            {
                "Nature/PalmTree",
                "Nature/TallPalm",
                "Nature/Boulder",
                "Nature/DryShrub",
                "Nature/Cactus",
            }.Select(model => new Template(model[(model.IndexOf('/') + 1)..], () => Models.Create(model))),
        ]);

    /// <summary>Two houses, each with loot of its own inside, a yard of palms and a snake.</summary>
    public static SceneObject BuildHamlet()
    {
        var root = Ground(Hamlet, new PlaceComponent { ShiftZ = 20, Side = SideType.Random });
        root.Add(House("House_Food", new(-10, PadTop, 4), ["Crate (1)", "Barrel (1)", "Sack (1)"]));
        root.Add(House("House_Weapon", new(10, PadTop, -4), ["Crate (2)", "Crate (3)", "Barrel (2)"]));
        root.Add(Thing("Barrel (3)", "Props/Barrel", new(0, PadTop, 12)));
        root.Add(Thing("Sack (2)", "Props/Sack", new(3, PadTop, 13)));
        root.Add(Thing("Crate (4)", "Props/Crate", new(-3, PadTop, -12)));
        root.Add(Thing("Campfire", "Props/Campfire", new(0, PadTop, 0)));
        root.Add(new SceneObject("SnakePlace") { new EnemyPlace() }.Placed(new(18, PadTop, 14)));
        return root;
    }

    public static SceneObject BuildWell()
    {
        var root = Ground(Well, new PlaceComponent { ShiftZ = 10, Side = SideType.OnlyLeft });
        root.Add(Thing("Well", "Props/Well", new(0, PadTop, 0)));
        root.Add(Thing("Sack (1)", "Props/Sack", new(4, PadTop, 2)));
        root.Add(Thing("Barrel (1)", "Props/Barrel", new(-4, PadTop, 3)));
        root.Add(Thing("Palm", "Nature/PalmTree", new(8, PadTop, -6)));
        root.Add(Thing("Palm", "Nature/TallPalm", new(-9, PadTop, -4)));
        return root;
    }

    /// <summary>A tent and crates; its palms and rocks come from its props file.</summary>
    public static SceneObject BuildCamp()
    {
        var root = Ground(Camp, new PlaceComponent { ShiftZ = 10, Side = SideType.OnlyRight });
        root.Add(Thing("Tent", "Props/Tent", new(0, PadTop, 0)));
        root.Add(Thing("Crate (1)", "Props/Crate", new(5, PadTop, 3)));
        root.Add(Thing("Crate (2)", "Props/Crate", new(6, PadTop, 4.5f)));
        return root;
    }

    public static SceneObject BuildWreck()
    {
        var root = Ground(Wreck, new PlaceComponent { ShiftZ = 15 });
        root.Add(Thing("Boat", "Props/Boat", new(0, PadTop, 0), 25));
        root.Add(Thing("ArmyCrate (1)", "Props/ArmyCrate", new(5, PadTop, -4)));
        root.Add(Thing("Barrel (1)", "Props/Barrel", new(-5, PadTop, 4)));
        return root;
    }

    private static SceneObject Ground(string uid, PlaceComponent place)
    {
        var sand = new SceneObject("Sand")
        {
            Models.Create("Route/SandPad"),
            new BoxCollider { Size = new(PadSize, PadTop + 2, PadSize), Center = new(0, (PadTop - 2) / 2, 0) },
        }.On("Default", "Sand");
        return new SceneObject(uid) { place, sand };
    }

    private static SceneObject House(string name, Vector3 at, string[] inside)
    {
        var house = new SceneObject(name)
        {
            new HouseComponent(),
            BoxCollider.Standing(new(6, 4, 6)),
            Models.Create("Props/Hut"),
        }.Placed(at);
        house.Get<BoxCollider>()!.IsTrigger = true;
        var yard = new SceneObject("Yard") { new HouseEnvironmentComponent() };
        yard.Add(Models.Create("Nature/PalmTree").Placed(new(4, 0, 4)));
        yard.Add(Models.Create("Nature/DryShrub").Placed(new(-4, 0, 4)));
        house.Add(yard);
        for (var i = 0; i < inside.Length; i++)
        {
            var model = inside[i].Split(' ')[0];
            // Containers are known by their place in their parent, so no two houses put theirs at the same spots.
            house.Add(Thing(inside[i], "Props/" + model, new(-1.5f + 1.5f * i, 0, at.X < 0 ? -1.2f : 1)));
        }
        return house;
    }

    private static SceneObject Thing(string name, string model, Vector3 at, float yaw = 0)
    {
        // The look is named apart from the thing, so that only the thing is taken for a container by its name.
        var look = Models.Create(model);
        look.Name = "Look";
        return new SceneObject(name) { look, BoxCollider.Standing(new(1, 1, 1)) }.Placed(at, yaw);
    }
}
