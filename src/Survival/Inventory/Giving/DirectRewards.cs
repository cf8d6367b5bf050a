using Survival.Core;
using Survival.Progression;
using Survival.Shop;
using Survival.Ui;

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
    WindowsController windows,
    LocalizationManager texts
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
        else if (IsPerk(uid))
            perks.Fire(count, placement);
        else if (lootboxes.Value.IsItemLootbox(uid))
            lootboxes.Value.AddLootbox(uid, count);
        else if (!GiveSuperBox(uid, count))
            return false;
        return true;
    }

    /// <summary>A uid that the table does not hold is no perk.</summary>
    public bool IsPerk(string uid) => items.All.GetValueOrDefault(uid)?.Kind == ThingClass.Perk;

    /// <summary>A super box goes to the mail, and a popup says so.</summary>
    public bool GiveSuperBox(string uid, int count)
    {
        if (items.All.GetValueOrDefault(uid)?.Kind != ThingClass.SuperBox)
            return false;
        Mail(new ItemsForAdd(uid, count), "gatchbox", null);
        return true;
    }

    /// <summary>Sends the lines to the in-game mail and says so in a popup.</summary>
    public void Mail(ItemsForAdd lines, string icon, Action? onClose)
    {
        SendToMail(lines);
        ShowSendMailWindow(icon, onClose);
    }

    /// <summary>
    /// Mails what found no room in the inventory; the popup names it with its count and says where it went, for the
    /// picture alone does not tell the player what was won or where it is. The count stays even for one: when part of
    /// a reward found room, the name alone read as if all of it had gone to the mail.
    /// </summary>
    public void MailForLackOfRoom(ItemsForAdd lines, string icon, Action? onClose)
    {
        var names = string.Join(
            ", ",
            lines
                .Items.Where(line => line.Quantity > 0)
                .Select(line => $"{texts.Get(line.Uid + ".Name")} ×{line.Quantity}")
        );
        SendToMail(lines);
        ShowSendMailWindow(icon, onClose, texts.GetText("Mail.SentForLackOfRoom", names));
    }

    public void SendToMail(ItemsForAdd lines) => shop.Value.GiveReward(lines, "add_items");

    /// <summary>The popup of a reward, whose OK runs <paramref name="onClose"/> once it has closed.</summary>
    public void ShowSendMailWindow(string icon, Action? onClose, string description = "") =>
        windows
            .Window<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>()
            .Fire(
                new()
                {
                    Type = AdvancedShopPurchasePopupType.Reward,
                    Icon = icon,
                    Description = description,
                    OnClose = onClose,
                }
            );
}
