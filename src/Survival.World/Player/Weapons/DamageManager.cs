/*
 * Routes a hit by the tag of the object. An "Enemy" is looked up in the enemy fabric and damaged
 * through its manager, with the amount recorded in the statistics; an "IndependentEnemy" is only
 * announced through a signal. The returned flag lets a weapon decide whether to play its attack
 * sound.
 */
using Survival.Ai;
using Survival.Core;

namespace Survival.Player;

/// <summary>Hands the player's damage to the creature that was hit.</summary>
public sealed class DamageManager(
    EnemyFabric enemyFabric,
    StatisticsAdd statisticsAdd,
    ArmorDamageReduction armorDamageReduction,
    NpcEquipmentManager npcEquipment,
    PlayerDoesDamage playerDoesDamage
)
{
    private readonly EnemyFabric _enemyFabric = enemyFabric;
    private readonly StatisticsAdd _statisticsAdd = statisticsAdd;
    private readonly ArmorDamageReduction _armorDamageReduction = armorDamageReduction;
    private readonly NpcEquipmentManager _npcEquipment = npcEquipment;
    private readonly PlayerDoesDamage _playerDoesDamage = playerDoesDamage;

    /// <summary>True when a creature took the damage.</summary>
    public bool DoDamage(SceneObject target, float damage)
    {
        // Zero damage counts as no hit, so neither the creature nor the statistics hear of it.
        if (damage == 0)
            return false;
        if (target.Tag == "Enemy")
        {
            // A tagged object without a manager takes nothing, and the caller gets false.
            if (_enemyFabric.GetManager(target) is not { } enemy)
                return false;
            var model = enemy.GetModel;
            if (model.Uid.Contains("Bot"))
                damage = MathF.Max(
                    1,
                    damage - _armorDamageReduction.GetDamageReduction(_npcEquipment.GetMyCloth(target), model.MaxHP)
                );
            enemy.DoDamage(damage);
            // Both entries use the same amount that was passed to the creature, one under its full
            // uid and one under the truncated uid.
            _statisticsAdd.Fire("player.damage." + enemy.GetUid, damage);
            _statisticsAdd.Fire("show.damage." + enemy.GetTruncateUid, damage);
            return true;
        }
        if (target.Tag == "IndependentEnemy")
        {
            // True here means that the signal was sent; the damage itself is left to the listener.
            _playerDoesDamage.Fire(target, damage);
            return true;
        }
        return false;
    }
}
