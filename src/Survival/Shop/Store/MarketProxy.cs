/*
 * Wraps the market controller for features that sell things. Buy and Restore first pass
 * BeginRequest, which either shows the no-network alert or starts the loading cover, and the
 * answer's callback stops that cover. A successful purchase then goes through RecordPurchase,
 * which reports a first purchase, saves the flag and notifies the listener. Initialize must run
 * before IS_ONE_BUY is read, since it loads the saved flag. The price queries mostly forward to
 * the controller.
 */
using System.Text.RegularExpressions;
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>What features call to sell something for money: checks the network, covers the screen and reports the purchase.</summary>
public sealed class MarketProxy : IInitializable
{
    /// <summary>
    /// The saved flag lives under this key; renaming it would make earlier buyers count as
    /// first-time buyers again.
    /// </summary>
    public const string SAVE_KEY = "player.one.buy";

    /// <summary>
    /// Static so that IS_ONE_BUY can be read without an instance; Initialize and RecordPurchase
    /// write it.
    /// </summary>
    private static readonly RunLocal<bool> HasBought = new();

    private readonly MarketController _marketController;
    private readonly Loading _loading;
    private readonly IDataService _dataService;
    private readonly VavizavidIvur _vavizavidIvur;
    private readonly Transitions _transitions;
    private readonly AnalyticsFirstPurchase _analyticsFirstPurchase;
    private Action? _onOneBuy;

    public MarketProxy(
        MarketController marketController,
        Loading loading,
        IDataService dataService,
        VavizavidIvur vavizavidIvur,
        Transitions transitions,
        AnalyticsFirstPurchase analyticsFirstPurchase
    ) =>
        (_marketController, _loading, _dataService, _vavizavidIvur, _transitions, _analyticsFirstPurchase) = (
            marketController,
            loading,
            dataService,
            vavizavidIvur,
            transitions,
            analyticsFirstPurchase
        );

    /// <summary>Whether the player has ever completed a purchase.</summary>
    public static bool IS_ONE_BUY => HasBought.Value;

    public void Initialize() => HasBought.Value = _dataService.GetBool(SAVE_KEY);

    /// <summary>Without a network the player is told so and <paramref name="onComplete"/> is never called.</summary>
    public void Buy(string uid, Action<Goods, Response> onComplete, string placement)
    {
        // Once this returns true the loading cover is running, so each path after it must reach a
        // Stop.
        if (!BeginRequest())
            return;
        _marketController.Buy(
            uid,
            (goods, response) =>
            {
                // Stopped for every response, failures and deferrals included, and before the
                // caller's callback so that it does not run under the cover.
                _loading.Stop();
                // The caller is answered before the purchase is recorded, so during a first
                // purchase IS_ONE_BUY is still false inside this callback.
                onComplete(goods, response);
                // A purchase without a placement skips this report but is still recorded below.
                if (placement.Length > 0 && response == Response.Ok)
                    _vavizavidIvur.Purchase(goods.Uid, placement);
                if (MarketResponse.IsSuccess(response))
                    RecordPurchase(goods, placement);
            }
        );
    }

    public void Restore(Action<bool> handler)
    {
        if (BeginRequest())
            _marketController.Restore(restored =>
            {
                _loading.Stop();
                handler(restored);
            });
    }

    public string Price(string uid)
    {
        // A zero fraction is cut from the end, so "$4.00" shows as "$4" and "4,00 €" as "4 €",
        // while "$4.99" is unchanged. When the controller gives no text, the dash below is shown.
        if (_marketController.Price(uid) is { Length: > 0 } text)
            return WithoutZeroFraction(text);
        Log.Error("нет цены для " + uid);
        return "-";
    }

    // Only the fraction at the end goes, so a group separator's zeros ("1,000.00") stay in the price.
    internal static string WithoutZeroFraction(string price) => Regex.Replace(price, @"[.,]00(?=\D*$)", "");

    /// <summary>
    /// Falls back to the catalogue's price when the store has none to give.
    /// </summary>
    public decimal PriceDecimal(Goods goods) => _marketController.PriceDecimal(goods);

    public decimal PriceDecimal(string uid) => _marketController.PriceDecimal(uid);

    public string Currency(Goods goods) => _marketController.LocalizedCurrency(goods);

    public string Currency(string uid) => _marketController.LocalizedCurrency(uid);

    public bool IsCurrencyFirstSymbol(string uid) => _marketController.IsCurrencyFirstSymbol(uid);

    public bool IsCanBuy(string uid) => _marketController.CanBuy(uid);

    public Goods? GetGoods(string uid) => _marketController.GetGoods(uid);

    /// <summary>
    /// Holds a single listener: a second call replaces the first one's callback.
    /// </summary>
    public void ListenOneBuy(Action callback) => _onOneBuy = callback;

    private bool BeginRequest()
    {
        if (AdvertiseShow.NoInternet)
        {
            _transitions.Alert.Fire("NoInternet");
            return false;
        }
        _loading.Run();
        return true;
    }

    private void RecordPurchase(Goods goods, string placement)
    {
        // Must be tested before the flag is set below, or no purchase would ever count as the
        // first.
        if (!IS_ONE_BUY)
            _analyticsFirstPurchase.SendFirstBuy(goods, placement);
        _dataService.SetBool(SAVE_KEY, true);
        _dataService.Save();
        HasBought.Value = true;
        // Runs last, so the listener already sees the flag both saved and in memory. It fires
        // after each successful purchase, not only the first.
        _onOneBuy?.Invoke();
    }

    /// <summary>The alert that a purchase cannot be made.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<AlertAttentionPopupManager, string> Alert = windows.Window<
            AlertAttentionPopupManager,
            string
        >();
    }
}
