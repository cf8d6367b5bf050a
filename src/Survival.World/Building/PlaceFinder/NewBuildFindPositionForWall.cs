using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Prefers a free outer side of a floor on the aimed storey.</summary>
public sealed class NewBuildFindPositionForWall(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data
) : INewBuildFinderPlace
{
    private const float LeastDistance = 1.5f;

    public bool Find(NewConstructionsValue construction, out Vector3 position)
    {
        var found = Search(construction);
        position = found ?? default;
        return found is not null;
    }

    private Vector3? Search(NewConstructionsValue construction)
    {
        var aim = helper.ToGrid(construction, caster.AimOrCamera(construction.Size));
        return FindPositionForWallInPoints(aim)
            ?? FindPositionForWallInAll(Floor, aim, construction)
            ?? FindPositionForWallInAll(FloorHalf, aim, construction);
    }

    /// <summary>The nearest free outer side among the wall places of the raft, those of the aimed storey first.</summary>
    public Vector3? FindPositionForWallInPoints(Vector3 aim)
    {
        if (helper.GetBuilderForWall() is not { } walls)
            return null;
        return walls
            .NormalPoints.Concat(walls.RotatedPoints)
            .Where(IsOuterAndFree)
            .OrderBy(point => !Maths.Approximately(point.Y, aim.Y))
            .ThenBy(point => Vector3.DistanceSquared(point, aim))
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    /// <summary>A wall place beside a part of that kind, the farthest along the aim first.</summary>
    public Vector3? FindPositionForWallInAll(NewConstructionTypes type, Vector3 aim, NewConstructionsValue row) =>
        OnParts(type, aim, row).Cast<Vector3?>().FirstOrDefault();

    private bool IsOuterAndFree(Vector3 point) =>
        !IsBetweenFloors(point, Vector3.Right) && !IsBetweenFloors(point, Vector3.Forward) && !data.Check(point, Wall);

    private bool IsBetweenFloors(Vector3 point, Vector3 axis) =>
        data.Check(point + axis * settings.Grid / 2, Floor) && data.Check(point - axis * settings.Grid / 2, Floor);

    private IEnumerable<Vector3> OnParts(NewConstructionTypes type, Vector3 aim, NewConstructionsValue row) =>
        data.GetAllType(type)
            .Select(part => part.Position)
            .Where(position => Vector3.Distance(position, aim) > LeastDistance)
            .OrderByDescending(position => Vector3.Dot(aim, position))
            .ThenBy(position => Vector3.Distance(position, aim))
            .Select(position => helper.ToGrid(row, position))
            .Where(place => helper.CheckPlace(place, row));
}
