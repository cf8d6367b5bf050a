using Survival.Art;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Makes the raft's parts: the model of the same name, with the colliders and components that its kind needs.</summary>
internal static class ConstructionTemplates
{
    /// <summary>Thin enough to leave standing room on the storey below.</summary>
    private const float DeckThickness = 0.1f;

    /// <summary>The raft comes to rest this high above the sand.</summary>
    private const float Clearance = 0.2f;

    public static SceneObject Create(NewConstructionsValue row)
    {
        var model = Models.Create("Raft/" + row.Uid);
        var part = new SceneObject(row.Uid) { model, new SkinBaseColor() }.On("Foundation", "Build");
        switch (row.Type)
        {
            case Floor or InWater:
                Deck(part, row.Size);
                break;
            case FloorHalf:
                HalfDeck(part, row.Size);
                break;
            case SupportFloor:
                Scaffold(part, row);
                break;
            case Ladder:
                Stairs(part, row.Size);
                break;
            case Wall or Pillar:
                Upright(part.On("Wall"), row);
                break;
            default:
                Furnish(part.On("Station"), model, row);
                break;
        }
        return part;
    }

    /// <summary>Each wall's object stands over the neighbouring cell, which is where it looks for a floor.</summary>
    public static SceneObject Barrier(float grid)
    {
        const float Height = 4,
            Thickness = 0.3f;
        var barrier = new SceneObject(ColliderBarriersManager.BarrierUid) { new ModernColliderBarrier() };
        foreach (var side in NewBuildData.Near)
        {
            var size = new Vector3(side.X == 0 ? grid : Thickness, Height, side.Z == 0 ? grid : Thickness);
            barrier.Add(
                new SceneObject("Collider") { BoxCollider.Standing(size) }
                    .On("ColliderBarier")
                    .Placed(side * (grid + Thickness) / 2)
            );
        }
        return barrier;
    }

    private static SceneObject Solid(string layer, Vector3 center, Vector3 size) =>
        new SceneObject("Collider")
        {
            new BoxCollider { Center = center, Size = size },
        }.On(layer, "Wood");

    private static SceneObject Slab(Vector3 top, Vector3 size) =>
        Solid("Foundation", top + Vector3.Down * DeckThickness / 2, size with { Y = DeckThickness });

    private static void Deck(SceneObject part, Vector3 size)
    {
        part.Add(Slab(Vector3.Zero, size));
        FeelForGround(part, size, Clearance);
    }

    private static void HalfDeck(SceneObject part, Vector3 size)
    {
        Vector3[] top =
        [
            new(size.X / 2, 0, size.Z / 2),
            new(size.X / 2, 0, -size.Z / 2),
            new(-size.X / 2, 0, -size.Z / 2),
        ];
        part.Add(new SceneObject("Collider") { new MeshCollider(top, [0, 1, 2]) }.On("Foundation", "Wood"));
        FeelForGround(part, size, Clearance);
    }

    /// <summary>It stands in for the floor at its place, and carries a second deck a storey lower for walls and stations.</summary>
    private static void Scaffold(SceneObject part, NewConstructionsValue row)
    {
        var below = Vector3.Down * row.Size.Y;
        part.Add(Models.Create("Raft/" + row.Uid).Placed(below));
        part.Add(Slab(below, row.Size));
        Deck(part, row.Size);
    }

    private static void Stairs(SceneObject part, Vector3 size)
    {
        const float Landing = 1;
        Vector3 top = new(0, 0, -size.Z / 2),
            foot = new(0, -size.Y, size.Z / 2 - Landing);
        var flight = Slab(Vector3.Zero, size with { Z = Vector3.Distance(top, foot) }).Placed((top + foot) / 2);
        flight.Transform.LocalRotation = Quaternion.LookRotation(foot - top);
        part.Add(flight);
        part.Add(Slab(foot + Vector3.Forward * Landing / 2, size with { Z = Landing }));
        FeelForGround(part, size, size.Y + Clearance);
    }

    // A raft set down at its resting height has its feelers end right at the ground: without a little more reach,
    // rounding alone would decide whether it ever learns it is on the sand.
    private const float FeelerReach = 0.05f;

