namespace Ostrel.Engine.Rendering;

/// <summary>Draws triangles that are made afresh, in world space, for every frame that shows them: particles, say.</summary>
/// <remarks>Nothing is built while no window is attached.</remarks>
public abstract class DynamicRenderer : Renderer
{
    private readonly MeshBuilder _builder = new();
    private readonly Mesh _mesh = new();

    protected DynamicRenderer() => Material = Material.Flat();

    public sealed override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        _builder.Clear();
        Build(_builder, view);
        if (_builder.IsEmpty)
            return null;
        _builder.WriteTo(_mesh);
        return _mesh;
    }

    protected abstract void Build(MeshBuilder mesh, in Viewpoint view);
}
