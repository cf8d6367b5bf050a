using Survival.Route;

namespace Survival.Player;

public interface IProjectiveAmmo
{
    SceneObject SceneObject { get; }

    void Shoot(Ray ray, float speed, Action<SceneObject> onHit);
}

/// <summary>An arrow: it flies point first and sticks in what it meets.</summary>
public sealed class ProjectiveAmmo(RigidBody body, Collider tip)
    : Component,
        IProjectiveAmmo,
        ITriggerListener,
        IContactListener
{
    private const float Bite = 0.12f;

    private Action<SceneObject>? _onHit;

    public void Shoot(Ray ray, float speed, Action<SceneObject> onHit)
    {
        _onHit = onHit;
        Transform.Rotation = Quaternion.LookRotation(ray.Direction);
        body.CollidesWith = LayerMask.Raycastable & ~LayerMask.Of("Player", "ColliderBarier", "Marker");
        body.AddImpulse(ray.Direction * speed);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Targets.Enemies.Contains(other.SceneObject.Layer))
            Hit(
                other.SceneObject,
                other.Raycast(new Ray(Transform.Position - Transform.Forward * 2, Transform.Forward), out var hit, 5)
                    ? hit.Point
                    : Transform.Position
            );
    }

    public void OnContactEnter(Contact contact)
    {
        if (body.CollidesWith.Contains(contact.Object.Layer))
            Hit(contact.Object, contact.Point);
    }

    protected override void OnUpdate()
    {
        if (!body.IsKinematic && body.Velocity != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(body.Velocity);
    }

    private void Hit(SceneObject target, Vector3 point)
    {
        if (target.Layer == Layers.Get("Station") && target.Tag != "Wood")
        {
            SceneObject.SetActive(false);
            return;
        }
        if (target.Tag == "Sand")
            Resolve<FxSpawner>().Spawn("Sand", Transform.Position, Quaternion.Identity);
        (body.IsKinematic, tip.Enabled) = (true, false);
        Transform.Position = point + Transform.Forward * Bite;
        Transform.SetParent(target.Transform, true);
        _onHit?.Invoke(target);
    }
}
