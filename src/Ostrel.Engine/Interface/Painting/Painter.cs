/*
 * Paints one frame of widgets into a list of textured quads. Begin empties the list, then Draw
 * runs once for each shown widget: it stores that widget's matrix, clip, alpha and density in
 * fields, paints its skin and hands over to its Paint method. The drawing methods read those
 * fields, so they give meaningful results only during Draw. Shapes, glyphs and pictures come from
 * the atlas, which is asked first and filled on a miss. Later quads lie over earlier ones, so the
 * order of calls is the order of layers.
 */
using Ostrel.Engine.Rendering;
using SkiaSharp;

namespace Ostrel.Engine.Interface;

/// <summary>Turns widgets into quads. Its methods take the coordinates of the widget being painted.</summary>
public sealed class Painter
{
    /// <summary>
    /// In pixels a side; a picture this large still fits on an atlas page with its gutter.
    /// </summary>
    private const int LargestSprite = 1536;
    /// <summary>
    /// Each glyph can be rasterised at this many horizontal offsets within a pixel.
    /// </summary>
    private const int GlyphPhases = 3;

    private readonly Atlas _atlas = new();
    /// <summary>
    /// Takes widget coordinates to screen pixels, whereas the clip is already in screen pixels.
    /// </summary>
    private Matrix3x2 _matrix;
    private Rect _clip;
    private float _alpha;
    private float _density;
    private bool _snaps;

    internal Painter() { }

    internal DrawList List { get; } = new();

    public void Panel(Rect rect, Skin skin)
    {
        if (skin.ShadowSize > 0)
        {
            // Negative edges grow the rectangle. The blurred shape is rasterised with an inset
            // equal to its blur, so this growth brings the shadow's nominal edge back to the
            // panel's own.
            var spread = ((Edges)(-skin.ShadowSize)).Shrink(rect);
            Sliced(
                new Rect(spread.X, spread.Y - skin.ShadowDrop, spread.Width, spread.Height),
                skin.Radius,
                0,
                skin.ShadowSize,
                skin.Shadow,
                skin.Shadow
            );
        }
        // The lip colour fills the whole panel, and the fill drawn next leaves only a strip of it
        // showing.
        if (skin.LipHeight > 0)
            Rounded(rect, skin.Radius, skin.Lip);
        Sliced(
            new Edges(0, 0, 0, skin.LipHeight).Shrink(rect),
            skin.Radius,
            0,
            0,
            skin.Fill,
            skin.FillBottom ?? skin.Fill
        );
        if (skin.BorderWidth > 0)
            Sliced(rect, skin.Radius, skin.BorderWidth, 0, skin.Border, skin.Border);
    }

    public void Rounded(Rect rect, float radius, Color color) => Sliced(rect, radius, 0, 0, color, color);

    /// <summary>
    /// Must come before the first Draw of a frame. Trimming lets the atlas write over its pages,
    /// which would spoil quads already in the list.
    /// </summary>
    internal void Begin()
    {
        List.Clear();
        _atlas.TrimIfCrowded();
    }

    internal void Draw(ShownWidget shown)
    {
        (_matrix, _clip, _alpha, _density) = (shown.Matrix, shown.Clip, shown.Alpha, shown.PixelsPerUnit);
        var bounds = shown.Widget.LaidOutBounds;
        // The bounds are grown by one unit a side for this test, so a widget with no width or
        // height can still be painted.
        var visible = Geometry.Common(_clip, Geometry.Around(((Edges)(-1)).Shrink(bounds), _matrix));
        if (_alpha <= 0 || visible.Width <= 0 || visible.Height <= 0)
            return;
        // Only a widget at rest is snapped to whole pixels; one that turns or scales would jitter.
        _snaps =
            MathF.Abs(_matrix.M11 - _density) + MathF.Abs(_matrix.M22 - _density) + MathF.Abs(_matrix.M12) < 0.002f;
        if (shown.Widget.Skin is { } skin)
            Panel(bounds, skin);
        shown.Widget.Paint(this, bounds);
    }

    /// <summary>The sprite, rasterised for a rectangle of this size.</summary>
    internal AtlasRegion? Region(Sprite sprite, Vector2 size)
    {
        // A ready texture is used whole, whatever the size asked for; only a picture goes through
        // the atlas. A sprite with neither gives null, and the caller has nothing to draw.
        if (sprite.Texture is { } texture)
            return new AtlasRegion(texture, Vector2.Zero, Vector2.One, new Vector2(texture.Width, texture.Height));
        if (sprite.Picture is not { } picture)
            return null;
        var key = new AtlasKey(sprite, SpritePixels(size.X), SpritePixels(size.Y));
        return _atlas.TryGet(key, out var region) ? region : Rasterise(key, picture);
    }

    /// <summary>Draws the part of a picture between two corners given as fractions of it.</summary>
    internal void Picture(Rect rect, AtlasRegion region, Vector2 from, Vector2 to, Color color) =>
        Quad(
            region.Texture,
            rect.Min + rect.Size * from,
            rect.Min + rect.Size * to,
            region.Uv(from),
            region.Uv(to),
            color,
            color
        );

