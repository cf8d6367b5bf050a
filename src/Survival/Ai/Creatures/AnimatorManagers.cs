/*
 * Adapts the creature animator to two other sets of parameters. Animals walk by a float, so they
 * count as moving while Walking is above zero. Bots use the bools Walk, Run and Combat instead,
 * yet keep the animals' handling of death, hits and speed.
 */
namespace Survival.Ai;

/// <summary>The animator of wolves, crocodiles, boars and bears.</summary>
public class AnimalAnimatorManager(SceneObject body) : AnimatorManager(body)
{
    public override bool Move
    {
        get => Animator.GetFloat("Walking") > 0;
        // True only writes back the speed that SetSpeed last gave; false sets it to 0.
        set => SetSpeed(value ? Animator.GetFloat("Walking") : 0);
    }
    public override bool Alarm
    {
        set { }
    }

    public override void SetSpeed(float speed) => Animator.SetFloat("Walking", speed);

    public override void Attack() => Animator.SetTrigger("Bite");

    public override void Die() => Animator.SetBool("Death", true);

    public override void GetHit()
    {
        if (!Animator.GetBool("Death"))
            Animator.SetTrigger("GetHit");
    }
}

/// <summary>The animator of bots.</summary>
public sealed class BotAnimatorManager(SceneObject body) : AnimalAnimatorManager(body)
{
    public override bool Move
    {
        get => Animator.GetBool("Walk");
        set
        {
            Animator.SetBool("Walk", value);
            // Stopping clears Run, but walking does not start it: that is left to Alarm.
            Animator.SetBool("Run", value && Animator.GetBool("Run"));
        }
    }

    public override bool Alarm
    {
        set
        {
            Animator.SetBool("Run", value);
            Animator.SetBool("Combat", value);
        }
    }

    public override void Fear() => Animator.SetBool("JumpToSwimming", true);

    public override void Attack()
    {
        Animator.SetBool("Combat", true);
        Animator.SetTrigger("Attack");
        // Leaves the ladder pose, which would otherwise stay set during the blow.
        Climb(false, 0);
    }

    public void Climb(bool state, float direction)
    {
        Animator.SetBool("ClimbingOnLadder", state);
        Animator.SetFloat("ClimbingDirection", direction);
    }
}
