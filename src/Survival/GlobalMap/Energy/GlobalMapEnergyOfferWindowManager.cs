/*
 * Offers energy when the player is short of it, with a manager that carries out the deals and a
 * view that shows them. A click on an offer goes from the view's button to the callback the
 * manager gave in Listen, together with that offer's data. The manager then asks for the coins or
 * shows the video, and only the success callback adds the energy and closes the window. The view
 * has two spans to keep apart: Listen and Unlisten cover the close button and the callbacks, while
 * Show and Hide cover the offer buttons and the language listener.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Sells map energy: a full bar for coins, or some for a video.</summary>
public sealed class GlobalMapEnergyOfferWindowManager : AbstractWindowManager, IPopUp, IDisposable
{
    private readonly GlobalMapEnergyOfferWindowView _view;
    private readonly EnergySystem _energySystem;
    private readonly OnBack _onBack;
    private readonly DublonSignals _dublonSignals;
    private readonly AdvertiseShow _advertiseShow;

    public GlobalMapEnergyOfferWindowManager(
        GlobalMapEnergyOfferWindowView view,
        EnergySystem energySystem,
        OnBack onBack,
        DublonSignals dublonSignals,
        AdvertiseShow advertiseShow
    )
        : base(view) =>
        (_view, _energySystem, _onBack, _dublonSignals, _advertiseShow) = (
            view,
            energySystem,
            onBack,
            dublonSignals,
            advertiseShow
        );

    public override void Listen() => _view.Listen(OnPurchaseAll, OnWatchAdd, OnClose);

    /// <summary>
    /// Drops the callbacks into this manager, so the view no longer calls it once it is disposed.
    /// </summary>
    public void Dispose() => _view.Unlisten();

    /// <summary>A full bar for coins: what it lacks at the moment of the payment, in whole units.</summary>
    public void OnPurchaseAll(EnergyPurchaseAll purchase) =>
        _dublonSignals.DublonSubtract.Fire(
            purchase.Coast,
            () => OnSuccessBuy((int)(_energySystem.MaxAmount - _energySystem.CurrAmount)),
            null,
            purchase.AnalyticReport
        );

    public void OnWatchAdd(EnergyRewardForAd reward) =>
        _advertiseShow.ShowVideo(
            reward.AnalyticReport,
            watched =>
            {
                // Any result other than success leaves both the energy and the window as they
                // were.
                if (watched == Result.Success)
                    OnSuccessBuy(reward.Amount);
            }
        );

    /// <summary>
    /// Both offers end here. The balance is read again at this point, so energy refilled while the
    /// video played is kept. For the full bar the amount was cut to whole units: with a maximum of
    /// 20 and 12.4 in hand, 7 are added, giving 19.4.
    /// </summary>
    public void OnSuccessBuy(int energyAmount)
    {
        _energySystem.SetEnergy(_energySystem.CurrAmount + energyAmount);
        OnClose();
    }

    public void OnClose() => _onBack.Fire();
}

/// <summary>The two offers side by side, with the player's coins below them.</summary>
public sealed class GlobalMapEnergyOfferWindowView : FramedPopup
{
    /// <summary>
    /// The localized text is used as a format string, with the coin balance as its argument 0.
    /// </summary>
    public const string DUBLONS_INFO_LOCALIZATION = "EnergyOffer.DublonAmountInfo";

    private readonly UISimpleButton purchaseAllButton = Buttons.Price();
    private readonly UISimpleButton watchAdButton = Buttons.Video();
    private readonly UISimpleButton closeButton;
    private readonly Label energyAmountForWatchAdTxt = Labels.Heading().Centered();
    /// <summary>
    /// This is the purchase button's own caption, so writing the price here changes the button.
    /// </summary>
    private readonly Label purchaseAllCoastTxt;
    private readonly Label dublonAmountText = Labels.Muted().Centered();

    // Hears the language while the window is shown, to write the balance in the new language's words.
    private Action? dublonAmountLocalization;
    /// <summary>
    /// Construct fills this and the next two fields; Show relies on them, so injection has to come
    /// first.
    /// </summary>
    private EnergyPurchaseData? _energyPurchaseData;
    private LocalizationManager? _localization;
    private PlayerManager? _playerManager;
    /// <summary>
    /// Null before Listen and after Unlisten, and a click on an offer then does nothing.
    /// </summary>
    private Action<EnergyPurchaseAll>? _onPurchaseAll;
    private Action<EnergyRewardForAd>? _onWatchAd;

    public GlobalMapEnergyOfferWindowView()
        : base("EnergyOffer.Header")
    {
        (closeButton, purchaseAllCoastTxt) = (Frame.Close, purchaseAllButton.Caption);
        Frame.With(
            Labels.Body("EnergyOffer.Description").Centered(),
            new Row(Gap.Medium)
            {
                Offer(energyAmountForWatchAdTxt, watchAdButton),
                Offer(Labels.Heading("EnergyOffer.Full").Centered(), purchaseAllButton),
            },
            dublonAmountText
        );
    }

    [Inject]
    private void Construct(
        EnergyPurchaseData energyPurchaseData,
        LocalizationManager localization,
        PlayerManager playerManager
    ) => (_energyPurchaseData, _localization, _playerManager) = (energyPurchaseData, localization, playerManager);

    /// <summary>
    /// Prices and balance are written anew on each showing. The language listener is added only
    /// when none is stored, so a second Show without a Hide between them doesn't add another.
    /// </summary>
    public override void Show(Action? listen)
    {
        base.Show(listen);
        purchaseAllButton.Listen(OnPurchaseAll);
        watchAdButton.Listen(OnWatchAdd);
        energyAmountForWatchAdTxt.Text = $"+{_energyPurchaseData!.EnergyRewardForAd.Amount}";
        purchaseAllCoastTxt.Text = $"{_energyPurchaseData.EnergyPurchaseAll.Coast}";
        OnDublonAmountLocalization(_localization!.Get(DUBLONS_INFO_LOCALIZATION));
        if (dublonAmountLocalization is null)
            _localization.Listen(dublonAmountLocalization = OnLanguageChanged);
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        // The stored delegate is the one that was registered, so the same one is taken off; a Hide
        // with no Show before it skips this step.
        if (dublonAmountLocalization is { } listener)
            _localization!.Unlisten(listener);
        // Cleared so that the next Show registers the listener again.
        dublonAmountLocalization = null;
        purchaseAllButton.Unlisten();
        watchAdButton.Unlisten();
    }

    /// <summary>The window's close, and the two offers' callbacks.</summary>
    public void Listen(Action<EnergyPurchaseAll> onPurchaseAll, Action<EnergyRewardForAd> onWatchAd, Action onClose)
    {
        (_onPurchaseAll, _onWatchAd) = (onPurchaseAll, onWatchAd);
        // Wired here and not in Show, so Hide leaves the close button working and only Unlisten
        // frees it.
        closeButton.Listen(onClose);
    }

    public override void Unlisten()
    {
        closeButton.Unlisten();
        (_onPurchaseAll, _onWatchAd) = (null, null);
    }

    /// <summary>The player's coins in the language's own words.</summary>
    public void OnDublonAmountLocalization(string format) =>
        dublonAmountText.Text = string.Format(format, _playerManager!.GetPlayerJson().Dublon);

    /// <summary>
    /// The purchase data is passed along with the click, so the manager needs no reference to the
    /// table.
    /// </summary>
    public void OnPurchaseAll() => _onPurchaseAll?.Invoke(_energyPurchaseData!.EnergyPurchaseAll);

    public void OnWatchAdd() => _onWatchAd?.Invoke(_energyPurchaseData!.EnergyRewardForAd);

    /// <summary>
    /// Reads both the format and the balance again, since the text on the label is already
    /// composed.
    /// </summary>
    private void OnLanguageChanged() => OnDublonAmountLocalization(_localization!.Get(DUBLONS_INFO_LOCALIZATION));

    /// <summary>
    /// Builds both cards alike, and each grows, so that they share the row.
    /// </summary>
    private static Widget Offer(Label amount, UISimpleButton button) =>
        Parts
            .Card(Parts.Showcase(new Image(Icons.Energy, Sizes.IconLarge)).Tall(Sizes.CellLarge), amount, button)
            .Grow();
}
