namespace Survival.Shop;

/// <summary>The window of the offers on show, one at a time.</summary>
public sealed class TimeOfferManager(
    TimeOfferWindow view,
    TimeOfferSet shown,
    OnBack back,
    TimeOfferPurchaseService purchases,
    AdvancedShopHelper helper,
    WindowsController windows
) : AbstractWindowManager(view), IPopUp, ITickable
{
    private bool _isListening;
    private (TimeOfferState? Offer, int Count, int Limit) _drawn;

    private TimeOfferState? Current => shown.Find(shown.CurrentOffer.Value?.Uid ?? "") ?? shown.Offers.FirstOrDefault();

    public override void Listen()
    {
        (_isListening, _drawn) = (true, default);
        view.Listen(shown.SetCurrent, OnBuy, back.Fire);
        Draw();
    }

    public override void Unlisten()
    {
        _isListening = false;
        base.Unlisten();
    }

    public void Tick()
    {
        if (!_isListening)
            return;
        if (Current is null)
            back.Fire();
        else
            Draw();
    }

    private void Draw()
    {
        if (Current is not { } offer)
            return;
        view.SetTimeLeft((int)offer.ObservableShowTime.Value);
        var wanted = (offer, shown.Offers.Count, offer.ObservableLimit.Value);
        if (_drawn == wanted)
            return;
        _drawn = wanted;
        var product = offer.Settings.UidShop;
        view.SetTabs(shown.Offers, offer.Uid, other => helper.GetDiscount(other.Settings.UidShop));
        view.SetOffer(offer, helper.GetIapItem(product)?.Header ?? "", helper.GetItemRewards(product));
        view.SetPrice(helper.GetPrice(product), helper.GetOldPrice(product), helper.GetDiscount(product));
    }

    private void OnBuy()
    {
        if (Current is { } offer)
            purchases.BuyOffer(
                offer,
                () =>
                {
                    if (windows.CurrentWindow == this)
                        back.Fire();
                }
            );
    }
}
