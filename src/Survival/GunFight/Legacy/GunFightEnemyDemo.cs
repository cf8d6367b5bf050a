/*
 * Builds a small scene in which one gunman can be driven by hand from a panel of buttons. Register
 * hands the catalog the scene's content and its installer; Build then makes the objects and gives
 * the same trigger and target to both the scene and the component behind the buttons. A button
 * press runs a method of that component, which looks up the gunman, a state or a signal at that
 * moment. The names in GunFightEnemyTrial tie these pieces together, so a changed name has to
 * reach each place that uses it.
 */
using Survival.Art;
using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Composes a scene for trying gunmen out without the ride.</summary>
public sealed class GunFightEnemyDemoInstaller : Installer
{
    public override void InstallBindings()
    {
        // The type argument chooses the trial's own init system, which takes its root from the
        // scene.
        GunFightEnemyInstaller.Install<GunFightEnemyDemoInitSystem>(Container, Tables.Get<GunFightEnemyData>());
        // This component and the level host are taken from the scene, so Build has to place one of
        // each there.
        Container.FromScene<GunFightEnemyDemoRoot>();
        Container.FromScene<GunFightLevelHost>();
        Container.Table<GunFightSettings>();
        Container.Single<FxSpawner>();
        Container.Table<FxDatabase>();
        Container.Table<RoduRazuvIzoru>();
        Container.DeclareSignal<DamageWithPosition>();
        // The Activate button fires this signal and the ReceiveDamage button the next one, so both
        // must be declared for those buttons to work.
        Container.DeclareSignal<GunFightEventSignal>();
        Container.DeclareSignal<GunFightTargetHitSignal>();
        Container.DeclareSignal<GunFightScoreEventSignal>();
        Container.DeclareSignal<GunFightFlyMessageSignal>();
    }
}

/// <summary>Marks the object under which the trial's gunmen stand.</summary>
public sealed class GunFightEnemyDemoRoot : Component;

/// <summary>Sets the trial's gunmen up; it knows no pause and hides nobody.</summary>
public sealed class GunFightEnemyDemoInitSystem(
    IGunFightEnemyDataService dataService,
    IGunFightEnemyTarget target,
    List<IGunFightEnemyControllerState> states,
    IGunFightEnemyControllerService controllerService,
    GunFightEnemyDemoRoot root
) : AGunFightEnemyInitSystem(dataService, target, states, controllerService)
{
    /// <summary>
    /// In Build this is the "Gunmen" object, which holds the crate and the gunman.
    /// </summary>
    protected override SceneObject GetRoot() => root.SceneObject;
}

/// <summary>Stands in for the rider.</summary>
public sealed class GunFightDemoTarget : Component, IGunFightEnemyTarget
{
    /// <summary>
    /// Infinite on each axis, so the distance to it from a finite place is infinite too and stays
    /// above any finite limit.
    /// </summary>
    public Vector3 NextPoint => new(float.PositiveInfinity);
}

/// <summary>The actions behind the trial's buttons. They concern the first gunman of one kind.</summary>
public sealed class GunFightEnemyDemoComponent(
    GunFightTrigger trigger,
    GunFightTarget target,
    string modelUid,
    string enemyName,
    Color color
) : Component
{
    /// <summary>
    /// Looked up anew at each use by the kind, "Drifter" here, not by the gunman's own name. When
    /// the lookup gives null, the ?. in the actions skips the whole call, its arguments included,
    /// so no state is resolved and the button does nothing.
    /// </summary>
    private IGunFightEnemyController? Enemy => Resolve<IGunFightEnemyControllerService>().GetByModelUid(modelUid);

    public void Peek() => Enemy?.SetStateWithPreviousExit(Resolve<PeekGunFightEnemyControllerState>());

    public void Hide() => Enemy?.SetStateWithPreviousExit(Resolve<HideGunFightEnemyControllerState>());

    public void Attack() => Enemy?.SetStateWithPreviousExit(Resolve<AttackGunFightEnemyControllerState>());

    public void Die() => Enemy?.SetStateWithPreviousExit(Resolve<DeathGunFightEnemyControllerState>());

    /// <summary>
    /// The trigger carries the wave's uid, the same one the gunman was built with.
    /// </summary>
    public void Activate() => Resolve<GunFightEventSignal>().Fire(trigger);

    public void ReceiveDamage()
    {
        // The target is built without a gunman's name, so the name has to be set before the signal
        // carries the target to its listeners.
        target.TargetUid = enemyName;
        Resolve<GunFightTargetHitSignal>().Fire(target);
    }

    public void EnableOutline() => Enemy?.EnableOutline(true);

    public void DisableOutline() => Enemy?.EnableOutline(false);

    public void SetColor() => Enemy?.SetColor(color);

    public void SwitchAutoControl()
    {
        // The controller is held in a local so that the flag is read from and written to the same
        // one, with a single lookup.
        if (Enemy is { } enemy)
            enemy.IsAutoControl = !enemy.IsAutoControl;
    }
}

/// <summary>Composes the gunman trial ground: for trials only, since the game as shipped has none.</summary>
public sealed class GunFightEnemyTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => GunFightEnemyTrial.Register(assets);
}

