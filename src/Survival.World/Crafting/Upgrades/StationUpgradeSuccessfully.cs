using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>Raises a station's level when its upgrade countdown ends, also when that happened while it did not exist.</summary>
public sealed class StationUpgradeSuccessfully : IInitializable, ITickable, IDisposable
{
    private readonly IDisposable _subscription;
    private readonly GameTimer _timer;
    private readonly StationManager _stations;
    private readonly VavizavidIvur _analytics;
    private readonly StatisticsAdd _statistics;
    private readonly Stations _table;
    private readonly StationUpgradeFinishAlert _alert;
    private readonly RecipesUpgradableManager _recipeList;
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
        RecipesUpgradableManager recipeList,
        BaseBuildingsData buildings
    )
    {
        (_timer, _stations, _analytics, _statistics, _table) = (timer, stations, analytics, statistics, table);
        (_alert, _recipeList, _buildings) = (alert, recipeList, buildings);
        _subscription = timerEnded.Subscribe(id => Raise(station => station.UpgradeTimerId == id));
    }

    public void Dispose() => _subscription.Dispose();

    public void Initialize()
    {
        _stations.RestoreUpgradingBuildings();
        _stations.ListenInitStation(_ => _mayHaveOverdue = true);
    }

    // A countdown that ran out while the game was closed is reported at load, before the stations are made: heard
    // only then, the paid level would never come. So every station made is checked once for an ended countdown, a
    // frame later than its creation, so that whoever counts the upgrade is listening.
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
        _recipeList.SetRecipes();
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
