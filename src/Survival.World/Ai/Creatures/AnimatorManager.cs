namespace Survival.Ai;

/// <summary>Turns what a creature does into the parameters of its animator.</summary>
public class AnimatorManager : IMortalAnimation, IAttackAnimation
{
    protected readonly Animator _animator;
    protected bool _alarm = false;

    // The parameter names of this family of templates; a subclass may name its own in its constructor.
    protected string _move = "Move";
    protected string _run = "Run";
    protected string _attack = "Hit";
    protected string _death = "Death";

    /// <exception cref="ArgumentException">The body has no animator: a broken template, whose creature is not made.</exception>
    public AnimatorManager(SceneObject body)
        : this(body, null) { }

    /// <param name="error">What the error log says of a body without an animator; by default it names the class and the body.</param>
    protected AnimatorManager(SceneObject body, string? error)
    {
        if (body.Get<Animator>() is not { } animator)
        {
            error ??= $"[{GetType().Name}] Can't find Animator in {body.Name}";
            Log.Error(error);
            throw new ArgumentException(error, nameof(body));
        }
        _animator = animator;
    }

    public virtual void GetHit()
    {
        if (_animator.GetBool("Alive"))
            _animator.SetTrigger("GetHit");
    }

    public virtual void Die() => _animator.SetBool("Alive", false);

    public virtual void Fear() { }

    public virtual bool Move
    {
        get => _animator.GetBool(_move);
        set => _animator.SetBool(_move, value);
    }

    /// <summary>Only a change reaches the animator.</summary>
    public virtual bool Alarm
    {
        set
        {
            if (value == _alarm)
                return;
            _alarm = value;
            _animator.SetBool("Alarm", value);
        }
    }

    public virtual bool Pause
    {
        set
        {
            if (!_animator.IsDestroyed)
                _animator.Speed = value ? 0 : 1;
        }
    }

    /// <summary>The state that the animator's layer is in.</summary>
    public virtual StateInfo GetState(int layer) => _animator.GetState(layer);

    public virtual void Attack() => _animator.SetTrigger(_attack);

    public bool Run
    {
        get => _animator.GetBool(_run);
        set => _animator.SetBool(_run, value);
    }
}
