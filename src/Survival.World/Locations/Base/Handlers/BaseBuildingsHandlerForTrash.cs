/*
 * Offers a trash heap's items to the inventory and acts on the answer. Open takes the heap's saved
 * remainder, or the loot table's prizes if it has none, and fires them with two callbacks.
 * RemoveTrash clears the heap away when everything fits; KeepRemainder records and saves what was
 * left when it does not.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Gives a heap's loot; what does not fit stays in the heap.</summary>
public sealed class BaseBuildingsHandlerForTrash(
    DropContainersData loot,
    BaseBuildingsData table,
    BaseBuildingsSaver saver,
    AddItemGroup addItems,
    NeedRefreshBaseBuildingsState refresh,
    StatisticsAdd statistics,
    AlertsShow alerts,
    IDataService data
) : IBaseBuildingsHandler
{
    public const string SAVE_KEY = "trash.save.items";

    /// <summary>
    /// Falls back to an empty list both when the key is missing and when the stored list reads as
    /// null.
    /// </summary>
    private readonly List<TrashSaveValue> _values =
        (data.Has(SAVE_KEY) ? data.GetList<TrashSaveValue>(SAVE_KEY) : null) ?? [];

    public List<BaseBuildingEnterPlaceState> Types => [BaseBuildingEnterPlaceState.Trash];

    public void Open(string uid)
    {
        if (table.Get(uid) is not { } row)
            return;
        // The saved remainder comes first, so a heap already partly emptied does not offer its
        // full loot again.
        var offered = _values.Find(heap => heap.Uid == uid)?.Items.Items ?? loot.GetPrizes(row.AddParameter);
        // The inventory counts down the lines it is handed.
        addItems.Fire(
            new AddItemData(offered.ConvertAll(line => new ItemForAdd(line.Uid, line.Quantity, line.Durability)))
            {
                Placement = "base_location_trash",
                OnSpaceEnough = _ => RemoveTrash(uid),
                NoSpace = taken => KeepRemainder(uid, row.AddParameter, taken.Items),
            }
        );
    }

    private void RemoveTrash(string uid)
    {
        saver.Remove(uid);
        refresh.Fire();
        statistics.Fire("base.take.trash", 1);
        statistics.Fire("remove.trash." + uid, 1);
    }

    private void KeepRemainder(string uid, string lootRow, List<ItemForAdd> taken)
    {
        alerts.Fire("InventoryFull");
        // Nothing was taken, so the heap's contents are unchanged and there is nothing to record
        // or save.
        if (taken.Count == 0)
            return;
        // The first partial take starts the record from the full prizes, from which the loop below
        // subtracts.
        if (_values.Find(heap => heap.Uid == uid) is not { } record)
            _values.Add(record = new() { Uid = uid, Items = new(loot.GetPrizes(lootRow)) });
        // Taking 3 from a line of 5 leaves 2; taking all 5 leaves 0, which is below 1, so the line
        // is dropped. Only the first line with a matching uid is reduced.
        foreach (var line in taken)
            if (
                record.Items.Items.Find(rest => rest.Uid == line.Uid) is { } rest
                && (rest.Quantity -= line.Quantity) < 1
            )
                record.Items.Items.Remove(rest);
        data.SetList(SAVE_KEY, _values);
        data.Save();
    }

    /// <summary>What is left in a heap.</summary>
    public sealed class TrashSaveValue
    {
        public string Uid = "";
        public ItemsForAdd Items = new();
    }
}
