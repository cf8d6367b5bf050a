using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Navigation;

/// <summary>
/// Where walkers can go, as a grid with any number of floors, read off the solid colliders of <see cref="Mask"/>. Cells
/// are baked when a search first reaches them, so a large location costs nothing to load.
/// </summary>
public sealed class NavGraph : Component
{
    private const int NearestSearchRings = 6;

    private static readonly RunLocal<List<NavGraph>> s_graphs = new(() => []);
    private static readonly (int X, int Z)[] s_sides = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    private readonly Dictionary<(int, int), NavNode[]> _columns = [];

    // Kept from one search to the next: creatures search again every half second, and would otherwise leave
    // these behind each time, grown to the size of the search.
    private readonly Dictionary<NavNode, (NavNode? From, float Cost)> _reached = [];
    private readonly HashSet<NavNode> _done = [];
    private readonly PriorityQueue<NavNode, float> _open = new();
    private readonly List<NavNode> _way = [];

    /// <summary>The world-space box that is covered.</summary>
    public Bounds Area { get; init; } = new(Vector3.Zero, new Vector3(4000, 800, 4000));

    /// <summary>The layers that are ground and obstacles. Leave out whatever moves.</summary>
    public LayerMask Mask { get; init; } = LayerMask.Of("Default");

    /// <summary>No more than twice the walker's radius, or thin walls fall between the cells.</summary>
    public float CellSize { get; init; } = 0.7f;
    public float WalkerRadius { get; init; } = 0.35f;
    public float WalkerHeight { get; init; } = 1.7f;
    public float StepHeight { get; init; } = 0.45f;
    public float SlopeLimit { get; init; } = 45;

    /// <summary>The nodes one search may visit before it calls its goal unreachable.</summary>
    public int SearchBudget { get; init; } = 4000;

    /// <summary>The graph that covers a point; of several, the one enabled last.</summary>
    public static NavGraph? At(Vector3 point)
    {
        // Every walker asks at every step, so this walks by hand rather than make a closure.
        var graphs = s_graphs.Value;
        for (var i = graphs.Count - 1; i >= 0; i--)
            if (graphs[i].Area.Contains(point))
                return graphs[i];
        return null;
    }

    /// <summary>Whether a walker can get from one point to the other. Where there is no graph, nothing is in its way.</summary>
    public static bool CanReach(Vector3 from, Vector3 to) =>
        At(from) is not { } graph
        || (graph.Nearest(from) is { } a && graph.Nearest(to) is { } b && graph.AreConnected(a, b));

    /// <summary>Forgets what was baked, after an obstacle has come or gone.</summary>
    public void Rebake() => _columns.Clear();

    internal static void RebakeAll() => s_graphs.Value.ForEach(graph => graph.Rebake());

    /// <summary>The nearest node within a few cells.</summary>
    public NavNode? Nearest(Vector3 point)
    {
        int cx = Cell(point.X),
            cz = Cell(point.Z);
        NavNode? best = null;
        var least = float.MaxValue;
        for (var ring = 0; ring <= NearestSearchRings && (ring - 0.5f) * CellSize < least; ring++)
        for (var x = -ring; x <= ring; x++)
        for (var z = -ring; z <= ring; z += Math.Abs(x) == ring ? 1 : 2 * ring)
            foreach (var node in Column(cx + x, cz + z))
                if (Vector3.Distance(node.Position, point) is var distance && distance < least)
                    (best, least) = (node, distance);
        return best;
    }

    /// <summary>Searches from both ends at once, so that a goal on a small island is given up on quickly.</summary>
    public bool AreConnected(NavNode a, NavNode b)
    {
        NavArea first = (a.Area ??= new()).Root,
            second = (b.Area ??= new()).Root;
        if (first == second)
            return true;
        if (first.IsComplete || second.IsComplete || KnownApart(first, second))
            return false;

        Flood[] floods = [new(this, a, b), new(this, b, a)];
        for (var i = 0; i < SearchBudget; i++)
        {
            if (!floods[i % 2].Spread())
                return false;
            if (first.Root == second.Root)
                return true;
        }
        first.Root.OutOfReach.Add(second);
        second.Root.OutOfReach.Add(first);
        return false;
    }

