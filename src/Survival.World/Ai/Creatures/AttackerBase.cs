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
        _next = MathF.Max(_next + Period, Time.Now);
        Run();
    }
}

/// <summary>Strikes at its target whenever it is within reach and the last blow has cooled down.</summary>
public abstract class AttackerBase : PeriodicComponent, IAttacker
{
    private const float AttackDelay = 0.3f,
        EyeHeight = 0.7f,
        WallProbe = 0.21f;

    private IAlive? _alive;
    private Random _random = new();
    private float _reaction,
        _coolDown,
        _coolDownTime,
        _startAttack = float.NegativeInfinity;
    private bool _onIsland,
        _inAttack;

    public float Range { get; init; } = 2;
    public string[] AttackSounds { get; init; } = [];
    public virtual bool Pause { get; set; }

    protected float TimeForAttack { get; set; } = 1;
    protected IEnemyTarget? Target { get; private set; }
    protected IAttackAnimation? Animation { get; private set; }
    protected EnemyModel Model { get; private set; } = new();
    protected override float Period => 0.05f;
    protected override float FirstDelay => _reaction;

    public virtual void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        _random = new((int)MathF.Round(Time.RealTime * 16387));
        (_alive, Animation, Model, _reaction, _onIsland) = (alive, animation, model, reaction, onIsland);
    }

    public void SetEnable(bool enable) => Enabled = enable;

    public void SetTarget(IEnemyTarget? target) => Target = target;

    public void CoolDownRefresh() => _coolDownTime = Time.Now + 1;

    public bool IsAttacking() => Time.Now - _startAttack is > 0 and var since && since < TimeForAttack;

    public bool IsDelayAfterAttack() => Time.Now - _startAttack - TimeForAttack is > 0 and < AttackDelay;

    protected abstract void DoAttack(IEnemyTarget target);

    /// <summary>Takes stock of whatever may change the next blow, before it is chosen.</summary>
    protected virtual void DefineAttackExeptions(IEnemyTarget target) { }

    /// <returns>Whether the blow is held back for now.</returns>
    protected virtual bool BanAttack(IEnemyTarget target) => false;

    protected virtual void SetCurrentAttack() { }

    protected virtual void SetTimeForAttack() { }

    protected virtual void LookAtTarget(IEnemyTarget target) =>
        Transform.LookAt(target.GetPosition() with { Y = Transform.Position.Y });

    protected virtual void ShowAttackAnimation() => Animation?.Attack();

    protected virtual void PlayAttackSound()
    {
        if (AttackSounds is not [])
            PlayOnce(AttackSounds[Rng.Range(0, AttackSounds.Length)]);
    }

    protected void PlayOnce(string? sound)
    {
        if (sound is not null)
            SceneObject.Get<AudioSource>()?.PlayOneShot(Sounds.Get(sound));
    }

    /// <summary>Drawn by the attacker's own generator, from the integer parts of the weapon's least and most, both in.</summary>
    protected int RollDamage(float factor = 1) =>
        _random.Next(
            (int)(Model.GetFirstWeapon().MinDamage * factor),
            (int)(Model.GetFirstWeapon().MaxDamage * factor) + 1
        );

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _coolDown = 0;
    }

    protected override void Run()
    {
        if (_alive is not { Alive: true } || Target is not { IsDamageable: true } target || Pause)
            return;
        _coolDown = MathF.Max(0, _coolDown - 1);
        if (Time.Now < _coolDownTime || _inAttack || _coolDown > 0 || !CanReach(target))
            return;
        DefineAttackExeptions(target);
        if (BanAttack(target))
            return;
        SetCurrentAttack();
        SetTimeForAttack();
        (_inAttack, _coolDown, _startAttack) = (true, (TimeForAttack + AttackDelay) / Period, Time.Now);
        LookAtTarget(target);
        ShowAttackAnimation();
        Delay.Seconds(AttackDelay, () => Blow(target), this);
    }

    private bool CanReach(IEnemyTarget target)
    {
        var (way, eye) = (target.GetPosition() - Transform.Position, Transform.Position + Vector3.Up * EyeHeight);
        return way.Length() < Range
            && (_onIsland || MathF.Abs(way.Y) < 1)
            && !(
                Collisions.Raycast(eye, Vector3.Normalize(target.GetPosition() - eye), out var hit, WallProbe)
                && hit.Object.Tag == "Build"
            );
    }

    private void Blow(IEnemyTarget target)
    {
        _inAttack = false;
        if (_alive is not { Alive: true } || Pause)
            return;
        PlayAttackSound();
        DoAttack(target);
    }
}

/// <summary>Strikes with tooth or claw.</summary>
public class MeleeAttacker : AttackerBase
{
    protected override void DoAttack(IEnemyTarget target) =>
        target.DoDamage(RollDamage(), Model.Uid, Transform.Position);
}
