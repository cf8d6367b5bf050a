/*
 * Turns the monster's actions into animator parameters. One-off actions go through Trigger and
 * lasting ones through Begin, which both write a number choosing the clip's variant or direction
 * before they set the trigger or flag that starts it. Walking and running are held by flags and an
 * angle, and the state queries read back the name of the state playing on layer 0.
 */
namespace Survival.Ai;

/// <summary>How the monster is getting along.</summary>
public enum MoveType
{
    /// <summary>
    /// The member names are part of the animator's parameter names, through GetCurrentAngle, so
    /// renaming one changes which parameter is read.
    /// </summary>
    Walk,
    Run,
}

/// <summary>The monster's animator. Its clips move and turn the body; this only steers them.</summary>
public sealed class MonsterAnimatorManager : AnimatorManager, IDigAnimator
{
    public MonsterAnimatorManager(SceneObject body)
        : base(body) => (_attack, _move, _run) = ("Attack", "Walk", "Run");

    public bool IsTurning() => GetState(0).Name is "RunTurn" or "IdleTurn";

    public bool IsMoving() => GetState(0).Name is "Run" or "Walk";

    public bool IsWalk() => GetState(0).Name is "AS_Diveru_Walk_Start" or "Walk" or "AS_Diveru_Walk_Stop";

    /// <summary>
    /// A running turn counts as running here and as turning in IsTurning, so both can be true at
    /// once.
    /// </summary>
    public bool IsRun() => GetState(0).Name is "AS_Diveru_Run_Start" or "Run" or "RunTurn";

    /// <summary>
    /// MoveType.Run reads "RunDir", the angle that Run last wrote or ResetAngle put back to 0.
    /// </summary>
    public float GetCurrentAngle(MoveType type) => _animator.GetFloat($"{type}Dir");

    public override void GetHit() => Trigger("GetHit", "Dir", 90 * Rng.Range(-2, 2));

    public override void Die()
    {
        // Ends the movement first, so that no run flag or angle is left set beside the death.
        Stop();
        Trigger("Dead", "Var", Rng.Range(0, 3));
    }

    public void AttackLite() => Trigger("AttackLight", "Var", Rng.Range(0, 5));

    public void AttackHeavy() => Trigger("AttackHeavy", "Var", Rng.Range(0, 2));

    public void AttackBite() => Trigger("AttackBite", "Var", Rng.Range(0, 3));

    /// <summary>
    /// Running sets the Walk flag too, so the Run flag is what tells the gaits apart and has to be
    /// cleared here.
    /// </summary>
    public void Walk(float angle)
    {
        _animator.SetFloat("WalkDir", angle);
        _animator.SetBool("Walk", true);
        _animator.SetBool("Run", false);
    }

    /// <summary>Runs at that angle. It stands in place of the base's run flag, which the monster does not read.</summary>
    public new void Run(float angle)
    {
        _animator.SetFloat("RunDir", angle);
        _animator.SetBool("Walk", true);
        _animator.SetBool("Run", true);
    }

    public void Stop()
    {
        Move = false;
        _animator.SetBool("Run", false);
        ResetAngle();
    }

    /// <summary>
    /// The animator's flag has the opposite sense: true means above ground, so digging in sets it
    /// to false.
    /// </summary>
    public void SetDig(bool isDig) => _animator.SetBool("Burrow_Unburrow", !isDig);

    public void Burrow()
    {
        _animator.SetFloat("BurrowVar", Rng.Range(0, 2));
        SetDig(true);
    }

    public void Unburrow()
    {
        _animator.SetFloat("UnburrowVar", Rng.Range(0, 2));
        SetDig(false);
        ResetAngle();
    }

    public void Search() => Begin("Searching", Rng.Range(1, 3));

    public void StopSearch(bool forced)
    {
        // The trigger is set just while the search state is playing; set at another time, it could
        // stay pending and cut short a later search.
        if (forced && GetState(0).Name == "Searching")
            _animator.SetTrigger("SearchingStop");
        _animator.SetBool("Searching", false);
    }

    public void Digging() => Begin("Digging", Rng.Range(0, 2));

    public void StopDigging() => _animator.SetBool("Digging", false);

    public void Turn(float angle) => Turn(angle, running: false);

    public void RunTurn(float angle) => Turn(angle, running: true);

    public void Turn(float angle, bool running)
    {
        // The name joins with "Dir", so a running turn of 90 writes 90 to "RunTurnDir" and then
        // sets "RunTurn".
        Trigger(running ? "RunTurn" : "IdleTurn", "Dir", angle);
        ResetAngle();
    }

    public void ResetTurn() => _animator.ResetTrigger("IdleTurn");

    public void ResetRunTurn() => _animator.ResetTrigger("RunTurn");

    public void Detection() => Trigger("Detection", "Var", Rng.Range(0, 3));

    public void Jump(float angle) => Trigger("Jump", "Dir", angle);

    public void ForcedStop()
    {
        _animator.SetTrigger("ForcedStop");
        // Drops turns still waiting, so that none starts after the stop.
        ResetTriggers();
    }

    public void ResetTriggers()
    {
        ResetTurn();
        ResetRunTurn();
        ResetAngle();
    }

    private void ResetAngle()
    {
        _animator.SetFloat("WalkDir", 0);
        _animator.SetFloat("RunDir", 0);
    }

    /// <summary>
    /// The value goes in before the trigger, so that the transition it sets off finds the new
    /// variant and not the last one.
    /// </summary>
    private void Trigger(string name, string suffix, float value)
    {
        _animator.SetFloat(name + suffix, value);
        _animator.SetTrigger(name);
    }

    private void Begin(string name, float variant)
    {
        _animator.SetFloat(name + "Var", variant);
        _animator.SetBool(name, true);
    }
}
