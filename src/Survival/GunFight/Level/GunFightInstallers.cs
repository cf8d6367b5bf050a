/*
 * Registers what a gun fight needs in the dependency container, divided over four installers:
 * starting a stage, the fight itself, pause with settings, and the end of the fight. Their
 * InstallBindings methods register services, signals, windows, designer tables and components
 * taken from the scene. The rider's movement, the level host, the HUD objects and the test GUI are
 * such components, and StageBuilder puts them into the scene, so a binding here and an object
 * there belong together. Services marked NonLazy are made without waiting for a request, which
 * matters for those that work by listening to signals.
 */
using Survival.Core;
using Survival.Hud;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Lets a scene start a stage.</summary>
public sealed class GunFightLoaderInstaller : Installer
{
    public override void InstallBindings()
    {
        // The manager subscribes to both signals in its constructor. Made only on request, it
        // would miss a load signal sent before somebody asked for it.
        Container.Single<GunFightLoadManager>().NonLazy();
        Container.DeclareSignal<GunFightLevelDestroy>();
        Container.DeclareSignal<GunFightLevelLoad>();
    }
}

/// <summary>Composes a stage. The order matters: the HUD listens before ammunition, life and score report their first values.</summary>
public sealed class GunFightInstaller : Installer
{
    // The designer tables of a stage.
    private readonly JoysPlayerSettings _player = Tables.Get<JoysPlayerSettings>();
    /// <summary>
    /// The tables are read while the installer is being constructed, so they have to be obtainable
    /// before InstallBindings runs.
    /// </summary>
    private readonly WeaponModels _weapons = Tables.Get<WeaponModels>();
    private readonly GunFightScoreTable _scoreTable = Tables.Get<GunFightScoreTable>();
    private readonly FootStepsSoundSettings _footSteps = Tables.Get<FootStepsSoundSettings>();

    /// <summary>
    /// Play mode goes first and the interface near the end, with life, score, messages and bonuses
    /// between them. Moving a binding from one group to another therefore also changes its place in
    /// the order.
    /// </summary>
    public override void InstallBindings()
    {
        InstallPlayMode();

        Container.Single<GunFightHealthManager>();
        Container.DeclareSignal<DamageWithPosition>();
        Container.DeclareSignal<GunFightAddHealthSignal>();

        Container.Single<GunFightScoreManager>();
        Container.Single<GunFightBestScoresManager>();
        Container.Instance(_scoreTable);
        // GunFightMovement listens to this signal too: scores count down the gunmen who hold up
        // the ride at a stop.
        Container.DeclareSignal<GunFightScoreEventSignal>();

        Container.Single<GunFightFlyMessagesManager>().NonLazy();
        Container.DeclareSignal<GunFightFlyMessageSignal>();
        Container.Single<GunFightStatistics>();

        Container.Single<GunFightBonusCreator>().NonLazy();
        Container.Single<GunFightBonusCollectorManager>();
        Container.Bind<IBonusCollector, GunFightCoinBonusCollector>();
        Container.Bind<IBonusCollector, GunFightMedKitCollector>();
        Container.Single<GunFightPrizesCollector>().NonLazy();

        InstallInterface();
        Container.Single<AdvertiseShow>();
        Container.Single<AdvertiseShow.Transitions>();
    }

    private void InstallPlayMode()
    {
        // The stage's delayed calls and routines run on this object, so that they end with the stage.
        Container.FromScene<GunFightLevelHost>();
        Container.Single<GunFightMoverByLocation>().NonLazy();
        // The component sits on the player object that GunFightTemplates.Rider makes.
        // GunFightMovePointManager takes it in its constructor and steers it from point to point.
        Container.FromScene<GunFightMovement>();
        Container.Single<GunFightMovePointManager>();
        Container.Single<GunFightPlayerWeapon>().NonLazy();
        Container.Single<GunFightShootFx>();
        // The shots' effects need the effects' spawner and its table, which no other installer of a stage binds.
        Container.Single<FxSpawner>();
        Container.Table<FxDatabase>();
        Container.Single<GunFightPlayerShoot>();
        Container.Instance(_player);
        // The stick's input object is the one its table holds, so that the aim reads what the settings tune.
        Container.Instance(_player.Joys);
        Container.Single<GunFightHudControlStarter>().NonLazy();
        Container.Single<GunFightHudControlManager>();
        Container.Single<GunFightHudControlManager.Transitions>();
        Container.Single<CountdownStarter>().NonLazy();
        Container.Single<GunFightObjectsForDestroyManager>().NonLazy();
        Container.Single<GunFightWeaponManager>();
        Container.Instance(_weapons);
        // The triggers' events reach the ride through this signal. GunFightMovement is injected
        // with it, with the score signal and with the FootStepController bound in
        // InstallInterface, so it depends on all three groups of bindings.
        Container.DeclareSignal<GunFightEventSignal>();
        Container.DeclareSignal<GunFightTargetHitSignal>();
        Container.BindWindow<GunFightHudControlView>("GunFightControll", WindowType.Control);
    }

