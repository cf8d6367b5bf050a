namespace Survival.GunFight;

/// <summary>A hit zone that is always an enemy's body.</summary>
public sealed class GunFightEnemyTarget() : GunFightTarget(GunFightTargetType.Enemy)
{
    public string Uid = "";
}
