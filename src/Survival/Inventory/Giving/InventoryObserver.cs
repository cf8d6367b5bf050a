using Survival.Core;
using Survival.Interaction;
using Survival.Progression;
using Survival.Services;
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
    private readonly InventoryInfoManagerNEW _body;

    // Taken on first use: the watches, the lootboxes and the shop are made with this very inventory.
    private readonly Lazy<WatchManager> _watches;
    private readonly Lazy<LootboxBuyManager> _lootboxes;
    private readonly Lazy<AdvancedShopBuyer> _shop;
    private readonly DublonSignals _dublons;
    private readonly PerkAddSignal _perks;
    private readonly AddExperience _addExperience;
    private readonly AddQuantityExperience _addQuantityExperience;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly StatisticsSet _statisticsSet;
    private readonly AddItemMessage _addItemMessage;
    private readonly ItemsRefresh _itemsRefresh;
    private readonly VavizavidIvur _analytics;
    private readonly AlertsShow _alerts;
    private readonly BackpacksOfferNeed _backpackOffer;
    private readonly WindowsController _windows;
    private readonly LocalizationManager _texts;

    /// <summary>What did not fit, by uid, while one request is handled; empty between requests.</summary>
    private readonly Dictionary<string, int> _toMail = [];

    public InventoryObserver(
        UnloadLevel unloadLevel,
        AddItemGroup add,
        RemoveItem remove,
        PlayerBackpacksManager backpacks,
        Items items,
        InventoryInfoManagerNEW body,
        Lazy<WatchManager> watches,
        Lazy<LootboxBuyManager> lootboxes,
        Lazy<AdvancedShopBuyer> shop,
        DublonSignals dublons,
        PerkAddSignal perks,
        AddExperience addExperience,
        AddQuantityExperience addQuantityExperience,
        StatisticsAdd statisticsAdd,
        StatisticsSet statisticsSet,
        AddItemMessage addItemMessage,
        ItemsRefresh itemsRefresh,
        VavizavidIvur analytics,
        AlertsShow alerts,
        BackpacksOfferNeed backpackOffer,
        WindowsController windows,
        LocalizationManager texts
    )
    {
        (_backpacks, _items, _body, _watches, _lootboxes, _shop) = (backpacks, items, body, watches, lootboxes, shop);
        (_dublons, _perks, _addExperience, _addQuantityExperience) = (
            dublons,
            perks,
            addExperience,
            addQuantityExperience
        );
        (_statisticsAdd, _statisticsSet, _addItemMessage, _itemsRefresh, _analytics) = (
            statisticsAdd,
            statisticsSet,
            addItemMessage,
            itemsRefresh,
            analytics
        );
        (_alerts, _backpackOffer, _windows, _texts) = (alerts, backpackOffer, windows, texts);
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
        {
            foreach (var line in all.Where(line => !string.IsNullOrEmpty(line.Uid) && line.Quantity != 0))
            {
                _toMail[line.Uid] = _toMail.GetValueOrDefault(line.Uid) + line.Quantity;
                line.Quantity = 0;
            }
            ToMail(request, () => request.OnSpaceEnough?.Invoke(false));
        }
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
        _itemsRefresh.Fire();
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
                line.Quantity = AddItemInBackpack(
                    _backpacks.GetLargeBackpack(),
                    line.Uid,
                    line.Quantity,
                    line.Durability,
                    request.Placement
                );
        }
        var fitted = true;
        foreach (var line in lines)
        {
            if (string.IsNullOrEmpty(line.Uid))
                continue;
            fitted &= line.Quantity == 0;
            if (line.ShadowQuantity != line.Quantity)
                Report(line.Uid, line.ShadowQuantity - line.Quantity, request);
        }
        return fitted;
    }

    private void Report(string uid, int count, AddItemData request)
    {
        _statisticsAdd.Fire("item.add." + uid, count);
        _statisticsAdd.Fire("achi.collect." + uid, count);
        if (!request.NoMessageOnScreen)
            _addItemMessage.Fire(new ThingType(uid), count);
        _analytics.GetItem(request.Placement, uid, count);
        _analytics.ResourcesGet(uid, count);
    }

    /// <summary>Gives one line: a special uid to its service, anything else into the container. Answers the units that did not fit.</summary>
    private int AddItemInBackpack(StackContainer container, string uid, int count, int durability, string placement)
    {
        if (count == 0)
            return 0;
        if (uid == KnownItems.Watch)
            _watches.Value.Add(count);
        else if (uid == KnownItems.Dublon)
            _dublons.DublonAdd.Fire(count, placement);
        else if (uid == KnownItems.LevelUp)
            for (var i = 0; i < count; i++)
                _addExperience.Fire(ExpType.LevelUp);
        else if (uid == KnownItems.Experience)
            _addQuantityExperience.Fire(count);
        else if (
            uid is KnownItems.BigBackpack or KnownItems.SmallBackpack
            && _items.All.GetValueOrDefault(uid) is { } backpack
            && _body.DistributionItemOnBelt(backpack, 0, placement)
        )
        {
            // Worn in the belt's backpack slot, whatever the count; one the body refuses is stacked as an item.
        }
        else if (IsPerk(uid))
            _perks.Fire(count, placement);
        else if (_lootboxes.Value.IsItemLootbox(uid))
            _lootboxes.Value.AddLootbox(uid, count);
        else if (!GiveSuperBox(uid, count))
            return Put(container, uid, count, durability);
        return 0;
    }

    private static int Put(StackContainer container, string uid, int count, int durability)
    {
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

    /// <summary>A uid that the table does not hold is no perk.</summary>
    private bool IsPerk(string uid) => _items.All.GetValueOrDefault(uid)?.Kind == ThingClass.Perk;

    /// <summary>A super box goes to the mail, and a popup says so.</summary>
    private bool GiveSuperBox(string uid, int count)
    {
        if (_items.All.GetValueOrDefault(uid)?.Kind != ThingClass.SuperBox)
            return false;
        SendToMail(new ItemsForAdd(uid, count, 0));
        ShowSendMailWindow("gatchbox", null);
        return true;
    }

    /// <summary>
    /// Mails what found no room. The popup names it with its count and says where it went, for the picture alone did not
    /// tell the player what was won or where it is; the count stays even for one, since when part of a reward found room
    /// the name alone read as if all of it had gone to the mail.
    /// </summary>
    private void ToMail(AddItemData request, Action onClose)
    {
        if (_toMail.Count == 0)
            return;
        var mailed = _toMail.Select(pair => new ItemForAdd(pair.Key, pair.Value)).ToList();
        // The quest prize says what of it waits in the mail.
        request.Mailed.AddRange(mailed);
        var names = string.Join(
            ", ",
            mailed.Where(line => line.Quantity > 0).Select(line => $"{_texts.Get(line.Uid + ".Name")} ×{line.Quantity}")
        );
        SendToMail(new ItemsForAdd(mailed));
        ShowSendMailWindow("Offer_chest_04", onClose, _texts.GetText("Mail.SentForLackOfRoom", names));
        _toMail.Clear();
    }

    private void SendToMail(ItemsForAdd items) => _shop.Value.GiveReward(items, "add_items");

    /// <summary>The popup of a reward, whose OK runs <paramref name="onClose"/> once it has closed.</summary>
    private void ShowSendMailWindow(string spriteName, Action? onClose, string description = "") =>
        _windows
            .Window<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>()
            .Fire(
                new()
                {
                    Type = AdvancedShopPurchasePopupType.Reward,
                    Icon = spriteName,
                    Description = description,
                    OnClose = onClose,
                }
            );

    /// <summary>Tells the statistics how much of each item the backpacks hold.</summary>
    private void FillAvailableForStatistics()
    {
        foreach (var cell in _backpacks.GetLargeBackpack().Storage.Cells)
            if (cell.Thing is { } item)
                _statisticsSet.Fire("resource.available." + item.Uid.Uid, cell.Quantity);
    }

    private void OnRemoveItem(string uid, int quantity, string placement)
    {
        _backpacks.GetLargeBackpack().Remove(new ThingType(uid), quantity);
        FillAvailableForStatistics();
        _itemsRefresh.Fire();
    }
}
