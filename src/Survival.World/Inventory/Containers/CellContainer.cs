using Survival.Core;

namespace Survival.Inventory;

/// <summary>Treats a storage cell by cell: put into, take from, select and drop onto an index.</summary>
public class CellContainer(IStorage storage, Items database) : AbstractContainer(storage, database)
{
    public bool Put(int index, ThingType thing, int count)
    {
        if (
            CellFor(index, thing, count) is not { IsBlocked: false } cell
            || (cell.Thing is not null && !cell.Contains(thing))
        )
            return false;
        if (_database.Get(thing) is not { } item || cell.Quantity + count > item.StackSize)
            return false;
        cell.Put(item, count);
        return Changed();
    }

    public bool Remove(int index, ThingType thing, int count)
    {
        if (CellFor(index, thing, count) is not { } cell || !cell.Contains(thing))
            return false;
        cell.Remove(count);
        return Changed();
    }

    /// <summary>Drops <paramref name="other"/>, a cell of <paramref name="container"/>, onto cell <paramref name="a"/>.</summary>
    public bool SwapOrCombine(int a, Cell other, CellContainer container)
    {
        // A locked cell takes no drop: a swap would hand its lock to the dragged cell, moving a locked place of the
        // backpack into the belt or a chest, and the bought places with it.
        if (At(a) is not { IsBlocked: false } target || target == other || other.Thing is not { } item)
            return false;

        if (target.Thing is null && other.Quantity > item.StackSize)
        {
            target.Put(item, item.StackSize);
            other.Remove(item.StackSize);
        }
        else if (target.Thing is not { } former || !item.Stackable)
            target.Swap(other);
        else if (target.Contains(item.Uid))
            Combine(target, other, item);
        else if (other.Quantity <= target.StackSize)
            target.Swap(other);
        else if (!Displace(target, former, other, item, container))
            return false;
        return Changed();
    }

    public void Select(int index)
    {
        if (At(index) is not { } cell)
            return;
        cell.Selected = true;
        Storage.Fire();
    }

    public int FindFirstEmpty() => Array.FindIndex(Storage.Cells, cell => cell.IsEmpty());

    public int GetIndex(Cell? cell) => Array.IndexOf(Storage.Cells, cell);

    /// <summary>The cell at the index, or none when it lies outside the storage.</summary>
    internal Cell? At(int index) => (uint)index < Storage.Cells.Length ? Storage.Cells[index] : null;

    protected virtual void AddCell(Cell cell, int amount) => cell.Add(amount);

    /// <summary>The most that a merge leaves in the cell.</summary>
    protected virtual int CapOf(Cell cell, Item item) =>
        item.Kind == ThingClass.Build && cell.StackSize != int.MaxValue
            ? cell.StackSize
            : Math.Min(cell.StackSize, item.StackSize);

    private Cell? CellFor(int index, ThingType thing, int count) => thing == Item.None || count < 1 ? null : At(index);

    private void Combine(Cell target, Cell other, Item item)
    {
        var cap = CapOf(target, item);
        if (target.Quantity + other.Quantity > cap)
        {
            var moved = Math.Min(cap - target.Quantity, other.Quantity);
            if (moved <= 0)
                return;
            AddCell(target, moved);
            other.Remove(moved);
        }
        else
        {
            AddCell(target, other.Quantity);
            other.Reset();
        }
    }

    // A capped cell cannot take the whole dragged stack, so what it held needs another place than the dragged cell.
    private static bool Displace(Cell target, Item former, Cell other, Item item, CellContainer container)
    {
        var (quantity, durability) = (target.Quantity, target.Durability);
        // Never the target itself, though it holds the former item too: that room would be overwritten at once and
        // the dragged units lost.
        var room =
            Array.Find(
                container.Storage.Cells,
                cell =>
                    cell != target
                    && cell.Contains(former.Uid)
                    && cell.Quantity + quantity <= Math.Min(cell.StackSize, former.StackSize)
            ) ?? Array.Find(container.Storage.Cells, one => one.IsEmpty());
        if (room is null)
            return false;
        target.Set(item, target.StackSize);
        other.Remove(target.StackSize);
        room.Put(former, quantity, durability);
        return true;
    }
}

/// <summary>
/// The view over a deposit, where a cell's own cap rules even above the item's stack size: held to the stack size, a
/// deposit that asks for more than one stack of an item could never be filled.
/// </summary>
public sealed class LongUnlockContainer(IStorage storage, Items database) : CellContainer(storage, database)
{
    protected override void AddCell(Cell cell, int amount) =>
        cell.Set(cell.Thing, cell.Quantity + amount, cell.Durability);

    protected override int CapOf(Cell cell, Item item) =>
        cell.StackSize == int.MaxValue ? item.StackSize : cell.StackSize;
}
