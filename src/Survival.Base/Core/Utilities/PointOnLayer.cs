namespace Survival.Core;

/// <summary>Finds the ground under a point.</summary>
public static class PointOnLayer
{
    /// <summary>The first hit straight down, as far below zero as the point is above it.</summary>
    public static Vector3? Get(Vector3 point, int layerMask)
    {
        if (layerMask != 0)
            return Collisions.Raycast(point, Vector3.Down, out var hit, 2 * point.Y, layerMask) ? hit.Point : null;
        Log.Error($"Can't find layer = '{Layers.NameOf(0)}'");
        return null;
    }

    public static Vector3? Get(Vector3 point, string layer) => Get(point, LayerMask.Of(layer));

    public static Vector3? Get(float x, float z, float maxHeight, string layer) => Get(new(x, maxHeight, z), layer);

    public static Vector3? Get(float x, float z, float maxHeight, int layer) => Get(new(x, maxHeight, z), layer);

    /// <summary>A random ground point around the centre, or the centre itself when every try misses.</summary>
    public static Vector3 RandomInCircle(
        int layerMask,
        Vector3 centr,
        float radius,
        float ignoreRadius,
        int tryCount,
        int maxHeight
    )
    {
        // Every draw around a centre starts the run's sequence afresh from the clock, for all its users.
        Rng.InitState(BitConverter.SingleToInt32Bits(Time.RealTime));
        var tried = "";
        var origin = Vector3.Round(centr);
        for (var attempt = 0; attempt <= tryCount; attempt++)
        {
            var offset = Rng.InsideUnitCircle * Rng.Range(ignoreRadius, radius);
            if (Get(origin + new Vector3(offset.X, maxHeight, offset.Y), layerMask) is { } point)
                return point;
            tried += $"\n{offset}";
        }
        Log.Error($"Can't generate point around {centr} for {tryCount} attempts. Return centr.{tried}");
        return centr;
    }

    public static Vector3 RandomInCircle(
        string layer,
        Vector3 centr,
        float radius,
        float ignoreRadius,
        int tryCount,
        int maxHeight
    ) => RandomInCircle(LayerMask.Of(layer), centr, radius, ignoreRadius, tryCount, maxHeight);
}
