using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Sells map energy: a full bar for coins, or some for a video.</summary>
public sealed class GlobalMapEnergyOfferWindowManager(
    GlobalMapEnergyOfferWindowView view,
    EnergySystem energy,
    OnBack onBack,
    DublonSignals dublons,
    AdvertiseShow adverts,
    EnergyPurchaseData offer,
    PlayerManager player
) : AbstractWindowManager(view), IPopUp
{
    private int Missing => (int)(energy.MaxAmount - energy.CurrAmount);

    public override void Listen()
    {
        view.SetOffer(offer, player.GetPlayerJson().Dublon, canRefill: Missing > 0);
        view.Listen(() => OnPurchaseAll(offer.EnergyPurchaseAll), () => OnWatchAdd(offer.EnergyRewardForAd), OnClose);
    }

    /// <summary>A full bar is not sold again: with nothing missing, the coins would buy nothing.</summary>
    public void OnPurchaseAll(EnergyPurchaseAll purchase)
    {
        if (Missing > 0)
            dublons.DublonSubtract.Fire(purchase.Coast, () => OnSuccessBuy(Missing), null, purchase.AnalyticReport);
    }

    public void OnWatchAdd(EnergyRewardForAd reward) =>
        adverts.ShowVideo(
            reward.AnalyticReport,
            watched =>
            {
                if (watched == Result.Success)
                    OnSuccessBuy(reward.Amount);
            }
        );

    public void OnSuccessBuy(int energyAmount)
    {
        energy.AddEnergy(energyAmount);
        OnClose();
    }

    public void OnClose() => onBack.Fire();
}

public sealed class GlobalMapEnergyOfferWindowView : FramedPopup
{
    public const string DUBLONS_INFO_LOCALIZATION = "EnergyOffer.DublonAmountInfo";

    private readonly UISimpleButton _purchaseAll = Buttons.Price();
    private readonly UISimpleButton _watchAd = Buttons.Video();
    private readonly Label _videoAmount = Labels.Heading().Centered();
    private readonly Label _balance = Labels.Muted().Centered();

    public GlobalMapEnergyOfferWindowView()
        : base("EnergyOffer.Header") =>
        Frame.With(
            Labels.Body("EnergyOffer.Description").Centered(),
            new Row(Gap.Medium)
            {
                Offer(_videoAmount, _watchAd),
                Offer(Labels.Heading("EnergyOffer.Full").Centered(), _purchaseAll),
            },
            _balance
        );

    public void SetOffer(EnergyPurchaseData offer, int balance, bool canRefill)
    {
        (_videoAmount.Text, _purchaseAll.Caption.Text) = (
            $"+{offer.EnergyRewardForAd.Amount}",
            offer.EnergyPurchaseAll.Coast.ToString()
        );
        _balance.Localize(DUBLONS_INFO_LOCALIZATION, balance);
        _purchaseAll.SetBlocked(!canRefill);
    }

    public void Listen(Action onPurchaseAll, Action onWatchAd, Action onClose)
    {
        _purchaseAll.Listen(onPurchaseAll);
        _watchAd.Listen(onWatchAd);
        CloseWith(onClose);
    }

    private static Widget Offer(Label amount, UISimpleButton button) =>
        Parts
            .Card(Parts.Showcase(new Image(Icons.Energy, Sizes.IconLarge)).Tall(Sizes.CellLarge), amount, button)
            .Grow();
}
