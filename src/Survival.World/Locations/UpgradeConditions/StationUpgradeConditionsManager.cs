/*
 * Turns game statistics into met upgrade conditions and answers whether a station may reach a
 * level. A statistic's key is saved when some upgrade in the stations table names it as a
 * condition, and the two queries compare a level's conditions with those saved keys. The checker
 * fills in the same saver from the levels a station already has, so both routes feed one list.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>One condition of an upgrade, as the popup shows it.</summary>
public sealed class ConditionViewValue(string localization, bool done)
{
    /// <summary>
    /// A localization key, not finished text: the popup's view looks it up when it draws the line.
    /// </summary>
    public string Localization = localization;
    public bool Done = done;
}

/// <summary>Says whether what an upgrade waits for has happened.</summary>
public interface IStationUpgradeConditions
{
    bool IsConditionsDone(string stationName, int level);
    List<ConditionViewValue> GetConditionsForView(string stationName, int level);
}

/// <summary>Records the statistics that upgrades wait for.</summary>
public sealed class StationUpgradeConditionsManager : IDisposable, IStationUpgradeConditions
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly Stations _stations;
    private readonly StationUpgradeConditionsSaver _saver;

    public StationUpgradeConditionsManager(
        StatisticsHappened happened,
        Stations stations,
        StationUpgradeConditionsSaver saver
    )
    {
        (_stations, _saver) = (stations, saver);
        _subscriptions.Add(happened.Subscribe(OnStatistic));
    }

    public bool IsConditionsDone(string stationName, int level)
    {
        // Checked before the level, so that even level 1 is refused for an unknown station.
        if (_stations.List.FirstOrDefault(row => row.Uid == stationName) is not { } station)
        {
            Log.Error($"Это не станция {stationName}!");
            return false;
        }
        // Passes without a look at the upgrades, so conditions listed for level 1 would not be
        // asked for here.
        if (level == 1)
            return true;
        // A level with an empty condition list passes, since All is true for no elements.
        if (Find(stationName, level) is { } upgrade)
            return upgrade.Conditions.All(condition => _saver.Contains(condition.ConditionKey));
        Log.Error($"Уровень {level} отсутствует в апргрейдах {station.Upgrades.Length}!");
        return false;
    }

    public List<ConditionViewValue> GetConditionsForView(string stationName, int level)
    {
        if (Find(stationName, level) is { } upgrade)
            return
            [
                .. upgrade.Conditions.Select(condition => new ConditionViewValue(
                    condition.Localization,
                    _saver.Contains(condition.ConditionKey)
                )),
            ];
        // Find gives null for both a missing station and a missing level; this second search tells
        // them apart for the log.
        var known = _stations.List.FirstOrDefault(row => row.Uid == stationName)?.Uid ?? "";
        var failure = known == "" ? "no such station" : $"no level {level}";
        Log.Error(
            $"[{nameof(StationUpgradeConditionsManager)}] can not get upgrade conditions for station [{known}] with exception [{failure}]"
        );
        return [];
    }

    private void OnStatistic(string key, int amount)
    {
        // The amount is ignored, so one occurrence meets the condition. The saver is asked first,
        // which spares the walk through the table for keys already met.
        if (!_saver.Contains(key) && IsConditionKey(key))
            _saver.AddDoneCondition(key);
    }

    // Asked at every statistic, so the table is walked by hand rather than through closures.
    private bool IsConditionKey(string key)
    {
        foreach (var row in _stations.List)
        foreach (var upgrade in row.Upgrades)
        foreach (var condition in upgrade.Conditions)
            if (condition.ConditionKey == key)
                return true;
        return false;
    }

    private StationUpgrade? Find(string stationName, int level) =>
        _stations
            .List.FirstOrDefault(row => row.Uid == stationName)
            ?.Upgrades.FirstOrDefault(upgrade => upgrade.Level == level);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Marks the levels that a station already has as reached.</summary>
public sealed class StationsInBuildingsUpgradeChecker(StationUpgradeConditionsSaver saver)
{
    public void CheckAndCorrect(StationInstance station)
    {
        // Starts at 2 because level 1 needs no condition. A station at level 3 gets the keys
        // ending in .2 and .3, one at level 1 gets none, and repeated calls add no duplicates.
        for (var level = 2; level <= station.Level; level++)
            saver.AddDoneCondition($"upgrade.{station.Name}.{level}");
    }
}
