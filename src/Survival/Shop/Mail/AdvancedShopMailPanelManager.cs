/*
 * Lists the stored mail in a popup and hands out one message at a time. CreateCells takes the mail
 * manager's live list, sorts and prunes it in place and has the view draw a row for each entry. A
 * row number, an index into _messages and an index given to the mail manager therefore mean the
 * same message. Filters hide rows but do not renumber them, and the rows are rebuilt after each
 * take because the positions may have moved.
 */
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
    private List<MailMessage> _messages = [];
    private AdvancedShopFilterName _currentFilter = AdvancedShopFilterName.All;

    public void Open(bool value) => view.SetInterfaceCanvas(value);

    public override void Listen()
    {
        // Rows come first because the view's Listen wires just the rows that exist by then. That
        // call also runs OnFilter with the filter chosen last.
        CreateCells();
        view.Listen(OnTake, OnFilter, OnClose);
        statistics.Fire("mail.panel.open", 1);
    }

    private void CreateCells()
    {
        _messages = mail.GetMessages();
        // Sorts by running number, highest first: 3, 0, 7 becomes 7, 3, 0. List.Sort is not
        // stable, so messages that share the number 0 may change places among themselves.
        _messages.Sort();
        // Done on the live list, so messages with unknown items leave the mail itself and are gone
        // from storage at its next save. Filtering a copy instead would shift the indices that the
        // mail manager is given.
        _messages.RemoveAll(message => !items.Contains(message.Item));
        view.ShowEmptyMail(_messages.Count == 0);
        foreach (var message in _messages)
        {
            message.ItemFromDb = items.Get(message.Item);
            message.Name = localization.Get(
                message.ItemFromDb?.Kind == ThingClass.LootBox
                    ? helper.GetIapItem($"{message.Item}.1").Header
                    : $"{message.Item}.Name"
            );
        }
        view.CreateCells(_messages);
        // Needed after each rebuild, since the view has just made the row of every message
        // visible.
        ApplyFilter();
    }

    private void ApplyFilter()
    {
        foreach (var (index, message) in _messages.Index())
            view.ShowCell(index, IsMessageInFilter(_currentFilter, message));
    }

    private void OnTake(int index)
    {
        // Surplus rows are hidden and not removed, so an index can lie past the end of the list.
        if (index >= _messages.Count)
            return;
        var message = _messages[index];
        switch (message.ItemFromDb?.Kind)
        {
            case ThingClass.SuperBox:
                windows.Open<SuperboxManagerBase, SuperboxWindowValue>(new(TypeSuperbox.Free, message.Item));
                // One box is opened at a time: removing the whole message would lose every other box it holds.
                mail.RemoveLootBox(message.Item);
                CreateCells();
                break;
            case ThingClass.LootBox:
                // Nothing is taken off the mail here, unlike for a superbox; the list is then read
                // again as the buyer left it.
                lootboxes.BuyLootBox($"{message.Item}.1");
                CreateCells();
                break;
            default:
                TakeItem(index, message);
                break;
        }
    }

    /// <summary>
    /// The message stays in the mail until the inventory answers, and just what found room is taken
    /// off: 20 added out of 50 leaves 30. The placement tells where the item came from:
    /// "Quest.Inventory" becomes "Quest.Mail", and "Shop" becomes "From_mail.Shop".
    /// </summary>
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
                    // Rebuilt so that the row names what is left: unrefreshed, it goes on naming the whole stack.
                    CreateCells();
                    view.ShowInventoryFull(index);
                },
            }
        );

    private void OnFilter(AdvancedShopFilterName name)
    {
        _currentFilter = name;
        ApplyFilter();
    }

    private void OnClose() => back.Fire();

    /// <summary>
    /// Boxes, and messages whose item was not found, belong to no group and pass only under All,
    /// which falls to the last arm.
    /// </summary>
    public static bool IsMessageInFilter(AdvancedShopFilterName filter, MailMessage message) =>
        (filter, message.ItemFromDb?.Kind) switch
        {
            (AdvancedShopFilterName.Weapon, var kind) => kind
                is ThingClass.Weapon
                    or ThingClass.LongrangedWeapon
                    or ThingClass.ThrowingWeapon,
            (AdvancedShopFilterName.Equipment, var kind) => kind
                is ThingClass.Hat
                    or ThingClass.Cape
                    or ThingClass.Pants
                    or ThingClass.Boots
                    or ThingClass.Backpack,
            (AdvancedShopFilterName.Consumables, var kind) => kind is ThingClass.Consumable,
            (AdvancedShopFilterName.Resources, var kind) => kind is ThingClass.Resources or ThingClass.Fuel,
            _ => true,
        };
}
