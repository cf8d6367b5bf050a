using Survival.Core;

namespace Survival.Shop;

/// <summary>The ids of one catalogue uid in each store, and the price shown before the store answers.</summary>
public sealed class MarketUid : IUnique
{
    public MarketUid() { }

    public MarketUid(string uid, PlatformUid[] market, float price) => (Uid, Market, Price) = (uid, market, price);

    public string Uid { get; set; } = "";
    public PlatformUid[] Market { get; set; } = [];
    public float Price { get; set; }

    /// <summary>The product id in this build's store.</summary>
    public string? PlatformUid => Array.Find(Market, entry => entry.Platform == MarketPlatform.Android)?.Uid;
}

/// <summary>A product id in one store.</summary>
public sealed record PlatformUid(string Uid, MarketPlatform Platform);

public enum MarketPlatform
{
    None,
    Android,
    iOS,
}

/// <summary>The store ids of everything on sale.</summary>
public sealed class MarketUidsDataBase : MerchantArray<MarketUid>
{
    public MarketUid? ByProduct(string productUid) => Array.Find(All, row => row.PlatformUid == productUid);
}
