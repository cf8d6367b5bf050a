namespace Survival.Core;

/// <summary>The last resort of placing the player: rays down around the origin, looking for a clear foundation.</summary>
public sealed class FindPlaceForPlayer
{
    private const int MaxRadius = 9;
    private const int AngleStep = 60;
    private const float RayStart = 3;
    private const float RayLength = 5;
    private const float StandHeight = 1.5f;
    private const float ColumnDepth = 4;
    private const float ColumnRadius = 0.25f;

    /// <summary>The nearest such place, or the zero vector.</summary>
    public Vector3 GetNewPlace()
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

    /// <summary>Whether a ray straight down meets a foundation and nothing that stands on one.</summary>
    public bool RayCast(Vector3 point)
    {
        var hits = Collisions.RaycastAll(point, Vector3.Down, RayLength);
        return Check(hits, "Foundation") && !Check(hits, "Default") && !Check(hits, "Wall") && !Check(hits, "Station");
    }

    /// <summary>Whether anything of the layer stands in a slim column below the point.</summary>
    public bool RayCast(Vector3 point, string layerName) =>
        Collisions
            .OverlapCapsule(point, point + Vector3.Down * ColumnDepth, ColumnRadius, LayerMask.Of(layerName))
            .Count > 0;

    public bool IsFoundationUnderPlayer(Vector3 point) => RayCast(point);

    public bool Check(IEnumerable<RayHit> hits, string layerName) =>
        hits.Any(hit => hit.Object.Layer == Layers.Get(layerName));
}
