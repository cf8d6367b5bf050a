namespace Ostrel.Engine.Rendering;

/// <summary>Joins many still meshes into one, and their distant shapes into another, so that they cost a single draw.</summary>
public sealed class MeshMerger
{
    private readonly MeshBuilder _near = new();
    private readonly MeshBuilder _distant = new();

    public void Add(Mesh mesh, in Matrix4x4 placement, Color? tint = null)
    {
        _near.Append(mesh, placement, tint);
        _distant.Append(mesh.Distant ?? mesh, placement, tint);
    }

    public Mesh ToMesh()
    {
        var mesh = _near.ToMesh();
        mesh.Distant = _distant.VertexCount < _near.VertexCount ? _distant.ToMesh() : null;
        return mesh;
    }
}
