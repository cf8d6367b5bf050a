namespace Ostrel.Engine.Interface;

/// <summary>Text that wraps, shrinks to fit its room and understands bold, colour and link tags.</summary>
public class Label(string text = "") : Widget
{
    private const float BigLetters = 32;

    private static readonly Vector2[] ShadowWays =
    [
        new(-1, 0),
        new(1, 0),
        new(0, 1),
        new(-0.6f, -1.2f),
        new(0.6f, -1.2f),
    ];

    // Around big letters, the few copies above would show as steps.
    private static readonly Vector2[] SmoothShadowWays =
    [
        .. Enumerable
            .Range(0, 16)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16) - 0.25f)),
    ];

    private Letter[]? _letters;
    private (Vector2 Room, TextBlock Block, bool IsCut)? _fitted;

    // What a changed text leaves behind, to be filled again: a count or a distance that changes at every frame
    // takes nothing from the heap for its letters and lines.
    private Letter[]? _spareLetters;
    private TextBlock? _spareBlock;
    private TextBlock? _measuring;

    // Layouts and HUD markers measure their labels every frame; the text is broken into lines again only once it or
    // the width changes.
    private (float Width, Vector2 Size)? _measured;

    public string Text
    {
        get;
        set => Restyle(ref field, value ?? "");
    } = text;
    public float FontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 16;

    /// <summary>Text that does not fit shrinks to this size, and is then cut with an ellipsis.</summary>
    public float MinFontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 13;
    public bool Bold
    {
        get;
        set => Restyle(ref field, value);
    }
    public bool Wraps
    {
        get;
        set => Restyle(ref field, value);
    } = true;
    public bool ReadsTags
    {
        get;
        set => Restyle(ref field, value);
    } = true;
    public Color Color { get; set; } = Color.White;

    /// <summary>An edge around the letters, heavier below them, to keep it readable over the world.</summary>
    public Color? Shadow { get; set; }
    public Align Align { get; set; }
    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>Whether part of the text had to be left out.</summary>
    public bool IsCut => Fit(Padding.Shrink(Bounds).Size).IsCut;

    private Letter[] Letters => _letters ??= RichText.Parse(Text, Bold, ReadsTags, _spareLetters);

    /// <summary>The box around the letters as they are drawn, in screen pixels; empty without a text.</summary>
    public Rect LettersRect
    {
        get
        {
            var area = Padding.Shrink(Bounds);
            var block = Fit(area.Size).Block;
            if (Text.Length == 0 || block.Lines.Count == 0 || ToScreen() is not { } matrix)
                return default;
            var size = new Vector2(
                block.Lines.Max(block.WidthOf),
                block.FontSize * Typeface.LineHeight * block.Lines.Count
            );
            var min = new Vector2(
                area.X + (area.Width - size.X) * Align.Lead(),
                area.Max.Y - (area.Height - size.Y) * VerticalAlign.Lead() - size.Y
            );
            return Geometry.Around(new Rect(min.X, min.Y, size.X, size.Y), matrix);
        }
    }

    /// <summary>The id of the link tag around the letter under a point of the screen, or null.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = ScreenToLocal(screenPoint);
        var area = Padding.Shrink(Bounds);
        var block = Fit(area.Size).Block;
        var step = block.FontSize * Typeface.LineHeight;
        var top = area.Max.Y - (area.Height - step * block.Lines.Count) * VerticalAlign.Lead();
        var row = (int)MathF.Floor((top - point.Y) / step);
        if (row < 0 || row >= block.Lines.Count)
            return null;
        var line = block.Lines[row];
        var x = area.X + (area.Width - block.WidthOf(line)) * Align.Lead();
        foreach (var letter in line)
        {
            var next = x + letter.Advance * block.FontSize;
            if (point.X >= x && point.X < next)
                return letter.Link;
            x = next;
        }
        return null;
    }

    /// <summary>The two ends of the upright line before a letter, in the label's own space.</summary>
    protected (Vector2 Top, Vector2 Bottom) Caret(int index)
    {
        var area = Padding.Shrink(Bounds);
        var block = Fit(area.Size).Block;
        var step = block.FontSize * Typeface.LineHeight;
        // A line that was cut is a copy, which no longer knows where it began.
        var row = Math.Max(0, block.Lines.FindLastIndex(line => line.Array == Letters && line.Offset <= index));
        var line = block.Lines[row];
        var x =
            area.X
            + (area.Width - block.WidthOf(line)) * Align.Lead()
            + block.WidthOf(line[..Math.Clamp(index - line.Offset, 0, line.Count)]);
        var top = area.Max.Y - (area.Height - step * block.Lines.Count) * VerticalAlign.Lead() - step * row;
        return (new Vector2(x, top), new Vector2(x, top - step));
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (_measured is not { } measured || !measured.Width.Equals(availableWidth))
        {
            _measuring =
                _measuring?.Lay(Letters, FontSize, availableWidth, Wraps)
                ?? new TextBlock(Letters, FontSize, availableWidth, Wraps);
            _measured = measured = (availableWidth, _measuring.Size);
        }
        return measured.Size with { X = MathF.Min(measured.Size.X, availableWidth) };
    }

    protected internal override void Paint(Painter painter, Rect bounds)
    {
        if (!Enabled || Text.Length == 0)
            return;
        var area = Padding.Shrink(bounds);
        var block = Fit(area.Size).Block;
        if (Shadow is { } shadow)
            foreach (var way in block.FontSize > BigLetters ? SmoothShadowWays : ShadowWays)
                Write(painter, block, area, way * MathF.Max(1, block.FontSize / 18), shadow);
        Write(painter, block, area, default, null);
    }

    private void Write(Painter painter, TextBlock block, Rect area, Vector2 shift, Color? flat)
    {
        var step = block.FontSize * Typeface.LineHeight;
        var top = area.Max.Y - (area.Height - step * block.Lines.Count) * VerticalAlign.Lead();
        var baseline = top - (step + block.FontSize * Typeface.CapHeight) / 2 + shift.Y;
        foreach (var line in block.Lines)
        {
            var x = shift.X + area.X + (area.Width - block.WidthOf(line)) * Align.Lead();
            foreach (var letter in line)
            {
                var color = flat ?? letter.Color ?? Color.WithAlpha(1);
                if (letter.Value != ' ')
                    painter.Glyph(
                        letter.Face,
                        letter.Value,
                        block.FontSize,
                        new Vector2(x, baseline),
                        color.WithAlpha(color.A * Color.A)
                    );
                x += letter.Advance * block.FontSize;
            }
            baseline -= step;
        }
    }

    private (Vector2 Room, TextBlock Block, bool IsCut) Fit(Vector2 room)
    {
        if (_fitted is { } known && known.Room == room)
            return known;
        var reused = _fitted?.Block ?? _spareBlock;
        _spareBlock = null;
        var block = reused?.Lay(Letters, FontSize, room.X, Wraps) ?? new TextBlock(Letters, FontSize, room.X, Wraps);
        while (!block.Fits(room) && block.FontSize - 1 >= MinFontSize)
            block.Lay(Letters, block.FontSize - 1, room.X, Wraps);
        var isCut = !block.Fits(room);
        if (isCut)
            block.Cut(room);
        return (_fitted = (room, block, isCut)).Value;
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            (_spareLetters, _spareBlock) = (_letters ?? _spareLetters, _fitted?.Block ?? _spareBlock);
            (_letters, _fitted, _measured) = (null, null, null);
        }
        Change(ref field, value);
    }
}
