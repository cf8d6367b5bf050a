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
    public List<float> Angles = [];

    public override bool CheckPlace(Vector3 position, Vector3 size) =>
        !IsWhole(position)
        && (Settings.IsGroundFloor(position) || CheckOnHighFloor(position, size))
        && CheckOnGroundFloor(position, size);

    protected override bool CheckOnGroundFloor(Vector3 position, Vector3 size)
    {
        Angles.Clear();
        if (Data.Get(position, FloorHalf) is { } first)
        {
            var opposite = first.Angle.Y + 180;
            Angles.Add(opposite >= 360 ? opposite - 360 : opposite);
            return true;
        }
        var result = false;
        foreach (var side in _near)
            if (Supports(position + side * size.X, side))
            {
                Angles.AddRange(POSSIBLE_ANGLES[side]);
                result = true;
            }
        // Each angle once, at its first place; angles within the float tolerance are one.
        for (var i = Angles.Count - 1; i > 0; i--)
            if (Angles.FindIndex(angle => Maths.Approximately(angle, Angles[i])) < i)
                Angles.RemoveAt(i);
        return result;
    }

    private bool IsWhole(Vector3 place) => Data.Check(place, Floor) || Data.Count(place, FloorHalf) > 1;

    private bool Supports(Vector3 place, Vector3 side) =>
        IsWhole(place) || (Data.Get(place, FloorHalf) is { } half && !POSSIBLE_ANGLES[side].Contains(half.Angle.Y));
}
