using Survival.Crafting;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Lets an upgrade go ahead, or shows what it still waits for.</summary>
public sealed class StationUpgradeConditionProhibitManager(
    BaseBuildingsSaver buildings,
    IStationUpgradeConditions conditions,
    WindowsController windows,
    StationManager stations,
    StationUpgradeSpeedUpManager running
)
{
    /// <returns>Whether the upgrade was refused.</returns>
    public bool OpenProhibitWindow(string station, int level)
    {
        if (conditions.IsConditionsDone(station, level))
            return false;
        windows.Open<StationUpgradeConditionProhibitWindowManager, StationUpgradeConditionProhibitViewValue>(
            new(station, level, conditions.GetConditionsForView(station, level))
        );
        return true;
    }

    public void UpgradeOrdinaryBuilding(string building)
    {
        var level = buildings.GetLevel(building);
        if (OpenProhibitWindow(building, level + 1))
            return;
        stations.SetStationByName(building, level);
        if (!ShowCountdown())
            windows.Open<UpgradeStationManager>();
    }

    // An upgrade that is under way must not be paid for again.
    private bool ShowCountdown()
    {
        if (stations.Current is not { } station || !running.UpgradeNow(station))
            return false;
        running.SpeedUpWindowShow(station);
        return true;
    }
}
