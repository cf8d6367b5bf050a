/*
 * Translates between the catalogue's uids and the platform store's products. Initialize keeps four
 * callbacks and registers the sellable products; the store then answers through the IStoreListener
 * members, which turn a product id back into a uid and call the matching callback. Until
 * OnInitialized sets _storeController no product can be found, so prices are null, CanBuy is false
 * and Buy reports a failure. Taking a purchase and confirming it are separate steps, and the
 * caller decides when to call CompleteProduct.
 */
namespace Survival.Shop;

/// <summary>The store, in terms of the catalogue's uids.</summary>
public interface IStoreProvider
{
    void Initialize(
        Action<bool> onInitialize,
        Action<MarketUid, StoreProduct> onBought,
        Action<MarketUid> onBoughtFail,
        Action<MarketUid> onDeferred
    );
    /// <summary>
    /// Null when the store has not started or does not know the product.
    /// </summary>
    StorePrice? GetMetaData(MarketUid uid);
    void Buy(MarketUid uid);
    void Restore(Action<bool> callback);
    /// <summary>
    /// The controller confirms a purchase once it has matched it to a request or handed it out;
    /// until then the store still holds it as unconfirmed.
    /// </summary>
    void CompleteProduct(StoreProduct product);
    bool CanBuy(MarketUid uid);
    StoreProduct? GetProduct(MarketUid? uid);
}

/// <summary>Adapts the platform's store service to <see cref="IStoreProvider"/>.</summary>
public sealed class StoreInappProvider : IStoreProvider, IStoreListener
{
    private readonly GoodsDataBase _goodsDataBase;
    private readonly MarketUidsDataBase _marketUidDataBaseDataBase;

    // Our platform's store has one service and no store of its own per platform, so there are no extensions to keep.
    private IStoreService? _storeController;
    private Action<bool>? _onInitialize;
    private Action<MarketUid, StoreProduct>? _onBought;
    private Action<MarketUid>? _onBoughtFail;
    private Action<MarketUid>? _onDeferred;

    public StoreInappProvider(GoodsDataBase goodsDataBase, MarketUidsDataBase marketUidDataBaseDataBase) =>
        (_goodsDataBase, _marketUidDataBaseDataBase) = (goodsDataBase, marketUidDataBaseDataBase);

    /// <summary>
    /// Looked up on each use, so constructing the provider does not require the store service to
    /// exist yet.
    /// </summary>
    private static IStoreService Store => Runtime.Current.Services.Get<IStoreService>();

    public void Initialize(
        Action<bool> onInitialize,
        Action<MarketUid, StoreProduct> onBought,
        Action<MarketUid> onBoughtFail,
        Action<MarketUid> onDeferred
    )
    {
        (_onInitialize, _onBought, _onBoughtFail, _onDeferred) = (onInitialize, onBought, onBoughtFail, onDeferred);
        // The callbacks are stored above before the store is started, because it may answer while
        // Initialize is still running.
        var products = new List<StoreProductDefinition>();
        // Only goods with a price above zero and a platform id are registered. A row priced 0, or
        // one without an id, is skipped and cannot be found in the store later.
        foreach (var row in _goodsDataBase.All)
            if (row.Price > 0 && _marketUidDataBaseDataBase.Get(row.Uid)?.PlatformUid is { Length: > 0 } id)
                products.Add(new(id, row.Consumable, (decimal)row.Price));
        Store.Initialize(this, products);
    }

    public StorePrice? GetMetaData(MarketUid uid) => GetProduct(uid)?.Price;

    // A product the store does not know is told as a failed purchase, so that the request waiting for it ends.
    public void Buy(MarketUid uid)
    {
        if (GetProduct(uid) is { } product)
            _storeController?.Purchase(product);
        else
            _onBoughtFail?.Invoke(uid);
    }

    /// <summary>Only the other mobile platform's store extension restores purchases; no platform of ours has it.</summary>
    public void Restore(Action<bool> callback) => callback(false);

    public void CompleteProduct(StoreProduct product) => _storeController?.Confirm(product);

    public bool CanBuy(MarketUid uid)
    {
        Log.Info("[StoreInappProvider] CanBuy " + uid.PlatformUid);
        // The pattern also rejects null, so an unknown product or an unstarted store gives false.
        // A product that already has a receipt cannot be bought again.
        return GetProduct(uid) is { IsAvailable: true, HasReceipt: false };
    }

    /// <summary>
    /// Null for a missing uid, a uid without a platform id, or a store that has not started;
    /// GetMetaData, Buy and CanBuy all rely on this one check.
    /// </summary>
    public StoreProduct? GetProduct(MarketUid? uid) =>
        uid?.PlatformUid is { } id && _storeController is { } store ? store.Find(id) : null;

    void IStoreListener.OnInitialized()
    {
        // Set before the callback, because those told of the start may ask for prices straight
        // away.
        _storeController = Store;
        _onInitialize?.Invoke(true);
    }

    void IStoreListener.OnInitializeFailed(string reason)
    {
        Log.Error("The store did not start: " + reason);
        _onInitialize?.Invoke(false);
    }

    /// <summary>
    /// The lambda carries the product along, since Report passes on only the uid and the receiver
    /// needs the product to confirm it.
    /// </summary>
    void IStoreListener.OnPurchased(StoreProduct product) => Report(product, uid => _onBought?.Invoke(uid, product));

    void IStoreListener.OnPurchaseFailed(StoreProduct product, string reason) => Report(product, _onBoughtFail);

    void IStoreListener.OnPurchaseDeferred(StoreProduct product) => Report(product, _onDeferred);

    private void Report(StoreProduct product, Action<MarketUid>? callback)
    {
        // The reverse of the lookup in Initialize: from the store's product id to the catalogue's
        // uid. For an unknown id no callback runs, so the purchase is not confirmed here either.
        if (_marketUidDataBaseDataBase.ByProduct(product.Id) is { } uid)
            callback?.Invoke(uid);
        else
            Log.Warning($"The store reported the unknown product {product.Id}");
    }
}
