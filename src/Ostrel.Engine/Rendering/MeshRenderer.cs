/*
 * Gives cameras the same mesh from every viewpoint, placed by its object's transform.
 */
namespace Ostrel.Engine.Rendering;

/// <summary>Draws a mesh where its object stands.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh? mesh = null, Material? material = null)
    {
        Mesh = mesh;
        // With none given, it keeps the new material that the base class made for this renderer
        // alone.
        Material = material ?? Material;
        CastsShadows = true;
    }

    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Moved(Mesh?.Bounds ?? default, Transform.LocalToWorld);

    public override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        toWorld = Transform.LocalToWorld;
        return Mesh;
    }
}
