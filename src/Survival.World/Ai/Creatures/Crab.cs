using Survival.Core;
using Survival.Services;

namespace Survival.Ai;

/// <summary>Manages a crab, which counts as hostile from the first hit.</summary>
public sealed class CrabManager(AnalyticsManager analytics, AddExperience experience, EnemyDestroy destroyed)
    : CreatureManager(analytics, destroyed)
{
    public const string Uid = "Crab";

    protected override IEnemyController CreateBrain(SceneObject body, EnemyModel model) => new CrabBrain(body, model);

    protected override void OnHit() => SetAggressiveNow(true);

    protected override void OnDie()
    {
        SetAggressiveNow(false);
        experience.Fire(ExpType.Monster);
    }
}

/// <summary>Wanders until it is hit, and from then on follows the player.</summary>
public sealed class CrabBrain : WalkingBrain
{
    private readonly WalkerRandom _walker;
    private readonly Persecutor _persecutor;

    public CrabBrain(SceneObject body, EnemyModel model)
        : base(body, model, new(body), onIsland: true)
    {
        (_walker, _persecutor) = (body.Require<WalkerRandom>(), body.Require<Persecutor>());
        _persecutor.Initialize(this, reaction: 1);
        _persecutor.Enabled = false;
    }

    public override bool Damage(float damage)
    {
        if (_walker.Enabled)
        {
            _walker.Enabled = false;
            Point = Mover.Transform.Position;
            _persecutor.Enabled = Animator.Alarm = true;
        }
        var died = Hurt(damage);
        if (died)
            Mover.Pause = true;
        Attacker.SetEnable(!died);
        return died;
    }
}
