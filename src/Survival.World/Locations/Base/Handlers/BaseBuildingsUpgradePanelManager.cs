using Survival.Ui;

namespace Survival.Locations;

/// <summary>The backpack's side panel that offers a building's next level.</summary>
public sealed class BaseBuildingsUpgradePanelManager(
    BaseBuildingsUpgradePanelView view,
    StationUpgradeConditionProhibitManager upgrades,
    BaseBuildingsSaver saver
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "BaseBuildingsUpgrade";

    public override string Uid => PanelUid;

    private static string Building => BaseBuildingsHandlerForUpgrade.CurrentBaseBuilding;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.Show(Building, saver.GetLevel(Building));
        Listen();
    }

    public override void Listen() => view.Upgrade.Listen(() => upgrades.UpgradeOrdinaryBuilding(Building));
}
