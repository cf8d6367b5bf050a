using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>
/// Composes the slot stations and the continuous stations in the game scene and places one of each: for trials and the
/// gallery only, since no station of the game as shipped is of these kinds.
/// </summary>
public sealed class SlotStationsModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new SlotStationsInstaller()] : [];
}

/// <summary>Binds the panels of the slot and continuous stations for the station and backpack windows.</summary>
public sealed class SlotStationsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<SlotStationTrials>();
        Container.FromMethod(container => new ChristmasGifts(container.Resolve<Items>())
        {
            List = [.. container.Resolve<SlotStationTrials>().Gifts.Select(uid => new ThingType(uid))],
        });
        Container.BindWindow<UIStationUpgradablePanel>("StationUpgradablePanel");
        Container.BindWindow<UIStationBonfirePanel>("StationBonfirePanel");
        Container.BindWindow<UIManufacturePanel>("ManufacturePanel");
        Container.BindWindow<UIFabricPanel>("FabricPanel");
        Container.BindWindow<UIChristmasPanel>("ChristmasPanel");
        Container.Single<StationUpgradableManager>();
        Container.Single<StationBonfireManager.Transitions>();
        Container.Single<StationBonfireManager>();
        Container.Single<ManufactureManager>();
        Container.Single<FabricManager>();
        Container.Single<ChristmasManager>();
        Container.Single<SlotStationTrialGround>();
        Container.Single<SequenceStationConverter>();
    }
}
