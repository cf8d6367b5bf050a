using Survival.Core;

namespace Survival.Shop;

/// <summary>Trades some counted products for others.</summary>
public sealed class MerchantController(MerchantInventory inventory, Purchases purchases)
{
    public Purchase? LastPurchase { get; private set; }

    public bool Buy(string uid, Action<Purchase>? handler) => Find(uid) is { } purchase && Buy(purchase, handler);

    public bool Buy(Purchase purchase, Action<Purchase>? handler)
    {
        if (!IsAffordable(purchase))
            return false;
        inventory.Take(purchase.Price.Currency);
        inventory.Give(purchase.Products);
        LastPurchase = purchase;
        handler?.Invoke(purchase);
        return true;
    }

    public bool IsAffordable(Purchase purchase) =>
        purchase.Price.Currency.All(line => Count(line.Product) >= line.Amount);

    public int Count(string uid) => Count(inventory.Find(uid));

    public int Count(Product? product) => inventory.Count(product);

    public Purchase? Find(string uid) => purchases.Get(uid);
}

/// <summary>A trade: what it gives and what it takes.</summary>
public sealed record Purchase(string Uid, Valuable[] Products, Price Price) : IUnique
{
    public Purchase()
        : this("", [], new Price([])) { }
}

/// <summary>What a trade takes.</summary>
public sealed record Price(Valuable[] Currency);

/// <summary>The merchant's trades.</summary>
public sealed class Purchases : MerchantArray<Purchase>;

/// <summary>The table's trades and those added at run time.</summary>
public sealed class DynamicPurchases(Purchases purchases) : IGet<Purchase>
{
    public List<Purchase> Dynamic { get; } = [];

    public Purchase? Get(string uid) => purchases.Get(uid) ?? Dynamic.Find(purchase => purchase.Uid == uid);
}

/// <summary>The table's products and those added at run time.</summary>
public sealed class DynamicProducts(Products products) : IGet<Product>
{
    private readonly List<Product> _dynamic = [];

    public Product? Get(string uid) => products.Get(uid) ?? Find(uid);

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
public sealed record PurchaseUid(string Uid);

/// <summary>The merchant's settings: how much of its currency a new player starts with.</summary>
public sealed class StoreSettings
{
    public int StartCurrency { get; set; } = 100;
}

/// <summary>Stands for the merchant's store; it carries nothing.</summary>
public sealed class StoreProvider;

/// <summary>Announces a trade; it carries nothing.</summary>
public sealed class TradeSignal;
