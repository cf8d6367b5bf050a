/*
 * Maps a distance flown along a path to a point on it. The constructor adds up the segments'
 * lengths into running totals, one for each segment's end. GetRouteSegmentIdx finds the first
 * total that reaches the distance, and GetPointOnSegment interpolates within that segment.
 */
namespace Survival.GlobalMap;

/// <summary>A line across the map that can be measured along.</summary>
public sealed class Route
{
    private readonly NavPath _path;
    private readonly List<float> _segmentedLengths = [];

    public Route(NavPath path)
    {
        _path = path;
        for (var i = 1; i < Points.Count; i++)
            _segmentedLengths.Add(Vector3.Distance(Points[i - 1], Points[i]) + _segmentedLengths.LastOrDefault());
    }

    public IReadOnlyList<Vector3> Points => _path.Points;
    public float Distance => _segmentedLengths.LastOrDefault();

    public int GetRouteSegmentIdx(float distance)
    {
        var index = _segmentedLengths.FindIndex(length => length >= distance);
        if (index < 0)
            Log.Error("[Route] required progress is bigger then full path");
        return Math.Max(0, index);
    }

    public Vector3 GetPointOnSegment(int segmentIdx, float distance)
    {
        Vector3 from = Points[segmentIdx],
            to = Points[segmentIdx + 1];
        var length = Vector3.Distance(from, to);
        // Points at 0, 10 and 30 give totals 10 and 30; distance 15 falls in segment 1, at 1 - (30
        // - 15) / 20 = 0.25 of its length.
        return length > 0 ? from + (to - from) * (1 - (_segmentedLengths[segmentIdx] - distance) / length) : to;
    }
}
