/*
 * Checks what rays, sweeps and overlap queries find, what touches are reported, and how rigid
 * bodies stop. The query tests place colliders and ask at once, mostly without running a step. The
 * event tests move things, run steps and read a Recorder, which notes "enter" and "exit" for
 * triggers and "touch" and "part" for solid colliders. Part and Feeler build bodies of several
 * colliders, to show that a body that moves as one is met and heard like its separate parts.
 */
using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Tests.Physics;

public sealed class CollisionsTests : PhysicsStage
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    [InlineData("field")]
    public void Rays_and_sweeps_meet_the_top_of_every_shape(string shape)
    {
        // Each shape has its top at y = 1, so one set of numbers serves them all.
        Collider collider = shape switch
        {
            "box" => Box(Vector3.Zero, new(2)),
            "sphere" => Put(new SphereCollider { Radius = 1 }, Vector3.Zero),
            "capsule" => Put(new CapsuleCollider(), Vector3.Zero),
            "mesh" => Put(new MeshCollider([new(-3, 1, -3), new(3, 1, -3), new(0, 1, 3)], [0, 1, 2]), Vector3.Zero),
            _ => Ground((_, _) => 1),
        };
        var above = new Vector3(0, 30, 0);

        Assert.True(Collisions.Raycast(above, Vector3.Down, out var ray));
        Assert.True(Collisions.SphereCast(above, 0.5f, Vector3.Down, out var sphere));
        Assert.True(Collisions.BoxCast(above, new(0.25f), Vector3.Down, out var box));

        Assert.Same(collider, ray.Collider);
        Assert.Equal(29, ray.Distance, 0.01f);
        Assert.Equal(1, ray.Normal.Y, 0.01f);
        // From 30 down to 1 is 29, less the radius of 0.5; the box below loses its half size of
        // 0.25 and so travels 28.75.
        Assert.Equal(28.5f, sphere.Distance, 0.01f);
        Assert.Equal(1, sphere.Point.Y, 0.01f);
        Assert.Equal(28.75f, box.Distance, 0.01f);
        // A reach of 28 ends at y = 2, one short of the surface.
        Assert.False(Collisions.Raycast(above, Vector3.Down, out _, 28));
    }

    [Fact]
    public void A_cast_ignores_what_it_starts_in_and_what_its_filters_leave_out()
    {
        // The casts start inside this box, which is therefore missing from the answers.
        Box(Vector3.Zero, new(2));
        var trigger = Put(new BoxCollider { IsTrigger = true }, new(0, 0, 3));
        var wall = Box(new(0, 0, 6), Vector3.One);
        var far = Box(new(0, 0, 40), Vector3.One);
        far.SceneObject.Layer = 9;

        Assert.Equal(
            [trigger, wall, far],
            Collisions.RaycastAll(Vector3.Zero, Vector3.Forward).Select(hit => hit.Collider)
        );
        // Into a list of the caller's, emptied first, for a cast made at every step.
        List<RayHit> hits = [new(far, default, default, 0)];
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        // The entry put in beforehand is gone afterwards: had it stayed, far would stand first as
        // well as last.
        Assert.Same(hits, Collisions.RaycastAll(ray, hits, triggers: false));
        Assert.Equal([wall, far], hits.Select(hit => hit.Collider));
        Assert.Equal(0, HeapUse.Least(() => Collisions.RaycastAll(ray, hits, triggers: false)));
        Assert.Equal(2, hits.Count);
        Assert.True(Collisions.SphereCast(Vector3.Zero, 0.3f, Vector3.Forward, out var solid, triggers: false));
        Assert.Same(wall, solid.Collider);
        // Bit 9 is the layer given to far above, so the nearer wall is passed over.
        Assert.True(Collisions.Raycast(Vector3.Zero, Vector3.Forward, out var masked, mask: new LayerMask(1 << 9)));
        Assert.Same(far, masked.Collider);
    }

    /// <summary>
    /// No step is run here, so each query has to take in the change by itself. The parent sits 50
    /// below, out of the spheres' reach, and only the child is counted.
    /// </summary>
    [Fact]
    public void The_next_query_sees_a_collider_whose_parent_has_just_moved_or_been_hidden()
    {
        var box = Box(Vector3.Zero, Vector3.One);
        var parent = Box(new(0, -50, 0), Vector3.One).Transform;
        box.Transform.SetParent(parent, true);
        Assert.Single(Collisions.OverlapSphere(Vector3.Zero, 1));

        parent.Position += new Vector3(100, 0, 0);
        Assert.Empty(Collisions.OverlapSphere(Vector3.Zero, 1));
        Assert.Single(Collisions.OverlapSphere(new(100, 0, 0), 1));

        parent.SceneObject.SetActive(false);
        Assert.Empty(Collisions.OverlapSphere(new(100, 0, 0), 1));
    }

    [Fact]
    public void Slanting_rays_find_the_surface_of_rolling_ground()
    {
        Ground((x, z) => 0.2f * x - 0.1f * z);
        for (var angle = 0; angle < 360; angle += 15)
        {
            Assert.True(Collisions.Raycast(new(0, 4, 0), new(MathF.Sin(angle), -0.6f, MathF.Cos(angle)), out var hit));
            // The hit is put back into the height formula: at x = 5, z = 0 it must lie at y = 1.
            Assert.Equal(0.2f * hit.Point.X - 0.1f * hit.Point.Z, hit.Point.Y, 0.001f);
        }
    }

    [Fact]
    public void A_trigger_moved_only_by_its_transform_notices_ground_even_when_it_skips_the_surface()
    {
        Ground((_, _) => 0);
        var keel = Put(new Recorder(), new(0, 5, 0), new BoxCollider { IsTrigger = true, Size = new(2, 0.2f, 2) });
        Run.Step(2);
        Assert.Empty(keel.Events);

        // The box now fills y from -1.1 to -0.9, wholly under the surface at 0, and must still
        // count as touching.
        keel.Transform.Position = new(0, -1, 0);
        Run.Step(3);
        keel.Transform.Position = new(0, 5, 0);
        Run.Step(2);

        Assert.Equal(["enter", "exit"], keel.Events);
    }

    [Fact]
    public void The_parts_of_a_body_that_moves_as_one_are_met_where_it_carries_them()
    {
        var raft = Put(new RigidBody { IsKinematic = true, MovesAsOne = true }, Vector3.Zero).Transform;
        var deck = Part(raft, new(0, 0, 0));
        var stern = Part(raft, new(3, 0, 0));
        Assert.Equal([deck, stern], Collisions.RaycastAll(new(-5, 0, 0), Vector3.UnitX).Select(hit => hit.Collider));

        // Must stay the same while the body moves: the parts are met in the new place without
        // being placed anew.
        var placed = deck.Placements;
        raft.Position = new Vector3(200, 10, 0);
        // A quarter turn takes local +X to world -Z, so the stern at 3 is met at z = -3.
        raft.Rotation = Quaternion.Euler(0, 90, 0);
        Run.Step(3);
        Assert.Equal(placed, deck.Placements);
        Assert.Empty(Collisions.OverlapSphere(Vector3.Zero, 5));
        Assert.Equal([deck], Collisions.OverlapSphere(new(200, 10, 0), 0.5f));
        Assert.Equal([stern], Collisions.OverlapSphere(new(200, 10, -3), 0.5f));

        // A part moved, added or taken away on the moved body.
        stern.Transform.LocalPosition = new(-3, 0, 0);
        // Local 6 lies at z = -6, between the start of the ray at -10 and the deck.
        var bow = Part(raft, new(6, 0, 0));
        Assert.Equal([stern], Collisions.OverlapSphere(new(200, 10, 3), 0.5f));
        Assert.True(Collisions.Raycast(new(200, 10, -10), Vector3.UnitZ, out var hit));
        Assert.Equal(bow, hit.Collider);
        bow.SceneObject.Destroy();
        // Five units end at z = -5, before the deck, so a hit could only come from the destroyed
        // bow.
        Assert.False(Collisions.Raycast(new(200, 10, -10), Vector3.UnitZ, out _, 5));

        // Every part switched off at once, as on a trip to another place, and on again after the body has moved.
        raft.SceneObject.SetActive(false);
        // Moved while switched off and again once on; the quarter turn remains, so the stern at
        // local -3 is met at z = 3.
        raft.Position = new Vector3(-50, 0, 0);
        raft.SceneObject.SetActive(true);
        raft.Position = new Vector3(-60, 0, 0);
        Assert.Equal([deck], Collisions.OverlapSphere(new(-60, 0, 0), 0.5f));
        Assert.Equal([stern], Collisions.OverlapSphere(new(-60, 0, 3), 0.5f));
    }

    [Fact]
    public void A_body_that_moves_as_one_flies_through_a_trigger_as_its_parts_would()
    {
        var gate = Put(new Recorder(), new(30, 0, 0), new BoxCollider { IsTrigger = true, Size = new(1, 4, 4) });
        var raft = Put(new RigidBody { IsKinematic = true, MovesAsOne = true }, Vector3.Zero).Transform;
        for (var x = 0; x < 4; x++)
            Part(raft, new(x, 0, 0));
        var keel = Part(raft, new(-1, 0, 0));
        var heard = keel.SceneObject.Add(new Recorder());
        Run.Step(2);

        for (var step = 0; step < 120; step++)
        {
            raft.Position += new Vector3(0.5f, 0, 0);
            Run.Step(1);
        }

        // The gate may hear several parts, hence Distinct; the keel's own recorder must hear just
        // one enter and one exit.
        Assert.Equal(["enter", "exit"], gate.Events.Distinct());
        Assert.Equal(["enter", "exit"], heard.Events);
    }

    [Fact]
    public void The_parts_of_a_body_that_moves_as_one_each_feel_the_ground_it_comes_down_on_and_leaves()
    {
        Ground((x, _) => x > 10 ? 3 : 0);
        var raft = Put(new RigidBody { IsKinematic = true, MovesAsOne = true }, new(0, 12, 0)).Transform;
        // The parts stand at x = 0, 3, 6 and 9, short of the rise beyond 10, so they come down on
        // the same level.
        var feelers = Enumerable.Range(0, 4).Select(x => Feeler(raft, new(3 * x, 0, 0))).ToList();
        Run.Step(2);

        // Going down from 12 by 0.1 takes about 120 steps; the limit of 140 only ends a run that
        // goes astray.
        for (var step = 0; step < 140 && raft.Position.Y > 0.05f; step++)
        {
            raft.Position -= new Vector3(0, 0.1f, 0);
            Run.Step(1);
        }
        Assert.All(feelers, feeler => Assert.Equal(["enter"], feeler.Events));
        raft.Position = new(0, 12, 0);
        Run.Step(2);
        Assert.All(feelers, feeler => Assert.Equal(["enter", "exit"], feeler.Events));
    }

    /// <summary>
    /// The recorder sits on the part's own object, so each part's touches are noted apart from its
    /// neighbours'.
    /// </summary>
    private static Recorder Feeler(Transform body, Vector3 at)
    {
        var feeler = Part(body, at);
        feeler.IsTrigger = true;
        return feeler.SceneObject.Add(new Recorder());
    }

    /// <summary>
    /// The place is in the body's own frame: the part becomes a child first and is then set
    /// locally, so it follows the body's turn.
    /// </summary>
    private static BoxCollider Part(Transform body, Vector3 at)
    {
        var part = new BoxCollider { Size = new(1, 0.2f, 1) };
        var thing = new SceneObject("Part") { part };
        thing.Transform.SetParent(body, false);
        thing.Transform.LocalPosition = at;
        return part;
    }

    [Fact]
    public void A_listener_added_late_hears_of_an_overlap_and_of_the_other_being_destroyed()
    {
        var zone = Put(new BoxCollider { IsTrigger = true }, Vector3.Zero);
        var guest = Box(Vector3.Zero, Vector3.One);
        Run.Step(2);

        // Added after the overlap began, yet it must still be told of the enter.
        var recorder = zone.SceneObject.Add(new Recorder());
        Run.Step(2);
        guest.SceneObject.Destroy();
        Run.Step(2);

        Assert.Equal(["enter", "exit"], recorder.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_going_on_is_told_at_every_step_to_a_listener_that_hears_it_even_one_added_meanwhile(
        bool trigger
    )
    {
        var zone = Put(new Recorder(), Vector3.Zero, new BoxCollider { IsTrigger = trigger, Size = new(4, 4, 4) });
        var guest = Box(Vector3.Zero, Vector3.One);
        Run.Step(3);

        // Counts from here: the three steps before it came are not made up for, and the two after
        // the guest is destroyed add none.
        var stays = zone.SceneObject.Add(new StayCounter());
        Run.Step(3);
        guest.SceneObject.Destroy();
        Run.Step(2);

        Assert.Equal(trigger ? ["enter", "exit"] : ["touch", "part"], zone.Events);
        Assert.Equal(3, trigger ? stays.Triggers : stays.Contacts);
        Assert.Equal(0, trigger ? stays.Contacts : stays.Triggers);
    }

    [Theory]
    [InlineData(16, 4.5f, true)] // on the spike's flank
    [InlineData(16, 6.5f, false)] // above the spike
    [InlineData(-16, 0.5f, false)] // above the flat, far from the spike
    [InlineData(-16, -0.5f, true)] // dug into the flat
    public void Ground_is_met_only_where_it_reaches(float x, float bottom, bool meets)
    {
        // One point of the ground rises to 6. A test against the ground's outer bounds alone would
        // also report the box that hangs above the flat at -16, so the height at the spot has to
        // count.
        var ground = Ground((gx, gz) => gx == 16 && gz == 16 ? 6 : 0);

        // The box is one unit high, so half is added to put its underside at bottom; x serves for
        // z too.
        var found = Collisions.OverlapBox(new Vector3(x, bottom + 0.5f, x), new Vector3(0.5f));

        Assert.Equal(meets, found.Contains(ground));
    }

    [Fact]
    public void A_trigger_hears_only_of_the_layers_that_it_touches()
    {
        var recorder = new Recorder();
        Put(recorder, Vector3.Zero, new BoxCollider { IsTrigger = true, TouchesLayers = ~LayerMask.Of("Deck") });
        var deck = Box(Vector3.Zero, Vector3.One);
        deck.SceneObject.Layer = Layers.Get("Deck");
        Run.Step(2);
        Assert.Empty(recorder.Events);

        Box(Vector3.Zero, Vector3.One);
        Run.Step(2);
        Assert.Equal(["enter"], recorder.Events);
    }

    [Fact]
    public void A_fast_body_neither_tunnels_through_a_thin_wall_nor_misses_a_thin_trigger()
    {
        // At 300 a second the arrow covers 5 units a step, far more than either thickness of 0.02,
        // so looking only at where each step ends would miss both. It has to stop at about 20 -
        // 0.01 - 0.05 = 19.94.
        Box(new(0, 0, 20), new(10, 10, 0.02f));
        Put(new BoxCollider { IsTrigger = true, Size = new(10, 10, 0.02f) }, new(0, 0, 9));
        var arrow = Put(
            new Recorder(),
            Vector3.Zero,
            new SphereCollider { Radius = 0.05f },
            new RigidBody { Velocity = new(0, 0, 300), Bounciness = 0 }
        );

        Run.Step(6);

        Assert.InRange(arrow.Transform.Position.Z, 19.8f, 20);
        Assert.Equal(["enter", "exit", "touch"], arrow.Events);
    }

    [Fact]
    public void A_thrown_body_comes_to_rest_on_a_slope()
    {
        Ground((x, _) => 0.2f * x);
        var body = Put(new RigidBody { Velocity = new(-3, 2, 1) }, new(0, 3, 0), new SphereCollider { Radius = 0.1f });

        Run.Step(300);
        var rest = body.Transform.Position;
        Run.Step(60);

        // On a slope of 0.2 the centre of a ball of radius 0.1 lies about 0.102 straight above the
        // ground, well within the margin.
        Assert.Equal(0.2f * rest.X + 0.11f, rest.Y, 0.03f);
        Assert.True(
            Vector3.Distance(rest, body.Transform.Position) < 0.01f,
            $"Vector3.Distance(rest, body.Transform.Position) is {Vector3.Distance(rest, body.Transform.Position)}"
        );
    }
}
