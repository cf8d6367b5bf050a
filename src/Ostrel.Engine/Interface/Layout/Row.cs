/*
 * Sets children side by side, settling their widths before their heights, because a height can
 * depend on the width given. Measuring and arranging both go through Widths, so they divide a
 * given width by the same rules. Children without weight take what they ask for, shrinkable ones
 * give way when that is too much, and weighted ones share the rest.
 */
namespace Ostrel.Engine.Interface;

/// <summary>Lays its children out from left to right, centred vertically unless told otherwise.</summary>
public class Row(float gap = 8) : Line(gap, Align.Center)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        using var pass = Borrow();
        var children = pass.Children;
        float rigid = Gaps(children.Length),
            perWeight = 0,
            weights = 0;
        foreach (var child in children)
        {
            var wanted = child.Measure(availableWidth).X;
            // Room is shared by weight, so the child wanting most per unit of weight decides.
            // Wants of 60 at weight 1 and 80 at weight 2 need 60 * 3 = 180, which gives them 60
            // and 120.
            if (child.Weight == 0)
                rigid += wanted;
            else
                (perWeight, weights) = (MathF.Max(perWeight, wanted / child.Weight), weights + child.Weight);
        }
        var width = MathF.Min(availableWidth, rigid + perWeight * weights);
        var widths = pass.Lengths;
        Widths(children, width, widths);
        var height = children.Length == 0 ? 0 : float.MinValue;
        for (var i = 0; i < children.Length; i++)
            height = MathF.Max(height, children[i].Measure(widths[i]).Y);
        return new Vector2(width, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        using var pass = Borrow();
        Span<Widget> children = pass.Children;
        Span<float> widths = pass.Lengths;
        Widths(children, area.Width, widths);
        var (x, step) = Spread(area.Width, widths);
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var height = child.Measure(widths[i]).Y;
            if (child.Height is null)
                height = Align == Align.Stretch ? area.Height : MathF.Min(height, area.Height);
            // Y grows upwards, so the lead is reversed: a lead of 0 puts the child's top at the
            // area's top.
            child.Place(new Rect(area.X + x, area.Y + (area.Height - height) * (1 - Align.Lead()), widths[i], height));
            x += widths[i] + step;
        }
    }

    private void Widths(ReadOnlySpan<Widget> children, float width, Span<float> widths)
    {
        // Weighted children count as 0 until Share runs, so they add nothing to the excess. The
        // lengths are rented and may hold old values, so each is written before the sum.
        for (var i = 0; i < children.Length; i++)
            widths[i] = children[i].Weight > 0 ? 0 : children[i].Measure(width).X;
        var excess = Sum(widths) + Gaps(children.Length) - width;
        if (excess > Geometry.Tolerance)
            Squeeze(children, widths, excess);
        Share(width, children, widths);
    }

    // The widest children give way first, so a long name wraps while the count beside it stays whole.
    private static void Squeeze(ReadOnlySpan<Widget> children, Span<float> widths, float excess)
    {
        var count = 0;
        foreach (var child in children)
            if (child.CanShrink)
                count++;
        var (flexible, order) = (new int[count], new float[count]);
        for (int i = 0, n = 0; i < children.Length; i++)
            if (children[i].CanShrink)
                (flexible[n], order[n++]) = (i, widths[i]);
        // Equal widths come out equal whichever of them goes first.
        Array.Sort(order, flexible);
        var room = MathF.Max(0, Sum(order) - excess);
        // Going from the narrowest up, each child takes at most an equal part of the room left.
        // Widths 40, 120 and 200 with an excess of 120 leave 240, and become 40, 100 and 100.
        for (var n = 0; n < flexible.Length; n++)
            room -= widths[flexible[n]] = MathF.Min(widths[flexible[n]], room / (flexible.Length - n));
    }
}
