namespace Survival.Services;

/// <summary>The grids by which analytics tells where in a location things happen.</summary>
public sealed class LocationsGrids
{
    public List<LocationGrid> Grids { get; set; } = [];

    /// <summary>Stands for a location that is not tracked; its one cell stands for no cell.</summary>
    public LocationGrid EmptyGrid { get; } = new() { Cells = [new LocationGridCell(default)] };
}

/// <summary>A square of square cells over one location, named in a spiral from the middle.</summary>
public sealed class LocationGrid
{
    public string LocationUid { get; set; } = "";
    public int GridSize { get; set; }
    public float RealSize { get; set; }
    public Vector2 RealCenter { get; set; }
    public List<LocationGridCell> Cells
    {
        get => field ??= SnailGenerator.GetCells(GridSize, RealSize, RealCenter);
        set;
    }
}

/// <summary>A cell's area, along the world's x and z.</summary>
public sealed record LocationGridCell(Rect Rect, string Uid = "")
{
    public LocationGridCell Numbered(int number) => this with { Uid = $"Sq_{number:D2}" };

    public override string ToString() => $"[Cell] [{Uid}] [{Rect}]";
}
