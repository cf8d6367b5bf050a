using Survival.Core;
using Survival.Locations;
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

    private Creature Made => _creature ?? throw new InvalidOperationException("The creature has no body yet.");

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
        OnHit();
        if (!Made.Brain.Damage(damage))
            return;
        // A second killing blow on the corpse pays nothing more.
        _isDead = true;
        var body = GetObject;
        body.Get<DropContainerComponent>()?.Enabled = true;
        body.Layer = Layers.Get(DropContainerManager.Tag);
        body.Find("MoveCollider")?.Get<CapsuleCollider>()?.Enabled = false;
        body.Get<CharacterBody>()?.Enabled = false;
        body.Get<NavAgent>()?.Enabled = false;
        destroyed.Fire(this, false);
        OnDie();
    }

    protected abstract IEnemyController CreateBrain(SceneObject body, EnemyModel model);

    protected virtual void OnHit() { }

    /// <summary>Pays out the kill; the creature is no longer aggressive once it is done.</summary>
    protected abstract void OnDie();

    private sealed record Creature(SceneObject Body, EnemyModel Model, IEnemyController Brain);
}
