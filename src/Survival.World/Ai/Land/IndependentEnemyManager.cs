/*
 * Runs a location enemy from set-up to loot by joining the components found on its object. Init
 * has to come after the row is in its holder, because it reads the detection radius and the weapon
 * from it, and it starts listening to the player's blows, the pause and the detector. A noticed
 * target leads through OnTargetDetect and AttackTarget to the attacker; a blow leads through
 * OnPlayerDamage to the hit reaction or, at 0 health, to EnemyIsDead. The snake and the two gates
 * extend these hooks.
 */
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
public class IndependentEnemyManager : Component, IIndependentEnemyManager
{
    internal const string Tag = "IndependentEnemy";

    /// <summary>
    /// Shared by all enemies that have no row holder, so nothing may write to it.
    /// </summary>
    private static readonly EnemyModel NoRow = new();

    private PlayerDoesDamage? _playerDoesDamage;
    private StatisticsAdd? _statisticsAdd;
    private IndependentEnemyDyed? _independentEnemyDyed;
    private PauseSettings? _pauseSettings;
    private IEnemyModel? _enemyModel;
    private IDamage? _damage;
    private IEnemyHealth? _health;
    private IndependentEnemyDropContainer? _dropContainer;
    private IEnemyAnimator? _animator;
    private IEnemyTargetDetector? _detector;
    private IEnemyAttacker? _attacker;
    private IEnemySounds? _sounds;
    private EnemyWeaponChanger? _weaponChanger;
    private IEnemyTarget? _target;
    private bool _isPause;
    private bool _isDead;

    /// <summary>The enemy's row, which the factory gives the row holder on its object.</summary>
    protected internal EnemyModel Model => _enemyModel?.Model ?? SceneObject.Get<IEnemyModel>()?.Model ?? NoRow;
    public bool IsDead => _isDead;

    protected IEnemyAnimator? Animator => _animator;
    protected IEnemyAttacker? Attacker => _attacker;
    protected IEnemyTargetDetector? Detector => _detector;
    protected IEnemyTarget? Target => _target;
    protected EnemyWeaponEntity Weapon => Model.GetFirstWeapon();
    protected bool IsPaused => _isPause;

    public Vector3 GetPosition() => Transform.Position;

    /// <summary>
    /// True from the first detection on: neither losing the target nor dying clears it.
    /// </summary>
    public bool IsAggressive() => _target is not null;

    /// <summary>Called by the factory once the row and the health are set.</summary>
    public virtual void Init()
    {
        _enemyModel = SceneObject.Get<IEnemyModel>();
        _damage = SceneObject.Get<IDamage>();
        _health = SceneObject.Get<IEnemyHealth>();
        _dropContainer = SceneObject.Get<IndependentEnemyDropContainer>();
        _animator = SceneObject.Get<IEnemyAnimator>();
        _detector = SceneObject.Get<IEnemyTargetDetector>();
        _attacker = SceneObject.Get<IEnemyAttacker>();
        _sounds = SceneObject.Get<IEnemySounds>();
        (_playerDoesDamage, _statisticsAdd) = (Resolve<PlayerDoesDamage>(), Resolve<StatisticsAdd>());
        (_independentEnemyDyed, _pauseSettings) = (Resolve<IndependentEnemyDyed>(), Resolve<PauseSettings>());
        // The signal carries blows at any object, so OnPlayerDamage has to compare the one hit
        // with its own.
        _playerDoesDamage.Listen(OnPlayerDamage);
        _detector?.Listen(new("TargetDetect", Vector3.Zero, Model.PlayerDetectionRadius, OnTargetDetect, OnTargetLost));
        _weaponChanger = GetInChildren<EnemyWeaponChanger>();
        _weaponChanger?.SetWeapon(Weapon.Prefab);
        _pauseSettings.Listen(OnPause);
    }

    protected virtual void OnTargetLost() { }

    protected virtual void OnTargetDetect(IEnemyTarget target)
    {
        _target = target;
        _animator?.ShowGetUp();
        _sounds?.PlayLocate();
        AttackTarget();
    }

