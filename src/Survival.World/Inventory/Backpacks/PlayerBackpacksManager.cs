using Survival.Core;

namespace Survival.Inventory;

/// <summary>Joins the base backpack, its bought extension and the worn backpack into the inventory that the game uses.</summary>
public sealed class PlayerBackpacksManager : IDisposable
{
    public const string SAVE_KEY = "selected.player.backpack";
    public const string SAVE_KEY2 = "extend.is.done";
    public const int MAX_SIZE = 15;

    private readonly ContainersFactory _factory;
    private readonly ExtendableBackpackSettings _settings;
    private readonly IDataService _data;
    private readonly AddInventory _addInventory;
    private readonly Lazy<ChestsBackpack> _chests;
    private readonly IDisposable _activation;
    private readonly StackContainer _backpack;
    private readonly StackContainer _belt;
    private readonly StackContainer _equipment;
    private readonly Dictionary<string, IStorage> _wearable = [];
    private string _selected = "";
    private StackContainer? _combined;
    private (IStorage Base, IStorage? Worn, int Extended)? _combinedFrom;

    public PlayerBackpacksManager(
        ContainersFactory factory,
        ExtendableBackpackSettings settings,
        IDataService data,
        AddInventory addInventory,
        Lazy<ChestsBackpack> chests,
        PlayerBackpackActivate activate
    )
    {
        (_factory, _settings, _data, _addInventory, _chests) = (factory, settings, data, addInventory, chests);
        _backpack = factory.Stack(PlayerStorages.Backpack);
        _belt = factory.Stack(PlayerStorages.Belt);
        _equipment = factory.Stack(PlayerStorages.Equipment);
        _activation = activate.Subscribe(OnActivate);
        Init();
    }

    /// <summary>The storage of the worn backpack.</summary>
    public IStorage? SelectedBackpack { get; private set; }

    /// <summary>The extension; none until its first cell is bought.</summary>
    public IStorage? Extend { get; private set; }
    public int SizeExtend { get; private set; }

    public void Init()
    {
        _wearable.Clear();
        foreach (var variant in _settings.GetVariants())
        {
            var storage = _factory.Container(variant.Uid, MAX_SIZE);
            foreach (var cell in storage.Cells.Skip(variant.Size))
                cell.IsBlocked = true;
            _wearable[variant.ItemUid] = storage;
        }
        _selected = _data.GetString(SAVE_KEY, "");
        SelectedBackpack = _wearable.GetValueOrDefault(_selected);
        (Extend, SizeExtend) = (null, _data.GetInt(SAVE_KEY2, 0));
        if (SizeExtend != 0)
            SetExtendTo(SizeExtend);
    }

    public void Dispose() => _activation.Dispose();

    public StackContainer GetLargeBackpack() => GetCombinedContainer(_backpack);

    public StackContainer GetCombinedContainer(StackContainer container)
    {
        var from = (container.Storage, SelectedBackpack, SizeExtend);
        if (_combined is null || _combinedFrom != from)
            (_combined, _combinedFrom) = (_factory.SuperStack(Members(container.Storage)), from);
        return _combined;
    }

    public StackContainer GetLargeBackpackWithChests() =>
        _chests.Value.GetAllChests() is { Count: > 0 } chests
            ? _factory.SuperStack("withChests", Members(_backpack.Storage).Concat(chests))
            : GetLargeBackpack();

    public StackContainer GetBelt() => _belt;

    public StackContainer GetEquipment() => _equipment;

    public IStorage GetBeltStorage() => _belt.Storage;

    public IStorage GetEquipmentStorage() => _equipment.Storage;

    /// <summary>Whether the item is in the inventory, on the belt or worn.</summary>
    public bool Owns(string uid) => GetLargeBackpack().Contains(uid) || _belt.Contains(uid) || _equipment.Contains(uid);

    public IStorage GetFirstStorage() => GetLargeBackpack().Storage;

    public IStorage? GetSecondStorage() => _addInventory.GetEnabledStorages().ElementAtOrDefault(0);

    public IStorage? GetThirdStorage() => _addInventory.GetEnabledStorages().ElementAtOrDefault(1);

    public int CountFirstContainer() => CountAllItemsInStorage(GetFirstStorage());

    public int CountSecondContainer() => CountAllItemsInStorage(GetSecondStorage());

    public int CountThirdContainer() => CountAllItemsInStorage(GetThirdStorage());

    public static int CountAllItemsInStorage(IStorage? storage) =>
        storage?.Cells.Where(cell => cell is { IsBlocked: false, IsAvailable: true }).Sum(cell => cell.Quantity) ?? 0;

    /// <summary>The number of occupied cells.</summary>
    public static int GetQuantity(IStorage? storage) => storage?.Cells.Count(cell => cell.Thing is not null) ?? 0;

    public int GetQuantityItemsInCurrentBackpack() => GetQuantity(SelectedBackpack);

    public int GetQuantityItemsInBackpack(string item) => GetQuantity(_wearable.GetValueOrDefault(item));

    public int GetSizeBackpackForItem(string item) => _settings.GetSizeBackpackForItem(item);

    public IStorage? GetBackpack(string item) => _wearable.GetValueOrDefault(item) ?? SelectedBackpack;

    /// <summary>Whether everything in the worn backpack would fit into that one.</summary>
    public bool CanTakeOver(string item) =>
        GetBackpack(item) == SelectedBackpack
        || GetQuantityItemsInCurrentBackpack() <= GetSizeBackpackForItem(item) - GetQuantityItemsInBackpack(item);

    public void TransferItemsFromCurrentToBackpack(string item)
    {
        if (SelectedBackpack is null || !_wearable.TryGetValue(item, out var target))
            return;
        foreach (var cell in SelectedBackpack.Cells)
        {
            if (cell.Thing is null || Array.Find(target.Cells, one => one.IsEmpty()) is not { } free)
                continue;
            free.CopyFrom(cell);
            cell.Reset();
        }
        target.UnBlockTo(GetSizeBackpackForItem(item));
    }

    public bool IsAlreadyExtendMaxSize() => SizeExtend >= _settings.ExtendStorageMaxSize;

    /// <summary>Opens one more extension cell.</summary>
    public void CreateExtend()
    {
        if (SizeExtend != Extend?.Length)
            SetExtendTo(SizeExtend + 1);
    }

    public void SetExtendTo(int amount)
    {
        Extend ??= _factory.Container(
            new()
            {
                Uid = PlayerStorages.ExtendUid,
                Size = _settings.ExtendStorageMaxSize,
                Resizable = true,
            }
        );
        SizeExtend = amount;
        for (var i = 0; i < Extend.Length; i++)
            Extend.Cells[i].IsBlocked = i >= amount;
        Save();
    }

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
        if (!isActivate)
            (SelectedBackpack, _selected) = (null, "");
        else if (_wearable.TryGetValue(item, out var storage))
            (SelectedBackpack, _selected) = (storage, item);
        Save();
    }

    private void Save()
    {
        _data.SetString(SAVE_KEY, _selected);
        _data.SetInt(SAVE_KEY2, SizeExtend);
        _data.Save();
    }
}
