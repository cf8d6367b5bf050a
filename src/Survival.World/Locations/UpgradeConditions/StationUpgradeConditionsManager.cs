using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>One condition of an upgrade, as the popup shows it.</summary>
public sealed record ConditionViewValue(string Localization, bool Done);

/// <summary>Says whether what an upgrade waits for has happened.</summary>
public interface IStationUpgradeConditions
{
    bool IsConditionsDone(string stationName, int level);
    List<ConditionViewValue> GetConditionsForView(string stationName, int level);
}

/// <summary>Records the statistics that upgrades wait for.</summary>
public sealed class StationUpgradeConditionsManager(Stations stations, StationUpgradeConditionsSaver saver)
    : Subscriber,
        IStationUpgradeConditions
{
    private readonly HashSet<string> _awaited =
    [
        .. stations
            .List.SelectMany(row => row.Upgrades)
            .SelectMany(upgrade => upgrade.Conditions)
            .Select(condition => condition.ConditionKey),
    ];

    public bool IsConditionsDone(string stationName, int level)
    {
        if (stations.List.FirstOrDefault(row => row.Uid == stationName) is not { } station)
        {
            Log.Error($"Это не станция {stationName}!");
            return false;
        }
        if (level == 1)
            return true;
        if (Find(stationName, level) is { } upgrade)
            return upgrade.Conditions.All(condition => saver.Contains(condition.ConditionKey));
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
                    saver.Contains(condition.ConditionKey)
                )),
            ];
        var known = stations.List.FirstOrDefault(row => row.Uid == stationName)?.Uid ?? "";
        var failure = known == "" ? "no such station" : $"no level {level}";
        Log.Error(
            $"[{nameof(StationUpgradeConditionsManager)}] can not get upgrade conditions for station [{known}] with exception [{failure}]"
        );
        return [];
    }

    [Inject]
    private void Subscribe(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistic));

    private void OnStatistic(string key, int amount)
    {
        if (_awaited.Contains(key))
            saver.AddDoneCondition(key);
    }

    private StationUpgrade? Find(string stationName, int level) =>
        stations
            .List.FirstOrDefault(row => row.Uid == stationName)
            ?.Upgrades.FirstOrDefault(upgrade => upgrade.Level == level);
}

/// <summary>Marks the levels that a station already has as reached.</summary>
public sealed class StationsInBuildingsUpgradeChecker(StationUpgradeConditionsSaver saver)
{
    public void CheckAndCorrect(StationInstance station)
    {
        for (var level = 2; level <= station.Level; level++)
            saver.AddDoneCondition($"upgrade.{station.Name}.{level}");
    }
}
