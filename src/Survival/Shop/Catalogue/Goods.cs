using Survival.Core;

namespace Survival.Shop;

/// <summary>One thing that the store sells, and what buying it gives.</summary>
public sealed class Goods : IUnique
{
    public Goods() { }

    public Goods(string uid, float price, bool consumable, Valuable[] reward) =>
        (Uid, Price, Consumable, Reward) = (uid, price, consumable, reward);

    public string Uid { get; set; } = "";
    public bool Consumable { get; set; } = true;

    /// <summary>The nominal price. Goods that cost nothing are not registered with the store.</summary>
    public float Price { get; set; }
    public Valuable[] Reward { get; set; } = [];
}

/// <summary>What the store sells.</summary>
public sealed class GoodsDataBase : MerchantArray<Goods>;
