/*
 * Small immutable shapes, compared by value, whose edge rules differ: a rectangle leaves out its
 * right and top edges, while a box includes its whole surface.
 */
namespace Ostrel.Engine;

/// <summary>A rectangle from its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>Whether the two share some area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Clamping leaves a point unchanged only when it already lies within the box, so equality is
    /// the test.
    /// </summary>
    public bool Contains(Vector3 point) => point == ClosestPoint(point);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// On each axis the centres may be no farther apart than the two half sizes together. Widths of
    /// 2 and 4 meet up to a distance of 3, touching included.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);
}

/// <summary>A half-line.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// The constructor's direction is normalized so that GetPoint measures real distance. A value
    /// set through an initializer or a with expression is stored as given.
    /// </summary>
    public Vector3 Direction { get; init; } = Direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A cell of a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
}
