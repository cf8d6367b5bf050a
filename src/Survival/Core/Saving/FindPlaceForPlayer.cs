namespace Survival.Core;

/// <summary>The last resort of placing the player: rays down around the origin, looking for a clear foundation.</summary>
public static class FindPlaceForPlayer
{
    private const int MaxRadius = 9;
    private const int AngleStep = 60;
    private const float RayStart = 3;
    private const float RayLength = 5;
    private const float StandHeight = 1.5f;

    /// <summary>The nearest such place, or the zero vector.</summary>
    public static Vector3 GetNewPlace()
    {
        for (var radius = 1; radius <= MaxRadius; radius++)
        for (var angle = 0; angle < 360; angle += AngleStep)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            if (RayCast(new(cos * radius, RayStart, sin * radius)))
                return new(cos * radius, StandHeight, sin * radius);
        }
        return Vector3.Zero;
    }

    public static bool RayCast(Vector3 point) => Hits(point, LayerMask.Of("Foundation")) && !Hits(point, LayerMask.Of("Default", "Wall", "Station"));

    private static bool Hits(Vector3 point, LayerMask mask) => Collisions.Raycast(point, Vector3.Down, out _, RayLength, mask);
}
