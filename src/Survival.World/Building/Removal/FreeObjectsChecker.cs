/*
 * Draws the part's level as a grid map and searches it for paths, to learn whether removing the
 * part would cut its neighbours off from each other. CanBeDeleted opens the cells of what can be
 * walked on, blocks the part's own and tries the ways between neighbours. The map lives in fields,
 * so calls on one instance must not overlap.
 */
using Survival.Ai;
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Tests whether the floors around a part still reach each other without it.</summary>
public sealed class FreeObjectsChecker(NewBuildData data, NewBuildSettings settings)
{
    private const float SameLevel = 0.001f,
        Reach = 1.1f;
    private const sbyte Blocked = -1,
        Open = 1;

    // The state of one call, made anew by each.
    private NewBuildValue? _value;
    private NewConstructionsValue? _construction;
    private sbyte _row;
    private sbyte _col;
    private sbyte[,] _map = new sbyte[0, 0];

    public bool CanBeDeleted(NewBuildValue value, NewConstructionsValue construction)
    {
        (_value, _construction) = (value, construction);
        (_row, _col) = ((sbyte)(2 * settings.MaxX), (sbyte)(2 * settings.MaxZ));
        // Twice MaxX and twice MaxZ must each fit an sbyte, so neither may pass 127.
        _map = new sbyte[_row, _col];
        for (var x = 0; x < _row; x++)
        for (var y = 0; y < _col; y++)
            _map[x, y] = Blocked;

        var level = value.Position.Y;
        foreach (var part in data.GetAllType(Floor, SupportFloor))
            if (MathF.Abs(part.Position.Y - level) <= SameLevel)
                Mark(part, Open);
        // A ladder reaches down from its position: one at 3 with height 3 counts for levels 0 to
        // 3.
        foreach (var part in data.GetAllType(Ladder))
            if (
                part.Position.Y - level is var above
                && above >= -SameLevel
                && above <= data.GetSize(part.Uid).Y + SameLevel
            )
                Mark(part, Open);

        var size = _construction.Size;
        data.IsDataCollide(
            new Vector3(size.X * Reach, 0.01f, size.Z * Reach),
            _value.Position,
            out var touching,
            Floor,
            Ladder,
            SupportFloor
        );
        var around = (touching ?? []).Where(part => part != _value).ToList();
        // Must follow the marking above, which opened these cells too.
        Mark(_value, Blocked);
        if (around.Count == 0)
            return true;

        var cells = around.SelectMany(GetTiles).ToList();
        var from = new Vector2Int(cells[0].X, cells[0].Y);
        // Reaching every cell from one is enough, since any two are then joined through it.
        return cells.TrueForAll(cell => AStar.FindPath(_map, from, new(cell.X, cell.Y)) is not null);
    }

    /// <summary>Sets the part's cells; a cell beyond the building area is not on the map and stays as it is.</summary>
    private void Mark(NewBuildValue part, sbyte value)
    {
        foreach (var tile in GetTiles(part))
            if (tile.X >= 0 && tile.Y >= 0 && tile.X < _row && tile.Y < _col)
                _map[tile.X, tile.Y] = value;
    }

    private IEnumerable<Tile> GetTiles(NewBuildValue part)
    {
        var cells = RaftGrid.Turned(data.GetSize(part.Uid), part.Angle.Y) / settings.Grid;
        var center = part.Position / settings.Grid;
        for (var b = -cells.X / 2; b < cells.X / 2; b++)
        for (var d = -cells.Z / 2; d < cells.Z / 2; d++)
            yield return new Tile
            {
                X = (sbyte)MathF.Round(center.X + _row / 2 + b - 0.01f),
                Y = (sbyte)MathF.Round(center.Z + _col / 2 + d - 0.01f),
            };
    }

    /// <summary>A cell of the map.</summary>
    private struct Tile
    {
        public sbyte X;
        public sbyte Y;
    }
}
