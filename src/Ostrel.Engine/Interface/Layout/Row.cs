namespace Ostrel.Engine.Interface;

/// <summary>Lays its children out from left to right, centred vertically unless told otherwise.</summary>
public class Row(float gap = 8) : Line(gap, Align.Center)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        Widget[] children = [.. Flow];
        float rigid = Gaps(children.Length),
            perWeight = 0,
            weights = 0;
        foreach (var child in children)
        {
            var wanted = child.Measure(availableWidth).X;
            if (child.Weight == 0)
                rigid += wanted;
            else
                (perWeight, weights) = (MathF.Max(perWeight, wanted / child.Weight), weights + child.Weight);
        }
        var width = MathF.Min(availableWidth, rigid + perWeight * weights);
        var widths = Widths(children, width);
        return new Vector2(width, children.Select((child, i) => child.Measure(widths[i]).Y).DefaultIfEmpty().Max());
    }

    protected override void ArrangeContent(Rect area)
    {
        Widget[] children = [.. Flow];
        var widths = Widths(children, area.Width);
        var (x, step) = Spread(area.Width, widths);
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var height = child.Measure(widths[i]).Y;
            if (child.Height is null)
                height = Align == Align.Stretch ? area.Height : MathF.Min(height, area.Height);
            child.Place(new Rect(area.X + x, area.Y + (area.Height - height) * (1 - Align.Lead()), widths[i], height));
            x += widths[i] + step;
        }
    }

    private float[] Widths(Widget[] children, float width)
    {
        var widths = children.Select(child => child.Weight > 0 ? 0 : child.Measure(width).X).ToArray();
        var excess = widths.Sum() + Gaps(children.Length) - width;
        if (excess > Geometry.Tolerance)
            Squeeze(children, widths, excess);
        Share(width, children, widths);
        return widths;
    }

    // The widest children give way first, so a long name wraps while the count beside it stays whole.
    private static void Squeeze(Widget[] children, float[] widths, float excess)
    {
        var flexible = Enumerable
            .Range(0, children.Length)
            .Where(i => children[i].CanShrink)
            .OrderBy(i => widths[i])
            .ToArray();
        var room = MathF.Max(0, flexible.Sum(i => widths[i]) - excess);
        for (var n = 0; n < flexible.Length; n++)
            room -= widths[flexible[n]] = MathF.Min(widths[flexible[n]], room / (flexible.Length - n));
    }
}
