namespace Ostrel.Engine.Rendering;

/// <summary>Joins many small, still meshes into one for each patch of ground, so that they are drawn and culled together.</summary>
public sealed class MeshMerger(float patchSize)
{
    private readonly Dictionary<(int X, int Z), (MeshBuilder Near, MeshBuilder Distant)> _patches = [];

    public void Add(Mesh mesh, in Matrix4x4 placement, Color? tint = null)
    {
        var key = ((int)MathF.Floor(placement.M41 / patchSize), (int)MathF.Floor(placement.M43 / patchSize));
        if (!_patches.TryGetValue(key, out var patch))
            _patches[key] = patch = (new MeshBuilder(), new MeshBuilder());
        patch.Near.Append(mesh, placement, tint);
        patch.Distant.Append(mesh.Distant ?? mesh, placement, tint);
    }

    public IEnumerable<Mesh> ToMeshes()
    {
        foreach (var (near, distant) in _patches.Values)
        {
            var mesh = near.ToMesh();
            mesh.Distant = distant.VertexCount < near.VertexCount ? distant.ToMesh() : null;
            yield return mesh;
        }
    }
}
