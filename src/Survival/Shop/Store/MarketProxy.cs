using System.Text.RegularExpressions;
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>What features call to sell something for money: checks the network, covers the screen and reports the purchase.</summary>
public sealed class MarketProxy(
    MarketController market,
    Loading loading,
    IDataService data,
    VavizavidIvur analytics,
    MarketProxy.Transitions transitions,
    AnalyticsFirstPurchase firstPurchase
) : IInitializable
{
    public const string SAVE_KEY = "player.one.buy";

    private static readonly RunLocal<bool> HasBought = new();

    private Action? _onOneBuy;

    /// <summary>Whether the player has ever completed a purchase.</summary>
    public static bool IS_ONE_BUY => HasBought.Value;

    public void Initialize() => HasBought.Value = data.GetBool(SAVE_KEY);

    /// <summary>Without a network the player is told so and <paramref name="onComplete"/> is never called.</summary>
    public void Buy(string uid, Action<Goods, Response> onComplete, string placement)
    {
        if (!BeginRequest())
            return;
        market.Buy(
            uid,
            (goods, response) =>
            {
                loading.Stop();
                onComplete(goods, response);
                if (MarketResponse.IsSuccess(response))
                    RecordPurchase(goods, placement);
            }
        );
    }

    public void Restore(Action<bool> handler)
    {
        if (BeginRequest())
            market.Restore(restored =>
            {
                loading.Stop();
                handler(restored);
            });
    }

    public string Price(string uid)
    {
        if (market.Price(uid) is { Length: > 0 } text)
            return WithoutZeroFraction(text);
        Log.Error("нет цены для " + uid);
        return "-";
    }

    public static string WithoutZeroFraction(string price) => Regex.Replace(price, @"[.,]00(?=\D*$)", "");

    public decimal PriceDecimal(Goods goods) => market.PriceDecimal(goods);

    public decimal PriceDecimal(string uid) => market.PriceDecimal(uid);

    public string Currency(Goods goods) => market.LocalizedCurrency(goods);

    public string Currency(string uid) => market.LocalizedCurrency(uid);

    public bool IsCurrencyFirstSymbol(string uid) => market.IsCurrencyFirstSymbol(uid);

    public bool IsCanBuy(string uid) => market.CanBuy(uid);

    public Goods? GetGoods(string uid) => market.GetGoods(uid);

    public void ListenOneBuy(Action callback) => _onOneBuy = callback;

    private bool BeginRequest()
    {
        if (AdvertiseShow.NoInternet)
        {
            transitions.Alert.Fire("NoInternet");
            return false;
        }
        loading.Run();
        return true;
    }

    private void RecordPurchase(Goods goods, string placement)
    {
        if (placement.Length > 0)
            analytics.Purchase(goods.Uid, placement);
        if (!IS_ONE_BUY)
            firstPurchase.SendFirstBuy(goods, placement);
        data.SetBool(SAVE_KEY, true);
        data.Save();
        HasBought.Value = true;
        _onOneBuy?.Invoke();
    }

    /// <summary>The alert that a purchase cannot be made.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<AlertAttentionPopupManager, string> Alert { get; } =
            windows.Window<AlertAttentionPopupManager, string>();
    }
}
