using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Interface;

/// <summary>Shows a sprite, a camera's picture or, when made from a colour, a plain rounded block; whole or partly filled.</summary>
public class Image : Widget
{
    private const float NaturalSide = 32;

    private readonly bool _isBlock;

    public Image(string? sprite = null) => SpriteName = sprite;

    public Image(string? sprite, float side)
        : this(sprite) => Width = Height = side;

    public Image(Texture texture) => Sprite = new Sprite(texture);

    public Image(Color color, float radius = 0) => (Color, Radius, _isBlock) = (color, radius, true);

    /// <summary>The picture; with none, the image keeps its room and draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = Sprites.Get(value);
    }

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;
    public float Radius { get; set; }
    public ImageFit Fit { get; set; }
    public FillMode FillMode { get; set; }

    /// <summary>How much of the image is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The pointer passes through the parts of the picture that are less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    internal override bool Covers(Vector2 localPoint) =>
        base.Covers(localPoint)
        && (
            AlphaHitThreshold <= 0
            || Sprite is null
            || Sprite.AlphaAt(
                (localPoint - LaidOutBounds.Center) / Fitted(Sprite, LaidOutBounds.Size) + new Vector2(0.5f)
            ) >= AlphaHitThreshold
        );

    protected override Vector2 MeasureContent(float availableWidth) =>
        Vector2.Max(
            base.MeasureContent(availableWidth),
            _isBlock ? default : new Vector2(Width ?? Height ?? NaturalSide)
        );

    protected internal override void Paint(Painter painter, Rect bounds)
    {
        if (!Enabled || Fill <= 0)
            return;
        var filled = FillMode == FillMode.Vertical ? new Vector2(1, Fill) : new Vector2(Fill, 1);
        if (Sprite is null)
        {
            if (_isBlock)
                painter.Rounded(Geometry.Between(bounds.Min, bounds.Min + bounds.Size * filled), Radius, Color);
            return;
        }

        var size = Fitted(Sprite, bounds.Size);
        if (size.X <= 0 || size.Y <= 0 || painter.Region(Sprite, size) is not { } region)
            return;
        var rect = Geometry.Between(bounds.Center - size / 2, bounds.Center + size / 2);
        var cropped = Vector2.Max(Vector2.Zero, (size - bounds.Size) / size / 2);
        if (FillMode == FillMode.Radial && Fill < 1)
            painter.Sector(rect, region, Fill, Color);
        else
            painter.Picture(rect, region, cropped, Vector2.Min(filled, Vector2.One - cropped), Color);
    }

    private Vector2 Fitted(Sprite sprite, Vector2 room)
    {
        if (Fit == ImageFit.Stretch)
            return room;
        var height =
            Fit == ImageFit.Contain
                ? MathF.Min(room.Y, room.X / sprite.Aspect)
                : MathF.Max(room.Y, room.X / sprite.Aspect);
        return new Vector2(height * sprite.Aspect, height);
    }
}

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>Which way an image fills: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode
{
    Horizontal,
    Vertical,
    Radial,
}
