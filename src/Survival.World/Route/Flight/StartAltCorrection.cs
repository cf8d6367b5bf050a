/*
 * Raises the raft by the greatest height of sand or rock found under its lowest parts.
 * SetGroundFloor must come before ShiftAlt, which otherwise has nothing to probe; SetFirstAlt
 * overwrites the height, so calling it afterwards would discard the shift.
 */
using Survival.Building;

namespace Survival.Route;

/// <summary>Sets the raft down on whatever ground lies under its lowest parts.</summary>
public sealed class StartAltCorrection(FlyView raft, NewConstructions constructions)
{
    private const float Clearance = 0.2f,
        LadderRise = 3,
        ProbeHeight = 300,
        ProbeLength = 350,
        NothingBelow = -50,
        NoGround = -500;

    private List<NewBuildValue> _groundFloor = [];

    public void SetFirstAlt(float y) => raft.Position = raft.Position with { Y = y + Clearance };

    public void SetGroundFloor(List<NewBuildValue> parts) => _groundFloor = parts;

    public void ShiftAlt()
    {
        var (highest, underLadder) = (NoGround, false);
        foreach (var part in _groundFloor)
        {
            var isLadder = constructions.Get(part.Uid)?.Type == NewConstructionTypes.Ladder;
            var ground = FindShift(part.Position + raft.Position + Vector3.Up * (isLadder ? LadderRise : 0));
            if (ground > highest)
                (highest, underLadder) = (ground, isLadder);
        }
        // Both marker results fail this test, so without sand or rock below the raft keeps its
        // height.
        if (highest > NothingBelow)
            raft.Position += Vector3.Up * (highest + (underLadder ? LadderRise : 0));
    }

    /// <summary>
    /// Looks from 300 above the position to 50 below it. Returns the highest sand or rock, -50 when
    /// nothing at all is hit, and -500 when the hits are of other kinds.
    /// </summary>
    public static float FindShift(Vector3 position)
    {
        var hits = Collisions.RaycastAll(position + Vector3.Up * ProbeHeight, Vector3.Down, ProbeLength);
        return hits.Count == 0
            ? NothingBelow
            : hits.Where(hit => hit.Object.Tag is "Sand" or "Rock").Select(hit => hit.Point.Y).Append(NoGround).Max();
    }
}
