using Survival.Locations;
using Survival.Player;
using Extra = Survival.Ai.StandardAddKeysForIndependent;

namespace Survival.Ai;

/// <summary>Chooses among the monster's attacks, and goes easier on a player who is nearly dead.</summary>
public sealed class MonsterAttacker : MeleeAttacker
{
    private MonsterAttack? _attack;
    private float? _heldBackUntil;
    private float _percentHpPlayerSlowdown,
        _attackSlowdown,
        _percentHpPlayerDelay,
        _delayAttack;
    private MonsterAttackType _banAttack;
    private bool _firstAttack = true,
        _slowed;

    /// <summary>The monster's model faces backwards.</summary>
    public static void Face(Transform body, Vector3 point) =>
        body.LookAt((2 * body.Position - point) with { Y = body.Position.Y });

    /// <summary>Only the player can be stalked from behind; any other target sees all.</summary>
    public static bool IsSeenBy(IEnemyTarget? target, Vector3 monster) =>
        target is not PlayerEnemyTarget player
        || MathF.Abs(Bearing.Between(player.Transform.Forward, monster - player.GetPosition())) < player.GetAngleView();

    /// <summary>Slowed down, every attack lasts this many times its own length.</summary>
    public float GetCoefSlowdown() => _slowed ? _attackSlowdown : 1;

    public override void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        base.Initialize(alive, animation, model, reaction, onIsland);
        _percentHpPlayerSlowdown = model.Extra(Extra.PercentHpPlayerSlowdown);
        _attackSlowdown = model.Extra(Extra.AttackSlowdown);
        _banAttack = (MonsterAttackType)MathF.Round(model.Extra(Extra.TypeBanAttack));
        _percentHpPlayerDelay = model.Extra(Extra.PercentHpPlayerDelay);
        _delayAttack = model.Extra(Extra.DelayAttack);
    }

    protected override void DefineAttackExeptions(IEnemyTarget target)
    {
        var health = Resolve<PlayerStatus>().Health;
        var percent = health.Maximum == 0 ? 100 : 100f * health.Value / health.Maximum;
        _slowed = percent < _percentHpPlayerSlowdown;
        if (percent < _percentHpPlayerDelay)
            _heldBackUntil ??= Time.Now + _delayAttack;
    }

    protected override bool BanAttack(IEnemyTarget target) =>
        Time.Now < _heldBackUntil && !IsSeenBy(target, Transform.Position);

    protected override void SetCurrentAttack()
    {
        var first = _firstAttack;
        _firstAttack = false;
        _attack = Choose(first, _slowed ? _banAttack : MonsterAttackType.None);
    }

    protected override void SetTimeForAttack() => TimeForAttack = (_attack?.Duration ?? 0) * GetCoefSlowdown();

    protected override void LookAtTarget(IEnemyTarget target) => Face(Transform, target.GetPosition());

    protected override void ShowAttackAnimation() =>
        (Animation as MonsterAnimatorManager)?.Attack(_attack?.AttackType ?? MonsterAttackType.None);

    protected override void PlayAttackSound() => PlayOnce(_attack?.Sound);

    protected override void DoAttack(IEnemyTarget target)
    {
        // A table without a first attack leaves nothing to strike with.
        if (_attack is not null && !target.IsDestroyed)
            target.DoDamage(RollDamage(_attack.Multiply), Model.Uid, Transform.Position);
    }

    private MonsterAttack? Choose(bool first, MonsterAttackType excluded)
    {
        var attacks = Resolve<MonsterSettings>().Attacks;
        var roll = Rng.Range(0f, attacks.Sum(attack => attack.Weight));
        var drawn = first ? null : attacks.Find(attack => (roll -= attack.Weight) < 0);
        return drawn is not null && drawn.AttackType != excluded ? drawn : attacks.Find(attack => attack.FirstAttack);
    }
}
