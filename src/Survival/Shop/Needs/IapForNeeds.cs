using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Which store product of the older shop supplies which missing resources.</summary>
public sealed class IapForNeeds
{
    /// <summary>The general product, offered when no other one fits.</summary>
    [Stored]
    private string _baseIap = "";

    /// <summary>The products that can answer a need, in the order they are tried.</summary>
    [Stored]
    private string[] _iaps = [];

    private List<Need>? _needs;

    public string GetBaseIap() => _baseIap;

    /// <summary>The product that supplies the first of the ingredients that any product supplies, or none.</summary>
    public string? GetIap(IEnumerable<Ingredient> ingredients)
    {
        var needs = _needs ??= Init(Tables.Get<IAPsDataBase>());
        foreach (var ingredient in ingredients)
            if (needs.Find(need => need.Resources.Contains(ingredient.Thing.Uid)) is { } need)
                return need.IAP;
        return null;
    }

    private List<Need> Init(IAPsDataBase catalogue)
    {
        List<Need> needs = [];
        foreach (var uid in _iaps)
        {
            if (!catalogue.CheckUid(uid))
            {
                Log.Error($"[IapForNeeds] can't find iap with uid=`{uid}` in _iaPsDataBase");
                continue;
            }
            needs.Add(
                new() { IAP = uid, Resources = catalogue.Get(uid).Rewards.ConvertAll(reward => reward.Product.Uid) }
            );
        }
        return needs;
    }

    /// <summary>A product and the item uids of its reward lines.</summary>
    public sealed class Need
    {
        public string IAP = "";
        public List<string> Resources = [];
    }
}
