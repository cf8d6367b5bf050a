/*
 * The constructor subscribes to backpack activation and calls Init, which builds one storage per
 * backpack variant and restores the worn backpack and the extension size from saved keys. From
 * then on OnActivate switches the worn backpack, and SetExtendTo opens extension cells.
 * GetCombinedContainer joins the current storages into one container and keeps it until the worn
 * backpack, the extension size or the requested base container changes. Selection and extension
 * size are written together through WriteKeys.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>Joins the base backpack, its bought extension and the worn backpack into the inventory that the game uses.</summary>
public sealed class PlayerBackpacksManager
{
    public const string SAVE_KEY = "selected.player.backpack";
    public const string SAVE_KEY2 = "extend.is.done";
    /// <summary>
    /// Length of every wearable backpack's storage, whatever its variant's size; the surplus cells
    /// are blocked. A variant larger than this would still get only 15 cells.
    /// </summary>
    public const int MAX_SIZE = 15;

    private readonly ContainersFactory _factory;
    private readonly ExtendableBackpackSettings _settings;
    private readonly IDataService _data;
    private readonly AddInventory _addInventory;

    // Taken on first use: the chests are stations, and the station manager is made with this very inventory.
    private readonly Lazy<ChestsBackpack> _chests;
    private readonly StackContainer _backpack;
    private readonly StackContainer _belt;
    private readonly StackContainer _equipment;
    /// <summary>
    /// Keyed by the item that selects the backpack, not by the storage's own Uid.
    /// </summary>
    private Dictionary<string, IStorage>? _pBackPacks;
    private string _selected = "";
    private int _sizeExtend;
    /// <summary>
    /// Cached result of GetCombinedContainer; _oldSelected, _oldContainer and _sizeAlreadyExtend
    /// hold the state it was built for.
    /// </summary>
    private StackContainer? _combinedContainer;
    private string _oldSelected = "";
    private string _oldContainer = "";
    private int _sizeAlreadyExtend;

    public PlayerBackpacksManager(
        ContainersFactory factory,
        ExtendableBackpackSettings settings,
        IDataService data,
        AddInventory addInventory,
        Lazy<ChestsBackpack> chests,
        [Id(PlayerStorages.BackpackUid)] StackContainer backpack,
        [Id(PlayerStorages.BeltUid)] StackContainer belt,
        [Id(PlayerStorages.EquipmentUid)] StackContainer equipment,
        PlayerBackpackActivate activate
    )
    {
        (_factory, _settings, _data, _addInventory, _chests) = (factory, settings, data, addInventory, chests);
        (_backpack, _belt, _equipment) = (backpack, belt, equipment);
        activate.Subscribe(OnActivate);
        // Must come after the field assignments above, since Init uses the factory, the settings
        // and the data service.
        Init();
    }

    /// <summary>The storage of the worn backpack.</summary>
    public IStorage? SelectedBackpack;

    /// <summary>The extension; none until its first cell is bought.</summary>
    public IStorage? Extend;

    public int SizeExtend => _sizeExtend;

    public void Init()
    {
        _pBackPacks = [];
        foreach (var variant in _settings.GetVariants())
        {
            var storage = _factory.Container(variant.Uid, MAX_SIZE);
            // Blocks the cells past the variant's size: with size 6, cells 0 to 5 stay as they are
            // and 6 to 14 are blocked.
            foreach (var cell in storage.Cells.Skip(variant.Size))
                cell.IsBlocked = true;
            _pBackPacks[variant.ItemUid] = storage;
        }
        _selected = _data.GetString(SAVE_KEY, "");
        // An empty or unknown saved item gives null, which means that no backpack is worn.
        SelectedBackpack = _pBackPacks.GetValueOrDefault(_selected);
        _sizeExtend = _data.GetInt(SAVE_KEY2, 0);
        // With a saved size of 0 the extension storage is not created, so Extend stays null until
        // the first cell is opened.
        if (SizeExtend != 0)
            SetExtendTo(SizeExtend);
    }

    public StackContainer GetLargeBackpack() => GetCombinedContainer(_backpack);

    /// <summary>
    /// Only one combination is cached, so asking for another base container replaces it. Anything
    /// new that affects Members must also join this comparison, or callers keep getting the old
    /// combination.
    /// </summary>
    public StackContainer GetCombinedContainer(StackContainer container)
    {
        var selected = SelectedBackpack?.Uid ?? "";
        if (
            _combinedContainer is not null
            && _oldSelected == selected
            && _oldContainer == container.Storage.Uid
            && _sizeAlreadyExtend == SizeExtend
        )
            return _combinedContainer;
        _combinedContainer = _factory.SuperStack(Members(container.Storage));
        (_oldSelected, _oldContainer, _sizeAlreadyExtend) = (selected, container.Storage.Uid, SizeExtend);
        return _combinedContainer;
    }

    /// <summary>
    /// With at least one chest a new container is built on every call, outside the cache; with
    /// none, the cached backpack is returned.
    /// </summary>
    public StackContainer GetLargeBackpackWithChests() =>
        _chests.Value.GetAllChests() is { Count: > 0 } chests
            ? _factory.SuperStack("withChests", Members(_backpack.Storage).Concat(chests))
            : GetLargeBackpack();

    public StackContainer GetBelt() => _belt;

    public StackContainer GetEquipment() => _equipment;

    public IStorage GetBeltStorage() => _belt.Storage;

    public IStorage GetEquipmentStorage() => _equipment.Storage;

    public IStorage GetFirstStorage() => GetLargeBackpack().Storage;

    /// <summary>
    /// Null until the first extra level is enabled; the third storage likewise needs the second
    /// level.
    /// </summary>
    public IStorage? GetSecondStorage() => _addInventory.GetEnabledStorages().ElementAtOrDefault(0);

    public IStorage? GetThirdStorage() => _addInventory.GetEnabledStorages().ElementAtOrDefault(1);

    public int CountFirstContainer() => CountAllItemsInStorage(GetFirstStorage());

    public int CountSecondContainer() => CountAllItemsInStorage(GetSecondStorage());

    public int CountThirdContainer() => CountAllItemsInStorage(GetThirdStorage());

    /// <summary>
    /// Sums the quantities in open, available cells, whereas GetQuantity counts occupied cells: one
    /// cell with a stack of 30 gives 30 here and 1 there. A null storage gives 0.
    /// </summary>
    public static int CountAllItemsInStorage(IStorage? storage) =>
        storage?.Cells.Where(cell => cell is { IsBlocked: false, IsAvailable: true }).Sum(cell => cell.Quantity) ?? 0;

    /// <summary>The number of occupied cells.</summary>
    public static int GetQuantity(IStorage? storage) => storage?.Cells.Count(cell => cell.Thing is not null) ?? 0;

    public int GetQuantityItemsInCurrentBackpack() => GetQuantity(SelectedBackpack);

    public int GetQuantityItemsInBackpack(string item) => GetQuantity(_pBackPacks?.GetValueOrDefault(item));

    public int GetSizeBackpackForItem(string item) => _settings.GetSizeBackpackForItem(item);

    /// <summary>
    /// An item without a backpack storage falls back to the worn one, so a result equal to
    /// SelectedBackpack does not prove that the item is the worn backpack.
    /// </summary>
    public IStorage? GetBackpack(string item) => _pBackPacks?.GetValueOrDefault(item) ?? SelectedBackpack;

    public void TransferItemsFromCurrentToBackpack(string item)
    {
        if (SelectedBackpack is null || _pBackPacks?.GetValueOrDefault(item) is not { } target)
            return;
        foreach (var cell in SelectedBackpack.Cells)
        {
            // Each stack needs an empty cell, as nothing is merged with stacks already there.
            // Items that find none stay in the worn backpack.
            if (cell.Thing is null || Array.Find(target.Cells, one => one.IsEmpty()) is not { } free)
                continue;
            // Copy before reset, or the stack would be lost.
            free.CopyFrom(cell);
            cell.Reset();
        }
        target.UnBlockTo(GetSizeBackpackForItem(item));
    }

    public bool IsAlreadyExtendMaxSize() => SizeExtend >= _settings.ExtendStorageMaxSize;

    /// <summary>Opens one more extension cell.</summary>
    public void CreateExtend()
    {
        // While Extend is null its length is null too, so the first call passes and creates the
        // storage. Once every cell is open the two are equal and nothing happens.
        if (SizeExtend != Extend?.Length)
            SetExtendTo(SizeExtend + 1);
    }

    public void SetExtendTo(int amount)
    {
        if (Extend is null)
            CreateExtendStorage();
        // The size is set before WriteKeys, which saves it, and it also makes the cached
        // combination out of date.
        _sizeExtend = amount;
        // With 5 cells and an amount of 2, cells 0 and 1 open and 2 to 4 are blocked.
        for (var i = 0; i < Extend.Length; i++)
            Extend.Cells[i].IsBlocked = i >= amount;
        WriteKeys();
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Extend))]
    private void CreateExtendStorage()
    {
        Extend = _factory.Container(
            new()
            {
                Uid = PlayerStorages.ExtendUid,
                Size = _settings.ExtendStorageMaxSize,
                Resizable = true,
            }
        );
        // All cells start blocked; SetExtendTo then opens the bought ones.
        foreach (var cell in Extend.Cells)
            cell.IsBlocked = true;
        WriteKeys();
    }

    /// <summary>
    /// Yields the base storage, then the extension if it has open cells, then the worn backpack.
    /// </summary>
    private IEnumerable<IStorage> Members(IStorage first)
    {
        yield return first;
        if (SizeExtend > 0 && Extend is not null)
            yield return Extend;
        if (SelectedBackpack is not null)
            yield return SelectedBackpack;
    }

    private void OnActivate(bool isActivate, string item)
    {
        if (_pBackPacks is null)
            Init();
        // Taking off clears the selection whatever the item is. Putting on an item without a
        // backpack storage keeps the previous selection.
        if (!isActivate)
            (SelectedBackpack, _selected) = (null, "");
        else if (_pBackPacks!.TryGetValue(item, out var storage))
            (SelectedBackpack, _selected) = (storage, item);
        WriteKeys();
        _data.Save();
    }

    /// <summary>
    /// Only sets the values; OnActivate follows it with Save, while the extension methods do not.
    /// </summary>
    private void WriteKeys()
    {
        _data.SetString(SAVE_KEY, _selected);
        _data.SetInt(SAVE_KEY2, SizeExtend);
    }
}

/// <summary>Questions about what the player carries, asked of the inventory, the belt and the clothes together.</summary>
public static class CarriedItems
{
    /// <summary>Whether the item is in the inventory, on the belt or worn.</summary>
    public static bool Owns(this PlayerBackpacksManager backpacks, string uid) =>
        backpacks.GetLargeBackpack().Contains(uid)
        || backpacks.GetBelt().Contains(uid)
        || backpacks.GetEquipment().Contains(uid);
}
