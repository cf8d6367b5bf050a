namespace Survival.Ai;

/// <summary>One creature of the factory: it builds the brain, passes hits to it, and pays out the kill.</summary>
public sealed class EnemyManager(MonsterManager monsters, AnalyticsManager analytics, AddExperience experience, EnemyCreate created, EnemyDestroy destroyed, StatisticsAdd statistics)
    : IEnemyManager
{
    private Creature? _creature;
    private bool _isAggressiveNow, _isDead;

    public string GetUid => GetTruncateUid + GetObject.Id;
    public string GetTruncateUid => GetModel.Uid;
    public EnemyModel GetModel => Made.Model;
    public SceneObject GetObject => Made.Body;

    private Creature Made => _creature ?? throw new InvalidOperationException("The creature has no body yet.");

    public void Initialiaze(SceneObject body, EnemyModel model) =>
        _creature = new(body, model, model.Uid switch
        {
            MonsterManager.MonsterUID => monsters.CreateMonsterController(body, model),
            "Spider" => new SpiderBrain(body, model, new AnimatorManager(body)),
            "Wolf1" or "Crocodile1" or "Boar" or "Bear" => new SpiderBrain(body, model, new AnimalAnimatorManager(body)),
            "SpittingSpider" => new SpittingSpiderBrain(body, model),
            "Bot" => new BotBrain(body, model),
            _ => throw new ArgumentException($"No brain is known for '{model.Uid}'.", nameof(model)),
        });

    public void StartEnemy()
    {
        analytics.Event("fight.start");
        created.Fire(this);
    }

    public void Pause() => Made.Brain.Pause = true;

    public void Resume() => Made.Brain.Pause = false;

    public void Destroy() => Made.Brain.Destroy();

    public bool IsAggressiveNow() => _isAggressiveNow;

    public void SetAggressiveNow(bool value) => _isAggressiveNow = value;

    public void DoDamage(float damage)
    {
        if (_isDead || !Made.Brain.Damage(damage))
            return;
        (_isDead, _isAggressiveNow) = (true, false);
        var body = GetObject;
        body.Get<DropContainerComponent>()?.Enabled = true;
        body.Layer = Layers.Get(DropContainerManager.Tag);
        body.Find("MoveCollider")?.Get<CapsuleCollider>()?.Enabled = false;
        body.Get<CharacterBody>()?.Enabled = false;
        body.Get<NavAgent>()?.Enabled = false;
        destroyed.Fire(this, false);
        experience.Fire(GetTruncateUid.Contains("Bot") ? ExpType.Enemy : ExpType.Monster);
        if (GetTruncateUid.Split('.')[0] is not "" and var kind)
            statistics.Fire("kill." + kind, 1);
    }

    private sealed record Creature(SceneObject Body, EnemyModel Model, IEnemyController Brain);
}

/// <summary>Says whether something that is after the player stands within reach.</summary>
public sealed class CheckAggressiveEnemyNear(EnemyFabric fabric, Movement player, IndependentEnemyCollector collector)
{
    private const float DISTANCE_FOR_AGGRESSIVE = 4, ScanPeriod = 0.5f;

    private bool _lastIndependentCheck;
    private float _lastTime;

    public bool IsAggressiveEnemyNear()
    {
        if (fabric.GetManagers().Values.Any(enemy => enemy.IsAggressiveNow() && IsNear(enemy.GetObject.Transform.Position)))
            return true;
        if (Time.Now > _lastTime)
            (_lastTime, _lastIndependentCheck) = (Time.Now + ScanPeriod, collector.GetEnemies().Any(enemy => !enemy.IsDead && enemy.IsAggressive() && IsNear(enemy.GetPosition())));
        return _lastIndependentCheck;
    }

    private bool IsNear(Vector3 position) => Vector3.Distance(position, player.Position) <= DISTANCE_FOR_AGGRESSIVE;
}
