/*
 * Draws three four-legged beasts and builds their animation clips from one set of body measures.
 * Each beast has a Frame, which sizes its legs, a Draw method, which makes the named parts, and a
 * lazily read graph from Animate, which poses those parts by the same names. Frame.Stand places
 * the feet on the ground under a posed trunk, so most clips only move the trunk, head, jaw and
 * tail and say where the feet step. AnimalWiring then joins the clips into a state graph driven by
 * animator parameters. Part names are the link between drawing, posing and planting, and must
 * agree in all three.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The heavy four-legged beasts of the islands: the boar, the bear and the crocodile, on one rig.</summary>
public sealed class Beasts : IModelSet
{
    /// <summary>
    /// Height is Upper + Lower plus the 0.04 that Leg hangs the legs below the trunk's centre: 0.22
    /// + 0.26 + 0.04 = 0.52. The boar so stands on all but straight legs; raising Height alone
    /// would put the ground out of reach.
    /// </summary>
    private static readonly Frame Boar = new(
        Height: 0.52f,
        Width: 0.13f,
        Length: 0.3f,
        Upper: 0.22f,
        Lower: 0.26f,
        Sprawl: 0,
        Stride: 0.34f
    )
    {
        Shin = 0.04f,
    };
    /// <summary>
    /// Lying is given because the default, 0.38 * 0.8 = 0.3, is less than the trunk's half width of
    /// 0.46 * 0.9 = 0.41, and the dead bear would sink into the ground. The leg sum holds here too:
    /// 0.36 + 0.4 + 0.04 = 0.8.
    /// </summary>
    private static readonly Frame Bear = new(
        Height: 0.8f,
        Width: 0.2f,
        Length: 0.44f,
        Upper: 0.36f,
        Lower: 0.4f,
        Sprawl: 0,
        Stride: 0.5f
    )
    {
        Lying = 0.4f,
        Shin = 0.1f,
    };

    // A crocodile carries its belly just off the ground, on elbows that stick out sideways.
    private static readonly Frame Crocodile = new(
        Height: 0.19f,
        Width: 0.17f,
        Length: 0.36f,
        Upper: 0.2f,
        Lower: 0.16f,
        Sprawl: 0.3f,
        Stride: 0.3f
    )
    {
        Lying = 0.15f,
        Shin = 0.045f,
        // Its long snout and tail would dig into the sand if it nodded and reared as far as the others.
        Nod = 0.3f,
    };

    private static readonly RunLocal<StateGraph[]> BoarGraphs = new(() => Animate(Boar, roll: 88));
    private static readonly RunLocal<StateGraph[]> BearGraphs = new(() => Animate(Bear, roll: 84));
    /// <summary>
    /// A roll of 160 leaves the crocodile nearly on its back, where the boar and the bear end up on
    /// their sides.
    /// </summary>
    private static readonly RunLocal<StateGraph[]> CrocodileGraphs = new(() => Animate(Crocodile, roll: 160));

    private static Color Bristle => Color.Hex("#6B5545");
    private static Color DarkBristle => Color.Hex("#3E3029");
    private static Color Snout => Color.Hex("#C98E7C");
    private static Color Fur => Color.Hex("#6A4A34");
    private static Color DarkFur => Color.Hex("#452F22");
    private static Color Muzzle => Color.Hex("#B49270");
    private static Color Hide => Color.Hex("#6E7A3C");
    private static Color DarkHide => Color.Hex("#46512A");
    private static Color Belly => Color.Hex("#D6CC98");

    public void AddTo(ModelBook book)
    {
        // The graph is read inside the lambda, so it is not built until the book asks for the
        // model.
        book.Add("Creatures/Boar", () => Animated("Boar", DrawBoar, BoarGraphs.Value));
        book.Add("Creatures/Bear", () => Animated("Bear", DrawBear, BearGraphs.Value));
        book.Add("Creatures/Crocodile1", () => Animated("Crocodile1", DrawCrocodile, CrocodileGraphs.Value));
    }

    /// <summary>
    /// Each Part starts a joint at the kit's current place, and the clips turn the part about that
    /// point. Parts made from another part's kit follow it: the head moves with the trunk, and the
    /// jaw and its tusks with the head.
    /// </summary>
    private static void DrawBoar(MeshKit k)
    {
        var trunk = Trunk(k, Boar);
        // Turning by 90 about X lays the lathe's axis along +Z, so the negative rings are the rump
        // and the positive ones the chest. The same turn is used for the other two trunks.
        trunk
            .Scale(0.82f, 1, 1)
            .Turn(x: 90)
            .Lathe(
                (band, side) => side is 3 ? DarkBristle : Bristle,
                8,
                (0.1f, -0.46f),
                (0.22f, -0.32f),
                (0.25f, -0.05f),
                (0.29f, 0.2f),
                (0.25f, 0.4f),
                (0.16f, 0.5f)
            );
        foreach (var tuft in trunk.Row(6, new(0, 0.24f, -0.25f), new(0, 0.3f, 0.38f)))
            tuft.Rod(default, new(0, 0.13f, -0.06f), 0.05f, DarkBristle, 4, 0);
        trunk.At(0, 0.08f, -0.46f).Part("Tail").Rod(default, new(0, -0.2f, -0.06f), 0.025f, DarkBristle, 4, 0.012f);

        var head = trunk.At(0, 0.02f, 0.44f).Part("Head");
        head.Turn(x: 100).Taper(default, new(0.2f, 0.24f), new(0.1f, 0.12f), 0.3f, Bristle);
        head.At(0, -0.05f, 0.3f).Turn(x: 100).Lathe(Snout, 7, (0.07f, 0), (0.075f, 0.05f), (0.06f, 0.06f));
        head.Box(new(0, -0.05f, 0.365f), new(0.07f, 0.04f, 0.01f), Ink);
        foreach (var side in head.MirrorX)
        {
            side.Rod(new(0.07f, 0.1f, 0.02f), new(0.12f, 0.22f, -0.05f), 0.045f, DarkBristle, 3, 0);
            side.Glow().Box(new(0.07f, 0.04f, 0.15f), new(0.025f, 0.02f, 0.02f), Gold);
        }
        var jaw = head.At(0, -0.1f, 0.12f).Part("Jaw");
        jaw.Turn(x: 96).Taper(default, new(0.14f, 0.06f), new(0.08f, 0.04f), 0.2f, Bristle);
        foreach (var side in jaw.MirrorX)
            side.Tube(
                Bone,
                4,
                (new(0.05f, 0, 0.16f), 0.02f),
                (new(0.08f, 0.06f, 0.2f), 0.014f),
                (new(0.07f, 0.12f, 0.17f), 0)
            );
        // The kits passed in have their origins at the joints, so a bone is drawn downwards from 0
        // and the foot upwards from its sole. The top rings reach a little above 0 to stay buried
        // in the part above, or a gap would open when the joint bends.
        Legs(
            trunk,
            Boar,
            (upper, lower, hoof, end) =>
            {
                upper.Scale(0.7f, 1, 1).Lathe(Bristle, 6, (0.05f, -0.22f), (0.1f, -0.04f), (0.07f, 0.06f));
                lower.Lathe(DarkBristle, 5, (0.03f, -0.25f), (0.04f, 0.02f));
                hoof.Box(new(0, 0.02f, 0.02f), new(0.06f, 0.04f, 0.07f), Coal);
            }
        );
    }

    private static void DrawBear(MeshKit k)
    {
        var trunk = Trunk(k, Bear);
        trunk
            .Scale(0.9f, 1, 1)
            .Turn(x: 90)
            .Lathe(
                (band, side) => side is 7 or 0 ? DarkFur : Fur,
                9,
                (0.16f, -0.64f),
                (0.36f, -0.48f),
                (0.42f, -0.15f),
                (0.46f, 0.22f),
                (0.38f, 0.5f),
                (0.22f, 0.66f)
            );
        trunk.Rock(new(0, 0.28f, 0.28f), new(0.3f, 0.16f, 0.26f), Fur, 6, 0.1f);
        trunk.At(0, 0.1f, -0.62f).Part("Tail").Ball(default, 0.08f, DarkFur, 5);

        var head = trunk.At(0, 0.14f, 0.64f).Part("Head");
        head.Ball(new(0, 0.04f, 0.08f), new Vector3(0.22f, 0.2f, 0.22f), Fur, 8);
        head.At(0, -0.02f, 0.22f).Turn(x: 95).Taper(default, new(0.18f, 0.14f), new(0.11f, 0.09f), 0.18f, Muzzle);
        head.Box(new(0, 0.0f, 0.41f), new(0.08f, 0.05f, 0.03f), Ink);
        foreach (var side in head.MirrorX)
        {
            side.Ball(new(0.15f, 0.22f, 0.02f), new Vector3(0.06f, 0.06f, 0.03f), DarkFur, 6);
            side.Glow().Box(new(0.09f, 0.1f, 0.26f), new(0.03f, 0.02f, 0.02f), Gold);
        }
        var jaw = head.At(0, -0.1f, 0.2f).Part("Jaw");
        jaw.Turn(x: 92).Taper(default, new(0.14f, 0.06f), new(0.09f, 0.04f), 0.17f, Muzzle);
        foreach (var side in jaw.Fine.MirrorX)
            side.Rod(new(0.05f, 0.02f, 0.16f), new(0.05f, 0.07f, 0.17f), 0.012f, Bone, 3, 0);
        Legs(
            trunk,
            Bear,
            (upper, lower, paw, end) =>
            {
                upper.Scale(0.8f, 1, 1).Lathe(Fur, 7, (0.09f, -0.36f), (0.17f, -0.1f), (0.13f, 0.1f));
                lower.Lathe(Fur, 6, (0.09f, -0.38f), (0.1f, 0.02f));
                paw.Box(new(0, 0.03f, 0.05f), new(0.16f, 0.06f, 0.2f), DarkFur);
                foreach (var claw in paw.Fine.Row(3, new(-0.05f, 0.016f, 0.15f), new(0.05f, 0.016f, 0.15f)))
                    claw.Rod(default, new(0, -0.001f, 0.06f), 0.015f, Bone, 3, 0);
            }
        );
    }

    private static void DrawCrocodile(MeshKit k)
    {
        var trunk = Trunk(k, Crocodile);
        trunk
            .Scale(1.35f, 0.6f, 1)
            .Turn(x: 90)
            .Lathe(
                (band, side) =>
                    side is 0 or 1 or 7 ? Belly
                    : band % 2 == 0 ? DarkHide
                    : Hide,
                8,
                (0.1f, -0.56f),
                (0.17f, -0.4f),
                (0.2f, -0.1f),
                (0.2f, 0.25f),
                (0.14f, 0.55f)
            );
        // The flattened trunk is 0.2 * 0.6 = 0.12 high above its centre, which is the height of
        // this row; change the scale and the scutes float or sink.
        foreach (var scute in trunk.Row(7, new(0, 0.12f, -0.5f), new(0, 0.12f, 0.42f)))
        foreach (var side in scute.MirrorX)
            side.Box(new(0.05f, 0, 0), new(0.04f, 0.04f, 0.07f), DarkHide, 0.01f);

        var tail = trunk.At(0, 0, -0.54f).Part("Tail");
        tail.Tube(Hide, 6, (default, 0.11f), (new(0, 0, -0.3f), 0.09f), (new(0, 0, -0.55f), 0.06f));
        // The tip hangs from the tail and starts at -0.54, just inside the tail's end at -0.55, so
        // the two overlap as they bend. The clips turn it by 1.5 times the tail's angle on top of
        // the tail's own turn, which curls the whole.
        var tip = tail.At(0, 0, -0.54f).Part("TailTip");
        tip.Tube(Hide, 5, (default, 0.06f), (new(0, 0, -0.3f), 0.035f), (new(0, 0, -0.5f), 0));
        foreach (var fin in tail.Row(4, new(0, 0.1f, -0.05f), new(0, 0.07f, -0.5f)))
            fin.Box(default, new(0.015f, 0.05f, 0.06f), DarkHide);

        var head = trunk.At(0, 0.02f, 0.54f).Part("Head");
        head.Scale(1, 0.55f, 1).Turn(x: 90).Lathe(Hide, 7, (0.13f, 0), (0.12f, 0.14f), (0.08f, 0.38f), (0.05f, 0.5f));
        foreach (var side in head.MirrorX)
        {
            side.Ball(new(0.07f, 0.07f, 0.1f), new Vector3(0.04f, 0.035f, 0.04f), DarkHide, 6);
            side.Glow().Box(new(0.075f, 0.1f, 0.12f), new(0.02f, 0.01f, 0.02f), Gold);
            foreach (var tooth in side.Fine.Row(5, new(0.065f, -0.02f, 0.14f), new(0.04f, -0.02f, 0.46f)))
                tooth.Rod(default, new(0, -0.035f, 0), 0.01f, Bone, 3, 0);
        }
        var jaw = head.At(0, -0.035f, 0.04f).Part("Jaw");
        jaw.Scale(1, 0.35f, 1).Turn(x: 90).Lathe(Belly, 7, (0.12f, 0), (0.1f, 0.2f), (0.06f, 0.44f), (0.04f, 0.47f));
        jaw.Fine.Box(new(0, 0.02f, 0.24f), new(0.1f, 0.01f, 0.36f), Meat);
        Legs(
            trunk,
            Crocodile,
            (upper, lower, foot, end) =>
            {
                upper.Lathe(Hide, 5, (0.04f, -Crocodile.Upper), (0.06f, 0.02f));
                lower.Lathe(Hide, 5, (0.035f, -Crocodile.Lower), (0.045f, 0.02f));
                foot.Box(new(0, 0.0125f, 0.04f), new(0.1f, 0.025f, 0.11f), DarkHide);
            }
        );
    }

    /// <summary>
    /// The model's origin stays on the ground between the feet; poses move the trunk relative to
    /// this standing height, not to the ground.
    /// </summary>
    private static MeshKit Trunk(MeshKit k, Frame frame) => k.At(0, frame.Height, 0).Part("Trunk");

    /// <summary>Draws each leg in three joints: the two bones and the foot at the end of the lower, which stays level.</summary>
    private static void Legs(MeshKit trunk, Frame frame, Action<MeshKit, MeshKit, MeshKit, int> draw)
    {
        foreach (var side in Sides)
        foreach (var end in Sides)
        {
            // Leg supplies the part names and lengths both here and when a pose is planted, so the
            // drawn bones and the solved ones match.
            var (upper, lower) = frame.Leg(side, end).Parts(trunk);
            draw(upper, lower, lower.At(0, -frame.Lower, 0).Part(Frame.Foot(side, end)), end);
        }
    }

    private static StateGraph[] Animate(Frame frame, float roll)
    {
        // The common pose of the living clips: it turns the body parts first and then plants the
        // feet under the moved trunk, an order Stand depends on. Nod scales pitch and head only,
        // so the crocodile's -14 in the bite becomes -4.2. A null step leaves the feet at rest.
        RigPose Body(
            float rise = 0,
            float lunge = 0,
            float pitch = 0,
            float head = 0,
            float jaw = 3,
            float tail = 0,
            Func<int, int, Vector3>? step = null
        ) =>
            frame.Stand(
                RigPose
                    .Rest.Move("Trunk", 0, rise, lunge)
                    .Turn("Trunk", pitch * frame.Nod)
                    .Turn("Head", head * frame.Nod)
                    .Turn("Jaw", jaw)
                    .Turn("Tail", 0, tail)
                    .Turn("TailTip", 0, tail * 1.5f),
                step
            );
        var easy = Body();
        // Trunk offsets count from the standing height, so the boar's is 0.38 * 0.52 - 0.52 =
        // -0.32, leaving the trunk about 0.2 above the ground.
        var fallen = RigPose
            .Rest.Move("Trunk", 0, (frame.Lying ?? frame.Height * 0.38f) - frame.Height, 0)
            .Turn("Trunk", 0, 0, roll)
            .Turn("Head", 18)
            .Turn("Jaw", 22)
            .Turn("ShoulderLeft", -25, 0, 18)
            .Turn("HaunchLeft", 25, 0, 18)
            .Turn("ForelegRight", 30);
        if (frame.Sprawl == 0)
            fallen = LegsUnder(fallen);
        // The phase (s * e + 1) / 4 is 0.5 for one diagonal pair of legs and 0 for the other, so a
        // foreleg steps with the opposite hind leg and two feet carry the beast. The trunk rises
        // twice a cycle, once for each pair.
        var walk = Loop(
            "Walk",
            0.5f + frame.Stride,
            t =>
                Body(
                    rise: frame.Height * 0.02f * Wave(2 * t),
                    head: 6 + 4 * Wave(2 * t),
                    tail: 14 * Wave(t),
                    step: (s, e) => Stride(t + (s * e + 1) / 4f, frame.Stride, frame.Upper * 0.35f)
                )
        );
        // Here the phase follows e, so the forelegs run half a cycle from the hind legs, a bound
        // instead of a trot. The s * 0.06 sets left and right 0.12 apart, which keeps a pair from
        // landing as one.
        var run = Loop(
            "Run",
            0.25f + frame.Stride * 0.6f,
            t =>
                Body(
                    rise: frame.Height * 0.07f * Wave(t + 0.1f),
                    pitch: 6 * Wave(t + 0.1f),
                    head: 10,
                    jaw: 10,
                    tail: 8 * Wave(t),
                    step: (s, e) => Stride(t + (e + 1) / 4f + s * 0.06f, frame.Stride * 1.4f, frame.Upper * 0.6f, 0.4f)
                )
        );
        // The trunk goes forward by 0.6 of Length while the hind feet stay. The forefeet go along
        // by 0.5, or their legs would be stretched past their reach.
        RigPose Lunge(float jaw) =>
            Body(
                0.03f,
                frame.Length * 0.6f,
                -6,
                -14,
                jaw,
                0,
                (_, e) => e > 0 ? new(0, 0, frame.Length * 0.5f) : default
            );
        // The clip opens already crouched and relies on the graph's short blend to get there. The
        // lunge pose is held from 0.16 to 0.26 while the jaw closes from 40 to 0, which is the
        // snap.
        var bite = new AnimationClip("Bite", 0.7f)
            .Key(0, Body(-frame.Height * 0.12f, -frame.Length * 0.2f, 4, 12, 8))
            .Key(0.16f, Lunge(40), KeyEase.Out)
            .Key(0.26f, Lunge(0), KeyEase.In)
            .Key(0.7f, easy);
        var hurt = MotionBlend.Variants(
            "GetHitVar",
            Jolt(
                "FlinchLeft",
                0.45f,
                easy,
                Body(-frame.Height * 0.12f, -frame.Length * 0.3f, -7, -12, 20).Turn("Head", -12, -30)
            ),
            Jolt(
                "FlinchRight",
                0.45f,
                easy,
                Body(-frame.Height * 0.12f, -frame.Length * 0.3f, -7, -12, 20).Turn("Head", -12, 30)
            )
        );
        // On the way over it pivots on the feet of the side it falls to, which stay planted, while the others swing
        // out; a sprawling figure, elbows out already, is held higher and swings all four out.
        RigPose Toppling(float share)
        {
            var leaning = Angles(0, 0, roll * share);
            if (frame.Sprawl > 0)
                return RigPose
                    .Rest.Move("Trunk", 0, frame.Sprawl * 0.5f, 0)
                    .Turn("Trunk", leaning)
                    .Turn("Head", 10)
                    .Turn("ShoulderLeft", 0, 0, 80)
                    .Turn("HaunchLeft", 0, 0, 80)
                    .Turn("ShoulderRight", 0, 0, -80)
                    .Turn("HaunchRight", 0, 0, -80);
            Vector3 Straight(int side) => new(side * frame.Width, -0.04f - frame.Upper - frame.Lower, 0);
            // Picks the side whose straight leg reaches lower once the trunk leans, which is the
            // side the beast falls to.
            var low = Vector3.Transform(Straight(-1), leaning).Y < Vector3.Transform(Straight(1), leaning).Y ? -1 : 1;
            var tip = Vector3.Transform(Straight(low), leaning);
            // The offset keeps the low foot where it stood. For the boar at half of its 88 degree
            // roll, the leaned leg ends at about (0.27, -0.46) from the trunk, so the trunk goes
            // to x = -0.13 - 0.27 = -0.40 and to a height of 0.46, which returns the foot to x =
            // -0.13, y = 0.
            var pose = RigPose
                .Rest.Move("Trunk", low * frame.Width - tip.X, -frame.Height - tip.Y, 0)
                .Turn("Trunk", leaning)
                .Turn("Head", 10)
                .Turn(Sided("Shoulder", -low), 0, 0, -low * 60)
                .Turn(Sided("Haunch", -low), 0, 0, -low * 60);
            // A leaning leg meets the sand with the side of its shin rather than its sole.
            var lift = frame.Shin * MathF.Sin(float.DegreesToRadians(roll * share));
            // Only the low side is planted; planting the other legs would undo the outward swing
            // just given to them.
            return frame.Stand(pose, (_, _) => new(0, lift, 0), low);
        }

        // Lying on its side, the legs it lies on stretch out on the sand from under it, paws flat.
        RigPose LegsUnder(RigPose pose)
        {
            var lying = pose["Trunk"].Rotation;
            var trunk = new Vector3(0, frame.Height, 0) + pose["Trunk"].Offset;
            var low = Vector3.Transform(Vector3.UnitX, lying).Y < 0 ? 1 : -1;
            // The direction the belly faces, flattened onto the ground. It needs a trunk that lies
            // on its side: at a roll of 0 or 180 the flat part has no length and Normalize would
            // give NaN.
            var belly = Vector3.Transform(-Vector3.UnitY, lying) with { Y = 0 };
            belly = Vector3.Normalize(belly);
            foreach (var end in Sides)
            {
                var root = trunk + Vector3.Transform(frame.Leg(low, end).Root, lying);
                // The foot goes to 0.8 of the leg's length, which leaves the knee a bend, and is
                // raised by Shin so that the leg lies on the sand and not in it.
                var foot = (root + belly * 0.8f * (frame.Upper + frame.Lower)) with { Y = frame.Shin };
                pose = pose.Plant(
                    frame.Leg(low, end),
                    "Trunk",
                    new Vector3(0, frame.Height, 0),
                    foot,
                    new(0, 0, -end),
                    Frame.Foot(low, end)
                );
            }
            return pose;
        }

        var dead = new AnimationClip("Dead", 1)
            .Key(0, easy)
            .Key(0.25f, Body(frame.Height * 0.08f, -frame.Length * 0.2f, -14, -25, 30), KeyEase.Out)
            .Key(0.34f, Toppling(0.5f));
        // Joint angles blended between two far poses do not keep a foot in place, so the beasts
        // that pivot on planted feet get two more poses on the way down.
        if (frame.Sprawl == 0)
            dead = dead.Key(0.5f, Toppling(0.75f)).Key(0.62f, Toppling(0.9f));
        // The body lands at 0.7, bounces by 0.04 and settles. The last key is at the clip's full
        // length and no transition leaves Dead by name, so the corpse keeps this pose.
        dead = dead.Key(0.7f, fallen, KeyEase.In).Key(0.8f, fallen.Move("Trunk", 0, 0.04f, 0)).Key(1, fallen);
        // The waves run 1, 2 and 3 whole times in the loop, so its end meets its start; a
        // fractional factor would make the idle jump every four seconds.
        var idle = Loop(
            "Idle",
            4,
            t =>
                Body(rise: 0.01f * Wave(2 * t), jaw: 4 + 3 * Wave(3 * t), tail: 10 * Wave(t))
                    .Turn("Head", 4 * Wave(2 * t), 16 * Wave(t))
        );
        return [AnimalWiring.Graph(idle, walk, run, bite, hurt, dead)];
    }

    /// <summary>The measures of a four-legged figure: its trunk's height, where its legs hang and how long they are.</summary>
    private sealed record Frame(
        float Height,
        float Width,
        float Length,
        float Upper,
        float Lower,
        float Sprawl,
        float Stride
    )
    {
        /// <summary>The trunk's height when the figure lies dead on its side or back; by default a little over a third of its standing height.</summary>
        public float? Lying { get; init; }

        /// <summary>How thick the lower leg is above the foot.</summary>
        public float Shin { get; init; }

        /// <summary>How far the head and the trunk nod and rear in the clips, as a share of the usual.</summary>
        public float Nod { get; init; } = 1;

        public Limb Leg(int side, int end) =>
            new(
                Sided(end > 0 ? "Shoulder" : "Haunch", side),
                Sided(end > 0 ? "Foreleg" : "Hock", side),
                new(side * Width, -0.04f, end * Length),
                Upper,
                Lower
            );

        public static string Foot(int side, int end) => Sided(end > 0 ? "ForeFoot" : "HindFoot", side);

        /// <summary>Plants the four feet, or one side's, under a pose of the trunk; a sprawling figure bends its elbows out.</summary>
        public RigPose Stand(RigPose pose, Func<int, int, Vector3>? step, int? onlySide = null)
        {
            var atRest = new Vector3(0, Height, 0);
            // A resting foot is below its leg's root, moved out by Sprawl and 0.02 towards its end
            // of the body: the boar's forefeet rest at x = 0.13 either side and z = 0.32. The last
            // vector says which way the joint bends: out and up for a sprawler, otherwise towards
            // the middle of the body.
            foreach (var side in Sides)
            foreach (var end in Sides)
                if (onlySide is null || side == onlySide)
                    pose = pose.Plant(
                        Leg(side, end),
                        "Trunk",
                        atRest,
                        new Vector3(side * (Width + Sprawl), 0, end * (Length + 0.02f))
                            + (step?.Invoke(side, end) ?? default),
                        Sprawl > 0 ? new(side, 0.4f, 0) : new(0, 0, -end),
                        Foot(side, end)
                    );
            return pose;
        }
    }
}

/// <summary>How the animals' animator is driven: a walking speed, a bite, a flinch and a death flag.</summary>
internal static class AnimalWiring
{
    /// <summary>
    /// The two limits cut the speed into three bands without gap or overlap: up to 0.05 stands, up
    /// to 0.6 walks, above that runs. Exactly one of the movement rules below can therefore hold
    /// for a given speed.
    /// </summary>
    private const float Running = 0.6f,
        Standing = 0.05f;

    public static StateGraph Graph(
        AnimationClip idle,
        AnimationClip walk,
        AnimationClip run,
        StateMotion bite,
        StateMotion hurt,
        AnimationClip dead
    )
    {
        // The first three states take their names from the clips, while the transitions use the
        // literals Idle, Walk and Run, so the clips passed in must bear those names.
        var graph = new StateGraph()
            .State(idle.Name, idle)
            .State(walk.Name, walk)
            .State(run.Name, run)
            .State("Bite", bite)
            .State("GetHit", hurt)
            .State("Dead", dead);
        static float Speed(Animator animator) => animator.GetFloat("Walking");
        string[] free = ["Idle", "Walk", "Run"];
        graph.FromAny().To("Dead", 0.08f).If("Death");
        // A bite may cut a flinch short and a flinch a bite, but neither is listed as its own
        // source, so neither starts itself over.
        graph.From([.. free, "GetHit"]).To("Bite", 0.04f).On("Bite");
        graph.From([.. free, "Bite"]).To("GetHit", 0.04f).On("GetHit");
        // Both return to Idle whatever the speed; the rules below then move a beast that is still
        // going on to Walk or Run.
        graph.From("Bite", "GetHit").To("Idle").AtEnd();
        graph.From("Idle", "Walk").To("Run").When(animator => Speed(animator) > Running);
        graph.From("Idle", "Run").To("Walk").When(animator => Speed(animator) is > Standing and <= Running);
        graph.From("Walk", "Run").To("Idle", 0.2f).When(animator => Speed(animator) <= Standing);
        return graph;
    }
}
