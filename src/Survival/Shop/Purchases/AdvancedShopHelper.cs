using System.Globalization;
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The texts, icons, prices and rewards of catalogue rows, as windows show them.</summary>
public sealed class AdvancedShopHelper(
    IAPsDataBase catalogue,
    MarketProxy market,
    LocalizationManager localization,
    Items items
)
{
    private const float WholePricesFrom = 15;

    /// <summary>In whole percent; 0 when there is no old price.</summary>
    public static int GetDiscount(IAPItem row) =>
        row.OldCost == 0 ? 0 : 100 - (int)MathF.Round(row.Cost / row.OldCost * 100);

    public int GetDiscount(string uid) => GetDiscount(GetIapItem(uid));

    public IAPItem GetIapItem(string uid) => catalogue.Get(uid);

    public string GetHeader(string uid) => Text(GetIapItem(uid).Header).ToUpperInvariant();

    public string GetMainText(string uid) => Text(GetIapItem(uid).Description);

    public string GetIcon(string uid) => GetIapItem(uid).Icon;

    /// <summary>The picture of the row's icon; none for a row without one.</summary>
    public Sprite? GetIconSprite(string uid) => GetIcon(uid) is { Length: > 0 } icon ? UIAtlases.GetSprite(icon) : null;

    public int GetQuantity(string uid) => GetRewards(uid)[0].Amount;

    public List<Valuable> GetRewards(string uid) => GetIapItem(uid).Rewards;

    public List<ItemForAdd> GetItemRewards(string uid) =>
        [.. GetRewards(uid).Select(reward => Line(reward.Product.Uid, reward.Amount))];

    /// <summary>A quantity of an item, with the item's icon.</summary>
    public ItemForAdd Line(string itemUid, int quantity) => new(itemUid, quantity, items.Get(itemUid)?.Icon ?? "");

    public string GetPrice(string uid) => market.Price(uid);

    /// <summary>The crossed-out price in the store's currency: the store price as the old cost stands to the cost.</summary>
    public string GetOldPrice(string uid)
    {
        var row = GetIapItem(uid);
        var old = MathF.Round((float)market.PriceDecimal(uid) * row.OldCost / row.Cost * 100) / 100;
        var number = (old >= WholePricesFrom ? MathF.Round(old) : old).ToString(CultureInfo.InvariantCulture);
        return market.IsCurrencyFirstSymbol(uid)
            ? $"{market.Currency(uid)} {number}"
            : $"{number} {market.Currency(uid)}";
    }

    public ShopPrice GetFullPrice(string uid) => new(GetPrice(uid), GetOldPrice(uid), GetDiscount(uid));

    public string FindIAPForItem(string item) =>
        Array.Find(catalogue.GetAll, row => row.Rewards is [var only] && only.Product.Uid == item)?.Uid ?? "";

    public IAPItem? FindIAPForItemAnySlot(string item, IAPsType? type = null) =>
        Array.Find(
            catalogue.GetAll,
            row => (type ?? row.Type) == row.Type && row.Rewards.Exists(reward => reward.Product.Uid == item)
        );

    private string Text(string key) => key == "" ? "" : localization.Get(key);
}

/// <summary>A price as it is shown, with the old one and the discount in percent.</summary>
public readonly record struct ShopPrice(string Price, string OldPrice = "", int Discount = 0);
