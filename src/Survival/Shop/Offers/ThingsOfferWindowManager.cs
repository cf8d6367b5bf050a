using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The offered product and where the need for it arose.</summary>
public sealed record ThingsOfferWindowValue(string PurchaseUId, string Placement);

/// <summary>Buys the offered product: a box through the box buyer, anything else through the shop.</summary>
public sealed class ThingsOfferManager(
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    Lazy<AdvancedShopLootBoxesBuyer> lootboxes
)
{
    public bool IsLootbox(string purchaseUid) => helper.GetIapItem(purchaseUid).Type == IAPsType.LootBox;

    public void BuyOffer(string purchaseUid, string placement)
    {
        // A box is bought as its kind's first bundle, whichever of them the window showed.
        if (IsLootbox(purchaseUid))
            lootboxes.Value.BuyLootBox(purchaseUid, 0);
        else
            shop.Buy(purchaseUid, "thing_offer_from." + placement, null);
    }

    /// <summary>Closing the offer changes nothing.</summary>
    public void CloseOffer(string purchaseUid) { }
}

/// <summary>Offers a pack or a lootbox with the ingredients that the player lacks.</summary>
public sealed class ThingsOfferWindowManager(
    ThingsOfferWindowView view,
    AdvancedShopHelper helper,
    ThingsOfferManager offers,
    LootBoxItems lootBoxItems,
    VavizavidIvur analytics,
    OnBack back,
    OfferReason reason
) : AbstractWindowManager(view), IPopUp, IOpen<ThingsOfferWindowValue>
{
    private ThingsOfferWindowValue _value = new("", "");

    public void Open(ThingsOfferWindowValue value)
    {
        _value = value;
        analytics.OfferShowedManyThings(value.PurchaseUId);
        view.Set(helper, value.PurchaseUId);
        view.SetReason(reason.Take());
        view.SetBlock(helper.GetIapItem(value.PurchaseUId).Type, GetRewards(value.PurchaseUId));
    }

    public override void Listen() => view.Listen(OnBuy, OnClose);

    /// <summary>A box shows its possible prizes, anything else the rewards of its row.</summary>
    public List<ItemForAdd> GetRewards(string purchaseUid) =>
        offers.IsLootbox(purchaseUid)
            ? lootBoxItems.GetLootBoxItemsByUid(purchaseUid)
            : helper.GetItemRewards(purchaseUid);

    public void OnBuy()
    {
        back.Fire();
        offers.BuyOffer(_value.PurchaseUId, _value.Placement);
    }

    public void OnClose()
    {
        back.Fire();
        offers.CloseOffer(_value.PurchaseUId);
    }
}

/// <summary>The offer of missing things: its goods in the block of their kind of product.</summary>
public sealed class ThingsOfferWindowView : ShopOfferWindow
{
    private readonly List<AbstractThingsOfferWindowBlock> _blocks =
    [
        new ThingsOfferWindowPurchaseBlock(),
        new ThingsOfferWindowLootBoxBlock(),
    ];

    public ThingsOfferWindowView() => Goods.With([.. _blocks]);

    /// <summary>Shows the goods in the block of the kind; a kind without a block shows none.</summary>
    public void SetBlock(IAPsType type, List<ItemForAdd> items)
    {
        foreach (var block in _blocks)
        {
            block.Visible = block.Type == type;
            if (block.Visible)
                block.Set(items);
        }
    }
}

/// <summary>The goods of one kind of product, in item slots.</summary>
public abstract class AbstractThingsOfferWindowBlock : Column
{
    protected AbstractThingsOfferWindowBlock() => this.Centered().With(Slots).Hidden();

    public abstract IAPsType Type { get; }

    protected ShopSlots Slots { get; } = new(6, 6);

    public abstract void Set(List<ItemForAdd> items);
}

/// <summary>A pack's rewards in a row, or two rows for three or four.</summary>
public sealed class ThingsOfferWindowPurchaseBlock : AbstractThingsOfferWindowBlock
{
    public override IAPsType Type => IAPsType.Purchase;

    // Three or four stand two to a row, as in the shop's big cells.
    public override void Set(List<ItemForAdd> items) =>
        Slots.Set(items, items.Count is 3 or 4 ? 2 : Math.Clamp(items.Count, 1, 6));
}

/// <summary>A box's possible prizes: six slots, the last counting those not shown.</summary>
public sealed class ThingsOfferWindowLootBoxBlock : AbstractThingsOfferWindowBlock
{
    public override IAPsType Type => IAPsType.LootBox;

    public override void Set(List<ItemForAdd> items) => Slots.SetSlotsWithAdditionalCount(items);
}
