using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>One possible prize of a lootbox.</summary>
public sealed class LootBoxItemEntry
{
    /// <summary>The entry with nothing set.</summary>
    public static readonly LootBoxItemEntry Empty = new()
    {
        Count = 0,
        Icon = "",
        IsAvailable = false,
    };

    public string Name = "";
    public int Count = 1;
    public int Chance;

    /// <summary>The slot's frame. A prize in any but the ordinary one comes with a second prize.</summary>
    public string Icon = LootboxWindow.DefaultBackSlot;
    public bool IsAvailable = true;
}

/// <summary>A kind of lootbox. Its products are named by its uid, a dot and the number of boxes.</summary>
public sealed class LootBoxModel
{
    public string Uid = "";

    /// <summary>For how many openings a drawn prize cannot be drawn again.</summary>
    public int WithoutRepeat;
    public List<LootBoxItemEntry> Items = [];

    /// <summary>The same kind with a list of its own, holding the same entries.</summary>
    public LootBoxModel Clone() =>
        new()
        {
            Uid = Uid,
            WithoutRepeat = WithoutRepeat,
            Items = [.. Items],
        };
}

/// <summary>The kinds of lootbox.</summary>
public sealed class LootBoxes : DownloadableScriptableObject
{
    [Stored]
    private List<LootBoxModel> _lootBoxes = [];

    /// <summary>A copy of the kind of that uid.</summary>
    public LootBoxModel? GetLootBox(string uid) => _lootBoxes.Find(box => box.Uid == uid)?.Clone();
}

/// <summary>The content of a lootbox as offers show it, rarest first.</summary>
public sealed class LootBoxItems(LootBoxes boxes, Items items)
{
    /// <summary>The kind named by what comes before the first dot of the product's uid.</summary>
    public LootBoxModel? GetLootBox(string purchaseUid) => boxes.GetLootBox(MailManager.GetLootboxHeader(purchaseUid));

    public List<LootBoxItemEntry> GetLootBoxItems(string purchaseUid)
    {
        if (GetLootBox(purchaseUid) is { } box)
            return box.Items;
        Log.Info($"Не найден lootbox {purchaseUid}. Это очень, очень плохо для геймдизайнера");
        return [];
    }

    /// <summary>
    /// The prizes that can be drawn, least likely first (prizes of equal chance keep the table's order), each with its
    /// item's picture; an item the game does not know has none.
    /// </summary>
    public List<ItemForAdd> GetItems(IEnumerable<LootBoxItemEntry> entries)
    {
        List<ItemForAdd> lines =
        [
            .. entries
                .Where(entry => entry.IsAvailable)
                .OrderBy(entry => entry.Chance)
                .Select(entry => new ItemForAdd(entry.Name, entry.Count)),
        ];
        foreach (var line in lines)
            line.Icon = items.Get(line.Uid)?.Icon ?? "";
        return lines;
    }

    public List<ItemForAdd> GetLootBoxItemsByUid(string purchaseUid) => GetItems(GetLootBoxItems(purchaseUid));
}
