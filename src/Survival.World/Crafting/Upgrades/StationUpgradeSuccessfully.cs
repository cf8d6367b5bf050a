using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>Raises a station's level when its upgrade countdown ends, also when that happened while it did not exist.</summary>
public sealed class StationUpgradeSuccessfully : Subscriber, IInitializable, ITickable
{
    private readonly GameTimer _timer;
    private readonly StationManager _stations;
    private readonly VavizavidIvur _analytics;
    private readonly StatisticsAdd _statistics;
    private readonly Stations _table;
    private readonly StationUpgradeFinishAlert _alert;
    private readonly Lazy<RecipesUpgradableManager> _recipeList;
    private readonly BaseBuildingsData _buildings;
    private bool _mayHaveOverdue = true;

    public StationUpgradeSuccessfully(
        EndGameTimer timerEnded,
        GameTimer timer,
        StationManager stations,
        VavizavidIvur analytics,
        StatisticsAdd statistics,
        Stations table,
        StationUpgradeFinishAlert alert,
        Lazy<RecipesUpgradableManager> recipeList,
        BaseBuildingsData buildings
    )
    {
        (_timer, _stations, _analytics, _statistics, _table) = (timer, stations, analytics, statistics, table);
        (_alert, _recipeList, _buildings) = (alert, recipeList, buildings);
        Keep(timerEnded.Subscribe(id => Raise(station => station.UpgradeTimerId == id)));
    }

    public void Initialize()
    {
        _stations.RestoreUpgradingBuildings();
        _stations.ListenInitStation(_ => _mayHaveOverdue = true);
    }

    // A frame later than the station's creation, so that whoever counts the upgrade is listening.
    public void Tick()
    {
        if (!_mayHaveOverdue)
            return;
        _mayHaveOverdue = false;
        Raise(station => _timer.GetRemainingTime(station.UpgradeTimerId) <= 0);
    }

    public void LevelUp(StationInstance instance)
    {
        instance[StationEntries.Level]++;
        instance[StationEntries.ProcessCount] = 0;
        var reported = instance.Kind == StationKinds.BaseBuildings ? instance.Level : instance.Level + 1;
        _analytics.OnBuildingUpgrade(instance.Name, reported);
        _recipeList.Value.SetRecipes();
        _statistics.Fire($"upgrade.{instance.Name}.{reported}", 1);
        if (
            _buildings.GetAll().Find(row => row.AddParameter == instance.Name || row.Uid == instance.Name) is
            { } building
        )
            _statistics.Fire("upgrade.finish." + building.Uid, 1);
        _alert.LevelUp(instance.Name);
    }

    private void Raise(Func<StationInstance, bool> hasEnded) =>
        _stations
            ._instances.Where(station => station.UpgradeTimerId != 0 && hasEnded(station))
            .ToList()
            .ForEach(LevelUp);
}
