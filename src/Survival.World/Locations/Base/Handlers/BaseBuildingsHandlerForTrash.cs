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

    private readonly SavedList<TrashSaveValue> _remainders = new(data, SAVE_KEY);

    public List<BaseBuildingEnterPlaceState> Types => [BaseBuildingEnterPlaceState.Trash];

    public void Open(string uid)
    {
        if (table.Get(uid) is not { } row)
            return;
        var offered = _remainders.Items.Find(heap => heap.Uid == uid)?.Items.Items ?? loot.GetPrizes(row.AddParameter);
        // The inventory counts down the lines it is handed.
        addItems.Fire(
            new AddItemData(offered.ConvertAll(line => new ItemForAdd(line.Uid, line.Quantity, line.Durability)))
            {
                Placement = "base_location_trash",
                OnSpaceEnough = _ => RemoveTrash(uid),
                NoSpace = taken => KeepRemainder(uid, offered, taken.Items),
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

    private void KeepRemainder(string uid, List<ItemForAdd> offered, List<ItemForAdd> taken)
    {
        alerts.Fire("InventoryFull");
        if (taken.Count == 0)
            return;
        // The remainder is what was offered less what was taken: counted from a fresh draw, the heap would keep
        // other things than the player left in it.
        taken.ForEach(line =>
            offered.Find(rest => rest.Uid == line.Uid && rest.Quantity > 0)?.Quantity -= line.Quantity
        );
        _remainders.FindOrAdd(heap => heap.Uid == uid, () => new() { Uid = uid }).Items = new(
            offered.FindAll(line => line.Quantity > 0)
        );
        _remainders.Save();
    }

    /// <summary>What is left in a heap.</summary>
    public sealed class TrashSaveValue
    {
        public string Uid = "";
        public ItemsForAdd Items = new();
    }
}
