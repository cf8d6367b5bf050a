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
public class GunFightTarget : Component
{
    /// <summary>For a part of an enemy: the name of that enemy's object.</summary>
    public string TargetUid = "";

    /// <summary>What was hit.</summary>
    public GunFightTargetType Type;

    protected override void OnStart()
    {
        if (
            GunFightLoadManager.IsGunFight
            && Type is GunFightTargetType.ObjectForDestroy or GunFightTargetType.ObjectWithMedKit
            && SceneObject.Get<RigidBody>() is null
        )
            SceneObject.Add(new RigidBody());
    }
}
