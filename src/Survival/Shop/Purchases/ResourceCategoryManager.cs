using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The value of each resource, and the product that each band of total value is sold as.</summary>
public sealed class ResourcesCategory : DownloadableScriptableObject
{
    public List<CategoryModel> Categories = [];
    public List<ResourceValue> Resources = [];

    /// <summary>A band of value, both ends included, and its product's uid or "Video".</summary>
    public sealed class CategoryModel
    {
        public string CategoryId = "";
        public int Min;
        public int Max;
    }

    /// <summary>The value of one unit of an item.</summary>
    public sealed class ResourceValue
    {
        public string Uid = "";
        public int Value;
    }
}

/// <summary>Sells a set of resources as the one product of its band of value.</summary>
public sealed class ResourceCategoryManager(ResourcesCategory table, MarketProxy market)
{
    public const string VIDEO = "Video";

    /// <summary>-1 when one of the items has no value.</summary>
    public int GetSummValue(IEnumerable<Ingredient> items) =>
        items.Aggregate(
            (int?)0,
            (sum, line) => sum + table.Resources.Find(row => row.Uid == line.Thing.Uid)?.Value * line.Amount
        ) ?? -1;

    public string? GetCategory(IEnumerable<Ingredient> items) =>
        GetSummValue(items) is var value and not -1 ? GetCategory(value) : "";

    public string? GetCategory(int value) =>
        table.Categories.Find(band => band.Min <= value && value <= band.Max)?.CategoryId;

    public string GetPrice(IEnumerable<Ingredient> items) => GetPrice(GetSummValue(items));

    /// <summary>The empty text for a set that cannot be valued.</summary>
    public string GetPrice(int value) => value == -1 ? "" : GetPrice(GetCategory(value));

    public string GetPrice(string? category) =>
        string.IsNullOrEmpty(category) ? ""
        : category == VIDEO ? VIDEO
        : market.Price(category);

    public void Buy(string uid, Action<Goods, Response> onComplete) => market.Buy(uid, onComplete, "HZ");
}