    private static void FeelForGround(SceneObject part, Vector3 size, float depth)
    {
        depth += FeelerReach;
        part.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Down * depth / 2,
                Size = size with { Y = depth },
            }
        );
        part.Add(new LandingLocator());
        part.Add(new LandingDestroyer());
        part.Add(new NonStopZoneDetector());
    }

    private static void Upright(SceneObject part, NewConstructionsValue row)
    {
        const float Doorway = 1.1f,
            HookHeight = 1;
        var (size, middle) = (row.Size, Vector3.Up * row.Size.Y / 2);
        var jamb = (size.Z - Doorway) / 2;
        if (row.Uid != "DoorWall")
            part.Add(Solid("Wall", middle, size));
        else
            part.Add(Door());
        foreach (var side in new[] { -1, 1 })
            if (row.Uid == "DoorWall")
                part.Add(Solid("Wall", middle + Vector3.Forward * side * (Doorway + jamb) / 2, size with { Z = jamb }));
            else if (row.Uid == "WoodenWall")
                part.Add(Hook(side * size.X / 2, HookHeight, side * 90));
    }

    /// <summary>A place for a decoration on one face of a wall, turned to face out of it.</summary>
    private static SceneObject Hook(float x, float height, float angle)
    {
        var hook = new SceneObject("Hook");
        hook.Add(new WallMarker { Point = hook.Transform });
        return hook.Placed(new(x, height, 0), angle);
    }

    /// <summary>The leaf is not solid: it swings out of the way of whoever walks into it.</summary>
    private static SceneObject Door()
    {
        const float Half = 0.55f;
        static BoxCollider Zone(float width, float depth) =>
            new()
            {
                IsTrigger = true,
                Center = new(Half, 1, 0),
                Size = new(width, 2, depth),
            };
        var creak = new AudioSource { Clip = Sounds.Get("door"), Spatial = true };
        var leaf = new SceneObject("Leaf")
        {
            Models.Create("Raft/Door"),
            Zone(2 * Half, 1.4f),
            creak,
            new DoorController(),
        };
        return new SceneObject("Door") { leaf, Zone(4 * Half, 3), new TriggerPlayerDetect() }
            .AllOn("Ignore Raycast")
            .Placed(Vector3.Back * Half, -90);
    }

    private static void Furnish(SceneObject part, SceneObject model, NewConstructionsValue row)
    {
        var box = part.Add(BoxCollider.Standing(row.Size));
        if (row.Type == WallDecor)
            box.Center += Vector3.Forward * row.Size.Z / 2;
        if (Tables.Get<Stations>().Find(row.Uid) is not null)
            part.Add(new UIStationComponent(row.Uid));
        // The model itself is the look of an idle station; each busy cell adds one of its loads.
        if (model.FindDeep("Load1") is not null)
        {
            part.Add(new StationChangerComponent());
            model.Add(new StationChangeVariant());
        }
        for (var i = 1; model.FindDeep($"Load{i}") is { } load; i++)
            load.Add(new StationChangeVariant());

        if (row.Uid == "Burner")
            FitBurner(part, model);
        else if (row.Uid == KnownItems.Engine)
            FitEngine(part, model);
    }

    private static void FitBurner(SceneObject part, SceneObject model)
    {
        var stick = AddLever(part, "Raft/Lever", TypeSwitchers.Burner, new(0.9f, 0, 0.35f), 90, arrow: 0);
        part.Add(new BalloonRigging());
        RaftFittings.Burner(part, model, stick.Transform);
    }

    private static void FitEngine(SceneObject part, SceneObject model)
    {
        // The crank's wheel stands out from its post: the grip reaches out over the wheel, or a rain catcher built
        // just past the post stood with the wheel between its legs.
        AddLever(part, "Raft/Crank", TypeSwitchers.FlightEnergyUp, new(0.6f, 0, 0.95f), 90, arrow: 1, gripOut: 0.15f)
            .Add(new EnergyUpSwitcherShower());
        AddHelm(part, model);
        RaftFittings.Engine(part, model);
    }

    /// <summary>Where a lever's arrow has its tip, and how far over that its half-size arrow reaches as it bobs.</summary>
    private const float LeverMarkerHeight = 1.1f,
        ArrowReach = 0.45f;

    /// <summary>Returns the lever's moving piece.</summary>
    private static SceneObject AddLever(
        SceneObject part,
        string model,
        TypeSwitchers type,
        Vector3 place,
        float yaw,
        int arrow,
        float gripOut = 0
    )
    {
        var look = Models.Create(model);
        // The grip reaches up round the arrow bobbing over the lever: aimed at, the arrow stood over the rain catcher
        // behind the engine's crank, and the key opened the catcher.
        var grip = BoxCollider.Standing(new(0.55f, LeverMarkerHeight + ArrowReach, 0.55f));
        grip.Center += Vector3.UnitZ * gripOut;
        AddSwitcher(part, look, grip, type, place, yaw, arrow, LeverMarkerHeight, captionHeight: 1.2f);
        return look.FindDeep("Stick") ?? look;
    }

    /// <summary>
    /// The engine's wheel is what takes the helm: it leaves the engine for a switcher standing under it, whose grip it
    /// fills, with the marker and caption above its rim.
    /// </summary>
    private static void AddHelm(SceneObject part, SceneObject model)
    {
        var wheel = model.FindDeep("Helm") ?? throw new InvalidOperationException("The engine has no helm.");
        var hub = wheel.Transform.LocalPosition;
        var foot = hub with { Y = 0 };
        wheel.Transform.SetParent(null, keepWorldPlacement: false);
        wheel.Transform.LocalPosition = hub - foot;
        wheel.Add(new HelmSwitcherShower());
        var grip = new BoxCollider { Center = hub - foot, Size = new(0.4f, 0.75f, 0.75f) };
        AddSwitcher(
            part,
            wheel,
            grip,
            TypeSwitchers.FlightStart,
            foot,
            0,
            arrow: 2,
            markerHeight: hub.Y + 0.45f,
            captionHeight: hub.Y + 0.5f
        );
    }

    private static void AddSwitcher(
        SceneObject part,
        SceneObject look,
        BoxCollider grip,
        TypeSwitchers type,
        Vector3 place,
        float yaw,
        int arrow,
        float markerHeight,
        float captionHeight
    )
    {
        grip.IsTrigger = true;
        var pointer = SwitcherPointers.Make(arrow).Placed(Vector3.Up * markerHeight);
        pointer.Transform.LocalScale *= 0.5f;
        pointer.SetActive(false);
        part.Add(
            new SceneObject($"{type}Switcher")
            {
                look,
                grip,
                new SwitcherWithChangeMaterials(type, look, captionHeight),
                pointer,
            }
                .On("Switcher")
                .Placed(place, yaw)
        );
    }
}
