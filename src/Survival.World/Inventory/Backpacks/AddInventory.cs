using Survival.Core;

namespace Survival.Inventory;

/// <summary>Numbered extra storages that a purchase can enable.</summary>
public sealed class AddInventory(ContainersFactory factory, IDataService data, ExtraSettings settings)
{
    public const string SAVE_KEY = "add.storages.enabled";

    private List<IStorage> _storages = [];
    private int _enabledLevel;

    public void Init()
    {
        _storages =
        [
            .. Enumerable
                .Range(0, settings.AddInventoryQuantity)
                .Select(i => factory.Container("AddInventory" + i, settings.AddInventorySize)),
        ];
        Load();
    }

    public void Load() => _enabledLevel = data.GetInt(SAVE_KEY, 0);

    public void Save()
    {
        data.SetInt(SAVE_KEY, _enabledLevel);
        data.Save();
    }

    public int CurrentLevel() => _enabledLevel;

    public List<IStorage> GetEnabledStorages() => [.. _storages.Take(_enabledLevel)];

    public void AddInventoryLevel()
    {
        if (_enabledLevel >= settings.AddInventoryQuantity)
        {
            Log.Error("Последний уровень доп.инвентаря уже активирован!");
            return;
        }
        _enabledLevel++;
        Save();
    }
}
