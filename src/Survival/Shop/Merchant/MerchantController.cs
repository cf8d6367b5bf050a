using Survival.Core;

namespace Survival.Shop;

/// <summary>Trades some counted products for others.</summary>
public sealed class MerchantController(MerchantInventory inventory, Purchases purchases)
{
    private readonly MerchantInventory _inventory = inventory;
    private readonly Purchases _purchases = purchases;

    public Purchase? LastPurchase { get; private set; }

    public bool Buy(string uid, Action<Purchase>? handler) => Find(uid) is { } purchase && Buy(purchase, handler);

    public bool Buy(Purchase purchase, Action<Purchase>? handler)
    {
        if (!IsAffordable(purchase))
            return false;
        _inventory.Take(purchase.Price.Currency);
        _inventory.Give(purchase.Products);
        LastPurchase = purchase;
        handler?.Invoke(purchase);
        return true;
    }

    public bool IsAffordable(Purchase purchase) =>
        purchase.Price.Currency.All(line => Count(line.Product) >= line.Amount);

    public int Count(string uid) => Count(_inventory.Find(uid));

    public int Count(Product? product) => _inventory.Count(product);

    public Purchase? Find(string uid) => _purchases.Get(uid);
}

/// <summary>A trade: what it gives and what it takes.</summary>
public sealed class Purchase : IUnique
{
    private string _uid = "";

    public Valuable[] Products = [];
    public Price Price = new();

    public Purchase() { }

    public Purchase(string uid, Valuable[] products, Price price) => (_uid, Products, Price) = (uid, products, price);

    public string Uid => _uid;
}

/// <summary>What a trade takes.</summary>
public sealed class Price
{
    public Valuable[] Currency = [];
}

/// <summary>The merchant's trades.</summary>
public sealed class Purchases : MerchantArray<Purchase>;

/// <summary>The table's trades and those added at run time.</summary>
public sealed class DynamicPurchases(Purchases purchases) : IGet<Purchase>
{
    private readonly Purchases _purchases = purchases;

    public readonly List<Purchase> Dynamic = [];

    public Purchase? Get(string uid) => _purchases.Get(uid) ?? Dynamic.Find(purchase => purchase.Uid == uid);
}

/// <summary>The table's products and those added at run time.</summary>
public sealed class DynamicProducts(Products products) : IGet<Product>
{
    private readonly Products _products = products;
    private readonly List<Product> _dynamic = [];

    public Product? Get(string uid) => _products.Get(uid) ?? Find(uid);

    public bool Contains(string uid) => Find(uid) is not null;

    public Product Add(string uid)
    {
        if (Find(uid) is { } product)
            return product;
        _dynamic.Add(product = new Product(uid));
        return product;
    }

    public int Remove(string uid) => _dynamic.RemoveAll(product => product.Uid == uid);

    private Product? Find(string uid) => _dynamic.Find(product => product.Uid == uid);
}

/// <summary>Names a trade.</summary>
public sealed class PurchaseUid
{
    private string _uid = "";

    public string Uid => _uid;
}

/// <summary>The merchant's settings: how much of its currency a new player starts with.</summary>
public sealed class StoreSettings
{
    public int StartCurrency = 100;
}

/// <summary>Stands for the merchant's store; it carries nothing.</summary>
public sealed class StoreProvider;

/// <summary>Announces a trade; it carries nothing.</summary>
public sealed class TradeSignal;
