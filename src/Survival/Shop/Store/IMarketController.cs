namespace Survival.Shop;

/// <summary>The game's front to the store.</summary>
public interface IMarketController
{
    /// <summary>Raised for every purchase that is delivered.</summary>
    event TakeSignature? OnInventoryTake;

    void Initialize();
    void ListenInitialize(Action<bool> callback);
    void Buy(Goods goods, Action<Goods, Response> onComplete);
    void Restore(Action<bool> callback);
    string Price(Goods goods);
    string CurrencyCode(Goods goods);
    string LocalizedCurrency(Goods goods);
    decimal PriceDecimal(Goods goods);
    bool CanBuy(Goods goods);

    bool IsStoreInitialized { get; }
}

public delegate void TakeSignature(MarketUid uid);

/// <summary>The answer to a purchase request.</summary>
public enum Response
{
    Ok,

    /// <summary>Held for approval; the request is closed.</summary>
    Deferred,
    Failed,

    /// <summary>The store is not ready.</summary>
    InternalError,
}

/// <summary>A store's answer, and what reads it.</summary>
public sealed class MarketResponse
{
    public Response Response;

    public static bool IsSuccess(Response response) => response == Response.Ok;
}
