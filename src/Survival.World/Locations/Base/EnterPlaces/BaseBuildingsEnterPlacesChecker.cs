/*
 * Derives a building's state from its saved level, its table row and the enabling conditions.
 * Asking about a station above level 0 also enlists it, and Tick then fires the refresh signal for
 * listed stations about once a second while the base is the current location. The zone manager
 * answers that signal by asking here again and redrawing the zone.
 */
using Survival.Core;
using Survival.Interaction;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Works out what can be done with a building, and keeps the stations' zones up to date.</summary>
public sealed class BaseBuildingsEnterPlacesChecker : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float RefreshPeriod = 1;

    private readonly BaseBuildingsSaver _saver;
    private readonly BaseBuildingsData _table;
    private readonly NeedRefreshEnterPlace _refresh;
    private readonly StationsInBuildingsManager _stations;
    private readonly List<IEnterPlaceEnableCondition> _conditions;

    // The stations whose state was asked for above level 0, in that order: their zones follow the work inside.
    private readonly List<string> _stationsForRefresh = [];
    private float _refreshTime;

    public BaseBuildingsEnterPlacesChecker(
        BaseBuildingsSaver saver,
        BaseBuildingsData table,
        NeedRefreshEnterPlace refresh,
        StationsInBuildingsManager stations,
        List<IEnterPlaceEnableCondition> conditions,
        MapLocationDestroyed destroyed
    )
    {
        (_saver, _table, _refresh, _stations, _conditions) = (saver, table, refresh, stations, conditions);
        _subscriptions.Add(
            destroyed.Subscribe(uid =>
            {
                if (uid == SceneNames.BASE)
                    _stationsForRefresh.Clear();
            })
        );
    }

    public static bool IsOnlyForUpgradeBuilding(BaseBuildingValue row) =>
        row.Type is BaseBuildingType.LandingZone or BaseBuildingType.WatchTower or BaseBuildingType.Interior;

    public bool IsEnableCondition(string uid, int level)
    {
        // The first condition that matches decides alone; with no match the building is enabled.
        foreach (var condition in _conditions)
            if (condition.Uid.Contains(uid))
                return condition.IsEnable(level);
        return true;
    }

    public Dictionary<string, State> GetCurrentState() =>
        _table.GetAll().ToDictionary(row => row.Uid, row => GetCurrentState(row.Uid));

    public State GetCurrentState(string uid)
    {
        var level = _saver.GetLevel(uid);
        // A building missing from the save gets level 0 from the saver but also counts as removed,
        // so it ends here and not as CanRepair.
        if (
            _table.Get(uid) is not { } row
            || _saver.IsRemoved(uid)
            || !IsEnableCondition(uid, level)
            || level == BaseBuildingsSaver.Absent
        )
            return State.NoInteraction;
        if (row.Type == BaseBuildingType.Trash)
            return State.Trash;
        // The maximum is tested first. With MaxLevel 3, level 0 gives CanRepair, 1 and 2 give
        // CanUpgrade, and 3 gives NoInteraction.
        if (IsOnlyForUpgradeBuilding(row))
            return level >= row.MaxLevel ? State.NoInteraction
                : level == 0 ? State.CanRepair
                : State.CanUpgrade;
        return level == 0 ? State.CanRepair
            : row.Type == BaseBuildingType.House ? State.NoInteraction
            : row.Type == BaseBuildingType.Station ? ListedStatus(row)
            : State.Downtime;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _stationsForRefresh.Clear();
    }

    /// <summary>
    /// Reading the status has a side effect: the station stays listed until the base is destroyed
    /// or this object is disposed. The Contains check keeps it from being refreshed twice a round.
    /// </summary>
    private State ListedStatus(BaseBuildingValue row)
    {
        if (!_stationsForRefresh.Contains(row.Uid))
            _stationsForRefresh.Add(row.Uid);
        return _stations.GetStationStatus(row);
    }

    public void Tick()
    {
        if (Time.Now < _refreshTime || _stationsForRefresh.Count == 0)
            return;
        // Moves on even away from the base: a check at 10.0 puts the next at 11.0 or later.
        _refreshTime = Time.Now + RefreshPeriod;
        if (MapLocationManager.IsBaseNow)
            for (var i = 0; i < _stationsForRefresh.Count; i++)
                _refresh.Fire(_stationsForRefresh[i], false);
    }
}
