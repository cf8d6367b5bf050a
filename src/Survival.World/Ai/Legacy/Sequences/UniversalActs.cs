/*
 * Plays a creature's attacks and moves as animator triggers and tells the caller when the clip
 * ends. UniversalAttack and UniversalMove work alike but apart, each with its own flags and
 * callback. StartAnimation stores the callback and sets the trigger named by uid, and the clip's
 * end event then calls it. Pause and Resume halt and free the clip, while Stop is final. Several
 * other interface methods do nothing or throw, so these components are driven by trigger names.
 */
namespace Survival.Ai;

/// <summary>Attacks by the triggers of its animator; the clips' events say when an attack is over.</summary>
public sealed class UniversalAttack : Component, IEnemyAttack
{
    private Action? _endAnimation;
    private Animator? _animator;
    private AudioSource? _audio;
    private bool _paused,
        _stopped;

    public string Uid { get; private set; } = "";

    /// <summary>The clip event that ends an action.</summary>
    public const string EndEvent = "EndAnimation";

    /// <summary>
    /// Looks for the animator on first use and hooks the end event once; while none is found, each
    /// use searches again.
    /// </summary>
    private Animator? Animator => _animator ??= Listened(SceneObject.GetInChildren<Animator>());

    public void StartAnimation(string uid, Action endAnimation)
    {
        if (_stopped)
            return;
        // A start during another action replaces its callback, which is then not called.
        _endAnimation = endAnimation;
        Animator?.SetTrigger(uid);
    }

    private Animator? Listened(Animator? animator)
    {
        animator?.On(EndEvent, EndAnimation);
        return animator;
    }

    /// <summary>Called by an event of the creature's clip.</summary>
    public void EndAnimation()
    {
        // The callback stays stored after the call, so each further end event calls it again until
        // another start replaces it.
        if (_endAnimation is { } end && !_stopped)
            end();
    }

    public void PlaySound(AudioClip clip)
    {
        if (!_paused && !_stopped)
            (_audio ??= SceneObject.Get<AudioSource>())?.PlayOneShot(clip);
    }

    /// <summary>
    /// Nothing sets this back, so a stopped component starts no more animations and passes on no
    /// end.
    /// </summary>
    public void Stop() => _stopped = true;

    public void Pause()
    {
        if (_paused)
            return;
        // At speed 0 the clip halts, and its end event waits until Resume.
        Animator?.Speed = 0;
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused)
            return;
        // Goes back to 1, whatever the speed was before the pause.
        Animator?.Speed = 1;
        _paused = false;
    }

    public void SetUid(string uid) => Uid = uid;

    public void Listen() { }

    public void Unlisten() { }

    public void MeleeAttack(string[] parameters) { }

    public void StartAnimation(int index, Action endAnimation) { }

    public SceneObject? GetNearObject() =>
        throw new NotSupportedException("A universal attack does not look for objects near it.");

    public void StartTimerForNextAttack() =>
        throw new NotSupportedException("A universal attack keeps no time between attacks.");
}

/// <summary>Moves by the triggers of its animator; the clips' events say when a move is over.</summary>
public sealed class UniversalMove : Component, IEnemyMove
{
    private Action? _endAnimation;
    private Animator? _animator;
    private bool _paused,
        _stopped;

    public string Uid { get; private set; } = "";

    /// <summary>The clip event that ends an action.</summary>
    public const string EndEvent = "EndAnimation";

    private Animator? Animator => _animator ??= Listened(SceneObject.GetInChildren<Animator>());

    public void StartAnimation(string uid, Action endAnimation)
    {
        if (_stopped)
            return;
        _endAnimation = endAnimation;
        Animator?.SetTrigger(uid);
    }

    private Animator? Listened(Animator? animator)
    {
        animator?.On(EndEvent, EndAnimation);
        return animator;
    }

    /// <summary>Called by an event of the creature's clip.</summary>
    public void EndAnimation()
    {
        // Stop is checked here too, because a clip already playing when it is called can still
        // raise its end event.
        if (_endAnimation is { } end && !_stopped)
            end();
    }

    public void Stop() => _stopped = true;

    public void Pause()
    {
        if (_paused)
            return;
        Animator?.Speed = 0;
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused)
            return;
        Animator?.Speed = 1;
        _paused = false;
    }

    public void SetUid(string uid) => Uid = uid;

    public void Idle(string[] parameters) { }

    public void Move(Vector3 point, float time) { }

    /// <summary>
    /// The callback is dropped; only the overload that takes a uid reports an end.
    /// </summary>
    public void StartAnimation(int index, Action endAnimation) { }

    /// <summary>
    /// Null tells the caller that no object was found, and endMove is not called.
    /// </summary>
    public SceneObject? MoveToNearObject(float acceleration, Action? endMove = null) => null;

    /// <summary>
    /// BaseEnemyManager calls Listen and Unlisten on the attack alone, so it does not meet these
    /// throws.
    /// </summary>
    public void Listen() => throw new NotSupportedException("A universal move listens to nothing.");

    public void Unlisten() => throw new NotSupportedException("A universal move listens to nothing.");

    public void MoveTo(float acceleration, Action? startAttack = null) =>
        throw new NotSupportedException("A universal move goes nowhere by itself.");
}
