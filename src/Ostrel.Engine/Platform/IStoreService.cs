namespace Ostrel.Engine.Platform;

/// <summary>The platform's in-app purchase store.</summary>
public interface IStoreService
{
    /// <summary>Registers the products and starts; purchases that were never confirmed are then reported again.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products);

    StoreProduct? Find(string id);
    void Purchase(StoreProduct product);

    /// <summary>Tells the store that the purchase was delivered.</summary>
    void Confirm(StoreProduct product);
    void Restore(Action<bool> onDone);
}

/// <summary>Receives the store's reports, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(string reason);

    /// <summary>The purchase stays open in the store until it is confirmed.</summary>
    void OnPurchased(StoreProduct product);
    void OnPurchaseFailed(StoreProduct product, string reason);

    /// <summary>The purchase is held for somebody's approval.</summary>
    void OnPurchaseDeferred(StoreProduct product);
}

/// <summary>A product as the game registers it, with its nominal price in dollars.</summary>
public sealed record StoreProductDefinition(string Id, bool IsConsumable, decimal NominalPrice);

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(string Id, StorePrice Price, bool IsAvailable, bool HasReceipt);

/// <summary>A price in the buyer's currency.</summary>
public sealed record StorePrice(string Text, decimal Amount, string CurrencyCode);
