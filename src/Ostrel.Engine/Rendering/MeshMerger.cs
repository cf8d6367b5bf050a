/*
 * Bakes each added mesh into two builders, one for the whole shapes and one for the distant
 * shapes, with the whole shape standing in where a mesh has no distant one. ToMesh then builds one
 * mesh that carries the other as its distant shape. Ranked things also record where their indices
 * end, so that the joined mesh can be drawn up to a rank.
 */
namespace Ostrel.Engine.Rendering;

/// <summary>Joins many still meshes into one, and their distant shapes into another, so that they cost a single draw.</summary>
public sealed class MeshMerger
{
    private readonly MeshBuilder _near = new();
    private readonly MeshBuilder _distant = new();
    private readonly List<(float Rank, int IndicesAfter)> _nearRanks = [];
    private readonly List<(float Rank, int IndicesAfter)> _distantRanks = [];

    public void Add(Mesh mesh, in Matrix4x4 placement, Color? tint = null)
    {
        if (_nearRanks.Count > 0)
            throw new InvalidOperationException("A merger of ranked things takes only ranked things.");
        _near.Append(mesh, placement, tint);
        _distant.Append(mesh.Distant ?? mesh, placement, tint);
    }

    /// <summary>Adds a thing that thins out with distance (see <see cref="Thinning"/>). They come lowest rank first.</summary>
    public void Add(Mesh mesh, in Matrix4x4 placement, Color? tint, float rank)
    {
        // Rounded to the stored step first, so ranks that round to the same byte count as equal in
        // the order check below.
        rank = Thinning.Stored(rank);
        if (_nearRanks.Count == 0 && !_near.IsEmpty)
            throw new InvalidOperationException("A merger of unranked things takes no ranked ones.");
        if (_nearRanks.Count > 0 && rank < _nearRanks[^1].Rank)
            throw new ArgumentException("Ranked things must come lowest rank first.", nameof(rank));
        Append(_near, _nearRanks, mesh, placement, tint, rank);
        Append(_distant, _distantRanks, mesh.Distant ?? mesh, placement, tint, rank);
    }

    public Mesh ToMesh()
    {
        var mesh = _near.ToMesh();
        var ranked = _nearRanks.Count > 0;
        mesh.RankEnds = ranked ? Thinning.Ends(_nearRanks) : null;
        // Equal counts, as when nothing added has a distant shape, leave Distant null.
        if (_distant.VertexCount < _near.VertexCount)
        {
            mesh.Distant = _distant.ToMesh();
            mesh.Distant.RankEnds = ranked ? Thinning.Ends(_distantRanks) : null;
        }
        return mesh;
    }

    private static void Append(
        MeshBuilder builder,
        List<(float, int)> ranks,
        Mesh mesh,
        in Matrix4x4 placement,
        Color? tint,
        float rank
    )
    {
        var first = builder.VertexCount;
        builder.Append(mesh, placement, tint);
        // The span is taken after the append, which may have moved the builder's storage.
        foreach (ref var vertex in builder.Vertices[first..])
            vertex.Rank = rank;
        // Two things of 36 indices each record 36, then 72.
        ranks.Add((rank, builder.Indices.Length));
    }
}
