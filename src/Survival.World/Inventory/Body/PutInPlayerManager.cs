using Survival.Core;
using Survival.Interaction;

namespace Survival.Inventory;

/// <summary>Moves the selected item to where its kind is held or worn.</summary>
public sealed class PutInPlayerManager
{
    private readonly IStorage _belt;
    private readonly IStorage _equipment;
    private readonly SelectionManager _selection;

    // The steps weigh and move backpacks through these two.
    private readonly PlayerBackpacksManager _backpacks;
    private readonly PlayerBackpackActivate _activate;
    private bool _isBeltRegistered;
    private bool _isEquipmentRegistered;

    public PutInPlayerManager(
        PutInPlayer putInPlayer,
        [Id("belt")] IStorage belt,
        [Id("equipment")] IStorage equipment,
        SelectionManager selection,
        PlayerBackpacksManager backpacks,
        PlayerBackpackActivate activate
    )
    {
        (_belt, _equipment, _selection) = (belt, equipment, selection);
        (_backpacks, _activate) = (backpacks, activate);
        putInPlayer.Subscribe(PutInPlayer);
    }

    /// <summary>False when nothing is selected or the item has no place on the body.</summary>
    public bool DistributionItemsInRightPlaces() =>
        _selection.Selected is { Thing: { } item } cell && DistributionItem(item, cell);

    /// <summary>Tools first, then clothing, then a backpack.</summary>
    private bool DistributionItem(Item item, Cell cell) =>
        TryPutTools(item) || TryPutCloth(item) || TryPutBackpack(item, cell);

    /// <summary>Into the free second hand while the first is busy, else into the first.</summary>
    private bool TryPutTools(Item item)
    {
        if (!item.IsHandHeld())
            return false;
        return Drop(
            !_belt.Cells[PlayerStorages.FirstHand].IsEmpty() && _belt.Cells[PlayerStorages.SecondHand].IsEmpty()
                ? PlayerStorages.SecondHand
                : PlayerStorages.FirstHand,
            _belt
        );
    }

    private bool TryPutCloth(Item item) => item.IsClothing() && Drop(PlayerStorages.EquipmentIndex(item), _equipment);

    private bool TryPutBackpack(Item item, Cell cell)
    {
        if (
            item.Kind != ThingClass.Backpack
            || IsOneBackpackIntoAnother(item)
            || !TransferBetweenBackpacks(item.Uid.Uid)
        )
            return false;
        _selection.Refresh();
        var isWorn = _selection.OnDrag(PlayerStorages.WornBackpack, _belt);
        if (isWorn)
            _activate.Fire(true, item.Uid.Uid);
        _selection.Refresh();
        return isWorn;
    }

    /// <summary>A backpack that lies inside the worn one would end up inside itself.</summary>
    private bool IsOneBackpackIntoAnother(Item backpack) => _backpacks.SelectedBackpack?.Find(backpack.Uid) is not null;

    /// <summary>
    /// With a backpack worn, the new one must have room for the worn one's items, which then move over and make it
    /// the active one.
    /// </summary>
    private bool TransferBetweenBackpacks(string uid)
    {
        if (_belt.Cells[PlayerStorages.WornBackpack].Thing is null)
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
        _isBeltRegistered = !_selection.IsRegistered(PlayerStorages.BeltUid);
        if (_isBeltRegistered)
            _selection.Register(_belt);
        _isEquipmentRegistered = !_selection.IsRegistered(PlayerStorages.EquipmentUid);
        if (_isEquipmentRegistered)
            _selection.Register(_equipment);
        DistributionItemsInRightPlaces();
        if (_isBeltRegistered)
            _selection.Unregister(_belt);
        if (_isEquipmentRegistered)
            _selection.Unregister(_equipment);
    }

    private bool Drop(int index, IStorage storage)
    {
        _selection.Refresh();
        return _selection.OnDrag(index, storage);
    }
}
