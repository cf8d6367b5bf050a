using Survival.Core;

namespace Survival.Ai;

/// <summary>The player.</summary>
public sealed class PlayerEnemyTarget : AbstractEnemyTarget
{
    public override int Priority => 100;
    public override bool IsDamageable => true;

    public override void DoDamage(int damage, string enemyName) => DoDamage(damage, enemyName, GetPosition());

    // The blow is told with where its attacker stood: told with the player's own position, as a blow without a
    // place is, the screen's edge could not flash on the side the blow came from.
    public override void DoDamage(int damage, string enemyName, Vector3 from)
    {
        Resolve<Damage>().Fire(true, enemyName, damage);
        Resolve<DamageWithPosition>().Fire(enemyName, damage, from);
    }
}
