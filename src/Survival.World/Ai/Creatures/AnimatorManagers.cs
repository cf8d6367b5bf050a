/*
 * Adapts the base animator wrapper to two families of templates that name their parameters
 * differently. Both keep a Death flag where the base has Alive, so the test in GetHit is reversed.
 * The brains drive these classes through the shared animation interfaces, and pass on the mover's
 * measured speed through SetSpeed, which only these subclasses have.
 */
namespace Survival.Ai;

/// <summary>The animator of wolves, crocodiles, boars and bears.</summary>
public sealed class AnimalAnimatorManager(SceneObject body) : AnimatorManager(body, body.Name)
{
    public override void GetHit()
    {
        if (!_animator.GetBool("Death"))
            _animator.SetTrigger("GetHit");
    }

    public override void Die() => _animator.SetBool("Death", true);

    public override bool Move
    {
        get => _animator.GetFloat("Walking") > 0;
        // Only a stop is written. Setting true does nothing, because the walk starts when SetSpeed
        // reports a speed above 0, which the getter then reads as moving.
        set
        {
            if (!value)
                _animator.SetFloat("Walking", 0);
        }
    }

    /// <summary>The animals' templates have no alarm: a change is only remembered.</summary>
    public override bool Alarm
    {
        set
        {
            if (value != _alarm)
                _alarm = value;
        }
    }

    public override void Attack() => _animator.SetTrigger("Bite");

    /// <summary>The speed that the mover measured, from 0 to 1.</summary>
    public void SetSpeed(float speed) => _animator.SetFloat("Walking", speed);
}

/// <summary>The animator of bots.</summary>
public sealed class BotAnimatorManager(SceneObject body)
    : AnimatorManager(body, "[BotAnimatorManager] Can't find Animator in " + body.Name)
{
    public override void GetHit()
    {
        if (!_animator.GetBool("Death"))
            _animator.SetTrigger("GetHit");
    }

    public override void Die() => _animator.SetBool("Death", true);

    public override void Fear() => _animator.SetBool("JumpToSwimming", true);

    public override bool Move
    {
        get => _animator.GetBool("Walk");
        set
        {
            _animator.SetBool("Walk", value);
            // Run is a separate flag, so a halt has to clear it too or the animator would still be
            // told to run.
            if (!value)
                _animator.SetBool("Run", false);
        }
    }

    public override bool Alarm
    {
        set
        {
            if (value == _alarm)
                return;
            _alarm = value;
            _animator.SetBool("Run", value);
            _animator.SetBool("Combat", value);
        }
    }

    public override void Attack()
    {
        _animator.SetBool("Combat", true);
        // Combat is raised first, so a blow struck without an alarm still has the flag set when
        // the trigger fires. Climb then clears the ladder flag and its direction.
        _animator.SetTrigger("Attack");
        Climb(false, 0);
    }

    public void SetSpeed(float speed) => _animator.SetFloat("Walking", speed);

    public void Climb(bool state, float direction)
    {
        _animator.SetBool("ClimbingOnLadder", state);
        _animator.SetFloat("ClimbingDirection", direction);
    }
}
