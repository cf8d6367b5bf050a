/*
 * Holds a search grid in world position and prints it as text. Nodes are indexed from zero, and
 * Shift is the world cell of Nodes[0, 0], so callers convert with ToMap before indexing and ToReal
 * afterwards. Map adds a start and a path, which change only the printed text and leave the Nodes
 * values alone.
 */
using System.Text;

namespace Survival.Ai;

/// <summary>A grid of cells placed in the world by a whole-number shift.</summary>
public class MapBase(Vector2Int shift, Vector2Int size)
{
    protected const int PathMark = 6;
    protected const int EndMark = 8;
    protected const int StartMark = 9;

    public Vector2Int Shift = shift;
    public sbyte[,] Nodes = new sbyte[size.X, size.Y];

    public Vector2Int Size => new(Nodes.GetLength(0), Nodes.GetLength(1));

    public Vector2Int ToReal(Vector2Int cell) => cell + Shift;

    public Vector2Int ToMap(Vector2Int real) => real - Shift;

    public static string GetNode(int value) =>
        value switch
        {
            0 => "_",
            PathMark => "-",
            EndMark => "+",
            StartMark => "A",
            AStar.Blocked => "x",
            _ => $"{value}",
        };

    public static string NodeText(int value) => GetNode(value) + " ";

    public virtual string NodeToString(Vector2Int cell) => NodeText(Nodes[cell.X, cell.Y]);

    public override string ToString()
    {
        var rows = new StringBuilder();
        var columns = Enumerable.Range(0, Size.X);
        // Rows run from the highest y down, so up in the text is up in the grid. Row and column
        // labels drop the minus sign; the shift line keeps it.
        for (var y = Size.Y - 1; y >= 0; y--)
            rows.Append($"{Math.Abs(y + Shift.Y)} ")
                .AppendJoin("", columns.Select(x => NodeToString(new(x, y))))
                .Append('\n');
        rows.Append("_ ").AppendJoin("", columns.Select(x => $"{Math.Abs(x + Shift.X)} "));
        return $"shift {Shift} \n{rows}";
    }
}

/// <summary>A grid with a path drawn on it.</summary>
public sealed class Map(Vector2Int shift, Vector2Int size) : MapBase(shift, size)
{
    // Both kept as cells of the map; read and written as cells of the world.
    private Vector2Int? _start;
    private Vector2Int? _end;

    public Vector2Int? Start
    {
        get => _start is { } start ? ToReal(start) : null;
        set => _start = value is { } real ? ToMap(real) : null;
    }

    public Vector2Int? End => _end is { } end ? ToReal(end) : null;

    /// <summary>
    /// Takes cells of the map, not of the world. A null or empty path leaves the previous End in
    /// place.
    /// </summary>
    public List<Vector2Int>? Path
    {
        get;
        set
        {
            field = value;
            if (value is [.., var last])
                _end = last;
        }
    } = [];

    public override string NodeToString(Vector2Int cell)
    {
        int value = Nodes[cell.X, cell.Y];
        if (Path?.Contains(cell) == true)
        {
            // The plus replaces the trailing space, so the columns stay aligned and the cell's own
            // value stays readable: 3 prints as "3+".
            if (_end == cell)
                return GetNode(value) + "+";
            value = PathMark;
        }
        if (_start == cell)
            value = StartMark;
        return NodeText(value);
    }
}