    // Creatures ask this of their targets several times a second, so it walks the set by hand rather than allocate.
    private static bool KnownApart(NavArea first, NavArea second)
    {
        foreach (var area in first.OutOfReach)
            if (area.Root == second)
                return true;
        return false;
    }

    /// <summary>A path with its corners cut; when the goal cannot be reached, it leads as near as it can.</summary>
    public NavPath FindPath(Vector3 from, Vector3 to)
    {
        List<Vector3> points = [];
        var isComplete = FindPath(from, to, points);
        return new NavPath(points, isComplete);
    }

    /// <summary>
    /// As <see cref="FindPath(Vector3, Vector3)"/>, into a list of the caller's, which is emptied first; the answer is
    /// whether the path reaches the goal. Walkers search again every half second, and keep their lists.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> points)
    {
        points.Clear();
        points.Add(from);
        if (Nearest(from) is not { } start || Nearest(to) is not { } goal)
            return false;
        if (IsStraight(start, goal))
        {
            points.Add(End(goal, to));
            return true;
        }

        // A goal known to be cut off is only approached, not hunted for.
        var nodes = Search(start, goal, AreConnected(start, goal) ? SearchBudget : SearchBudget / 20);
        for (int anchor = 0, i = 2; i < nodes.Count; i++)
        {
            if (IsStraight(nodes[anchor], nodes[i]))
                continue;
            anchor = i - 1;
            points.Add(nodes[anchor].Position);
        }
        var isComplete = nodes[^1] == goal;
        points.Add(isComplete ? End(goal, to) : nodes[^1].Position);
        return isComplete;
    }

    protected override void OnEnabled() => s_graphs.Value.Add(this);

    protected override void OnDisabled() => s_graphs.Value.Remove(this);

    private Vector3 End(NavNode goal, Vector3 wanted) =>
        Cell(wanted.X) == goal.X && Cell(wanted.Z) == goal.Z ? wanted with { Y = goal.Position.Y } : goal.Position;

    private List<NavNode> Search(NavNode start, NavNode goal, int budget)
    {
        // Leaning on the estimate visits far fewer cells; cutting the corners afterwards wins the length back.
        const float Greed = 1.3f;
        var (reached, done, open) = (_reached, _done, _open);
        reached.Clear();
        done.Clear();
        open.Clear();
        reached[start] = (null, 0);
        open.Enqueue(start, 0);
        var closest = start;
        while (closest != goal && done.Count < budget && open.TryDequeue(out var node, out _))
        {
            if (!done.Add(node))
                continue;
            if (Distance(node, goal) < Distance(closest, goal))
                closest = node;
            foreach (var next in Neighbours(node))
            {
                var cost = reached[node].Cost + Distance(node, next);
                if (done.Contains(next) || (reached.TryGetValue(next, out var known) && known.Cost <= cost))
                    continue;
                reached[next] = (node, cost);
                open.Enqueue(next, cost + Greed * Distance(next, goal));
            }
        }
        var nodes = _way;
        nodes.Clear();
        for (var node = closest; node is not null; node = reached[node].From)
            nodes.Add(node);
        nodes.Reverse();
        return nodes;
    }

    /// <summary>Whether every cell under the line between two nodes can be walked.</summary>
    private bool IsStraight(NavNode from, NavNode to)
    {
        int dx = Math.Abs(to.X - from.X),
            dz = Math.Abs(to.Z - from.Z);
        int stepX = Math.Sign(to.X - from.X),
            stepZ = Math.Sign(to.Z - from.Z);
        var node = from;
        for (int x = 0, z = 0; node is not null && (x < dx || z < dz); )
        {
            var alongX = (1 + 2 * x) * dz < (1 + 2 * z) * dx;
            node = alongX ? Beside(node, stepX, 0) : Beside(node, 0, stepZ);
            (x, z) = alongX ? (x + 1, z) : (x, z + 1);
        }
        return node == to;
    }

