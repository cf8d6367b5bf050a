/*
 * Turns the built floors into candidate wall points and snaps the aimed point to one of them. Init
 * sorts the points into four lists, by direction and by whether they lie on a half floor's
 * diagonal, then joins them in _points, which ToGrid searches. ToGrid also sets IsLastWallRotated
 * and IsLastWallOnHalf, which describe the point it chose last. Floors built later count after the
 * next Init.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Walls snap to the sides of floors and to the diagonals of half floors.</summary>
public sealed class NewBuildHelperForWall(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private const int Tries = 4;

    private static readonly Vector3 s_probe = new(0.2f, 2, 0.2f);

    private readonly List<Vector3> _normalPoints = [];
    private readonly List<Vector3> _rotatedPoints = [];
    private readonly List<Vector3> _normalHalfPoints = [];
    private readonly List<Vector3> _rotatedHalfPoints = [];
    private List<Vector3> _points = [];

    public bool IsLastWallRotated;
    public bool IsLastWallOnHalf;

    /// <summary>The places along the x sides of the floors.</summary>
    public IReadOnlyList<Vector3> NormalPoints => _normalPoints;

    /// <summary>The places along the z sides of the floors.</summary>
    public IReadOnlyList<Vector3> RotatedPoints => _rotatedPoints;

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayers(Settings.LayerForFloor, Settings.LayerForWall);
        Init();
    }

    /// <summary>Works out the wall places from the floors built now.</summary>
    public void Init()
    {
        _normalPoints.Clear();
        _rotatedPoints.Clear();
        _normalHalfPoints.Clear();
        _rotatedHalfPoints.Clear();
        var r = Settings.ShiftFromCenterForWall;
        foreach (var floor in Data.GetAllType(Floor))
            AddSides(floor.Position);
        // A support floor's wall points lie one storey below its own position.
        foreach (var support in Data.GetAllType(SupportFloor))
            AddSides(support.Position - new Vector3(0, Settings.Height, 0));
        // By the half's quarter turn: its x side, its z side, and the list its middle goes to.
        foreach (var half in Data.GetAllType(FloorHalf))
            switch (Quarter(half))
            {
                // Turns 0 and 2 share one diagonal, 1 and 3 the other, hence the two lists for
                // middles. Turn 0 has its square corner at (r, -r) in x and z, so its sides lie at
                // +r in x and -r in z.
                case 0:
                    AddHalf(half.Position, new(r, 0, 0), new(0, 0, -r), _normalHalfPoints);
                    break;
                case 1:
                    AddHalf(half.Position, new(-r, 0, 0), new(0, 0, -r), _rotatedHalfPoints);
                    break;
                case 2:
                    AddHalf(half.Position, new(-r, 0, 0), new(0, 0, r), _normalHalfPoints);
                    break;
                case 3:
                    AddHalf(half.Position, new(r, 0, 0), new(0, 0, r), _rotatedHalfPoints);
                    break;
            }
        _points = [.. _normalPoints, .. _rotatedPoints, .. _normalHalfPoints, .. _rotatedHalfPoints];

        void AddSides(Vector3 deck)
        {
            _normalPoints.Add(deck + new Vector3(r, 0, 0));
            _normalPoints.Add(deck + new Vector3(-r, 0, 0));
            _rotatedPoints.Add(deck + new Vector3(0, 0, r));
            _rotatedPoints.Add(deck + new Vector3(0, 0, -r));
        }

        void AddHalf(Vector3 middle, Vector3 side, Vector3 end, List<Vector3> middles)
        {
            _normalPoints.Add(middle + side);
            _rotatedPoints.Add(middle + end);
            middles.Add(middle);
        }
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        if (_points.Count == 0)
            Init();
        if (_points.Count == 0)
            return hit;
        var nearest = _points.OrderBy(point => Vector3.Distance(point, hit)).Take(Tries).ToList();
        // The nearest of the four candidates that passes wins; if none does, the nearest is
        // returned all the same, so a result of ToGrid still has to be put to CheckPlace.
        var chosen = nearest.FirstOrDefault(point => CheckPlace(point, s_probe), nearest[0]);
        IsLastWallRotated = IsIn(_rotatedPoints, chosen) || IsIn(_rotatedHalfPoints, chosen);
        IsLastWallOnHalf = IsIn(_normalHalfPoints, chosen) || IsIn(_rotatedHalfPoints, chosen);
        return chosen;
    }

    /// <summary>
    /// Free-standing parts are tested against nine tenths of the height, so a wall 2 high is tested
    /// as 1.8; the other tests use the full size.
    /// </summary>
    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !Data.Check(position, Wall)
        && !Data.IsDataCollide(size with { Y = 0.9f * size.Y }, position, Ordinary)
        && !Data.IsDataCollide(size, position, Ladder, SupportFloor);

    /// <summary>
    /// A tolerance is needed because neighbouring floors reach the same point by different sums:
    /// with r = 1, floors at 0 and 2 give 0 + 1 and 2 - 1.
    /// </summary>
    private static bool IsIn(List<Vector3> points, Vector3 point) =>
        points.Exists(other =>
            Maths.Approximately(other.X, point.X)
            && Maths.Approximately(other.Y, point.Y)
            && Maths.Approximately(other.Z, point.Z)
        );
}
