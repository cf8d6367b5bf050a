using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;

namespace Survival.Ai;

/// <summary>Manages the sand monster, a spider, a beast or a bot.</summary>
public sealed class EnemyManager(
    MonsterManager monsters,
    EnemyModels models,
    AnalyticsManager analytics,
    AddExperience experience,
    EnemyCreate created,
    EnemyDestroy destroyed,
    StatisticsAdd statistics
) : CreatureManager(analytics, destroyed)
{
    public override void StartEnemy()
    {
        base.StartEnemy();
        created.Fire(this);
    }

    protected override IEnemyController CreateBrain(SceneObject body, EnemyModel model)
    {
        var brain = model.Uid switch
        {
            MonsterManager.MonsterUID => MonsterBrain(body, model),
            "Spider" => new SpiderBrain(body, model, new AnimatorManager(body)),
            "Wolf1" or "Crocodile1" or "Boar" or "Bear" => new SpiderBrain(
                body,
                model,
                new AnimalAnimatorManager(body)
            ),
            "SpittingSpider" => new SpittingSpiderBrain(body, model),
            "Bot" => new BotBrain(body, model, models.GetBlock(model.Uid)),
            _ => throw new ArgumentException($"No brain is known for '{model.Uid}'.", nameof(model)),
        };
        if (model.Uid == "Bot")
            body.GetInChildren<PlayerLocatorForBot>()?.Listen();
        return brain;
    }

    private IEnemyController MonsterBrain(SceneObject body, EnemyModel model)
    {
        monsters.Init(model);
        return monsters.CreateMonsterController(body);
    }

    protected override void OnDie()
    {
        experience.Fire(GetTruncateUid.Contains("Bot") ? ExpType.Enemy : ExpType.Monster);
        if (GetTruncateUid.Split('.')[0] is not "" and var kind)
            statistics.Fire("kill." + kind, 1);
        SetAggressiveNow(false);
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
        if (Time.Now <= _lastTime)
            return _lastIndependentCheck;
        _lastTime = Time.Now + ScanPeriod;
        _lastIndependentCheck = _enemyCollector
            .GetEnemies()
            .Any(enemy => IsNear(enemy.GetPosition()) && !enemy.IsDead && enemy.IsAggressive());
        return _lastIndependentCheck;
    }

    private bool IsNear(Vector3 position) => Vector3.Distance(position, _movement.Position) <= DISTANCE_FOR_AGGRESSIVE;
}
