namespace Survival.Shop;

/// <summary>Sells a pack of food, water and bandages to a player who has run out.</summary>
public sealed class FoodOfferWindowManager(
    FoodOfferWindowView view,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    OnBack back,
    VavizavidIvur analytics
) : AbstractWindowManager(view), IPopUp
{
    public const string IAPUid = "Resources_offer_lack";

    public override void Show()
    {
        base.Show();
        analytics.OfferShowed(IAPUid);
    }

    public override void Listen()
    {
        view.Listen(() => shop.Buy(IAPUid, IAPUid, OnBuyResult), back.Fire);
        view.Set(helper.GetIapItem(IAPUid)?.Header ?? "", helper.GetItemRewards(IAPUid), helper.GetPrice(IAPUid));
    }

    private void OnBuyResult(Response response)
    {
        if (MarketResponse.IsSuccess(response))
            back.Fire();
    }
}

/// <summary>The food pack's contents and its price.</summary>
public sealed class FoodOfferWindowView : FramedPopup
{
    private readonly RewardsGrid _slots = new();
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");

    public FoodOfferWindowView() =>
        Frame.With(Labels.Body("Offer.Food.Description").Centered(), _slots, Buttons.Row(_buy));

    public void Listen(Action onBuy, Action onClose)
    {
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }

    public void Set(string headerKey, IEnumerable<ItemForAdd> rewards, string price)
    {
        Frame.Title.Localize(headerKey);
        _slots.Set(rewards);
        _buy.Caption.Text = price;
    }
}
