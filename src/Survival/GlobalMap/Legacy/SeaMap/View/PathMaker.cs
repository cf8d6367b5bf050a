/*
 * Draws routes between the map's islands and anchors as line objects. Init reads the positions and
 * must run before StartToAll or AllToAll, which otherwise draw nothing; StartToEnd needs only its
 * two transforms. Each of these drawing calls first clears the routes of the one before.
 */
namespace Survival.GlobalMap;

/// <summary>Draws routes over the sea map's graph between islands and anchors, for looking them over.</summary>
public sealed class PathMaker(NavGraph graph, Transform islands, Transform anchors, Transform start, Transform end)
    : Component
{
    /// <summary>
    /// Holds a position for every child, even one whose name does not parse and so is missing from
    /// the dictionaries.
    /// </summary>
    private readonly List<Vector3> _points = [];
    private readonly List<SceneObject> _createdPaths = [];
    private readonly Dictionary<int, Transform> _anchorsDictionary = [];
    private readonly Dictionary<Index, Transform> _islandsDictionary = [];

    public IReadOnlyList<SceneObject> CreatedPaths => _createdPaths;
    public IReadOnlyDictionary<Index, Transform> Islands => _islandsDictionary;
    public IReadOnlyDictionary<int, Transform> Anchors => _anchorsDictionary;

    public void Init()
    {
        _points.Clear();
        _anchorsDictionary.Clear();
        _islandsDictionary.Clear();
        foreach (var island in islands.Children)
        {
            _points.Add(island.Position);
            // A name such as 2.5 becomes archipelago 2, number 5; a repeated name replaces the
            // earlier entry.
            var parts = island.SceneObject.Name.Split('.');
            if (
                parts.Length == 2
                && int.TryParse(parts[0], out var archipelago)
                && int.TryParse(parts[1], out var number)
            )
                _islandsDictionary[new Index(archipelago, number)] = island;
            else
                Log.Warning(
                    $"[{nameof(PathMaker)}] can't parse island name '{island.SceneObject.Name}' to IslandIndex"
                );
        }
        foreach (var anchor in anchors.Children)
        {
            _points.Add(anchor.Position);
            if (int.TryParse(anchor.SceneObject.Name, out var number))
                _anchorsDictionary[number] = anchor;
            else
                Log.Warning(
                    $"[{nameof(PathMaker)}] can't parse island name '{anchor.SceneObject.Name}' to IslandIndex"
                );
        }
    }

    /// <summary>
    /// With no path, or one of fewer than two points, it falls back to a straight line, so the
    /// result has at least two points to draw.
    /// </summary>
    public List<Vector3> GetPath(Vector3 from, Vector3 to) =>
        graph.FindPath(from, to) is { Points.Count: >= 2 } path ? [.. path.Points] : [from, to];

    public void StartToEnd()
    {
        ClearAll();
        AddPath(start.Position, end.Position);
    }

    public void StartToAll()
    {
        ClearAll();
        // The comparison is exact: a point a hair away from the start still gets its own route.
        foreach (var point in _points.Where(point => point != start.Position))
            AddPath(start.Position, point);
    }

    public void AllToAll()
    {
        ClearAll();
        // Starting j after i draws each pair once, in one direction: 4 points give 6 routes.
        for (var i = 0; i < _points.Count; i++)
        for (var j = i + 1; j < _points.Count; j++)
            AddPath(_points[i], _points[j]);
    }

    public void ClearAll()
    {
        for (var i = _createdPaths.Count - 1; i >= 0; i--)
        {
            _createdPaths[i].SetActive(false);
            _createdPaths[i].Destroy();
        }
        _createdPaths.Clear();
    }

    private void AddPath(Vector3 from, Vector3 to)
    {
        var line = new LineRenderer { Width = 1 };
        line.Points.AddRange(GetPath(from, to));
        var drawn = new SceneObject("Route") { line };
        SceneObject.Add(drawn);
        // Kept so that ClearAll can destroy it later.
        _createdPaths.Add(drawn);
    }
}
