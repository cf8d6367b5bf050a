namespace Survival.GunFight;

/// <summary>A hit zone that is always an enemy's body.</summary>
public sealed class GunFightEnemyTarget : GunFightTarget
{
    public string Uid = "";

    public GunFightEnemyTarget() => base.Type = GunFightTargetType.Enemy;

    public new GunFightTargetType Type => GunFightTargetType.Enemy;
}
