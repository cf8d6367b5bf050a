namespace Survival.Building;

// The searches of the older finder, which went out from one point in a spiral or in circles.
public sealed partial class NewBuildFindPositionForFloor
{
    private const int CirclePointsPerMetre = 8;

    private readonly CreateSnakeSquare _spirals = new();

    /// <summary>The first cell on the start's storey, beside a pillar or a wall, that holds no part of the row's kind.</summary>
    /// <remarks>Finding none, the place is the start.</remarks>
    public bool FindPositionForHighFloor(NewConstructionsValue row, Vector3 start, out Vector3 position)
    {
        foreach (var part in data.GetAllType(NewConstructionTypes.Pillar, NewConstructionTypes.Wall))
        {
            var centre = new Vector3(part.Position.X + settings.Grid / 2, start.Y, part.Position.Z + settings.Grid / 2);
            foreach (var cell in GetSquares(centre, 2, row))
                if (!data.Check(cell, row.Type))
                {
                    position = cell;
                    return true;
                }
        }
        position = start;
        return false;
    }

    /// <summary>A square of n by n cells, from its middle outwards.</summary>
    public List<Vector3> GetSquares(Vector3 centre, int n, NewConstructionsValue row)
    {
        var corner = centre - new Vector3(1, 0, 1) * row.Size.X * n / 2;
        return _spirals
            .FromCenter(n)
            .ConvertAll(cell => corner + new Vector3(cell / n * row.Size.X, 0, cell % n * row.Size.Z));
    }

    public List<Vector3> GetCircle(Vector3 centre, int radius, NewConstructionsValue row)
    {
        var count = radius * CirclePointsPerMetre;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(step => MathF.SinCos(MathF.Tau * step / count))
                .Select(turn => helper.ToGrid(row, centre + new Vector3(turn.Sin, 0, turn.Cos) * radius)),
        ];
    }

    /// <summary>The place that lies this far from the camera towards the point, at the point's height.</summary>
    public Vector3 GetNearPoint(Vector3 point, float distance)
    {
        var camera = caster.GetCameraPosition() with { Y = point.Y };
        return camera + Vector3.Normalize(point - camera) * distance;
    }
}
