using Survival.Core;
using Survival.Interaction;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Handles every request to give the player items or take them away.</summary>
public sealed class InventoryObserver
{
    private readonly IDisposable _unloadSubscription;
    private readonly IDisposable _addSubscription;
    private readonly IDisposable _removeSubscription;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly Items _items;
    private readonly DirectRewards _special;
    private readonly InventoryReports _reports;
    private readonly AlertsShow _alerts;
    private readonly BackpacksOfferNeed _backpackOffer;

    public InventoryObserver(
        UnloadLevel unloadLevel,
        AddItemGroup add,
        RemoveItem remove,
        PlayerBackpacksManager backpacks,
        Items items,
        DirectRewards special,
        InventoryReports reports,
        AlertsShow alerts,
        BackpacksOfferNeed backpackOffer
    )
    {
        (_backpacks, _items, _special, _reports, _alerts, _backpackOffer) = (
            backpacks,
            items,
            special,
            reports,
            alerts,
            backpackOffer
        );
        _unloadSubscription = unloadLevel.Subscribe(OnUnloadLevel);
        _addSubscription = add.Subscribe(OnAddItemGroup);
        _removeSubscription = remove.Subscribe(OnRemoveItem);
    }

    private void OnUnloadLevel()
    {
        _unloadSubscription.Dispose();
        _addSubscription.Dispose();
        _removeSubscription.Dispose();
    }

    private void OnAddItemGroup(AddItemData request)
    {
        var all = request.Items.Items;
        if (AddInInventory(request))
            request.OnSpaceEnough?.Invoke(true);
        else if (request.IfNotEnoughPlaceThenSendToMail)
            MailTheRest(all.FindAll(line => !string.IsNullOrEmpty(line.Uid) && line.Quantity != 0), request);
        else
        {
            var placed = all.Where(line => line.ShadowQuantity != line.Quantity)
                .Select(line => new ItemForAdd(line.Uid, line.ShadowQuantity - line.Quantity, line.Durability))
                .ToList();
            _alerts.Fire("InventoryFull");
            request.NoSpace?.Invoke(new ItemsForAdd(placed));
            if (all.Count > 1 || !_items.IsItemAfterUse(all[0].Uid))
                _backpackOffer.Fire(false);
        }
        FillAvailableForStatistics();
    }

    /// <summary>
    /// Places every line, then reports each line for the units that went in. Stopping the report at the first line that
    /// did not fit whole would leave units that are in the backpack uncounted by the statistics that quests read, and
    /// the lines after it untold on screen. Answers whether everything fitted.
    /// </summary>
    private bool AddInInventory(AddItemData request)
    {
        var lines = request.Items.Items;
        foreach (var line in lines)
        {
            line.ShadowQuantity = line.Quantity;
            if (!string.IsNullOrEmpty(line.Uid) && line.Quantity != 0)
                line.Quantity = Place(line, request.Placement);
        }
        var fitted = true;
        foreach (var line in lines)
        {
            if (string.IsNullOrEmpty(line.Uid))
                continue;
            fitted &= line.Quantity == 0;
            if (line.ShadowQuantity != line.Quantity)
                _reports.Received(
                    new ItemForAdd(line.Uid, line.ShadowQuantity - line.Quantity, line.Durability),
                    request
                );
        }
        return fitted;
    }

    /// <summary>Gives one line: a special uid to its service, anything else into the container. Answers the units that did not fit.</summary>
    public int AddItemInBackpack(StackContainer container, string uid, int count, int durability, string placement)
    {
        if (count == 0 || _special.TryGive(uid, count, placement))
            return 0;
        if (container.IsEnoughSpace(new ThingType(uid), count))
        {
            container.Put(new ThingType(uid), count, durability);
            return 0;
        }
        var placed = 0;
        while (placed < count && container.Put(new ThingType(uid), 1, durability))
            placed++;
        return count - placed;
    }

    /// <summary>Tells the statistics how much of each item the backpacks hold, and the windows to redraw.</summary>
    public void FillAvailableForStatistics() => _reports.Changed(_backpacks.GetFirstStorage());

    private void OnRemoveItem(string uid, int quantity, string placement)
    {
        _backpacks.GetLargeBackpack().Remove(new ThingType(uid), quantity);
        FillAvailableForStatistics();
    }

    private int Place(ItemForAdd line, string placement) =>
        AddItemInBackpack(_backpacks.GetLargeBackpack(), line.Uid, line.Quantity, line.Durability, placement);

    private void MailTheRest(List<ItemForAdd> left, AddItemData request)
    {
        var mailed = left.GroupBy(line => line.Uid, (uid, same) => new ItemForAdd(uid, same.Sum(line => line.Quantity)))
            .ToList();
        left.ForEach(line => line.Quantity = 0);
        request.Mailed.AddRange(mailed);
        _special.MailForLackOfRoom(
            new ItemsForAdd(mailed),
            "Offer_chest_04",
            () => request.OnSpaceEnough?.Invoke(false)
        );
    }
}
