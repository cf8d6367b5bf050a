/*
 * Runs a factory creature from its creation to its loot, and tells whether danger is near the
 * player. Initialiaze must come first, since it builds the brain that the other calls pass
 * through. Hits go to the brain until one kills; then the body is made into loot, the death is
 * announced and the subclass pays the reward. The aggressive flag is set from outside, and
 * CheckAggressiveEnemyNear reads it along with the enemies of a separate collector.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;

namespace Survival.Ai;

/// <summary>One creature of the factory: it builds the brain, passes hits to it, and turns the dead body into loot.</summary>
public abstract class CreatureManager(AnalyticsManager analytics, EnemyDestroy destroyed) : IEnemyManager
{
    private Creature? _creature;
    private bool _isAggressiveNow,
        _isDead;

    public string GetUid => GetTruncateUid + GetObject.Id;
    public string GetTruncateUid => GetModel.Uid;
    public EnemyModel GetModel => Made.Model;
    public SceneObject GetObject => Made.Body;
    public IEnemyController GetController => Made.Brain;

    /// <summary>
    /// Everything that needs the body, model or brain goes through here, so a call before
    /// Initialiaze throws instead of working on nothing.
    /// </summary>
    private Creature Made => _creature ?? throw new InvalidOperationException("The creature has no body yet.");

    /// <summary>
    /// CreateBrain runs before _creature is assigned, so an override must use its arguments and not
    /// GetObject or GetModel.
    /// </summary>
    public void Initialiaze(SceneObject body, EnemyModel model) =>
        _creature = new(body, model, CreateBrain(body, model));

    public virtual void StartEnemy() => analytics.Event("fight.start");

    public void Pause() => Made.Brain.Pause = true;

    public void Resume() => Made.Brain.Pause = false;

    public void Destroy() => Made.Brain.Destroy();

    public bool IsAggressiveNow() => _isAggressiveNow;

    public void SetAggressiveNow(bool value) => _isAggressiveNow = value;

    public void DoDamage(float damage)
    {
        if (_isDead)
            return;
        // Called for each hit on a living creature, the killing one included, before the damage is
        // applied.
        OnHit();
        if (!Made.Brain.Damage(damage))
            return;
        // A second killing blow on the corpse pays nothing more.
        _isDead = true;
        // The corpse takes the loot layer and loses its collider, character body and agent, so it
        // no longer moves or blocks as a creature. A part that the body lacks is skipped.
        var body = GetObject;
        body.Get<DropContainerComponent>()?.Enabled = true;
        body.Layer = Layers.Get(DropContainerManager.Tag);
        body.Find("MoveCollider")?.Get<CapsuleCollider>()?.Enabled = false;
        body.Get<CharacterBody>()?.Enabled = false;
        body.Get<NavAgent>()?.Enabled = false;
        // Listeners are told before OnDie, so they still find the aggressive flag as it was in
        // life.
        destroyed.Fire(this, false);
        OnDie();
    }

    protected abstract IEnemyController CreateBrain(SceneObject body, EnemyModel model);

    protected virtual void OnHit() { }

    /// <summary>Pays out the kill; the creature is no longer aggressive once it is done.</summary>
    protected abstract void OnDie();

    private sealed record Creature(SceneObject Body, EnemyModel Model, IEnemyController Brain);
}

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
        // The uid must match exactly. An unknown one throws, which leaves the manager without a
        // creature.
        var brain = model.Uid switch
        {
            MonsterManager.MonsterUID => monsters.CreateMonsterController(body, model),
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
        // Only bots are roused by damage to the raft, and only if a child carries this locator.
        if (model.Uid == "Bot")
            body.GetInChildren<PlayerLocatorForBot>()?.Listen();
        return brain;
    }

    protected override void OnDie()
    {
        // Any uid containing "Bot" pays as an enemy and the others as monsters.
        experience.Fire(GetTruncateUid.Contains("Bot") ? ExpType.Enemy : ExpType.Monster);
        // The kill is counted under the part before the first dot, so "Wolf1" adds 1 to
        // "kill.Wolf1". An empty part is not counted.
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

    private bool _lastIndependentCheck;
    /// <summary>
    /// Holds the time after which the next scan may run, not that of the last one.
    /// </summary>
    private float _lastTime;

    public bool IsAggressiveEnemyNear()
    {
        // Factory creatures are checked on each call, and one within reach answers at once without
        // touching the cached scan.
        foreach (var enemy in fabric.GetManagers().Values.Where(enemy => enemy.IsAggressiveNow()))
        {
            if (enemy.GetObject.IsDestroyed)
                break;
            if (IsNear(enemy.GetObject.Transform.Position))
                return true;
        }
        // The collector is asked at most about twice a second: after a scan at 10, its answer is
        // reused up to 10.5, so it may be half a second old.
        if (Time.Now > _lastTime)
            (_lastTime, _lastIndependentCheck) = (
                Time.Now + ScanPeriod,
                collector
                    .GetEnemies()
                    .Any(enemy => !enemy.IsDead && enemy.IsAggressive() && IsNear(enemy.GetPosition()))
            );
        return _lastIndependentCheck;
    }

    /// <summary>
    /// Height counts too, and a distance of exactly 4 is near.
    /// </summary>
    private bool IsNear(Vector3 position) => Vector3.Distance(position, player.Position) <= DISTANCE_FOR_AGGRESSIVE;
}
