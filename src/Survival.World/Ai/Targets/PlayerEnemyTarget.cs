using Survival.Core;

namespace Survival.Ai;

/// <summary>The player.</summary>
public sealed class PlayerEnemyTarget : AbstractEnemyTarget
{
    public override int Priority => 100;

    public override void DoDamage(int damage, string enemyName) => DoDamage(damage, enemyName, GetPosition());

    /// <summary>The screen's edge flashes on the side of <paramref name="from"/>; a blow from nowhere, in front.</summary>
    public override void DoDamage(int damage, string enemyName, Vector3 from)
    {
        Resolve<Damage>().Fire(true, enemyName, damage);
        Resolve<DamageWithPosition>().Fire(enemyName, damage, from);
    }
}
