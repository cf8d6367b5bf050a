/*
 * Holds the loot rows and answers lookups by uid, component or type, along with lists of prizes
 * built from a row's entries. Lookups by component or type that fail are logged and go on to the
 * "Open" row, and an unknown uid ends at the first row, so callers get a row and not null. The
 * prize methods flatten a row's groups into one list and ignore group counts, player level and
 * skills.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>The loot table: one row for every kind of crate, corpse, heap and box.</summary>
public sealed class DropContainersData : DownloadableScriptableObject
{
    /// <summary>
    /// The fallback row; if the table lacks it, Get(string) returns the first row.
    /// </summary>
    private const string OpenUid = "Open";

    public List<DropContainerModel> Containers = [];

    /// <summary>One prize of a box.</summary>
    public sealed class ItemWithQuantity(string item, int quantity)
    {
        public string Item = item;
        public int Quantity = quantity;
    }

    /// <summary>Copies each item's class and group onto its entries, so that the table does not have to repeat them.</summary>
    public void Classify(Items items)
    {
        // Entries whose name is not a known item keep the class and group they had.
        foreach (var entry in Containers.SelectMany(Entries))
            if (items.Get(entry.Name) is { } item)
                (entry.Kind, entry.Group) = (item.Kind, item.Group);
    }

    /// <summary>
    /// Takes the first row with the uid, where the string overload insists on a single one.
    /// </summary>
    public DropContainerModel Get(DropContainerComponent drop) =>
        Containers.Find(row => row.Uid == drop.Uid) ?? Fallback("Не найден дропконтейнр для " + drop.Uid);

    public DropContainerModel Get(string uid)
    {
        // Uids must be unique, because SingleOrDefault throws on a second match. The table also
        // needs at least one row for the default below.
        if (Containers.SingleOrDefault(row => row.Uid == uid) is { } found)
            return found;
        Log.Error(
            $"[DropContainers] Can't find container with uid = '{uid}'\n and generate default container '{Containers[0].Uid}'"
        );
        return Containers[0];
    }

    /// <summary>
    /// Several rows may share a type; the first in table order is returned.
    /// </summary>
    public DropContainerModel Get(TypeDropContainers drop) =>
        Containers.Find(row => row.TypeDropContainer == drop)
        ?? Fallback($"[DropContainers] can't find container model for type = {drop}\nReturn 'open' container.");

    public List<DropContainerModel> GetAllType(TypeDropContainers drop) =>
        Containers.FindAll(row => row.TypeDropContainer == drop);

    public List<ItemEntry> GetAllEntries(string uid) => [.. Entries(Get(uid))];

    public override void Clear() => Containers.Clear();

    public List<ItemWithQuantity> GetAllPrizes(string uid) => GetAllEntries(uid).ConvertAll(Rolled);

    public List<ItemForAdd> GetPrizes(string uid) =>
        GetAllPrizes(uid).ConvertAll(prize => new ItemForAdd(prize.Item, prize.Quantity));

    /// <summary>
    /// Chances are cut to whole numbers as weights, so 2.7 counts as 2. Gives null when nothing is
    /// picked.
    /// </summary>
    public ItemWithQuantity? GetRandomPrizeFromContainer(string uid) =>
        Weighted.Pick(GetAllEntries(uid), entry => (int)entry.Chance) is { } winner ? Rolled(winner) : null;

    public List<ItemWithQuantity> GetRandomPrizesFromContainer(string uid) => [];

    /// <summary>
    /// Returns fewer than requiredPrizes when the row has too few entries. Equal chances keep their
    /// table order, since the sort is stable.
    /// </summary>
    public List<ItemWithQuantity> GetRarePrizesFromContainer(string uid, int requiredPrizes) =>
        [
            .. RarestFirst(uid)
                .Where(entry => entry.Name != DropContainerModel.Nothing)
                .Take(requiredPrizes)
                .Select(Rolled),
        ];

    public List<ItemWithQuantity> GetRarePrizesFromContainer(
        string uid,
        int requiredPrizes,
        int maxChance,
        bool isRandomized
    )
    {
        // Duplicates go after sorting, so the rarest entry of each name survives. A maxChance of
        // -1 means no limit.
        var pool = RemoveDublicates(RarestFirst(uid)).FindAll(entry => maxChance == -1 || entry.Chance <= maxChance);
        if (pool.Count == 0)
            return [];
        // Pads a short pool with random repeats: two entries and four required prizes add two
        // copies. The loops below can then take the full number without emptying the pool too
        // early.
        while (pool.Count < requiredPrizes)
            pool.Add(pool[Rng.Range(0, pool.Count)]);
        // The fixed variant takes the rarest entries in order, each with its largest quantity.
        if (!isRandomized)
            return [.. pool.Take(requiredPrizes).Select(entry => new ItemWithQuantity(entry.Name, entry.Max))];

        var prizes = new List<ItemWithQuantity>();
        while (prizes.Count < requiredPrizes)
        {
            var index = Rng.Range(0, pool.Count);
            prizes.Add(Rolled(pool[index]));
            // Each pool slot is used once, so a prize repeats only if the padding copied it.
            pool.RemoveAt(index);
        }
        return prizes;
    }

    /// <summary>
    /// Changes the list it is given and returns the same one, so pass a copy and not a group's own
    /// list. The first entry of each name stays.
    /// </summary>
    public static List<ItemEntry> RemoveDublicates(List<ItemEntry> entries)
    {
        var seen = new HashSet<string>();
        entries.RemoveAll(entry => !seen.Add(entry.Name));
        return entries;
    }

    public static int CompareByChance(ItemEntry x, ItemEntry y) => x.Chance.CompareTo(y.Chance);

    /// <summary>
    /// Builds a new list, which callers may cut down without touching the table; the entries in it
    /// are still the table's own.
    /// </summary>
    private List<ItemEntry> RarestFirst(string uid) =>
        [.. GetAllEntries(uid).Order(Comparer<ItemEntry>.Create(CompareByChance))];

    private static IEnumerable<ItemEntry> Entries(DropContainerModel row) =>
        row.Content.DropByTypes.SelectMany(group => group.Items);

    private static ItemWithQuantity Rolled(ItemEntry entry) => new(entry.Name, entry.Count);

    private DropContainerModel Fallback(string error)
    {
        Log.Error(error);
        return Get(OpenUid);
    }
}
