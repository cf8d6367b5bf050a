using System.Globalization;
using Survival.Services;

namespace Survival.Shop;

/// <summary>What the earlier purchase flow asks of the store.</summary>
public interface IMarketProvider
{
    void Initialize();
    void Buy(MarketUid uid, Action? onReturn, Action? onFail);
    void Restore();
    void Listen(Action<MarketUid> onGoods);
    void Unlisten();
    string Price(MarketUid uid);
    decimal PriceDecimal(MarketUid uid);
    string CurencyCode(MarketUid uid);
}

/// <summary>
/// The earlier adapter to the store: it keeps its own list of purchases waiting for the store's report, answers
/// them itself, reports its own purchase analytics and copies owned one-time products into the merchant's count.
/// </summary>
public sealed class StoreIapProvider(
    GoodsDataBase goods,
    MerchantInventory inventory,
    MarketUidsDataBase uids,
    AnalyticsManager analytics,
    IStoreService? store = null
) : IMarketProvider, IStoreListener
{
    private readonly List<MarketUid> _awaitGoods = [];
    private IStoreService? _storeController;
    private Action<MarketUid>? _onCompleteGoods;
    private Action? _onReturn;
    private Action? _onFail;

    // The platform's store unless another is given.
    private IStoreService Store => store ?? Runtime.Current.Services.Get<IStoreService>();

    public bool IsInitialized => _storeController is not null;

    /// <summary>The purchases started and not yet reported by the store.</summary>
    public IReadOnlyList<MarketUid> AwaitGoods => _awaitGoods;

    public void Initialize()
    {
        if (IsInitialized)
            return;
        List<StoreProductDefinition> products = [];
        foreach (var row in goods.All)
            if (row.Price > 0 && uids.Get(row.Uid)?.PlatformUid is { Length: > 0 } id)
                products.Add(new(id, row.Consumable, (decimal)row.Price));
        Store.Initialize(this, products);
    }

    /// <summary>
    /// A purchase is remembered as waiting only once the store has been asked for it; one that cannot start is
    /// reported as failed and leaves nothing behind.
    /// </summary>
    public void Buy(MarketUid uid, Action? onReturn, Action? onFail)
    {
        if (
            _storeController is { } store
            && uid.PlatformUid is { } id
            && store.Find(id) is { IsAvailable: true } product
        )
        {
            (_onFail, _onReturn) = (onFail, onReturn);
            _awaitGoods.Add(uid);
            store.Purchase(product);
            return;
        }
        onFail?.Invoke();
    }

    public void Restore()
    {
        if (!IsInitialized)
            Log.Warning("RestorePurchases FAIL. Not initialized.");
    }

    public void Listen(Action<MarketUid> onGoods) => _onCompleteGoods = onGoods;

    public void Unlisten() => _onCompleteGoods = null;

    public string Price(MarketUid uid) =>
        _storeController is null ? "$" + uid.Price.ToString(CultureInfo.CurrentCulture)
        : uid.Price <= 0 ? "0"
        : Product(uid)?.Price.Text ?? "0";

    public decimal PriceDecimal(MarketUid uid) =>
        _storeController is null ? (decimal)uid.Price
        : uid.Price <= 0 ? 0
        : Product(uid)?.Price.Amount ?? 0;

    public string CurencyCode(MarketUid uid) =>
        _storeController is null || uid.Price <= 0 ? "$" : Product(uid)?.Price.CurrencyCode ?? "$";

    void IStoreListener.OnInitialized()
    {
        _storeController = Store;
        // A one-time product that the store says is owned is owned here too.
        foreach (var uid in uids.All)
        {
            if (goods.Get(uid.Uid) is not { Consumable: false } || Product(uid) is not { } product)
                continue;
            if (inventory.Find(uid.Uid) is not { } merchant)
                continue;
            inventory.Set(merchant, inventory.Count(merchant) >= 1 || product.HasReceipt ? 1 : 0);
        }
    }

    void IStoreListener.OnInitializeFailed(string reason) { }

    void IStoreListener.OnPurchased(StoreProduct product)
    {
        if (_awaitGoods.Find(uid => uid.PlatformUid == product.Id) is { } waiting)
        {
            _onCompleteGoods?.Invoke(waiting);
            _awaitGoods.Remove(waiting);
            SendAnalytics(waiting);
            _storeController?.Confirm(product);
            _onReturn?.Invoke();
            return;
        }
        if (uids.ByProduct(product.Id) is not { } known)
        {
            // Left pending in the store, which reports it again at the next start.
            Log.Warning($"No marketuid for \"{product.Id}\"");
            _onReturn?.Invoke();
            return;
        }
        _onCompleteGoods?.Invoke(known);
        SendAnalytics(known);
        _onReturn?.Invoke();
        _storeController?.Confirm(product);
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, string reason)
    {
        _onReturn?.Invoke();
        _onFail?.Invoke();
    }

    void IStoreListener.OnPurchaseDeferred(StoreProduct product) { }

    private void SendAnalytics(MarketUid uid)
    {
        var (currency, price) = (CurencyCode(uid), Price(uid));
        analytics.Event(
            $"af_purchase_{currency}_{price}",
            new Dictionary<string, object>
            {
                ["af_currency"] = currency,
                ["af_revenue"] = price,
                ["af_quantity"] = "1",
            }
        );
    }

    private StoreProduct? Product(MarketUid uid) => uid.PlatformUid is { } id ? _storeController?.Find(id) : null;
}
