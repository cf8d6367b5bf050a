namespace Survival.Core;

/// <summary>The running numbers of one statistics key.</summary>
public sealed class StatisticEntry()
{
    public double Total;
    public double Average;
    public int Count;
    public double Last;

    public StatisticEntry(double value)
        : this() => (Total, Average, Count, Last) = (value, value, 1, value);

    public double this[ValueKeyEnum value] =>
        value switch
        {
            ValueKeyEnum.Total => Total,
            ValueKeyEnum.Average => Average,
            ValueKeyEnum.Count => Count,
            ValueKeyEnum.Last => Last,
            _ => throw new ArgumentOutOfRangeException(nameof(value), value, null),
        };

    /// <summary>Adds one report to a stored entry. The average is that of the reports before it.</summary>
    /// <remarks>
    /// An entry cleared after a respawn counts 0 reports: divided by that, its next average would be no number at all,
    /// kept until the next report and failing every comparison of a quest condition meanwhile. It reads 0 instead.
    /// </remarks>
    public static StatisticEntry operator +(StatisticEntry a, StatisticEntry b) =>
        new()
        {
            Total = a.Total + b.Total,
            Average = a.Count == 0 ? 0 : a.Total / a.Count,
            Count = a.Count + 1,
            Last = b.Last,
        };

    public StatisticEntry Copy() => (StatisticEntry)MemberwiseClone();

    public void Clear() => (Total, Average, Count, Last) = (0, 0, 0, 0);
}
