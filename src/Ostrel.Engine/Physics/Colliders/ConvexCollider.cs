/*
 * Keeps one convex piece in world space for its subclasses: Place has MakeShape build it, and
 * Collect and Raycast then read it as it was last placed.
 */
namespace Ostrel.Engine.Physics;

/// <summary>A collider that is one convex piece around a local centre.</summary>
public abstract class ConvexCollider : Collider
{
    internal Convex Shape;

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    internal abstract Convex MakeShape(in Matrix4x4 toWorld);

    internal sealed override void Place()
    {
        Shape = MakeShape(Transform.LocalToWorld);
        Box = Shape.Box3;
    }

    /// <summary>
    /// The box is not tested here, so the piece may lie outside it.
    /// </summary>
    internal sealed override void Collect(in Aabb box, List<Convex> into) => into.Add(Shape);

    internal sealed override bool Raycast(Vector3 origin, Vector3 direction, float length, out Impact impact) =>
        Shape.Raycast(origin, direction, length, out impact);

    /// <summary>
    /// A row of the matrix is where that local axis points in the world, its length the scale.
    /// </summary>
    private protected static Vector3 Axis(in Matrix4x4 m, int index) => new(m[index, 0], m[index, 1], m[index, 2]);
}
