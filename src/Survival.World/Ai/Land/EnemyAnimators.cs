/*
 * Turns what an enemy does into parameters of its Animator, one class for each kind of enemy.
 * Callers use IEnemyAnimator, and a kind leaves empty the calls it has no picture for. The base
 * class finds the Animator and offers Trigger for actions with variants and Fall for deaths that
 * report their end. The bandit and the wolf also keep timers in OnUpdate that govern their idle
 * behaviour. The gate uses particles and its own body and collider in place of an Animator.
 */
using Survival.Art;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Shows what a location enemy does.</summary>
public interface IEnemyAnimator
{
    void ShowGetUp();
    void ShowHit();
    /// <summary>
    /// The callback comes only from kinds that go through Fall, so a caller must not rely on it for
    /// every enemy.
    /// </summary>
    void ShowDeath(Action onEndAnimation);
    void ShowAttack(bool isLongRange);
    void Move(bool isMove, float speed);
    /// <summary>
    /// A true value holds the idle animation back in the kinds that have one.
    /// </summary>
    void IdleRandom(bool enemyStop);
    void ShowAttackStance(bool isShow, bool isMelee);
}

/// <summary>What the animated enemies share: each kind says for itself how it shows all seven.</summary>
public abstract class IndependentEnemyAnimator : Component, IEnemyAnimator
{
    private const float FallTime = 1.5f;

    private Animator? _animator;

    /// <summary>
    /// The search is repeated on each use for as long as no Animator has been found.
    /// </summary>
    protected Animator Animator => GetAnimator();

    /// <summary>The animation of the enemy's figure, found on the first call.</summary>
    public Animator GetAnimator() => _animator ??= GetInChildren<Animator>()!;

    public abstract void ShowGetUp();

    public abstract void ShowHit();

    public abstract void ShowDeath(Action onEndAnimation);

    public abstract void ShowAttack(bool isLongRange);

    public abstract void Move(bool isMove, float speed);

    public abstract void IdleRandom(bool enemyStop);

    public abstract void ShowAttackStance(bool isShow, bool isMelee);

    /// <summary>The figure falls dead, and the end is told once it lies still.</summary>
    protected void Fall(Action onEndAnimation)
    {
        Animator.SetBool("Dead", true);
        // The wait is a fixed 1.5 seconds of real time and is not tied to the length of the death
        // clip.
        Delay.RealSeconds(FallTime, onEndAnimation, this);
    }

    protected void Trigger(string name, int variants)
    {
        // The variant is set before the trigger so that it is in place when the animation starts.
        // Trigger("GetHit", 4) writes 0, 1, 2 or 3 to GetHitVar and then fires GetHit, so the
        // Animator needs both names.
        Animator.SetFloat(name + "Var", Rng.Range(0, variants));
        Animator.SetTrigger(name);
    }
}

/// <summary>A bandit's animation.</summary>
public sealed class BanditAnimator : IndependentEnemyAnimator
{
    private const float IdlePermissionPeriod = 5;

    private bool _isIdle,
        _isRandomIdle;
    private int _idleVariant;
    private float _nextIdlePermission;

    public override void ShowGetUp() { }

    public override void ShowHit() => Trigger("GetHit", 4);

    public override void ShowAttack(bool isLongRange) => Animator.SetTrigger("Shoot");

    public override void ShowAttackStance(bool isShow, bool isMelee)
    {
        // The two stances are separate flags: showing one does not take down the other, so each
        // has to be ended with the same isMelee it was begun with.
        var stance = isMelee ? "Melee" : "Aware";
        if (Animator.GetBool(stance) != isShow)
            Animator.SetBool(stance, isShow);
    }

    public override void ShowDeath(Action onEndAnimation)
    {
        Trigger("Death", 2);
        Fall(onEndAnimation);
    }

    public override void Move(bool isMove, float speed)
    {
        Animator.SetFloat("WalkSpeed", speed);
        // Speed alone decides whether the bandit stands; isMove matters only when the speed is not
        // zero.
        if (speed == 0)
        {
            IdleRandom(false);
            Animator.SetBool("Walk", false);
            return;
        }
        // Walking off releases the guard in IdleRandom, so the next halt may draw a new pose.
        _isIdle = false;
        Animator.SetBool("Walk", isMove);
        Animator.SetBool("HandsFist", true);
    }

    /// <summary>Each time the bandit comes to a stand it may take up another of its idle poses.</summary>
    public override void IdleRandom(bool enemyStop)
    {
        // Move can arrive here at every frame of a halt; without this guard the pose would be
        // drawn anew each time.
        if (enemyStop || _isIdle)
            return;
        _isIdle = true;
        // Until OnUpdate has given permission the pose stays at variant 0; afterwards each halt
        // draws one from 0 to 5.
        if (_isRandomIdle)
            _idleVariant = Rng.Range(0, 6);
        Animator.SetFloat("IdleVar", _idleVariant);
        Animator.SetBool("HandsFist", true);
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _nextIdlePermission)
            return;
        (_nextIdlePermission, _isRandomIdle) = (Time.RealTime + IdlePermissionPeriod, true);
    }
}

