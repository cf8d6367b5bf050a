/*
 * Registers the base's services, signals and windows with the container, which then hands them to
 * constructors such as those of the saver, the zone manager and the checker. Zones, manager and
 * checker talk through the declared signals, so sender and subscriber must receive the same signal
 * object.
 */
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the base: its buildings, their zones, what using them does, and their upgrades.</summary>
public sealed class BaseLocationInstaller : SimpleBaseMonoInstaller
{
    private readonly BaseBuildingsData _data = Tables.Get<BaseBuildingsData>();

    public override void InstallBindings()
    {
        Container.Single<BaseBuildingsManager>();
        Container.Single<BaseBuildingsSaver>();
        Container.DeclareSignal<NeedRefreshBaseBuildingsState>();
        // Shares the table loaded above, so the saver and the checker read the same rows.
        Container.Instance(_data);
        Container.Single<StationsInBuildingsManager>();
        Container.Single<StationsInBuildingsUpgradeChecker>();
        Container.DeclareSignal<OpenStationInBuilding>();
        Container.DeclareSignal<AddLevelBaseBuilding>();
        Container.DeclareSignal<RestoreBaseBuilding>();

        Container.DeclareSignal<BaseBuildingEnterPlaceActivate>();
        Container.DeclareSignal<BaseBuildingEnterPlaceDeactivate>();
        // Must be a single: it remembers the zone the player stands in, and its readers need that
        // same memory.
        Container.Single<BaseBuildingEnterPlacesManager>();
        Container.Single<LandingZoneFirstInteriorEnableCondition>();
        Container.DeclareSignal<NeedRefreshEnterPlace>();
        Container.Single<BaseBuildingsEnterPlacesChecker>();
        Container.Single<EnterPlaceActivity>();
        // NonLazy has it built even if nothing asks for it.
        Container.Single<StatisticsEnterBaseBuilding>().NonLazy();

        Container.Single<BaseBuildingsHandlerForTrash>();
        Container.Single<BaseBuildingsHandlerForRepair>();
        Container.Single<BaseBuildingsHandlerForStation>();
        Container.Single<BaseBuildingsHandlerForUpgrade>();

        Container.Single<BaseBuildingsUpgradePanelManager>();
        BindWindow<BaseBuildingsUpgradePanelView>("BaseBuildingUpgradePanel");
        Container.Single<StationUpgradeConditionsManager>();
        Container.Single<StationUpgradeConditionsSaver>();
        Container.Single<StationUpgradeConditionProhibitManager>();
        Container.Single<StationUpgradeConditionProhibitWindowManager>();
        BindWindow<StationUpgradeConditionProhibitWindowView>("StationUpgProhibit");
        Container.Single<StationBonusesManager>().NonLazy();
        // Init stores the shows that a later Show searches, so both calls must reach one instance.
        Container.Single<BaseBuildingsUpgradeAnimationManager>();
    }
}
