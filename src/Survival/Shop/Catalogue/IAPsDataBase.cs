using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The shop's catalogue: its rows, and the tables of the store that share their uids.</summary>
public sealed class IAPsDataBase
{
    // The other tables of the catalogue, each a table of its own, taken up as the catalogue is loaded.
    public MarketUidsDataBase MarketUids = new();
    public GoodsDataBase GoodsList = new();
    public Products Products = new();

    [Stored]
    private IAPItem[] _iaps = [];

    public IAPItem[] GetAll => _iaps;

    public void OnLoaded() =>
        (MarketUids, GoodsList, Products) = (
            Tables.Get<MarketUidsDataBase>(),
            Tables.Get<GoodsDataBase>(),
            Tables.Get<Products>()
        );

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

    /// <summary>The store ids as the designers noted them; the store ids in use are the market table's.</summary>
    public string? android_product_id;
    public string? ios_product_id;

    /// <summary>The nominal price; 0 for free and video rows.</summary>
    public float Cost;

    /// <summary>The crossed-out price.</summary>
    public float OldCost;
    public bool IsConsumable = true;
    public List<Valuable> Rewards = [];
    public IAPsType Type;
}

/// <summary>The kind of a catalogue row.</summary>
public enum IAPsType
{
    Purchase,
    Video,
    DublonsFree,
    Appwall,
    ResourcesFree,
    SuperBox,
    LootBox,
    FundedBox,
    Lockpicks,
    ResourceCategory,
    ExpBuy,
    DefinedResFree,
}
