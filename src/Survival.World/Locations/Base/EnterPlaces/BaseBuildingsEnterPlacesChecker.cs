using Survival.Interaction;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Works out what can be done with a building, and keeps the stations' zones up to date.</summary>
public sealed class BaseBuildingsEnterPlacesChecker(
    BaseBuildingsSaver saver,
    BaseBuildingsData table,
    NeedRefreshEnterPlace refresh,
    StationsInBuildingsManager stations,
    List<IEnterPlaceEnableCondition> conditions
) : ITickable
{
    private const float RefreshPeriod = 1;

    private float _refreshTime;

    public static bool IsOnlyForUpgradeBuilding(BaseBuildingValue row) =>
        row.Type is BaseBuildingType.LandingZone or BaseBuildingType.WatchTower or BaseBuildingType.Interior;

    public bool IsEnableCondition(string uid, int level) =>
        conditions.Find(condition => condition.Uid.Contains(uid))?.IsEnable(level) ?? true;

    public Dictionary<string, State> GetCurrentState() =>
        table.GetAll().ToDictionary(row => row.Uid, row => GetCurrentState(row.Uid));

    public State GetCurrentState(string uid)
    {
        var level = saver.GetLevel(uid);
        if (
            table.Get(uid) is not { } row
            || saver.IsRemoved(uid)
            || !IsEnableCondition(uid, level)
            || level == BaseBuildingsSaver.Absent
        )
            return State.NoInteraction;
        if (row.Type == BaseBuildingType.Trash)
            return State.Trash;
        if (IsOnlyForUpgradeBuilding(row))
            return level >= row.MaxLevel ? State.NoInteraction
                : level == 0 ? State.CanRepair
                : State.CanUpgrade;
        return level == 0 ? State.CanRepair
            : row.Type == BaseBuildingType.House ? State.NoInteraction
            : row.Type == BaseBuildingType.Station ? stations.GetStationStatus(row)
            : State.Downtime;
    }

    public void Tick()
    {
        if (Time.Now < _refreshTime || !MapLocationManager.IsBaseNow)
            return;
        _refreshTime = Time.Now + RefreshPeriod;
        foreach (
            var row in table.GetAll().Where(row => row.Type == BaseBuildingType.Station && saver.GetLevel(row.Uid) > 0)
        )
            refresh.Fire(row.Uid, false);
    }
}
