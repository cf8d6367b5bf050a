using Survival.Ui;

namespace Survival.Shop;

/// <summary>The window of the offers on show, one at a time. It follows the set from the scene's start.</summary>
public sealed class TimeOfferManager(
    TimeOfferWindow window,
    TimeOfferSet timeOfferSet,
    OnBack onBack,
    TimeOfferPurchaseService purchaseService
) : AbstractWindowManager(window), IPopUp, IInitializable, IDisposable
{
    public void Initialize()
    {
        window.Init();
        timeOfferSet.OnAddOffer += window.OnAddOffer;
        timeOfferSet.OnRemoveOffer += window.OnRemoveOffer;
        timeOfferSet.CurrentOffer.Update += window.OnChangeOffer;
    }

    public void Dispose()
    {
        timeOfferSet.OnAddOffer -= window.OnAddOffer;
        timeOfferSet.OnRemoveOffer -= window.OnRemoveOffer;
        timeOfferSet.CurrentOffer.Update -= window.OnChangeOffer;
    }

    public override void Listen()
    {
        window._switchBar.Listen(OnSelectOffer);
        (window._onBuy, window._onClose) = (OnBuy, OnClose);
    }

    public void OnSelectOffer(string uid) => timeOfferSet.SetCurrent(uid);

    /// <summary>
    /// A successful purchase closes the window once: here while an offer is still on show, or by itself when it took
    /// the last one off the show.
    /// </summary>
    public void OnBuy(string uid)
    {
        if (timeOfferSet.Offers.FirstOrDefault(offer => offer.Settings.Uid == uid) is not { } offer)
            return;
        purchaseService.BuyOffer(
            offer,
            () =>
            {
                if (timeOfferSet.Offers.Count > 0)
                    OnClose();
            }
        );
    }

    public void OnClose() => onBack.Fire();
}
