namespace Ostrel.Engine.Interface;

/// <summary>Where a widget sits in its parent: two corners as fractions of the parent, and its own pivot.</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f));
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Left = Point(0, 0.5f);
    public static readonly Anchor Right = Point(1, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Bottom = Point(0.5f, 0);
    public static readonly Anchor TopLeft = Point(0, 1);
    public static readonly Anchor TopRight = Point(1, 1);
    public static readonly Anchor BottomLeft = Point(0, 0);
    public static readonly Anchor BottomRight = Point(1, 0);
    public static readonly Anchor TopEdge = new(new(0, 1), new(1, 1), new(0.5f, 1));
    public static readonly Anchor BottomEdge = new(new(0, 0), new(1, 0), new(0.5f, 0));
    public static readonly Anchor LeftEdge = new(new(0, 0), new(0, 1), new(0, 0.5f));
    public static readonly Anchor RightEdge = new(new(1, 0), new(1, 1), new(1, 0.5f));

    /// <summary>Just outside the parent, touching the middle of one of its sides.</summary>
    public static readonly Anchor Above = Top with { Pivot = new(0.5f, 0) };
    public static readonly Anchor Below = Bottom with { Pivot = new(0.5f, 1) };
    public static readonly Anchor LeftOf = Left with { Pivot = new(1, 0.5f) };
    public static readonly Anchor RightOf = Right with { Pivot = new(0, 0.5f) };

    public static Anchor Point(float x, float y) => new(new(x, y), new(x, y), new(x, y));
}

/// <summary>A distance on each side of a rectangle. A single number converts to the same on all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    public Rect Shrink(Rect rect) =>
        new(
            rect.X + Left,
            rect.Y + Bottom,
            MathF.Max(0, rect.Width - Left - Right),
            MathF.Max(0, rect.Height - Top - Bottom)
        );
}

/// <summary>Placement along one axis, in reading order: the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that goes before the content.</summary>
    public static float Lead(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
