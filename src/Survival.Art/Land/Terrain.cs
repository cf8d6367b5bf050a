namespace Survival.Art;

/// <summary>The detail settings of a landscape's look.</summary>
public sealed class Terrain : Component
{
    /// <summary>How far away grass and pebbles are still drawn, in metres.</summary>
    public float DetailDistance
    {
        get;
        set
        {
            field = value;
            Details.ForEach(patch => patch.DrawDistance = value);
        }
    } = 45;

    /// <summary>The share of the grass and pebbles that grows, for patches not yet seen.</summary>
    public float DetailDensity { get; set; } = 1;

    internal List<Renderer> Details { get; } = [];
}

/// <summary>A still piece of a landscape. Its mesh is built when a camera first sees it, so a run with no window never pays for it.</summary>
internal sealed class Patch(Bounds bounds, Lazy<Mesh> mesh, Matrix4x4 placement) : Renderer
{
    public override Bounds Bounds => Moved(bounds, Transform.LocalToWorld);

    public override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        toWorld = placement * Transform.LocalToWorld;
        return mesh.Value.TriangleCount > 0 ? mesh.Value : null;
    }
}
