/*
 * Carries out three uses of a building: repairing it, opening its station and upgrading it. Each
 * handler lists the states it serves in Types, and its Open starts the matching window or station.
 * The outcome arrives later through an event subscribed to in the constructor, so Dispose must be
 * called to end that subscription. Repair and upgrade finish by raising the building's level; the
 * station handler finishes by asking for a refresh.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Asks for a ruin's materials, and raises it once they are handed in.</summary>
public sealed class BaseBuildingsHandlerForRepair : IBaseBuildingsHandler, IDisposable
{
    private readonly IDisposable _subscription;
    private readonly WindowsController _windows;
    private readonly AddLevelBaseBuilding _addLevel;

    public BaseBuildingsHandlerForRepair(
        WindowsController windows,
        StatisticsHappened happened,
        AddLevelBaseBuilding addLevel
    )
    {
        (_windows, _addLevel) = (windows, addLevel);
        _subscription = happened.Subscribe(OnStatistic);
    }

    public void Dispose() => _subscription.Dispose();

    public List<State> Types => [State.CanRepair];

    public void Open(string uid)
    {
        // Set before the window opens, because Open passes only the window's name and not the
        // building.
        LongUnlockManager.LockUid = uid;
        _windows.Open<BackpackManager, string>("LongUnlock");
    }

    /// <summary>
    /// The building's uid is the key's last piece: "repair.Table" raises Table. The amount plays no
    /// part.
    /// </summary>
    private void OnStatistic(string key, int amount)
    {
        if (key.Contains("repair."))
            _addLevel.Fire(key.Split('.')[^1]);
    }
}

/// <summary>Opens the station inside a building.</summary>
public sealed class BaseBuildingsHandlerForStation : IBaseBuildingsHandler, IDisposable
{
    private readonly IDisposable _subscription;
    private readonly StationsInBuildingsManager _stations;
    private readonly NeedRefreshEnterPlace _refresh;
    private string? _open;

    public BaseBuildingsHandlerForStation(
        StationsInBuildingsManager stations,
        StationClose closed,
        NeedRefreshEnterPlace refresh
    )
    {
        (_stations, _refresh) = (stations, refresh);
        _subscription = closed.Subscribe(OnClosed);
    }

    public void Dispose() => _subscription.Dispose();

    /// <summary>
    /// These are the three states that StationsInBuildingsManager.GetStationStatus can return.
    /// </summary>
    public List<State> Types => [State.Downtime, State.WorkNow, State.CanTakeReadyThing];

    public void Open(string uid) => _stations.Open(_open = uid);

    /// <summary>
    /// _open is null when the closed station was not opened through this handler; then no refresh
    /// is sent, but Close still runs. The refresh is fired before Close clears the manager's open
    /// flag, and a status asked for while that flag is set is read without swapping the model's
    /// station.
    /// </summary>
    private void OnClosed()
    {
        if (_open is not null)
            _refresh.Fire(_open, true);
        _open = null;
        _stations.Close();
    }
}

/// <summary>Offers a building's next level, and raises it when the upgrade is done.</summary>
public sealed class BaseBuildingsHandlerForUpgrade : IBaseBuildingsHandler, IDisposable
{
    private readonly IDisposable _subscription;
    /// <summary>
    /// Static, so that the upgrade panel can read the chosen building through CurrentBaseBuilding
    /// without holding this handler.
    /// </summary>
    private static readonly RunLocal<string> Current = new(() => "");

    private readonly WindowsController _windows;
    private readonly AddLevelBaseBuilding _addLevel;
    private readonly OnBack _onBack;

    public BaseBuildingsHandlerForUpgrade(
        WindowsController windows,
        StatisticsHappened happened,
        AddLevelBaseBuilding addLevel,
        OnBack onBack
    )
    {
        (_windows, _addLevel, _onBack) = (windows, addLevel, onBack);
        _subscription = happened.Subscribe(OnStatistic);
    }

    public void Dispose() => _subscription.Dispose();

    public static string CurrentBaseBuilding => Current.Value;

    public List<State> Types => [State.CanUpgrade];

    public void Open(string uid)
    {
        // Must come before the window opens, since the panel looks up this uid when it shows the
        // level on offer.
        Current.Value = uid;
        _windows.Open<BackpackManager, string>(BaseBuildingsUpgradePanelManager.PanelUid);
    }

    private void OnStatistic(string key, int amount)
    {
        if (!key.Contains("upgrade.finish"))
            return;
        // A key such as "upgrade.finish.Table" raises Table; the level event goes out before the
        // step back.
        _addLevel.Fire(key.Split('.')[^1]);
        _onBack.Fire();
    }
}
