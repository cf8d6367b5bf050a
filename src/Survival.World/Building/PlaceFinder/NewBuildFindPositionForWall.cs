using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Prefers a free outer side of a floor on the aimed storey.</summary>
public sealed class NewBuildFindPositionForWall(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data,
    NewConstructions constructions
) : INewBuildFinderPlace
{
    // The catalogue is held as every finder holds it, though no step of this one reads it.
    private readonly NewConstructions _constructions = constructions;
    private const float LeastDistance = 1.5f;

    // The parts that the current part search goes through.
    private List<NewBuildValue> _all = [];

    public bool Find(NewConstructionsValue construction, out Vector3 position) =>
        INewBuildFinderPlace.Found(Search(construction), out position);

    private Vector3? Search(NewConstructionsValue construction)
    {
        var aim = helper.ToGrid(construction, caster.AimOrCamera(construction.Size));
        if (FindPositionForWallInPoints(aim) is { } point)
            return point;
        _all = data.GetAllType(Floor);
        if (FindPositionForWallInAll(aim, construction, out var onFloor))
            return onFloor;
        _all = data.GetAllType(FloorHalf);
        return FindPositionForWallInAll(aim, construction, out var onHalf) ? onHalf : null;
    }

    /// <summary>The nearest free outer side among the wall places of the raft, those of the aimed storey first.</summary>
    public Vector3? FindPositionForWallInPoints(Vector3 aim)
    {
        if (helper.GetBuilderForWall() is not { } walls)
            return null;
        List<Vector3> points = [.. walls.NormalPoints, .. walls.RotatedPoints];
        if (GetFirst(points.Where(point => Maths.Approximately(point.Y, aim.Y)), aim, out var onStorey))
            return onStorey;
        return GetFirst(points, aim, out var anywhere) ? anywhere : null;
    }

    /// <summary>
    /// The nearest acceptable point: not between two floors along either axis, and with no wall standing there.
    /// </summary>
    public bool GetFirst(IEnumerable<Vector3> points, Vector3 aim, out Vector3 first)
    {
        foreach (var point in points.OrderBy(point => Vector3.Distance(point, aim)))
            if (
                !IsBetweenFloors(point, Vector3.Right)
                && !IsBetweenFloors(point, Vector3.Forward)
                && !data.Check(point, Wall)
            )
            {
                first = point;
                return true;
            }
        first = default;
        return false;
    }

    /// <summary>A wall place beside a part of the current search, the farthest along the aim first.</summary>
    public bool FindPositionForWallInAll(Vector3 aim, NewConstructionsValue row, out Vector3 position) =>
        INewBuildFinderPlace.Found(OnParts(aim, row).Cast<Vector3?>().FirstOrDefault(), out position);

    private bool IsBetweenFloors(Vector3 point, Vector3 axis) =>
        data.Check(point + axis * settings.Grid / 2, Floor) && data.Check(point - axis * settings.Grid / 2, Floor);

    private IEnumerable<Vector3> OnParts(Vector3 aim, NewConstructionsValue row) =>
        _all.Select(part => part.Position)
            .Where(position => Vector3.Distance(position, aim) > LeastDistance)
            .OrderByDescending(position => Vector3.Dot(aim, position))
            .ThenBy(position => Vector3.Distance(position, aim))
            .Select(position => helper.ToGrid(row, position))
            .Where(place => helper.CheckPlace(place, row));
}
