namespace Survival.Core;

/// <summary>Reports that a fact happened once; the count is saved at once.</summary>
public sealed class StatisticsInc : Signal<string>;

/// <summary>Reports that a fact happened with an amount.</summary>
public sealed class StatisticsAdd : Signal<string, double>;

/// <summary>Replaces the running entry of a key.</summary>
public sealed class StatisticsSet : Signal<string, double>;

/// <summary>The running entry of a key changed.</summary>
public sealed class StatisticsChange : Signal<string>;

/// <summary>A fact happened, with its amount cut to a whole number.</summary>
public sealed class StatisticsHappened : Signal<string, int>;

/// <summary>The running entry of a key that somebody registered with <see cref="StatisticsManager.Listen"/> changed.</summary>
public sealed class StatisticEvent : Signal<string, StatisticEntry>;
