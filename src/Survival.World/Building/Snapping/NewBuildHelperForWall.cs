using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Walls snap to the sides of floors and to the diagonals of half floors.</summary>
public sealed class NewBuildHelperForWall(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private const int Tries = 4;

    private static readonly Vector3 s_probe = new(0.2f, 2, 0.2f);

    public bool IsLastWallRotated { get; private set; }
    public bool IsLastWallOnHalf { get; private set; }
    private List<WallPoint> _points = [];

    public IEnumerable<Vector3> NormalPoints =>
        Known.Where(point => point is { OnHalf: false, Rotated: false }).Select(point => point.Position);
    public IEnumerable<Vector3> RotatedPoints =>
        Known.Where(point => point is { OnHalf: false, Rotated: true }).Select(point => point.Position);

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayers(Settings.LayerForFloor, Settings.LayerForWall);
        _points = [.. Points()];
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        var nearest = Known
            .OrderBy(point => Vector3.DistanceSquared(point.Position, hit))
            .ThenBy(point => point.OnHalf)
            .ThenBy(point => point.Rotated)
            .Take(Tries)
            .ToList();
        if (nearest.Count == 0)
            return hit;
        var chosen = nearest.Find(point => CheckPlace(point.Position, s_probe)) ?? nearest[0];
        (IsLastWallRotated, IsLastWallOnHalf) = (chosen.Rotated, chosen.OnHalf);
        return chosen.Position;
    }

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !Data.Check(position, Wall)
        && !Data.IsDataCollide(size with { Y = 0.9f * size.Y }, position, Ordinary)
        && !Data.IsDataCollide(size, position, Ladder, SupportFloor);

    /// <summary>The points found when the preview took up walls; worked out again only when there were none.</summary>
    private List<WallPoint> Known => _points.Count > 0 ? _points : _points = [.. Points()];

    private IEnumerable<WallPoint> Points()
    {
        var shift = Settings.ShiftFromCenterForWall;
        var decks = Data.GetAllType(Floor)
            .Select(floor => floor.Position)
            .Concat(Data.GetAllType(SupportFloor).Select(support => support.Position - Settings.Storey));
        foreach (var deck in decks)
        foreach (var side in new[] { Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back })
            yield return new(deck + side * shift, side.Z != 0, false);

        foreach (var half in Data.GetAllType(FloorHalf))
        {
            if (Quarter(half) is not { } quarter)
                continue;
            yield return new(half.Position + (quarter is 0 or 3 ? Vector3.Right : Vector3.Left) * shift, false, false);
            yield return new(half.Position + (quarter < 2 ? Vector3.Back : Vector3.Forward) * shift, true, false);
            yield return new(half.Position, quarter % 2 == 1, true);
        }
    }

    private sealed record WallPoint(Vector3 Position, bool Rotated, bool OnHalf);
}
