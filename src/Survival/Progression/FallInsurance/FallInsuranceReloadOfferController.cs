using Survival.Interaction;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Opens the offer when a catch has used the last charge.</summary>
public sealed class ShowFallInsuranceListener : Subscriber
{
    public ShowFallInsuranceListener(ShowFallInsuranceReloadOfferSignal showOffer, WindowsController windows) =>
        Keep(showOffer.Subscribe(windows.Open<FallInsuranceReloadOfferController>));
}

/// <summary>Refills every charge for coins, or gives some for a video.</summary>
public sealed class FallInsuranceReloadOfferController(
    FallInsuranceReloadOfferView view,
    IFallInsuranceChargeSystem charges,
    FallInsuranceChargeModel model,
    FallInsuranceSettings settings,
    AdvertiseShow advertise,
    DublonSignals dublons,
    OnBack onBack
) : AbstractWindowManager(view), IPopUp
{
    public const string ANALYTIC_REPORT = "FallInsuranceReloadOffer";

    private int ReloadAllChargesCoast => settings.InstantReloadChargeCoast * settings.MaxChargeAmount;

    public override void Listen()
    {
        view.Set(ReloadAllChargesCoast, settings.ChargesForAdd);
        view.Listen(HandleBuy, onBack.Fire, HandleWatchVideo);
    }

    private void HandleBuy() =>
        dublons.DublonSubtract.Fire(
            ReloadAllChargesCoast,
            () => Receive(settings.MaxChargeAmount - model.ChargeCounter.Value),
            null,
            ANALYTIC_REPORT
        );

    private void HandleWatchVideo() =>
        advertise.ShowVideo(
            "fall_insurance",
            result =>
            {
                if (result == Result.Success)
                    Receive(settings.ChargesForAdd);
            }
        );

    private void Receive(int amount)
    {
        charges.AddCharges(amount);
        onBack.Fire();
    }
}

public sealed class FallInsuranceReloadOfferView : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new("FallInsurance.Offer.Header");
    private readonly UISimpleButton _buy = Buttons.Price();
    private readonly UISimpleButton _video = Buttons.Video(null);

    public FallInsuranceReloadOfferView() =>
        Add(
            _frame.With(
                Parts.Showcase(new Image("FallRope", Sizes.CellLarge)),
                Labels.Body("FallInsurance.Offer.Text").Centered(),
                Buttons.Row(_video, _buy)
            )
        );

    public void Set(int cost, int chargesForVideo) =>
        (_buy.Caption.Text, _video.Caption.Text) = (cost.ToString(), $"+{chargesForVideo}");

    public void Listen(Action onBuy, Action onClose, Action onWatchVideo)
    {
        _buy.Listen(onBuy);
        _video.Listen(onWatchVideo);
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