    /// <summary>Draws the part of a picture that a clock hand sweeps from twelve.</summary>
    internal void Sector(Rect rect, AtlasRegion region, float amount, Color color)
    {
        // Amounts are fractions of a full turn. Steps of an eighth end on the rectangle's corners
        // and edge midpoints, so each straight outer side follows the rim. An amount of 0.3 takes
        // three steps, the last from 0.25 to 0.3.
        const float Eighth = 0.125f;
        for (var turn = 0f; turn < amount; turn += Eighth)
        {
            var centre = Corner(new Vector2(0.5f));
            // The draw list counts four vertices to a quad, so the centre is given twice to make a
            // triangle.
            List.Add(
                region.Texture,
                _clip,
                centre,
                Corner(Rim(turn)),
                Corner(Rim(MathF.Min(amount, turn + Eighth))),
                centre
            );
        }

        InterfaceVertex Corner(Vector2 at) =>
            new(Vector2.Transform(rect.Min + rect.Size * at, _matrix), region.Uv(at), Faded(color));

        static Vector2 Rim(float turn)
        {
            // Dividing by the larger component pushes the point from a circle out to the unit
            // square: an eighth of a turn gives (1, 1), the top right corner.
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }

    internal void Glyph(Typeface face, char letter, float size, Vector2 pen, Color color)
    {
        var phase = 0;
        if (_snaps)
        {
            // The baseline goes on a whole pixel and the pen on a third of one, which keeps small text sharp and even.
            var screen = Vector2.Transform(pen, _matrix);
            // At x = 10.4 this gives 31 thirds: the pen moves to pixel 10 and phase 1 draws the
            // remaining third into the glyph itself.
            var thirds = MathF.Round(screen.X * GlyphPhases);
            var snapped = new Vector2(MathF.Floor(thirds / GlyphPhases), MathF.Round(screen.Y));
            phase = (int)(thirds - snapped.X * GlyphPhases);
            pen += (snapped - screen) / _density;
        }
        // Sizes are kept in quarter pixels to make a whole number: 14 units at a density of 1.5
        // become 84, which Rasterise divides by 4 again.
        var key = new AtlasKey(face, letter, (int)MathF.Round(size * _density * 4), phase);
        if (!_atlas.TryGet(key, out var glyph))
            glyph = Rasterise(key, face);
        // The atlas holds offset and size in pixels, so both go back to units before the matrix
        // applies.
        var topLeft = pen + glyph.Offset / _density;
        var extent = glyph.Size / _density;
        Quad(
            glyph.Texture,
            topLeft with
            {
                Y = topLeft.Y - extent.Y,
            },
            topLeft with
            {
                X = topLeft.X + extent.X,
            },
            glyph.Uv(Vector2.Zero),
            glyph.Uv(Vector2.One),
            color,
            color
        );
    }

    // Large pictures come in steps, so that one whose size is animated is not rasterised every frame.
    private int SpritePixels(float units)
    {
        var pixels = Math.Clamp((int)MathF.Round(units * _density), 1, LargestSprite);
        // Rounds up to a multiple of 32, so 129 becomes 160 and 200 becomes 224. The upper limit
        // is itself such a multiple and is not exceeded.
        return pixels <= 128 ? pixels : (pixels + 31) / 32 * 32;
    }

    private AtlasRegion Rasterise(AtlasKey key, SKPicture picture) =>
        _atlas.Add(
            key,
            key.A,
            key.B,
            isMask: false,
            canvas =>
            {
                // The key holds the target size in pixels, and each axis is scaled on its own to
                // reach it.
                canvas.Scale(key.A / picture.CullRect.Width, key.B / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
        );

    private AtlasRegion Rasterise(AtlasKey key, Typeface face)
    {
        using var font = face.CreateFont(key.B / 4f);
        // A glyph without an outline becomes an empty path and still gets a small blank region, so
        // the next lookup finds it.
        using var path = font.GetGlyphPath(font.GetGlyph(key.A)) ?? new SKPath();
        using var paint = new SKPaint { IsAntialias = true };
        var box = SKRectI.Ceiling(path.Bounds, outwards: true);
        // The extra column holds the shift to the right of up to two thirds of a pixel. The atlas
        // draws before Add returns, so the path and paint can be disposed afterwards.
        return _atlas.Add(
            key,
            box.Width + 1,
            Math.Max(1, box.Height),
            isMask: true,
            canvas =>
            {
                // Moves the glyph's box to the bitmap's corner. The offset stored with it lets
                // Glyph undo this from the pen, with Y turned to point up.
                canvas.Translate((float)key.C / GlyphPhases - box.Left, -box.Top);
                canvas.DrawPath(path, paint);
            },
            new Vector2(box.Left, -box.Top)
        );
    }

    /// <summary>A rounded square, its outline or its blur, with two plain pixels in the middle to stretch.</summary>
    private AtlasRegion Rasterise(AtlasKey key)
    {
        var (radius, border, blur) = (key.A, key.B, key.C);
        // Each half holds the corner and twice the blur, for the fade on both sides of the edge.
        // Radius 8 and border 2 without blur give 18; radius 8 with blur 6 gives 42.
        var side = 2 * (Math.Max(radius, border) + 2 * blur) + 2;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = border > 0,
            StrokeWidth = border,
        };
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2.5f) : null;
        paint.MaskFilter = filter;
        // A stroke is centred on its path, so the path moves in by half the border and its radius
        // shrinks as much. Radius 8 with border 2 draws at radius 7, and the outer edge keeps 8.
        var inset = blur + border / 2f;
        var round = MathF.Max(0, radius - border / 2f);
        return _atlas.Add(
            key,
            side,
            side,
            isMask: true,
            canvas => canvas.DrawRoundRect(inset, inset, side - 2 * inset, side - 2 * inset, round, round, paint)
        );
    }

    /// <summary>
    /// Draws the shape as a grid of three by three: the corners keep their size while the edges and
    /// the middle stretch, so one small picture serves rectangles of many sizes.
    /// </summary>
    private void Sliced(Rect rect, float radius, float border, float blur, Color top, Color bottom)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || (top.A <= 0 && bottom.A <= 0))
            return;
        // A hairline thinner than a pixel could be rounded away altogether.
        rect = new Rect(rect.X, rect.Y, MathF.Max(rect.Width, 1 / _density), MathF.Max(rect.Height, 1 / _density));
        var half = MathF.Min(rect.Width, rect.Height) / 2;
        // Using the painter as source keeps shapes apart from sprites and glyphs. Border widths
        // round up with some slack: 1.25 pixels become 1, and 1.5 become 2.
        var key = new AtlasKey(
            this,
            (int)(MathF.Min(radius, half - blur) * _density),
            (int)MathF.Ceiling(border * _density - 0.3f),
            (int)(blur * _density)
        );
        if (!_atlas.TryGet(key, out var shape))
            shape = Rasterise(key);
        // Leaves out the two middle pixels: a shape 18 wide has corners of 8 pixels, and inner is
        // 8/18 of the texture. In a small rectangle the corners are squeezed to meet halfway.
        var corner = MathF.Min(half, (shape.Size.X / 2 - 1) / _density);
        var inner = 0.5f - 1 / shape.Size.X;
        ReadOnlySpan<float> xs = [rect.X, rect.X + corner, rect.Max.X - corner, rect.Max.X];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + corner, rect.Max.Y - corner, rect.Max.Y];
        // The middle cells sample the single point 0.5, between the two plain pixels, so
        // stretching brings in no part of the corners.
        ReadOnlySpan<float> from = [0, 0.5f, 1 - inner];
        ReadOnlySpan<float> to = [inner, 0.5f, 1];
        for (var row = 0; row < 3; row++)
        {
            // Colours are taken at the grid lines by height, so the gradient runs on unbroken
            // through the three rows.
            var lower = Color.Lerp(bottom, top, (ys[row] - rect.Y) / rect.Height);
            var upper = Color.Lerp(bottom, top, (ys[row + 1] - rect.Y) / rect.Height);
            // Cells without extent are skipped, as is the centre of an outline, which is empty.
            for (var column = 0; column < 3; column++)
                if (xs[column + 1] > xs[column] && ys[row + 1] > ys[row] && !(border > 0 && row == 1 && column == 1))
                    Quad(
                        shape.Texture,
                        new(xs[column], ys[row]),
                        new(xs[column + 1], ys[row + 1]),
                        shape.Uv(new(from[column], from[row])),
                        shape.Uv(new(to[column], to[row])),
                        lower,
                        upper
                    );
        }
    }

    private void Quad(Texture texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color bottom, Color top)
    {
        (bottom, top) = (Faded(bottom), Faded(top));
        // The corners go round from the bottom left, so the first two take the bottom colour and
        // the last two the top.
        List.Add(
            texture,
            _clip,
            new InterfaceVertex(OnScreen(min), uvMin, bottom),
            new InterfaceVertex(OnScreen(new(max.X, min.Y)), new(uvMax.X, uvMin.Y), bottom),
            new InterfaceVertex(OnScreen(max), uvMax, top),
            new InterfaceVertex(OnScreen(new(min.X, max.Y)), new(uvMin.X, uvMax.Y), top)
        );
    }

    private Vector2 OnScreen(Vector2 point)
    {
        var screen = Vector2.Transform(point, _matrix);
        // The nudge keeps both edges of a shape that lies on half pixels rounding the same way.
        return _snaps ? Vector2.Round(screen + new Vector2(Geometry.Tolerance)) : screen;
    }

    /// <summary>
    /// The list holds straight alpha, so only the alpha is scaled and the colour channels stay as
    /// they are.
    /// </summary>
    private Color Faded(Color color) => color.WithAlpha(color.A * _alpha);
}
