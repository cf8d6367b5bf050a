using System.Globalization;
using System.Text.RegularExpressions;
using Survival.Services;

namespace Survival.Shop;

/// <summary>Starts purchases, matches the store's reports to the requests that wait for them, and knows the prices.</summary>
public sealed class MarketController(MarketUidsDataBase uids, GoodsDataBase goodsTable, IStoreProvider store)
    : IMarketController
{
    private const string FallbackCurrency = "$";
    private readonly MarketUidsDataBase _uids = uids;
    private readonly GoodsDataBase _goods = goodsTable;
    private readonly IStoreProvider _store = store;

    private readonly HashSet<Action<bool>> _onInitialize = [];
    private readonly Dictionary<MarketUid, Action<Response>> _await = [];
    private readonly Queue<(MarketUid Uid, StoreProduct Product)> _pending = [];

    public event TakeSignature? OnInventoryTake;

    private bool _isStoreInitialized;

    public bool IsStoreInitialized => _isStoreInitialized;

    /// <summary>Whether something was paid for that no request waited for.</summary>
    public bool HasPending => _pending.Count > 0;

    // The start-up calls this once the device identifiers are known; it is not a container callback.
    public void Initialize()
    {
        if (IsStoreInitialized)
            return;
        _isStoreInitialized = false;
        _store.Initialize(OnInitialize, OnBought, OnBoughtFail, OnDeferred);
    }

    public void ListenInitialize(Action<bool> callback) => _onInitialize.Add(callback);

    public void Buy(string uid, Action<Goods, Response> onComplete)
    {
        if (GetGoods(uid) is { } goods)
        {
            Buy(goods, onComplete);
            return;
        }
        // Nothing on sale carries this uid, so there is no store product to ask for.
        onComplete(new Goods(uid, 0, true, []), Response.InternalError);
        Log.Error("магазин не инициализирован или нет такого товара " + uid);
    }

    public void Buy(Goods goods, Action<Goods, Response> onComplete)
    {
        if (!IsStoreInitialized || GetUid(goods) is not { } uid)
        {
            onComplete(goods, Response.InternalError);
            Log.Error("магазин не инициализирован или нет такого товара " + goods.Uid);
            return;
        }
        var (price, currency) = (PriceDecimal(goods), CurrencyCode(goods));
        _await[uid] = response =>
        {
            onComplete(goods, response);
            if (response == Response.Ok)
                // The store sells only what has its own id there, so a bought product has one.
                Runtime.Current.Services.Find<IAnalyticsService>()?.ReportRevenue(price, currency, uid.PlatformUid!);
        };
        _store.Buy(uid);
    }

    /// <summary>Hands out each pending purchase, and only then confirms it to the store.</summary>
    public void DeliverPending(Action<Goods> give)
    {
        while (_pending.TryDequeue(out var purchase))
        {
            if (GetGoods(purchase.Uid.Uid) is { } goods)
                give(goods);
            Complete(purchase.Uid, purchase.Product);
        }
    }

    public void Restore(Action<bool> callback)
    {
        if (IsStoreInitialized)
            _store.Restore(callback);
        else
            callback(false);
    }

    public bool CanBuy(Goods goods) => CanBuy(goods.Uid);

    public bool CanBuy(string uid) => IsStoreInitialized && GetUid(uid) is { } market && _store.CanBuy(market);

    public string Price(Goods goods) =>
        GetUid(goods) is { } uid && !IsStoreInitialized
            ? FallbackCurrency + uid.Price.ToString(CultureInfo.InvariantCulture)
            : StorePriceOf(goods.Uid, "Error in inap id = ")?.Text ?? "0";

    public string Price(string uid)
    {
        if (GetGoods(uid) is { } goods)
            return Price(goods);
        Log.Error($"**** плохой uid {uid} ***** Найти и поправить");
        return "";
    }

    public decimal PriceDecimal(Goods goods) =>
        StorePriceOf(goods.Uid, "Error in inap price id = ")?.Amount ?? (decimal)goods.Price;

    public decimal PriceDecimal(string uid) => GetGoods(uid) is { } goods ? PriceDecimal(goods) : 0;

    public string CurrencyCode(Goods goods) => StorePriceOf(goods.Uid)?.CurrencyCode ?? FallbackCurrency;

    public string LocalizedCurrency(Goods goods) => LocalizedCurrency(goods.Uid);

    public string LocalizedCurrency(string uid) =>
        StorePriceOf(uid)?.Text is { } text ? Regex.Replace(text, @"[\d\.\,\s]", "") : FallbackCurrency;

    public bool IsCurrencyFirstSymbol(string uid) => StorePriceOf(uid)?.Text is [var first, ..] && !char.IsDigit(first);

    public Goods? GetGoods(string uid) => _goods.Get(uid);

    public MarketUid? GetUid(string uid) => GetGoods(uid) is { } goods ? GetUid(goods) : null;

    public MarketUid? GetUid(Goods goods) => _uids.Get(goods.Uid);

    // A store that fails to describe a product must not break the window that shows its price.
    private StorePrice? StorePriceOf(string uid, string failure = "Error in inap id = ")
    {
        if (!IsStoreInitialized || GetUid(uid) is not { } market)
            return null;
        try
        {
            return _store.GetMetaData(market);
        }
        catch (Exception exception)
        {
            Log.Error(failure + uid + ", stacktrace = " + exception.StackTrace);
            return null;
        }
    }

    private void OnInitialize(bool success)
    {
        _isStoreInitialized = success;
        foreach (var callback in _onInitialize.ToArray())
            callback(success);
    }

    private void OnBought(MarketUid uid, StoreProduct product)
    {
        if (!_await.ContainsKey(uid))
        {
            // Only told to the inventory's listeners and confirmed at once, a purchase that no request waits for (one
            // approved after a deferral, or reported after a restart) would be paid for and never given. It waits here,
            // unconfirmed, so that the store reports it again after a restart, until the game hands it out.
            _pending.Enqueue((uid, product));
            return;
        }
        Complete(uid, product);
        Answer(uid, Response.Ok);
    }

    private void OnBoughtFail(MarketUid uid) => Answer(uid, Response.Failed);

    private void OnDeferred(MarketUid uid) => Answer(uid, Response.Deferred);

    private void Complete(MarketUid uid, StoreProduct product)
    {
        OnInventoryTake?.Invoke(uid);
        _store.CompleteProduct(product);
    }

    private void Answer(MarketUid uid, Response response)
    {
        if (_await.Remove(uid, out var answer))
            answer(response);
    }
}
