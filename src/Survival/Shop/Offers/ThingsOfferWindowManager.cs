using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The offered product and where the need for it arose.</summary>
public sealed record ThingsOfferWindowValue(string PurchaseUId, string Placement);

/// <summary>Offers a pack or a lootbox with the ingredients that the player lacks.</summary>
public sealed class ThingsOfferWindowManager(
    ThingsOfferWindowView view,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    LootBoxItems lootBoxItems,
    Lazy<LootboxBuyManager> lootboxes,
    VavizavidIvur analytics,
    OnBack back,
    OfferReason reason
) : AbstractWindowManager(view), IPopUp, IOpen<ThingsOfferWindowValue>
{
    private ThingsOfferWindowValue _value = new("", "");

    private bool IsLootbox => helper.GetIapItem(_value.PurchaseUId).Type == IAPsType.LootBox;

    public void Open(ThingsOfferWindowValue value)
    {
        _value = value;
        analytics.OfferShowedManyThings(value.PurchaseUId);
        view.Set(helper, value.PurchaseUId);
        view.SetReason(reason.Take());
        view.SetItems(
            IsLootbox ? lootBoxItems.GetLootBoxItemsByUid(value.PurchaseUId) : helper.GetItemRewards(value.PurchaseUId)
        );
    }

    public override void Listen() => view.Listen(OnBuy, back.Fire);

    private void OnBuy()
    {
        back.Fire();
        if (IsLootbox)
            lootboxes.Value.Buy(_value.PurchaseUId);
        else
            shop.Buy(_value.PurchaseUId, "thing_offer_from." + _value.Placement, null);
    }
}

/// <summary>The offer of missing things.</summary>
public sealed class ThingsOfferWindowView : ShopOfferWindow;
