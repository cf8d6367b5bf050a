using Survival.Ui;

namespace Survival.Locations;

/// <summary>The backpack's side panel that offers a building's next level.</summary>
public sealed class BaseBuildingsUpgradePanelManager(
    BaseBuildingsUpgradePanelView view,
    StationUpgradeConditionProhibitManager upgrades,
    BaseBuildingsSaver saver,
    BaseBuildingsData buildings
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "BaseBuildingsUpgrade";

    public override string Uid => PanelUid;

    private static string Building => BaseBuildingsHandlerForUpgrade.CurrentBaseBuilding;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        Show();
        Listen();
    }

    public override void Listen() => view.Upgrade.Listen(OnUpgrade);

    public void OnUpgrade() => upgrades.UpgradeOrdinaryBuilding(Building);

    private void Show()
    {
        var level = saver.GetLevel(Building);
        view.Show(Building, level, buildings.Get(Building) is not { } row || level < row.MaxLevel);
    }
}
