using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>What each kind of loose item yields.</summary>
public sealed class Pickables
{
    public List<Pickable> List = [];

    public Pickable? Get(string uid) => List.SingleOrDefault(row => row.Uid == uid);
}

/// <summary>The weights with which loose items are spawned.</summary>
public sealed class ItemGenerator : DownloadableScriptableObject
{
    [Stored]
    internal List<PickableRandom> _generators = [];

    private const int TutorialLogs = 3;
    private int _tutorLogCount;

    public PickableRandom GetPickableRandom(string uid) => _generators.Single(row => row.Id == uid);

    /// <summary>A draw by the spawn chances of the entries that may come now; none when nothing can.</summary>
    public PickableRandom? Get()
    {
        var available = _generators.FindAll(row =>
            row.IsAvailable && (row.Id != KnownItems.Dublon || StoryProgress.TutorialDone)
        );
        var (draw, total) = (Rng.Value * available.Sum(row => row.ChanceToSpawn), 0f);
        foreach (var row in available)
            if (draw >= total && draw < (total += row.ChanceToSpawn))
                return row;
        return null;
    }

    /// <summary>Three logs first, as the tutorial wants, and then the usual draw.</summary>
    public PickableRandom? GetForTutorialLog() =>
        _tutorLogCount++ < TutorialLogs ? _generators.Find(row => row.Id == "Log") : Get();

    public override void Clear() => _generators.Clear();
}

public sealed class PickableRandom
{
    public string Id = "";
    public bool IsSpecial;
    public int MinCommon = 1;
    public int MaxCommon = 1;
    public float ChanceToSpawn = 1;
    public List<ItemEntry> Items = [];
    public bool IsAvailable;

    /// <summary>From MinCommon to MaxCommon different entries, drawn one after another by their chances.</summary>
    public List<ItemEntry> GetEntries()
    {
        List<ItemEntry> pool = [.. Items];
        List<ItemEntry> drawn = [];
        for (var count = Rng.Range(MinCommon, MaxCommon + 1); count > 0 && pool.Count > 0; count--)
        {
            var (draw, total) = (Rng.Value * pool.Sum(entry => entry.Chance), 0f);
            var entry = pool.Find(entry => draw < (total += entry.Chance)) ?? pool[^1];
            pool.Remove(entry);
            drawn.Add(entry);
        }
        return drawn;
    }
}
