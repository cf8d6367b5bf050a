using System.Text.Json.Serialization;
using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>One stack waiting in the mail.</summary>
public sealed class MailMessage() : IComparable<MailMessage>
{
    /// <summary>The item's uid; for lootboxes, the part of the product's uid before its dot.</summary>
    public string Item = "";
    public int Quantity;
    public string Placement = "";

    /// <summary>A running number; 0 for lootboxes.</summary>
    public int Index;

    /// <summary>The name shown for the message, filled by the mail panel; not saved.</summary>
    [JsonIgnore]
    public string Name = "";

    /// <summary>The message's item in the item database, filled by the mail panel; not saved.</summary>
    [JsonIgnore]
    public Item? ItemFromDb;

    public MailMessage(string item, int quantity, string placement)
        : this() => (Item, Quantity, Placement) = (item, quantity, placement);

    /// <summary>Newest first.</summary>
    public int CompareTo(MailMessage? other) => (other?.Index ?? 0) - Index;
}

/// <summary>The stored mail.</summary>
public sealed class MailMessages
{
    public List<MailMessage> Messages = [];
}

/// <summary>The inbox of things that were handed out but did not go straight into the inventory.</summary>
public sealed class MailManager : IMailBox
{
    public static readonly string SAVE_KEY = "mail.messages.data";

    private readonly IDataService _dataService;
    private readonly Items _items;
    private readonly StatisticsAdd _statistics;
    private readonly MailIndexer _indexer;
    private MailMessages _data = new();

    public MailManager(IDataService data, Items items, StatisticsAdd statistics, MailIndexer indexer)
    {
        (_dataService, _items, _statistics, _indexer) = (data, items, statistics, indexer);
        Load();
    }

    private List<MailMessage> Messages => _data.Messages;

    /// <summary>Reads the stored mail again; none stored is an empty mail.</summary>
    public void Load() =>
        _data = _dataService.Has(SAVE_KEY) ? _dataService.GetObject<MailMessages>(SAVE_KEY) ?? new() : new();

    public static string GetLootboxHeader(string marketUid) => marketUid.Split('.')[0];

    /// <summary>The live list; the indices that other members take are positions in it.</summary>
    public List<MailMessage> GetMessages() => Messages;

    public int CountMessages() => Messages.Count;

    /// <summary>Appends the message, split into stacks, each with the next running number.</summary>
    public void PutMessage(MailMessage message)
    {
        var stacks = GetStackMessages(message);
        foreach (var stack in stacks)
            stack.Index = _indexer.GetNextIndex();
        Messages.AddRange(stacks);
        Save();
    }

    // How the world's features, which know nothing of the shop, leave things in the mail.
    void IMailBox.PutMessage(string item, int quantity, string placement) =>
        PutMessage(new MailMessage(item, quantity, placement));

    /// <summary>
    /// The message in stacks of the item's size, the remainder last; one that fits a stack is kept as it is, and a
    /// stack size of 0 keeps the quantity whole.
    /// </summary>
    private List<MailMessage> GetStackMessages(MailMessage message)
    {
        var stackSize = _items.Get(message.Item)?.StackSize ?? 0;
        if (stackSize >= message.Quantity)
            return [message];
        if (stackSize == 0)
            return [new(message.Item, message.Quantity, message.Placement)];
        List<MailMessage> stacks = [];
        for (var i = 0; i < message.Quantity / stackSize; i++)
            stacks.Add(new(message.Item, stackSize, message.Placement));
        if (message.Quantity % stackSize != 0)
            stacks.Add(new(message.Item, message.Quantity % stackSize, message.Placement));
        return stacks;
    }

    public void PutLootbox(string uid, int count)
    {
        if (Messages.Find(message => message.Item == uid) is { } boxes)
        {
            Messages.Remove(boxes);
            count += boxes.Quantity;
        }
        Messages.Insert(0, new(uid, count, "Lootbox"));
        Save();
        _statistics.Fire("new.mail", 1);
    }

    public int GetLootboxCount(string marketUid) =>
        Messages.ElementAtOrDefault(IndexOfLootbox(marketUid))?.Quantity ?? 0;

    public void RemoveLootBox(string uid) => Take(IndexOfLootbox(uid), 1);

    public void RemoveMessage(int index) => Take(index, int.MaxValue);

    /// <summary>Takes off the part of a message that found room in the inventory.</summary>
    public void RemoveFromMessage(int index, ItemForAdd item)
    {
        if (Messages.ElementAtOrDefault(index) is not { } message)
            return;
        message.Item = item.Uid;
        message.Quantity -= item.Quantity;
        if (message.Quantity < 0)
            RemoveMessage(index);
        Save();
    }

    public void Save() => _dataService.SetObject(SAVE_KEY, _data);

    private int IndexOfLootbox(string marketUid) =>
        Messages.FindIndex(message => message.Item == GetLootboxHeader(marketUid));

    private void Take(int index, int quantity)
    {
        if (Messages.ElementAtOrDefault(index) is not { } message)
            return;
        if (message.Quantity > quantity)
            message.Quantity -= quantity;
        else
            Messages.RemoveAt(index);
        Save();
        _statistics.Fire("Mail.Take", 1);
    }
}

/// <summary>Numbers the messages of the mail.</summary>
public sealed class MailIndexer
{
    private const string SAVE_KEY = "index.mail";

    private readonly IDataService _dataService;
    private int _currentIndex;

    public MailIndexer(IDataService data)
    {
        _dataService = data;
        Load();
    }

    public void Load() => _currentIndex = _dataService.GetInt(SAVE_KEY);

    public int GetNextIndex()
    {
        _currentIndex++;
        Save();
        return _currentIndex;
    }

    public void Save()
    {
        _dataService.SetInt(SAVE_KEY, _currentIndex);
        _dataService.Save();
    }
}
