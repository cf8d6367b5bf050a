using Survival.Art;
using Survival.Core;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The canvases, the texts, the alerts and the players of music and sounds.</summary>
public sealed class UiModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        foreach (var name in Sounds.Names)
            assets.AddAsset(
                ResourceManager.GetPath(
                    name.StartsWith("music_") ? ResourceFolders.Music : ResourceFolders.Sounds,
                    name
                ),
                Sounds.Get(name)
            );
    }

    public override IEnumerable<Installer> ProjectInstallers() =>
        [new GameLocalizationInstaller(), new UIAtlasesInstaller()];

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.Game ? [new AlertsInstaller(), new MusicManagerInstaller()] : [];

    public override void BuildScene(Scene scene)
    {
        if (!SceneNames.All.Contains(scene.Name))
            return;
        if (scene.Name == SceneNames.Splash)
        {
            scene.Add(new GameCanvas(DrawOrder.Hint) { new HintView() }.SceneObject);
            return;
        }
        scene.Add(new UIHudInterface().SceneObject);
        scene.Add(new UIHudController().SceneObject);
        scene.Add(new AudioPlayer().SceneObject);
        if (scene.Name == SceneNames.Game)
            scene.Add(
                new MusicPlayer(Tables.Get<Music>(), ("wind_gust", 25), ("hawk", 40), ("far_howl", 90)).SceneObject
            );
    }
}
