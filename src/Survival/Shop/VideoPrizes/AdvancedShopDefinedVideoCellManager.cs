using Survival.Core;
using Survival.Inventory;
using Survival.Locations;

namespace Survival.Shop;

/// <summary>The prize that a shop cell promises for a video.</summary>
public interface IAdvancedShopDefinedVideoCellManager
{
    ItemForAdd? GetMyItem(string purchaseUid);
    void Reset(string purchaseUid);
}

/// <summary>Draws each cell's prize once and remembers it for good.</summary>
public sealed class AdvancedShopDefinedVideoCellManager(IDataService data, IAPsDataBase catalogue, Items items)
    : IAdvancedShopDefinedVideoCellManager
{
    public const string SAVE_KEY = "defined.video.cells.save";

    private readonly SavedList<AdvancedShopDefinedVideoValue> _list = new(data, SAVE_KEY);

    /// <summary>A remembered prize without an icon name has it looked up again; that is not saved.</summary>
    public ItemForAdd? GetMyItem(string purchaseUid)
    {
        if (_list.Items.Find(prize => prize.Uid == purchaseUid)?.Item is not { } item)
            return CreateNewItem(purchaseUid);
        if (string.IsNullOrEmpty(item.Icon))
            item.Icon = GetIcon(item.Uid);
        return item;
    }

    public void Reset(string purchaseUid)
    {
        _list.Items.RemoveAll(prize => prize.Uid == purchaseUid);
        _list.Save();
    }

    private ItemForAdd? CreateNewItem(string purchaseUid)
    {
        if (Array.Find(catalogue.Iaps, row => row.Uid == purchaseUid) is not { Rewards: [_, ..] rewards })
        {
            Log.Error("Всё очень плохо. В IAPs должен быть uid " + purchaseUid);
            return null;
        }
        var reward = GetReward(rewards);
        var item = new ItemForAdd(reward.Product.Uid, reward.Amount, GetIcon(reward.Product.Uid));
        SaveItem(purchaseUid, item);
        return item;
    }

    /// <summary>Every line of the row has the same chance.</summary>
    private static Valuable GetReward(List<Valuable> rewards) => rewards[Rng.Range(0, rewards.Count)];

    private void SaveItem(string purchaseUid, ItemForAdd item)
    {
        _list.Items.Add(new() { Uid = purchaseUid, Item = item });
        _list.Save();
    }

    private string GetIcon(string itemUid)
    {
        if (items.All.TryGetValue(itemUid, out var item))
            return item.Icon;
        Log.Error($"Мы не можем дать человеку {itemUid}. Это очень плохо");
        return "";
    }
}

/// <summary>One remembered prize.</summary>
public sealed class AdvancedShopDefinedVideoValue
{
    public string Uid = "";
    public ItemForAdd Item = new();
}
