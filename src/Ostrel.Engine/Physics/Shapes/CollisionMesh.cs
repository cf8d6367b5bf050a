/*
 * The constructor copies the triangles into one array and builds a binary tree over it, in which
 * each branch owns a contiguous run of faces. Collect and Raycast walk down from the root and skip
 * branches whose box the query misses. Nothing is written after construction, so queries share no
 * changing state. Boxes and rays must be given in the frame of the vertices.
 */
namespace Ostrel.Engine.Physics;

/// <summary>Triangles with a search tree over them; any number of <see cref="MeshCollider"/>s can share one.</summary>
public sealed class CollisionMesh
{
    private const int LeafSize = 4;

    private readonly Face[] _faces;
    private readonly Branch _root;

    public CollisionMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        // Integer division drops an incomplete last triangle: 7 indices make 2 faces.
        _faces = new Face[indices.Count / 3];
        for (var i = 0; i < _faces.Length; i++)
            _faces[i] = new Face(vertices[indices[3 * i]], vertices[indices[3 * i + 1]], vertices[indices[3 * i + 2]]);
        _root = Split(0, _faces.Length, new float[_faces.Length]);
    }

    internal Aabb Box => _root.Box;

    internal void Collect(in Aabb box, List<Face> into) => Collect(_root, box, into);

    internal bool Raycast(Vector3 origin, Vector3 direction, ref float length, ref Face face) =>
        Raycast(_root, origin, direction, ref length, ref face);

    /// <summary>
    /// Sorts only its own run, so the runs of branches already built elsewhere stay valid.
    /// </summary>
    private Branch Split(int start, int count, float[] keys)
    {
        // A mesh without faces becomes a single leaf with a tiny box at the origin and nothing to
        // find.
        var box = count > 0 ? _faces[start].Box : default;
        for (var i = start + 1; i < start + count; i++)
            box = box.Joined(_faces[i].Box);
        // The padding gives a flat run of faces some thickness, so that rounding does not make a
        // ray miss its box.
        if (count <= LeafSize)
            return new Branch(box.Grown(0.001f), start, count, null, null);

        var size = box.Max - box.Min;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        for (var i = start; i < start + count; i++)
            keys[i] = (_faces[i].A + _faces[i].B + _faces[i].C)[axis];
        // The keys are corner sums, three times the centroid, which sort the same without
        // dividing.
        Array.Sort(keys, _faces, start, count);
        // Halving by count ends even when all keys are equal: 9 faces split into 4 and 5, then 5
        // into 2 and 3.
        var half = count / 2;
        return new Branch(
            box.Grown(0.001f),
            start,
            count,
            Split(start, half, keys),
            Split(start + half, count - half, keys)
        );
    }

    private void Collect(Branch branch, in Aabb box, List<Face> into)
    {
        if (!branch.Box.Overlaps(box))
            return;
        if (branch is { Left: { } left, Right: { } right })
        {
            Collect(left, box, into);
            Collect(right, box, into);
            return;
        }
        for (var i = branch.Start; i < branch.Start + branch.Count; i++)
            if (_faces[i].Box.Overlaps(box))
                into.Add(_faces[i]);
    }

    private bool Raycast(Branch branch, Vector3 origin, Vector3 direction, ref float length, ref Face face)
    {
        if (!branch.Box.Clip(origin, direction, length, out _, out _))
            return false;
        // The single | runs both sides, since the right may hold a nearer hit; a hit on the left
        // has already shortened the ray, which lets more of the right be skipped.
        if (branch is { Left: { } left, Right: { } right })
            return Raycast(left, origin, direction, ref length, ref face)
                | Raycast(right, origin, direction, ref length, ref face);
        var found = false;
        for (var i = branch.Start; i < branch.Start + branch.Count; i++)
            found |= _faces[i].Raycast(origin, direction, ref length, ref face);
        return found;
    }

    private sealed record Branch(Aabb Box, int Start, int Count, Branch? Left, Branch? Right);
}

/// <summary>A triangle in its collider's own frame.</summary>
internal readonly record struct Face(Vector3 A, Vector3 B, Vector3 C)
{
    public Aabb Box => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    /// <summary>Shortens the ray to this face and names it, when the ray reaches it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, ref float length, ref Face nearest)
    {
        // Length and nearest change only on a hit, so after a search they describe the closest
        // face so far; at equal distance the later face wins.
        if (!Convex.RayTriangle(origin, direction, A, B, C, out var t, out _) || t > length)
            return false;
        (length, nearest) = (t, this);
        return true;
    }
}
