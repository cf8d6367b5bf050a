namespace Survival.Inventory;

/// <summary>A request to give the player items, carried by <see cref="AddItemGroup"/> and answered inside the fire call.</summary>
public sealed class AddItemData(ItemsForAdd items)
{
    public AddItemData()
        : this(new ItemsForAdd()) { }

    public AddItemData(string uid, int quantity, int durability = 0, bool sendToMail = false)
        : this(new ItemsForAdd(uid, quantity, durability)) => IfNotEnoughPlaceThenSendToMail = sendToMail;

    public AddItemData(Item item, int quantity, bool sendToMail = false)
        : this(item.Uid.Uid, quantity, 0, sendToMail) { }

    public AddItemData(Cell? cell)
        : this() => Items.Put(cell);

    public AddItemData(List<ItemForAdd> items)
        : this(new ItemsForAdd(items)) { }

    public AddItemData(Cell[] cells)
        : this(new ItemsForAdd(cells)) { }

    public ItemsForAdd Items = items;

    /// <summary>True when everything was placed; false, once the popup closes, when the rest went to the mail.</summary>
    public Action<bool>? OnSpaceEnough;

    /// <summary>Called with what did go in when the rest neither fits nor is mailed.</summary>
    public Action<ItemsForAdd>? NoSpace;

    /// <summary>What found no room and went to the mail, set as the request is answered.</summary>
    public readonly List<ItemForAdd> Mailed = [];

    public string Placement = "Unknown";
    public bool IfNotEnoughPlaceThenSendToMail;
    public bool NoMessageOnScreen;
}