    private NavNode[] Neighbours(NavNode node)
    {
        if (node.Neighbours is { } known)
            return known;
        List<NavNode> found = [];
        for (var i = 0; i < s_sides.Length; i++)
        {
            var (side, turn) = (s_sides[i], s_sides[(i + 1) % s_sides.Length]);
            if (Beside(node, side.X, side.Z) is not { } next)
                continue;
            found.Add(next);
            if (
                Beside(next, turn.X, turn.Z) is { } corner
                && Beside(node, turn.X, turn.Z) is { } other
                && Beside(other, side.X, side.Z) == corner
            )
                found.Add(corner);
        }
        foreach (var (near, far) in NavLink.Ends())
            if (
                Vector3.Distance(near, node.Position) < NearestSearchRings * CellSize
                && Nearest(near) == node
                && Nearest(far) is { } end
            )
                found.Add(end);
        return node.Neighbours = [.. found];
    }

    private NavNode? Beside(NavNode node, int dx, int dz)
    {
        var climb = MathF.Max(StepHeight, CellSize * MathF.Tan(float.DegreesToRadians(SlopeLimit)));
        foreach (var other in Column(node.X + dx, node.Z + dz))
            if (MathF.Abs(other.Position.Y - node.Position.Y) <= climb)
                return other;
        return null;
    }

    private NavNode[] Column(int x, int z)
    {
        if (_columns.TryGetValue((x, z), out var column))
            return column;
        List<NavNode> nodes = [];
        var top = new Vector3(x * CellSize, Area.Max.Y, z * CellSize);
        if (Area.Contains(top with { Y = Area.Center.Y }))
        {
            var leastUp = MathF.Cos(float.DegreesToRadians(SlopeLimit));
            // One cast for each floor, since a single mesh may hold a roof and the ground under it.
            while (Collisions.Raycast(top, -Vector3.UnitY, out var hit, top.Y - Area.Min.Y, Mask, triggers: false))
            {
                if (hit.Normal.Y >= leastUp && HasRoom(hit.Point))
                    nodes.Add(new NavNode(x, z, hit.Point));
                top.Y = hit.Point.Y - 0.05f;
            }
        }
        return _columns[(x, z)] = [.. nodes];
    }

    private bool HasRoom(Vector3 ground)
    {
        var low = StepHeight + WalkerRadius;
        var high = MathF.Max(low, WalkerHeight - WalkerRadius);
        return Collisions
                .OverlapCapsule(
                    ground + new Vector3(0, low, 0),
                    ground + new Vector3(0, high, 0),
                    WalkerRadius,
                    Mask,
                    triggers: false
                )
                .Count == 0;
    }

    private int Cell(float coordinate) => (int)MathF.Round(coordinate / CellSize);

    private static float Distance(NavNode a, NavNode b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>Spreads an area from one node, heading for another.</summary>
    private sealed class Flood(NavGraph graph, NavNode start, NavNode goal)
    {
        private readonly NavArea _area = start.Area ??= new();
        private readonly HashSet<NavNode> _seen = [start];
        private readonly PriorityQueue<NavNode, float> _open = new([(start, 0)]);

        public bool Spread()
        {
            if (!_open.TryDequeue(out var node, out _))
            {
                _area.Root.IsComplete = true;
                return false;
            }
            foreach (var next in graph.Neighbours(node))
            {
                if (!_seen.Add(next))
                    continue;
                _area.Root.Absorb((next.Area ??= _area).Root);
                _open.Enqueue(next, Distance(next, goal));
            }
            return true;
        }
    }
}

/// <summary>The corners of a way, from its start; incomplete when it stops short of the goal.</summary>
public sealed record NavPath(IReadOnlyList<Vector3> Points, bool IsComplete)
{
    /// <summary>Searches the graph at the start; where there is none, the way is a straight line.</summary>
    public static NavPath Between(Vector3 from, Vector3 to) =>
        NavGraph.At(from)?.FindPath(from, to) ?? new([from, to], true);

    /// <summary>As <see cref="Between(Vector3, Vector3)"/>, into a list of the caller's; whether it reaches the goal.</summary>
    public static bool Between(Vector3 from, Vector3 to, List<Vector3> points)
    {
        if (NavGraph.At(from) is { } graph)
            return graph.FindPath(from, to, points);
        points.Clear();
        points.Add(from);
        points.Add(to);
        return true;
    }
}
