/*
 * Plugs the map into the game: it registers how each window is made, picks the installers for a
 * scene and builds the map scene itself.
 */
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The map of the dry sea, and travel across it.</summary>
public sealed class GlobalMapModule : GameModule
{
    /// <summary>
    /// Each entry is a factory, so a view is created when the entry is called and not at
    /// registration.
    /// </summary>
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Windows/Shading", () => new Shading());
        assets.Add("Windows/GlobalMapWindow", () => new GlobalMapWindow());
        assets.Add("Windows/GlobalMapTouchPad", () => new TouchPadView());
        assets.Add("Windows/GlobalMapTravelWindow", () => new TravelWindowView());
        assets.Add("Windows/GlobalMapTopPanel", () => new TopPanelView());
        assets.Add("Windows/GlobalMapBottomPanel", () => new BottomPanelView());
        assets.Add("Windows/GlobalMapEnergyOffer", () => new GlobalMapEnergyOfferWindowView());
    }

    /// <summary>
    /// The game scene gets the lasting services and windows, the map scene only what depends on its
    /// objects, and other scenes an empty list.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene switch
        {
            SceneNames.GAME => [new GlobalMapInstaller(), new GlobalMapUIInstaller()],
            SceneNames.GLOBAL_MAP => [new GlobalMapLocalInstaller()],
            _ => [],
        };

    /// <summary>
    /// Called with other scenes too, which are left untouched.
    /// </summary>
    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.GLOBAL_MAP)
            GlobalMapScene.Build(scene);
    }
}
