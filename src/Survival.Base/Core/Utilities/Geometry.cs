namespace Survival.Core;

/// <summary>Angles on the ground plane.</summary>
public static class Geometry
{
    /// <summary>The angle in degrees, positive when turning from forward towards right.</summary>
    public static float GetAngleBetweenVectors(Vector3 a, Vector3 b) =>
        Vector3.Angle(a, b) * (Vector3.Cross(a, b).Y < 0 ? -1 : 1);
}
