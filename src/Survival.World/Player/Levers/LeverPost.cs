namespace Survival.Player;

/// <summary>
/// A lever's grip stands wider than its post, round the arrow bobbing over it. Aimed past the post, a hand's breadth
/// off, the crosshair may be on a station standing just behind the grip, and that station is what the player means.
/// </summary>
public static class LeverPost
{
    /// <summary>How far from the lever's upright, seen from above, the crosshair still counts as on its post.</summary>
    public const float Reach = 0.15f;

    /// <summary>How far behind the grip a station's body may stand and still be the one aimed at.</summary>
    public const float StationBehind = 1;

    /// <summary>Whether the ray passes, seen from above, farther than a post's breadth from the lever standing there.</summary>
    public static bool IsClearOf(Ray ray, Vector3 lever)
    {
        var way = new Vector2(ray.Direction.X, ray.Direction.Z);
        var to = new Vector2(lever.X - ray.Origin.X, lever.Z - ray.Origin.Z);
        if (way.LengthSquared() < 0.0001f)
            return to.Length() > Reach;
        way = Vector2.Normalize(way);
        return MathF.Abs(way.X * to.Y - way.Y * to.X) > Reach;
    }
}
