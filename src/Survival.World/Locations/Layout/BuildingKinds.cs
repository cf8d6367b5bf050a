using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Locations;

/// <summary>The base's buildings, heaps, gates and sanctuary, and the wreck.</summary>
internal static class BuildingKinds
{
    private const int HighestLevel = 3;
    private const float ZoneRadius = 1.2f,
        HeapZoneRadius = 2.4f;

    public static void Register()
    {
        LocationKinds.Add("Building", Building, thing => thing.Size + ZoneRadius, levelsGround: true);
        LocationKinds.Add("Heap", Heap, _ => HeapZoneRadius, levelsGround: true);
        LocationKinds.Add("Gate", Gate);
        LocationKinds.Add("Sanctuary", Sanctuary, _ => 7, levelsGround: true);
        LocationKinds.Add("Wreck", Wreck, _ => 6, levelsGround: true);
    }

    private static SceneObject Building(PlacedThing thing, LocationBuilder site)
    {
        var building = new SceneObject(thing.Uid)
        {
            new BaseBuildingComponent(thing.Uid),
            Zone(thing.Uid, ZoneRadius).Placed(Vector3.Forward * thing.Size),
        };
        var levels = Enumerable
            .Range(0, HighestLevel + 1)
            .Where(level => Models.Has($"Base/{thing.Uid}.{level}"))
            .ToList();
        // Until the story gets to it, a building stands as its ruin.
        foreach (var level in levels.Prepend(BaseBuildingsSaver.Absent))
        {
            var shown = Math.Max(level, levels[0]);
            var model = Models.Create($"Base/{thing.Uid}.{shown}");
            // A ruin's fallen canvas and beams are one block, as a standing building is whole, which stops short of
            // the ring before it; a walker would otherwise climb onto them and stand inside.
            var isRuin = shown == 0 && levels.Count > 1;
            building.Add(
                Look(
                    !thing.Solid ? model
                        : isRuin ? site.Block(model, "Wood", front: thing.Size - ZoneRadius)
                        : SolidWithFrame(site, model),
                    level
                )
            );
            if (level > 0)
                building.Add(Show(thing.Uid, level, MathF.Max(thing.Size, LocationBuilder.BoundsOf(model).Size.Y / 2)));
        }
        return building;
    }

    /// <summary>
    /// A standing building is as solid as it looks, and its frame, if it has one, is a block: the stone walls round the
    /// watchtower's legs have ledges outside that a walker jumps up, and inside they are too high to jump back over.
    /// </summary>
    private static SceneObject SolidWithFrame(LocationBuilder site, SceneObject model)
    {
        site.Solid(model, "Wood");
        if (model.FindDeep(Models.SolidFrame) is { } frame)
            site.Block(frame, "Wood");
        return model;
    }

    /// <summary>
    /// A heap is walked round, not into: its block is as wide as the boards, barrel and wheel that stick out of it
    /// above a step's height. A block of a metre let a walker in among them, with the planks and the wheel round the
    /// camera.
    /// </summary>
    private static SceneObject Heap(PlacedThing thing, LocationBuilder site)
    {
        const float Step = 0.3f,
            LeastRadius = 1,
            LeastHeight = 2.4f;
        var model = Models.Create($"Base/{thing.Uid}.0");
        var radius = MathF.Max(LeastRadius, ReachAbove(model, Step));
        model.Add(
            new CapsuleCollider
            {
                Radius = radius,
                Height = MathF.Max(LeastHeight, 2 * radius),
                Center = Vector3.Up * 0.2f,
            }
        );
        return new(thing.Uid)
        {
            thing.Level is { } level
                ? new BiomeDestroyTrashComponent(thing.Uid, level)
                : new BaseBuildingComponent(thing.Uid),
            Look(model, 0),
            Zone(thing.Uid, HeapZoneRadius),
        };
    }

    /// <summary>How far from its upright axis a model's parts stand, of those higher than the height given.</summary>
    internal static float ReachAbove(SceneObject model, float height)
    {
        var reach = 0f;
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
            if (renderer.Mesh is { } mesh)
                foreach (var corner in mesh.Vertices)
                {
                    var at =
                        Vector3.Transform(corner.Position, renderer.Transform.LocalToWorld) - model.Transform.Position;
                    if (at.Y > height)
                        reach = MathF.Max(reach, new Vector2(at.X, at.Z).Length());
                }
        return reach;
    }

    private static SceneObject Gate(PlacedThing thing, LocationBuilder site)
    {
        return new("Gate") { new GateEnemyPlace(thing.Level ?? 0) };
    }

    private static SceneObject Sanctuary(PlacedThing thing, LocationBuilder site)
    {
        static SceneObject Place(string uid, float x) =>
            Zone(uid, ZoneRadius, () => new SanctuaryEnterPlaceComponent(uid)).Placed(new(x, 0, 5.2f));

        // The spire, its pillars and the pedestal of its gear stand a body's breadth apart and less: walked at, a
        // player was caught in the gaps between them, and strafing along them barely moved him. One block round the
        // lot, from the back of the pillars to the front of the pedestal, is slid along; the platform keeps its own shape.
        var stones = new SceneObject("Block")
        {
            new BoxCollider { Center = new(0, 2.7f, 0.075f), Size = new(5.8f, 5.4f, 3.75f) },
        }.On("Default", "Stone");
        return new("Sanctuary")
        {
            site.Solid(Models.Create("Base/Sanctuary.0"), "Stone").With(SanctuaryParts.Make()).With(stones),
            Place("Enter", -1.8f),
            Place("Take", 1.8f),
        };
    }

