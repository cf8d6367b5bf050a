namespace Survival.Shop;

/// <summary>Hands out purchases that the store approved when nobody was waiting for them.</summary>
public sealed class PendingPurchases(MarketController market, Lazy<AdvancedShopManager> shop) : ITickable
{
    public void Tick()
    {
        if (market.HasPending)
            market.DeliverPending(goods => shop.Value.GiveReward(new ItemsForAdd(goods.Reward), "Pending_purchase"));
    }
}
