using Survival.Core;

namespace Survival.Inventory;

/// <summary>The rules of what may sit in which cell of the belt and the equipment, and where a given item goes by itself.</summary>
public sealed class BodyPlacement(
    PlayerBackpacksManager backpacks,
    PlayerBackpackActivate activate,
    AddItemGroup addItem
)
{
    /// <summary>Raised when a backpack is refused because the worn one's items would not fit into it.</summary>
    public event Action? NoSpaceInBackpack;

    private IStorage Belt => backpacks.GetBeltStorage();
    private IStorage Equipment => backpacks.GetEquipmentStorage();
    private Cell WornBackpack => Belt.Cells[PlayerStorages.WornBackpack];

    public static bool FitsHand(Item item, int hand) =>
        item.IsHandHeld() || (hand == PlayerStorages.SecondHand && item.Kind == ThingClass.Consumable);

    /// <summary>A tool or a weapon, which either hand may hold.</summary>
    public static bool IsItemForBelt(Cell? cell) => cell?.Thing?.IsHandHeld() == true;

    /// <summary>What the second hand may hold besides: a remedy.</summary>
    public static bool IsItemForSecondCellBelt(Cell? cell) =>
        IsItemForBelt(cell) || cell?.Thing is { Group: ThingGroup.Health };

    /// <summary>Says that a backpack cannot take the worn one's items.</summary>
    public void ShowHintNoSpace() => NoSpaceInBackpack?.Invoke();

    /// <summary>Puts one unit into its free place on the body; false when there is none.</summary>
    public bool DistributionItemOnBelt(Item item, int durability, string placement)
    {
        if (item.Kind == ThingClass.Backpack && !TakeOffSmallerBackpack(item, placement))
            return false;
        if (FreeCellFor(item) is not { } cell)
            return false;
        cell.Put(item, 1, durability);
        if (item.Kind == ThingClass.Backpack)
            RefreshPlayerBackpack();
        return true;
    }

    public bool HasPlaceFor(Item item) =>
        FreeCellFor(item) is not null || (item.Kind == ThingClass.Backpack && IsLargerThanWorn(item));

    /// <summary>
    /// Tells which backpack the belt's backpack cell holds, on every call; when it is another than the active one,
    /// the items of the one before it move over first.
    /// </summary>
    public void SyncWornBackpack()
    {
        var uid = WornBackpack.Thing?.Uid.Uid;
        if (uid is not null && backpacks.GetBackpack(uid) != backpacks.SelectedBackpack)
            backpacks.TransferItemsFromCurrentToBackpack(uid);
        activate.Fire(uid is not null, uid ?? "");
    }

    /// <summary>Whether the cell's item is of a kind that the target cell takes.</summary>
    public bool Filter(Cell? cell, int index, CellContainer container)
    {
        if (container.Storage != Belt && container.Storage != Equipment)
            return true;
        if (cell?.Thing is not { } item)
            return false;
        if (container.Storage == Equipment)
            return PlayerStorages.EquipmentIndex(item) == index;
        return index < PlayerStorages.WornBackpack ? FitsHand(item, index) : index == PlayerStorages.WornBackpack;
    }

    /// <summary>Whether a move is allowed, counting what a swap would bring back to the source. It changes nothing.</summary>
    public bool PutFilter(PutFilterData move)
    {
        var source = move.ContainerFrom.Storage;
        if (move.ContainerTo.At(move.IndexTo) is not { IsBlocked: false })
            return false;
        if (move.ContainerTo.Storage == Belt && move.IndexTo == PlayerStorages.WornBackpack)
            return (
                    source.Uid is PlayerStorages.BackpackUid or PlayerStorages.ExtendUid
                    || source.Uid.Contains("AddInv")
                ) && CheckBackpacks(move.ContainerFrom.At(move.IndexFrom));
        // A backpack does not go into its own storage.
        if (
            move.ContainerFrom.At(move.IndexFrom) == WornBackpack
            && WornBackpack.Thing is { } worn
            && backpacks.SelectedBackpack is not null
            && backpacks.GetBackpack(worn.Uid.Uid) is { } own
            && own.Uid == move.ContainerTo.Storage.Uid
        )
            return false;
        if (move.Cell?.Thing is not { } back)
            return true;
        if (source == Belt && move.IndexFrom == PlayerStorages.FirstHand && !IsItemForBelt(move.Cell))
            return false;
        if (source == Belt && move.IndexFrom == PlayerStorages.SecondHand && !IsItemForSecondCellBelt(move.Cell))
            return false;
        return source != Equipment || PlayerStorages.EquipmentIndex(back) == move.IndexFrom;
    }

    /// <summary>Whether the cell holds a backpack with room for everything in the worn one.</summary>
    public bool CheckBackpacks(Cell? dragged)
    {
        if (dragged?.Thing is not { Kind: ThingClass.Backpack } item)
            return false;
        if (CanTakeOver(item.Uid.Uid))
            return true;
        ShowHintNoSpace();
        return false;
    }

    // Whether everything in the worn backpack would fit into that one.
    private bool CanTakeOver(string item) =>
        backpacks.GetBackpack(item) == backpacks.SelectedBackpack
        || backpacks.GetQuantityItemsInCurrentBackpack()
            <= backpacks.GetSizeBackpackForItem(item) - backpacks.GetQuantityItemsInBackpack(item);

    private Cell? FreeCellFor(Item item)
    {
        Cell[] places =
            item.IsHandHeld() ? Belt.Cells[..PlayerStorages.WornBackpack]
            : item.IsClothing() ? [Equipment.Cells[PlayerStorages.EquipmentIndex(item)]]
            : item.Kind == ThingClass.Backpack ? [WornBackpack]
            : [];
        return Array.Find(places, cell => cell.IsEmpty());
    }

    private bool IsLargerThanWorn(Item backpack) =>
        backpacks.GetSizeBackpackForItem(backpack.Uid.Uid)
        > backpacks.GetSizeBackpackForItem(WornBackpack.Thing?.Uid.Uid ?? "");

    /// <summary>The backpack in the belt's backpack cell is the active one, or none is.</summary>
    private void RefreshPlayerBackpack() =>
        activate.Fire(WornBackpack.Thing is not null, WornBackpack.Thing?.Uid.Uid ?? "");

    private bool TakeOffSmallerBackpack(Item replacement, string placement)
    {
        if (WornBackpack.Thing is not { } worn)
            return true;
        if (
            backpacks.SelectedBackpack is not null
            && backpacks.GetBackpack(replacement.Uid.Uid) is not null
            && !IsLargerThanWorn(replacement)
        )
            return false;
        backpacks.TransferItemsFromCurrentToBackpack(replacement.Uid.Uid);
        activate.Fire(true, replacement.Uid.Uid);

        // Given back while it is still worn, or the give path would put it straight on again.
        addItem.Fire(new AddItemData(worn.Uid.Uid, 1, WornBackpack.Durability) { Placement = placement });
        WornBackpack.Reset();
        return true;
    }
}
