using Survival.Art;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The splash, the main menu, and the survival game's content delivery and rate-us prompt.</summary>
public sealed class StartupModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene switch
        {
            SceneNames.MAIN_MENU => [new PrivacyUpdateUIInstaller()],
            SceneNames.GAME => [new DownloadInstaller(), new RateUsInstaller()],
            _ => [],
        };

    private static AudioSource MenuMusic() =>
        new()
        {
            Clip = Sounds.Get("music_main"),
            Loop = true,
            AutoPlay = true,
            Volume = 0.5f,
            Group = Mixer.Current.Music,
        };

    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.SPLASH)
        {
            scene.Add(new GameCanvas(DrawOrder.Interface) { new SplashScreenView() });
            // Over the tip of the splash, so that the fade to black covers everything.
            scene.Add(new GameCanvas(DrawOrder.Loading) { new SplashScreenDownloader() });
        }
        else if (scene.Name == SceneNames.MAIN_MENU)
            scene.Add(new SceneObject("Backdrop") { Backdrop.Create(), MenuMusic() });
    }
}
