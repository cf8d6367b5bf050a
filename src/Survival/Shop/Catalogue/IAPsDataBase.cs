using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The shop's catalogue. The store's goods, ids and products all follow from these rows, so they cannot disagree.</summary>
public sealed class IAPsDataBase
{
    public IAPItem[] Iaps { get; set; } = [];

    public IAPItem[] GetAll => Iaps;

    public GoodsDataBase GoodsList =>
        field ??= new()
        {
            All = [.. Iaps.Select(row => new Goods(row.Uid, row.Cost, row.IsConsumable, [.. row.Rewards]))],
        };

    public MarketUidsDataBase MarketUids =>
        field ??= new() { All = [.. Iaps.Select(row => new MarketUid(row.Uid, row.StoreIds(), row.Cost))] };

    public Products Products =>
        field ??= new()
        {
            All =
            [
                .. Iaps.SelectMany(row => row.Rewards)
                    .Select(reward => reward.Product)
                    .DistinctBy(product => product.Uid),
            ],
        };

    /// <summary>An unknown uid is logged and answered with the first row.</summary>
    public IAPItem Get(string uid)
    {
        if (GetIndex(uid) is var index and >= 0)
            return Iaps[index];
        Log.Error("возвращена первая в списке покупка");
        return Iaps[0];
    }

    public bool CheckUid(string? uid) => Array.Exists(Iaps, row => row.Uid == uid);

    public int GetIndex(string uid)
    {
        var index = Array.FindIndex(Iaps, row => row.Uid == uid);
        if (index < 0)
            Log.Error($"покупка с id {uid} не найдена в таблице");
        return index;
    }

    /// <summary>The reward lines that name no item of the item table, by row: buying them would give nothing.</summary>
    public IEnumerable<(string Row, string Product)> RewardsWithoutItem(Items items) =>
        Iaps.SelectMany(row =>
            row.Rewards.Where(reward => !items.Contains(reward.Product.Uid))
                .Select(reward => (row.Uid, reward.Product.Uid))
        );

    /// <summary>Every row of the lootbox family that the uid belongs to.</summary>
    public List<IAPItem> GetLootBoxes(string uid) =>
        [.. Iaps.Where(row => row.Uid.StartsWith(uid.Split('.')[0] + ".", StringComparison.Ordinal))];
}

/// <summary>One row of the shop.</summary>
public sealed class IAPItem
{
    public string Uid { get; set; } = "";
    public string Icon { get; set; } = "";

    /// <summary>The text key of the title.</summary>
    public string Header { get; set; } = "";

    /// <summary>The text key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>The store's product id; the lower-case uid unless the table says otherwise.</summary>
    public string? AndroidProductId { get; set; }
    public string? IosProductId { get; set; }

    /// <summary>The nominal price; 0 for free and video rows.</summary>
    public float Cost { get; set; }

    /// <summary>The crossed-out price.</summary>
    public float OldCost { get; set; }
    public bool IsConsumable { get; set; } = true;
    public List<Valuable> Rewards { get; set; } = [];
    public IAPsType Type { get; set; }

    public PlatformUid[] StoreIds() =>
        [
            new(AndroidProductId ?? Uid.ToLowerInvariant(), MarketPlatform.Android),
            new(IosProductId ?? Uid.ToLowerInvariant(), MarketPlatform.iOS),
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