/// <summary>
/// The trial ground: one drifter behind a crate, facing a post that stands in for the rider, and a panel of buttons for
/// the trial's actions.
/// </summary>
public static class GunFightEnemyTrial
{
    public const string SceneName = "GunFightEnemyTrial";
    /// <summary>
    /// Used both to build the gunman and to look him up for the buttons; if the two differed, the
    /// lookup would ask for another kind.
    /// </summary>
    public const string Kind = "Drifter";
    public const string EnemyName = "Trial.Drifter";
    public const string WaveUid = "Trial";

    /// <summary>Well away from every location and from the sea trial.</summary>
    public static readonly Vector3 Origin = new(0, 0, -3000);

    /// <summary>
    /// Build is called inside a lambda, so nothing is made at registration, and each run of the
    /// lambda makes a fresh set of objects.
    /// </summary>
    public static void Register(AssetCatalog assets) =>
        assets.AddScene(SceneName, scene => scene.Add(Build()), () => [new GunFightEnemyDemoInstaller()]);

    private static SceneObject Build()
    {
        // The hiding point takes the crouched height, while the two points for leaving cover take
        // 0.
        var hide = new GunFightCoverPoint(GunFightTemplates.CrouchedHeight);
        var (beside, over) = (new GunFightCoverPoint(0), new GunFightCoverPoint(0));
        var cover = new GunFightCover([hide], [beside, over]);
        // The points are children of the crate, so their places count from it and move with it.
        // The crate is 1.5 wide: "Beside", at 1.35 across, lies past its edge at 0.75, while
        // "Over", at 0.3, stays behind it.
        var crate = new SceneObject("Cover")
        {
            cover,
            BoxCollider.Standing(new(1.5f, 1.1f, 1.1f)),
            GunFightTemplates.Prop("Props/Crate", 1.5f),
            new SceneObject("Hide") { hide }.Placed(new(0, 0, 1.25f)),
            new SceneObject("Beside") { beside }.Placed(new(1.35f, 0, 1.05f)),
            new SceneObject("Over") { over }.Placed(new(0.3f, 0, 1.85f)),
        }
            .On("Default", "Wood")
            .Placed(new(0, 0, 10));
        var line = new GunFightEnemyTargetLineComponent("", "") { EndPoint = new(0, 0, 1000) };
        // He starts on the hiding point: the crate stands at 10 and "Hide" 1.25 behind it, which
        // makes 11.25. The half turn faces him back towards the rider's post at 0. Move the crate
        // and this number has to follow.
        var gunman = GunFightTemplates.Gunman(EnemyName, Kind, WaveUid, cover, line).Placed(new(0, 0, 11.25f), 180);
        var wave = new GunFightTrigger { Type = GunFightEventType.Enemy, Uid = WaveUid };
        var chest = new GunFightTarget { Type = GunFightTargetType.Enemy };
        var trial = new GunFightEnemyDemoComponent(wave, chest, Kind, EnemyName, new Color(0.55f, 0.75f, 1));
        // The places inside count from this object, so Origin moves the whole ground at once; the
        // gunman's 11.25 becomes -2988.75 in the world.
        return new SceneObject(SceneName)
        {
            new SceneObject("Ground")
            {
                // The box is 1 high with its centre at -0.5, which puts its top at height 0, where
                // the post and the gunman stand.
                Models.Create("Terrain/SandPatch"),
                new BoxCollider { Size = new(60, 1, 60), Center = new(0, -0.5f, 0) },
            }.On("Default", "Sand"),
            new SceneObject("Rider") { new GunFightDemoTarget(), BoxCollider.Standing(new(0.6f, 1.8f, 0.6f)) }
                .On("Player", "Player")
                .Placed(new(0, 0, 0)),
            new SceneObject("Gunmen") { new GunFightEnemyDemoRoot(), crate, gunman },
            new SceneObject("Wave") { wave },
            new SceneObject("Panel") { chest, trial, new GunFightEnemyDemoPanel(trial) },
            new GunFightLevelHost(),
        }.Placed(Origin);
    }
}

/// <summary>The trial's buttons, down the left of the screen.</summary>
public sealed class GunFightEnemyDemoPanel : GameCanvas
{
    /// <summary>
    /// Each name serves twice: "Peek" gives the caption "GunFight.Trial.Peek" and the widget name
    /// "TrialPeek". A new action needs only a new row here, and the buttons keep the order of the
    /// rows.
    /// </summary>
    public GunFightEnemyDemoPanel(GunFightEnemyDemoComponent trial)
        : base(DrawOrder.Hud)
    {
        (string Name, Action Run)[] actions =
        [
            ("Peek", trial.Peek),
            ("Hide", trial.Hide),
            ("Attack", trial.Attack),
            ("Die", trial.Die),
            ("Activate", trial.Activate),
            ("ReceiveDamage", trial.ReceiveDamage),
            ("EnableOutline", trial.EnableOutline),
            ("DisableOutline", trial.DisableOutline),
            ("SetColor", trial.SetColor),
            ("SwitchAutoControl", trial.SwitchAutoControl),
        ];
        var column = new Column(Gap.Small);
        foreach (var (name, run) in actions)
            column.Add(
                Buttons.Plain($"GunFight.Trial.{name}").Compact().Named("Trial" + name).Do(button => button.Listen(run))
            );
        Add(Parts.HudPlate(column).At(Anchor.BottomLeft, Gap.Medium, 84));
    }
}
