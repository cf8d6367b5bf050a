namespace Survival.Ai;

/// <summary>The animator of wolves, crocodiles, boars and bears.</summary>
public class AnimalAnimatorManager(SceneObject body) : AnimatorManager(body)
{
    public override bool Move
    {
        get => Animator.GetFloat("Walking") > 0;
        set => SetSpeed(value ? Animator.GetFloat("Walking") : 0);
    }

    protected override void OnAlarm(bool alarm) { }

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
            Animator.SetBool("Run", value && Animator.GetBool("Run"));
        }
    }

    protected override void OnAlarm(bool alarm)
    {
        Animator.SetBool("Run", alarm);
        Animator.SetBool("Combat", alarm);
    }

    public override void Fear() => Animator.SetBool("JumpToSwimming", true);

    public override void Attack()
    {
        Animator.SetBool("Combat", true);
        Animator.SetTrigger("Attack");
        Climb(false, 0);
    }

    public void Climb(bool state, float direction)
    {
        Animator.SetBool("ClimbingOnLadder", state);
        Animator.SetFloat("ClimbingDirection", direction);
    }
}
