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

    private readonly SavedList<AdvancedShopDefinedVideoValue> _prizes = new(data, SAVE_KEY);

    /// <summary>A copy, because the give path overwrites the quantity of the line it is handed.</summary>
    public ItemForAdd? GetMyItem(string purchaseUid) =>
        (_prizes.Items.Find(prize => prize.Uid == purchaseUid)?.Item ?? CreateNewItem(purchaseUid)) is { } item
            ? new ItemForAdd(item.Uid, item.Quantity, item.Icon is { Length: > 0 } icon ? icon : GetIcon(item.Uid))
            : null;

    public void Reset(string purchaseUid)
    {
        _prizes.Items.RemoveAll(prize => prize.Uid == purchaseUid);
        _prizes.Save();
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
        _prizes.Items.Add(new() { Uid = purchaseUid, Item = item });
        _prizes.Save();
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
