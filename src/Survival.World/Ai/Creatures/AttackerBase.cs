/*
 * Runs an attack check at a steady period and turns a successful check into a delayed blow.
 * PeriodicComponent keeps the timer, and AttackerBase.Run tests target, pause, life, cool-down,
 * reach and walls before SetAttacking starts the Blow routine. Subclasses supply DoAttack and may
 * override the hooks called before it. Initialize must come before the component is enabled, since
 * the check does nothing without an owner and the reaction delay is read on enabling.
 */
using Survival.Art;

namespace Survival.Ai;

/// <summary>A component that does its work every so often while it is enabled.</summary>
public abstract class PeriodicComponent : Component
{
    private float _next;

    protected abstract float Period { get; }
    protected virtual float FirstDelay => 0;

    protected abstract void Run();

    protected override void OnEnabled() => _next = Time.Now + FirstDelay;

    protected override void OnUpdate()
    {
        if (Time.Now < _next)
            return;
        // Keeps the rhythm when frames are on time and drops the backlog when they are late. With
        // a period of 0.05 and a check due at 1.00, an update at 1.02 sets the next to 1.05, while
        // one at 1.30 sets it to 1.30 and not to a time long past.
        _next = MathF.Max(_next + Period, Time.Now);
        Run();
    }
}

/// <summary>Strikes at its target whenever it is within reach and the last blow has cooled down.</summary>
public abstract class AttackerBase : PeriodicComponent, IAttacker
{
    private const float EyeHeight = 0.7f,
        WallProbe = 0.21f;

    /// <summary>The template's attack sounds, one played at random with each blow.</summary>
    private string[] _sounds = [];
    protected float _timeForAttack = 1;
    private readonly float _timeCheck = 0.05f;
    private readonly float _attackDelay = 0.3f;
    private float _range = 2;
    private float _sqrDistance = 4;
    private float _reaction;
    private IAlive? _alive;
    private Random _random = new();
    private bool _onIsland;
    private float _startAttack;
    protected IAttackAnimation? _animation;
    private AudioSource? _audioSource;
    /// <summary>
    /// Counted in checks, not seconds; Run takes off one at a time.
    /// </summary>
    private float _coolDown;
    private bool _inAttack;
    private bool _attacking;
    private float _coolDownTime;
    protected IEnemyTarget? _currentTarget;
    protected string _name = "";
    protected EnemyWeaponEntity? _weapon;

    /// <summary>The reach, as the template sets it.</summary>
    public float Range
    {
        // Both are set together because the reach is compared as a square, which saves a root at
        // each check.
        init => (_range, _sqrDistance) = (value, value * value);
    }

    /// <summary>The attack sounds, as the template sets them.</summary>
    public string[] AttackSounds
    {
        init => _sounds = value;
    }

    public virtual bool Pause { get; set; }

    protected override float Period => _timeCheck;
    protected override float FirstDelay => _reaction;

