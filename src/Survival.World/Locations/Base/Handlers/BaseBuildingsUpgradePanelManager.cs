using Survival.Ui;

namespace Survival.Locations;

/// <summary>The backpack's side panel that offers a building's next level.</summary>
public sealed class BaseBuildingsUpgradePanelManager(
    BaseBuildingsUpgradePanelView view,
    StationUpgradeConditionProhibitManager upgrades,
    BaseBuildingsSaver saver,
    BaseBuildingsData buildings,
    NeedRefreshEnterPlace refreshed
) : AbstractPanelManager(view), IBackpack
{
    private IDisposable? _refreshing;

    public const string PanelUid = "BaseBuildingsUpgrade";

    public override string Uid => PanelUid;

    private static string Building => BaseBuildingsHandlerForUpgrade.CurrentBaseBuilding;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        Show();
        Listen();
    }

    public override void Listen()
    {
        view.Upgrade.Listen(() => upgrades.UpgradeOrdinaryBuilding(Building));
        // An upgrade finished with the backpack open closes only the window on top of it: the panel must not go on
        // offering the level just reached.
        _refreshing?.Dispose();
        _refreshing = refreshed.Subscribe(
            (uid, _) =>
            {
                if (uid == Building)
                    Show();
            }
        );
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _refreshing?.Dispose();
        _refreshing = null;
    }

    private void Show()
    {
        var level = saver.GetLevel(Building);
        view.Show(Building, level, buildings.Get(Building) is not { } row || level < row.MaxLevel);
    }
}
