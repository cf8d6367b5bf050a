/*
 * Supplies the interface's share of a run, which VarkonGame collects from its list of modules.
 * Window views are registered by name, installers are handed over for the project and for each
 * scene, and BuildScene then adds the scene objects. The splash gets a hint canvas alone, other
 * scenes get the HUD and sounds, and the game scene also gets alerts and music.
 */
namespace Survival.Ui;

/// <summary>The canvases, the texts, the HUD's views, the common popups and the players of music and sounds.</summary>
public sealed class UiModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        // The name is a string apart from the class and may differ from it, as here, so renaming a
        // view leaves its name as it was.
        assets.Window<HudPanelView>("PlayerScreen");
        assets.Window<UIHudControlsPanel>("UIControll");
        assets.Window<UIHudBeltPanel>("Belt");
        assets.Window<UIHudDamagePanel>("UIDamage");
        assets.Window<UIHudStatusBar>("StatusBar");
        assets.Window<UIConsoleView>("UIConsoleInfo");
        assets.Window<SplashView>("Splash");
        assets.Window<LevelUp>("LevelUp");
        assets.Window<ReloadView>("Reload");
        assets.Window<AlertsWindow>("AlertsWindow");
        assets.Window<HintStatusView>("HintView");
        assets.Window<HintWithButtonView>("HintButtonView");
        assets.Window<UIPauseView>("Pause");
        assets.Window<CountdownView>("Countdown");
        assets.Window<YesNoPopup>("YesNoPopup");
        assets.Window<UIAlertAttentionPopup>("AlertAttentionPopup");
        assets.Window<UIVideoUnavailablePopup>("VideoUnavailablePopup");
        assets.Window<ChangeNamePopup>("ChangeNamePopup");
        assets.Window<EndTutorWindow>("EndTutorialWindow");
        assets.Window<UIExitFromGameView>("ExitFromGame");
        assets.Window<NoInternetView>("NoInternet");
        assets.Window<UIPopupWindow1Button>("AlertSplashScreen");
        assets.Window<SpeedUpPopup>("SpeedUpPopup");
        assets.Window<UIItemPurchseWithVideoPopup>("ItemsPurchaseWithVideoPopup");
    }

    /// <summary>
    /// The atlas installer binds its initializer as non-lazy, so it listens for the downloaded
    /// pictures though no class asks for it.
    /// </summary>
    public override IEnumerable<Installer> ProjectInstallers() => [new GameLocalizationInstaller(), new UIAtlasesInstaller()];

    /// <summary>
    /// Tests for the same scene as the music player in BuildScene; change both together.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) => scene == SceneNames.Game ? [new AlertsInstaller(), new MusicManagerInstaller()] : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.Splash)
        {
            // The early return below keeps the HUD, its controller and the audio player out of the
            // splash.
            scene.Add(new GameCanvas(DrawOrder.Hint) { new HintView() }.SceneObject);
            return;
        }
        scene.Add(new UIHudInterface().SceneObject);
        scene.Add(new UIHudController().SceneObject);
        scene.Add(new AudioPlayer().SceneObject);
        if (scene.Name == SceneNames.Game)
            scene.Add(new MusicPlayer(Tables.Get<Music>(), ("ambient_gust", 25), ("ambient_bird", 40)).SceneObject);
    }
}
