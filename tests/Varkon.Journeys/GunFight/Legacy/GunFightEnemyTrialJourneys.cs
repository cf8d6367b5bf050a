/*
 * Works a single gunman through the buttons of a trial scene and checks his state, outline,
 * colour, health and death after each click. AtTrial starts the game, adds the trial's module and
 * scene to it and puts the player near the gunman; the test then looks him up by his model's uid
 * and follows that same object to the end.
 */
using Varkon.Journeys.Locations;
using static Survival.GunFight.EGunFightEnemyStateType;

namespace Varkon.Journeys.GunFight;

public sealed class GunFightEnemyTrialJourneys
{
    [Fact]
    public void The_trial_s_buttons_take_its_gunman_through_his_states_and_hold_him_while_under_hand_control()
    {
        using var game = AtTrial();
        var enemy = game.Get<IGunFightEnemyControllerService>().GetByModelUid(GunFightEnemyTrial.Kind)!;
        var tint = (GunFightEnemyColorComponent)enemy.View.Color!;
        Assert.Equal(Idle, Gunslinger.StateOf(enemy));

        game.Click("TrialActivate").Step(2);
        Assert.Equal(UnderCover, Gunslinger.StateOf(enemy));
        game.Click("TrialPeek").Step(2);
        Assert.Equal(Peek, Gunslinger.StateOf(enemy));

        // IsAutoControl reads true while he is held: after the first switch he stays in Hide for
        // 4, after the second he leaves it by himself within 3.
        game.Click("TrialSwitchAutoControl").Click("TrialHide").Wait(4);
        Assert.Equal((Hide, true), (Gunslinger.StateOf(enemy), enemy.IsAutoControl));
        game.Click("TrialSwitchAutoControl").Until(() => Gunslinger.StateOf(enemy) != Hide, 3);

        game.Click("TrialDisableOutline").Step(2);
        Assert.False(enemy.View.Outline!.IsOutlineEnabled);
        game.Click("TrialEnableOutline").Click("TrialSetColor").Step(2);
        Assert.Equal((true, new Color(0.55f, 0.75f, 1)), (enemy.View.Outline.IsOutlineEnabled, tint.CurrColor));

        var health = enemy.Model.Health;
        game.Click("TrialReceiveDamage").Step(2);
        Assert.Equal(health - 35, enemy.Model.Health);
        game.Click("TrialDie").Step(2);
        Assert.Equal(Death, Gunslinger.StateOf(enemy));
        game.Until(() => !enemy.View.Movement!.Transform.SceneObject.ActiveSelf, 8);
    }

    internal static Game AtTrial()
    {
        var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new GunFightEnemyTrialModule()))
            .Hush()
            .Wait(1);
        // The scene is added to the running one, and the service the test needs can be found only
        // some time later, so the wait must come before anything asks for it.
        SceneManager.LoadAdditive(GunFightEnemyTrial.SceneName);
        game.Until(() => game.Find<IGunFightEnemyControllerService>() is not null, 10);
        return game.Teleport(GunFightEnemyTrial.Origin + new Vector3(0, 0.2f, 4)).Wait(0.5);
    }
}
