/*
 * Lays out a person's joints as a tree of pens and gives the limb measurements that go with them.
 * The constructor makes the hips first, hangs the spine and legs from them, then the neck and arms
 * from the spine. Arm roots are therefore in the spine's space and leg roots in the hips'.
 */
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The joints of a person 1.8 m tall who faces +z, as pens to draw the body and its clothes with.</summary>
internal sealed class Skeleton
{
    public static readonly Vector3 HipsAtRest = new(0, 0.95f, 0);

    public Skeleton(MeshKit k)
    {
        Hips = k.At(HipsAtRest).Part("Hips");
        Spine = Hips.At(0, 0.08f, 0).Part("Spine");
        Neck = Spine.At(0, 0.5f, 0).Part("Neck");
        foreach (var side in Sides)
        {
            var (upperArm, forearm) = Arm(side).Parts(Spine);
            var (thigh, shin) = Leg(side).Parts(Hips);
            // Sides runs left, then right, so Limbs[1], which Grip reads, is the right side. The
            // fist and foot offsets repeat the lower lengths in Arm and Leg, 0.3 and 0.42, and
            // must change with them.
            Limbs.Add(
                new(
                    upperArm,
                    forearm,
                    forearm.At(0, -0.3f, 0).Part(Sided("Fist", side)),
                    thigh,
                    shin,
                    shin.At(0, -0.42f, 0).Part(Sided("Foot", side))
                )
            );
        }
    }

    public MeshKit Hips { get; }
    public MeshKit Spine { get; }
    public MeshKit Neck { get; }
    public List<Side> Limbs { get; } = [];

    /// <summary>Where a held item goes.</summary>
    public MeshKit Grip => Limbs[1].Fist.Turn(x: 90);

    public static Limb Arm(int side) =>
        new(Sided("UpperArm", side), Sided("Forearm", side), new(side * 0.215f, 0.42f, 0), 0.29f, 0.3f);

    public static Limb Leg(int side) =>
        new(Sided("Thigh", side), Sided("Shin", side), new(side * 0.1f, -0.04f, 0), 0.43f, 0.42f);

    public sealed record Side(
        MeshKit UpperArm,
        MeshKit Forearm,
        MeshKit Fist,
        MeshKit Thigh,
        MeshKit Shin,
        MeshKit Foot
    );
}
