namespace Survival.Interaction;

/// <summary>
/// A marker's stick: a thin upright ribbon from the foot of its object up to its icon, turned to the camera. Its
/// height grows along the object's own up, so that scaling the object's height grows it from the foot.
/// </summary>
public sealed class MarkerStick : Renderer
{
    private const float Width = 0.008f;

    private readonly MeshBuilder _builder = new();
    private readonly Mesh _mesh = new();

    public MarkerStick() => Material = Material.Flat();

    public float Height { get; set; } = 1;

    /// <summary>Grows or shrinks the stick from its foot: a tween of its object's height scale.</summary>
    public static Tween ScaleTo(Transform stick, float scaleY, float seconds) =>
        Tween.To(
            () => stick.LocalScale.Y,
            value => stick.LocalScale = stick.LocalScale with { Y = value },
            scaleY,
            seconds
        );

    public override Bounds Bounds =>
        Moved(new Bounds(Vector3.Up * Height / 2, new Vector3(Width, Height, Width)), Transform.LocalToWorld);

    public override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        var placement = Transform.LocalToWorld;
        var foot = placement.Translation;
        var along = Vector3.TransformNormal(Vector3.Up * Height, placement);
        var across = Vector3.Cross(along, foot - view.Position);
        if (along.LengthSquared() < 1e-10f || across.LengthSquared() < 1e-12f)
            return null;
        _builder.Clear();
        _builder.Card(
            foot + along / 2,
            Vector3.Normalize(across) * Width / 2,
            along / 2,
            Color.White,
            Vector2.Zero,
            Vector2.One
        );
        _builder.WriteTo(_mesh);
        return _mesh;
    }
}
