using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A half floor turns one of its square sides to a neighbour, or completes another half.</summary>
public sealed class NewBuildHelperForFloorHalf(NewBuildSettings settings, NewBuildData data, Transform raft)
    : NewBuildHelperForFloor(settings, data, raft)
{
    private static readonly IReadOnlyDictionary<Vector3, float[]> POSSIBLE_ANGLES = new Dictionary<Vector3, float[]>
    {
        [Vector3.Back] = [0, 90],
        [Vector3.Forward] = [180, 270],
        [Vector3.Left] = [90, 180],
        [Vector3.Right] = [0, 270],
    };

    /// <summary>The angles on offer at the place tested last.</summary>
    public List<float> Angles { get; private set; } = [];

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !IsWhole(position)
        && (Settings.IsGroundFloor(position) || CheckOnHighFloor(position, size))
        && CheckOnGroundFloor(position, size);

    protected override bool CheckOnGroundFloor(Vector3 position, Vector3 size)
    {
        Angles = Data.Get(position, FloorHalf) is { } first
            ? [(first.Angle.Y + 180) % 360]
            :
            [
                .. _near
                    .Where(side => Supports(position + side * size.X, side))
                    .SelectMany(side => POSSIBLE_ANGLES[side])
                    .Distinct(),
            ];
        return Angles.Count > 0;
    }

    private bool IsWhole(Vector3 place) => Data.Check(place, Floor) || Data.Count(place, FloorHalf) > 1;

    private bool Supports(Vector3 place, Vector3 side) =>
        IsWhole(place) || (Data.Get(place, FloorHalf) is { } half && !POSSIBLE_ANGLES[side].Contains(half.Angle.Y));
}
