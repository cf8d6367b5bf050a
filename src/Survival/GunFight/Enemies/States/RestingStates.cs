/*
 * Covers the times when a gunman stays put: before activation, ducked behind cover, dead, or out
 * of the fight. Only the under-cover state works from frame to frame, counting down a timer in the
 * gunman's model and then moving on through the inherited ExitToNextState. The others have empty
 * ticks, so a change of state has to come from outside them.
 */
using Survival.Core;

namespace Survival.GunFight;

/// <summary>Waiting to be activated.</summary>
public sealed class IdleGunFightEnemyControllerState : AGunFightEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Idle;

    public override void Enter(GunFightEnemyController enemy)
    {
        var view = enemy.View;
        if (view.HasAnimator)
        {
            view.Animator!.SetCombat(false);
            view.Animator!.SetBodyHeight(view.Animator!.StartBodyHeight);
        }
        // The tool id belongs to the weapon the shooter settled on when it was made, the first
        // active one.
        if (view.HasShooter && view.HasAnimator)
            view.Animator!.MainToolId = view.Shooter!.Current.ToolId;
        enemy.EnableOutline(false);
    }

    /// <summary>Nothing happens here from frame to frame, and the range is not checked.</summary>
    public override void Tick(GunFightEnemyController enemy) { }

    public override void Exit(GunFightEnemyController enemy) { }
}

/// <summary>Fallen; the body goes after a while.</summary>
public sealed class DeathGunFightEnemyControllerState(RoutineHost host) : AGunFightEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Death;

    public override void Enter(GunFightEnemyController enemy)
    {
        enemy.View.Animator!.SetDeath();
        enemy.EnableOutline(false);
        // The tick is empty, so the delay runs as a routine on the host. Each call has its own
        // gunman and its own delay of 5 to 7 seconds, so several bodies can wait at once through
        // this one shared state.
        host.StartRoutine(HideAfter(enemy, Rng.Range(5f, 7f)));
    }

    private static IEnumerator HideAfter(GunFightEnemyController enemy, float delay)
    {
        yield return Wait.Seconds(delay);
        enemy.View.Enable(false);
    }

    /// <summary>Nothing happens here from frame to frame, and the range is not checked.</summary>
    public override void Tick(GunFightEnemyController enemy) { }

    public override void Exit(GunFightEnemyController enemy) { }
}

/// <summary>Keeping his head down.</summary>
public sealed class UnderCoverGunFightEnemyControllerState : AGunFightEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.UnderCover;

    public override void Enter(GunFightEnemyController enemy)
    {
        enemy.Model.UnderCoverTimer = enemy.Model.DefaultValue.UnderCoverTime;
        enemy.View.Animator!.SetCombat(false);
        enemy.EnableOutline(true);
    }

    public override void Tick(GunFightEnemyController enemy)
    {
        base.Tick(enemy);
        enemy.Model.UnderCoverTimer -= Time.Delta;
        // With a time of 1 and frames of 0.4 seconds the timer goes 0.6, 0.2, -0.2, and he leaves
        // on the third tick. If the range check above has just disabled him, the call does
        // nothing.
        if (enemy.Model.UnderCoverTimer <= 0)
            ExitToNextState(enemy);
    }

    public override void Exit(GunFightEnemyController enemy) { }
}

/// <summary>Out of the fight, though he can still be shot.</summary>
public sealed class DisabledGunFightEnemyControllerState : IGunFightEnemyControllerState
{
    public EGunFightEnemyStateType Type => EGunFightEnemyStateType.Disabled;

    public void Enter(GunFightEnemyController enemy) => enemy.EnableOutline(false);

    /// <summary>
    /// There is no range check here; the base class's would call Disable again on every frame after
    /// the rider has passed.
    /// </summary>
    public void Tick(GunFightEnemyController enemy) { }

    public void Exit(GunFightEnemyController enemy) { }

    /// <summary>
    /// Left empty so that a request for the next state cannot bring him back into his sequence.
    /// </summary>
    public void ExitToNextState(GunFightEnemyController enemy) { }
}
