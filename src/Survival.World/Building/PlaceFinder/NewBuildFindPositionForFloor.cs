using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Finds the free cell nearest to the aim, or failing that to the player: gaps first, then edges, then other storeys.</summary>
public sealed partial class NewBuildFindPositionForFloor(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data,
    NewConstructions constructions
) : INewBuildFinderPlace
{
    // The catalogue is held as every finder holds it, though no step of this one reads it.
    private readonly NewConstructions _constructions = constructions;

    /// <summary>The looking search, then the player search; the answer is that of the last search run.</summary>
    public bool Find(NewConstructionsValue construction, out Vector3 position)
    {
        caster.Cast(construction.Size, out var aim);
        return Around(aim, construction, out position)
            || Around(caster.GetPlayerPosition(), construction, out position);
    }

    /// <summary>The nearest free cell on the start's storey, widening once, then a storey up, then one down.</summary>
    /// <remarks>Finding nothing, the place is the start as last moved: a storey below the snapped start.</remarks>
    private bool Around(Vector3 point, NewConstructionsValue row, out Vector3 position)
    {
        // The aim lies on a storey's plane, give or take the rounding of the raft's transform.
        position = helper.ToGrid(row, caster.Floor(row.Size, point + new Vector3(0, 0.01f, 0)));
        var found = Nearest(position, 0, row) ?? Nearest(position, 1, row);
        if (found is null)
        {
            position += new Vector3(0, settings.Height, 0);
            found = Nearest(position, 1, row);
        }
        if (found is null)
        {
            position -= 2 * new Vector3(0, settings.Height, 0);
            found = Nearest(position, 1, row);
        }
        position = found ?? position;
        return found is not null;
    }

    private Vector3? Nearest(Vector3 start, int widening, NewConstructionsValue row) =>
        GetSquares2(start.Y, widening, row)
            .NearestTo(start)
            .Cast<Vector3?>()
            .FirstOrDefault(cell => helper.CheckPlace(cell!.Value, row));

    private IEnumerable<Vector3> GetSquares2(float level, int widening, NewConstructionsValue row)
    {
        var points = ReferencePoints().Where(point => MathF.Abs(point.Y - level) < 0.1f).ToList();
        if (points.Count == 0)
            yield break;
        var margin = new Vector3(settings.Grid * widening);
        Vector3 min = points.Aggregate(Vector3.Min) - margin,
            max = points.Aggregate(Vector3.Max) + margin;
        for (var i = 0; i < (max.X - min.X) / settings.Grid + 1; i++)
        for (var j = 0; j < (max.Z - min.Z) / settings.Grid + 1; j++)
        {
            var cell = new Vector3(min.X + i * settings.Grid, level, min.Z + j * settings.Grid);
            if (!data.IsDataCollide(row.Size, cell, Floor, Ladder))
                yield return cell;
        }
    }

    private IEnumerable<Vector3> ReferencePoints() =>
        data.GetAllType(Floor, SupportFloor, InWater)
            .Select(part => part.Position)
            .Concat(
                data.GetAllType(Ladder)
                    .SelectMany(ladder =>
                    {
                        var along = ladder.Angle.Y is 90 or 270 ? Vector3.Right : Vector3.Forward;
                        Vector3 top = ladder.Position,
                            foot = top - new Vector3(0, settings.Height, 0);
                        return new[] { top - along, top + along, foot - along, foot + along };
                    })
            );
}
