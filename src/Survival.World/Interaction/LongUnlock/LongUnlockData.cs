using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>The locks and repairs that take a fixed set of items, over as many visits as the player likes.</summary>
public sealed class LongUnlockData : DownloadableScriptableObject
{
    [Stored]
    private List<LongUnlock> _elements = [];

    /// <summary>The rows, for the content check.</summary>
    internal List<LongUnlock> Elements => _elements;

    public LongUnlock? Get(string uid)
    {
        var row = _elements.Find(row => row.Uid == uid);
        if (row is null)
            Log.Error($"[{nameof(LongUnlockData)}]\nCan't find long unblock object with uid = {uid}");
        return row;
    }

    public List<ItemForAdd> GetItems(string uid) =>
        [.. Get(uid)?.Items.Select(item => new ItemForAdd(item.Uid, item.Quantity)) ?? []];

    public sealed class LongUnlock
    {
        /// <summary>Also the uid of the container that holds what has been delivered.</summary>
        public string Uid = "";
        public string Picture = "";
        public LongUnlockType Type;
        public List<ItemForAdd> Items = [];
        public TextKeys Keys = new();
    }

    public sealed class TextKeys
    {
        public string Header = "";
        public string Description = "";
        public string Button = "";
    }
}

public enum LongUnlockType
{
    SixItems,
    Fuel,
    BunkerKeyCard,
    LeadersBoard,
    Modern,
}
