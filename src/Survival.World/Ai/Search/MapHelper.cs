/*
 * Turns raft parts into a Map whose cells hold 0 for free, -1 for blocked, or a positive priority.
 * GenerateMap measures the area the parts cover, fills it and adds the border. The resizing
 * methods return a new Map with the Nodes values only, so Start and Path must be set again.
 */
using Survival.Building;

namespace Survival.Ai;

/// <summary>Builds and reshapes the search grid of a raft's ground-level parts.</summary>
public static class MapHelper
{
    private const int Unlisted = 255;

    private static Vector2Int One => new(1, 1);

    /// <summary>The parts' cells, valued by the list their element is in, with a free border one cell wide.</summary>
    public static Map GenerateMap(List<ConstructionInstance> parts, List<string>[] priorities)
    {
        var map = GetEmptyMap(parts);
        foreach (var part in OnGround(parts))
        {
            var cell = map.ToMap(ToVector2Int(part));
            ref var value = ref map.Nodes[cell.X, cell.Y];
            // Blocked wins over any priority, whatever the order of the parts; otherwise the
            // highest priority in the cell stays.
            if (value == AStar.Blocked)
                continue;
            // An element in no list gives 255, which wraps to -1 as an sbyte and so equals
            // Blocked.
            var priority = unchecked((sbyte)GetPriority(part.Section.Element, priorities));
            if (priority == AStar.Blocked)
                value = AStar.Blocked;
            else if (priority > value)
                value = priority;
        }
        return ResizeMap(map, new(-1, -1), One);
    }

    public static Map GetEmptyMap(List<ConstructionInstance> parts) =>
        GetMapParameters(parts) is var (shift, size) ? new(shift, size) : new(default, default);

    /// <summary>
    /// Both ends count, hence the added One: cells from (2,1) to (5,1) give shift (2,1) and size
    /// (4,1).
    /// </summary>
    public static (Vector2Int Shift, Vector2Int Size)? GetMapParameters(List<ConstructionInstance> parts)
    {
        var cells = OnGround(parts).Select(ToVector2Int).ToList();
        return cells.Count == 0 ? null : (cells.Aggregate(Min), cells.Aggregate(Max) - cells.Aggregate(Min) + One);
    }

    public static int GetPriority(string element, List<string>[] priorities) =>
        Array.FindIndex(priorities, list => list.Contains(element)) is >= 0 and var index ? index + 1 : Unlisted;

    /// <summary>
    /// Only grows: decrement must be zero or negative and increment zero or positive, or the copy
    /// runs out of bounds. Added cells are 0, so free.
    /// </summary>
    public static Map ResizeMap(Map map, Vector2Int decrement, Vector2Int increment)
    {
        var resized = new Map(map.Shift + decrement, map.Size + increment - decrement);
        CopyArray(map.Nodes, resized.Nodes, new(-decrement.X, -decrement.Y));
        return resized;
    }

    /// <summary>
    /// For a 3 by 3 map at shift (0,0), the point (5,-2) gives decrement (0,-2) and increment
    /// (3,0): size (6,5) at shift (0,-2).
    /// </summary>
    public static Map ResizeMapToPoint(Map map, Vector2Int real) =>
        ResizeMap(map, Min(map.ToMap(real), default), Max(map.ToMap(real) - map.Size + One, default));

    /// <summary>
    /// The result is a cell of the map, though the argument is a cell of the world.
    /// </summary>
    public static Vector2Int? ItInMap(Map map, Vector2Int real) =>
        map.ToMap(real) is { X: >= 0, Y: >= 0 } cell && cell.X < map.Size.X && cell.Y < map.Size.Y ? cell : null;

    public static sbyte[,] CopyArray(sbyte[,] source, sbyte[,] destination, Vector2Int start)
    {
        for (var x = 0; x < source.GetLength(0); x++)
        for (var y = 0; y < source.GetLength(1); y++)
            destination[start.X + x, start.Y + y] = source[x, y];
        return destination;
    }

    public static Vector2Int ToVector2Int(ConstructionInstance part) => ToVector2Int(part.Section.Position);

    /// <summary>
    /// World Z becomes grid Y, and the cast cuts towards zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public static Vector2Int ToVector2Int(Vector3 position) => new((int)position.X, (int)position.Z);

    /// <summary>
    /// Clamps each axis separately and stays in world cells: with shift (-1,-1) and size (5,4),
    /// (9,0) becomes (3,0).
    /// </summary>
    public static Vector2Int GetAnyClosest(Map map, Vector2Int real) =>
        Min(Max(real, map.Shift), map.Shift + map.Size - One);

    private static IEnumerable<ConstructionInstance> OnGround(List<ConstructionInstance> parts) =>
        parts.Where(part => part is { IsDestroyed: false, Section.Position.Y: <= 0 });

    private static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    private static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
}
