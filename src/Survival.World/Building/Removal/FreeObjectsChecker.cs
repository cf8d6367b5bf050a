using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Tests whether the floors around a part still reach each other without it.</summary>
public sealed class FreeObjectsChecker(NewBuildData data, NewBuildSettings settings)
{
    private const float SameLevel = 0.001f,
        Reach = 1.1f;

    public bool CanBeDeleted(NewBuildValue value, NewConstructionsValue construction)
    {
        var level = value.Position.Y;
        var floors = data.GetAllType(Floor, SupportFloor)
            .Where(part => MathF.Abs(part.Position.Y - level) <= SameLevel);
        var ladders = data.GetAllType(Ladder)
            .Where(part =>
                part.Position.Y - level is var above
                && above >= -SameLevel
                && above <= data.GetSize(part.Uid).Y + SameLevel
            );
        var open = floors.Concat(ladders).SelectMany(GetTiles).ToHashSet();
        open.ExceptWith(GetTiles(value));

        var size = RaftGrid.Turned(construction.Size, value.Angle.Y);
        var around = data.GetColliding(
                new Vector3(size.X * Reach, 0.01f, size.Z * Reach),
                value.Position,
                Floor,
                Ladder,
                SupportFloor
            )
            .Where(part => part != value)
            .SelectMany(GetTiles)
            .ToList();
        if (around.Count == 0)
            return true;

        // A neighbour's cell that is not open on this storey cannot be reached, so the part stays.
        HashSet<Tile> reached = open.Contains(around[0]) ? [around[0]] : [];
        for (Queue<Tile> queue = new(reached); queue.TryDequeue(out var tile); )
            foreach (var side in RaftGrid.Near)
                if (
                    new Tile(tile.X + (int)side.X, tile.Y + (int)side.Z) is var next
                    && open.Contains(next)
                    && reached.Add(next)
                )
                    queue.Enqueue(next);
        return around.TrueForAll(reached.Contains);
    }

    private IEnumerable<Tile> GetTiles(NewBuildValue part)
    {
        var cells = RaftGrid.Turned(data.GetSize(part.Uid), part.Angle.Y) / settings.Grid;
        var center = part.Position / settings.Grid;
        for (var x = -cells.X / 2; x < cells.X / 2; x++)
        for (var z = -cells.Z / 2; z < cells.Z / 2; z++)
            yield return new Tile((int)MathF.Round(center.X + x - 0.01f), (int)MathF.Round(center.Z + z - 0.01f));
    }

    private readonly record struct Tile(int X, int Y);
}
