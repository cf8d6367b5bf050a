namespace Survival.Core;

/// <summary>Which number of a <see cref="StatisticEntry"/> a condition compares.</summary>
public enum ValueKeyEnum
{
    Total,
    Average,
    Count,
    Last,
}
