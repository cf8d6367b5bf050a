namespace Survival.Locations;

/// <summary>The locations, the base and their loot.</summary>
public sealed class LocationsModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        SceneryKinds.Register();
        ResourceKinds.Register();
        BuildingKinds.Register();
        foreach (var uid in LocationFile.Uids)
            assets.AddScene(uid, scene => scene.Add(LocationBuilder.Build(uid)));

        assets.Window<CloseDropPopup>("CloseDropPopup");
        assets.Window<CompassPanelView>("CompassPanel");
        assets.Window<RoundPointerPanelView>("RoundPointer");
        assets.Window<BaseBuildingsUpgradePanelView>("BaseBuildingUpgradePanel");
        assets.Window<StationUpgradeConditionProhibitWindowView>("StationUpgProhibit");
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) => scene == SceneNames.Game ? [new MapLocationsInstaller(), new BaseLocationInstaller(), new CompassInstaller()] : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.Map)
            scene.Add(new MyVideoPlayer());
    }
}
