using System.Buffers;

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
    protected (float Lead, float Step) Spread(float length, ReadOnlySpan<float> lengths)
    {
        var spare = length - Sum(lengths) - Gaps(lengths.Length);
        return Justify == Align.Stretch && lengths.Length > 1
            ? (0, Spacing + MathF.Max(0, spare) / (lengths.Length - 1))
            : (spare * Justify.Lead(), Spacing);
    }

    /// <summary>Gives the growing children their shares of what the others leave.</summary>
    protected void Share(float length, ReadOnlySpan<Widget> children, Span<float> lengths)
    {
        var (weights, rigid) = (0f, 0f);
        for (var i = 0; i < children.Length; i++)
            (weights, rigid) =
                children[i].Weight == 0 ? (weights, rigid + lengths[i]) : (weights + children[i].Weight, rigid);
        var spare = length - Gaps(children.Length) - rigid;
        for (var i = 0; i < children.Length; i++)
            if (children[i].Weight > 0)
                lengths[i] = MathF.Max(0, spare) * children[i].Weight / weights;
    }

    protected static float Sum(ReadOnlySpan<float> lengths)
    {
        var sum = 0f;
        foreach (var length in lengths)
            sum += length;
        return sum;
    }

    /// <summary>
    /// Lends the children in the flow and a length for each, for one layout pass. The HUD is laid out again whenever
    /// a number on it changes, so a pass borrows its room rather than allocate it.
    /// </summary>
    protected Pass Borrow()
    {
        var count = 0;
        foreach (var child in ChildList)
            if (InFlow(child))
                count++;
        var pass = new Pass(ArrayPool<Widget>.Shared.Rent(count), ArrayPool<float>.Shared.Rent(count), count);
        count = 0;
        foreach (var child in ChildList)
            if (InFlow(child))
                pass.Children[count++] = child;
        return pass;
    }

    protected readonly struct Pass(Widget[] children, float[] lengths, int count) : IDisposable
    {
        public Span<Widget> Children => children.AsSpan(0, count);
        public Span<float> Lengths => lengths.AsSpan(0, count);

        public void Dispose()
        {
            ArrayPool<Widget>.Shared.Return(children, clearArray: true);
            ArrayPool<float>.Shared.Return(lengths);
        }
    }
}

/// <summary>Empty room that pushes its neighbours in a row or a column apart.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Weight = 1;
}
