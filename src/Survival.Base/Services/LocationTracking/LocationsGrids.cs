namespace Survival.Services;

/// <summary>The grids by which analytics tells where in a location things happen.</summary>
public sealed class LocationsGrids
{
    [Stored]
    private List<LocationGrid> _grids = [];

    // Stands for a location that is not tracked; its one cell, which has no name, stands for no cell.
    private readonly LocationGrid _emptyGrid = new([new LocationGridCell(default)]);

    public IReadOnlyList<LocationGrid> Grids => _grids;
    public LocationGrid EmptyGrid => _emptyGrid;
}

/// <summary>A square of square cells over one location, named in a spiral from the middle.</summary>
public sealed class LocationGrid
{
    [Stored]
    private string _locationUid = "";

    [Stored]
    private int _gridSize = 0;

    [Stored]
    private float _realSize = 0;

    [Stored]
    private Vector2 _realCenter = Vector2.Zero;

    // The files give a grid's size alone: its cells are those the spiral generator lays out for it, when first asked.
    private List<LocationGridCell>? _cells;

    public LocationGrid() { }

    /// <summary>A grid of these cells, which no file holds.</summary>
    public LocationGrid(List<LocationGridCell> cells) => _cells = cells;

    public string LocationUid => _locationUid;
    public int GridSize => _gridSize;
    public float RealSize => _realSize;
    public Vector2 RealCenter => _realCenter;
    public List<LocationGridCell> Cells => _cells ??= SnailGenerator.GetCells(_gridSize, _realSize, _realCenter);
}

/// <summary>A cell's area, along the world's x and z.</summary>
public sealed class LocationGridCell(Rect rect)
{
    private string _uid = "";
    private readonly Rect _rect = rect;

    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    public Rect Rect => _rect;

    public override string ToString() => $"[Cell] [{_uid}] [{_rect}]";
}
