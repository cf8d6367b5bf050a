using Survival.Art;
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Builds a location's scene from its file: the land, what stands on it, and its edges.</summary>
public sealed class LocationBuilder
{
    /// <summary>Zones are on the layer that rays pass through.</summary>
    public const string ZoneLayer = "Ignore Raycast";

    /// <summary>The object that holds the blocks of the shrubs, cacti and coral, which a walker goes round.</summary>
    public const string Scrub = "Scrub";

    private const float SkyHigh = 400,
        RaftDraught = 4,
        RaftRadius = 8;

    private readonly Dictionary<Mesh, CollisionMesh> _shapes = [];
    private readonly Landscape _land;
    private readonly SceneObject _root;

    private LocationBuilder(string uid)
    {
        Uid = uid;
        var file = LocationFile.Read(uid);
        var things = file.Scatter();
        _land = LandOf(uid, things);
        _root = new SceneObject(uid)
        {
            _land.CreateLook(),
            GroundOf(_land),
            new NonStopZonesPointCollector(),
            new NavGraph { Mask = LayerMask.Of("Default", ResourceLayer.Name) },
        };
        _root.Add(
            new AudioSource
            {
                Clip = Sounds.Get(file.Ambience),
                Loop = true,
                AutoPlay = true,
            }
        );
        AddLandSolids();
        AddScrub();
        foreach (var thing in things)
            _root.Add(
                LocationKinds
                    .Make(thing, this)
                    .Placed(OnGround(thing.At) + Vector3.Up * thing.Lift, thing.To is null ? thing.Yaw : 0)
            );
        AddHighGround(file.Radius);
        AddBorders(file.Radius);
        LocationKinds.ApplyDressing(uid, _root);
    }

    public string Uid { get; }

    /// <summary>Anything taller stands in the way of a flying raft.</summary>
    private static float Ceiling => FlyView.Settings.MaxAltitude - RaftDraught;

    public static SceneObject Build(string uid) => new LocationBuilder(uid)._root;

    /// <summary>The land of a location as it is built, shaped around what stands on it.</summary>
    public static Landscape LandOf(string uid) => LandOf(uid, LocationFile.Read(uid).Scatter());

    private static Landscape LandOf(string uid, List<PlacedThing> things) =>
        Landscapes.Get(uid, things.Select(LocationKinds.ClearingOf));

    public static SceneObject GroundOf(Landscape land) =>
        new SceneObject("Ground") { new HeightFieldCollider(land.Heights, land.Spacing) { Corner = land.Origin } }.On(
            "Default",
            "Sand"
        );

