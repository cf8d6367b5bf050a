/*
 * Decides which installers fill the container for the whole run and which fill it for a given
 * scene, and registers the graphics settings as an asset. It binds nothing itself: it hands the
 * installers back in a fixed order and leaves running them to the caller. They are new on each
 * call, except SettingsPrefs, which comes from the tables.
 */
using Survival.Core;
using Survival.Shop;
using Survival.Startup;

namespace Survival;

/// <summary>The composition roots of the run and of the four fixed scenes.</summary>
public sealed class CoreModule : GameModule
{
    /// <summary>
    /// The path is built from the graphic folder and GraphicsSetting.Resource, so changing either
    /// one moves the asset for whoever loads it by path.
    /// </summary>
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.AddAsset(
            ResourceManager.GetPath(ResourceFolders.Graphic, GraphicsSetting.Resource),
            new GraphicsSetting()
        );

    public override IEnumerable<Installer> ProjectInstallers() =>
        [
            Tables.Get<SettingsPrefs>(),
            new StatisticInstaller(),
            new ManagerInstaller(),
            new TimeStampsInstaller(),
            new TimeInstaller(),
            new GameDataInstaller(),
            new ResourceInstaller(),
            new LocalPushSettingsInstaller(),
            new GameInstaller(),
            new ApplicationInitInstaller(),
        ];

    /// <summary>
    /// A name outside the four gives an empty list and no error, so a scene added later gets
    /// nothing from here until it has its own case.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene switch
        {
            SceneNames.SPLASH => [new SplashInstaller()],
            SceneNames.MAIN_MENU => [new MapInstaller()],
            SceneNames.GAME =>
            [
                new SurvivalSettingsInstaller(),
                new PrefabsInstaller(),
                new SurvivalInstaller(),
                new TickServiceInstaller(),
                new AdditionalPanelsInstaller(),
            ],
            SceneNames.GAME_OVER => [new GameOverSettingsInstaller(), new GameOverInstaller()],
            _ => [],
        };
}
