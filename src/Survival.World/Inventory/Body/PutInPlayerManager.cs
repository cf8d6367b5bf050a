using Survival.Core;
using Survival.Interaction;

namespace Survival.Inventory;

/// <summary>Moves the selected item to where its kind is held or worn.</summary>
public sealed class PutInPlayerManager
{
    private readonly SelectionManager _selection;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly PlayerBackpackActivate _activate;

    public PutInPlayerManager(
        PutInPlayer putInPlayer,
        SelectionManager selection,
        PlayerBackpacksManager backpacks,
        PlayerBackpackActivate activate
    )
    {
        (_selection, _backpacks, _activate) = (selection, backpacks, activate);
        putInPlayer.Subscribe(PutInPlayer);
    }

    /// <summary>False when nothing is selected or the item has no place on the body.</summary>
    public bool DistributionItemsInRightPlaces() =>
        _selection.Selected is { Thing: { } item } cell && DistributionItem(item, cell);

    /// <summary>Tools first, then clothing, then a backpack.</summary>
    public bool DistributionItem(Item item, Cell cell) =>
        TryPutTools(item) || TryPutCloth(item) || TryPutBackpack(item, cell);

    /// <summary>Into the free second hand while the first is busy, else into the first.</summary>
    public bool TryPutTools(Item item)
    {
        if (!item.IsHandHeld())
            return false;
        var belt = _backpacks.GetBeltStorage();
        return Drop(
            !belt.Cells[PlayerStorages.FirstHand].IsEmpty() && belt.Cells[PlayerStorages.SecondHand].IsEmpty()
                ? PlayerStorages.SecondHand
                : PlayerStorages.FirstHand,
            belt
        );
    }

    public bool TryPutCloth(Item item) =>
        item.IsClothing() && Drop(PlayerStorages.EquipmentIndex(item), _backpacks.GetEquipmentStorage());

    public bool TryPutBackpack(Item item, Cell cell)
    {
        if (
            item.Kind != ThingClass.Backpack
            || IsOneBackpackIntoAnother(item)
            || !TransferBetweenBackpacks(item.Uid.Uid)
        )
            return false;
        _selection.Refresh();
        var isWorn = _selection.OnDrag(PlayerStorages.WornBackpack, _backpacks.GetBeltStorage());
        if (isWorn)
            _activate.Fire(true, item.Uid.Uid);
        _selection.Refresh();
        return isWorn;
    }

    /// <summary>A backpack that lies inside the worn one would end up inside itself.</summary>
    public bool IsOneBackpackIntoAnother(Item backpack) => _backpacks.SelectedBackpack?.Find(backpack.Uid) is not null;

    /// <summary>
    /// With a backpack worn, the new one must have room for the worn one's items, which then move over and make it
    /// the active one.
    /// </summary>
    public bool TransferBetweenBackpacks(string uid)
    {
        if (_backpacks.GetBeltStorage().Cells[PlayerStorages.WornBackpack].Thing is null)
            return true;
        if (
            _backpacks.GetSizeBackpackForItem(uid) - _backpacks.GetQuantityItemsInBackpack(uid)
            < _backpacks.GetQuantityItemsInCurrentBackpack()
        )
            return false;
        _backpacks.TransferItemsFromCurrentToBackpack(uid);
        _activate.Fire(true, uid);
        return true;
    }

    private void PutInPlayer()
    {
        var borrowed = Array.FindAll(
            [_backpacks.GetBeltStorage(), _backpacks.GetEquipmentStorage()],
            storage => !_selection.IsRegistered(storage.Uid)
        );
        _selection.Register(borrowed);
        DistributionItemsInRightPlaces();
        _selection.Unregister(borrowed);
    }

    private bool Drop(int index, IStorage storage)
    {
        _selection.Refresh();
        return _selection.OnDrag(index, storage);
    }
}
