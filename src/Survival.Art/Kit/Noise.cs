namespace Survival.Art;

/// <summary>Repeatable unevenness, for shapes and colours.</summary>
internal static class Noise
{
    /// <summary>A number from 0 to 1 that is unrelated for any two lattice points.</summary>
    public static float Hash(int x, int y, int z = 0)
    {
        var hash = unchecked((uint)(x * 374761393 + y * 668265263 + z * 1274126177));
        hash = (hash ^ (hash >> 13)) * 1103515245;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535f;
    }

    public static float Hash(Vector3 point) => Hash((int)(point.X * 311), (int)(point.Y * 311), (int)(point.Z * 311));

    /// <summary>Smooth hills from 0 to 1, about one unit across.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (Step(0, 1, x - cellX), Step(0, 1, y - cellY));
        return float.Lerp(
            float.Lerp(Hash(cellX, cellY, seed), Hash(cellX + 1, cellY, seed), u),
            float.Lerp(Hash(cellX, cellY + 1, seed), Hash(cellX + 1, cellY + 1, seed), u),
            v
        );
    }

    /// <summary>Eases from 0 to 1 as the value goes from one edge to the other.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
