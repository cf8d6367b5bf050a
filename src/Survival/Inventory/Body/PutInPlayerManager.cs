namespace Survival.Inventory;

/// <summary>Moves the selected item to where its kind is held or worn.</summary>
public sealed class PutInPlayerManager : Subscriber
{
    private readonly SelectionManager _selection;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly BodyPlacement _body;

    public PutInPlayerManager(
        PutInPlayer putInPlayer,
        SelectionManager selection,
        PlayerBackpacksManager backpacks,
        BodyPlacement body
    )
    {
        (_selection, _backpacks, _body) = (selection, backpacks, body);
        selection.Moved += body.SyncWornBackpack;
        Keep(putInPlayer.Subscribe(PutInPlayer));
    }

    /// <summary>False when nothing is selected or the item has no place on the body.</summary>
    public bool DistributionItemsInRightPlaces()
    {
        if (_selection.Selected is not { Thing: { } item } cell)
            return false;
        var belt = _backpacks.GetBeltStorage();
        if (item.IsHandHeld)
            return Drop(
                !belt.Cells[PlayerStorages.FirstHand].IsEmpty() && belt.Cells[PlayerStorages.SecondHand].IsEmpty()
                    ? PlayerStorages.SecondHand
                    : PlayerStorages.FirstHand,
                belt
            );
        if (item.IsClothing)
            return Drop(PlayerStorages.EquipmentIndex(item), _backpacks.GetEquipmentStorage());

        // A backpack that lies inside the worn one would end up inside itself.
        return _backpacks.SelectedBackpack?.Find(item.Uid) is null
            && _body.CheckBackpacks(cell)
            && Drop(PlayerStorages.WornBackpack, belt);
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
