/*
 * Gathers lines of uid, quantity and durability from single items, cells, parallel lists or
 * rewards into one list. Lines are appended as they come, so the same uid can appear more than
 * once.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The lines of a request to give the player items.</summary>
public sealed class ItemsForAdd
{
    public ItemsForAdd() { }

    public ItemsForAdd(string uid, int quantity, int durability = 0) => Put(uid, quantity, durability);

    /// <summary>Uses that very list, so the caller sees the remainders afterwards.</summary>
    public ItemsForAdd(List<ItemForAdd> items) => Items = items;

    public ItemsForAdd(IEnumerable<Cell> cells, bool withoutSpecial = false)
    {
        // The Hook is left out in either mode; withoutSpecial also drops items that are not
        // losable.
        foreach (var cell in cells)
            if (cell.Thing is { } item && !item.Uid.Is("Hook") && (item.IsLosable() || !withoutSpecial))
                Put(cell);
    }

    public ItemsForAdd(IReadOnlyList<string> uids, IReadOnlyList<int> quantities)
    {
        // A mismatch is logged but does not stop the work: with 3 uids and 2 quantities the third
        // line gets 0, and surplus quantities are ignored.
        if (uids.Count != quantities.Count)
            Log.Error($"[ItemsForAdd] {uids.Count} uids but {quantities.Count} quantities");
        for (var i = 0; i < uids.Count; i++)
            Put(uids[i], quantities.ElementAtOrDefault(i));
    }

    public ItemsForAdd(IEnumerable<Valuable> rewards) =>
        Items = [.. rewards.Select(reward => new ItemForAdd(reward.Product.Uid, reward.Amount))];

    public ItemsForAdd(Valuable reward)
        : this(reward.Product.Uid, reward.Amount) { }

    public List<ItemForAdd> Items = [];

    public void Put(string uid, int quantity, int durability = 0) =>
        Items.Add(new ItemForAdd(uid, quantity, durability));

    public void Put(Cell? cell)
    {
        // A null cell and an empty one are treated alike: logged, with no line added.
        if (cell?.Thing is { } item)
            Put(item.Uid.Uid, cell.Quantity, cell.Durability);
        else
            Log.Error("[ItemsForAdd] The cell is empty");
    }
}
