using Survival.Ai;
using Survival.Core;

namespace Survival.Player;

/// <summary>Hands the player's damage to the creature that was hit.</summary>
public sealed class DamageManager(
    Lazy<EnemyFabric> enemies,
    StatisticsAdd statistics,
    ArmorDamageReduction reduction,
    NpcEquipmentManager equipment,
    PlayerDoesDamage playerDoesDamage
)
{
    /// <summary>True when a creature took the damage.</summary>
    public bool DoDamage(SceneObject target, float damage)
    {
        if (damage == 0)
            return false;
        if (target.Tag == "IndependentEnemy")
        {
            playerDoesDamage.Fire(target, damage);
            return true;
        }
        if (target.Tag != "Enemy" || enemies.Value.GetManager(target) is not { } enemy)
            return false;

        var model = enemy.GetModel;
        if (model.Uid.Contains("Bot"))
            damage = MathF.Max(1, damage - reduction.GetDamageReduction(equipment.GetMyCloth(target), model.MaxHP));
        enemy.DoDamage(damage);
        statistics.Fire("player.damage." + enemy.GetUid, damage);
        statistics.Fire("show.damage." + enemy.GetTruncateUid, damage);
        return true;
    }
}
