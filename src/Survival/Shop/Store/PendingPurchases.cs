using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Hands out purchases that the store approved when nobody was waiting for them.</summary>
public sealed class PendingPurchases(
    MarketController market,
    IAPsDataBase catalogue,
    Lazy<AdvancedShopManager> shop,
    Lazy<FundedBoxShop> fundedBox,
    Lazy<LootboxBuyManager> lootboxes,
    Lazy<TimeOfferPurchaseService> timeOffers
) : ITickable
{
    public void Tick()
    {
        if (market.HasPending)
            market.DeliverPending(Give);
    }

    // The two kinds of box list no rewards in the catalogue: what they give is worked out on delivery. Each way
    // ends with the popup that a purchase made in the open would have shown.
    private void Give(Goods goods)
    {
        var row = Array.Find(catalogue.GetAll, row => row.Uid == goods.Uid);
        switch (row?.Type)
        {
            case IAPsType.LootBox:
                lootboxes.Value.AddLootbox(goods.Uid, LootboxBuyManager.CountOf(goods.Uid));
                break;
            case IAPsType.FundedBox:
                fundedBox.Value.DeliverOnce();
                break;
            default:
                shop.Value.GiveReward(new ItemsForAdd(goods.Reward), "Pending_purchase");
                if (row is not null)
                    shop.Value.ShowPurchased(row);
                break;
        }
        timeOffers.Value.OnBoughtWhileAway(goods.Uid);
    }
}
