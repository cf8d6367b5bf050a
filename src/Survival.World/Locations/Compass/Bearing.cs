using Survival.Core;

namespace Survival.Locations;

/// <summary>Angles on the ground plane.</summary>
public static class Bearing
{
    /// <summary>In degrees, positive when the second direction lies clockwise of the first, seen from above.</summary>
    public static float Between(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z));
}
