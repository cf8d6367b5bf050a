using Survival.Crafting;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The backpack's side panel that offers a building's next level, or says that it is on its way.</summary>
public sealed class BaseBuildingsUpgradePanelManager(
    BaseBuildingsUpgradePanelView view,
    StationUpgradeConditionProhibitManager upgrades,
    BaseBuildingsSaver saver,
    BaseBuildingsData buildings,
    StationManager stations,
    StationUpgradeSpeedUpManager running
) : IPanel, IBackpack, ITickable
{
    public const string PanelUid = "BaseBuildingsUpgrade";

    public string Uid => PanelUid;

    public void Unlisten() => view.Unlisten();

    private static string Building => BaseBuildingsHandlerForUpgrade.CurrentBaseBuilding;

    // The station whose upgrade is under way while the panel is attached, for its countdown.
    private StationInstance? _underWay;
    private bool _isAttached;

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        _isAttached = true;
        Listen();
    }

    public void Detach()
    {
        _isAttached = false;
        _underWay = null;
        view.Detach();
    }

    public void Tick()
    {
        if (_isAttached && _underWay is { } station)
            view.ShowTimeLeft(running.RemainingSeconds(station));
    }

    // Listened to again as the upgrade's own window closes over it: an upgrade just paid for then shows as under way,
    // where the panel went on offering the level it had just bought.
    public void Listen()
    {
        view.Upgrade.Listen(OnUpgrade);
        Show();
    }

    public void OnUpgrade() => upgrades.UpgradeOrdinaryBuilding(Building);

    private void Show()
    {
        var level = saver.GetLevel(Building);
        view.Show(Building, level, buildings.Get(Building) is not { } row || level < row.MaxLevel);
        _underWay = null;
        if (stations.FindStations(Building) is [var station, ..] && running.UpgradeNow(station))
            view.ShowUnderWay(level + 1, running.RemainingSeconds(_underWay = station));
    }
}
