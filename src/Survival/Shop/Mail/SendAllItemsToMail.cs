using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Carries the player's items across a wipe of the store by way of the mail.</summary>
public sealed class SendAllItemsToMail(
    ContainersFactory containers,
    MailManager mail,
    ExtendableBackpackSettings backpacks
)
{
    private static readonly string[] OwnStorages =
    [
        PlayerStorages.BackpackUid,
        PlayerStorages.BeltUid,
        PlayerStorages.EquipmentUid,
        PlayerStorages.ExtendUid,
    ];

    private readonly List<ItemForAdd> _items = [];

    public void SaveAllItems()
    {
        _items.Clear();
        var carried = OwnStorages
            .Concat(backpacks.GetVariants().Select(x => x.Uid))
            .Select(containers.GetSavedContainer)
            .OfType<IStorage>();
        foreach (var storage in carried.Concat(containers.GetSavedContainers("Input")))
            Add(storage);
    }

    /// <summary>Sets aside every item of the storage, one entry a cell.</summary>
    public void Add(IStorage storage)
    {
        foreach (var cell in storage.Cells)
            if (cell.Thing is { } item)
                _items.Add(new(item.Uid.Uid, cell.Quantity));
    }

    public void SendToMail() =>
        _items.ForEach(item => mail.PutMessage(new MailMessage(item.Uid, item.Quantity, "after_update")));
}
