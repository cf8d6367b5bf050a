/*
 * Drives an enemy controller by hand through short lists of steps and checks the order of its
 * states, its end once the rider has passed, and its colour. Gunman() builds the controller with
 * two recording states that leave on their first tick, so the list of entries and exits shows each
 * change. The tests call Tick themselves rather than step the runtime, which makes the number of
 * changes exact.
 */
using static Survival.GunFight.EGunFightEnemyStateType;

namespace Survival.Tests.GunFight;

/// <summary>The gunman of the trial ground: his steps and his colours.</summary>
public sealed class GunmanTrialTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_gunman_repeats_steps_goes_round_and_stays_disabled_once_passed()
    {
        var rider = new GunFightDemoTarget();
        Scene.Active.Add(new SceneObject("Rider") { rider });
        var entered = new List<string>();
        // The number is how often a step is repeated after its first run: Attack with 1 is entered
        // twice in a row, Hide with 0 once.
        var enemy = Gunman(rider, entered, new(Attack, 1), new(Hide, 0));

        // Enters the first Attack. The three ticks then lead to the second Attack, to Hide, and
        // round to Attack again.
        enemy.SetStateNode(enemy.Model.StateNode);
        for (var i = 0; i < 3; i++)
            enemy.Tick();
        // The gunman stands at z 10, so the rider is now half a metre past him. The first tick
        // after this ends the aim, and the second must add nothing to the list.
        rider.Transform.Position = new Vector3(0, 0, 10.5f);
        enemy.Tick();
        enemy.Tick();

        // Passed while aiming, the gunman leaves his aim once (one shot) and stays out of the fight.
        Assert.Equal(
            ["in Attack", "out Attack", "in Attack", "out Attack", "in Hide", "out Hide", "in Attack", "out Attack"],
            entered
        );
        Assert.True(enemy.IsDisabled);
    }

    [Fact]
    public void A_white_row_leaves_a_gunman_his_own_colour_and_his_flags_name_the_parts_he_has()
    {
        var skin = new Material { Color = new Color(0.7f, 0.2f, 0.1f) };
        var body = new SceneObject("Gunman");
        var view = body.Add(
            new GunFightEnemyComponent("Test")
            {
                Animator = body.Add(new GunFightEnemyAnimatorComponent(new Animator(), body.Transform)),
                Movement = body.Add(new GunFightEnemyMovementComponent()),
                Color = body.Add(new GunFightEnemyColorComponent(skin)),
            }
        );
        var white = new GunFightEnemyModel(Kind(0, Color.White, new GunFightEnemyStateValue(Idle, 0)));

        // Making the controller is the whole act here: no state is entered and no tick runs before
        // the colour is read.
        _ = new GunFightEnemyController(
            white,
            view,
            new GunFightDemoTarget(),
            [new IdleGunFightEnemyControllerState()]
        );

        Assert.Equal(new Color(0.7f, 0.2f, 0.1f), skin.Color);
        // The flags follow what the view was given: an animator and a colour part, but no cover,
        // shooter or trigger uid.
        Assert.Equal(
            (true, true, false, false, false),
            (view.HasAnimator, view.HasColor, view.HasCover, view.HasShooter, view.HasDisableTriggerUid)
        );
    }

    private static GunFightEnemyController Gunman(
        IGunFightEnemyTarget rider,
        List<string> entered,
        params GunFightEnemyStateValue[] steps
    )
    {
        var body = new SceneObject("Gunman");
        body.Transform.Position = new Vector3(4, 0, 10);
        var view = body.Add(
            new GunFightEnemyComponent("Test")
            {
                Animator = body.Add(new GunFightEnemyAnimatorComponent(new Animator(), body.Transform)),
                Movement = body.Add(new GunFightEnemyMovementComponent()),
                TargetLine = new GunFightEnemyTargetLineComponent("", "") { EndPoint = new(0, 0, 50) },
            }
        );
        // Idle and Disabled are the game's own states; Attack and Hide are replaced by recorders,
        // so no aiming or hiding time has to pass.
        IGunFightEnemyControllerState[] states =
        [
            new IdleGunFightEnemyControllerState(),
            new DisabledGunFightEnemyControllerState(),
            new Instant(Attack, entered),
            new Instant(Hide, entered),
        ];
        return new(new GunFightEnemyModel(Kind(1, Color.White, steps)), view, rider, states);
    }

    /// <summary>
    /// Notes its entry and exit and asks for the next state on every tick, which makes one tick one
    /// change of state.
    /// </summary>
    private sealed class Instant(EGunFightEnemyStateType type, List<string> entered) : AGunFightEnemyControllerState
    {
        public override EGunFightEnemyStateType Type => type;

        public override void Enter(GunFightEnemyController enemy) => entered.Add($"in {type}");

        public override void Tick(GunFightEnemyController enemy)
        {
            base.Tick(enemy);
            ExitToNextState(enemy);
        }

        public override void Exit(GunFightEnemyController enemy) => entered.Add($"out {type}");
    }

    /// <summary>
    /// Only health, colour and steps matter to these tests, so the other numbers are left at zero.
    /// </summary>
    private static GunFightEnemyValue Kind(float health, Color color, params GunFightEnemyStateValue[] steps) =>
        new("Test", 0, 0, 0, health, 0, color, [.. steps]);
}
