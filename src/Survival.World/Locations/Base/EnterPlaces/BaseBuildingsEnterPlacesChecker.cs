using Survival.Core;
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
) : Subscriber, ITickable
{
    private const float RefreshPeriod = 1;

    // The stations whose state was asked for above level 0, in that order: their zones follow the work inside.
    private readonly List<string> _stationsForRefresh = [];
    private float _refreshTime;

    public static bool IsOnlyForUpgradeBuilding(BaseBuildingValue row) =>
        row.Type is BaseBuildingType.LandingZone or BaseBuildingType.WatchTower or BaseBuildingType.Interior;

    public bool IsEnableCondition(string uid, int level)
    {
        foreach (var condition in conditions)
            if (condition.Uid.Contains(uid))
                return condition.IsEnable(level);
        return true;
    }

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
            : row.Type == BaseBuildingType.Station ? ListedStatus(row)
            : State.Downtime;
    }

    public override void Dispose()
    {
        base.Dispose();
        _stationsForRefresh.Clear();
    }

    [Inject]
    private void Subscribe(MapLocationDestroyed destroyed) =>
        Keep(
            destroyed.Subscribe(uid =>
            {
                if (uid == SceneNames.Base)
                    _stationsForRefresh.Clear();
            })
        );

    private State ListedStatus(BaseBuildingValue row)
    {
        if (!_stationsForRefresh.Contains(row.Uid))
            _stationsForRefresh.Add(row.Uid);
        return stations.GetStationStatus(row);
    }

    public void Tick()
    {
        if (Time.Now < _refreshTime || _stationsForRefresh.Count == 0)
            return;
        _refreshTime = Time.Now + RefreshPeriod;
        // The stations listed when the round starts, as a refresh may list more.
        if (MapLocationManager.IsBaseNow)
            for (int i = 0, listed = _stationsForRefresh.Count; i < listed && i < _stationsForRefresh.Count; i++)
                refresh.Fire(_stationsForRefresh[i], false);
    }
}