    /// <summary>The box around a detached model, in its own space.</summary>
    public static Bounds BoundsOf(SceneObject model)
    {
        var boxes = model.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Bounds);
        var (min, max) = (
            boxes.Select(box => box.Min).Aggregate(Vector3.Min),
            boxes.Select(box => box.Max).Aggregate(Vector3.Max)
        );
        return new((min + max) / 2, max - min);
    }

    public static SceneObject NoLandingZone(float radius) =>
        new SceneObject("NoLanding")
        {
            new CapsuleCollider
            {
                IsTrigger = true,
                Radius = radius,
                Height = SkyHigh,
            },
        }.On(ZoneLayer, NonStopZonesPointCollector.ZoneTag);

    public Vector3 OnGround(Vector2 at) => new(at.X, _land.HeightAt(at.X, at.Y), at.Y);

    /// <summary>Adds something that must stay where it is in the world, whatever becomes of the thing it belongs to.</summary>
    public void Add(SceneObject placed) => _root.Add(placed);

    /// <summary>Makes a model as solid as it looks. One tall enough to wreck the raft becomes a rock.</summary>
    public SceneObject Solid(SceneObject model, string tag, float groundHeight = 0)
    {
        if (groundHeight + BoundsOf(model).Max.Y > Ceiling)
            tag = "Rock";
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
            if (renderer.Mesh is { } mesh)
                renderer.SceneObject.On("Default", tag).Add(ColliderOf(mesh));
        return model;
    }

    /// <summary>
    /// Makes a model one solid block as large as it is, for a prop whose thin parts (canvas, ribs, spokes) a walker
    /// would otherwise slip between and be caught in. A <paramref name="front"/> cuts the block short of what stands
    /// before the model (its own forward), so that it can still be walked up to.
    /// </summary>
    public SceneObject Block(
        SceneObject model,
        string tag,
        float groundHeight = 0,
        float front = float.PositiveInfinity
    )
    {
        var bounds = BoundsOf(model);
        if (bounds.Max.Z > front)
        {
            var (min, max) = (bounds.Min, bounds.Max with { Z = MathF.Max(bounds.Min.Z, front) });
            bounds = new((min + max) / 2, max - min);
        }
        if (groundHeight + bounds.Max.Y > Ceiling)
            tag = "Rock";
        // The block is the model's child, and so is scaled with it.
        var scale = model.Transform.LocalScale;
        model.Add(
            new SceneObject("Block")
            {
                new BoxCollider { Size = bounds.Size / scale, Center = bounds.Center / scale },
            }.On("Default", tag)
        );
        return model;
    }

    private MeshCollider ColliderOf(Mesh mesh)
    {
        if (!_shapes.TryGetValue(mesh, out var shape))
            _shapes[mesh] = shape = new(mesh.Positions(), mesh.Indices.ToArray());
        return new(shape);
    }

    /// <summary>
    /// The land's own rocks. One too big to land on is a rock to the raft at any height, not only where it reaches
    /// the cruising height: the raft climbs and comes down with its drive on, and flew through the lower ones.
    /// </summary>
    private void AddLandSolids()
    {
        const float BoulderSize = 5;
        foreach (var (mesh, placement) in _land.Solids)
        {
            Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position);
            var size = mesh.Bounds.Size * scale;
            var solid = new SceneObject("Solid") { ColliderOf(mesh) }.On(
                "Default",
                size.Y > BoulderSize || position.Y + mesh.Bounds.Max.Y * scale.Y > Ceiling ? "Rock" : "Stone"
            );
            (solid.Transform.LocalPosition, solid.Transform.LocalRotation, solid.Transform.LocalScale) = (
                position,
                rotation,
                scale
            );
            _root.Add(solid);
            if (size.Y > BoulderSize)
                solid.Add(
                    new SceneObject("NoLanding")
                    {
                        new BoxCollider
                        {
                            IsTrigger = true,
                            Center = mesh.Bounds.Center,
                            Size = mesh.Bounds.Size with { Y = SkyHigh / scale.Y },
                        },
                    }.On(ZoneLayer, NonStopZonesPointCollector.ZoneTag)
                );
        }
    }

    /// <summary>
    /// Shrubs, cacti and coral are drawn with the ground, so each gets a plain block of its own: one narrower than its
    /// twigs, which a walker brushes against and goes around. A big head of coral keeps the eye out of its twigs: at
    /// seven tenths of its width, the eye stopped inside its outer sponges, and the view filled with them.
    /// </summary>
    private void AddScrub()
    {
        const float Core = 0.7f;
        // How far short of the twigs' edge the block ends, less than the body's radius, so the eye stops outside.
        const float Twigs = 0.15f;
        // Higher than a stair, so that nobody steps up onto a small cactus and walks over it.
        const float Least = 0.6f;
        var scrub = _root.Add(new SceneObject(Scrub).On("Default", "Stone"));
        foreach (var (mesh, placement) in _land.Standing)
        {
            var box = Renderer.Moved(mesh.Bounds, placement);
            var width = MathF.Min(box.Size.X, box.Size.Z);
            var side = MathF.Max(width * Core, width - 2 * Twigs);
            var height = MathF.Max(box.Size.Y, Least);
            scrub.Add(
                new BoxCollider
                {
                    Center = box.Center with { Y = box.Min.Y + height / 2 },
                    Size = new(side, height, side),
                }
            );
        }
    }

    // The ground is sand, which does not make the raft brake, so where it reaches flying height it gets a rock's outline.
    private void AddHighGround(float radius)
    {
        const float Cell = 10;
        var rocks = _root.Add(new SceneObject("HighGround").On(ZoneLayer, "Rock"));
        for (var x = -radius; x <= radius; x += Cell)
        for (var z = -radius; z <= radius; z += Cell)
            if (OnGround(new(x, z)) is var top && top.Y > Ceiling && new Vector2(x, z).Length() < radius)
                rocks.Add(
                    new BoxCollider
                    {
                        IsTrigger = true,
                        Center = top with { Y = Ceiling + RaftDraught },
                        Size = new(Cell, 2 * RaftDraught, Cell),
                    }
                );
    }

    private void AddBorders(float radius)
    {
        const int Sides = 24;
        const float WallAfter = 4,
            ExitAfter = 14,
            Thickness = 2;
        var exit = _root.Add(new SceneObject("Exit") { new WorldBorderExitFromScene() }.On(ZoneLayer));
        exit.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        for (var side = 0; side < Sides; side++)
        {
            var yaw = side * 360f / Sides;
            SceneObject Slab(
                string name,
                float distance,
                float thickness,
                float top,
                bool isTrigger,
                string tag = ""
            ) =>
                new SceneObject(name)
                {
                    new BoxCollider
                    {
                        IsTrigger = isTrigger,
                        Center = new(0, top - SkyHigh / 2, distance),
                        Size = new(distance * MathF.Tau / Sides + Thickness, SkyHigh, thickness),
                    },
                }
                    .On(ZoneLayer, tag)
                    .Placed(default, yaw);

            _root.Add(Slab("Warning", radius, Thickness, SkyHigh / 2, true).With(new WorldBorderAlertCollider()));
            _root.Add(Slab("Wall", radius + WallAfter, Thickness, Ceiling, false));
            _root.Add(
                Slab(
                    "NoLanding",
                    radius + RaftRadius,
                    2 * ExitAfter,
                    SkyHigh / 2,
                    true,
                    NonStopZonesPointCollector.ZoneTag
                )
            );
            exit.Add(Slab("Exit", radius + ExitAfter, Thickness, SkyHigh / 2, true));
        }
    }
}
