/*
 * Snaps a floor to the grid in x and z and decides whether its cell may be taken. CheckPlace first
 * rejects sand and occupied cells, then splits: ground-floor places need a suitable neighbour,
 * others go through IsLadderNear. CheckOnGroundFloor and CheckOnHighFloor are virtual, so derived
 * helpers can put their own rules in.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Floors take whole cells: on the deck beside another floor, elsewhere near a ladder or a support floor.</summary>
public class NewBuildHelperForFloor(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private const int SupportReach = 2;

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction) =>
        new(RaftGrid.Snap(hit.X, Settings.Grid), hit.Y, RaftGrid.Snap(hit.Z, Settings.Grid));

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !TouchesTag("Sand")
        && !Data.IsDataCollide(size, position, Floor, FloorHalf, InWater, Ladder, SupportFloor)
        && (Settings.IsGroundFloor(position) ? CheckOnGroundFloor(position, size) : IsLadderNear(position, size));

    protected virtual bool CheckOnGroundFloor(Vector3 position, Vector3 size) =>
        _near
            .Select(side => position + side * size.X)
            .Any(place =>
                Data.IsDataCollide(size, place, Floor, InWater, SupportFloor) || IsDataCollideWithLadder(size, place)
            );

    /// <summary>
    /// CheckPlace above does not call this; the half-floor helper does, for places off the ground
    /// floor.
    /// </summary>
    protected virtual bool CheckOnHighFloor(Vector3 position, Vector3 size) =>
        IsCollideWithLayer(position, size, Settings.LayerForWall);

    private bool IsLadderNear(Vector3 position, Vector3 size)
    {
        if (_extendedNear.Any(side => Data.IsDataCollide(size, position + side * Settings.Grid, Ladder)))
            return true;
        // Scans the 5 by 5 cells around the place at its own height. Finding a support floor is
        // not enough: the place must still pass the neighbour test, whose answer does not depend
        // on which support floor was met.
        for (var x = -SupportReach; x <= SupportReach; x++)
        for (var z = -SupportReach; z <= SupportReach; z++)
            if (Data.IsDataCollide(size, position + new Vector3(x, 0, z) * Settings.Grid, SupportFloor))
                return CheckOnGroundFloor(position, size);
        return false;
    }
}

public class NewBuildHelperInWater(NewBuildSettings settings, NewBuildData data, Transform raft)
    : NewBuildHelperForFloor(settings, data, raft)
{
    protected override bool CheckOnHighFloor(Vector3 position, Vector3 size) => false;
}
