using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>What others need to know of a location enemy.</summary>
public interface IIndependentEnemyManager
{
    bool IsDead { get; }
    Vector3 GetPosition();
    bool IsAggressive();
}

/// <summary>A location enemy that stands its ground: it notices, strikes, takes hits, dies and becomes loot.</summary>
public class IndependentEnemyManager(IEnemyAnimator animator, IEnemySounds sounds) : Component, IIndependentEnemyManager
{
    public const string Tag = "IndependentEnemy";

    private static readonly EnemyModel NoRow = new();

    private IDisposable? _listening;
    private IEnemyAttacker? _attacker;
    private IDamage? _damage;
    private IEnemyHealth? _health;

    /// <summary>The enemy's row, which the factory gives the row holder on its object.</summary>
    public EnemyModel Model => SceneObject.Get<IEnemyModel>()?.Model ?? NoRow;
    public bool IsDead { get; private set; }

    protected IEnemyAnimator Animator => animator;

    // An enemy whose template brings no attacker of its own strikes in the common way.
    protected IEnemyAttacker Attacker =>
        _attacker ??= SceneObject.Get<IEnemyAttacker>() ?? SceneObject.Add(new IndependentEnemyAttack());
    protected IEnemyTargetDetector? Detector => SceneObject.Get<IEnemyTargetDetector>();
    protected IEnemyTarget? Target { get; private set; }
    protected EnemyWeaponEntity Weapon => Model.GetFirstWeapon();
    protected bool IsPaused { get; private set; }

    public Vector3 GetPosition() => Transform.Position;

    public bool IsAggressive() => Target is not null;

    /// <summary>Called by the factory once the row and the health are set.</summary>
    public virtual void Init()
    {
        var model = Model;
        (_damage, _health) = (SceneObject.Get<IDamage>(), SceneObject.Get<IEnemyHealth>());
        SceneObject.Get<DamageView>()?.SetModel(model);
        var hits = Resolve<PlayerDoesDamage>().Subscribe(OnPlayerDamage);
        Detector?.Listen(new("TargetDetect", model.PlayerDetectionRadius, OnTargetDetect, OnTargetLost));
        GetInChildren<EnemyWeaponChanger>(includeInactive: true)?.SetWeapon(Weapon.Prefab);
        _listening = R3.Disposable.Combine(hits, Resolve<PauseSettings>().Subscribe(OnPause));
    }

    protected virtual void OnPause(bool isPause) => IsPaused = isPause;

    protected virtual void OnTargetLost() { }

    protected virtual void OnTargetDetect(IEnemyTarget target)
    {
        Target = target;
        animator.ShowGetUp();
        sounds.PlayLocate();
        AttackTarget();
    }

    protected virtual void AttackTarget()
    {
        if (IsPaused || Target is null || !Attacker.NeedAttack(Target, Model))
            return;
        if (Model.ExtraIfAny(StandardAddKeysForIndependent.AttackAnimationDelay) is { } delay)
            Delay.RealSeconds(delay, DoDamageToTarget, this);
        else
            DoDamageToTarget();
    }

    protected virtual void TakeHit(float damage)
    {
        Log.Info($"[{nameof(IndependentEnemyManager)}] enemy get damage {damage}");
        if (_damage!.Damage(damage))
        {
            EnemyIsDead();
            return;
        }
        animator.ShowHit();
        sounds.PlayGetHit();
    }

    protected virtual void EnemyIsDead()
    {
        Detector?.UnListenAll();
        IsDead = true;
        Resolve<StatisticsAdd>().Fire("enemy.dead." + Model.Uid, 1);
        Resolve<IndependentEnemyDyed>().Fire(Model.Uid, SceneObject);
        animator.ShowDeath(() => SceneObject.Get<IEnemyDropContainer>()?.Create(Model.ContainerId));
        sounds.PlayDeath();
    }

    protected override void OnDestroyed() => _listening?.Dispose();

    protected virtual void OnPlayerDamage(SceneObject hit, float damage)
    {
        if (_damage is null || _health is { Health: 0 } || hit != SceneObject)
            return;
        TakeHit(damage);
    }

    private void DoDamageToTarget()
    {
        if (Target is null)
            return;
        animator.ShowAttack(Weapon.Type == EnemyWeaponEntity.LongRange);
        sounds.PlayAttack();
        Attacker.Attack(Target, Model);
    }
}

/// <summary>A snake rises where it lies, and turns after its prey each time it notices it.</summary>
public sealed class SnakeManager(IEnemyAnimator animator, IEnemySounds sounds)
    : IndependentEnemyManager(animator, sounds)
{
    private const float TurnSeconds = 1.2f;

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        base.OnTargetDetect(target);
        var way = (target.GetPosition() - Transform.Position) with { Y = 0 };
        if (way == Vector3.Zero)
            return;
        var (from, to) = (Transform.Rotation, Quaternion.LookRotation(way));
        Tween.Kill(this);
        Tween
            .To(() => 0f, share => Transform.Rotation = Quaternion.Slerp(from, to, share), 1, TurnSeconds)
            .SetTarget(this);
    }
}

/// <summary>A gate that shrugs off blows too weak for it, and tells the player so.</summary>
public sealed class GateEnemyManager(
    IEnemyAnimator animator,
    IEnemySounds sounds,
    float minDamage,
    string notEnoughDamageAlert
) : IndependentEnemyManager(animator, sounds)
{
    public float MinDamage => minDamage;
    public string NotEnoughDamageAlert => notEnoughDamageAlert;

    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        if (hit != SceneObject)
            return;
        if (damage <= minDamage)
        {
            Resolve<AlertsShow>().Fire(notEnoughDamageAlert);
            return;
        }
        base.OnPlayerDamage(hit, damage);
    }
}

/// <summary>A gate of the base's biomes: it reports its hits, so that its wounds are saved, and its fall.</summary>
public sealed class GateEnemyManagerForBiome(IEnemyAnimator animator, IEnemySounds sounds)
    : IndependentEnemyManager(animator, sounds)
{
    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        base.OnPlayerDamage(hit, damage);
        if (hit == SceneObject)
            Resolve<StatisticsAdd>().Fire("hit.gate.enemy", damage);
    }

    protected override void EnemyIsDead()
    {
        base.EnemyIsDead();
        Resolve<StatisticsAdd>().Fire("destroy.gate.enemy", 1);
    }
}
