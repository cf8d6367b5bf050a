/*
 * Holds the shared life of a creature driven by a step table: setup, step changes, health and
 * death. Initialiaze must come first, as it stores the body and model and subscribes to action
 * reports. StartEnemy then resets to step 0 and calls ActionStart, which a derived class supplies
 * along with the rows in Sequence. Reports reach OnActionDone, which picks the next step and calls
 * ActionStart again, until the subscription is disposed. DoDamage changes health and leads to
 * OnDie when it runs out.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Services;

namespace Survival.Ai;

/// <summary>
/// Runs a creature by a table of steps: it starts the current step's action, and the move and attack components report
/// when that action is done, has failed or calls for another, which the table turns into the next step.
/// </summary>
public abstract class BaseEnemyManager(
    EnemyActionDone actionDone,
    EnemyCreate enemyCreate,
    EnemyDestroy enemyDestroy,
    AddExperience experience,
    EnemyFabric fabric,
    AnalyticsManager analytics
) : IEnemyManager
{
    private const float NearlyWhole = 0.99f;

    private bool _alreadyHit;
    private SceneObject? _object;
    private EnemyModel? _model;
    private IDisposable? _listening;

    protected List<Step> Sequence { get; } = [];
    /// <summary>
    /// Holds a row's Id, not its index in Sequence.
    /// </summary>
    protected int CurrentStep { get; set; }
    protected IEnemyMove? MoveComponent { get; private set; }
    protected IEnemyAttack? AttackComponent { get; private set; }
    protected DropContainerComponent? DropContainer { get; private set; }
    protected BaseDamageableView? DamageableView { get; private set; }
    protected EnemyActionDone ActionDone => actionDone;
    protected EnemyCreate EnemyCreated => enemyCreate;
    protected EnemyDestroy EnemyDestroyed => enemyDestroy;
    protected AnalyticsManager Analytics => analytics;
    protected bool IsAggressive { get; private set; }
    protected bool Dying { get; set; }

    public float CurrentHealth { get; protected set; }
    public int Step => CurrentStep;

    /// <summary>
    /// The object's id is added so that two creatures of one model do not take each other's
    /// reports.
    /// </summary>
    public string GetUid => GetModel.Uid + GetObject.Id;
    public string GetTruncateUid => GetModel.Uid;
    public EnemyModel GetModel => _model ?? throw new InvalidOperationException("The creature has no row yet.");
    public SceneObject GetObject => _object ?? throw new InvalidOperationException("The creature has no body yet.");
    public IEnemyController? GetController => null;

    public virtual void Initialiaze(SceneObject body, EnemyModel model)
    {
        _object = body;
        MoveComponent = body.GetAll<IEnemyMove>().FirstOrDefault();
        AttackComponent = body.GetAll<IEnemyAttack>().FirstOrDefault();
        DamageableView = body.Get<BaseDamageableView>();
        DropContainer = body.Get<DropContainerComponent>();
        _model = model;
        CurrentHealth = model.MaxHP;
        // Only the attack is told to listen; a move such as UniversalMove throws on Listen.
        AttackComponent?.Listen();
        _listening = actionDone.Subscribe(OnActionDone);
    }

    public virtual void StartEnemy()
    {
        if (GetModel.Uid != "Shark")
            analytics.Event("fight.start");
        (CurrentStep, Dying) = (0, false);
        // Both uids are set before the first action starts, as OnActionDone drops a report whose
        // uid differs from GetUid.
        MoveComponent?.SetUid(GetUid);
        AttackComponent?.SetUid(GetUid);
        DamageableView?.SetModel(GetModel);
        enemyCreate.Fire(this);
        ActionStart();
    }

    public virtual void OnVehicleMoved(string name, Vector3 point) { }

    public abstract void ActionStart();

    public virtual void Pause()
    {
        MoveComponent?.Pause();
        AttackComponent?.Pause();
    }

    public virtual void Resume()
    {
        MoveComponent?.Resume();
        AttackComponent?.Resume();
    }

    public virtual void Destroy()
    {
        _listening?.Dispose();
        DamageableView?.OnPickup();
    }

    public bool IsAggressiveNow() => IsAggressive;

    public void SetAggressiveNow(bool value) => IsAggressive = value;

    /// <summary>A blow of the creature's first weapon; nothing asks for it.</summary>
    public int ScoreDamage() =>
        GetModel.GetFirstWeapon() is var weapon ? (int)Rng.Range(weapon.MinDamage, weapon.MaxDamage + 1f) : 0;

    public void MakeDropContainer()
    {
        if (DropContainer is { } loot)
            loot.Enabled = true;
        GetObject.Layer = Layers.Get(DropContainerManager.Tag);
        if (GetObject.FindDeep("MoveCollider")?.Get<CapsuleCollider>() is { } mover)
            mover.Enabled = false;
        if (GetObject.Get<CharacterBody>() is { } body)
            body.Enabled = false;
        enemyDestroy.Fire(this, false);
    }

    /// <summary>A negative damage heals.</summary>
    public virtual void DoDamage(float damage)
    {
        if (GetModel.Uid != "Shark" && !_alreadyHit)
        {
            _alreadyHit = true;
            analytics.Event("fight.counterattack");
        }
        CurrentHealth -= damage;
        if (CurrentHealth <= 0)
        {
            // Dying keeps further hits on a dead creature from running OnDie again, except for a
            // uid containing ZombieCommando, where each such hit runs it.
            if (!Dying || GetModel.Uid.Contains("ZombieCommando", StringComparison.Ordinal))
                OnDie();
            return;
        }
        // Health at 99% or more counts as whole, which also caps healing: with a MaxHP of 200,
        // both 198 and 230 become 200.
        if (CurrentHealth >= NearlyWhole * GetModel.MaxHP)
            CurrentHealth = GetModel.MaxHP;
        // Healing comes in as negative damage and must not show as a hurt.
        if (damage > 0)
            DamageableView?.OnDamage();
    }

    public virtual void OnDie()
    {
        // Set before the signals go out, so that the check in DoDamage already sees it if a hit
        // arrives while they run.
        Dying = true;
        if (DropContainer is { } loot)
            loot.Enabled = true;
        (GetObject.Layer, GetObject.Tag) = (Layers.Get(DropContainerManager.Tag), DropContainerManager.Tag);
        enemyDestroy.Fire(this, false);
        DamageableView?.OnDie();
        experience.Fire(GetModel.Uid.Contains("Bot", StringComparison.Ordinal) ? ExpType.Enemy : ExpType.Monster);
        fabric.Destroy(GetObject, true);
        AttackComponent?.Unlisten();
    }

    protected void Report(TypeEndAction kind) => actionDone.Fire(GetUid, kind);

    protected void Unsubscribe() => _listening?.Dispose();

    private void OnActionDone(string uid, TypeEndAction kind)
    {
        // The last row with a matching Id wins; without one the report is ignored and the step
        // stays.
        if (uid != GetUid || Sequence.LastOrDefault(step => step.Id == CurrentStep) is not { } step)
            return;
        // With a row (4, 5, 0, 4), Done leads to 5, Fail to 0 and AddAction back to 4.
        CurrentStep = kind switch
        {
            TypeEndAction.AddAction => step.TranstionWhenAddAction,
            TypeEndAction.Fail => step.TranstionWhenFail,
            TypeEndAction.Done => step.TranstionWhenDone,
            _ => CurrentStep,
        };
        // Runs even when the step is unchanged, so a row that leads to itself starts its action
        // afresh.
        ActionStart();
    }
}
