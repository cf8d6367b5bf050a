/*
 * Checks state graphs, root motion, timelines and particle emitters by stepping a headless runtime
 * and comparing poses, events and counts. xUnit makes a new instance for each test, so each starts
 * with its own runtime and arm, and Dispose ends that runtime afterwards. The animator tests build
 * their figure through Animate, some with one-pose clips from Raise; the others add their objects
 * to the active scene themselves. The expected numbers take sixty steps as one second.
 */
using System.Numerics;
using Ostrel.Engine.Animation;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Xunit;

namespace Ostrel.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly SceneObject _arm = new("Arm");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_once()
    {
        var graph = new StateGraph().State(Raise("Idle", 0)).State(Raise("Strike", 1).Event(1, "Landed"));
        // The transition needs both the trigger and the Armed flag, so the trigger must stay set
        // while the flag is false.
        graph.From("Idle").To("Strike", 0).On("Strike").If("Armed");
        graph.From("Strike").To("Idle", 0).AtEnd();
        var (animator, landed) = (Animate(graph), 0);
        animator.On("Landed", () => landed++);

        animator.SetTrigger("Strike");
        _run.Step(10);
        Assert.Equal("Idle", animator.GetState().Name);
        animator.SetBool("Armed", true);
        _run.Step(200);

        // The 200 steps are about 3.3 seconds, while a strike lasts one. A trigger that was not
        // used up would start further strikes, and landed would pass 1.
        Assert.Equal(("Idle", 1), (animator.GetState().Name, landed));
    }

    [Fact]
    public void A_fade_moves_from_the_shown_pose_and_offsets_add_to_the_rest_pose()
    {
        // This is the rest height that the clips' offsets add to, so it is set before the animator
        // is built: Low shows the arm at 5 and High at 7.
        _arm.Transform.LocalPosition = new Vector3(0, 5, 0);
        var animator = Animate(new StateGraph().State(Raise("Low", 0)).State(Raise("High", 2)));

        animator.Play("High", fade: 1);
        animator.Advance(0.5f);
        // Half of a fade of one second from 5 to 7 gives 6.
        Assert.Equal(6, _arm.Transform.LocalPosition.Y, 0.001f);
        animator.Play("Low", fade: 1);

        // No time has passed since the second Play, so the arm must still stand where the
        // broken-off fade left it. A fade that began from the full High pose would jump to 7.
        Assert.Equal(6, _arm.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_looping_clip_raises_its_event_at_every_pass_and_speed_0_holds_it()
    {
        // The event sits at the start of a clip of half a second and carries the value 2.
        var animator = Animate(
            new StateGraph().State(new AnimationClip("Walk", 0.5f) { Loop = true }.Event(0, "Step", 2))
        );
        var steps = 0;
        animator.On("Step", value => steps += value);

        _run.Step(80);
        animator.Speed = 0;
        _run.Step(80);

        // Eighty steps are about 1.33 seconds, so the clip starts a pass at 0, 0.5 and 1 second:
        // three events of 2 make 6. The second eighty steps add nothing at speed 0.
        Assert.Equal(6, steps);
    }

    [Fact]
    public void Blended_root_motion_moves_and_turns_the_object_and_ends_with_the_clip()
    {
        var (still, about) = (new AnimationClip("Still", 1), new AnimationClip("About", 1) { Yaw = 180 });
        var graph = new StateGraph()
            .State("Turn", new MotionBlend("Angle", (0, still), (180, about)))
            .State(new AnimationClip("Hop", 1) { Travel = new(0, 0, 4), TravelSpan = (0.2f, 0.7f) });
        graph.From("Turn").To("Hop").AtEnd();
        var animator = Animate(graph);
        animator.ApplyRootMotion = true;
        // An angle of 90 lies halfway between the two clips, so the blend turns the object by half
        // of 180 degrees.
        animator.SetFloat("Angle", 90);

        _run.Step(200);

        // The quarter turn points the object's forward axis, +Z, along +X, so the hop of 4 ends at
        // (4, 0, 0) and not at (0, 0, 4). The steps last about 3.3 seconds against two seconds of
        // clips, so travel that went on after the hop would show.
        Assert.True(
            Vector3.Distance(new(4, 0, 0), animator.Transform.Position) < 0.01f,
            $"{animator.Transform.Position}"
        );
    }

    [Fact]
    public void A_timeline_pauses_skips_markers_on_a_seek_and_finishes_once()
    {
        List<string> fired = [];
        var actor = Scene.Active.Add(new SceneObject("Actor"));
        var timeline = new TimelinePlayer()
            .Show(actor, 0, 2)
            .Move(actor.Transform, new PathKey(0, Vector3.Zero), new PathKey(2, new(8, 0, 0)))
            .Marker(0, () => fired.Add("first"))
            .Marker(1.5f, () => fired.Add("skipped"))
            .Marker(4, () => fired.Add("last"));
        timeline.Finished += () => fired.Add("finished");
        Scene.Active.Add(new SceneObject("Timeline") { timeline });

        timeline.Play();
        _run.Step(60);
        timeline.Pause();
        _run.Step(60);
        // One second of the two has been played, which is half of the way to 8; the sixty steps
        // during the pause must not add to it.
        Assert.Equal(4, actor.Transform.Position.X, 0.1f);
        // With the last marker at 4 seconds as the end, this seeks to 3, past the marker at 1.5,
        // which must not fire. The 120 steps after it are more than the remaining second, so a
        // second "finished" would be seen.
        timeline.Time = timeline.Duration - 1;
        timeline.Resume();
        _run.Step(120);

        Assert.Equal(["first", "last", "finished"], fired);
        // The actor is shown only from 0 to 2 seconds, so by the end it is inactive, at the last
        // key of its path.
        Assert.Equal((8, false), (actor.Transform.Position.X, actor.ActiveSelf));
    }

    [Fact]
    public void A_path_that_comes_to_rest_or_turns_at_a_key_never_overshoots_it()
    {
        var actor = Scene.Active.Add(new SceneObject("Actor"));
        // Up out of the sand, along the ground, a leap, and down again.
        var timeline = new TimelinePlayer().Move(
            actor.Transform,
            new PathKey(0, new(0, -3.5f, 8)),
            new PathKey(1, new(0, 0, 6)),
            new PathKey(2.5f, new(0, 0, 3)),
            new PathKey(3, new(0, 2, 2)),
            new PathKey(3.6f, new(0, 0, 1)),
            new PathKey(5, new(0, 0, 0.5f))
        );
        Scene.Active.Add(new SceneObject("Timeline") { timeline });

        var (highest, lowest, nearest) = (float.MinValue, float.MaxValue, float.MaxValue);
        // Sampling starts at the second key because the first one lies below the ground. From
        // there on no key has a height under 0 or over 2, so a value outside that range comes from
        // the curve between the keys.
        for (var at = 1f; at <= 5; at += 0.02f)
        {
            timeline.Time = at;
            var place = actor.Transform.Position;
            highest = MathF.Max(highest, place.Y);
            nearest = MathF.Min(nearest, place.Z);
            lowest = MathF.Min(lowest, place.Y);
        }

        Assert.InRange(lowest, -0.001f, 0.001f);
        Assert.InRange(highest, 1.999f, 2.001f);
        // The last key has the smallest Z, 0.5, so a smaller value would mean that the path ran
        // past its end.
        Assert.InRange(nearest, 0.499f, 0.501f);
        // Seeking back to a key must give exactly its position, whatever was sampled before.
        timeline.Time = 3;
        Assert.Equal(new Vector3(0, 2, 2), actor.Transform.Position);
    }

    [Fact]
    public void An_emitter_throws_its_burst_and_its_rate_and_then_dies_out()
    {
        var emitter = new ParticleEmitter(
            new(ParticleShape.Chip, Color.White)
            {
                Burst = 5,
                Rate = 60,
                Duration = 0.5f,
                Lifetime = 2,
            }
        );
        Scene.Active.Add(new SceneObject("Chips") { emitter });

        _run.Step(60);
        // A burst of 5 and half a second at 60 per second make 35, and none has reached its
        // lifetime of 2 seconds after one second. The range leaves room for a step at either end.
        Assert.InRange(emitter.Count, 33, 36);
        _run.Step(120);

        // The last particle is thrown at about 0.5 seconds and dies at about 2.5; three seconds
        // have passed by now.
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void An_idle_emitter_is_left_out_of_the_steps_and_the_cameras_walk_until_it_plays_again()
    {
        var style = new ParticleStyle(ParticleShape.Puff, Color.White)
        {
            Burst = 3,
            Rate = 30,
            Duration = 0.5f,
            Lifetime = 1,
        };
        var (waiting, switched) = (new ParticleEmitter(style) { AutoPlay = false }, new ParticleEmitter(style));
        Scene.Active.Add(new SceneObject("Tree") { waiting });
        Scene.Active.Add(new SceneObject("Smoke") { switched });
        // An emitter counts as walked while it is among the renderers of the current render world.
        bool Walked(ParticleEmitter emitter) => RenderWorld.Current.Renderers.Contains(emitter);

        _run.Step(120);
        // One emitter never played. The other threw its last particle at about 0.5 seconds and
        // lost it at about 1.5, within these two seconds.
        Assert.False(Walked(waiting) || Walked(switched));

        // A blow, a burst of its own, and the object switched off and on again each bring one back to life.
        waiting.Play();
        Assert.True(Walked(waiting));
        _run.Step(20);
        // Twenty steps are a third of a second: a burst of 3 and about 10 at 30 per second make
        // 13. The other emitter reaches the same count below, since reactivating its object starts
        // it afresh.
        Assert.InRange(waiting.Count, 11, 14);
        switched.SceneObject.SetActive(false);
        switched.SceneObject.SetActive(true);
        _run.Step(20);
        Assert.InRange(switched.Count, 11, 14);
        _run.Step(120);
        Assert.False(Walked(waiting) || Walked(switched));
        waiting.Emit(4);
        _run.Step(1);
        // Exactly 4 shows that Emit adds its own particles without starting the style's burst or
        // rate.
        Assert.Equal(4, waiting.Count);
        Assert.True(Walked(waiting));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dust_that_rests_on_the_ground_keeps_every_puffs_cloud_above_it(bool rests)
    {
        var emitter = new ParticleEmitter(
            new(ParticleShape.Puff, Color.White)
            {
                Burst = 20,
                Size = 2,
                Growth = 2.5f,
                Volume = new(4, 2, 4),
                Lifetime = 2,
                RestsOnGround = rests,
            }
        );
        var dust = new SceneObject("Dust") { emitter };
        dust.Transform.Position = new Vector3(3, 5, -2);
        Scene.Active.Add(dust);
        _run.Step(40);
        // Seen from a little above, as a player on foot sees it.
        var forward = Vector3.Normalize(new Vector3(0, -0.3f, 1));
        var right = Vector3.UnitX;
        var view = new Viewpoint(new(3, 7, -12), right, Vector3.Cross(forward, right), forward);

        var mesh = emitter.Shape(view, out var toWorld)!;

        var lowest = float.MaxValue;
        var vertices = mesh.Vertices;
        // Each puff is a card of four vertices in a row. Their mean is the puff's centre, and they
        // are taken to world space first because the ground height is a world height.
        for (var card = 0; card + 3 < vertices.Length; card += 4)
        {
            var corners = vertices
                .Slice(card, 4)
                .ToArray()
                .Select(v => Vector3.Transform(v.Position, toWorld))
                .ToList();
            var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / 4;
            // The corners stand at the radius times the square root of two; the cloud reaches 0.95 of the radius.
            var radius = Vector3.Distance(corners[0], middle) / MathF.Sqrt(2);
            lowest = MathF.Min(lowest, middle.Y - radius * 0.95f);
        }
        // The burst of 20 puffs gives at least 80 vertices, so the check below cannot pass on an
        // empty mesh.
        Assert.True(vertices.Length >= 80);
        // The dust stands at height 5. With the option off, some cloud must reach below that,
        // which shows that the scene would sink without it.
        Assert.Equal(rests, lowest >= 5 - 1e-3f);
    }

    /// <summary>
    /// A thick column seen from inside it is clear around the eye, so that what stands in it can be seen; from
    /// outside, its puffs are drawn as before.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(30, 0.5f, 1)]
    public void Puffs_thin_out_around_an_eye_inside_them_and_stand_whole_from_outside(
        float away,
        float least,
        float most
    )
    {
        var emitter = new ParticleEmitter(
            new(ParticleShape.Puff, Color.White)
            {
                Burst = 6,
                Size = 8,
                Lifetime = 20,
            }
        );
        Scene.Active.Add(new SceneObject("Column") { emitter });
        _run.Step(120);
        var forward = Vector3.UnitZ;
        // The eye looks along +Z from the given distance in front of the column at the origin: 0
        // and 1 are inside the puffs of size 8, and 30 is well outside.
        var view = new Viewpoint(new(0, 0, -away), Vector3.UnitX, Vector3.UnitY, forward);

        var alphas = emitter.Shape(view, out _)!.Vertices.ToArray().Select(vertex => vertex.Color.A).ToList();

        // Six puffs of four vertices make 24, all still alive after two of their twenty seconds.
        Assert.Equal(24, alphas.Count);
        Assert.All(alphas, alpha => Assert.InRange(alpha, least, most));
    }

    /// <summary>
    /// One key at time 0 holds the pose for the clip's whole second. The name "Arm" must match that
    /// of the _arm object, or the clip would not move it.
    /// </summary>
    private static AnimationClip Raise(string name, float height) =>
        new AnimationClip(name, 1).Key(0, RigPose.Rest.Move("Arm", 0, height, 0));

    /// <summary>
    /// The arm joins the same object as the animator, which then goes into the active scene so that
    /// the runtime's steps reach it.
    /// </summary>
    private Animator Animate(StateGraph graph)
    {
        var animator = new Animator(graph);
        Scene.Active.Add(new SceneObject("Figure") { _arm, animator });
        return animator;
    }
}
