namespace Survival.Ai;

/// <summary>Turns what a creature does into the parameters of its animator.</summary>
public class AnimatorManager : IMortalAnimation, IAttackAnimation
{
    private bool _alarm;

    /// <exception cref="ArgumentException">The body has no animator: a broken template, whose creature is not made.</exception>
    public AnimatorManager(SceneObject body)
    {
        if (body.Get<Animator>() is not { } animator)
        {
            var error = $"[{GetType().Name}] Can't find Animator in {body.Name}";
            Log.Error(error);
            throw new ArgumentException(error, nameof(body));
        }
        Animator = animator;
    }

    public bool Pause
    {
        set => Animator.Speed = value ? 0 : 1;
    }
    public virtual bool Move
    {
        get => Animator.GetBool("Move");
        set => Animator.SetBool("Move", value);
    }
    public bool Run
    {
        get => Animator.GetBool("Run");
        set => Animator.SetBool("Run", value);
    }

    /// <summary>Only a change reaches the animator.</summary>
    public bool Alarm
    {
        set
        {
            if (value == _alarm)
                return;
            _alarm = value;
            OnAlarm(value);
        }
    }
    public StateInfo State => Animator.GetState();

    protected Animator Animator { get; }

    public string GetState() => Animator.GetState().Name;

    public virtual void Attack() => Animator.SetTrigger("Hit");

    public virtual void GetHit()
    {
        if (Animator.GetBool("Alive"))
            Animator.SetTrigger("GetHit");
    }

    public virtual void Die() => Animator.SetBool("Alive", false);

    public virtual void Fear() { }

    public virtual void SetSpeed(float speed) { }

    protected virtual void OnAlarm(bool alarm) => Animator.SetBool("Alarm", alarm);
}
