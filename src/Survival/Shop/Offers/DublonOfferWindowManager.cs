using System.Globalization;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The coin pack to offer, where the coins ran short, and what follows its purchase.</summary>
public sealed class DublonOfferWindowValue
{
    public string PurchaseUid = "";
    public Action? OnSuccessfulBuy;
    public string Placement = "";
}

/// <summary>The coin offers that have been bought, and are not made again.</summary>
public sealed class AlreadyPurchasedDublonOffers
{
    public List<string> Purchased = [];
}

/// <summary>Offers a pack of coins to a player who is short of them.</summary>
public sealed class DublonOfferWindowManager(
    DublonOfferWindowView view,
    MarketProxy market,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    VavizavidIvur analytics,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<DublonOfferWindowValue>
{
    public DublonOfferWindowValue CurrOfferValue = new();

    public void Open(DublonOfferWindowValue value)
    {
        CurrOfferValue = value;
        analytics.OfferShowedDublons(value.PurchaseUid, value.Placement);
        Set();
    }

    public void Set()
    {
        var uid = CurrOfferValue.PurchaseUid;
        view.SetPrice(market.Price(uid), helper.GetOldPrice(uid), helper.GetDiscount(uid));
        view.SetHeader(helper.GetHeader(uid));
        view.SetCoins(helper.GetRewards(uid)[0].Amount);
    }

    public override void Listen() => view.Listen(OnBuy, OnClose);

    public void OnBuy() => shop.Buy(CurrOfferValue.PurchaseUid, "Dublon_Offer", OnEnd);

    private void OnEnd(Response response)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        CurrOfferValue.OnSuccessfulBuy?.Invoke();
        OnClose();
    }

    public void OnClose() => back.Fire();
}

/// <summary>The offer of coins: the pack's header, its number of coins and its price.</summary>
public sealed class DublonOfferWindowView : FramedPopup
{
    private readonly UISimpleButton _closeButton;
    private readonly ShopPriceButton _buyButton = new();
    private readonly AdvancedShopPriceWithDiscount _price;
    private readonly Label _coinsCount = Labels.Display();
    private readonly Label _header;

    public DublonOfferWindowView()
    {
        (_closeButton, _header) = (Frame.Close, Frame.Title);
        _price = _buyButton.Price;
        // The window's own picture of a chest of coins.
        Frame.With(Parts.Showcase(new Image("ProductCoins4", Sizes.Picture)), _coinsCount, Buttons.Row(_buyButton));
    }

    public void Listen(Action onBuy, Action onClose)
    {
        _buyButton.Listen(onBuy);
        _closeButton.Listen(onClose);
    }

    public void SetPrice(string price, string oldPrice, int discount) => _price.Set(new(price, oldPrice, discount));

    public void SetHeader(string header) => _header.Text = header;

    public void SetCoins(int coins) => _coinsCount.Text = coins.ToString(CultureInfo.InvariantCulture);
}