    protected virtual void AttackTarget()
    {
        // NeedAttack comes last because a yes also starts the weapon's cooldown: with an
        // AttackTime of 2, a yes at 10 s bars the next strike until 12 s. Asked during a pause, it
        // would use up a strike that is not dealt.
        if (_attacker is null || _isPause || _target is null || !_attacker.NeedAttack(_target, Model))
            return;
        // The wait holds back the animation, the sound and the blow together, since
        // DoDamageToTarget does all three.
        if (Model.AdditionalEnemyData.HasKey(nameof(StandardAddKeysForIndependent.AttackAnimationDelay)))
            Delay.RealSeconds(
                Model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.AttackAnimationDelay)),
                DoDamageToTarget,
                this
            );
        else
            DoDamageToTarget();
    }

    protected virtual void OnPlayerDamage(SceneObject hit, float damage)
    {
        // A body at 0 health takes no more blows: Damage would answer true again, and the death,
        // with its experience and loot, would be repeated.
        if (_damage is null || _health?.Health == 0 || hit != SceneObject)
            return;
        Log.Info(string.Format("[{0}] enemy get damage {1}", nameof(IndependentEnemyManager), damage));
        // True when the blow leaves 0: 15 damage on 10 health is held at 0 and kills, so no hit
        // reaction is shown.
        if (_damage.Damage(damage))
        {
            EnemyIsDead();
            return;
        }
        _animator?.ShowHit();
        _sounds?.PlayGetHit();
    }

    protected virtual void EnemyIsDead()
    {
        _detector?.UnListenAll();
        // Set before the signals go out, so that their listeners already find IsDead true.
        _isDead = true;
        _statisticsAdd?.Fire("enemy.dead." + Model.Uid, 1);
        _independentEnemyDyed?.Fire(Model.Uid, SceneObject);
        // With an animator, the loot waits for the callback given to ShowDeath.
        if (_animator is not null)
            _animator.ShowDeath(() => _dropContainer?.Create(Model.ContainerId));
        else
            _dropContainer?.Create(Model.ContainerId);
        _sounds?.PlayDeath();
    }

    protected virtual void OnPause(bool isPause) => _isPause = isPause;

    protected override void OnDestroyed()
    {
        // The signals are still null when the factory destroys an enemy for want of a row, as Init
        // has not run then.
        if (_playerDoesDamage?.Contains(OnPlayerDamage) == true)
            _playerDoesDamage.Unlisten(OnPlayerDamage);
        if (_pauseSettings?.Contains(OnPause) == true)
            _pauseSettings.Unlisten(OnPause);
    }

    private void DoDamageToTarget()
    {
        if (_target is null || _attacker is null)
            return;
        _animator?.ShowAttack(Weapon.Type == 1);
        _sounds?.PlayAttack();
        _attacker.Attack(_target, Model);
    }
}

/// <summary>A snake rises where it lies, and turns after its prey each time it notices it.</summary>
public sealed class SnakeManager : IndependentEnemyManager
{
    private const float TurnSeconds = 1.2f;

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        base.OnTargetDetect(target);
        // Height is dropped so that the snake turns level instead of tilting towards its prey.
        var way = (target.GetPosition() - Transform.Position) with { Y = 0 };
        if (way == Vector3.Zero)
            return;
        var (from, to) = (Transform.Rotation, Quaternion.LookRotation(way));
        // Both rotations are taken once, so the turn ends facing where the prey was when noticed.
        Tween
            .To(() => 0f, share => Transform.Rotation = Quaternion.Slerp(from, to, share), 1, TurnSeconds)
            .SetTarget(this);
    }
}

/// <summary>A gate that shrugs off blows too weak for it, and tells the player so.</summary>
public sealed class GateEnemyManager(float minDamage, string notEnoughDamageAlert) : IndependentEnemyManager
{
    private AlertsShow? _alertsShow;
    private readonly float _minDamage = minDamage;
    private readonly string _notEnoughDamageAlert = notEnoughDamageAlert;

    public override void Init()
    {
        // Resolved before the base set-up, which starts listening to blows that may need the
        // alert.
        _alertsShow = Resolve<AlertsShow>();
        base.Init();
    }

    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        if (hit != SceneObject)
            return;
        // The limit itself is too weak: with a minimum of 10, a blow of 10 only raises the alert,
        // while 11 goes through in full.
        if (damage <= _minDamage)
        {
            _alertsShow?.Fire(_notEnoughDamageAlert);
            return;
        }
        base.OnPlayerDamage(hit, damage);
    }
}

/// <summary>A gate of the base's biomes: it reports its hits, so that its wounds are saved, and its fall.</summary>
public sealed class GateEnemyManagerForBiome : IndependentEnemyManager
{
    private StatisticsAdd? _statisticsAdd;

    public override void Init()
    {
        _statisticsAdd = Resolve<StatisticsAdd>();
        base.Init();
    }

    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        // The base goes first, so a killing blow reports "destroy.gate.enemy" before its own hit.
        base.OnPlayerDamage(hit, damage);
        if (hit == SceneObject)
            _statisticsAdd?.Fire("hit.gate.enemy", damage);
    }

    protected override void EnemyIsDead()
    {
        base.EnemyIsDead();
        _statisticsAdd?.Fire("destroy.gate.enemy", 1);
    }
}
