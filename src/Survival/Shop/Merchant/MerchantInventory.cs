/*
 * Holds product counts as integers in the save, one key per product, with no copy kept in memory.
 * Give and Take check the quantity and go through Set, which writes, saves and then calls the
 * triggers for that product. The constructor subscribes to the market, so a store purchase reaches
 * OnInventoryTake and ends in Give.
 */
using Survival.Core;

namespace Survival.Shop;

/// <summary>A saved count per product, to which every store purchase adds its reward lines.</summary>
public sealed class MerchantInventory
{
    private readonly Products _products;
    private readonly IDataService _dataService;
    private readonly GoodsDataBase _goodsDataBase;
    private readonly List<Trigger> _triggers = [];

    public MerchantInventory(Products products, IDataService data, GoodsDataBase goods, IMarketController market)
    {
        (_products, _dataService, _goodsDataBase) = (products, data, goods);
        market.OnInventoryTake += OnInventoryTake;
    }

    /// <summary>
    /// Existing saves use this prefix, so changing it would cut players off from their stored
    /// counts.
    /// </summary>
    public static string Uid(Product? product) => product is null ? "" : "ostrel.merchant." + product.Uid;

    public Product? Find(string uid) => _products.Get(uid);

    public int Count(Product? product) => _dataService.GetInt(Uid(product));

    public bool Has(Product product) => Count(product) > 0;

    /// <summary>
    /// Asks whether the save has an entry, whatever its count, whereas Has needs a count above
    /// zero.
    /// </summary>
    public bool Contains(Product product) => _dataService.Has(Uid(product));

    public void Set(Product product, int quantity)
    {
        _dataService.SetInt(Uid(product), quantity);
        _dataService.Save();
        // FindAll returns a new list, so a callback may add or remove triggers while this loop
        // runs.
        foreach (var trigger in _triggers.FindAll(trigger => trigger.Target.Uid == product.Uid))
            trigger.Callback(product, quantity);
    }

    public void Give(Product product, int quantity)
    {
        if (quantity > 0)
            Set(product, Count(product) + quantity);
    }

    public void Give(Valuable[] lines) => Array.ForEach(lines, line => Give(line.Product, line.Amount));

    public bool Take(Product product, int quantity)
    {
        // A refusal changes nothing: with 3 held, taking 5 returns false and leaves 3.
        if (quantity < 1 || Count(product) < quantity)
            return false;
        Set(product, Count(product) - quantity);
        return true;
    }

    /// <summary>
    /// Each line is taken on its own and a refusal is not reported, so check the whole price first,
    /// as MerchantController.Buy does.
    /// </summary>
    public void Take(Valuable[] lines) => Array.ForEach(lines, line => Take(line.Product, line.Amount));

    /// <summary>The callback receives the new count after every change.</summary>
    public void AddTrigger(Product product, Action<Product, int> callback) => _triggers.Add(new(product, callback));

    /// <summary>
    /// Delegates are equal when method and target match, so pass the callback that was registered,
    /// not a new lambda.
    /// </summary>
    public void RemoveTrigger(Product product, Action<Product, int> callback) =>
        _triggers.RemoveAll(trigger => trigger.Target.Uid == product.Uid && trigger.Callback == callback);

    /// <summary>A non-consumable goods is recorded once: while its own product counts nothing.</summary>
    public void OnInventoryTake(MarketUid uid)
    {
        // The guard reads the goods' own product, so it blocks a repeat only when the reward lines
        // include that product. An unknown uid is ignored.
        if (_goodsDataBase.Get(uid.Uid) is { } goods && (goods.Consumable || Count(Find(goods.Uid)) < 1))
            Give(goods.Reward);
    }

    /// <summary>Who hears of changes to one product's count.</summary>
    public sealed class Trigger(Product target, Action<Product, int> callback)
    {
        public Product Target = target;
        public Action<Product, int> Callback = callback;
    }
}
