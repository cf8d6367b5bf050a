namespace Ostrel.Engine.Interface;

/// <summary>What rows and columns share: children one after another, with a gap.</summary>
public abstract class Line(float gap, Align align) : Widget
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    } = gap;

    /// <summary>Where children sit across the line.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = align;

    /// <summary>Where children sit along the line when none of them grows.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>The room before the first child and between two children, for children of these lengths.</summary>
    protected (float Lead, float Step) Spread(float length, float[] lengths)
    {
        var spare = length - lengths.Sum() - Gaps(lengths.Length);
        return Justify == Align.Stretch && lengths.Length > 1
            ? (0, Spacing + MathF.Max(0, spare) / (lengths.Length - 1))
            : (spare * Justify.Lead(), Spacing);
    }

    /// <summary>Gives the growing children their shares of what the others leave.</summary>
    protected void Share(float length, Widget[] children, float[] lengths)
    {
        var weights = children.Sum(child => child.Weight);
        var spare = length - Gaps(children.Length) - lengths.Where((_, i) => children[i].Weight == 0).Sum();
        for (var i = 0; i < children.Length; i++)
            if (children[i].Weight > 0)
                lengths[i] = MathF.Max(0, spare) * children[i].Weight / weights;
    }
}

/// <summary>Empty room that pushes its neighbours in a row or a column apart.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Weight = 1;
}
