/*
 * Pure arithmetic for sizes, angles and points on the raft, with no state beyond a fixed list of
 * eight neighbour offsets. Turned asks IsCrosswise, which asks IsAngle, so a size swaps X and Z
 * only at a quarter or three-quarter turn.
 */
namespace Survival.Building;

/// <summary>The geometry that all building rules share.</summary>
public static class RaftGrid
{
    public static readonly IReadOnlyList<Vector3> ExtendedNear =
    [
        .. NewBuildData.Near,
        Vector3.Left + Vector3.Forward,
        Vector3.Right + Vector3.Forward,
        Vector3.Left + Vector3.Back,
        Vector3.Right + Vector3.Back,
    ];

    /// <summary>
    /// Does not wrap round the circle: 360 does not match 0, and -90 does not match 270.
    /// </summary>
    public static bool IsAngle(float angle, float wanted) => MathF.Abs(angle - wanted) < 0.01f;

    public static bool IsCrosswise(float angle) => IsAngle(angle, 90) || IsAngle(angle, 270);

    public static Vector3 Swapped(Vector3 size) => new(size.Z, size.Y, size.X);

    public static Vector3 Turned(Vector3 size, float angle) => IsCrosswise(angle) ? Swapped(size) : size;

    /// <summary>
    /// Halves go to the even multiple: with a step of 2, both 3 and 5 snap to 4.
    /// </summary>
    public static float Snap(float value, float step) => MathF.Round(value / step) * step;

    public static bool IsFloorLevel(this NewConstructionTypes type) =>
        type is NewConstructionTypes.Floor or NewConstructionTypes.InWater or NewConstructionTypes.FloorHalf;

    /// <summary>Nearest first; equal distances keep their order.</summary>
    public static IOrderedEnumerable<Vector3> NearestTo(this IEnumerable<Vector3> points, Vector3 target) =>
        points.OrderBy(point => Vector3.DistanceSquared(point, target));

    /// <summary>The corners of a floor where pillars stand.</summary>
    public static Vector3[] Corners(Vector3 floor, float shift) =>
        [
            floor + new Vector3(shift, 0, shift),
            floor + new Vector3(-shift, 0, -shift),
            floor + new Vector3(-shift, 0, shift),
            floor + new Vector3(shift, 0, -shift),
        ];
}
