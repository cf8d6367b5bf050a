using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Asks for a ruin's materials, and raises it once they are handed in.</summary>
public sealed class BaseBuildingsHandlerForRepair(WindowsController windows, AddLevelBaseBuilding addLevel)
    : Subscriber,
        IBaseBuildingsHandler
{
    public List<State> Types => [State.CanRepair];

    public void Open(string uid)
    {
        LongUnlockManager.LockUid = uid;
        windows.Open<BackpackManager, string>("LongUnlock");
    }

    [Inject]
    private void Subscribe(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistic));

    private void OnStatistic(string key, int amount)
    {
        if (key.Contains("repair."))
            addLevel.Fire(key.Split('.')[^1]);
    }
}

/// <summary>Opens the station inside a building.</summary>
public sealed class BaseBuildingsHandlerForStation(StationsInBuildingsManager stations, NeedRefreshEnterPlace refresh)
    : Subscriber,
        IBaseBuildingsHandler
{
    private string? _open;

    public List<State> Types => [State.Downtime, State.WorkNow, State.CanTakeReadyThing];

    public void Open(string uid) => stations.Open(_open = uid);

    [Inject]
    private void Subscribe(StationClose closed) => Keep(closed.Subscribe(OnClosed));

    private void OnClosed()
    {
        if (_open is not null)
            refresh.Fire(_open, true);
        _open = null;
        stations.Close();
    }
}

/// <summary>Offers a building's next level, and raises it when the upgrade is done.</summary>
public sealed class BaseBuildingsHandlerForUpgrade(
    WindowsController windows,
    AddLevelBaseBuilding addLevel,
    OnBack onBack
) : Subscriber, IBaseBuildingsHandler
{
    private static readonly RunLocal<string> Current = new(() => "");

    public static string CurrentBaseBuilding => Current.Value;

    public List<State> Types => [State.CanUpgrade];

    public void Open(string uid)
    {
        Current.Value = uid;
        windows.Open<BackpackManager, string>(BaseBuildingsUpgradePanelManager.PanelUid);
    }

    [Inject]
    private void Subscribe(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistic));

    private void OnStatistic(string key, int amount)
    {
        if (!key.Contains("upgrade.finish"))
            return;
        addLevel.Fire(key.Split('.')[^1]);
        onBack.Fire();
    }
}
