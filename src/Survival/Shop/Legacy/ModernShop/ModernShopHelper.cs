/*
 * Answers by catalogue uid with icons, texts, prices, rewards and discounts. Most questions pass
 * to an AdvancedShopHelper built over the same catalogue, market and items. Quantity, header, main
 * text and rewards first check that the row exists and give an empty answer when it does not; the
 * other questions go straight through without that check.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The older shop's questions about catalogue rows, for windows that have no shop of their own.</summary>
public sealed class ModernShopHelper(
    IAPsDataBase catalogue,
    MarketProxy market,
    Items items,
    LocalizationManager localization
)
{
    private readonly AdvancedShopHelper _rows = new(catalogue, market, localization, items);

    public string GetIcon(string uid) => _rows.GetIcon(uid);

    /// <summary>
    /// The first reward speaks for the row: rewards of 50 and 3 answer 50. An unknown uid or a row
    /// without rewards answers 0.
    /// </summary>
    public int GetQuantity(string uid) =>
        catalogue.CheckUid(uid) && GetIapItem(uid).Rewards is [var first, ..] ? first.Amount : 0;

    public IAPItem GetIapItem(string uid) => _rows.GetIapItem(uid);

    public string GetCost(string uid) => market.Price(uid);

    public string GetHeader(string uid) => catalogue.CheckUid(uid) ? _rows.GetHeader(uid) : "";

    public string GetMainText(string uid) => catalogue.CheckUid(uid) ? _rows.GetMainText(uid) : "";

    public string FindIAPForItem(string item) => _rows.FindIAPForItem(item);

    /// <summary>
    /// Keeps one entry for each reward, in order. A reward whose item is not found stays in the
    /// list with a null item, so callers must check for it.
    /// </summary>
    public List<ModernShopView.Thing> GetRewards(string uid) =>
        catalogue.CheckUid(uid)
            ?
            [
                .. GetIapItem(uid)
                    .Rewards.Select(line => new ModernShopView.Thing(items.Get(line.Product.Uid), line.Amount)),
            ]
            : [];

    public IAPItem? FindIAPForItemAnySlot(string item, IAPsType type) => _rows.FindIAPForItemAnySlot(item, type);

    public IAPItem? FindIAPForItemAnySlot(string item) => _rows.FindIAPForItemAnySlot(item);

    public static int GetDiscount(IAPItem iap) => AdvancedShopHelper.GetDiscount(iap);

    /// <summary>
    /// Looks the row up without checking the uid, so call it for rows known to exist.
    /// </summary>
    public int GetDiscount(string uid) => GetDiscount(GetIapItem(uid));

    /// <summary>The store price scaled by the old price, as a whole number, followed by the store's currency.</summary>
    public string GetOldPrice(IAPItem iap, Goods goods) =>
        iap.Cost == 0
            ? ""
            : $"{Math.Round(market.PriceDecimal(goods) * (decimal)iap.OldCost / (decimal)iap.Cost, MidpointRounding.AwayFromZero):0}{market.Currency(goods)}";
}
