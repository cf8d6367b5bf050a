/*
 * Open chooses the bundle by index, Show fills the view from the catalogue and the market price,
 * and Listen binds the buttons for that same index. Buying leaves the window and hands
 * OnCompleteBuy to the older shop, which runs it once the purchase succeeds; the starter then
 * counts the bundle as bought.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The special offer's window: one of the two bundles, bought through the older shop.</summary>
public sealed class SpecialOfferManager(
    UISpecialOffer view,
    OnBack back,
    IAPsDataBase catalogue,
    Items items,
    MarketProxy market,
    AnalyticsManager analytics,
    SpecialOfferStarter starter,
    Loading loading,
    ModernShopManager shop
) : AbstractWindowManager(view), IPopUp, IOpen<int>
{
    public static readonly string[] UID_SPEC_OFFERS = ["special_offer", "special_offer_2"];

    private int _index;

    public int Index => _index;

    /// <summary>
    /// Clamping keeps the index inside the uid table: 2 opens the second bundle and -1 the first.
    /// </summary>
    public void Open(int index) => _index = Math.Clamp(index, 0, UID_SPEC_OFFERS.Length - 1);

    public override void Show()
    {
        var uid = UID_SPEC_OFFERS[_index];
        var things = GetItems(uid);
        // The view gets its data before the base show, which also binds the buttons through
        // Listen.
        view.SetData(_index, market.Price(uid), GetCoins(uid), things, GetAmountItem(uid));
        base.Show();
    }

    public override void Listen() => view.Listen(_index, OnBuy, OnClose);

    public void OnBuy()
    {
        back.Fire();
        analytics.Event("ab.push.purchase");
        shop.Buy(UID_SPEC_OFFERS[_index], OnCompleteBuy);
    }

    public void OnCompleteBuy()
    {
        if (loading.IsShown)
            loading.Stop();
        back.Fire();
        starter.BuyOffer();
    }

    public void OnClose()
    {
        analytics.Event("ab.push.close");
        back.Fire();
    }

    /// <summary>The coins a bundle gives; "0" on the window for a bundle without coins.</summary>
    public int GetCoins(string uid) =>
        catalogue.Get(uid).Rewards.Find(reward => reward.Product.Uid == KnownItems.Dublon)?.Amount ?? 0;

    /// <summary>
    /// Coins and rewards with no known item are left out. GetAmountItem applies the same two
    /// filters in the same order, so position i means the same reward in both lists; change them
    /// together.
    /// </summary>
    public List<Item> GetItems(string uid) =>
        [.. Others(uid).Select(reward => items.Get(reward.Product.Uid)).OfType<Item>()];

    public List<int> GetAmountItem(string uid) =>
        [.. Others(uid).Where(reward => items.Get(reward.Product.Uid) is not null).Select(reward => reward.Amount)];

    private IEnumerable<Valuable> Others(string uid) =>
        catalogue.Get(uid).Rewards.Where(reward => reward.Product.Uid != KnownItems.Dublon);
}
