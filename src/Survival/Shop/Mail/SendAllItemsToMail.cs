/*
 * Reads the player's saved storages into a list in memory, then posts each entry of that list as a
 * mail message. SaveAllItems must run while the old saves can still be read. SendToMail comes
 * after it on the same instance, because _items is the only link between the two.
 */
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

    private readonly ContainersFactory _containers = containers;
    private readonly MailManager _mail = mail;
    private readonly ExtendableBackpackSettings _backpacks = backpacks;
    private readonly List<ItemForAdd> _items = [];

    public void SaveAllItems()
    {
        // Without this, a second call would mail the earlier items again.
        _items.Clear();
        // OfType also drops nulls, so a storage with no saved container is skipped.
        var carried = OwnStorages
            .Concat(_backpacks.GetVariants().Select(x => x.Uid))
            .Select(_containers.GetSavedContainer)
            .OfType<IStorage>();
        foreach (var storage in carried.Concat(_containers.GetSavedContainers("Input")))
            Add(storage);
    }

    /// <summary>Sets aside every item of the storage, one entry a cell.</summary>
    public void Add(IStorage storage)
    {
        foreach (var cell in storage.Cells)
            if (cell.Thing is { } item)
                _items.Add(new(item.Uid.Uid, cell.Quantity));
    }

    /// <summary>
    /// The list is not emptied here, so call this once per SaveAllItems.
    /// </summary>
    public void SendToMail() =>
        _items.ForEach(item => _mail.PutMessage(new MailMessage(item.Uid, item.Quantity, "after_update")));
}
