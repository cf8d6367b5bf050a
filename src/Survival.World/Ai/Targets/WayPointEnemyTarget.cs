/*
 * Gives creatures a place to walk to, which takes no damage from blows.
 */
namespace Survival.Ai;

/// <summary>A point to wander to.</summary>
public class WayPointEnemyTarget : AbstractEnemyTarget
{
    public override int Priority => 10;
    public override bool IsDamageable => false;

    public override void DoDamage(int damage, string enemyName) { }
}
