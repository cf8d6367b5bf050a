/*
 * Runs one creature from its start to its death, and tells whether danger is near the player.
 * EnemyManager gets its services by injection, then its body, model and brain through Initialiaze;
 * damage goes to the brain, and the one blow that kills makes the body lootable, announces the
 * death and pays out experience and statistics. CheckAggressiveEnemyNear first reads the
 * aggression flag of the registered managers, and turns to the location enemies only when that
 * walk finds nobody near.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;

namespace Survival.Ai;

/// <summary>Manages the sand monster, a spider, a beast or a bot.</summary>
public sealed class EnemyManager : IEnemyManager, IDestroy
{
    private EnemyModel? _model;
    private SceneObject? _obj;
    private DropContainerComponent? _dropContainer;
    private readonly IEnemyMarker? _enemyMarker = null;
    private IEnemyController? _brain;
    private bool _isAggressiveNow;
    private MonsterManager _monsterManager = null!;
    private AnalyticsManager _analytics = null!;
    private AddExperience AddExperience = null!;
    private EnemyCreate _enemyCreate = null!;
    private EnemyDestroy _enemyDestroy = null!;
    private Injector _di = null!;
    private StatisticsAdd _statisticsAdd = null!;

    // The bot's brain takes its block of the creature table, which the table alone holds.
    private EnemyModels _models = null!;

    // A second killing blow on the corpse would make it loot again and pay the kill twice.
    private bool _isDead;

    /// <summary>
    /// Has to run before Initialiaze, which uses the injected monster manager, container and
    /// creature table.
    /// </summary>
    [Inject]
    private void Construct(
        MonsterManager monsterManager,
        AnalyticsManager analytics,
        AddExperience addExperience,
        EnemyCreate enemyCreate,
        EnemyDestroy enemyDestroy,
        Injector di,
        StatisticsAdd statisticsAdd,
        EnemyModels models
    )
    {
        (_monsterManager, _analytics, AddExperience, _enemyCreate) = (
            monsterManager,
            analytics,
            addExperience,
            enemyCreate
        );
        (_enemyDestroy, _di, _statisticsAdd, _models) = (enemyDestroy, di, statisticsAdd, models);
    }

    /// <summary>
    /// Creatures of one kind differ by their body's id: a "Spider" whose body has id 12 is
    /// "Spider12".
    /// </summary>
    public string GetUid => GetTruncateUid + GetObject.Id;

    public string GetTruncateUid => GetModel.Uid;

    public EnemyModel GetModel => _model ?? throw new InvalidOperationException("The creature has no body yet.");

    public SceneObject GetObject => _obj ?? throw new InvalidOperationException("The creature has no body yet.");

    public void Pause() => Brain.Pause = true;

    public void Resume() => Brain.Pause = false;

    public void Initialiaze(SceneObject body, EnemyModel model)
    {
        (_obj, _model) = (body, model);
        // The monster manager is given the model first, since the switch below asks it for the
        // monster's controller.
        if (model.Uid == MonsterManager.MonsterUID)
            _monsterManager.Init(model);
        _brain = model.Uid switch
        {
            "Spider" => new SpiderBrain(body, model, new AnimatorManager(body)),
            "Wolf1" or "Crocodile1" or "Boar" or "Bear" => new SpiderBrain(
                body,
                model,
                new AnimalAnimatorManager(body)
            ),
            "SpittingSpider" => new SpittingSpiderBrain(body, model),
            "Bot" => new BotBrain(body, model, _models.GetBlock(model.Uid)),
            MonsterManager.MonsterUID => _monsterManager.CreateMonsterController(body),
            // Left open for other uids: such a creature is refused rather than made without a brain.
            _ => throw new ArgumentException($"No brain is known for '{model.Uid}'.", nameof(model)),
        };
        // A template's body is not injected, so the bot's parts get their services here, before
        // the player locator starts to listen.
        if (model.Uid == "Bot")
        {
            _di.Inject(body);
            body.GetInChildren<PlayerLocatorForBot>()?.Listen();
        }
        // Null if the body has no container, and OnDie then skips enabling it. The factory adds
        // the container before this call.
        _dropContainer = body.Get<DropContainerComponent>();
    }

    public void StartEnemy()
    {
        _analytics.Event("fight.start");
        _enemyCreate.Fire(this);
    }

    public void DoDamage(float damage)
    {
        // Brain.Damage answers true only for a blow that kills; other hits end here. The flag is
        // set before OnDie, so damage dealt by a listener to the signals fired there is ignored.
        if (_isDead || !Brain.Damage(damage))
            return;
        _isDead = true;
        OnDie();
    }

    public bool IsAggressiveNow() => _isAggressiveNow;

    public void SetAggressiveNow(bool value) => _isAggressiveNow = value;

    public void Destroy()
    {
        Brain.Destroy();
        _enemyMarker?.DestroyMarker();
    }

    private IEnemyController Brain => _brain ?? throw new InvalidOperationException("The creature has no brain yet.");

    private void OnDie()
    {
        var body = GetObject;
        _dropContainer?.Enabled = true;
        body.Layer = Layers.Get(DropContainerManager.Tag);
        body.Find("MoveCollider")?.Get<CapsuleCollider>()?.Enabled = false;
        body.Get<CharacterBody>()?.Enabled = false;
        body.Get<NavAgent>()?.Enabled = false;
        // False marks a kill; the factory fires the same signal with true when it removes a
        // creature without one.
        _enemyDestroy.Fire(this, false);
        _enemyMarker?.DestroyMarker();
        AddExperience.Fire(GetTruncateUid.Contains("Bot") ? ExpType.Enemy : ExpType.Monster);
        // The kind is the uid up to its first dot: "Wolf1" adds 1 to "kill.Wolf1", while a uid
        // such as "A.B" would add to "kill.A".
        if (GetTruncateUid.Split('.')[0] is not "" and var kind)
            _statisticsAdd.Fire("kill." + kind, 1);
        // The corpse stays in the registry, so a flag left true would still make
        // IsAggressiveEnemyNear report danger beside it.
        _isAggressiveNow = false;
    }
}

/// <summary>Says whether something that is after the player stands within reach.</summary>
public sealed class CheckAggressiveEnemyNear(EnemyFabric fabric, Movement player, IndependentEnemyCollector collector)
{
    private const float DISTANCE_FOR_AGGRESSIVE = 4,
        ScanPeriod = 0.5f;

    private readonly EnemyFabric _enemyFabric = fabric;
    private readonly Movement _movement = player;
    private readonly IndependentEnemyCollector _enemyCollector = collector;
    private bool _lastIndependentCheck;
    private float _lastTime;

    public bool IsAggressiveEnemyNear()
    {
        // Asked at every step by the action buttons: the managers are walked without an iterator on the heap.
        foreach (var enemy in _enemyFabric.GetManagers().Values)
        {
            if (!enemy.IsAggressiveNow())
                continue;
            if (enemy.GetObject.IsDestroyed)
                break;
            if (IsNear(enemy.GetObject.Transform.Position))
                return true;
        }
        return IsIndependentEnemyNear();
    }

    /// <summary>The location enemies, looked at no more than twice a second.</summary>
    private bool IsIndependentEnemyNear()
    {
        // The field holds the moment until which the cached answer stands: a scan at 10.0 sets it
        // to 10.5, so a call at 10.3 gets the old answer and one at 10.6 scans again.
        if (Time.Now <= _lastTime)
            return _lastIndependentCheck;
        _lastTime = Time.Now + ScanPeriod;
        _lastIndependentCheck = _enemyCollector
            .GetEnemies()
            .Any(enemy => IsNear(enemy.GetPosition()) && !enemy.IsDead && enemy.IsAggressive());
        return _lastIndependentCheck;
    }

    /// <summary>
    /// A distance of exactly 4 still counts as near.
    /// </summary>
    private bool IsNear(Vector3 position) => Vector3.Distance(position, _movement.Position) <= DISTANCE_FOR_AGGRESSIVE;
}
