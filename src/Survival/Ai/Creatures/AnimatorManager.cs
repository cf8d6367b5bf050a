/*
 * Maps what a creature does to the animator parameters Move, Alarm, Hit, GetHit and Alive. Bools
 * hold a lasting state, while triggers start a single reaction. Much of it is virtual, so that
 * bodies with other parameter names can override it; Fear and SetSpeed do nothing at this level.
 */
namespace Survival.Ai;

/// <summary>Turns what a creature does into the parameters of its animator.</summary>
public class AnimatorManager(SceneObject body) : IMortalAnimation, IAttackAnimation
{
    public bool Pause
    {
        set => Animator.Speed = value ? 0 : 1;
    }
    public virtual bool Move
    {
        get => Animator.GetBool("Move");
        set => Animator.SetBool("Move", value);
    }
    public virtual bool Alarm
    {
        set => Animator.SetBool("Alarm", value);
    }
    public StateInfo State => Animator.GetState();

    protected Animator Animator { get; } =
        body.Get<Animator>() ?? throw new ArgumentException($"Can't find Animator in {body.Name}", nameof(body));

    public string GetState() => Animator.GetState().Name;

    public virtual void Attack() => Animator.SetTrigger("Hit");

    public virtual void GetHit()
    {
        // A body already marked as not alive gets no flinch on top of its death.
        if (Animator.GetBool("Alive"))
            Animator.SetTrigger("GetHit");
    }

    public virtual void Die() => Animator.SetBool("Alive", false);

    public virtual void Fear() { }

    public virtual void SetSpeed(float speed) { }
}
