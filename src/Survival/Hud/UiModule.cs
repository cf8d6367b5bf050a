/*
 * Supplies the sounds and default texts as assets, the installers of each scene, and the HUD, hint
 * and audio objects placed in it. RegisterAssets stores the default texts under the folder and
 * name that GameTexts looks up, so it has to run before the splash scene's installers are asked
 * for. SceneInstallers and BuildScene each branch on the scene's name, and a new scene must be
 * considered in both.
 */
using Survival.Art;
using Survival.Core;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The canvases, the texts, the alerts and the players of music and sounds.</summary>
public sealed class UiModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        // The prefix alone picks the folder: a name such as "music_x" goes under Music and "hawk"
        // under Sounds, so renaming a sound can move its path.
        foreach (var name in Sounds.Names)
            assets.AddAsset(
                ResourceManager.GetPath(
                    name.StartsWith("music_") ? ResourceFolders.Music : ResourceFolders.Sounds,
                    name
                ),
                Sounds.Get(name)
            );
        assets.AddAsset(
            ResourceManager.GetPath(ResourceFolders.Localization, GameLocalizationInstaller.DefaultAsset),
            PlainLocalizationData.Load()
        );
    }

    public override IEnumerable<Installer> ProjectInstallers() => [new UIAtlasesInstaller()];

    // Each scene binds its own texts and language: what hears a change of language lives no longer than its scene.
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene switch
        {
            SceneNames.SPLASH => [new SplashLocalizationInstaller(GameTexts())],
            SceneNames.GAME => [new GameLocalizationInstaller(), new AlertsInstaller(), new MusicManagerInstaller()],
            SceneNames.MAIN_MENU or SceneNames.GAME_OVER => [new GameLocalizationInstaller()],
            _ => [],
        };

    /// <summary>
    /// The "!" checks nothing at run time, so the asset must already be registered under this exact
    /// folder and name.
    /// </summary>
    private static PlainLocalizationData GameTexts() =>
        ResourceManager.GetAsset<PlainLocalizationData>(
            ResourceFolders.Localization,
            GameLocalizationInstaller.DefaultAsset
        )!;

    public override void BuildScene(Scene scene)
    {
        if (!SceneNames.All.Contains(scene.Name))
            return;
        // The splash scene stops here with its hint canvas alone, before the HUD and the audio
        // player are added.
        if (scene.Name == SceneNames.SPLASH)
        {
            scene.Add(new GameCanvas(DrawOrder.Hint) { new HintView() }.SceneObject);
            return;
        }
        scene.Add(new UIHudInterface().SceneObject);
        scene.Add(new UIHudController().SceneObject);
        scene.Add(new AudioPlayer().SceneObject);
        if (scene.Name == SceneNames.GAME)
            scene.Add(
                new MusicPlayer(
                    Tables.Get<Music>(),
                    randomSounds: [("wind_gust", 25), ("hawk", 40), ("far_howl", 90)]
                ).SceneObject
            );
    }
}
