using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Decides when an enemy may strike its target, and strikes.</summary>
public interface IEnemyAttacker
{
    bool IsNearTarget(IEnemyTarget target, float range);
    bool NeedAttack(IEnemyTarget target, EnemyModel model);
    void Attack(IEnemyTarget target, EnemyModel model);

    /// <summary>Whether a beast standing at a point would have a clear bite at the target.</summary>
    bool IsLineClearFrom(Vector3 point, IEnemyTarget target);
}
