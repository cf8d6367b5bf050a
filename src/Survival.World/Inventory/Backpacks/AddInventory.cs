/*
 * Init creates a storage for every possible level up front, then reads how many are enabled. That
 * level alone decides how many storages, counted from the first, are handed out; raising it writes
 * it to the data service at once.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>Numbered extra storages that a purchase can enable.</summary>
public sealed class AddInventory(ContainersFactory factory, IDataService data, ExtraSettings settings)
{
    public const string SAVE_KEY = "add.storages.enabled";

    private readonly ContainersFactory _factory = factory;
    private readonly IDataService _data = data;
    private readonly ExtraSettings _settings = settings;
    private List<IStorage> _storages = [];
    private int _enabledLevel;

    public void Init()
    {
        // BodyPlacement looks for "AddInv" in a storage's Uid when a backpack is put on, so a new
        // name prefix must be matched there.
        _storages =
        [
            .. Enumerable
                .Range(0, _settings.AddInventoryQuantity)
                .Select(i => _factory.Container("AddInventory" + i, _settings.AddInventorySize)),
        ];
        Load();
    }

    public void Load() => _enabledLevel = _data.GetInt(SAVE_KEY, 0);

    public void Save()
    {
        _data.SetInt(SAVE_KEY, _enabledLevel);
        _data.Save();
    }

    public int CurrentLevel() => _enabledLevel;

    /// <summary>
    /// A new list each time, so changing it leaves _storages alone; it is empty before Init or at
    /// level 0.
    /// </summary>
    public List<IStorage> GetEnabledStorages() => [.. _storages.Take(_enabledLevel)];

    public void AddInventoryLevel()
    {
        if (_enabledLevel >= _settings.AddInventoryQuantity)
        {
            Log.Error("Последний уровень доп.инвентаря уже активирован!");
            return;
        }
        _enabledLevel++;
        Save();
    }
}
