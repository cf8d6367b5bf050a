namespace Survival.Shop;

/// <summary>The prizes of one kind of box that stay out of its draws, each for a number of openings.</summary>
public sealed class RandomIgnore(int countWithoutRepeat)
{
    public readonly int CountWithoutRepeat = countWithoutRepeat;

    public readonly Dictionary<string, int> Items = [];

    /// <summary>Left out of this opening's draw and of the next <see cref="CountWithoutRepeat"/> ones.</summary>
    public void Add(string name) => Items[name] = CountWithoutRepeat + 1;

    public bool Contains(string name) => Items.ContainsKey(name);

    /// <summary>One opening later: every number goes down by one, and a name that reaches nothing is drawn again.</summary>
    public void CountDown()
    {
        foreach (var name in Items.Keys.ToList())
            if (--Items[name] <= 0)
                Items.Remove(name);
    }

    public override string ToString() => string.Concat(Items.Select(item => $"{item.Key}:{item.Value} "));
}

/// <summary>The weighted draw of the shop's boxes.</summary>
public static class PrizeRoll
{
    /// <summary>Rolls from 0 to the total, both included, and takes the first position whose running sum reaches the roll.</summary>
    public static int Pick(List<int> weights)
    {
        var roll = Rng.Range(0, weights.Sum() + 1);
        return weights.FindIndex(weight => (roll -= weight) <= 0);
    }
}
