/*
 * Registers the rail shooter's revolver, pick-ups, fly messages and stage scenes in the asset
 * catalog under string keys, and supplies the installers its scenes need. Each row of the stage
 * table becomes a scene, built by its own StageBuilder.
 */
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The rail shooter: its stage scenes, pick-ups and revolver.</summary>
public sealed class GunFightModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Tools/" + GunFightWeaponManager.CurrentWeapon, GunFightTemplates.Revolver);
        assets.Add(
            "Pickables/" + GunFightBonusCreator.MedKitTemplate,
            () => GunFightTemplates.Bonus("Items/Medkit", GunFightTargetType.MedKit)
        );
        assets.Add(
            "Pickables/" + GunFightBonusCreator.CoinTemplate,
            () => GunFightTemplates.Bonus("Items/Dublon", GunFightTargetType.Coin)
        );
        assets.Add("Windows/GunFightFlyNormalMessage", () => new GunFightFlyMessage(null));
        assets.Add("Windows/GunFightFlyHealthMessage", () => new GunFightFlyMessage(Icons.Health));
        assets.Add("Windows/GunFightFlyCoinMessage", () => new GunFightFlyMessage(Icons.Coin));
        // The row's name becomes the scene's name, and each lambda captures its own row. The
        // installers go in with the scene here, not through SceneInstallers.
        foreach (var stage in Tables.Get<GunFightStages>().Stages)
            assets.AddScene(stage.Name, scene => new StageBuilder(stage).Build(scene), LevelInstallers);
    }

    /// <summary>
    /// Stage scenes get an empty list from this method; only the main menu gets the loader this
    /// way.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.MAIN_MENU ? [new GunFightLoaderInstaller()] : [];

    private static IEnumerable<Installer> LevelInstallers() =>
        [
            new GameLocalizationInstaller(),
            new GunFightLoaderInstaller(),
            new GunFightSettingsInstaller(),
            new GunFightInstaller(),
            new GunFightEndGameInstaller(),
            new GunFightEnemyInstaller(),
        ];
}
