namespace Ostrel.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
