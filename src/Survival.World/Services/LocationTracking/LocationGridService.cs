/*
 * Answers which cell of a location's grid the player is in, from the player's position on the
 * ground plane. LocationGridService builds one LocationGridCellService per known grid up front and
 * picks it by the location's uid. Each cell service remembers its last cell, so its answer depends
 * on earlier calls as well as on the point.
 */
using Survival.Player;

namespace Survival.Services;

public interface ILocationGridService
{
    LocationGrid GetGrid(string locationUid);
    LocationGridCell GetCell(LocationGrid grid);
    LocationGrid EmptyGrid { get; }
}

public interface ILocationGridCellService
{
    LocationGridCell? GetCell(Vector2 position);
}

/// <summary>Finds the cell that the player stands in.</summary>
public sealed class LocationGridService : ILocationGridService
{
    private readonly Movement _movement;
    private readonly LocationsGrids _locationsGrids;
    private readonly Dictionary<string, ILocationGridCellService> _locationToCellServices = [];

    public LocationGridService(Movement movement, LocationsGrids grids)
    {
        (_movement, _locationsGrids) = (movement, grids);
        // A uid may occur once among the grids, since Add throws on a duplicate.
        foreach (var grid in grids.Grids)
            _locationToCellServices.Add(grid.LocationUid, new LocationGridCellService(grid));
    }

    public LocationGrid GetGrid(string locationUid) =>
        _locationsGrids.Grids.FirstOrDefault(grid => grid.LocationUid == locationUid) ?? EmptyGrid;

    /// <summary>
    /// The grid's uid must be among those listed at construction, because the dictionary indexer
    /// throws for an unknown one.
    /// </summary>
    public LocationGridCell GetCell(LocationGrid grid)
    {
        // X and Z span the ground, so the height Y plays no part.
        var position = _movement.Transform.Position;
        if (_locationToCellServices[grid.LocationUid].GetCell(new Vector2(position.X, position.Z)) is { } cell)
            return cell;
        // Reached only when the grid has yielded no cell at all, since a point outside it still
        // gets the remembered cell.
        Log.Error($"[LocationGridService] Can not find player position in grid [{grid.LocationUid}]");
        return EmptyGrid.Cells[0];
    }

    public LocationGrid EmptyGrid => _locationsGrids.EmptyGrid;
}

/// <summary>Finds the cell of a point; outside the grid, the last one found.</summary>
public sealed class LocationGridCellService(LocationGrid grid) : ILocationGridCellService
{
    private readonly LocationGrid _locationGrid = grid;
    private LocationGridCell? _cell = grid.Cells.FirstOrDefault();

    /// <summary>
    /// The remembered cell is tested first, which spares the search while the player stays inside
    /// it and lets it win where cells overlap.
    /// </summary>
    public LocationGridCell? GetCell(Vector2 position) =>
        _cell?.Rect.Contains(position) == true
            ? _cell
            : _cell = _locationGrid.Cells.Find(cell => cell.Rect.Contains(position)) ?? _cell;
}
