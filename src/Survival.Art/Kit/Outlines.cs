/*
 * Turns an outline into triangles in two steps that belong together: Clockwise settles the
 * winding, and Triangles relies on it to tell a jutting corner from a hollow one.
 */
namespace Survival.Art;

/// <summary>Cuts flat outlines into triangles.</summary>
internal static class Outlines
{
    public static List<Vector2> Clockwise(IEnumerable<Vector2> outline)
    {
        var points = outline.ToList();
        // The sum is twice the signed area, positive when counter-clockwise with y up. The square
        // (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2 and is reversed.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Count])).Sum() > 0)
            points.Reverse();
        return points;
    }

    /// <summary>Clips one ear after another off a clockwise outline.</summary>
    public static IEnumerable<(Vector2, Vector2, Vector2)> Triangles(List<Vector2> outline)
    {
        var left = outline.ToList();
        // Misses counts the corners refused in a row. Once it reaches the number of corners left,
        // a full round has found no ear, and the loop ends instead of running forever.
        for (int i = 0, misses = 0; left.Count > 2 && misses < left.Count; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            // Points equal to a corner do not count, or the ear's own corners, which are also in
            // the list, would block it.
            bool Inside(Vector2 p) =>
                p != a
                && p != b
                && p != c
                && Cross(b - a, p - a) <= 0
                && Cross(c - b, p - b) <= 0
                && Cross(a - c, p - c) <= 0;
            // A positive cross product is a left turn, which is a hollow corner in a clockwise
            // outline.
            if (Cross(b - a, c - b) > 0 || left.Exists(Inside))
            {
                misses++;
                continue;
            }
            yield return (a, b, c);
            left.RemoveAt(i);
            misses = 0;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
