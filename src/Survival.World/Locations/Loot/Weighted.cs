namespace Survival.Locations;

/// <summary>A draw over whole-number weights.</summary>
public static class Weighted
{
    /// <summary>Each entry wins in proportion to its weight; when nothing weighs anything, the first does.</summary>
    /// <remarks>
    /// A roll compared as "the running total reaches it" would give the first entry one chance too many and the last
    /// one too few: a last entry of weight 1 would never be drawn, whatever the table says.
    /// </remarks>
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, int> weight)
        where T : class
    {
        var total = entries.Sum(weight);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        var running = 0;
        return entries.FirstOrDefault(entry => (running += weight(entry)) > roll) ?? entries.FirstOrDefault();
    }
}
