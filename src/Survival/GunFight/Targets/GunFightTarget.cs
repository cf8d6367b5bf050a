namespace Survival.GunFight;

public enum GunFightTargetType
{
    Enemy,
    EnemyHead,
    ObjectForDestroy,
    ObjectWithMedKit,
    MedKit,
    Coin,
}

public sealed class GunFightTargetHitSignal : Signal<GunFightTarget>;

/// <summary>Says what the collider beside it is, when it is shot.</summary>
public class GunFightTarget(GunFightTargetType type) : Component
{
    public GunFightTargetType Type => type;

    /// <summary>For a part of an enemy: the name of that enemy's object.</summary>
    public string TargetUid = "";

    public bool IsEnemy => type is GunFightTargetType.Enemy or GunFightTargetType.EnemyHead;
    public bool IsBreakable => type is GunFightTargetType.ObjectForDestroy or GunFightTargetType.ObjectWithMedKit;

    protected override void OnStart()
    {
        if (GunFightLoadManager.IsGunFight && IsBreakable && SceneObject.Get<RigidBody>() is null)
            SceneObject.Add(new RigidBody());
    }
}
