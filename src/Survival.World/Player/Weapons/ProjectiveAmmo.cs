using Survival.Core;

namespace Survival.Player;

public interface IProjectiveAmmo
{
    SceneObject SceneObject { get; }

    void Init(Transform parent, int layer, IFxSpawner fxSpawner);

    void Shoot(Ray ray, float speed, Action<SceneObject> onHit);
}

/// <summary>An arrow: it flies from the bow and sticks in what it meets.</summary>
public sealed class ProjectiveAmmo(RigidBody rigidbody, Collider collider)
    : Component,
        IProjectiveAmmo,
        ITriggerListener,
        IContactListener
{
    private const float Aim = 1000,
        StickingReach = 5,
        WoodReach = 1;

    private readonly Collider _collider = collider;
    private readonly RigidBody _rigidbody = rigidbody;
    private Vector3 _hitPoint;
    private IFxSpawner? _fxSpawner;
    private Action<SceneObject>? _onHit;
    private int _enemyLayer;

    public void Init(Transform parent, int layer, IFxSpawner fxSpawner)
    {
        Transform.SetParent(parent, true);
        SceneObject.Layer = layer;
        _fxSpawner = fxSpawner;
    }

    public void Shoot(Ray ray, float speed, Action<SceneObject> onHit)
    {
        Transform.LookAt(ray.Origin + ray.Direction * Aim);
        _rigidbody.AddImpulse(ray.Direction * speed);
        _onHit = onHit;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != _enemyLayer)
            return;
        var towards = other.Transform.Position - Transform.Position;
        // A ray that finds nothing leaves the arrow where it is rather than at the world's origin.
        _hitPoint = Collisions.Raycast(
            Transform.Position,
            Vector3.Normalize(towards),
            out var hit,
            StickingReach,
            new LayerMask(1 << _enemyLayer),
            triggers: false
        )
            ? hit.Point
            : Transform.Position;
        Hit(other.SceneObject);
    }

    public void OnContactEnter(Contact contact)
    {
        _hitPoint = contact.Point;
        Hit(contact.Object);
    }

    // The collider stays on from the start: two frames without it carry the arrow into a creature that stands a few
    // metres off, and the arrow then never strikes it. The archer is left out of what the arrow meets by its body's
    // mask instead.
    protected override void OnCreated() => _enemyLayer = Layers.Get("Enemy");

    private void Hit(SceneObject target)
    {
        if (target.Layer == Layers.Get("ColliderBarier") || target.Layer == Layers.IgnoreRaycast)
            return;
        if (target.Layer == Layers.Get("Station"))
        {
            if (target.Tag != "Wood")
            {
                SceneObject.SetActive(false);
                return;
            }
            if (
                Collisions.Raycast(
                    Transform.Position,
                    Transform.Forward,
                    out var wood,
                    WoodReach,
                    LayerMask.Of("Station")
                )
            )
                _hitPoint = wood.Point;
        }
        if (target.Tag == "Sand")
            _fxSpawner?.Spawn("Sand", Transform.Position, Quaternion.Identity);
        _rigidbody.IsKinematic = true;
        _collider.Enabled = false;
        Transform.SetParent(target.Transform, true);
        Transform.Position = _hitPoint;
        _onHit?.Invoke(target);
    }
}
