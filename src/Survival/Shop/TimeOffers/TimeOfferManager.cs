using Survival.Ui;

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
        view.Listen(OnSelectOffer, OnBuy, OnClose);
        Draw();
    }

    public void OnSelectOffer(string uid) => shown.SetCurrent(uid);

    /// <summary>A successful purchase closes the window once: here, or by itself when it took the last offer.</summary>
    public void OnBuy(string uid)
    {
        if (shown.Find(uid) is { } offer)
            purchases.BuyOffer(
                offer,
                () =>
                {
                    if (windows.CurrentWindow == this)
                        OnClose();
                }
            );
    }

    public void OnClose() => back.Fire();

    public override void Unlisten()
    {
        _isListening = false;
        base.Unlisten();
    }

    public void Tick()
    {
        if (!_isListening)
            return;
        if (Current is not { } offer)
            OnClose();
        else
        {
            // The offer shown ran out: the first one still on show takes its place.
            if (shown.CurrentOffer.Value?.Uid != offer.Uid)
                OnSelectOffer(offer.Uid);
            Draw();
        }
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
}
