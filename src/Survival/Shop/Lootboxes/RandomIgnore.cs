namespace Survival.Shop;

/// <summary>Draws the prizes of one kind of box, leaving out those that were drawn in the last few openings.</summary>
public sealed class RandomIgnore(int countWithoutRepeat)
{
    private const int MaxCountWithoutRepeat = 5;
    private const int SecondPrizeTries = 50;

    private readonly Dictionary<string, int> _allowedFromOpening = [];
    private int _opening;

    /// <summary>The positions of one opening's prizes: one, or an ordinary one and then a rare one.</summary>
    public List<int> Draw(IReadOnlyList<LootBoxItemEntry> entries)
    {
        _opening++;
        List<int> prizes = [GetRandom(entries)];
        if (entries[prizes[0]].IsRare)
        {
            var second = GetRandom(entries);
            for (var tries = 1; tries < SecondPrizeTries && entries[second].IsRare; tries++)
                second = GetRandom(entries);
            if (second != prizes[0])
                prizes.Insert(0, second);
        }
        foreach (var prize in prizes)
            _allowedFromOpening[entries[prize].Name] =
                _opening + Math.Min(countWithoutRepeat, MaxCountWithoutRepeat) + 1;
        return prizes;
    }

    private int GetRandom(IReadOnlyList<LootBoxItemEntry> entries)
    {
        var available = entries.Index().Where(slot => slot.Item.IsAvailable).ToList();
        var eligible = available.FindAll(slot => _allowedFromOpening.GetValueOrDefault(slot.Item.Name) <= _opening);
        var pool = eligible.Count > 0 ? eligible : available;
        return pool[PrizeRoll.Pick([.. pool.Select(slot => slot.Item.Chance)])].Index;
    }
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
