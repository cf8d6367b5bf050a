/*
 * Stacks the children in the flow, first measuring their heights and then placing them. Both
 * passes measure each child against the width at hand. Placing also lets a list give up height,
 * then relies on Line to share out the spare room and set the spacing.
 */
namespace Ostrel.Engine.Interface;

/// <summary>Lays its children out from top to bottom, each as wide as the column unless told otherwise.</summary>
public class Column(float gap = 8) : Line(gap, Align.Stretch)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        var count = 0;
        foreach (var child in ChildList)
        {
            if (!InFlow(child))
                continue;
            var wanted = child.Measure(availableWidth);
            size = new Vector2(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
            count++;
        }
        return size with { Y = size.Y + Gaps(count) };
    }

    protected override void ArrangeContent(Rect area)
    {
        using var pass = Borrow();
        Span<Widget> children = pass.Children;
        Span<float> heights = pass.Lengths;
        var list = -1;
        for (var i = 0; i < children.Length; i++)
        {
            heights[i] = children[i].Measure(area.Width).Y;
            if (list < 0 && children[i] is ScrollView)
                list = i;
        }
        var excess = Sum(heights) + Gaps(children.Length) - area.Height;
        // Only the first ScrollView gives way, and not below zero. With heights 50, 300 and 50, 16
        // of gaps and an area of 300, the excess is 116 and the list keeps 184.
        if (excess > 0 && list >= 0)
            heights[list] = MathF.Max(0, heights[list] - excess);
        Share(area.Height, children, heights);
        var (y, step) = Spread(area.Height, heights);
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var width =
                Align == Align.Stretch && child.Width is null
                    ? MathF.Min(area.Width, child.MaxWidth)
                    : child.Measure(area.Width).X;
            // Y grows upwards but y counts down from the area's top, so the height is subtracted
            // too.
            child.Place(
                new Rect(area.X + (area.Width - width) * Align.Lead(), area.Max.Y - y - heights[i], width, heights[i])
            );
            y += heights[i] + step;
        }
    }
}
