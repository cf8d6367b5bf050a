using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>The prize that a shop cell promises for a video.</summary>
public interface IAdvancedShopDefinedVideoCellManager
{
    ItemForAdd? GetMyItem(string purchaseUid);
    void Reset(string purchaseUid);
}

/// <summary>Draws each cell's prize once and remembers it for good.</summary>
public sealed class AdvancedShopDefinedVideoCellManager : IAdvancedShopDefinedVideoCellManager
{
    public const string SAVE_KEY = "defined.video.cells.save";

    private readonly IDataService _dataService;
    private readonly IAPsDataBase _iapsDataBase;
    private readonly Items _items;
    private List<AdvancedShopDefinedVideoValue> _list = [];

    public AdvancedShopDefinedVideoCellManager(IDataService dataService, IAPsDataBase iapsDataBase, Items items)
    {
        (_dataService, _iapsDataBase, _items) = (dataService, iapsDataBase, items);
        Load();
    }

    /// <summary>A remembered prize without an icon name has it looked up again; that is not saved.</summary>
    public ItemForAdd? GetMyItem(string purchaseUid)
    {
        if (_list.Find(prize => prize.Uid == purchaseUid)?.Item is not { } item)
            return CreateNewItem(purchaseUid);
        return string.IsNullOrEmpty(item.Icon) ? new ItemForAdd(item.Uid, item.Quantity, GetIcon(item.Uid)) : item;
    }

    public void Reset(string purchaseUid)
    {
        _list.RemoveAll(prize => prize.Uid == purchaseUid);
        Save();
    }

    private void Load() =>
        _list =
            (_dataService.Has(SAVE_KEY) ? _dataService.GetList<AdvancedShopDefinedVideoValue>(SAVE_KEY) : null) ?? [];

    // A row without rewards has nothing to draw: its cell shows no prize, as for a missing row.
    private ItemForAdd? CreateNewItem(string purchaseUid)
    {
        if (Array.Find(_iapsDataBase.GetAll, row => row.Uid == purchaseUid) is not { Rewards: [_, ..] } row)
        {
            Log.Error("Всё очень плохо. В IAPs должен быть uid " + purchaseUid);
            return null;
        }
        var reward = GetReward(row);
        var item = new ItemForAdd(reward.Product.Uid, reward.Amount, GetIcon(reward.Product.Uid));
        SaveItem(purchaseUid, item);
        return item;
    }

    /// <summary>Every line of the row has the same chance.</summary>
    private static Valuable GetReward(IAPItem row) => row.Rewards[Rng.Range(0, row.Rewards.Count)];

    private string GetIcon(string itemUid)
    {
        if (_items.All.TryGetValue(itemUid, out var item))
            return item.Icon;
        Log.Error($"Мы не можем дать человеку {itemUid}. Это очень плохо");
        return "";
    }

    private void SaveItem(string purchaseUid, ItemForAdd item)
    {
        _list.Add(new() { Uid = purchaseUid, Item = item });
        Save();
    }

    private void Save()
    {
        _dataService.SetList(SAVE_KEY, _list);
        _dataService.Save();
    }
}

/// <summary>One remembered prize.</summary>
public sealed class AdvancedShopDefinedVideoValue
{
    public string Uid = "";
    public ItemForAdd Item = new();
}