    private void InstallInterface()
    {
        Container.Single<PrefabsFactory>();
        Container.Single<NavigationStack>();
        Container.Single<WindowsController>();
        // StageBuilder.Build adds this object, the HUD controller and the test GUI to the scene
        // beside the stage's root; without them there the three FromScene bindings would have
        // nothing to find.
        Container.FromScene<UIHudInterface>();
        Container.FromScene<UIHudController>();
        Container.FromScene<GunFightTestGUI>();
        Container.Single<FootStepController>();
        Container.Instance(_footSteps);
        Container.DeclareSignal<OnBack>();
        Container.DeclareSignal<OnBackFull>();
        Container.DeclareSignal<OnBackWindow>();
        Container.DeclareSignal<OpenWindow>();
        Container.DeclareSignal<PlaySoundSignal>();
        Container.DeclareSignal<PlaySoundSignalWithVolume>();
    }
}

/// <summary>Binds a stage's pause window, countdown and settings.</summary>
public sealed class GunFightSettingsInstaller : Installer
{
    /// <summary>
    /// The three tables are null until the first statement of InstallBindings fills them. That
    /// statement has to stay ahead of the Instance calls, which hand over these very objects.
    /// </summary>
    private RoduRazuvIzoru? _audioMixer;
    private SocialButtonSettings? _socialButtonSettings;
    private GunFightSettings? _gunFightSettings;

    public override void InstallBindings()
    {
        (_audioMixer, _socialButtonSettings, _gunFightSettings) = (
            Tables.Get<RoduRazuvIzoru>(),
            Tables.Get<SocialButtonSettings>(),
            Tables.Get<GunFightSettings>()
        );
        Container.Single<GunFightPauseManager>();
        Container.Single<PauseManager.Transitions>();
        Container.Single<TimeOfferHelper>();
        Container.Single<GameSettings>().NonLazy();
        Container.Single<YesNoPopupManager>();
        Container.Single<CountdownManager>();
        Container.Instance(_gunFightSettings);
        Container.Instance(_socialButtonSettings);
        Container.Instance(_audioMixer);
        Container.BindGraphic();
        Container.DeclareSignal<GraphicsChange>();
        Container.DeclareSignal<Pause>();
        Container.BindWindow<UIPauseView>("Pause");
        Container.BindWindow<YesNoPopup>("YesNoPopup");
        Container.BindWindow<CountdownView>("Countdown");
    }
}

/// <summary>Binds the victory and the defeat.</summary>
public sealed class GunFightEndGameInstaller : Installer
{
    public override void InstallBindings()
    {
        // The controller is made at once, while the managers of the two windows are left until
        // something asks for them.
        Container.Single<GunFightEndGameController>().NonLazy();
        Container.Single<GunFightEndGameController.Transitions>();
        Container.Single<GunFightDefeatWindowManager>();
        // Empty until the fight's end opens the window with its own.
        Container.Instance(new GunFightDefeatWindowManager.Data());
        Container.Single<GunFightVictoryWindowManager>();
        // As with the defeat, an object is bound and not just its type, so the victory's data can
        // be requested before the fight has ended.
        Container.Instance(new GunFightVictoryWindowManager.Data());
        Container.BindWindow<GunFightDefeatView>("DefeatWindow");
        Container.BindWindow<GunFightVictoryView>("VictoryWindow");
        Container.BindWindow<Shading>("Shading");
    }
}
