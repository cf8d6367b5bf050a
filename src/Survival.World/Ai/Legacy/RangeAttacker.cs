/*
 * Shoots projectiles at the current target and flies each one until it hits or runs out of range.
 * DoAttack places and turns a copy of the bullet prefab, then calls Shoot, which looks ahead once
 * from there for an obstacle. OnLateUpdate moves the bullet and ends it at the distance found,
 * while OnTriggerEnter fires the damage when it meets the player. Both finish through End, which
 * destroys the object after the length of the hit sound. RangeAttacker lists its bullets so that a
 * pause reaches those in flight.
 */
using Survival.Core;

namespace Survival.Ai;

/// <summary>Spits a projectile at its target.</summary>
public sealed class RangeAttacker(Template<Bullet> bulletPrefab, EnemyIndex index) : AttackerBase
{
    private readonly List<Bullet> _bullets = [];

    public float BulletSpeed { get; init; } = 1;
    public float BulletDistance { get; init; } = 15;
    public Transform? FirePoint { get; init; }

    public override bool Pause
    {
        set
        {
            base.Pause = value;
            _bullets.ForEach(bullet => bullet.Pause = value);
        }
    }

    private float _damageMin = 1,
        _damageMax = 1;

    public override void Initialize(
        IAlive alive,
        IAttackAnimation animation,
        EnemyModel model,
        float reaction,
        bool onIsland
    )
    {
        base.Initialize(alive, animation, model, reaction, onIsland);
        (_damageMin, _damageMax) = (_weapon!.MinDamage, _weapon.MaxDamage);
        if (FirePoint is null)
            Log.Error($"[RangeAttacker] No fire point in {Transform.Parent?.SceneObject.Name}");
    }

    protected override void DoAttack()
    {
        if (_currentTarget is not { } target)
            return;
        // It hangs beside the creature's root, so that it flies on when the creature is removed.
        var bullet = bulletPrefab.Instantiate(Transform.Parent?.Parent);
        // Without a fire point, which Initialize logs as an error, the shot leaves from the
        // attacker's own position.
        bullet.Transform.Position = (FirePoint ?? Transform).Position;
        bullet.Transform.Rotation = Quaternion.LookRotation(target.GetPosition() - Transform.Position);
        // Bullets destroy themselves, so dead entries are cleared here before a new one is added.
        _bullets.RemoveAll(old => old.IsDestroyed);
        _bullets.Add(bullet);
        bullet.Shoot(BulletSpeed, Roll(_damageMin, _damageMax), BulletDistance, index);
    }
}

/// <summary>A projectile that splashes on the player or an obstacle, or shrinks away at the end of its range.</summary>
/// <param name="trail">What it leaves behind in flight; it stops when the flight ends.</param>
public sealed class Bullet(MeshRenderer mesh, SceneObject splash, AudioClip hitSound, SceneObject? trail = null)
    : Component,
        IPause,
        ITriggerListener
{
    private EnemyIndex _parent = new();
    private float _speed = 1;
    private Vector3 _start;
    private float _distance;
    private float _radius;
    private int _currentDamage;
    /// <summary>
    /// The first flag stays true when the cast in Shoot meets nothing, and the bullet then shrinks
    /// instead of splashing.
    /// </summary>
    private bool _inEmptiness = true,
        _end;

    public bool Pause { get; set; }

    public void Shoot(float speed, int damage, float maxDistance, EnemyIndex parent)
    {
        (_speed, _currentDamage, _distance, _parent) = (speed, damage, maxDistance, parent);
        // Flight length is measured from here, so position and rotation must be set before Shoot.
        _start = Transform.Position;
        _radius = mesh.Bounds.Extents.Y;
        var obstacles = LayerMask.Of("Default", "Island", "DropContainer", "Wall");
        if (
            Collisions.SphereCast(
                Transform.Position,
                _radius,
                Transform.Forward,
                out var hit,
                maxDistance,
                obstacles,
                triggers: false
            )
        )
            (_distance, _inEmptiness) = (hit.Distance, false);
    }

    public void OnTriggerEnter(Collider other)
    {
        // A bullet that has ended, splashed or shrinking away, hurts no one: it would hurt a second time else.
        if (_end || other.SceneObject.Tag != "Player")
            return;
        Resolve<Damage>().Fire(true, _parent.Uid, _currentDamage);
        Resolve<DamageWithPosition>().Fire(_parent.Index, _currentDamage, Transform.Position);
        End(splashes: true);
    }

    protected override void OnLateUpdate()
    {
        if (Pause)
            return;
        Transform.Position += Transform.Forward * _speed * Time.Delta;
        // An obstacle found 6 ahead cuts a range of 15 to 6, and the bullet splashes once it is
        // past 6; without one it shrinks past 15.
        if (Vector3.DistanceSquared(_start, Transform.Position) > _distance * _distance && !_end)
            End(splashes: !_inEmptiness);
    }

    private void End(bool splashes)
    {
        // Set first, since updates go on until the object is destroyed and must not end the bullet
        // twice.
        _end = true;
        foreach (var emitter in trail?.GetAll<ParticleEmitter>() ?? [])
            emitter.Stop();
        if (splashes)
        {
            mesh.Enabled = false;
            splash.SetActive(true);
            SceneObject.Get<AudioSource>()?.PlayOneShot(hitSound);
        }
        else
        {
            Tween
                .To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, Vector3.Zero, hitSound.Length)
                .SetEase(Ease.Linear)
                .SetTarget(this);
        }
        // Waits out the clip, as the sound plays from this object; the shrinking takes the same
        // time.
        Delay.Seconds(hitSound.Length, () => SceneObject.Destroy(), this);
    }
}
