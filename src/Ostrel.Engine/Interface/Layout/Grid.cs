namespace Ostrel.Engine.Interface;

/// <summary>Lays its children out in equal cells, row by row. With no column count it fits as many as it can.</summary>
public class Grid(int columns = 0, float gap = 8) : Widget
{
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = columns;
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    } = gap;

    /// <summary>The size of a cell; unless set, that of the largest child.</summary>
    public Vector2? CellSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the block of cells sits in a wider grid; <see cref="Align.Stretch"/> widens the cells.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The distance from one cell to the next, as laid out.</summary>
    public Vector2 Step => Cells(Padding.Shrink(Bounds).Width).Size + new Vector2(Spacing);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var (cell, across) = Cells(availableWidth);
        var rows = (Flow.Count() + across - 1) / across;
        return Vector2.Max(
            Vector2.Zero,
            new Vector2(across, rows) * (cell + new Vector2(Spacing)) - new Vector2(Spacing)
        );
    }

    protected override void ArrangeContent(Rect area)
    {
        var (cell, across) = Cells(area.Width);
        var left = area.X + (area.Width - across * (cell.X + Spacing) + Spacing) * Justify.Lead();
        foreach (var (i, child) in Flow.Index())
            child.Place(
                new Rect(
                    left + i % across * (cell.X + Spacing),
                    area.Max.Y - i / across * (cell.Y + Spacing) - cell.Y,
                    cell.X,
                    cell.Y
                )
            );
    }

    private (Vector2 Size, int Across) Cells(float width)
    {
        var limit = Columns > 0 ? (width + Spacing) / Columns - Spacing : width;
        var cell = CellSize ?? base.MeasureContent(limit);
        var fitting = float.IsFinite(width)
            ? (int)((width + Spacing + Geometry.Tolerance) / MathF.Max(1, cell.X + Spacing))
            : Flow.Count();
        var across = Math.Max(1, Columns > 0 ? Columns : fitting);
        if (Justify == Align.Stretch && float.IsFinite(width))
            cell.X = (width + Spacing) / across - Spacing;
        return (cell, across);
    }
}
