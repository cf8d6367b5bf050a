namespace Survival.Ai;

/// <summary>Spits a projectile at its target.</summary>
public sealed class RangeAttacker(Func<SceneObject> bulletLook, EnemyIndex index, float bulletSpeed = 1, float bulletDistance = 15) : AttackerBase
{
    protected override void DoAttack(IEnemyTarget target)
    {
        var bullet = bulletLook().With(new Bullet(this, bulletSpeed, RollDamage(), bulletDistance, index)).Placed(Transform.Position);
        bullet.Transform.LookAt(target.GetPosition());
        SceneManager.Active.Add(bullet);
    }
}

/// <summary>A projectile that flies straight until it meets the player, an obstacle or the end of its range.</summary>
public sealed class Bullet(AttackerBase shooter, float speed, int damage, float maxDistance, EnemyIndex parent) : Component, ITriggerListener
{
    private const float Radius = 0.15f;

    private float _left = maxDistance;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
            return;
        Resolve<Damage>().Fire(true, parent.Uid, damage);
        Resolve<DamageWithPosition>().Fire(parent.Index, damage, Transform.Position);
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        SceneObject.Add(new SphereCollider { IsTrigger = true, Radius = Radius });
        if (Collisions.SphereCast(Transform.Position, Radius, Transform.Forward, out var hit, _left, LayerMask.Of("Default", "DropContainer", "Wall"), triggers: false))
            _left = hit.Distance;
    }

    protected override void OnLateUpdate()
    {
        if (shooter.Pause)
            return;
        Transform.Position += Transform.Forward * speed * Time.Delta;
        if ((_left -= speed * Time.Delta) < 0)
            SceneObject.Destroy();
    }
}
