using Survival.Core;

namespace Survival.Shop;

/// <summary>One thing that the store sells, and what buying it gives.</summary>
public sealed class Goods : IUnique
{
    [Stored]
    private string _uid = "";

    [Stored]
    private bool _consumable = true;

    /// <summary>The nominal price. Goods that cost nothing are not registered with the store.</summary>
    [Stored]
    private float _price;

    [Stored]
    private Valuable[] _reward = [];

    public Goods() { }

    public Goods(string uid, float price, bool consumable, Valuable[] reward) =>
        (_uid, _price, _consumable, _reward) = (uid, price, consumable, reward);

    public string Uid => _uid;
    public bool Consumable => _consumable;
    public float Price => _price;
    public Valuable[] Reward => _reward;
}

/// <summary>What the store sells.</summary>
public sealed class GoodsDataBase : MerchantArray<Goods>;
