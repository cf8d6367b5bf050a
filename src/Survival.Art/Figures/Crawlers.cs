/*
 * Builds the two spiders, the crab and the spit glob, and registers them with the model book under
 * "Creatures/". A creature is put together from a drawing method, which makes named parts, and a
 * state graph from Animate, which poses those parts by the same names. One Legs record feeds both
 * sides, so bone lengths, hip positions and body height agree between the mesh and the poses. A
 * change to a part name or a leg measure therefore has to hold for drawing and animation alike.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The many-legged creatures of the islands: the dune spider, the spitting spider and the shore crab.</summary>
/// <remarks>Their animators take "Move", "Alarm" and "Alive" flags and the triggers "Hit" and "GetHit".</remarks>
public sealed class Crawlers : IModelSet
{
    /// <summary>
    /// Upper and Lower together must outreach the distance from hip to foot, or the leg cannot
    /// touch its mark. A standing front leg spans about 0.71 here, against 0.92 of bone, which
    /// leaves the knee well bent.
    /// </summary>
    private static readonly Legs Spider = new(
        Pairs: 4,
        Height: 0.34f,
        Reach: 0.62f,
        Upper: 0.42f,
        Lower: 0.5f,
        Root: 0.12f,
        Spread: 0.42f,
        Stride: 0.26f
    )
    {
        // On its back a spider rests on its big abdomen, which stands above the thorax when it is alive.
        Lying = 0.36f,
    };
    /// <summary>
    /// There is less slack than in the spider: a standing front leg spans about 0.40 of its 0.48 of
    /// bone, so a larger Reach or Spread soon needs longer legs.
    /// </summary>
    private static readonly Legs Crab = new(
        Pairs: 3,
        Height: 0.2f,
        Reach: 0.42f,
        Upper: 0.22f,
        Lower: 0.26f,
        Root: 0.2f,
        Spread: 0.3f,
        Stride: 0.16f
    )
    {
        Lying = 0.25f,
    };

    /// <summary>
    /// Both spiders can share these graphs because DrawSpider gives them the same legs and part
    /// names and varies just the colours.
    /// </summary>
    private static readonly RunLocal<StateGraph[]> SpiderGraphs = new(() => Animate(Spider, fangs: "Fangs"));
    /// <summary>
    /// The crab has no "Fangs" part, so its right claw takes that role. Body turns "ClawLeft" by
    /// the same angle, which makes the two claws rise and fall together.
    /// </summary>
    private static readonly RunLocal<StateGraph[]> CrabGraphs = new(() => Animate(Crab, fangs: "ClawRight"));

    private static Color Chitin => Color.Hex("#B98A55");
    private static Color DarkChitin => Color.Hex("#5A3F2A");
    private static Color Shell => Color.Hex("#D0663C");
    private static Color DarkShell => Color.Hex("#8E3A24");
    private static Color Sheen => Color.Hex("#F3F8CF");

    public void AddTo(ModelBook book)
    {
        book.Add(
            "Creatures/Spider",
            () => Animated("Spider", k => DrawSpider(k, Chitin, DarkChitin, Ink), SpiderGraphs.Value, Live)
        );
        book.Add(
            "Creatures/SpittingSpider",
            () => Animated("SpittingSpider", k => DrawSpider(k, Rust, DarkShell, Venom), SpiderGraphs.Value, Live)
        );
        book.Add("Creatures/Crab", () => Animated("Crab", DrawCrab, CrabGraphs.Value, Live));
        // The glob points along +Z, with its tail and droplets strung out towards -Z, so it has to
        // fly along +Z to look right. It is a plain drawing without animator or graphs.
        book.Add(
            "Creatures/Spit",
            k =>
            {
                // A wet glob drawn out by its flight, with a shine on its brow and a string of droplets behind.
                k.Glow(0.35f).Ball(default, new Vector3(0.07f, 0.062f, 0.12f), Venom, 8);
                k.Glow(0.3f)
                    .Tube(
                        Venom.Mix(DeepVenom, 0.35f),
                        6,
                        (new(0, -0.004f, -0.07f), 0.048f),
                        (new(0, 0.004f, -0.15f), 0.022f),
                        (new(0, 0.01f, -0.23f), 0)
                    );
                k.Glow().Ball(new(0.02f, 0.04f, 0.045f), new Vector3(0.024f, 0.014f, 0.034f), Sheen, 5);
                k.Glow(0.3f).Ball(new(0.012f, -0.012f, -0.31f), 0.022f, Venom, 5);
                k.Glow(0.3f).Ball(new(-0.01f, 0.01f, -0.39f), 0.014f, DeepVenom, 4);
            }
        );
    }

    /// <summary>
    /// The graph goes to "Dead" from any state while "Alive" is unset, so a new creature needs the
    /// flag before its animator runs or it would fall over at once.
    /// </summary>
    private static void Live(Animator animator) => animator.SetBool("Alive", true);

    private static void DrawSpider(MeshKit k, Color coat, Color bands, Color sac)
    {
        // The pivot sits at Legs.Height, the same height that Stand assumes for the thorax at
        // rest. Abdomen, fangs and legs are made beneath this part and follow its moves and turns.
        var body = k.At(0, Spider.Height, 0).Part("Thorax");
        body.Ball(default, new Vector3(0.2f, 0.13f, 0.22f), coat, 8);
        body.Glow().Box(new(0, 0.08f, 0.2f), new(0.1f, 0.03f, 0.02f), Gold);
        foreach (var side in body.MirrorX)
            side.Glow().Box(new(0.06f, 0.11f, 0.16f), new(0.03f, 0.02f, 0.02f), Gold);
        // The pivot is at the waist and the ball is centred 0.22 behind it, so a turn swings the
        // abdomen like a hinge instead of spinning it in place.
        var abdomen = body.At(0, 0.08f, -0.2f).Part("Abdomen");
        abdomen.Ball(new(0, 0.04f, -0.22f), new Vector3(0.28f, 0.24f, 0.32f), coat, 9);
        foreach (var band in abdomen.Row(3, new(0, 0.2f, -0.08f), new(0, 0.2f, -0.36f)))
            band.Box(default, new(0.3f, 0.07f, 0.05f), bands, 0.02f);
        abdomen.Ball(new(0, -0.06f, -0.5f), 0.06f, sac, 6);
        var fangs = body.At(0, -0.02f, 0.2f).Part("Fangs");
        foreach (var side in fangs.MirrorX)
            side.Tube(
                bands,
                4,
                (new(0.05f, 0, 0), 0.035f),
                (new(0.06f, -0.08f, 0.06f), 0.025f),
                (new(0.03f, -0.14f, 0.05f), 0)
            );
        foreach (var side in body.MirrorX)
            side.Rod(new(0.08f, 0, 0.17f), new(0.16f, 0.05f, 0.32f), 0.025f, coat, 4, 0.015f);
        Spider.Draw(
            body,
            (upper, lower, pair) =>
            {
                // The upper leg runs from the hip at 0 down to -Upper, where the knee is; the
                // lower one does the same with its own length. Other lengths here would part the
                // drawn knees and feet from the posed ones.
                upper.Lathe(pair % 2 == 0 ? coat : bands, 5, (0.035f, -Spider.Upper), (0.045f, 0));
                lower
                    .Lathe(coat, 5, (0.008f, -Spider.Lower), (0.03f, 0))
                    .Fine.Ring(new(0, -0.05f, 0), 0.032f, 0.012f, bands, 5);
            }
        );
    }

    private static void DrawCrab(MeshKit k)
    {
        var body = k.At(0, Crab.Height, 0).Part("Thorax");
        body.Scale(1, 0.45f, 0.75f).Rock(default, new(0.34f, 0.3f, 0.3f), Shell, 8, 0.08f);
        body.Box(new(0, -0.05f, 0), new(0.5f, 0.05f, 0.36f), Bone, 0.02f);
        foreach (var side in body.MirrorX)
        {
            side.Rod(new(0.07f, 0.08f, 0.18f), new(0.09f, 0.2f, 0.22f), 0.015f, DarkShell, 4);
            side.Ball(new(0.09f, 0.21f, 0.22f), 0.03f, Ink, 5);
        }
        // The sides are drawn one by one, not through MirrorX, because the poses turn the left and
        // right claws and pincers by separate names. Offsets along X are multiplied by side to
        // mirror them.
        foreach (var side in Sides)
        {
            var claw = body.At(side * 0.22f, 0, 0.2f).Part(Sided("Claw", side));
            claw.Rod(default, new(side * 0.14f, 0.02f, 0.16f), 0.04f, Shell, 5, 0.05f);
            claw.Ball(new(side * 0.16f, 0.03f, 0.26f), new Vector3(0.07f, 0.06f, 0.11f), Shell, 6);
            claw.Tube(DarkShell, 4, (new(side * 0.14f, 0.05f, 0.34f), 0.035f), (new(side * 0.13f, 0.06f, 0.44f), 0));
            claw.At(side * 0.18f, 0, 0.32f)
                .Part(Sided("Pincer", side))
                .Tube(DarkShell, 4, (default, 0.028f), (new(0, -0.02f, 0.1f), 0));
        }
        Crab.Draw(
            body,
            (upper, lower, _) =>
            {
                upper.Lathe(Shell, 5, (0.025f, -Crab.Upper), (0.035f, 0));
                lower.Lathe(DarkShell, 4, (0.006f, -Crab.Lower), (0.025f, 0));
            }
        );
    }

    private static StateGraph[] Animate(Legs legs, string fangs)
    {
        // Makes a standing pose from offsets to the rest pose. The legs come last, because the
        // feet are planted to suit a thorax that has already moved. The abdomen turns back by 0.6
        // of the pitch: at -28 it gets +16.8 and so tilts by just 11.2 overall. Some names exist
        // in one creature and not the other, such as "Abdomen" and the pincers.
        RigPose Body(
            float rise = 0,
            float lunge = 0,
            float pitch = 0,
            float bite = 0,
            Func<int, int, Vector3>? step = null
        ) =>
            legs.Stand(
                RigPose
                    .Rest.Move("Thorax", 0, rise, lunge)
                    .Turn("Thorax", pitch)
                    .Turn("Abdomen", -pitch * 0.6f)
                    .Turn(fangs, -bite)
                    .Turn("ClawLeft", -bite)
                    .Turn("PincerRight", 0, -bite * 0.6f)
                    .Turn("PincerLeft", 0, bite * 0.6f),
                step
            );
        var easy = Body();
        // Alternate fours: the first and third legs of one side step with the second and fourth of the other.
        Func<int, int, Vector3> Gait(float t, float length, float lift) =>
            (side, pair) => Stride(t + ((side + pair) % 2 == 0 ? 0 : 0.5f), length, lift);
        var idle = Loop(
            "Idle",
            3,
            t => Body(rise: 0.01f * Wave(2 * t), bite: 6 * Arch(2 * t)).Turn("Abdomen", 3 * Wave(t))
        );
        // Step length and lift scale with the legs: the spider walks with 0.26 and 0.119, the crab
        // with 0.16 and 0.07.
        var walk = Loop(
            "Walk",
            0.7f,
            t => Body(rise: 0.012f * Wave(2 * t), step: Gait(t, legs.Stride, legs.Height * 0.35f))
        );
        var run = Loop(
            "Run",
            0.42f,
            t => Body(rise: 0.02f * Wave(2 * t), pitch: 4, step: Gait(t, legs.Stride * 1.5f, legs.Height * 0.5f))
        );
        // Negative pitch lifts the front. The first pair of feet leaves the ground by the full
        // body height while the others stay planted and carry the rearing body.
        var reared = Body(
            legs.Height * 0.3f,
            -0.05f,
            -28,
            35,
            (_, pair) => pair == 0 ? new(0, legs.Height, 0.1f) : default
        );
        // The bite falls from 35 to 0 between the reared pose and this one, so the fangs or claws
        // snap as the body lunges 0.18 forward.
        var striking = Body(
            -legs.Height * 0.15f,
            0.18f,
            14,
            0,
            (_, pair) => pair == 0 ? new(0, legs.Height * 0.3f, 0.2f) : default
        );
        // The clip starts and ends on the easy stance, so the return to "Idle" at its end has no
        // jump to hide.
        var attack = new AnimationClip("Attack", 0.8f)
            .Key(0, easy)
            .Key(0.25f, reared, KeyEase.Out)
            .Key(0.4f, striking, KeyEase.In)
            .Key(0.8f, easy);
        var flinched = Body(-legs.Height * 0.25f, -0.12f, 12, 20);
        var hurt = Jolt("GetHit", 0.4f, easy, flinched);
        // Moves are offsets from the rest height, so Lying - Height puts the thorax at Lying:
        // +0.02 for the spider, +0.05 for the crab. The feet are not planted here, since the legs
        // fold with the overturned body.
        var curled = legs.Curl(
            RigPose.Rest.Move("Thorax", 0, legs.Lying - legs.Height, 0).Turn("Thorax", 0, 0, 170).Turn(fangs, 30)
        );
        // Over it goes on its curled legs, the thorax high enough that they swing up and not into the sand, and low
        // enough that they still touch it; a broad body rolls over higher.
        var toppledRise = 0.05f + legs.Root * 0.8f;
        RigPose Toppling(float rise, float roll) =>
            legs.Curl(RigPose.Rest.Move("Thorax", 0, rise, 0).Turn("Thorax", 0, 0, roll).Turn(fangs, 30));
        var toppling = Toppling(toppledRise, 100);
        // Before that it tips onto the feet of the side it falls to, lifting the others.
        var tipping = legs.Stand(
            RigPose.Rest.Move("Thorax", 0, legs.Root * 0.7f, 0).Turn("Thorax", 0, 0, 45).Turn(fangs, 30),
            (side, _) => side > 0 ? new(-side * legs.Reach * 0.3f, legs.Height, 0) : default
        );
        // The key at 0.64 is halfway in roll, 135 between 100 and 170, but dips below the mean
        // height by 0.12 of the body height. For the spider that is (0.146 + 0.02) / 2 - 0.041, or
        // about 0.042. The small lift at 0.9 is a bounce before the body settles.
        var dead = new AnimationClip("Dead", 1.1f)
            .Key(0, easy)
            .Key(0.3f, reared, KeyEase.Out)
            .Key(0.39f, tipping)
            .Key(0.48f, toppling)
            .Key(0.64f, Toppling((toppledRise + legs.Lying - legs.Height) / 2 - legs.Height * 0.12f, 135))
            .Key(0.8f, curled, KeyEase.In)
            .Key(0.9f, curled.Move("Thorax", 0, 0.04f, 0))
            .Key(1.1f, curled);

        var graph = new StateGraph().State(idle).State(walk).State(run).State(attack).State(hurt).State(dead);
        string[] free = ["Idle", "Walk", "Run"];
        graph.FromAny().To("Dead", 0.08f).Unless("Alive");
        // "Dead" is missing from the sources here and below, so a corpse neither attacks nor
        // flinches, and setting "Alive" again does not raise it. An attack may cut a flinch short,
        // and a flinch an attack.
        graph.From([.. free, "GetHit"]).To("Attack", 0.05f).On("Hit");
        graph.From([.. free, "Attack"]).To("GetHit", 0.04f).On("GetHit");
        // A creature that is still moving passes through "Idle" too, and the rules below then take
        // it on to "Walk" or "Run".
        graph.From("Attack", "GetHit").To("Idle").AtEnd();
        // Both flags are needed to run. "Move" alone gives a walk, and "Alarm" alone leaves the
        // creature idle.
        graph.From("Idle", "Walk").To("Run").If("Move").If("Alarm");
        graph.From("Idle", "Run").To("Walk").If("Move").Unless("Alarm");
        graph.From("Walk", "Run").To("Idle", 0.2f).Unless("Move");
        return [graph];
    }

    /// <summary>Pairs of jointed legs along a body's sides, each foot on a ring around it.</summary>
    private sealed record Legs(
        int Pairs,
        float Height,
        float Reach,
        float Upper,
        float Lower,
        float Root,
        float Spread,
        float Stride
    )
    {
        /// <summary>The thorax's height when the crawler lies dead on its back.</summary>
        public float Lying { get; init; }

        /// <summary>
        /// Spaces the pairs evenly from +Spread at the front to -Spread at the back: 0.42, 0.14,
        /// -0.14, -0.42 for the spider. A single pair sits in the middle, which also avoids
        /// dividing zero by zero.
        /// </summary>
        private float Along(int pair) => Pairs == 1 ? 0 : Spread * (1 - 2f * pair / (Pairs - 1));

        /// <summary>
        /// Hips take 0.4 of the pair's place along the body and feet 1.3 of it in Stand, so the
        /// legs fan out: the spider's front hip is at 0.168 and its foot at 0.546.
        /// </summary>
        public Limb Leg(int side, int pair) =>
            new(
                Sided($"Femur{pair}", side),
                Sided($"Tibia{pair}", side),
                new(side * Root, 0, Along(pair) * 0.4f),
                Upper,
                Lower
            );

        public void Draw(MeshKit body, Action<MeshKit, MeshKit, int> draw)
        {
            foreach (var side in Sides)
                for (var pair = 0; pair < Pairs; pair++)
                {
                    var (upper, lower) = Leg(side, pair).Parts(body);
                    draw(upper, lower, pair);
                }
        }

        /// <summary>Puts every foot on the ground around the body, with the knees up.</summary>
        public RigPose Stand(RigPose pose, Func<int, int, Vector3>? step)
        {
            // Foot targets have a height of 0, on the ground beneath the figure, and do not follow
            // the thorax when a pose moves it. A null step leaves the feet on their resting ring.
            var atRest = new Vector3(0, Height, 0);
            foreach (var side in Sides)
                for (var pair = 0; pair < Pairs; pair++)
                    pose = pose.Plant(
                        Leg(side, pair),
                        "Thorax",
                        atRest,
                        new Vector3(side * Reach, 0, Along(pair) * 1.3f) + (step?.Invoke(side, pair) ?? default),
                        new(side * 0.3f, 1, 0)
                    );
            return pose;
        }

        /// <summary>The legs folded in over the belly, as a dead crawler lies.</summary>
        public RigPose Curl(RigPose pose)
        {
            // Plain joint angles, mirrored by side, keep the fold the same however far the thorax
            // has rolled. The tibia's turn adds to the femur's, 140 degrees in total from the
            // body.
            foreach (var side in Sides)
                for (var pair = 0; pair < Pairs; pair++)
                    pose = pose.Turn(Sided($"Femur{pair}", side), 0, 0, side * -40)
                        .Turn(Sided($"Tibia{pair}", side), 0, 0, side * -100);
            return pose;
        }
    }
}
