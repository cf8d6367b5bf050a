using System.Globalization;

namespace Survival.Core.Legacy;

/// <summary>Plane geometry in degrees.</summary>
public static class MathUtils
{
    private const float Flat = 0.0001f;

    public static float PointDirection(Vector2 a, Vector2 b) =>
        (float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X)) + 360) % 360;

    /// <summary>The direction from one point to the other, in [0, 360).</summary>
    public static float PointDirection(float X, float Y, float X2, float Y2) => PointDirection(new(X, Y), new(X2, Y2));

    public static float Length(Vector2 a, Vector2 b) => System.Numerics.Vector2.Distance(a, b);

    public static float Length(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>The same as <see cref="Cos"/>.</summary>
    public static float Rotate(float degrees, float length) => Cos(degrees, length);

    /// <summary>The world point of a screen point in pixels, its depth in z.</summary>
    public static Vector3 WorldPoint(Vector3 vector, Camera camera) => camera.ScreenToWorldPoint(vector);

    public static float Sin(float degrees, float length) => MathF.Sin(float.DegreesToRadians(degrees)) * length;

    public static float Cos(float degrees, float length) => MathF.Cos(float.DegreesToRadians(degrees)) * length;

    public static Vector2 Vector2(float degrees, float length) => new(Cos(degrees, length), Sin(degrees, length));

    /// <summary>Clamps; when the bounds cross, the lower one wins.</summary>
    public static T Range<T>(T value, T min, T max)
        where T : INumber<T> => T.Max(min, T.Min(max, value));

    /// <summary>The signed difference, folded into a quarter turn either way.</summary>
    public static float GetAngle(float current, float to) => float.RadiansToDegrees(MathF.Asin(Sin(to - current, 1)));

    public static float SetAngle(float current, float to, float speed) =>
        current + Range(GetAngle(current, to), -speed, speed);

    public static bool ContainsPoint(Vector2[] polygon, Vector2 point) =>
        polygon.Zip(polygon.Prepend(polygon[^1])).Count(edge => Crosses(edge.First, edge.Second, point)) % 2 == 1;

    public static bool LineIntersect(
        out Vector3 intersection,
        Vector3 linePoint1,
        Vector3 lineVec1,
        Vector3 linePoint2,
        Vector3 lineVec2
    )
    {
        var between = linePoint2 - linePoint1;
        var normal = Vector3.Cross(lineVec1, lineVec2);
        var meet = MathF.Abs(Vector3.Dot(between, normal)) < Flat && normal.LengthSquared() > Flat;
        intersection = meet
            ? linePoint1 + lineVec1 * Vector3.Dot(Vector3.Cross(between, lineVec2), normal) / normal.LengthSquared()
            : Vector3.Zero;
        return meet;
    }

    public static T Parse<T>(string? value, T fallback)
        where T : struct, IParsable<T> =>
        T.TryParse(value, CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;

    /// <summary>The tiles along the long and the short side that cover an area with at least so many pieces.</summary>
    public static Vector2 GetRowsAndCols(int pieces, float width, float height)
    {
        var big = MathF.Max(width / height, height / width);
        var small = MathF.Min(width / height, height / width);
        var along = big * MathF.Floor(MathF.Sqrt(pieces) / big);
        while (small * along * along < pieces)
            along += big;
        return new(along, small * along);
    }

    /// <summary>Shuffles in place with a generator of its own, seeded from the clock, so the game's draws are untouched.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new Random(Environment.TickCount);
        for (var n = list.Count; n > 1; )
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 point) =>
        point.Y >= a.Y != point.Y >= b.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
}
