namespace Survival.Core;

/// <summary>A span of whole numbers in a designer table, both ends included.</summary>
public class Range()
{
    public int Min;
    public int Max;

    public Range(int min, int max)
        : this() => (Min, Max) = (min, max);

    public int Random() => Rng.Range(Min, Max + 1);

    public Range Clone() => new(Min, Max);
}
