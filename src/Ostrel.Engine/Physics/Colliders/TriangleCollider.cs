/*
 * Carries queries from the world into the collider's own space, has the subclass search its
 * triangles there, and brings the results back. Place stores the matrices that both queries use,
 * so it has to run first after a move.
 */
namespace Ostrel.Engine.Physics;

/// <summary>A collider made of triangles, searched in its own frame so that moving it costs nothing.</summary>
public abstract class TriangleCollider : Collider
{
    private readonly List<Face> _faces = [];
    /// <summary>
    /// Set when the matrix has no inverse, as with a zero scale; ToLocal is then unusable and both
    /// queries find nothing.
    /// </summary>
    private bool _isFlattened;

    private protected Matrix4x4 ToWorld,
        ToLocal;

    private protected abstract Aabb LocalBox { get; }

    private protected abstract void CollectLocal(in Aabb box, List<Face> into);

    /// <summary>
    /// On a hit, length must be left at the hit's distance and face at the triangle hit, as Raycast
    /// builds the impact from both.
    /// </summary>
    private protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, ref float length, ref Face face);

    internal sealed override void Place()
    {
        ToWorld = Transform.LocalToWorld;
        _isFlattened = !Matrix4x4.Invert(ToWorld, out ToLocal);
        Box = LocalBox.Transformed(ToWorld);
    }

    internal sealed override void Collect(in Aabb box, List<Convex> into)
    {
        if (_isFlattened)
            return;
        // The list is shared by all calls on this collider, so two must not overlap.
        _faces.Clear();
        CollectLocal(box.Transformed(ToLocal), _faces);
        foreach (var face in _faces)
            into.Add(
                Convex.Triangle(
                    Vector3.Transform(face.A, ToWorld),
                    Vector3.Transform(face.B, ToWorld),
                    Vector3.Transform(face.C, ToWorld)
                )
            );
    }

    internal sealed override bool Raycast(Vector3 origin, Vector3 direction, float length, out Impact impact)
    {
        impact = default;
        Face face = default;
        // The local direction keeps its scale, so lengths along it are still world lengths.
        if (
            _isFlattened
            || !RaycastLocal(
                Vector3.Transform(origin, ToLocal),
                Vector3.TransformNormal(direction, ToLocal),
                ref length,
                ref face
            )
        )
            return false;
        // Crossing the edges after they are carried to the world keeps the normal upright to the
        // face under uneven scale.
        var normal = Vector3.Normalize(
            Vector3.Cross(
                Vector3.TransformNormal(face.B - face.A, ToWorld),
                Vector3.TransformNormal(face.C - face.A, ToWorld)
            )
        );
        impact = new Impact(length, origin + direction * length, Vector3.Dot(normal, direction) > 0 ? -normal : normal);
        return true;
    }
}
