using Survival.Building;

namespace Survival.Ai;

/// <summary>
/// Plans a shark's way to a raft part: the raft's ground-level parts laid on a grid, searched from the shark through
/// free water to the nearest part of the most wanted kind.
/// </summary>
public sealed class MapShark
{
    private const float LastBend = 0.75f;

    private static readonly List<string>[] Priority =
    [
        ["ThatchFoundation"],
        [
            "Flagpole",
            "Torchlight",
            "WoodenBarricade",
            "LightingRod-2",
            "Noiser",
            "WoodenFence",
            "ChristmasFence1",
            "ChristmasFence2",
        ],
    ];

    private readonly Map _buildingMap;
    private readonly Map _sharkMap;

    public MapShark(List<ConstructionInstance> parts, Vector3 start)
    {
        _buildingMap = MapHelper.GenerateMap(parts, Priority);
        _sharkMap = _buildingMap;
        var startCell = MapHelper.ToVector2Int(start);
        if (!FindPath(_buildingMap.ToMap(MapHelper.GetAnyClosest(_buildingMap, startCell))))
            return;
        // The shark's own cell leads the way, as it is, though the rest of the way is in the map's cells.
        _buildingMap.Path = [startCell, .. _buildingMap.Path ?? []];
        var atEnd = parts.FindAll(part => MapHelper.ToVector2Int(part) == _buildingMap.End);
        Goal = (
            atEnd.Count == 1
                ? atEnd[0]
                : atEnd.Find(part => !part.Element.Contains("Foundation", StringComparison.Ordinal))
        )?.SceneObject;
    }

    /// <summary>The raft part at the end of the way, or none.</summary>
    public SceneObject? Goal { get; set; }

    public IReadOnlyList<Vector2Int> Path => _buildingMap.Path ?? [];

    public bool FindPath(Vector2Int start)
    {
        _sharkMap.Start = _sharkMap.ToReal(start);
        var path = Deikstra.FindClosest(_sharkMap.Nodes, start, 1) ?? Deikstra.FindClosest(_sharkMap.Nodes, start, 2);
        _sharkMap.Path = path;
        return path is not null;
    }

    /// <summary>The way as points at the water line, each between its cell and the one before, the last bend eased.</summary>
    public List<Vector3> GetRealPath()
    {
        var cells = (_buildingMap.Path ?? [])
            .Select(_buildingMap.ToReal)
            .Select(real => new Vector3(real.X, 0, real.Y))
            .ToList();
        List<Vector3> points = [.. cells.Select((point, i) => i == 0 ? point : (point + cells[i - 1]) / 2)];
        if (cells.Count < 2)
            return points;
        var (bend, corner, last) = (points[^2], cells[^2], points[^1]);
        points[^2] = bend + LastBend * (corner - bend) + (corner - last) / 2;
        return points;
    }

    /// <summary>The way from where it first enters the raft's grid.</summary>
    public void CutPath()
    {
        var cells = _sharkMap.Path ?? [];
        var inside = cells.FindIndex(cell => MapHelper.ItInMap(_buildingMap, _sharkMap.ToReal(cell)) is not null);
        _buildingMap.Path =
            inside < 0 ? [] : [.. cells.Skip(inside).Select(cell => _buildingMap.ToMap(_sharkMap.ToReal(cell)))];
    }
}
