using Survival.Interaction;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Handles every request to give the player items or take them away.</summary>
public sealed class InventoryObserver : Subscriber
{
    private readonly PlayerBackpacksManager _backpacks;
    private readonly Items _items;
    private readonly DirectRewards _special;
    private readonly InventoryReports _reports;
    private readonly AlertsShow _alerts;
    private readonly BackpacksOfferNeed _backpackOffer;

    public InventoryObserver(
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
        Keep(add.Subscribe(OnAddItemGroup), remove.Subscribe(OnRemoveItem));
    }

    private void OnAddItemGroup(AddItemData request)
    {
        var lines = request.Items.Items.FindAll(line => !string.IsNullOrEmpty(line.Uid));
        foreach (var line in lines)
        {
            line.ShadowQuantity = line.Quantity;
            line.Quantity = Place(line, request.Placement);
        }
        var placed = lines
            .Where(line => line.ShadowQuantity != line.Quantity)
            .Select(line => new ItemForAdd(line.Uid, line.ShadowQuantity - line.Quantity, line.Durability))
            .ToList();
        placed.ForEach(line => _reports.Received(line, request));

        var left = lines.FindAll(line => line.Quantity != 0);
        if (left.Count == 0)
            request.OnSpaceEnough?.Invoke(true);
        else if (request.IfNotEnoughPlaceThenSendToMail)
            MailTheRest(left, request);
        else
        {
            _alerts.Fire("InventoryFull");
            request.NoSpace?.Invoke(new ItemsForAdd(placed));
            if (lines.Count > 1 || !_items.IsItemAfterUse(lines[0].Uid))
                _backpackOffer.Fire(false);
        }
        FillAvailableForStatistics();
    }

    /// <summary>Gives one line: a special uid to its service, anything else into the container. Answers the units that did not fit.</summary>
    public int AddItemInBackpack(StackContainer container, string uid, int count, int durability, string placement)
    {
        if (count <= 0 || _special.TryGive(uid, count, placement))
            return 0;
        var before = container.Count(uid);
        if (!container.Put(uid, count, durability))
            container.Storage.Fire();
        return count - (container.Count(uid) - before);
    }

    /// <summary>Tells the statistics how much of each item the backpacks hold, and the windows to redraw.</summary>
    public void FillAvailableForStatistics() => _reports.Changed(_backpacks.GetFirstStorage());

    private void OnRemoveItem(string uid, int quantity, string placement)
    {
        _backpacks.GetLargeBackpack().Remove(uid, quantity);
        FillAvailableForStatistics();
    }

    private int Place(ItemForAdd line, string placement) =>
        AddItemInBackpack(_backpacks.GetLargeBackpack(), line.Uid, line.Quantity, line.Durability, placement);

    private void MailTheRest(List<ItemForAdd> left, AddItemData request)
    {
        var mailed = left.GroupBy(line => line.Uid, (uid, same) => new ItemForAdd(uid, same.Sum(line => line.Quantity)))
            .ToList();
        left.ForEach(line => line.Quantity = 0);
        _special.MailForLackOfRoom(
            new ItemsForAdd(mailed),
            "Offer_chest_04",
            () => request.OnSpaceEnough?.Invoke(false)
        );
    }
}
