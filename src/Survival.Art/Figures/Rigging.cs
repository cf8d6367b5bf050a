using Ostrel.Engine.Animation;

namespace Survival.Art;

/// <summary>Two bones that hang straight down at rest, from a root given in their parent's space.</summary>
internal sealed record Limb(string Upper, string Lower, Vector3 Root, float UpperLength, float LowerLength)
{
    /// <summary>Starts the two joints on a pen and gives theirs.</summary>
    public (MeshKit Upper, MeshKit Lower) Parts(MeshKit parent)
    {
        var upper = parent.At(Root).Part(Upper);
        return (upper, upper.At(0, -UpperLength, 0).Part(Lower));
    }
}

/// <summary>What the clips of all jointed figures are made with.</summary>
internal static class Rigging
{
    /// <summary>Left, then right.</summary>
    public static ReadOnlySpan<int> Sides => [-1, 1];

    public static string Sided(string joint, int side) => joint + (side < 0 ? "Left" : "Right");

    /// <summary>A copy of a jointed model, with an animator that already holds its first pose.</summary>
    public static SceneObject Animated(
        string key,
        Action<MeshKit> recipe,
        StateGraph[] graphs,
        Action<Animator>? setUp = null
    )
    {
        var model = Models.Parts(key, recipe).Instantiate();
        var animator = new Animator(graphs);
        model.Add(animator);
        setUp?.Invoke(animator);
        animator.Advance(0);
        return model;
    }

    public static AnimationClip Loop(string name, float seconds, Func<float, RigPose> poseAt) =>
        new AnimationClip(name, seconds) { Loop = true }.Bake(poseAt);

    public static AnimationClip Still(string name, RigPose pose) =>
        new AnimationClip(name, 1) { Loop = true }.Key(0, pose);

    /// <summary>A clip that leaves a pose for another at once and settles back: a flinch, a kick.</summary>
    public static AnimationClip Jolt(string name, float seconds, RigPose from, RigPose to, float peak = 0.08f) =>
        new AnimationClip(name, seconds).Key(0, from).Key(peak, to, KeyEase.Out).Key(seconds, from);

    /// <summary>A sine with a period of 1.</summary>
    public static float Wave(float t) => MathF.Sin(t * MathF.Tau);

    /// <summary>Rises from 0 to 1 and falls back as t goes from 0 to 1.</summary>
    public static float Arch(float t) => MathF.Sin(Math.Clamp(t, 0, 1) * MathF.PI);

    /// <summary>Where a foot is in its cycle: sliding back on the ground for a share of it, then swinging forward through the air.</summary>
    public static Vector3 Stride(float phase, float length, float lift, float planted = 0.55f)
    {
        phase -= MathF.Floor(phase);
        if (phase < planted)
            return new(0, 0, length * (0.5f - phase / planted));
        var swing = (phase - planted) / (1 - planted);
        return new(0, lift * Arch(swing), -length * 0.5f * MathF.Cos(swing * MathF.PI));
    }

    public static Quaternion Angles(float x, float y = 0, float z = 0) => RigPose.Rest.Turn("", x, y, z)[""].Rotation;

    /// <summary>The rotation whose y axis is exactly the one given and whose z axis is as near the other as can be.</summary>
    public static Quaternion Axes(Vector3 up, Vector3 forward)
    {
        var y = Vector3.Normalize(up);
        var x = Vector3.Normalize(Vector3.Cross(y, forward));
        return Quaternion.CreateFromRotationMatrix(
            Matrix4x4.Create(new(x, 0), new(y, 0), new(Vector3.Cross(x, y), 0), Vector4.UnitW)
        );
    }

    /// <summary>Bends a limb so that its end is at a point of its parent's space, with the middle joint pushed one way.</summary>
    /// <param name="end">A joint on the limb's end, and how it is to be turned in the parent's space.</param>
    public static RigPose Reach(
        this RigPose pose,
        Limb limb,
        Vector3 target,
        Vector3 bend,
        (string Joint, Quaternion Rotation)? end = null
    )
    {
        var (a, b) = (limb.UpperLength, limb.LowerLength);
        var along = Vector3.Normalize(target - limb.Root);
        var distance = Math.Clamp(Vector3.Distance(target, limb.Root), MathF.Abs(a - b) + 0.01f, a + b - 0.002f);
        var near = (a * a - b * b + distance * distance) / (2 * distance);
        var outward = Vector3.Normalize(bend - along * Vector3.Dot(bend, along));
        var middle = along * near + outward * MathF.Sqrt(MathF.Max(0, a * a - near * near));

        // Elbows point backwards, and their bones should still face the front.
        var front = bend.Z < 0 ? -outward : outward;
        var upper = Axes(-middle, front);
        var lower = Axes(middle - along * distance, front);
        pose = pose.Turned(limb.Upper, upper).Turned(limb.Lower, Quaternion.Inverse(upper) * lower);
        return end is var (joint, rotation) ? pose.Turned(joint, Quaternion.Inverse(lower) * rotation) : pose;
    }

    /// <summary>Puts a leg's end on a point of the figure's own space, wherever the pose has moved the body it hangs from.</summary>
    public static RigPose Plant(
        this RigPose pose,
        Limb leg,
        string body,
        Vector3 bodyAtRest,
        Vector3 foot,
        Vector3 bend,
        string? footJoint = null
    )
    {
        var undo = Quaternion.Inverse(pose[body].Rotation);
        var target = Vector3.Transform(foot - bodyAtRest - pose[body].Offset, undo);
        return pose.Reach(leg, target, bend, footJoint is null ? null : (footJoint, undo));
    }

    private static RigPose Turned(this RigPose pose, string joint, Quaternion rotation) =>
        pose.Set(joint, pose[joint] with { Rotation = rotation });
}
