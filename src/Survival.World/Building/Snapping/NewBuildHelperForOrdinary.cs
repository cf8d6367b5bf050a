using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Free-standing parts go anywhere that has floor under their whole footprint.</summary>
public sealed class NewBuildHelperForOrdinary(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private const float Inset = 0.05f;

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction) => hit;

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !IsCollideByTrigger && HasFoundationBelowBy4Points(position, size);

    /// <summary>Floor under the four corners of the footprint, each a little inside, and under its middle.</summary>
    private bool HasFoundationBelowBy4Points(Vector3 position, Vector3 size)
    {
        float x = size.X / 2 - Inset,
            z = size.Z / 2 - Inset;
        Vector3[] footprint = [new(x, 0, z), new(-x, 0, z), new(x, 0, -z), new(-x, 0, -z), Vector3.Zero];
        return footprint.All(offset => HasFoundationBelow(position + offset));
    }

    private bool HasFoundationBelow(Vector3 point) =>
        Data.IsDataRayCast(point, Floor, FloorHalf, InWater)
        || Data.IsDataRayCast(point + new Vector3(0, Settings.Height, 0), SupportFloor);
}
