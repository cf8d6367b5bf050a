using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>Takes from the inventory what each way of coming back costs.</summary>
public sealed class ScoreItemsForGameOver(
    ContainersFactory containers,
    PlayerBackpacksManager backpacks,
    Lazy<StationManager> stations
)
{
    /// <summary>The item that the player never loses.</summary>
    public const string SPECIAL_SUPER_ITEM = "Hook";
    private const int KeptAfterVideo = 5;

    private IStorage Backpack => containers.Container(PlayerStorages.Backpack);
    private IStorage Belt => containers.Container(PlayerStorages.Belt);
    private IStorage[] Carried =>
        [
            .. new[]
            {
                Backpack,
                Belt,
                containers.Container(PlayerStorages.Equipment),
                backpacks.Extend,
                backpacks.SelectedBackpack,
            }.OfType<IStorage>(),
        ];

    /// <summary>What goes into the corpse, a line for each cell. The inventory is not changed.</summary>
    public ItemsForAdd PutInDropItemsInventory() =>
        new(Carried.SelectMany(Losable).Where(cell => !cell.Contains(SPECIAL_SUPER_ITEM)));

    public void ClearThingsInventory()
    {
        var hadHook = Carried.SelectMany(Losable).Any(cell => cell.Contains(SPECIAL_SUPER_ITEM));
        Array.ForEach(Carried, storage => storage.Clear(hardReset: false));
        // A full belt does not cost the player the hook: it goes into the backpack instead of being lost.
        if (hadHook && !containers.Stack(Belt).Put(SPECIAL_SUPER_ITEM, 1))
            containers.Stack(Backpack).Put(SPECIAL_SUPER_ITEM, 1);
    }

    public void ClearAllThingsInventory() => Array.ForEach(Carried, storage => storage.Clear(hardReset: true));

    public void ClearAfter5CellsInventory()
    {
        Belt.Clear(hardReset: false);
        Losable(Backpack).Skip(KeptAfterVideo).ToList().ForEach(cell => cell.Reset());
    }

    public void ClearAllThingsChest() =>
        stations.Value.FindStations("ChestNormal").ForEach(chest => chest.StorageInput?.Clear(hardReset: false));

    private static IEnumerable<Cell> Losable(IStorage storage) =>
        storage.Cells.Where(cell => cell.Thing is { IsLosable: true });
}
