using Survival.Core;

namespace Survival.Inventory;

/// <summary>The uids and the layout of the storages that the player carries.</summary>
public static class PlayerStorages
{
    public const string BeltUid = "Belt";
    public const string BackpackUid = "Backpack";
    public const string EquipmentUid = "Equipment";
    public const string ExtendUid = "Extend";

    public const int FirstHand = 0;
    public const int SecondHand = 1;
    public const int WornBackpack = 2;

    public static Storage.Settings Belt => new() { Uid = BeltUid, Size = 4 };
    public static Storage.Settings Backpack =>
        new()
        {
            Uid = BackpackUid,
            Size = 10,
            Resizable = true,
        };
    public static Storage.Settings Equipment => new() { Uid = EquipmentUid, Size = 4 };

    /// <summary>The equipment cell that a garment is worn in; -1 for anything else.</summary>
    public static int EquipmentIndex(Item item) => item.IsClothing() ? item.Kind - ThingClass.Hat : -1;

    /// <summary>Whether the storage is a part of the large backpack.</summary>
    public static bool IsInventory(IStorage storage) =>
        storage.Uid == ExtendUid || storage.Uid.Contains(BackpackUid, StringComparison.OrdinalIgnoreCase);
}
