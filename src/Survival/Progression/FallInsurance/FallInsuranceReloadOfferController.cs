/*
 * Offers new rope charges when the signal for it fires. The listener opens the window on that
 * signal from its construction until it is disposed; the controller then takes coins or a video,
 * and both ways end in Receive, which adds the charges and goes back. The view works out the price
 * from the injected settings and shows it each time it is enabled.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Opens the offer when a catch has used the last charge.</summary>
public sealed class ShowFallInsuranceListener : IDisposable
{
    private readonly ShowFallInsuranceReloadOfferSignal _showFallInsuranceReloadOfferSignal;
    private readonly WindowsController _windowsController;

    public ShowFallInsuranceListener(ShowFallInsuranceReloadOfferSignal showOffer, WindowsController windows)
    {
        (_showFallInsuranceReloadOfferSignal, _windowsController) = (showOffer, windows);
        _showFallInsuranceReloadOfferSignal.Listen(HandleShowOffer);
    }

    public void HandleShowOffer() => _windowsController.Open<FallInsuranceReloadOfferController>();

    public void Dispose()
    {
        // The check lets Dispose run again, or after the handler is gone, without a second
        // Unlisten.
        if (_showFallInsuranceReloadOfferSignal.Contains(HandleShowOffer))
            _showFallInsuranceReloadOfferSignal.Unlisten(HandleShowOffer);
    }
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

    public override void Listen() => view.Listen(HandleBuy, HandleClose, HandleWatchVideo);

    /// <summary>
    /// The charges come only with the success callback, so the number to fill is worked out then
    /// and not at the click: a maximum of 3 with 1 left gives 2.
    /// </summary>
    public void HandleBuy() =>
        dublons.DublonSubtract.Fire(view.ReloadAllChargesCoast, HandleSuccessBuy, null, ANALYTIC_REPORT);

    /// <summary>Fills every charge; a reload that runs goes on, and ends without adding one.</summary>
    public void HandleSuccessBuy() => Receive(settings.maxChargeAmount - model.ChargeCounter.Value);

    public void HandleClose() => onBack.Fire();

    public void HandleWatchVideo() =>
        advertise.ShowVideo(
            "fall_insurance",
            result =>
            {
                // Any other result adds nothing and leaves the window open.
                if (result == Result.Success)
                    Receive(settings.chargesForAdd);
            }
        );

    private void Receive(int amount)
    {
        charges.AddCharges(amount);
        HandleClose();
    }
}

public sealed class FallInsuranceReloadOfferView : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new("FallInsurance.Offer.Header");
    private readonly UISimpleButton _buy = Buttons.Price();
    private readonly UISimpleButton _video = Buttons.Video(null);
    /// <summary>
    /// Set by Construct; the price and OnEnabled read it, so injection must come before either is
    /// used.
    /// </summary>
    private FallInsuranceSettings _settings = null!;

    public FallInsuranceReloadOfferView() =>
        Add(
            _frame.With(
                Parts.Showcase(new Image("FallRope", Sizes.CellLarge)),
                Labels.Body("FallInsurance.Offer.Text").Centered(),
                Buttons.Row(_video, _buy)
            )
        );

    /// <summary>Every charge at the price of one.</summary>
    public int ReloadAllChargesCoast => _settings.instantReloadChargeCoast * _settings.maxChargeAmount;

    [Inject]
    private void Construct(FallInsuranceSettings settings) => _settings = settings;

    /// <summary>
    /// At 10 coins a charge and a maximum of 3, the button shows 30, however many charges are left.
    /// HandleBuy uses the same property, so the price shown and the price asked agree.
    /// </summary>
    protected override void OnEnabled()
    {
        _buy.Caption.Text = ReloadAllChargesCoast.ToString();
        _video.Caption.Text = _settings.chargesForAdd.ToString();
    }

    public void Listen(Action onBuy, Action onClose, Action onWatchVideo)
    {
        _buy.Listen(onBuy);
        _video.Listen(onWatchVideo);
        _frame.Close.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
