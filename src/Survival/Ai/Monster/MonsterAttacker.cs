using Extra = Survival.Ai.StandardAddKeysForIndependent;

namespace Survival.Ai;

/// <summary>Chooses among the monster's attacks, and goes easier on a player who is nearly dead.</summary>
public sealed class MonsterAttacker : MeleeAttacker
{
    private MonsterAttack? _attack;
    private float? _heldBackUntil;

    /// <summary>The monster's model faces backwards.</summary>
    public static void Face(Transform body, Vector3 point) =>
        body.LookAt((2 * body.Position - point) with { Y = body.Position.Y });

    /// <summary>Only the player can be stalked from behind; any other target sees all.</summary>
    public static bool IsSeenBy(IEnemyTarget? target, Vector3 monster) =>
        target is not PlayerEnemyTarget player
        || MathF.Abs(Bearing.Between(player.Transform.Forward, monster - player.GetPosition())) < player.GetAngleView();

    protected override bool PrepareAttack(IEnemyTarget target)
    {
        var health = Resolve<PlayerStatus>().Health;
        var percent = health.Maximum == 0 ? 100 : 100f * health.Value / health.Maximum;
        if (percent < Model.Extra(Extra.PercentHpPlayerDelay))
            _heldBackUntil ??= Time.Now + Model.Extra(Extra.DelayAttack);
        if (Time.Now < _heldBackUntil && !IsSeenBy(target, Transform.Position))
            return false;

        var isSlowed = percent < Model.Extra(Extra.PercentHpPlayerSlowdown);
        _attack = Choose(
            isSlowed ? (MonsterAttackType)MathF.Round(Model.Extra(Extra.TypeBanAttack)) : MonsterAttackType.None
        );
        TimeForAttack = (_attack?.Duration ?? 0) * (isSlowed ? Model.Extra(Extra.AttackSlowdown) : 1);
        return _attack is not null;
    }

    protected override void LookAtTarget(IEnemyTarget target) => Face(Transform, target.GetPosition());

    protected override void ShowAttackAnimation() =>
        (Animation as MonsterAnimatorManager)?.Attack(_attack?.AttackType ?? MonsterAttackType.None);

    protected override string? AttackSound() => _attack?.Sound;

    protected override void DoAttack(IEnemyTarget target)
    {
        if (!target.IsDestroyed)
            target.DoDamage(RollDamage(_attack?.Multiply ?? 1), Model.Uid);
    }

    private MonsterAttack? Choose(MonsterAttackType excluded)
    {
        var attacks = Resolve<MonsterSettings>().Attacks;
        var roll = Rng.Range(0f, attacks.Sum(attack => attack.Weight));
        var drawn = _attack is null ? null : attacks.Find(attack => (roll -= attack.Weight) < 0);
        return drawn is not null && drawn.AttackType != excluded ? drawn : attacks.Find(attack => attack.FirstAttack);
    }
}