    private static SceneObject Wreck(PlacedThing thing, LocationBuilder site)
    {
        const string Uid = DestroyedRaftBuildingComponent.BUILDING_UID;
        var whole = Models.Create($"Base/{Uid}.1");
        var stick =
            whole.FindDeep("BurnerSwitcher") ?? throw new InvalidDataException("The repaired wreck has no lever.");
        var (place, lever) = (stick.Transform.Position, new SwitcherWithChangeMaterials(TypeSwitchers.Burner, stick));
        site.Solid(whole, "Wood");
        // The burner is part of the raft's own look: this block lets the use key aimed at it say where its lever is.
        whole.Add(
            new SceneObject("Burner")
            {
                new WreckBurner(),
                new BoxCollider { Center = new(0, 0.86f, 0), Size = new(0.95f, 1.2f, 0.95f) },
                new BoxCollider { Center = new(0, 2.3f, 0), Size = new(0.3f, 1.8f, 0.3f) },
            }.On("Default", "Wood")
        );
        whole.Add(
            new SceneObject("Switcher")
            {
                lever,
                new BoxCollider
                {
                    IsTrigger = true,
                    Center = Vector3.Up * 0.4f,
                    Size = new(1, 1.4f, 1),
                },
            }
                .On("Switcher")
                .Placed(place)
        );
        var wreck = new SceneObject(Uid)
        {
            new DestroyedRaftBuildingComponent(lever),
            Look(Ruin(site), 0),
            Look(whole, 1),
        };
        return new("Wreck") { wreck, Zone(Uid, 1.6f).Placed(Vector3.Forward * 4.2f), Show(Uid, 1, 4) };
    }

    /// <summary>
    /// The wreck before its repair. Its rope, slung at head height from a post to the fallen envelope, is drawn but
    /// not solid: thin as it is, it stopped a walker on the deck as a wall, and W did nothing.
    /// </summary>
    private static SceneObject Ruin(LocationBuilder site)
    {
        const string Uid = DestroyedRaftBuildingComponent.BUILDING_UID;
        var shape = site.Solid(Models.Create($"Base/{Uid}.0.Shape"), "Wood");
        foreach (var renderer in shape.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = false;
        return Models.Create($"Base/{Uid}.0").With(shape);
    }

    private static SceneObject Look(SceneObject model, int level)
    {
        model.With(new BaseBuildingStateComponent(level)).SetActive(false);
        return model;
    }

    private static SceneObject Show(string uid, int level, float radius)
    {
        var camera = new SceneObject("Camera") { new Camera { CullingMask = PlayerTemplates.WorldLayers } }.Placed(
            new Vector3(-0.7f, 0.7f, 1.6f) * radius + new Vector3(0, 1, 2)
        );
        camera.Transform.LookAt(Vector3.Up * radius * 0.45f);
        var show = new SceneObject($"Upgrade{level}") { camera, new UpgradeAnimationComponent(uid, level, radius) };
        show.SetActive(false);
        return show;
    }

    private static SceneObject Zone(string uid, float radius, Func<Component>? place = null)
    {
        var marker = new MeshRenderer(Ring(radius), Material.Flat()) { CastsShadows = false };
        var beam = new SceneObject(AbstractBaseBuildingEnterPlaceComponent.BeamName)
        {
            new MeshRenderer(Beam(), Material.Flat()) { CastsShadows = false },
        };
        beam.SetActive(false);
        var zone = new CapsuleCollider
        {
            IsTrigger = true,
            Radius = radius,
            Height = 2 * radius + 2,
            Center = Vector3.Up,
        };
        return new SceneObject($"{uid}Zone")
        {
            new SceneObject("Marker") { marker, beam },
            zone,
            place?.Invoke() ?? new BaseBuildingEnterPlaceComponent(uid),
        }.On(LocationBuilder.ZoneLayer);
    }

    /// <summary>A bright ring on the ground, with a glow that fades inwards and upwards.</summary>
    internal static Mesh Ring(float radius) =>
        Turned(
            radius,
            32,
            [(0.7f, 0.07f, 0), (0.16f, 0.07f, 0.6f), (0.14f, 0.07f, 1), (0, 0.07f, 1), (0, 0.09f, 0.8f), (0, 0.75f, 0)]
        );

    /// <summary>A tall shaft of light standing in the ring's middle, bright at the foot and fading upwards.</summary>
    internal static Mesh Beam()
    {
        const float Radius = 0.15f;
        return Turned(Radius, 12, [(Radius, 0.1f, 1), (0, 0.1f, 1), (0, 2.5f, 0.7f), (0, 7, 0), (Radius, 7, 0)]);
    }

    /// <summary>A section, given as insets from the radius, heights and opacities, turned round the upright axis.</summary>
    private static Mesh Turned(float radius, int sides, (float Inset, float Height, float Alpha)[] section)
    {
        var mesh = new MeshBuilder();
        for (var side = 0; side <= sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            foreach (var (index, (inset, height, alpha)) in section.Index())
            {
                var corner = mesh.Add(
                    new Vertex(
                        new(sin * (radius - inset), height, cos * (radius - inset)),
                        Vector3.Up,
                        Color.White.WithAlpha(alpha)
                    )
                );
                if (side > 0 && index > 0)
                    mesh.Quad(corner, corner - 1, corner - 1 - section.Length, corner - section.Length);
            }
        }
        return mesh.ToMesh();
    }
}
