/*
 * Keeps a list of corner points worked out from the floor data and snaps the aimed point to the
 * nearest of them. Init fills the list, and ToGrid fills it when it is empty; floors built after
 * that do not count until the points are worked out again.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Pillars snap to the corners of floors and half floors.</summary>
public sealed class NewBuildHelperForPillar(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private readonly List<Vector3> _points = [];

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayers(Settings.LayerForFloor, Settings.LayerForWall);
        InitPillars();
    }

    /// <summary>Works out the pillar places: the corners of the floors, then the three corners of each half floor.</summary>
    public void InitPillars()
    {
        _points.Clear();
        var r = Settings.ShiftFromCenterForWall;
        foreach (var floor in Data.GetAllType(Floor))
            _points.AddRange(RaftGrid.Corners(floor.Position, r));
        foreach (var half in Data.GetAllType(FloorHalf))
        {
            // Each quarter turn leaves out one corner of the square, in x and z: 0 lacks (-r, r),
            // 1 lacks (r, r), 2 lacks (r, -r) and 3 lacks (-r, -r). A half floor that is askew
            // adds no points.
            Vector3[] corners = Quarter(half) switch
            {
                0 => [new(r, 0, r), new(-r, 0, -r), new(r, 0, -r)],
                1 => [new(-r, 0, r), new(-r, 0, -r), new(r, 0, -r)],
                2 => [new(r, 0, r), new(-r, 0, -r), new(-r, 0, r)],
                3 => [new(r, 0, r), new(-r, 0, r), new(r, 0, -r)],
                _ => [],
            };
            _points.AddRange(corners.Select(corner => half.Position + corner));
        }
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        if (_points.Count == 0)
            InitPillars();
        // With no floors built the list is still empty, and the result is the zero vector.
        return _points.NearestTo(hit).FirstOrDefault();
    }

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !Data.Check(position, Pillar) && !IsCollideByTrigger;
}
