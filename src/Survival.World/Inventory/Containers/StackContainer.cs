/*
 * Adds, counts, finds and removes items over the cells of one storage. Put and IsEnoughSpace both
 * resolve the item through Placeable and walk the cells in two passes, partial stacks and then
 * empty cells, so a change to the order in one belongs in the other as well. Count is the basis
 * for Remove and the recipe check. Successful changes end in the inherited Changed, while the
 * index lookups only read.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>Treats a storage as a bag: partial stacks fill first, then free cells.</summary>
public sealed class StackContainer(IStorage storage, Items database) : AbstractContainer(storage, database)
{
    /// <summary>False when not all units went in; those that did stay. Ask <see cref="IsEnoughSpace"/> first to avoid that.</summary>
    public bool Put(ThingType value, int count, int durability = 0)
    {
        if (Placeable(value, count) is not { } item)
            return false;
        foreach (var cell in Storage.Cells)
        {
            // An item that does not stack skips this whole pass and goes to empty cells only.
            if (!item.Stackable || !cell.Contains(value) || cell.Quantity >= item.StackSize)
                continue;
            // With a stack size of 20, a cell holding 15 and 8 to place, 5 go in here and 3 are
            // left for later cells.
            var added = Math.Min(count, item.StackSize - cell.Quantity);
            cell.Add(added);
            if ((count -= added) == 0)
                return Changed();
        }
        foreach (var cell in Storage.Cells)
        {
            if (!cell.IsEmpty())
                continue;
            var added = Math.Min(count, item.StackSize);
            // The durability is written only here, when a new stack starts; topping up a stack
            // leaves the cell's own value.
            cell.Put(item, added, durability);
            if ((count -= added) == 0)
                return Changed();
        }
        return false;
    }

    public bool IsEnoughSpace(ThingType value, int count)
    {
        if (Placeable(value, count) is not { } item)
            return false;
        if (item.Stackable)
            foreach (var cell in Storage.Cells)
            {
                if (cell.IsBlocked || !cell.Contains(value) || cell.Quantity >= item.StackSize)
                    continue;
                if (cell.Quantity + count <= item.StackSize)
                    return true;
                // Nothing is placed; count shrinks by the room found, so what reaches the second
                // pass is only what needs empty cells.
                count -= item.StackSize - cell.Quantity;
            }
        foreach (var cell in Storage.Cells)
        {
            if (!cell.IsEmpty())
                continue;
            if (count <= item.StackSize)
                return true;
            count -= item.StackSize;
        }
        return false;
    }

    public int Count(ThingType value)
    {
        var total = 0;
        foreach (var cell in Storage.Cells)
            if (cell.Contains(value))
                total += cell.Quantity;
        // Item.None counts as 0 whatever the cells matched.
        return value == Item.None ? 0 : total;
    }

    public int Count(string? uid) => Count(new ThingType(uid));

    /// <summary>All or nothing, unless <paramref name="untilLast"/> allows taking whatever there is.</summary>
    public bool Remove(ThingType value, int count, bool untilLast = false)
    {
        var total = Count(value);
        // With 3 held and 5 asked, untilLast lowers the count to 3; without it nothing is touched.
        // Holding none fails either way.
        if (total < count || value == Item.None)
        {
            if (total == 0 || !untilLast)
                return false;
            count = total;
        }
        foreach (var cell in Storage.Cells)
        {
            if (!cell.Contains(value))
                continue;
            var taken = Math.Min(count, cell.Quantity);
            cell.Remove(taken);
            if ((count -= taken) == 0)
                return Changed();
        }
        // Reached when no cell had anything to give, as with a count of 0 for an item that is not
        // held.
        Deselect();
        return true;
    }

    public bool IsEnoughResourcesForRecipe(Recipe recipe) =>
        recipe.Ingredients.All(line => Count(line.Thing) >= line.Amount);

    public int GetFirstIndex(string item) => Array.FindIndex(Storage.Cells, cell => cell.Contains(item));

    /// <summary>
    /// An empty cell has no Thing and so is passed over; no match gives -1, which ItemAt turns into
    /// null.
    /// </summary>
    public int GetFirstIndex(ThingUse thingUse) => Array.FindIndex(Storage.Cells, cell => cell.Thing?.Use == thingUse);

    public int GetFirstIndex(ThingGroup group) => Array.FindIndex(Storage.Cells, cell => cell.Thing?.Group == group);

    public Item? GetFirstItem(ThingUse thingUse) => ItemAt(GetFirstIndex(thingUse));

    public Item? GetFirstItem(ThingGroup group) => ItemAt(GetFirstIndex(group));

    /// <summary>Selects every cell that holds the item, and no other.</summary>
    public void Select(ThingType value)
    {
        if (value != Item.None)
            foreach (var cell in Storage.Cells)
                cell.Selected = cell.Contains(value);
        if (!Contains(value))
            throw new InvalidOperationException($"No item of \"{value}\" kind in inventory!");
        Storage.Fire();
    }

    /// <summary>
    /// Goes straight to the cell by position, so the index must lie within the storage or the array
    /// throws.
    /// </summary>
    public void Set(ThingType thing, int quantity, int index) =>
        Storage.Cells[index].Set(_database.Get(thing), quantity);

    private Item? ItemAt(int index) => index < 0 ? null : Storage.Cells[index].Thing;

    /// <summary>
    /// Null means nothing can be placed: a count below 1, Item.None, or a uid the database lacks.
    /// Only the last is logged.
    /// </summary>
    private Item? Placeable(ThingType value, int count)
    {
        if (count < 1 || value == Item.None)
            return null;
        var item = _database.Get(value);
        if (item is null)
            Log.Error("[StackContainer] pick: " + value.Uid);
        return item;
    }
}
