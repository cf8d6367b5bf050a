/*
 * Drives the older bank panel, which sells coin packs and gives coins for a video. The constructor
 * picks the packs from the catalogue, Attach fills the view with them and Listen connects its
 * buttons. A purchase goes to the market controller and returns in OnBuyComplete, a video goes to
 * the advertiser and returns in OnComplete; both credit coins through a signal and can open the
 * popup that shows what was bought. The count of videos lives in the saved data and is read again
 * at start and on resuming.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The older bank panel: packs of coins for money through the store, and free coins for a video.
/// </summary>
public sealed class RegularIAPsManager : IBank, IInitializable
{
    /// <summary>
    /// OlderBankManager.Open compares its argument with this uid to choose the panel.
    /// </summary>
    public const string PanelUid = "RegularIAPs_old";
    public const string EVENT_COUNT_NAME = "game.bank.free.coins";
    public const string VIDEO_SHOW_COUNT_KEY = "Bank.Video.Show.Count";
    public const string VIDEO_TIMER_KEY = "iaps.video.timer";
    public const string EXIT_MANAGER_KEY = "iaps.manager.exit";
    public const int VIDEO_TIME_FULL_RESTORE = 120;
    public const int VIDEO_MAX_SHOW = 1;

    /// <summary>The name an earlier catalogue gave the coins; packs that still use it are credited too.</summary>
    public const string OlderCoinsName = "nuclear_coins";

    private readonly UIRegularIAPsPanel _view;
    private readonly MarketController _marketController;
    private readonly AdvertiseShow _advertise;
    private readonly Transitions _transitions;
    private readonly Loading _loading;
    private readonly DublonSignals _dublonSignals;
    private readonly List<Goods> _recipes;
    private readonly List<IAPItem> _iaps;
    private readonly IDataService _dataService;
    private readonly AnalyticsManager _analytics;
    /// <summary>
    /// True once a purchase popup has been opened during this visit; Listen resets it.
    /// </summary>
    private bool _isOpen;
    private int _videoShowCount;

    public RegularIAPsManager(
        UIRegularIAPsPanel view,
        IAPsDataBase catalogue,
        MarketController marketController,
        AdvertiseShow advertise,
        Transitions transitions,
        Loading loading,
        DublonSignals dublonSignals,
        IDataService dataService,
        AnalyticsManager analytics
    )
    {
        (_view, _marketController, _advertise, _transitions, _loading, _dublonSignals) = (
            view,
            marketController,
            advertise,
            transitions,
            loading,
            dublonSignals
        );
        (_dataService, _analytics) = (dataService, analytics);
        // The bank lists the packs of coins that the store sells for money.
        _recipes = [.. catalogue.GoodsList.All.Where(goods => goods.Price > 0 && IsCoins(goods))];
        // Keeps the whole catalogue, as the view looks up names and icons here and OnComplete
        // searches it for the video's row.
        _iaps = [.. catalogue.GetAll];
    }

    public string Uid => PanelUid;

    public int VideoShowCount => _videoShowCount;

    public void Initialize() => OnOpen();

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.SetRecipes(_recipes, _iaps);
    }

    /// <summary>
    /// The loading screen is stopped too, since a purchase may still be waiting for its answer when
    /// the panel goes.
    /// </summary>
    public void Detach()
    {
        _view.Detach();
        if (_loading.IsShown)
            _loading.Stop();
    }

    public void Listen()
    {
        _isOpen = false;
        _view.Listen(OnBuy, OnVideo, OnPause);
    }

    public void Unlisten() => _view.Unlisten();

    public void OnBuy(Goods goods)
    {
        // The loading screen appears only with a network, but the purchase is requested either way
        // and its outcome is left to OnBuyComplete.
        if (App.IsNetworkReachable)
            _loading.Run();
        _marketController.Buy(goods, OnBuyComplete);
    }

    /// <summary>
    /// Every paid answer is credited; only the popup is not opened again while one from this visit may still stand.
    /// </summary>
    public void OnBuyComplete(Goods goods, Response response)
    {
        if (_loading.IsShown)
            _loading.Stop();
        if (!MarketResponse.IsSuccess(response))
            return;
        // Each coin reward is credited on its own: rewards of 100 and 20 coins fire the signal
        // twice. Rewards of another kind are skipped here.
        foreach (var reward in goods.Reward.Where(reward => IsCoins(reward.Product.Uid)))
            _dublonSignals.DublonAdd.Fire(reward.Amount, "bank.purchase");
        if (_isOpen)
            return;
        _transitions.PurchaseDone.Fire(goods);
        _isOpen = true;
    }

    public void OnVideo() => _advertise.ShowVideo("bank", OnComplete);

    public void OnComplete(Result result)
    {
        if (result != Result.Success)
            return;
        // Without a video row in the catalogue there is no amount to give, so nothing is credited
        // or counted.
        if (_iaps.Find(row => row.Uid.Contains(UIRegularIAPsPanel.VideoGoods)) is not { } row)
            return;
        // The popup takes goods, not a catalogue row, so the row is repackaged. Only its first
        // reward is credited, or 0 if it has none.
        var goods = new Goods(row.Uid, row.Cost, row.IsConsumable, [.. row.Rewards]);
        _dublonSignals.DublonAdd.Fire(goods.Reward.FirstOrDefault()?.Amount ?? 0, "bank.video");
        _transitions.PurchaseDone.Fire(goods);
        // Raised before it is reported and stored, so both get the new total: a stored 4 becomes 5
        // in each.
        _videoShowCount++;
        _analytics.Event(EVENT_COUNT_NAME, new Dictionary<string, object> { ["count"] = _videoShowCount });
        _dataService.SetInt(VIDEO_SHOW_COUNT_KEY, _videoShowCount);
    }

    /// <summary>
    /// Only the return from a pause matters; the count is then taken from the saved data again.
    /// </summary>
    public void OnPause(bool isPaused)
    {
        if (!isPaused)
            OnOpen();
    }

    public void OnOpen() => _videoShowCount = _dataService.GetInt(VIDEO_SHOW_COUNT_KEY);

    public void OnFail()
    {
        if (_loading.IsShown)
            _loading.Stop();
    }

    /// <summary>
    /// The first reward alone decides. Goods with no rewards, or with coins only in second place,
    /// are not listed as coin packs.
    /// </summary>
    private static bool IsCoins(Goods goods) => goods.Reward is [var first, ..] && IsCoins(first.Product.Uid);

    private static bool IsCoins(string uid) => uid is KnownItems.Dublon or OlderCoinsName;

    /// <summary>The popup that shows what was bought.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<PurchaseDonePopupManager, Goods> PurchaseDone { get; } =
            windows.Window<PurchaseDonePopupManager, Goods>();
    }
}