    public virtual void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        // Seeded from the clock, so that attackers initialized at different moments draw from
        // different seeds.
        _random = new((int)MathF.Round(Time.RealTime * 16387));
        (_alive, _animation, _reaction, _onIsland) = (alive, animation, reaction, onIsland);
        _weapon = model.GetFirstWeapon();
        _name = model.Uid;
        _audioSource ??= SceneObject.Get<AudioSource>();
    }

    protected override void OnStart() => _sqrDistance = _range * _range;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Enabling forgets the old cool-down, but the reaction delay set by the base call still
        // has to pass before the first check.
        _coolDown = 0;
        _sqrDistance = _range * _range;
    }

    public void SetEnable(bool enable)
    {
        // Writes only a change, so a caller may repeat the same value, as CrabBrain does on each
        // hit, without restarting the reaction delay.
        if (Enabled != enable)
            Enabled = enable;
    }

    public void SetTarget(IEnemyTarget? target) => _currentTarget = target;

    /// <summary>
    /// Holds back new blows for one second from now; a blow already under way still lands.
    /// </summary>
    public void CoolDownRefresh() => _coolDownTime = Time.Now + 1;

    /// <summary>
    /// With the default times, a blow begun at 10 counts as attacking until 11, and as the delay
    /// after it from there to 11.3.
    /// </summary>
    public bool IsAttacking() => _startAttack < Time.Now && Time.Now < _startAttack + _timeForAttack;

    public bool IsDelayAfterAttack() =>
        _startAttack + _timeForAttack < Time.Now && Time.Now < _startAttack + _timeForAttack + _attackDelay;

    protected abstract void DoAttack();

    /// <summary>Takes stock of whatever may change the next blow, before it is chosen.</summary>
    protected virtual void DefineAttackExeptions() { }

    /// <returns>Whether the blow is held back for now.</returns>
    protected virtual bool BanAttack() => false;

    protected virtual void SetCurrentAttack() { }

    protected virtual void SetTimeForAttack() { }

    protected virtual void LookAtTarget() =>
        Transform.LookAt(_currentTarget!.GetPosition() with { Y = Transform.Position.Y });

    protected virtual void ShowAttackAnimation() => _animation?.Attack();

    protected virtual void PlayAttackSound()
    {
        if (_sounds is not [])
            PlayOnce(_sounds[Rng.Range(0, _sounds.Length)]);
    }

    protected void PlayOnce(string? sound)
    {
        if (sound is not null)
            _audioSource?.PlayOneShot(Sounds.Get(sound));
    }

    /// <summary>A whole number drawn by the attacker's own generator from <paramref name="least"/> to <paramref name="most"/>, both in.</summary>
    protected int Roll(float least, float most) => _random.Next((int)least, (int)most + 1);

    /// <summary>The attack check.</summary>
    protected override void Run()
    {
        if (_alive is null)
            return;
        if (_currentTarget is not { IsDamageable: true } target || Pause || !_alive.Alive)
            return;
        // Counts down before the refresh test, so both waits run at once. It stands still while
        // there is no damageable target or the attacker is paused.
        if (_coolDown > 0)
            _coolDown -= 1;
        if (Time.Now < _coolDownTime)
            return;
        var way = target.GetPosition() - Transform.Position;
        // Off an island the height difference must also stay below 1. With a reach of 2, a target
        // 1.5 across and 1.2 up is near enough (3.69 against 4), yet only an island creature may
        // strike it.
        bool wanted =
            way.LengthSquared() < _sqrDistance && (_onIsland || MathF.Abs(way.Y) < 1) && !IsWallBetween(target);
        SetAttacking(wanted);
    }

    private bool IsWallBetween(IEnemyTarget target)
    {
        var eye = Transform.Position + Vector3.Up * EyeHeight;
        // The ray is only 0.21 long, so it finds a wall the creature stands right against, not one
        // further along the way.
        return Collisions.Raycast(eye, Vector3.Normalize(target.GetPosition() - eye), out var hit, WallProbe)
            && hit.Object.Tag == "Build";
    }

    private void SetAttacking(bool value)
    {
        _attacking = value;
        if (!value || _inAttack || _coolDown > 0 || _currentTarget is null)
            return;
        DefineAttackExeptions();
        // A held-back blow costs nothing: no cool-down is set, and the next check asks again.
        if (BanAttack())
            return;
        SetCurrentAttack();
        SetTimeForAttack();
        _inAttack = true;
        // Must follow SetTimeForAttack, which may change the time used here. The defaults give (1
        // + 0.3) / 0.05, about 26 checks. One update runs at most one check, so below 20 frames a
        // second the wait lasts longer than 1.3 seconds.
        _coolDown = (_timeForAttack + _attackDelay) / _timeCheck;
        LookAtTarget();
        ShowAttackAnimation();
        StartRoutine(Blow());
    }

    private IEnumerator Blow()
    {
        _startAttack = Time.Now;
        yield return Wait.Seconds(_attackDelay);
        // Cleared before the test below, so a blow cancelled by death or a pause does not block
        // the next one.
        _inAttack = false;
        if (_alive is { Alive: true } && !Pause)
        {
            PlayAttackSound();
            DoAttack();
        }
    }
}

/// <summary>Strikes with tooth or claw.</summary>
public class MeleeAttacker : AttackerBase
{
    protected float _damageMin = 1;
    protected float _damageMax = 1;

    public override void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        // The base call sets _weapon, so it has to run first. The model must have a weapon, as the
        // damage range comes from it.
        base.Initialize(alive, animation, model, reaction, onIsland);
        (_damageMin, _damageMax) = (_weapon!.MinDamage, _weapon.MaxDamage);
    }

    protected override void DoAttack() =>
        _currentTarget?.DoDamage(Roll(_damageMin, _damageMax), _name, Transform.Position);
}
