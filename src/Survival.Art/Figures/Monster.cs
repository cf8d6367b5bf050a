/*
 * Builds the sand monster's mesh as a tree of named joints and registers it together with its
 * animation graph. AddTo hands Draw and the graphs to Animated, then sets up the animator and ties
 * sand effects to clip events. Draw works outward from the thorax, and the joint names it gives
 * are the ones MonsterClips moves and turns, so a rename has to be made on both sides. Leg, Arm,
 * ThoraxAtRest and the two counts are read by the drawing and by the poses, which keeps the mesh
 * and the limb placement in step.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The sand monster: an armoured burrower on six legs, with digging claws and a sting. It faces -z.</summary>
public sealed class Monster : IModelSet
{
    /// <summary>
    /// MonsterClips.Body turns Tail0 to Tail5 by this count, so the drawn joints and the posed ones
    /// stay the same set.
    /// </summary>
    internal const int TailSegments = 6;
    internal const int LegPairs = 3;
    /// <summary>
    /// Measured inside the Facing joint, where the front is +z, so the thorax sits 1.1 behind the
    /// model's origin.
    /// </summary>
    internal static readonly Vector3 ThoraxAtRest = new(0, 1.15f, -1.1f);

    private static readonly RunLocal<StateGraph[]> Graphs = new(MonsterClips.Graphs);

    private static Color Shell => Outfit.Chitin;
    private static Color Ridge => Color.Hex("#8A6A78");
    private static Color Belly => Color.Hex("#C49A6C");
    private static Color Eye => Color.Hex("#5CF2D8");

    public void AddTo(ModelBook book) =>
        book.Add(
            "Creatures/Monster",
            () =>
                Animated(
                    "Monster",
                    Draw,
                    Graphs.Value,
                    animator =>
                    {
                        animator.ApplyRootMotion = true;
                        // While this flag is false the graph sends the monster from its ordinary
                        // states into Burrow, so it has to start out true.
                        animator.SetBool("Burrow_Unburrow", true);
                        ThrowSand(animator, "Sand", "SandBurst");
                        ThrowSand(animator, "Step", "SandTrail");
                    }
                )
        );

    /// <summary>
    /// The hip is relative to the thorax: pairs 0, 1 and 2 sit at z 0.35, -0.25 and -0.85. The
    /// lengths 1.05 and 1.55 go with the thigh and shin profiles in Draw, so change them together.
    /// </summary>
    internal static Limb Leg(int side, int pair) =>
        new(
            Sided($"Thigh{pair}", side),
            Sided($"Shin{pair}", side),
            new(side * 0.8f, -0.25f, 0.35f - pair * 0.6f),
            1.05f,
            1.55f
        );

    internal static Limb Arm(int side) =>
        new(Sided("Arm", side), Sided("Claw", side), new(side * 0.7f, -0.1f, 0.75f), 0.95f, 1.35f);

    private static void ThrowSand(Animator animator, string clipEvent, string effectName)
    {
        var effect = animator.SceneObject.Add(Effects.Create(effectName, autoPlay: false));
        // Puts the effect on the ground under the thorax. The effect hangs on the scene object,
        // outside the half turn of Facing, so the sign of z is flipped: -1.1 becomes 1.1.
        effect.Transform.LocalPosition = new Vector3(0, 0, -ThoraxAtRest.Z);
        foreach (var emitter in effect.GetAll<ParticleEmitter>())
            animator.On(clipEvent, emitter.Play);
    }

    private static void Draw(MeshKit k)
    {
        // The pieces are modelled facing +z and the half turn makes them face -z. Whole carries
        // everything, feet included, so clips use it to sink or lift the monster; Thorax leans the
        // body while the feet stay planted.
        var thorax = k.Turn(y: 180).Part("Facing").Part("Whole").At(ThoraxAtRest).Part("Thorax");
        thorax.Ball(new(0, -0.15f, -0.2f), new Vector3(0.9f, 0.55f, 1.3f), Belly);
        // Plates start 0.52 apart but are 0.75 long, so each covers the start of the next by 0.23
        // and no gap opens between them.
        for (var i = 0; i < 4; i++)
            Plate(thorax.At(0, 0.05f - 0.03f * i, 0.85f - i * 0.52f), 1.02f + 0.14f * Arch(i / 3f), 0.75f);
        DrawHead(thorax.At(0, 0, 0.85f).Part("Head"));
        DrawTail(thorax.At(0, 0.05f, -1.3f));
        foreach (var side in Sides)
        {
            DrawArm(Arm(side).Parts(thorax));
            for (var pair = 0; pair < LegPairs; pair++)
            {
                var (thigh, shin) = Leg(side, pair).Parts(thorax);
                thigh
                    .Lathe(Shell, 5, (0.13f, -1.08f), (0.21f, -0.5f), (0.15f, 0))
                    .Fine.Rod(new(0, -0.95f, 0), new(0, -1.3f, 0.22f), 0.09f, Bone, 4, 0);
                shin.Lathe(
                    (band, _) =>
                        band == 0 ? Bone
                        : band == 1 ? Ridge
                        : Shell,
                    5,
                    (0, -1.55f),
                    (0.08f, -1.15f),
                    (0.17f, -0.45f),
                    (0.12f, 0.08f)
                );
            }
        }
    }

    /// <summary>One arch of armour that flares backwards from the pen, with a row of spikes.</summary>
    private static void Plate(MeshKit k, float radius, float length)
    {
        // The turn lays the profile's height along -z. The last point steps in to half the radius
        // at the same length, which closes the rear rim with a flat lip.
        k.Scale(1, 0.72f, 1)
            .Turn(x: -90)
            .Lathe(
                (band, side) => band == 2 ? Ridge : Shell.Shade(1 + side % 2 * 0.14f),
                9,
                (radius * 0.66f, 0),
                (radius * 0.92f, length * 0.45f),
                (radius, length * 0.85f),
                (radius * 1.03f, length),
                (radius * 0.5f, length)
            );
        // The squash stands outside the turn, so the side spikes are flattened along with the arch
        // and stay rooted in it.
        foreach (var angle in (ReadOnlySpan<float>)[-48, 0, 48])
            k.Scale(1, 0.72f, 1)
                .Turn(z: angle)
                .Rod(
                    new(0, radius * 0.8f, -length * 0.5f),
                    new(0, radius * (angle == 0 ? 1.65f : 1.35f), -length * 1.15f),
                    radius * 0.15f,
                    Bone,
                    4,
                    0
                );
    }

    private static void DrawHead(MeshKit k)
    {
        // The last point steps back from 0.95 to 0.7, which hollows out the mouth; band 3 is that
        // inward slope and takes the meat colour.
        k.Scale(1, 0.7f, 1)
            .Turn(x: 90)
            .Lathe(
                (band, _) =>
                    band == 3 ? Meat.Shade(0.6f)
                    : band > 3 ? Ink
                    : Shell.Shade(1.15f),
                8,
                (0.55f, -0.1f),
                (0.72f, 0.25f),
                (0.6f, 0.65f),
                (0.4f, 0.95f),
                (0.2f, 0.7f)
            );
        k.Tube(Bone, 5, (new(0, 0.3f, 0.45f), 0.2f), (new(0, 0.62f, 0.85f), 0.13f), (new(0, 1.1f, 0.95f), 0));
        // Repeats the skull's squash and turn, so the ring of teeth follows the flattened mouth.
        // Each tooth leans forward and inward, from radius 0.35 to 0.17.
        foreach (var tooth in k.Fine.At(0, 0, 0.93f).Scale(1, 0.7f, 1).Turn(x: 90).Around(9))
            tooth.Rod(new(0, 0, 0.35f), new(0, 0.14f, 0.17f), 0.06f, Salt, 3, 0);
        foreach (var side in Sides)
        {
            k.Scale(side, 1, 1)
                .Beam(new(0.14f, 0.33f, 0.82f), new(0.66f, 0.42f, 0.42f), 0.2f, 0.08f, Ridge)
                .Glow()
                .Ball(new(0.33f, 0.24f, 0.74f), 0.095f, Eye, 5)
                .Ball(new(0.5f, 0.22f, 0.58f), 0.07f, Eye, 5)
                .Ball(new(0.61f, 0.18f, 0.42f), 0.055f, Eye, 5);
            // The joint is made before the mirroring scale, so its own axes are not mirrored; Body
            // therefore turns the two jaws by opposite angles.
            k.At(side * 0.45f, -0.15f, 0.7f)
                .Part(Sided("Jaw", side))
                .Scale(side, 1, 1)
                .Tube(
                    Bone,
                    5,
                    (default, 0.15f),
                    (new(0.16f, -0.03f, 0.35f), 0.12f),
                    (new(0.03f, -0.05f, 0.68f), 0.07f),
                    (new(-0.28f, -0.04f, 0.85f), 0)
                )
                .Fine.Rod(new(0.12f, -0.03f, 0.38f), new(-0.14f, -0.03f, 0.46f), 0.06f, Bone, 4, 0);
        }
    }

    private static void DrawArm((MeshKit Upper, MeshKit Claw) arm)
    {
        arm.Upper.Lathe(Shell, 6, (0.17f, -1), (0.25f, -0.5f), (0.18f, 0));
        arm.Claw.Scale(1, 1, 0.65f)
            .Lathe(
                (band, _) => band == 0 ? Ridge : Shell.Shade(1.15f),
                6,
                (0.3f, -0.9f),
                (0.42f, -0.65f),
                (0.3f, -0.25f),
                (0.16f, 0.1f)
            );
        // Taken from the unscaled claw, so the talons keep their round section while the palm is
        // flattened to 0.65.
        foreach (var talon in arm.Claw.Row(3, new(-0.22f, -0.8f, 0), new(0.22f, -0.8f, 0)))
            talon.Tube(Bone, 4, (default, 0.13f), (new(0, -0.32f, 0.04f), 0.09f), (new(0, -0.62f, -0.1f), 0));
    }

    private static void DrawTail(MeshKit k)
    {
        for (var i = 0; i < TailSegments; i++)
        {
            // Each segment becomes the parent of the next, so a turn of one joint carries the
            // whole tail behind it. The 0.54 step is shorter than the 0.68 plate, which hides the
            // joints.
            k = k.Part($"Tail{i}");
            Plate(k.At(0, 0, 0.08f), 0.74f - i * 0.09f, 0.68f);
            k = k.At(0, 0, -0.54f);
        }
        // Here k stands at the end of the last segment, so the glowing bulb and the sting move
        // with it.
        k.Glow(0.7f).Ball(new(0, 0, -0.2f), new Vector3(0.24f, 0.24f, 0.32f), Eye.Shade(0.8f), 6);
        k.Tube(Bone, 5, (new(0, 0, -0.35f), 0.15f), (new(0, 0.08f, -0.7f), 0.08f), (new(0, 0.35f, -1), 0));
    }
}
