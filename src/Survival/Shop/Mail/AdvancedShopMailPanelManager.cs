using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The kinds of message that the mail can be narrowed to.</summary>
public enum AdvancedShopFilterName
{
    All,
    Weapon,
    Equipment,
    Consumables,
    Resources,
}

/// <summary>Lists the mail and hands out each message: an item to the inventory, a box to its own window.</summary>
public sealed class AdvancedShopMailPanelManager(
    AdvancedShopMailPanelView view,
    MailManager mail,
    LocalizationManager localization,
    Items items,
    WindowsController windows,
    AdvancedShopHelper helper,
    AdvancedShopLootBoxesBuyer lootboxes,
    AddItemGroup addItems,
    OnBack back,
    StatisticsAdd statistics
) : AbstractWindowManager(view), IPopUp, IOpen<bool>
{
    public static bool IsMessageInFilter(AdvancedShopFilterName filter, ThingClass kind) =>
        filter switch
        {
            AdvancedShopFilterName.Weapon => kind
                is ThingClass.Weapon
                    or ThingClass.LongrangedWeapon
                    or ThingClass.ThrowingWeapon,
            AdvancedShopFilterName.Equipment => kind
                is ThingClass.Hat
                    or ThingClass.Cape
                    or ThingClass.Pants
                    or ThingClass.Boots
                    or ThingClass.Backpack,
            AdvancedShopFilterName.Consumables => kind is ThingClass.Consumable,
            AdvancedShopFilterName.Resources => kind is ThingClass.Resources or ThingClass.Fuel,
            _ => true,
        };

    // The view finds the topmost canvas itself, so it needs no word on whether another window is open.
    public void Open(bool overWindow) { }

    public override void Listen()
    {
        view.Listen(_ => CreateCells(), back.Fire);
        CreateCells();
        statistics.Fire("mail.panel.open", 1);
    }

    private void CreateCells()
    {
        var messages = mail.GetMessages();
        messages.RemoveAll(message => !items.Contains(message.Item));
        messages.Sort();
        view.Reset(messages.Count == 0);
        foreach (var message in messages)
            if ((message.ItemFromDb = items.Get(message.Item)) is { } item)
                message.Name = NameOf(item);
        foreach (var (index, message) in messages.Index())
            if (message.ItemFromDb is { } item && IsMessageInFilter(view.LastName, item.Kind))
                view.AddCell(index, item, message.Name, message.Quantity, () => OnTake(index, message, item));
    }

    private string NameOf(Item item) =>
        localization.Get(
            item.Kind == ThingClass.LootBox ? helper.GetIapItem($"{item.Uid}.1").Header : $"{item.Uid}.Name"
        );

    private void OnTake(int index, MailMessage message, Item item)
    {
        switch (item.Kind)
        {
            case ThingClass.SuperBox:
                windows.Open<SuperboxManagerBase, SuperboxWindowValue>(new(TypeSuperbox.Free, message.Item));
                // One box is opened at a time: taking the whole message would lose every other box it holds.
                mail.RemoveLootBox(message.Item);
                CreateCells();
                break;
            case ThingClass.LootBox:
                lootboxes.BuyLootBox($"{message.Item}.1");
                CreateCells();
                break;
            default:
                TakeItem(index, message);
                break;
        }
    }

    private void TakeItem(int index, MailMessage message) =>
        addItems.Fire(
            new(message.Item, message.Quantity)
            {
                Placement = message.Placement.StartsWith("Quest", StringComparison.Ordinal)
                    ? message.Placement.Replace(".Inventory", ".Mail")
                    : "From_mail." + message.Placement,
                OnSpaceEnough = _ =>
                {
                    mail.RemoveMessage(index);
                    CreateCells();
                },
                NoSpace = added =>
                {
                    added.Items.ForEach(line => mail.RemoveFromMessage(index, line));
                    CreateCells();
                    view.ShowInventoryFull(index);
                },
            }
        );
}
