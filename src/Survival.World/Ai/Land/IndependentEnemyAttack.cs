using Survival.Art;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Decides when an enemy may strike, and deals the blow.</summary>
public sealed class IndependentEnemyAttack : Component, IEnemyAttacker
{
    private static readonly float[] BiteHeights = [0.25f, 0.35f, 0.45f];

    private float _nextAttack;

    public bool IsNearTarget(IEnemyTarget target, float range) =>
        target.GetPosition() - Transform.Position is var way
        && (way with { Y = 0 }).Length() <= range
        && MathF.Abs(way.Y) < range
        && IsLineClear(target.GetPosition());

    public bool NeedAttack(IEnemyTarget target, EnemyModel model)
    {
        var weapon = model.GetFirstWeapon();
        if (!target.IsDamageable || Time.Now < _nextAttack || !IsNearTarget(target, weapon.AttackRange))
            return false;
        _nextAttack = Time.Now + weapon.AttackTime;
        return true;
    }

    public void Attack(IEnemyTarget target, EnemyModel model)
    {
        var weapon = model.GetFirstWeapon();
        var damage = Rng.Range(weapon.MinDamage, weapon.MaxDamage);
        // A miss deals nothing at all; even a hit of 0 would cost the player the least damage.
        if (weapon.Type == 1 && weapon.MissChance > Rng.Range(0, 100))
            return;
        target.DoDamage((int)MathF.Round(damage), model.Uid, Transform.Position);
    }

    /// <summary>
    /// Whether the enemy, standing at a point, would have a clear line at the target: by the same rule as its
    /// strike, so from the weapon in its hand (held as it holds it now) when it has one, else from its jaws.
    /// </summary>
    public bool IsLineClearFrom(Vector3 point, IEnemyTarget target) => IsLineClear(point, target.GetPosition());

    private bool IsLineClear(Vector3 target) => IsLineClear(Transform.Position, target);

    private bool IsLineClear(Vector3 from, Vector3 target) =>
        GetInChildren<WeaponObject>() is { } held
            ? IsClear(from + (held.Transform.Position - Transform.Position), target)
            : BiteHeights.All(height => IsClear(from + Vector3.Up * height, target));

    // Every layer but the player's would count the enemy's own body, which the line starts inside and our casts
    // meet, and so an enemy would never strike; what is cast past on purpose is not in the way either.
    private static bool IsClear(Vector3 from, Vector3 target) =>
        !Collisions.Linecast(
            from,
            target,
            out _,
            ~LayerMask.Of("Player", "Enemy", "Ignore Raycast").Bits,
            triggers: false
        );
}
