/*
 * Builds the snake's model and the state graph that moves it. AddTo registers a recipe that hands
 * Draw and the graph to Rigging.Animated, which copies the model and gives it an animator. Draw
 * makes the coil as fixed geometry, then a chain of nested joints, Neck0 to Neck8, with the head
 * last. Animate builds its clips from poses made by Neck, which turns those joints by name, so the
 * names, Links and the length of the angle tables must agree.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The hooded rattler: a coil that stays where it lies, and a neck of short links that rears and strikes.</summary>
public sealed class Snake : IModelSet
{
    private const int Links = 8;
    private const float LinkLength = 0.13f;

    private static readonly RunLocal<StateGraph[]> Graphs = new(Animate);

    private static Color Scales => Color.Hex("#6F7F3A");
    private static Color Bands => Color.Hex("#3B3526");

    // How far each link bends forward from the one before, and last the head, in degrees.
    private static float[] Lying => [35, 40, 25, 12, -5, -8, -5, 0, -5];
    /// <summary>
    /// Each joint inherits the turns of those before it, so the sum of a table is the head's pitch
    /// from upright. Here 25 + 5 - 30 - 25 - 5 + 15 + 22 + 28 + 55 = 90, which points the head
    /// level and forward.
    /// </summary>
    private static float[] Reared => [25, 5, -30, -25, -5, 15, 22, 28, 55];
    private static float[] Striking => [40, 12, 5, 3, 3, 3, 4, 5, 10];
    private static float[] Recoiled => [0, -15, -30, -15, 10, 25, 25, 20, 35];
    private static float[] Limp => [55, 45, 18, -5, -15, -6, -2, 0, 0];

    public void AddTo(ModelBook book) => book.Add("Creatures/Snake", () => Animated("Snake", Draw, Graphs.Value));

    private static void Draw(MeshKit k)
    {
        const int CoilSteps = 26;
        static (Vector3 Point, float Radius) Coil(int step)
        {
            var t = (float)step / CoilSteps;
            // The reach shrinks from 0.46 at the rattle to 0 in the middle, while the point makes
            // 2.1 turns and climbs from 0.05 to 0.19. The neck starts at height 0.15, inside the
            // coil's thick end.
            var reach = 0.46f * (1 - t * t * t) - 0.1f * Arch(t);
            return (
                new(reach * Wave(t * 2.1f + 0.5f), 0.05f + 0.14f * t * t, reach * Wave(t * 2.1f + 0.75f)),
                0.025f + 0.05f * MathF.Min(1, t * 2.5f)
            );
        }
        for (var i = 0; i < CoilSteps; i++)
        {
            var ((from, radius), (to, endRadius)) = (Coil(i), Coil(i + 1));
            // Each rod runs a tenth past both its ends, so that neighbours overlap and the bends
            // leave no gaps.
            k.Rod(
                from + (from - to) * 0.1f,
                to + (to - from) * 0.1f,
                radius,
                i % 3 == 0 ? Bands : Scales,
                6,
                endRadius
            );
        }
        k.At(Coil(0).Point)
            .Part("Rattle")
            .Lathe(
                Bone,
                5,
                (0.02f, 0),
                (0.036f, 0.04f),
                (0.02f, 0.07f),
                (0.032f, 0.1f),
                (0.016f, 0.13f),
                (0.024f, 0.16f),
                (0, 0.2f)
            );

        var link = k.At(0, 0.15f, 0);
        for (var i = 0; i < Links; i++)
        {
            // Arch clamps its input, so links 0 to 4 keep a width of 1. Links 5, 6 and 7 widen to
            // about 2.15, 2.48 and 1.75, which makes the hood.
            var (hood, dark) = (1 + 1.5f * Arch((i - 4) / 3.6f), i % 3 == 0);
            link = link.Part($"Neck{i}");
            // The scaled pen is not kept in link, so the next joint does not inherit the hood's
            // width.
            link.Scale(hood, 1, 1)
                .Lathe(
                    (_, side) =>
                        side is 5 ? Rope
                        : dark ? Bands
                        : Scales,
                    6,
                    (0.07f - i * 0.003f, -0.02f),
                    (0.068f - i * 0.003f, LinkLength + 0.02f)
                );
            link = link.At(0, LinkLength, 0);
        }
        var head = link.Part($"Neck{Links}");
        head.Scale(1, 1, 0.6f).Lathe(Scales, 6, (0.05f, -0.02f), (0.088f, 0.05f), (0.04f, 0.19f));
        head.At(0, 0.02f, 0.035f)
            .Part("Jaw")
            .Taper(default, new(0.11f, 0.025f), new(0.05f, 0.015f), 0.16f, Rope)
            .Fine.Box(new(0, 0.14f, -0.012f), new(0.014f, 0.2f, 0.005f), Red);
        foreach (var side in head.MirrorX)
            side.Glow()
                .Ball(new(0.055f, 0.1f, -0.022f), 0.016f, Flame, 4)
                .Fine.Rod(new(0.025f, 0.16f, 0.01f), new(0.025f, 0.15f, 0.075f), 0.008f, Salt, 3, 0);
    }

    private static StateGraph[] Animate()
    {
        // The jaw opens to 60 on the way out and shuts to 5 at 0.2 s, with the neck still
        // stretched; the rest of the clip draws back to the reared pose that Idle starts from.
        static AnimationClip Strike(string name, float swerve) =>
            new AnimationClip(name, 0.6f)
                .Key(0, Neck(Recoiled, 0, 30))
                .Key(0.12f, Neck(Striking, swerve, 60), KeyEase.Out)
                .Key(0.2f, Neck(Striking, swerve, 5))
                .Key(0.6f, Neck(Reared));

        // Looping clips multiply t by whole numbers inside Wave, so that their last pose meets
        // their first.
        var graph = new StateGraph()
            .State(Loop("Coiled", 4, t => Neck(Lying, 14 + 2 * Wave(t))))
            .State(
                new AnimationClip("GetUp", 0.6f)
                    .Key(0, Neck(Lying, 14))
                    .Key(0.4f, Neck(Recoiled, 0, 45))
                    .Key(0.6f, Neck(Reared))
            )
            .State(
                new AnimationClip("Idle", 2) { Loop = true }.Bake(
                    t => Neck(Reared, 5 * Wave(t), 10 + 10 * Wave(2 * t)).Turn("Rattle", 0, 0, 14 * Wave(12 * t)),
                    48
                )
            )
            .State(
                "Attack",
                new MotionBlend(
                    "Attack Type",
                    (1, Strike("Strike", 0)),
                    (2, Strike("StrikeLeft", 3)),
                    (3, Strike("StrikeRight", -3))
                )
            )
            .State(Jolt("GetHit", 0.4f, Neck(Reared), Neck(Recoiled, 9, 45)))
            .State(
                new AnimationClip("Dead", 1)
                    .Key(0, Neck(Reared))
                    .Key(0.25f, Neck(Recoiled, -12, 50), KeyEase.Out)
                    .Key(0.75f, Neck(Limp, 8, 8).Turn("Rattle", 85), KeyEase.In)
            );
        graph.FromAny().To("Dead").If("Dead");
        // No transition leads back to Coiled: once up, the snake returns to Idle.
        graph.From("Coiled").To("GetUp").On("GetUp");
        graph.From("Idle", "GetUp", "GetHit").To("Attack", 0.04f).On("Attack");
        // GetHit lists itself, so a new hit restarts the flinch. GetUp is not listed, so a hit
        // does not interrupt rising.
        graph.From("Idle", "Attack", "GetHit").To("GetHit", 0.04f).On("GetHit");
        graph.From("GetUp", "Attack", "GetHit").To("Idle").AtEnd();
        return [graph];
    }

    /// <summary>
    /// Sway leans link n sideways by sway * cos(0.7n). The sign flips between links 2 and 3 and
    /// again between 6 and 7, so the neck curves like an S instead of tipping over as a whole.
    /// </summary>
    private static RigPose Neck(float[] bends, float sway = 0, float jaw = 0) =>
        bends
            .Index()
            .Aggregate(
                RigPose.Rest.Turn("Jaw", jaw),
                (pose, link) => pose.Turn($"Neck{link.Index}", link.Item, 0, sway * MathF.Cos(link.Index * 0.7f))
            );
}
