namespace Ostrel.Engine.Interface;

/// <summary>Letters broken into lines for one width and font size.</summary>
internal sealed class TextBlock
{
    public TextBlock(Letter[] letters, float fontSize, float width, bool wraps) => Lay(letters, fontSize, width, wraps);

    /// <summary>
    /// Breaks letters into lines again in this same block, for a label whose text or room has changed: a number that
    /// changes at every frame is laid out without a new block.
    /// </summary>
    public TextBlock Lay(Letter[] letters, float fontSize, float width, bool wraps)
    {
        FontSize = fontSize;
        Lines.Clear();
        int start = 0,
            lastSpace = -1,
            lastSlash = -1;
        var run = 0f;
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = letters[i].Value;
            run += letters[i].Advance * fontSize;
            if (letter == '\n')
                Break(i, i + 1);
            else if (letter == ' ')
                lastSpace = i;
            else if (wraps && run > width + Geometry.Tolerance && lastSpace > start)
                Break(lastSpace, (i = lastSpace) + 1);
            // A path longer than the line goes on after one of its slashes, so that the whole of it can be read.
            else if (wraps && run > width + Geometry.Tolerance && lastSlash >= start && lastSlash < i)
                Break(lastSlash + 1, (i = lastSlash) + 1);
            else if (letter is '/' or '\\')
                lastSlash = i;
        }
        Break(letters.Length, letters.Length);
        var widest = 0f;
        foreach (var line in Lines)
            widest = MathF.Max(widest, WidthOf(line));
        Size = new Vector2(widest, Lines.Count * fontSize * Typeface.LineHeight);
        return this;

        void Break(int end, int next)
        {
            Lines.Add(new ArraySegment<Letter>(letters, start, end - start));
            (start, run) = (next, 0);
        }
    }

    public float FontSize { get; private set; }
    public List<ArraySegment<Letter>> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    // Every label measures its lines at every frame that it is drawn, so this adds them up by hand rather than box the line.
    public float WidthOf(ArraySegment<Letter> line)
    {
        // In double, as the sum of floats always was here, so that lines break where they did.
        var width = 0d;
        foreach (var letter in line.AsSpan())
            width += letter.Advance;
        return (float)width * FontSize;
    }

    /// <summary>A single line may be taller than its room: the spacing around its letters is empty anyway.</summary>
    public bool Fits(Vector2 room) =>
        Size.X <= room.X + 0.5f && (Lines.Count == 1 || Size.Y <= room.Y + FontSize * (Typeface.LineHeight - 1));

    /// <summary>Drops what lies outside the room and ends each cut line with an ellipsis.</summary>
    public void Cut(Vector2 room)
    {
        var most = Math.Max(1, (int)(room.Y / (FontSize * Typeface.LineHeight) + 0.2f));
        var dropped = Lines.Count > most;
        if (dropped)
            Lines.RemoveRange(most, Lines.Count - most);
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (line.Count == 0 || (WidthOf(line) <= room.X + 0.5f && !(dropped && i == most - 1)))
                continue;
            var dots = line[^1] with { Value = '…' };
            while (line.Count > 0 && WidthOf(line) + dots.Advance * FontSize > room.X)
                line = line[..^1];
            Lines[i] = (Letter[])[.. line, dots];
        }
    }
}
