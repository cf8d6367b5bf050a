using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Pillars snap to the corners of floors and half floors.</summary>
public sealed class NewBuildHelperForPillar(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    /// <summary>For each quarter turn of a half floor, which of a whole floor's corners it lacks.</summary>
    private static readonly int[] s_missingCorner = [2, 0, 3, 1];

    private List<Vector3> _points = [];

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayers(Settings.LayerForFloor, Settings.LayerForWall);
        _points = [.. Points()];
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        if (_points.Count == 0)
            _points = [.. Points()];
        return _points.NearestTo(hit).FirstOrDefault();
    }

    private IEnumerable<Vector3> Points()
    {
        var shift = Settings.ShiftFromCenterForWall;
        var whole = Data.GetAllType(Floor).SelectMany(floor => RaftGrid.Corners(floor.Position, shift));
        var halves = Data.GetAllType(FloorHalf)
            .SelectMany(half =>
                RaftGrid
                    .Corners(half.Position, shift)
                    .Where((_, corner) => Quarter(half) is { } quarter && corner != s_missingCorner[quarter])
            );
        return whole.Concat(halves);
    }

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !Data.Check(position, Pillar) && !IsCollideByTrigger;
}
