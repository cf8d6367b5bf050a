/*
 * Clears the floors whose place a just built part takes. It turns the part's type and angle into
 * offsets from its position, looks for a floor at each and destroys it through INewBuild, without
 * asking the destroy checks.
 */
namespace Survival.Building;

/// <summary>Takes away the floors that a newly placed support floor or ladder stands in for.</summary>
public sealed class DestroyBuildingsForPreview(INewBuild build, NewConstructions constructions)
{
    public void DestroyFoundationIfNeeded(NewBuildValue value)
    {
        Vector3[] offsets = constructions.Get(value.Uid)?.Type switch
        {
            NewConstructionTypes.SupportFloor => [Vector3.Zero],
            NewConstructionTypes.Ladder
                when RaftGrid.IsAngle(value.Angle.Y, 0) || RaftGrid.IsAngle(value.Angle.Y, 180) =>
            [
                Vector3.Back,
                Vector3.Forward,
            ],
            NewConstructionTypes.Ladder => [Vector3.Right, Vector3.Left],
            _ => [],
        };
        foreach (var offset in offsets)
        {
            // Read again for each offset, because destroying a floor changes the list. Only Floor
            // matches, so a support floor just built at this spot is not its own victim.
            var floor = build
                .GetAllBuildings()
                .Find(part =>
                    part.Type == NewConstructionTypes.Floor
                    && Vector3.Distance(part.Value.Position, value.Position + offset) < NewBuildData.TOLERANCE
                );
            if (floor is not null)
                build.Destroy(floor.Value.InstanceId);
        }
    }
}
