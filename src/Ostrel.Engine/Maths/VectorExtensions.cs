/*
 * Adds stateless direction and rotation helpers to the built-in vector and quaternion types.
 * Normalized yields zero for near-zero vectors, and LookRotation tests for that to handle
 * degenerate input. Euler and EulerAngles convert in opposite directions and must keep the same
 * axis order.
 */
namespace Ostrel.Engine;

/// <summary>Directions and rotations in left-handed space: y up, z forward, x right. Angles are in degrees.</summary>
public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Of length 1, or zero when it has no direction.</summary>
        public Vector3 Normalized => vector.Length() is > 1e-6f and var length ? vector / length : default;

        // Atan2 needs no unit inputs and gives 0 to 180; a zero vector gives 0.
        public static float Angle(Vector3 a, Vector3 b) =>
            float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

        // The sign is that of the cross product along the axis: Forward to Right about Up is +90.
        public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
            Vector3.Angle(a, b) * (Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -1 : 1);

        // Returning the target itself within one step prevents overshoot.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
            Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;
    }
}

/// <summary>Rotations as the game thinks of them: Euler angles applied about z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // The clamp keeps rounding from pushing Asin out of range into NaN.
                float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                // Near a pitch of 90 or 270, y and z turn about the same line, so z becomes 0 and
                // y takes the whole turn.
                var angles =
                    MathF.Abs(m.M32) < 0.99999f
                        ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
                angles = Vector3.RadiansToDegrees(angles);
                return new Vector3(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

                // -90 becomes 270, while rounding noise such as -0.00005 becomes 0 rather than
                // nearly 360.
                static float Wrap(float angle) => angle < -1e-4f ? angle + 360 : MathF.Max(0, angle);
            }
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float angle, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(angle));

        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            // With forward along up the cross product vanishes; looking straight up with the
            // default up, x is (1, 0, 0) and y becomes (0, 0, -1).
            var x =
                Vector3.Cross(up ?? Vector3.UnitY, z).Normalized is var side && side != Vector3.Zero
                    ? side
                    : Vector3.UnitX;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        // The dot product is the cosine of half the angle; Abs is needed because q and -q are the
        // same rotation.
        public static float Angle(Quaternion a, Quaternion b) =>
            float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))));

        // At 90 degrees apart, a step of 30 slerps by a third.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float step) =>
            Quaternion.Angle(from, to) is var angle && angle > step ? Quaternion.Slerp(from, to, step / angle) : to;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }
}
