using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The shop's catalogue. The store's goods, ids and products all follow from these rows, so they cannot disagree.</summary>
public sealed class IAPsDataBase
{
    [Stored]
    private IAPItem[] _iaps = [];

    public IAPItem[] GetAll => _iaps;

    public GoodsDataBase GoodsList
    {
        get
        {
            if (field is null)
                (field = new()).SetValues(
                    _iaps.Select(row => new Goods(row.Uid, row.Cost, row.IsConsumable, [.. row.Rewards]))
                );
            return field;
        }
    }

    public MarketUidsDataBase MarketUids
    {
        get
        {
            if (field is null)
                (field = new()).SetValues(_iaps.Select(row => new MarketUid(row.Uid, row.StoreIds(), row.Cost)));
            return field;
        }
    }

    public Products Products
    {
        get
        {
            if (field is null)
                (field = new()).SetValues(
                    _iaps.SelectMany(row => row.Rewards).Select(reward => reward.Product).DistinctBy(p => p.Uid)
                );
            return field;
        }
    }

    /// <summary>An unknown uid is logged and answered with the first row.</summary>
    public IAPItem Get(string uid)
    {
        if (GetIndex(uid) is var index and >= 0)
            return _iaps[index];
        Log.Error("возвращена первая в списке покупка");
        return _iaps[0];
    }

    public bool CheckUid(string? uid) => Array.Exists(_iaps, row => row.Uid == uid);

    public int GetIndex(string uid)
    {
        var index = Array.FindIndex(_iaps, row => row.Uid == uid);
        if (index < 0)
            Log.Error($"покупка с id {uid} не найдена в таблице");
        return index;
    }

    /// <summary>The reward lines that name no item of the item table, by row: buying them would give nothing.</summary>
    public IEnumerable<(string Row, string Product)> RewardsWithoutItem(Items items) =>
        _iaps.SelectMany(row =>
            row.Rewards.Where(reward => !items.Contains(reward.Product.Uid))
                .Select(reward => (row.Uid, reward.Product.Uid))
        );

    /// <summary>Every row of the lootbox family that the uid belongs to.</summary>
    public List<IAPItem> GetLootBoxes(string uid) =>
        [.. _iaps.Where(row => row.Uid.StartsWith(uid.Split('.')[0] + ".", StringComparison.Ordinal))];
}

/// <summary>One row of the shop.</summary>
public sealed class IAPItem
{
    public string Uid = "";
    public string Icon = "";

    /// <summary>The text key of the title.</summary>
    public string Header = "";

    /// <summary>The text key of the description.</summary>
    public string Description = "";

    /// <summary>The store's product id; the lower-case uid unless the table says otherwise.</summary>
    public string? android_product_id;
    public string? ios_product_id;

    /// <summary>The nominal price; 0 for free and video rows.</summary>
    public float Cost;

    /// <summary>The crossed-out price.</summary>
    public float OldCost;
    public bool IsConsumable = true;
    public List<Valuable> Rewards = [];
    public IAPsType Type;

    public PlatformUid[] StoreIds() =>
        [
            new(android_product_id ?? Uid.ToLowerInvariant(), MarketPlatform.Android),
            new(ios_product_id ?? Uid.ToLowerInvariant(), MarketPlatform.iOS),
        ];
}

/// <summary>The kind of a catalogue row. The numbers are the catalogue's own; 6 is no longer used.</summary>
public enum IAPsType
{
    Purchase,
    Video,
    DublonsFree,
    Appwall,
    ResourcesFree,
    SuperBox,
    LootBox = 7,
    FundedBox,
    Lockpicks,
    ResourceCategory,
    ExpBuy,
    DefinedResFree,
}
