namespace Survival.Ai;

/// <summary>Turns what a creature does into the parameters of its animator.</summary>
public class AnimatorManager : IMortalAnimation, IAttackAnimation
{
    private bool _alarm;

    // The parameter names of this family of templates; a subclass may name its own in its constructor.
    protected string _move = "Move";
    protected string _run = "Run";
    protected string _attack = "Hit";
    protected string _death = "Death";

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
        set
        {
            if (!Animator.IsDestroyed)
                Animator.Speed = value ? 0 : 1;
        }
    }
    public virtual bool Move
    {
        get => Animator.GetBool(_move);
        set => Animator.SetBool(_move, value);
    }
    public bool Run
    {
        get => Animator.GetBool(_run);
        set => Animator.SetBool(_run, value);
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
    protected Animator Animator { get; }

    /// <summary>The state that the animator's layer is in.</summary>
    public StateInfo GetState(int layer) => Animator.GetState(layer);

    public virtual void Attack() => Animator.SetTrigger(_attack);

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
