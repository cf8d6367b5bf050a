namespace Ostrel.Engine.Rendering;

/// <summary>Something in the world that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private int _slot = -1;
    private bool _isHidden;

    /// <summary>May be shared with other renderers; to change this one alone use <see cref="Tint"/> or assign a copy.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Multiplies the material's colour for this object alone. An alpha under 1 fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>A second material drawn over the first, such as <see cref="Material.Highlight"/>.</summary>
    public Material? Overlay { get; set; }
    public bool CastsShadows { get; set; }

    /// <summary>Beyond this many metres, scaled by the quality level, it is not drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The distance at which its mesh's distant shape takes over; when null, its size decides.</summary>
    public float? SimplerBeyond { get; set; }

    /// <summary>Among translucent things a higher order is drawn later, whatever the distance.</summary>
    public int Order { get; set; }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The triangles to draw for one camera and where they go, or null for nothing.</summary>
    public abstract Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld);

    protected override void OnEnabled()
    {
        if (!_isHidden)
            Enlist();
    }

    protected override void OnDisabled() => Leave();

    /// <summary>
    /// Takes the renderer out of the cameras' walk over everything while it has nothing to show, or brings it back:
    /// a thing that is mostly idle, among thousands, then costs a frame nothing.
    /// </summary>
    protected void Show(bool shown)
    {
        _isHidden = !shown;
        if (!shown)
            Leave();
        else if (IsActiveAndEnabled && _slot < 0)
            Enlist();
    }

    private void Enlist()
    {
        var all = RenderWorld.Current.RendererList;
        _slot = all.Count;
        all.Add(this);
    }

    private void Leave()
    {
        if (_slot < 0)
            return;
        // A location has thousands, so the last one fills the gap and nothing shifts.
        var all = RenderWorld.Current.RendererList;
        (all[_slot] = all[^1])._slot = _slot;
        all.RemoveAt(all.Count - 1);
        _slot = -1;
    }

    /// <summary>The box around a box that has been moved, turned and scaled.</summary>
    public static Bounds Moved(Bounds local, in Matrix4x4 m)
    {
        var size =
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * local.Size.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * local.Size.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, m), size);
    }
}

/// <summary>Where a camera stands and how it is turned.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward);
