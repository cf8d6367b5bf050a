using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Chooses among the monster's attacks, and goes easier on a player who is nearly dead.</summary>
public sealed class MonsterAttacker : MeleeAttacker
{
    // Looked up in the scene's container when first needed: our creature factory builds its objects without
    // injecting them.
    private MonsterSettings? _settings;
    private PlayerStatus? _playerStatus;
    private MonsterAttack? _currentAttack;
    private float _percentHpPlayerSlowdown,
        _attackSlowdown,
        _percentHpPlayerDelay,
        _delayAttack,
        _percentHpPlayer = 100,
        _timeToBanAttack;
    private MonsterAttackType _banAttack;
    private bool _firstAttack = true,
        _monsterSlowdowned;

    /// <summary>The monster's model faces backwards.</summary>
    public static void Face(Transform body, Vector3 point) =>
        body.LookAt((2 * body.Position - point) with { Y = body.Position.Y });

    /// <summary>Only the player can be stalked from behind; any other target sees all.</summary>
    public static bool IsSeenBy(IEnemyTarget? target, Vector3 monster) =>
        target is not PlayerEnemyTarget player
        || MathF.Abs(Bearing.Between(player.Transform.Forward, monster - player.GetPosition())) < player.GetAngleView();

    /// <summary>Slowed down, every attack lasts this many times its own length.</summary>
    public float GetCoefSlowdown() => _monsterSlowdowned ? _attackSlowdown : 1;

    public override void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        base.Initialize(alive, animation, model, reaction, onIsland);
        _percentHpPlayerSlowdown = model.AdditionalEnemyData.GetAddFloatValue(
            nameof(StandardAddKeysForIndependent.PercentHpPlayerSlowdown)
        );
        _attackSlowdown = model.AdditionalEnemyData.GetAddFloatValue(
            nameof(StandardAddKeysForIndependent.AttackSlowdown)
        );
        _banAttack = (MonsterAttackType)
            MathF.Round(
                model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.TypeBanAttack))
            );
        _percentHpPlayerDelay = model.AdditionalEnemyData.GetAddFloatValue(
            nameof(StandardAddKeysForIndependent.PercentHpPlayerDelay)
        );
        _delayAttack = model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.DelayAttack));
    }

    protected override void DefineAttackExeptions()
    {
        var health = (_playerStatus ??= TryResolve<PlayerStatus>())?.Health;
        _percentHpPlayer = health is not { Maximum: not 0 } ? 100 : (float)health.Value / health.Maximum * 100;
        _monsterSlowdowned = _percentHpPlayer < _percentHpPlayerSlowdown;
        // Once in the monster's life.
        if (_percentHpPlayer < _percentHpPlayerDelay && _timeToBanAttack == 0)
            _timeToBanAttack = Time.Now + _delayAttack;
    }

    protected override bool BanAttack() => Time.Now < _timeToBanAttack && !IsSeenBy(_currentTarget, Transform.Position);

    protected override void SetCurrentAttack()
    {
        var first = _firstAttack;
        _firstAttack = false;
        _currentAttack = Choose(
            (_settings ??= Resolve<MonsterSettings>()).Attacks,
            first,
            _monsterSlowdowned ? _banAttack : MonsterAttackType.None
        );
    }

    /// <summary>
    /// The first attack of the monster's life is the row marked for it, with nothing drawn. Later ones are a weighted
    /// draw over the rows; a drawn row of the excluded kind, or a draw on the very end, gives the first attack's row.
    /// </summary>
    public static MonsterAttack? Choose(IReadOnlyList<MonsterAttack> attacks, bool first, MonsterAttackType excluded)
    {
        if (first)
            return FirstOf(attacks);
        float roll = Rng.Range(0f, attacks.Sum(attack => attack.Weight)),
            total = 0;
        foreach (var attack in attacks)
        {
            if (roll >= total && roll < total + attack.Weight)
                return attack.AttackType != excluded ? attack : FirstOf(attacks);
            total += attack.Weight;
        }
        return FirstOf(attacks);
    }

    public static MonsterAttack? FirstOf(IReadOnlyList<MonsterAttack> attacks) =>
        attacks.FirstOrDefault(attack => attack.FirstAttack);

    protected override void SetTimeForAttack() => _timeForAttack = (_currentAttack?.Duration ?? 0) * GetCoefSlowdown();

    protected override void LookAtTarget() => Face(Transform, _currentTarget!.GetPosition());

    protected override void ShowAttackAnimation()
    {
        if (_animation is not MonsterAnimatorManager animator)
            return;
        switch (_currentAttack?.AttackType)
        {
            case MonsterAttackType.Light:
                animator.AttackLite();
                break;
            case MonsterAttackType.Heavy:
                animator.AttackHeavy();
                break;
            case MonsterAttackType.Bite:
                animator.AttackBite();
                break;
        }
    }

    protected override void PlayAttackSound() => PlayOnce(_currentAttack?.Sound);

    protected override void DoAttack()
    {
        // A table without a first attack leaves nothing to strike with.
        if (_currentAttack is null || _currentTarget is not { IsDestroyed: false } target)
            return;
        var damage = Roll(_currentAttack.Multiply * _damageMin, _currentAttack.Multiply * _damageMax);
        target.DoDamage(damage, _name, Transform.Position);
    }
}
