/*
 * Tests places for support floors, which need a floor or support floor overhead and something to
 * adjoin on one of the four sides. Snapping comes from the ladder helper, but this CheckPlace
 * replaces the ladder's and hides no floors.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A support floor hangs under a floor, beside the floors of a lower storey.</summary>
public sealed class NewBuildHelperForSupportFloor(NewBuildSettings settings, NewBuildData data, Transform raft)
    : NewBuildHelperForLadder(settings, data, raft)
{
    public override bool CheckPlace(Vector3 position, Vector3 size)
    {
        var probe = size with { Y = ProbeHeight };
        var beside = _near.Select(side => position + side * Settings.Grid).ToList();
        // Levels from MaxFloor up to -1 pass, so level 0 is refused here though ladders accept it.
        // A side supports the place with a floor, two half floors, or a floor one storey lower; a
        // ladder on any side refuses it.
        return Level(position.Y) < 0
            && Level(position.Y) >= Settings.MaxFloor
            && Data.IsDataCollide(probe, position + new Vector3(0, size.Y, 0), Floor, SupportFloor)
            && !TouchesTag("Sand", "Ground")
            && !Data.IsDataCollide(size / 2, position, SupportFloor)
            && !Data.IsDataCollide(size, position - new Vector3(0, Settings.Height, 0), Floor, InWater, FloorHalf)
            && !IsDataCollideWithLadder(size, position)
            && !beside.Exists(place => Data.IsDataCollide(size, place, Ladder))
            && beside.Exists(place =>
                Data.IsDataCollide(probe, place, Floor)
                || Data.Count(place, FloorHalf) > 1
                || Data.IsDataCollide(probe, place - new Vector3(0, Settings.Height, 0), Floor, InWater)
            );
    }
}
