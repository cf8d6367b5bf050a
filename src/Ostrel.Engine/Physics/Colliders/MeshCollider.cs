/*
 * Passes box and ray queries to a CollisionMesh, while the base class carries them between world
 * and local space; the mesh stays in local space, so a move of the object leaves it as it is.
 */
namespace Ostrel.Engine.Physics;

/// <summary>A hollow shell of triangles, solid from both sides.</summary>
public sealed class MeshCollider(CollisionMesh mesh) : TriangleCollider
{
    public MeshCollider(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
        : this(new CollisionMesh(vertices, indices)) { }

    private protected override Aabb LocalBox => mesh.Box;

    private protected override void CollectLocal(in Aabb box, List<Face> into) => mesh.Collect(box, into);

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, ref float length, ref Face face) =>
        mesh.Raycast(origin, direction, ref length, ref face);
}
