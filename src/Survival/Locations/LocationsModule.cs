/*
 * Registers the kinds of scenery, resources and buildings, a scene for each location uid, and the
 * prefabs and windows that go with them. SceneInstallers and BuildScene then choose by scene name:
 * the game scene gets the installers, the main menu gets the video player, and other scenes get
 * nothing from here.
 */
namespace Survival.Locations;

/// <summary>The locations, the base and their loot.</summary>
public sealed class LocationsModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        SceneryKinds.Register();
        ResourceKinds.Register();
        ResourceKinds.RegisterTemplates(assets);
        BuildingKinds.Register();
        // Each pass captures its own uid, so a scene callback builds the right location even if it
        // runs after the loop has ended.
        foreach (var uid in LocationFile.Uids)
            assets.AddScene(uid, scene => scene.Add(LocationBuilder.Build(uid)));
        EnvironmentScenery.Register(assets);

        assets.Add($"Player/{CreateDropManGameObject.PrefabName}", CreateDropManGameObject.Prefab);
        assets.Add("Windows/CloseDropPopup", () => new CloseDropPopup());
        assets.Add("Windows/CompassPanel", () => new CompassPanelView());
        assets.Add("Windows/RoundPointer", () => new RoundPointerPanelView());
        assets.Add("Windows/BaseBuildingUpgradePanel", () => new BaseBuildingsUpgradePanelView());
        assets.Add("Windows/StationUpgProhibit", () => new StationUpgradeConditionProhibitWindowView());
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME
            ?
            [
                new MapLocationsInstaller(),
                new LocationResourcesInstaller(),
                new DropManInstaller(),
                new StartLocationInstaller(),
                new BaseLocationInstaller(),
                new CompassInstaller(),
                new RoundPointerInstaller(),
            ]
            : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.MAIN_MENU)
            scene.Add(new MyVideoPlayer());
    }
}
