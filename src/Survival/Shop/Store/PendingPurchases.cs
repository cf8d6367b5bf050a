namespace Survival.Shop;

/// <summary>Hands out purchases that the store approved when nobody was waiting for them.</summary>
public sealed class PendingPurchases(
    MarketController market,
    IAPsDataBase catalogue,
    Lazy<AdvancedShopManager> shop,
    Lazy<FundedBoxShop> fundedBox,
    Lazy<MailManager> mail
) : ITickable
{
    public void Tick()
    {
        if (market.HasPending)
            market.DeliverPending(Give);
    }

    // The two kinds of box list no rewards in the catalogue: what they give is worked out on delivery.
    private void Give(Goods goods)
    {
        var type = Array.Find(catalogue.Iaps, row => row.Uid == goods.Uid)?.Type;
        if (type == IAPsType.LootBox)
            mail.Value.PutLootbox(MailManager.GetLootboxHeader(goods.Uid), LootboxBuyManager.CountOf(goods.Uid));
        else if (type != IAPsType.FundedBox)
            shop.Value.GiveReward(new ItemsForAdd(goods.Reward), "Pending_purchase");
        else if (!fundedBox.Value.IsBuy)
            fundedBox.Value.Deliver();
    }
}
