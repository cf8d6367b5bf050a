/*
 * Holds the keys of met conditions under one entry of the saved game, adding each key once and
 * saving only when an add or a removal changes the list.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>One upgrade condition that has been met.</summary>
public sealed class StationUpgradeConditionSaveValue
{
    public string Done = "";
}

/// <summary>Keeps the upgrade conditions that have been met.</summary>
public sealed class StationUpgradeConditionsSaver(IDataService data)
{
    public const string SAVE_KEY = "station.upgrade.conditions";

    private readonly SavedList<StationUpgradeConditionSaveValue> _doneConditions = new(data, SAVE_KEY);

    /// <summary>
    /// The live list, not a copy: code that changes it directly must keep the keys unique and call
    /// Save itself.
    /// </summary>
    public List<StationUpgradeConditionSaveValue> DoneConditions => _doneConditions.Items;

    public bool Contains(string key) => DoneConditions.Exists(condition => condition.Done == key);

    public void AddDoneCondition(string key)
    {
        if (Contains(key))
            return;
        DoneConditions.Add(new() { Done = key });
        Save();
    }

    public void RemoveDoneCondition(string key)
    {
        if (DoneConditions.RemoveAll(condition => condition.Done == key) > 0)
            Save();
    }

    public void Save() => _doneConditions.Save();
}
