using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>Raises a station's level when its upgrade countdown ends, also when that happened while it did not exist.</summary>
public sealed class StationUpgradeSuccessfully(
    EndGameTimer timerEnded,
    GameTimer timer,
    StationManager stations,
    VavizavidIvur analytics,
    StatisticsAdd statistics,
    StationUpgradeFinishAlert alert,
    Lazy<RecipesUpgradableManager> recipeList,
    BaseBuildingsData buildings
) : Subscriber, IInitializable, ITickable
{
    private bool _mayHaveOverdue = true;

    public void Initialize()
    {
        Keep(timerEnded.Subscribe(id => Raise(station => station.UpgradeTimerId == id)));
        stations.RestoreUpgradingBuildings();
        stations.ListenInitStation(_ => _mayHaveOverdue = true);
    }

    // A frame later than the station's creation, so that whoever counts the upgrade is listening.
    public void Tick()
    {
        if (!_mayHaveOverdue)
            return;
        _mayHaveOverdue = false;
        Raise(station => timer.GetRemainingTime(station.UpgradeTimerId) <= 0);
    }

    public void LevelUp(StationInstance instance)
    {
        instance[StationEntries.Level]++;
        instance[StationEntries.ProcessCount] = 0;
        var reported = instance.Kind == StationKinds.BaseBuildings ? instance.Level : instance.Level + 1;
        analytics.OnBuildingUpgrade(instance.Name, reported);
        recipeList.Value.SetRecipes();
        statistics.Fire($"upgrade.{instance.Name}.{reported}", 1);
        if (
            buildings.GetAll().Find(row => row.AddParameter == instance.Name || row.Uid == instance.Name) is
            { } building
        )
            statistics.Fire("upgrade.finish." + building.Uid, 1);
        alert.LevelUp(instance.Name);
    }

    private void Raise(Func<StationInstance, bool> hasEnded) =>
        stations
            ._instances.Where(station => station.UpgradeTimerId != 0 && hasEnded(station))
            .ToList()
            .ForEach(LevelUp);
}
