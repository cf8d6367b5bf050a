/*
 * Builds the desert wolf's model and clips, and registers it twice with the same mesh but
 * different state graphs. Draw makes the trunk, head, jaw, tail and four jointed legs. Clips makes
 * the motions, which Animate wires into the wolf's own graph and AnimalGraphs hands to the wiring
 * shared with other animals. Poses go through Body, which places the trunk first and then solves
 * the legs with Rigging.Plant, so that the paws stay on their points however the trunk moves. Leg
 * and Paw supply the same measurements and joint names to drawing and posing.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The lean desert wolf.</summary>
public sealed class Wolf : IModelSet
{
    private static readonly Vector3 TrunkAtRest = new(0, 0.66f, 0);
    private static readonly RunLocal<StateGraph[]> Graphs = new(Animate);
    /// <summary>
    /// Search is dropped here because this graph is wired without such a state.
    /// </summary>
    private static readonly RunLocal<StateGraph[]> AnimalGraphs = new(() =>
    {
        var (idle, walk, run, _, attack, hurt, dead) = Clips();
        return [AnimalWiring.Graph(idle, walk, run, attack, hurt, dead)];
    });

    private static Color Fur => Color.Hex("#8C7B6E");
    private static Color Mane => Color.Hex("#54483F");
    private static Color Pale => Color.Hex("#DDCDB4");

    public void AddTo(ModelBook book)
    {
        book.Add("Creatures/Wolf", () => Animated("Wolf", Draw, Graphs.Value));
        // The island wolf: the same beast, driven by a walking speed like the other animals.
        book.Add("Creatures/Wolf1", () => Animated("Wolf", Draw, AnimalGraphs.Value));
    }

    /// <summary>
    /// An end of 1 is a foreleg and -1 a hind leg; side is -1 for left and 1 for right. The two
    /// bones add up to 0.68, while the root stands 0.66 - 0.04 = 0.62 above the ground, so a
    /// standing leg is slightly bent and has some length to spare for a step.
    /// </summary>
    private static Limb Leg(int side, int end) =>
        new(
            Sided(end > 0 ? "Shoulder" : "Haunch", side),
            Sided(end > 0 ? "Foreleg" : "Hock", side),
            new(side * 0.115f, -0.04f, end * 0.34f),
            0.33f,
            0.35f
        );

    private static string Paw(int side, int end) => Sided(end > 0 ? "ForePaw" : "HindPaw", side);

    private static void Draw(MeshKit k)
    {
        static Color Coat(int band, int side) =>
            side is 7 or 0 or 6 ? Pale
            : side is 3 ? Mane
            : Fur;
        var trunk = k.At(TrunkAtRest).Part("Trunk");
        // The turn lays the lathe's axis along z, so the second number of a ring runs from the
        // rump at -0.5 to the chest at 0.5.
        trunk
            .Scale(0.85f, 1, 1)
            .Turn(x: 90)
            .Lathe(
                Coat,
                8,
                (0.08f, -0.5f),
                (0.17f, -0.36f),
                (0.14f, -0.12f),
                (0.21f, 0.15f),
                (0.23f, 0.34f),
                (0.14f, 0.5f)
            );
        foreach (var tuft in trunk.Row(4, new(0, 0.14f, 0.12f), new(0, 0.19f, 0.44f)))
            tuft.Rod(default, new(0, 0.12f, -0.17f), 0.085f, Mane, 4, 0);
        trunk
            .At(0, 0.07f, -0.46f)
            .Part("Tail")
            .Tube(Fur, 5, (default, 0.035f), (new(0, -0.1f, -0.17f), 0.07f), (new(0, -0.22f, -0.3f), 0.06f))
            .Rod(new(0, -0.21f, -0.29f), new(0, -0.34f, -0.42f), 0.06f, Mane, 5, 0);

        var head = trunk.At(0, 0.08f, 0.4f).Part("Head");
        head.Rod(default, new(0, 0.1f, 0.2f), 0.17f, Mane, 6, 0.115f)
            .Ball(new(0, 0.12f, 0.25f), new Vector3(0.12f, 0.11f, 0.13f), Fur, 7);
        head.At(0, 0.105f, 0.32f)
            .Turn(x: 94)
            .Taper(default, new(0.125f, 0.085f), new(0.06f, 0.045f), 0.19f, Fur)
            .Box(new(0, 0.19f, -0.01f), new(0.045f, 0.03f, 0.035f), Ink);
        // The joint is made before the pen is turned, so the jaw's own axes stay in line with the
        // head's and a positive x turn drops it open.
        head.At(0, 0.05f, 0.3f)
            .Part("Jaw")
            .Turn(x: 88)
            .Taper(default, new(0.1f, 0.045f), new(0.045f, 0.02f), 0.18f, Pale)
            .Fine.Box(new(0, 0.09f, -0.018f), new(0.04f, 0.12f, 0.008f), Meat);
        foreach (var side in head.MirrorX)
        {
            side.Rod(new(0.065f, 0.18f, 0.21f), new(0.1f, 0.34f, 0.19f), 0.055f, Mane, 3, 0)
                .Rod(new(0.07f, 0.08f, 0.27f), new(0.19f, 0.03f, 0.13f), 0.06f, Pale, 4, 0);
            side.Glow().Box(new(0.062f, 0.16f, 0.345f), new(0.03f, 0.016f, 0.02f), Gold);
            side.Fine.Rod(new(0.026f, 0.075f, 0.47f), new(0.026f, 0.035f, 0.47f), 0.009f, Salt, 3, 0);
        }
        foreach (var side in Sides)
        foreach (var end in Sides)
        {
            var (upper, lower) = Leg(side, end).Parts(trunk);
            upper.Scale(0.7f, 1, 1).Lathe(Fur, 6, (0.045f, -0.35f), (end > 0 ? 0.09f : 0.125f, -0.08f), (0.06f, 0.09f));
            lower.Lathe(Pale, 5, (0.028f, -0.33f), (0.04f, 0.02f));
            // The paw is a joint of its own, so that it stays flat on the ground when the leg leans.
            lower
                .At(0, -Leg(side, end).LowerLength, 0)
                .Part(Paw(side, end))
                .Box(new(0, 0.025f, 0.02f), new(0.07f, 0.05f, 0.1f), Pale);
        }
    }

    private static StateGraph[] Animate()
    {
        var (idle, walk, run, search, attack, hurt, dead) = Clips();
        var graph = new StateGraph()
            .State(idle)
            .State(walk)
            .State(run)
            .State(search)
            .State("Attack", attack)
            .State("GetHit", hurt)
            .State(dead);
        // The states that an attack or a hit may interrupt besides the two reactions themselves.
        string[] free = ["Idle", "Walk", "Run", "Search"];
        graph.FromAny().To("Dead", 0.08f).If("Dead");
        graph.From([.. free, "GetHit"]).To("Attack", 0.04f).On("Attack");
        // Attack is listed here but not among its own sources above, so a hit cuts a bite short,
        // while a second attack waits until the wolf has left the first.
        graph.From([.. free, "GetHit", "Attack"]).To("GetHit", 0.04f).On("GetHit");
        graph.From("Attack", "GetHit", "Search").To("Idle").AtEnd();
        graph.From("Idle", "Walk", "Search").To("Run").If("Run");
        // Run wins when both flags are set: Walk needs Run to be off, and Idle below needs both to
        // be off.
        graph.From("Idle", "Run", "Search").To("Walk").If("Walk").Unless("Run");
        graph.From("Walk", "Run").To("Idle", 0.2f).Unless("Walk").Unless("Run");
        graph.From("Idle").To("Search").On("Search");
        return [graph];
    }

    /// <summary>
    /// Makes the clips afresh at each call, so the two graphs do not share them. Attack and GetHit
    /// are blends of variants and get their state names from the graph; the others carry their
    /// names themselves.
    /// </summary>
    private static (
        AnimationClip Idle,
        AnimationClip Walk,
        AnimationClip Run,
        AnimationClip Search,
        StateMotion Attack,
        StateMotion GetHit,
        AnimationClip Dead
    ) Clips()
    {
        var easy = Body();
        // The final pose lies on the left side: the trunk sinks from 0.66 to 0.18 above the ground
        // and rolls by 86 degrees.
        var side = RigPose
            .Rest.Move("Trunk", 0, -0.48f, 0)
            .Turn("Trunk", 0, 0, 86)
            .Turn("Head", 20)
            .Turn("Jaw", 18)
            .Turn("ShoulderLeft", -30, 0, 20)
            .Turn("HaunchLeft", 25, 0, 20)
            .Turn("ForelegRight", 35);
        // On the way over it pivots on the paws of the side it falls to, which stay planted, while the others swing
        // out; its shins meet the sand with their sides as they lean.
        RigPose Toppling(float share)
        {
            const float Shin = 0.035f;
            var leaning = Angles(0, 0, 86 * share);
            // The end of an unbent leg in the trunk's space, 0.04 + 0.68 = 0.72 below it. Z is
            // dropped because the roll is about z and does not change it.
            Vector3 Straight(int side) => Leg(side, 1).Root with { Y = Leg(side, 1).Root.Y - 0.68f, Z = 0 };
            // The side whose leg ends lower after the roll carries the weight. With share 0.5 the
            // roll is 43 degrees and the ends lie at about -0.61 on the left and -0.45 on the
            // right, so the left is chosen.
            var low = Vector3.Transform(Straight(-1), leaning).Y < Vector3.Transform(Straight(1), leaning).Y ? -1 : 1;
            var tip = Vector3.Transform(Straight(low), leaning);
            // The trunk is moved so that the straight leg's end lands at x = low * 0.12 and height
            // 0. With share 0.5 the trunk is then about 0.61 above the ground and 0.53 to the
            // left.
            var pose = RigPose
                .Rest.Move("Trunk", low * 0.12f - tip.X, -TrunkAtRest.Y - tip.Y, 0)
                .Turn("Trunk", leaning)
                .Turn("Head", 10)
                .Turn(Sided("Shoulder", -low), 0, 0, -low * 50)
                .Turn(Sided("Haunch", -low), 0, 0, -low * 50);
            // As the shin tips over, its half thickness must be cleared, so the planted point
            // rises from 0 towards 0.035.
            var lift = Shin * MathF.Sin(float.DegreesToRadians(86 * share));
            foreach (var end in Sides)
                pose = pose.Plant(
                    Leg(low, end),
                    "Trunk",
                    TrunkAtRest,
                    new Vector3(low * 0.12f, lift, end * 0.37f),
                    new(0, 0, -end),
                    Paw(low, end)
                );
            return pose;
        }
        // Loops use whole multiples of t so that their ends meet. Walk shifts a leg by (s * e + 1)
        // / 4, which is 0.5 when side and end have the same sign and 0 otherwise, so diagonal legs
        // step together. Run shifts the forelegs by half a cycle against the hind legs and sets
        // left and right 0.1 apart. Search lowers the head fully while Arch(t) is at least 0.5,
        // from a sixth to five sixths of the clip, and brings it back by the end.
        return (
            Loop(
                "Idle",
                3,
                t =>
                    Body(rise: 0.008f * Wave(3 * t), jaw: 8 + 5 * Wave(4 * t))
                        .Turn("Head", 0, 14 * Wave(t))
                        .Turn("Tail", 0, 12 * Wave(2 * t))
            ),
            Loop(
                "Walk",
                0.65f,
                t =>
                    Body(
                            rise: 0.012f * Wave(2 * t) - 0.02f,
                            head: 12,
                            step: (s, e) => Stride(t + (s * e + 1) / 4f, 0.5f, 0.1f)
                        )
                        .Turn("Tail", 0, 10 * Wave(t))
            ),
            Loop(
                "Run",
                0.42f,
                t =>
                    Body(
                            rise: 0.05f * Wave(t + 0.1f) - 0.04f,
                            pitch: 8 * Wave(t + 0.1f),
                            head: 16,
                            jaw: 18,
                            step: (s, e) => Stride(t + (e + 1) / 4f + s * 0.05f, 0.7f, 0.2f, 0.35f)
                        )
                        .Turn("Tail", 35)
            ),
            new AnimationClip("Search", 3).Bake(
                t => Body(pitch: 7 * Arch(t), head: 62 * MathF.Min(1, 2 * Arch(t))).Turn("Head", 0, 20 * Wave(2 * t)),
                24
            ),
            MotionBlend.Variants("AttackVar", Bite("Bite", 0), Bite("Leap", 0.3f)),
            MotionBlend.Variants(
                "GetHitVar",
                Jolt("FlinchLeft", 0.4f, easy, Body(-0.1f, -0.14f, -8).Turn("Head", -15, -35)),
                Jolt("FlinchRight", 0.4f, easy, Body(-0.1f, -0.14f, -8).Turn("Head", -15, 35))
            ),
            new AnimationClip("Dead", 0.9f)
                .Key(0, easy)
                .Key(0.2f, Body(0.05f, -0.1f, -16, -30, 30), KeyEase.Out)
                .Key(0.3f, Toppling(0.5f))
                .Key(0.42f, Toppling(0.75f))
                .Key(0.52f, Toppling(0.9f))
                .Key(0.6f, side, KeyEase.In)
                .Key(0.7f, side.Move("Trunk", 0, 0.04f, 0))
                .Key(0.9f, side)
        );
    }

    /// <summary>A snap that throws the trunk well forward, so that a bite from its full reach meets the prey.</summary>
    private static AnimationClip Bite(string name, float leap)
    {
        // With leap 0 the trunk stays level and the forepaws lift by 0.1. With leap 0.3 the trunk
        // rises by 0.18, its front tips up by 24 degrees and the forepaws lift by 0.52. The hind
        // paws stay on the ground, 0.3 further forward.
        RigPose Lunge(float jaw) =>
            Body(
                leap * 0.6f,
                0.6f,
                -leap * 80,
                -10,
                jaw,
                (_, end) => end > 0 ? new(0, 0.1f + leap * 1.4f, 0.75f) : new(0, 0, 0.3f)
            );
        // The jaw shuts between 0.13 and 0.22 s while the trunk is held at full reach, so the snap
        // happens at the far end of the lunge.
        return new AnimationClip(name, 0.65f)
            .Key(0, Body(-0.1f, -0.08f, 5))
            .Key(0.13f, Lunge(45), KeyEase.Out)
            .Key(0.22f, Lunge(0), KeyEase.In)
            .Key(0.65f, Body());
    }

    /// <summary>
    /// The base of the upright poses. A step moves a paw from its resting point in the figure's
    /// space; without one, the four paws stay where they stand. Angles are in degrees, and a
    /// positive pitch or head turn points the nose down.
    /// </summary>
    private static RigPose Body(
        float rise = 0,
        float lunge = 0,
        float pitch = 0,
        float head = 0,
        float jaw = 4,
        Func<int, int, Vector3>? step = null
    )
    {
        // The trunk must have its place before the loop, because Plant reads its offset and
        // rotation. Moving it afterwards would drag the paws along.
        var pose = RigPose.Rest.Move("Trunk", 0, rise, lunge).Turn("Trunk", pitch).Turn("Head", head).Turn("Jaw", jaw);
        // The bend points backwards for forelegs and forwards for hind legs, so elbows and knees
        // fold in opposite directions.
        foreach (var side in Sides)
        foreach (var end in Sides)
            pose = pose.Plant(
                Leg(side, end),
                "Trunk",
                TrunkAtRest,
                new Vector3(side * 0.12f, 0, end * 0.37f) + (step?.Invoke(side, end) ?? default),
                new(0, 0, -end),
                Paw(side, end)
            );
        return pose;
    }
}
