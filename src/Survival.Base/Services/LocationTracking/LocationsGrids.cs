namespace Survival.Services;

/// <summary>The grids by which analytics tells where in a location things happen.</summary>
public sealed class LocationsGrids
{
    [Stored]
    private List<LocationGrid> _grids = [];

    // Stands for a location that is not tracked; its first cell, which has no name, stands for no cell.
    [Stored]
    private LocationGrid _emptyGrid = new();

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

    // In the spiral generator's order, n × n of them.
    [Stored]
    private List<LocationGridCell> _cells = [];

    public string LocationUid => _locationUid;
    public int GridSize => _gridSize;
    public float RealSize => _realSize;
    public Vector2 RealCenter => _realCenter;
    public List<LocationGridCell> Cells => _cells;
}

/// <summary>A cell's area, along the world's x and z.</summary>
public sealed class LocationGridCell
{
    [Stored]
    private string _uid = "";

    [Stored]
    private Rect _rect;

    public LocationGridCell(Rect rect) => _rect = rect;

    /// <summary>An unnamed cell of no area, as the table reader starts one before it sets the stored fields.</summary>
    public LocationGridCell() { }

    [NotStored]
    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    public Rect Rect => _rect;

    public override string ToString() => $"[Cell] [{_uid}] [{_rect}]";
}