/// <summary>A wolf's animation; left alone, it sniffs about now and then.</summary>
public sealed class WolfAnimator : IndependentEnemyAnimator
{
    private const float RunsAbove = 2,
        CalmAfterChase = 15;

    private bool _isSearchPending = false;
    private float _nextIdle = 0;

    public override void ShowHit() => Trigger("GetHit", 2);

    public override void ShowGetUp() { }

    public override void ShowDeath(Action onEndAnimation)
    {
        Fall(onEndAnimation);
        Animator.SetTrigger("Death");
    }

    public override void ShowAttack(bool isLongRange) => Trigger("Attack", 2);

    public override void Move(bool isMove, float speed)
    {
        if (speed != 0 && isMove)
        {
            // Walk stays on while the wolf runs, and Run is added above a speed of 2: exactly 2
            // still walks, 2.5 runs.
            Animator.SetBool("Walk", true);
            Animator.SetBool("Run", speed > RunsAbove);
        }
        else
        {
            Animator.SetBool("Run", false);
            Animator.SetBool("Walk", false);
        }
    }

    public override void IdleRandom(bool enemyStop)
    {
        // The pending flag is spent by one sniff, so repeated calls do not fire the trigger again.
        if (enemyStop || !_isSearchPending)
            return;
        Animator.SetTrigger("Search");
        _isSearchPending = false;
    }

    public override void ShowAttackStance(bool isShow, bool isMelee)
    {
        // The end of a stance puts off the next sniff to 15 seconds from now, replacing whatever
        // time was set before.
        if (!isShow)
            _nextIdle = Time.RealTime + CalmAfterChase;
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _nextIdle)
            return;
        // One toss in two lets the wolf sniff, and the call below spends that permission at once.
        // After a lost toss the same call does nothing, and either way the next toss comes 5 to 14
        // seconds later.
        if (Rng.Range(0, 2) == 0)
            _isSearchPending = true;
        IdleRandom(false);
        _nextIdle = Time.RealTime + Rng.Range(5, 15);
    }
}

/// <summary>A snake's animation; its first answer to anything is to rise.</summary>
public sealed class SnakeAnimator : IndependentEnemyAnimator
{
    /// <summary>
    /// Set once and not taken back, so the snake rises a single time.
    /// </summary>
    private bool _isRisen = false;

    public override void ShowGetUp()
    {
        if (_isRisen)
            return;
        _isRisen = true;
        Animator.SetTrigger("GetUp");
    }

    public override void ShowHit()
    {
        // A blow to a snake still lying down makes it rise instead of flinch; only later blows
        // show as hits.
        if (_isRisen)
            Animator.SetTrigger("GetHit");
        else
            ShowGetUp();
    }

    public override void ShowDeath(Action onEndAnimation) => Fall(onEndAnimation);

    public override void ShowAttack(bool isLongRange)
    {
        // The type, 1 to 3, must be set before the trigger that starts the attack.
        Animator.SetInteger("Attack Type", Rng.Range(1, 4));
        Animator.SetTrigger("Attack");
    }

    public override void Move(bool isMove, float speed) { }

    public override void IdleRandom(bool enemyStop) { }

    public override void ShowAttackStance(bool isShow, bool isMelee) { }
}

/// <summary>A gate splinters at each blow, and leaves nothing behind.</summary>
public sealed class GateEnemyAnimator(SceneObject hitParticles, SceneObject body, Collider collider)
    : IndependentEnemyAnimator
{
    private readonly SceneObject _hitParticles = hitParticles;
    private readonly SceneObject _body = body;
    private readonly Collider _collider = collider;

    public override void ShowGetUp() { }

    public override void ShowHit() => _hitParticles.GetAll<ParticleEmitter>().ForEach(emitter => emitter.Play());

    /// <summary>The end is never told, so a gate leaves no loot behind.</summary>
    public override void ShowDeath(Action onEndAnimation)
    {
        // One lifetime between 0.5 and 2 is drawn for the whole burst, so that its emitters share
        // it.
        var lifetime = Rng.Range(0.5f, 2f);
        foreach (var emitter in _hitParticles.GetAll<ParticleEmitter>())
        {
            emitter.Lifetime = lifetime;
            emitter.Play();
        }
        // The particles are held apart from the body, which is hidden at once; the collider is
        // switched off as well so that the broken gate no longer blocks the way.
        _body.SetActive(false);
        _collider.Enabled = false;
    }

    public override void ShowAttack(bool isLongRange) { }

    public override void Move(bool isMove, float speed) { }

    public override void IdleRandom(bool enemyStop) { }

    public override void ShowAttackStance(bool isShow, bool isMelee) { }
}
