using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The coin pack to offer, where the coins ran short, and what follows its purchase.</summary>
public sealed class DublonOfferWindowValue
{
    public string PurchaseUid { get; init; } = "";
    public string Placement { get; init; } = "";
    public Action? OnSuccessfulBuy { get; init; }
}

/// <summary>The coin offers that have been bought, and are not made again.</summary>
public sealed class AlreadyPurchasedDublonOffers
{
    public List<string> Purchased = [];
}

/// <summary>Offers a pack of coins to a player who is short of them.</summary>
public sealed class DublonOfferWindowManager(
    DublonOfferWindowView view,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    VavizavidIvur analytics,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<DublonOfferWindowValue>
{
    public DublonOfferWindowValue CurrOfferValue { get; private set; } = new();

    public void Open(DublonOfferWindowValue value)
    {
        CurrOfferValue = value;
        analytics.OfferShowedDublons(value.PurchaseUid, value.Placement);
        view.Set(helper, value.PurchaseUid);
        view.SetAmount(helper.GetQuantity(value.PurchaseUid));
    }

    public override void Listen() =>
        view.Listen(() => shop.Buy(CurrOfferValue.PurchaseUid, "Dublon_Offer", OnEnd), back.Fire);

    private void OnEnd(Response response)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        CurrOfferValue.OnSuccessfulBuy?.Invoke();
        back.Fire();
    }
}

/// <summary>The offer of coins.</summary>
public sealed class DublonOfferWindowView : ShopOfferWindow;
