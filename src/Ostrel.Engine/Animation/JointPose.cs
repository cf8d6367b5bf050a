namespace Ostrel.Engine.Animation;

/// <summary>How far one joint is moved, turned and scaled from its rest pose.</summary>
public readonly record struct JointPose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static JointPose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static JointPose Lerp(in JointPose a, in JointPose b, float t) =>
        new(
            Vector3.Lerp(a.Offset, b.Offset, t),
            Quaternion.Lerp(a.Rotation, b.Rotation, t),
            Vector3.Lerp(a.Scale, b.Scale, t)
        );

    /// <summary>This pose with another applied on top, in the space of the joint's parent.</summary>
    public JointPose Plus(in JointPose other) =>
        new(Offset + other.Offset, other.Rotation * Rotation, Scale * other.Scale);
}
