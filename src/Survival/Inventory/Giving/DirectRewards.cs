namespace Survival.Inventory;

/// <summary>Routes the rewards that never lie in a cell to their own services.</summary>
public sealed class DirectRewards(
    Items items,
    Lazy<WatchManager> watches,
    DublonSignals dublons,
    AddExperience addExperience,
    AddQuantityExperience addQuantityExperience,
    BodyPlacement body,
    PerkAddSignal perks,
    Lazy<LootboxBuyManager> lootboxes,
    Lazy<AdvancedShopBuyer> shop,
    WindowsController windows
)
{
    /// <summary>False for an ordinary item, which the caller stacks itself.</summary>
    public bool TryGive(string uid, int count, string placement)
    {
        var item = items.All.GetValueOrDefault(uid);
        if (uid == KnownItems.Watch)
            watches.Value.Add(count);
        else if (uid == KnownItems.Dublon)
            dublons.DublonAdd.Fire(count, placement);
        else if (uid == KnownItems.LevelUp)
            for (var i = 0; i < count; i++)
                addExperience.Fire(ExpType.LevelUp);
        else if (uid == KnownItems.Experience)
            addQuantityExperience.Fire(count);
        else if (uid is KnownItems.BigBackpack or KnownItems.SmallBackpack)
            return item is not null && body.DistributionItemOnBelt(item, 0, placement);
        else if (item?.Kind == ThingClass.Perk)
            perks.Fire(count, placement);
        else if (lootboxes.Value.IsItemLootbox(uid))
            lootboxes.Value.AddLootbox(uid, count);
        else if (item?.Kind == ThingClass.SuperBox)
            Mail(new ItemsForAdd(uid, count), "gatchbox", null);
        else
            return false;
        return true;
    }

    /// <summary>Sends the lines to the in-game mail and says so in a popup.</summary>
    public void Mail(ItemsForAdd lines, string icon, Action? onClose)
    {
        shop.Value.GiveReward(lines, "add_items");
        windows
            .Window<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>()
            .Fire(
                new()
                {
                    Type = AdvancedShopPurchasePopupType.Reward,
                    Icon = icon,
                    OnClose = onClose,
                }
            );
    }
}
