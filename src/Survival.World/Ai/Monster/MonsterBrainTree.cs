/*
 * Builds one monster from the components on its scene object and then speaks for it: damage and
 * destruction go through here to the mortal part. The constructor fixes the order of setup, with
 * health in place before the behaviour receives the mortal part. Afterwards a deadly blow switches
 * the behaviour off and reports the death.
 */
namespace Survival.Ai;

/// <summary>Wires the monster's components together; the deciding is done by <see cref="NewMonsterBehaviour"/>.</summary>
public sealed class MonsterBrainTree : IEnemyController, IAlive
{
    private const float Reaction = 0.1f;

    private readonly IMortal _mortal;
    private readonly NewMonsterBehaviour _behaviour;
    private readonly Action? _onDie;

    public MonsterBrainTree(
        SceneObject body,
        EnemyModel model,
        float health,
        MonsterAnimatorManager animator,
        Action? onDie
    )
    {
        var attacker = body.Require<MonsterAttacker>();
        (_mortal, _onDie) = (body.Require<Mortal>(), onDie);
        _mortal.Initialize(animator);
        (_mortal.Model, _mortal.Health) = (model, health);
        _behaviour = body.Require<NewMonsterBehaviour>();
        _behaviour.Init(animator, _mortal);
        animator.Unburrow();
        body.Get<MonsterSounds>()?.Init(animator);
        attacker.Initialize(this, animator, model, Reaction, true);
        // The attacker starts switched off; the behaviour turns it on once the target is within
        // striking distance.
        attacker.SetEnable(false);
    }

    /// <summary>The monster does not wait for a player who has a window open.</summary>
    public bool Pause { get; set; }
    public bool Alive { get; private set; } = true;

    public bool Damage(float damage)
    {
        // The mortal part answers true when the blow kills, so Alive is the opposite of its
        // answer.
        Alive = !_mortal.Damage(damage);
        if (Alive)
            return false;
        _behaviour.Enabled = false;
        _onDie?.Invoke();
        return true;
    }

    public void Destroy() => _mortal.Destroy();
}
