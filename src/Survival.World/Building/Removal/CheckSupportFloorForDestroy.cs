/*
 * Decides whether a support floor may be removed, by testing the floors at its sides, then the
 * joins of its storey, then the walls and pillars one storey up. The first two tests can refuse at
 * once; the last counts the floors under what stands above.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A support floor stays while a floor beside it or a wall above it has nothing else to rest on.</summary>
public sealed class CheckSupportFloorForDestroy(
    NewBuildData data,
    NewBuildSettings settings,
    FreeObjectsChecker connectivity
) : ICheckForDestroy
{
    private const float Slack = 0.1f;

    // Left, right, forward, back; then the same and the four corners between them.
    private static readonly IReadOnlyList<Vector3> _directions = NewBuildData.Near;
    private static readonly IReadOnlyList<Vector3> _extendedDirections = RaftGrid.ExtendedNear;

    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building)
    {
        var size = construction.Size;
        var beside = _directions.SelectMany(side =>
            data.IsDataCollide(size, value.Position + side * size.X, Floor, out List<NewBuildValue> floors)
                ? floors
                : []
        );
        if (beside.Any(floor => DependsOn(floor, value.Position)) || !connectivity.CanBeDeleted(value, construction))
            return false;
        return !data.IsDataCollide(
                size,
                value.Position + new Vector3(0, settings.Height, 0),
                out var above,
                Wall,
                Pillar
            ) || above!.Exists(wall => CheckFloorForDestroy.FloorsUnder(data, wall) >= 2);
    }

    /// <summary>
    /// A floor on another level does not depend on the support. Otherwise the eight places around
    /// the floor are searched for another support floor or a ladder, skipping the place of the
    /// support itself, which would otherwise count as its own substitute.
    /// </summary>
    private bool DependsOn(NewBuildValue floor, Vector3 support) =>
        MathF.Abs(floor.Position.Y - support.Y) <= Slack
        && !_extendedDirections
            .Select(side => floor.Position + side * settings.Grid)
            .Any(place =>
                Vector3.Distance(place, support) >= Slack
                && data.IsDataCollide(data.GetSize(floor.Uid), place, SupportFloor, Ladder)
            );
}
