using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>Takes from the inventory what each way of coming back costs.</summary>
public sealed class ScoreItemsForGameOver(
    [Id(PlayerStorages.BackpackUid)] StackContainer backpack,
    [Id(PlayerStorages.BeltUid)] StackContainer belt,
    [Id(PlayerStorages.EquipmentUid)] StackContainer equipment,
    StationManager stationManager,
    PlayerBackpacksManager playerBackpacksManager,
    ContainersFactory containersFactory
)
{
    /// <summary>The item that the player never loses.</summary>
    public const string SPECIAL_SUPER_ITEM = "Hook";
    private const int KeptAfterVideo = 5;

    private readonly StackContainer _backpack = backpack;
    private readonly StackContainer _belt = belt;
    private readonly StackContainer _equipment = equipment;
    private readonly StationManager _stationManager = stationManager;
    private readonly PlayerBackpacksManager _playerBackpacksManager = playerBackpacksManager;
    private readonly ContainersFactory _containersFactory = containersFactory;
    private StackContainer? _overallInventory;

    /// <summary>What goes into the corpse, a line for each cell. The inventory is not changed.</summary>
    public ItemsForAdd PutInDropItemsInventory() =>
        new(GetContainer().Storage.Cells.Where(IsLosable).Where(cell => !cell.Contains(SPECIAL_SUPER_ITEM)));

    public void ClearThingsInventory()
    {
        var hadHook = false;
        foreach (var cell in GetContainer().Storage.Cells.Where(IsLosable))
        {
            hadHook |= cell.Contains(SPECIAL_SUPER_ITEM);
            cell.Reset();
        }
        // A full belt does not cost the player the hook: it goes into the backpack instead of being lost.
        if (hadHook && !_belt.Put(new ThingType(SPECIAL_SUPER_ITEM), 1))
            _backpack.Put(new ThingType(SPECIAL_SUPER_ITEM), 1);
    }

    public void ClearAllThingsInventory() => GetContainer().Storage.Clear(hardReset: true);

    public void ClearAfter5CellsInventory()
    {
        var storages = ((SuperStorage)GetContainer().Storage).Containers;
        storages.Find(storage => storage.Uid == PlayerStorages.BeltUid)?.Clear(hardReset: false);
        if (storages.Find(storage => storage.Uid == PlayerStorages.BackpackUid) is { } backpack)
            backpack.Cells.Where(IsLosable).Skip(KeptAfterVideo).ToList().ForEach(cell => cell.Reset());
    }

    public void ClearAllThingsChest() =>
        _stationManager.FindStations("ChestNormal").ForEach(chest => chest.StorageInput?.Clear(hardReset: false));

    /// <summary>
    /// The backpack, the belt, the equipment, then the extension and the worn backpack when there are any, as one
    /// container: made at the first need and kept, so a part added later in the scene is not in it.
    /// </summary>
    private StackContainer GetContainer() =>
        _overallInventory ??= _containersFactory.SuperStack(
            new[]
            {
                _backpack.Storage,
                _belt.Storage,
                _equipment.Storage,
                _playerBackpacksManager.Extend,
                _playerBackpacksManager.SelectedBackpack,
            }.OfType<IStorage>()
        );

    private static bool IsLosable(Cell cell) => cell.Thing?.IsLosable() == true;
}
