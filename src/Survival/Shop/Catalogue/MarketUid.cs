using Survival.Core;

namespace Survival.Shop;

/// <summary>The ids of one catalogue uid in each store, and the price shown before the store answers.</summary>
public sealed class MarketUid : IUnique
{
    [Stored]
    private string _uid = "";

    [Stored]
    private PlatformUid[] _market = [];

    [Stored]
    private float _price;

    public MarketUid() { }

    public MarketUid(string uid, PlatformUid[] market, float price) => (_uid, _market, _price) = (uid, market, price);

    public string Uid => _uid;
    public PlatformUid[] Market => _market;
    public float Price => _price;

    /// <summary>The product id in this build's store.</summary>
    public string? PlatformUid => Array.Find(_market, entry => entry.Platform == MarketPlatform.Android)?.Uid;
}

/// <summary>A product id in one store.</summary>
public sealed class PlatformUid
{
    [Stored]
    private string _uid = "";

    [Stored]
    private MarketPlatform _platform;

    public PlatformUid() { }

    public PlatformUid(string uid, MarketPlatform platform) => (_uid, _platform) = (uid, platform);

    public string Uid => _uid;
    public MarketPlatform Platform => _platform;
}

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
