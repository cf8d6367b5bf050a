/*
 * Pairs a scene object's loot tag with the storage that holds its loot. A container is built
 * either from entries drawn for a table row, which are first turned into lines with a rolled
 * durability, or straight from ready lines; both ways end in FillStorage. Cells that hold nothing
 * are kept blocked, and AddItem unblocks the cell it fills.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>Marks an object as holding the loot of one row of the loot table.</summary>
public sealed class DropContainerComponent(string uid = "") : Component
{
    /// <summary>Raised once, when the component is switched off or destroyed.</summary>
    public event Action? Removed;

    public string Uid { get; set; } = uid;

    /// <summary>
    /// The handlers are taken out and the event emptied in one step before the call, so switching
    /// off again, even from inside a handler, finds null and raises nothing.
    /// </summary>
    protected override void OnDisabled() => Interlocked.Exchange(ref Removed, null)?.Invoke();
}

/// <summary>The contents of one loot container, and how it opens.</summary>
public sealed class Container
{
    public const int TOTAL_SIZE = 20;

    private readonly Items _items;

    public Container(Items items, List<ItemEntry> entries, DropContainerModel row)
        : this(
            items,
            entries.ConvertAll(entry => new ItemForAdd(
                entry.Name,
                entry.Count,
                GetCurrentDurability(entry, items.Get(entry.Name)?.Durability ?? 0)
            )),
            row.Uid,
            row.TypeDropContainer,
            row.IsAnimation
        ) =>
        (Icon, Name, KeysRequired, DublonsRequired, VideoRequired) = (
            row.Icon,
            row.Name,
            row.KeysRequired,
            row.DublonsRequired,
            row.VideoRequired
        );

    public Container(Items items, List<ItemForAdd> lines, string uid, TypeDropContainers type, bool isOpenAnimation)
    {
        (_items, Uid, TypeDropContainers, IsOpenAnimation) = (items, uid, type, isOpenAnimation);
        // A list's hash code comes from the instance and not its contents, so two containers of
        // one row normally get different storage ids.
        ItemsToDrop = new(
            new()
            {
                Uid = uid + lines.GetHashCode(),
                Size = TOTAL_SIZE,
                Resizable = true,
            }
        );
        FillStorage(lines);
    }

    public readonly Inventory.Storage ItemsToDrop;
    public readonly string Uid;
    public TypeDropContainers TypeDropContainers;

    /// <summary>Whether the window may still offer to double the contents.</summary>
    public bool IsDoubled;
    public readonly bool IsOpenAnimation;
    public int ProbalityMainPrize;
    public readonly string Icon = "";
    public string Name = "";
    public bool IsAlreadyOpen;
    public bool IsInLocation;

    /// <summary>Its lock has been paid for.</summary>
    public bool CloseDropAlreadyOpened;
    public readonly int KeysRequired;
    public readonly int DublonsRequired;
    public int VideoRequired;

    /// <summary>
    /// A roll of 0 or one above the item's maximum gives full durability. With a range of 10 to 60
    /// and a maximum of 50, a roll of 30 stays 30 and a roll of 55 becomes 50.
    /// </summary>
    public static int GetCurrentDurability(ItemEntry current, int maxDurability) =>
        Rng.Range(current.MinDurability, current.MaxDurability + 1) is not 0 and var rolled && rolled <= maxDurability
            ? rolled
            : maxDurability;

    public ItemsForAdd GetItemsFromStorage() => new(ItemsToDrop.Cells);

    /// <summary>Replaces the contents, a line to a cell; the cells left empty are blocked.</summary>
    public void FillStorage(List<ItemForAdd> lines)
    {
        // The storage grows to fit the lines but does not shrink for a shorter list.
        if (lines.Count > ItemsToDrop.Length)
            ItemsToDrop.Resize(lines.Count);
        foreach (var (index, cell) in ItemsToDrop.Cells.Index())
        {
            // A line with no quantity, an empty uid or an unknown item leaves its own cell empty,
            // and later lines keep their positions.
            cell.Reset();
            cell.IsBlocked = false;
            if (
                lines.ElementAtOrDefault(index) is { Quantity: > 0, Uid: not "" } line
                && _items.Get(line.Uid) is { } item
            )
                cell.Put(item, line.Quantity, line.Durability);
            cell.IsBlocked = cell.Thing is null;
        }
    }

    /// <summary>
    /// Takes the first cell without a thing, blocked or not; with no such cell the item is not
    /// added.
    /// </summary>
    public void AddItem(Item item, int durability)
    {
        if (Array.Find(ItemsToDrop.Cells, free => free.Thing is null) is not { } cell)
            return;
        cell.IsBlocked = false;
        cell.Put(item, 1, durability);
    }
}
