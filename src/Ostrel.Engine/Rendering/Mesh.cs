namespace Ostrel.Engine.Rendering;

/// <summary>Coloured triangles. A triangle's front is the side from which its corners run clockwise.</summary>
public sealed class Mesh
{
    private const float SilhouetteShare = 0.88f;

    // A plain solid, such as a rock, would get holes.
    private const int LeastForSilhouette = 260;
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _vertexCount;
    private int _indexCount;

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Set(vertices, indices);

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public int TriangleCount => _indexCount / 3;
    public Bounds Bounds { get; private set; }
    public int Version { get; private set; }

    /// <summary>Whether the wind moves any corner (see <see cref="Vertex.Sway"/>); meaningless for ground.</summary>
    public bool Sways { get; private set; }

    /// <summary>
    /// For a mesh of many small things laid in order of their rank: at each of the <see cref="Thinning.Steps"/> + 1
    /// ranks k / Steps, how many indices the things of that rank or lower take up. Null for a mesh drawn whole.
    /// </summary>
    public int[]? RankEnds { get; set; }

    /// <summary>A simpler shape that stands in for this one from afar and in shadows.</summary>
    public Mesh? Distant { get; set; }

    /// <summary>A lighter shape that still shows the details, for the nearer part of the way to <see cref="Distant"/>.</summary>
    public Mesh? Middle { get; set; }

    /// <summary>A floor across this shape and its simpler ones, under which nothing shows from above; null for none.</summary>
    public Cover? Cover { get; set; }

    /// <summary>Only the larger triangles, which make up most of the surface: enough for a thing a few pixels across.</summary>
    public Mesh Silhouette => TriangleCount < LeastForSilhouette ? this : field ??= KeepLargest(SilhouetteShare);

    /// <summary>Replaces the triangles. Allocates nothing unless the mesh grows, so it may be done every frame.</summary>
    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _vertexCount = Fill(ref _vertices, vertices);
        _indexCount = Fill(ref _indices, indices);
        var min = vertices.IsEmpty ? Vector3.Zero : vertices[0].Position;
        var max = min;
        var sways = false;
        foreach (ref readonly var vertex in vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            sways |= vertex.Sway > 0;
        }
        Bounds = new Bounds((min + max) / 2, max - min);
        Sways = sways;
        Version++;
    }

    /// <summary>A copy of the corners' positions, as a mesh collider wants them.</summary>
    public Vector3[] Positions() => [.. _vertices.Take(_vertexCount).Select(vertex => vertex.Position)];

    private Mesh KeepLargest(float shareOfSurface)
    {
        float Area(int[] face) =>
            Vector3
                .Cross(
                    _vertices[face[1]].Position - _vertices[face[0]].Position,
                    _vertices[face[2]].Position - _vertices[face[0]].Position
                )
                .Length();

        var faces = _indices.Take(_indexCount).Chunk(3).ToList();
        var areas = faces.Select(Area).OrderDescending().ToList();
        var left = areas.Sum() * shareOfSurface;
        // Equal faces, such as the sides of a post, stay or go together.
        var smallest = areas.FirstOrDefault(area => (left -= area) <= 0) * 0.9f;
        return new Mesh(Vertices, [.. faces.Where(face => Area(face) >= smallest).SelectMany(face => face)]);
    }

    private static int Fill<T>(ref T[] store, ReadOnlySpan<T> values)
    {
        if (store.Length < values.Length)
            store = new T[Math.Max(values.Length, store.Length * 2)];
        values.CopyTo(store);
        return values.Length;
    }
}
