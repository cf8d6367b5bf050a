namespace Survival.Inventory;

/// <summary>One line of a request. The give path overwrites <see cref="Quantity"/> with what did not fit.</summary>
public sealed class ItemForAdd
{
    public ItemForAdd() { }

    public ItemForAdd(string uid, int quantity, int durability = 0) =>
        (Uid, Quantity, Durability) = (uid, quantity, durability);

    public ItemForAdd(string uid, int quantity, string icon)
        : this(uid, quantity) => Icon = icon;

    public ItemForAdd(Item item, int quantity)
        : this(item.Uid.Uid, quantity, item.Durability) => Icon = item.Icon;

    public string Uid = "";
    public int Quantity;

    /// <summary>0 means the item's full durability.</summary>
    public int Durability;
    public string Icon = "";

    /// <summary>The amount that was asked for, kept by the give path.</summary>
    public int ShadowQuantity;
}
