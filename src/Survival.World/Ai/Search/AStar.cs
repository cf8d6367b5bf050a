/*
 * Finds paths on a grid with one loop in AStar that grows outwards from the start and serves two
 * searches. Each search passes in which open node comes next, what ends the search and which cells
 * may be walked on from. Nodes link back through CameFrom, so a path is read from its end and then
 * reversed. Paths are in field indices, start and end included, or null when there is no way.
 */
namespace Survival.Ai;

/// <summary>One cell reached by a grid search.</summary>
public sealed class Node
{
    public Vector2Int Position;
    public int PathLengthFromStart;
    public Node? CameFrom;
    public int HeuristicEstimatePathLength;

    public int EstimateFullPathLength => PathLengthFromStart + HeuristicEstimatePathLength;
}

/// <summary>The shortest way between two cells of a grid, in steps along its axes.</summary>
public static class AStar
{
    internal const sbyte Blocked = -1;

    /// <summary>
    /// A blocked start is still walked from, but a blocked goal is out of reach unless it is the
    /// start itself.
    /// </summary>
    public static List<Vector2Int>? FindPath(sbyte[,] field, Vector2Int start, Vector2Int goal) =>
        Search(
            field,
            start,
            goal,
            open => open.MinBy(node => node.EstimateFullPathLength),
            node => node.Position == goal,
            _ => true
        );

    public static int GetDistanceBetweenNeighbours() => 1;

    /// <summary>
    /// The rounded straight line never exceeds the steps needed, so no shorter way is passed over:
    /// (0,0) to (3,1) gives 3, while walking takes 4.
    /// </summary>
    public static int GetHeuristicPathLength(Vector2Int from, Vector2Int to) =>
        (int)MathF.Round(new Vector2(from.X - to.X, from.Y - to.Y).Length());

    public static IEnumerable<Node> GetNeighbours(Node node, Vector2Int goal, sbyte[,] field)
    {
        var (x, y) = (node.Position.X, node.Position.Y);
        Vector2Int[] cells = [new(x + 1, y), new(x - 1, y), new(x, y + 1), new(x, y - 1)];
        return cells
            .Where(c =>
                c.X >= 0
                && c.Y >= 0
                && c.X < field.GetLength(0)
                && c.Y < field.GetLength(1)
                && field[c.X, c.Y] != Blocked
            )
            .Select(c => new Node
            {
                Position = c,
                CameFrom = node,
                PathLengthFromStart = node.PathLengthFromStart + GetDistanceBetweenNeighbours(),
                HeuristicEstimatePathLength = GetHeuristicPathLength(c, goal),
            });
    }

    public static List<Vector2Int> GetPathForNode(Node node)
    {
        var path = new List<Vector2Int>();
        for (var step = node; step is not null; step = step.CameFrom)
            path.Add(step.Position);
        path.Reverse();
        return path;
    }

    internal static List<Vector2Int>? Search(
        sbyte[,] field,
        Vector2Int start,
        Vector2Int goal,
        Func<List<Node>, Node?> next,
        Predicate<Node> isGoal,
        Predicate<Node> canCross
    )
    {
        List<Node> open =
        [
            new() { Position = start, HeuristicEstimatePathLength = GetHeuristicPathLength(start, goal) },
        ];
        List<Node> closed = [];
        // Both choosers return null for an empty list, which ends the loop once nothing reachable
        // is left.
        while (next(open) is { } current)
        {
            if (isGoal(current))
                return GetPathForNode(current);
            open.Remove(current);
            closed.Add(current);
            if (!canCross(current))
                continue;
            foreach (var neighbour in GetNeighbours(current, goal, field))
            {
                // Closed cells are final: nodes leave the open list in an order that closes each
                // cell at its shortest length.
                if (closed.Exists(node => node.Position == neighbour.Position))
                    continue;
                // A cell has one open node; a shorter way rewrites that node in place, and its
                // estimate still holds because the cell is the same.
                if (open.Find(node => node.Position == neighbour.Position) is not { } known)
                    open.Add(neighbour);
                else if (neighbour.PathLengthFromStart < known.PathLengthFromStart)
                    (known.CameFrom, known.PathLengthFromStart) = (current, neighbour.PathLengthFromStart);
            }
        }
        return null;
    }
}

/// <summary>The way to the nearest cell that holds a value, across free cells only.</summary>
public static class Deikstra
{
    /// <summary>
    /// The start must lie inside the grid, since its value is read. If it is neither 0 nor the
    /// goal, the result is null.
    /// </summary>
    public static List<Vector2Int>? FindClosest(sbyte[,] field, Vector2Int start, int goal)
    {
        sbyte Value(Node node) => field[node.Position.X, node.Position.Y];
        // Taking the oldest open node first spreads the search in rings, so the first match is the
        // fewest steps away. The default goal only feeds estimates that this order ignores.
        return AStar.Search(
            field,
            start,
            default,
            open => open.FirstOrDefault(),
            node => Value(node) == goal,
            node => Value(node) == 0
        );
    }
}
