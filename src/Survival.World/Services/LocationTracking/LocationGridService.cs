using Survival.Player;

namespace Survival.Services;

public interface ILocationGridService
{
    LocationGrid EmptyGrid { get; }

    LocationGrid GetGrid(string locationUid);
    LocationGridCell GetCell(LocationGrid grid);
}

public interface ILocationGridCellService
{
    LocationGridCell? GetCell(Vector2 position);
}

/// <summary>Finds the cell that the player stands in.</summary>
public sealed class LocationGridService(Movement movement, LocationsGrids grids) : ILocationGridService
{
    private readonly Dictionary<string, LocationGridCellService> _locationToCellServices = grids.Grids.ToDictionary(
        grid => grid.LocationUid,
        grid => new LocationGridCellService(grid)
    );

    public LocationGrid EmptyGrid => grids.EmptyGrid;

    public LocationGrid GetGrid(string locationUid) =>
        grids.Grids.Find(grid => grid.LocationUid == locationUid) ?? EmptyGrid;

    public LocationGridCell GetCell(LocationGrid grid)
    {
        var position = movement.Transform.Position;
        if (_locationToCellServices[grid.LocationUid].GetCell(new Vector2(position.X, position.Z)) is { } cell)
            return cell;
        Log.Error($"[LocationGridService] Can not find player position in grid [{grid.LocationUid}]");
        return EmptyGrid.Cells[0];
    }
}

/// <summary>Finds the cell of a point; outside the grid, the last one found.</summary>
public sealed class LocationGridCellService(LocationGrid grid) : ILocationGridCellService
{
    private LocationGridCell? _cell = grid.Cells.FirstOrDefault();

    public LocationGridCell? GetCell(Vector2 position) =>
        _cell?.Rect.Contains(position) == true
            ? _cell
            : _cell = grid.Cells.Find(cell => cell.Rect.Contains(position)) ?? _cell;
}
