using System.Collections.Immutable;

namespace Ostrel.Engine.Animation;

/// <summary>A whole figure's pose, by joint name. Joints that it does not name are at rest; each change gives a new pose.</summary>
public sealed class RigPose
{
    private RigPose(ImmutableDictionary<string, JointPose> joints) => Joints = joints;

    public static RigPose Rest => new(ImmutableDictionary<string, JointPose>.Empty);

    public ImmutableDictionary<string, JointPose> Joints { get; }

    public JointPose this[string joint] => Joints.GetValueOrDefault(joint, JointPose.Rest);

    /// <summary>Turns a joint further, by Euler angles in degrees.</summary>
    public RigPose Turn(string joint, float x, float y = 0f, float z = 0f) =>
        Turn(
            joint,
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            )
        );

    public RigPose Turn(string joint, Quaternion rotation) => Add(joint, JointPose.Rest with { Rotation = rotation });

    public RigPose Move(string joint, float x, float y, float z) => Move(joint, new Vector3(x, y, z));

    public RigPose Move(string joint, Vector3 offset) => Add(joint, JointPose.Rest with { Offset = offset });

    public RigPose Scale(string joint, float factor) => Scale(joint, new Vector3(factor));

    public RigPose Scale(string joint, Vector3 factors) => Add(joint, JointPose.Rest with { Scale = factors });

    /// <summary>Replaces what the pose says of a joint.</summary>
    public RigPose Set(string joint, JointPose pose) => new(Joints.SetItem(joint, pose));

    private RigPose Add(string joint, JointPose change) => Set(joint, this[joint].Plus(change));
}
