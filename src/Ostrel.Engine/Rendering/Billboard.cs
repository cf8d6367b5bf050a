namespace Ostrel.Engine.Rendering;

/// <summary>A flat picture in the world, turned to the camera unless told otherwise.</summary>
public sealed class Billboard : Renderer
{
    private readonly MeshBuilder _builder = new();
    private readonly Mesh _mesh = new();

    public Billboard(Texture? texture = null) => Material = Material.Flat(texture);

    public Texture? Texture
    {
        get => Material.Texture;
        set => Material.Texture = value;
    }

    /// <summary>The part of the texture shown, for a picture that lies in an atlas.</summary>
    public (Vector2 TopLeft, Vector2 BottomRight) Uv { get; set; } = (Vector2.Zero, Vector2.One);

    /// <summary>In metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>When off, the picture lies in the object's own x-y plane.</summary>
    public bool FacesCamera { get; set; } = true;

    public override Bounds Bounds =>
        Moved(new Bounds(Vector3.Zero, new Vector3(Size.Length())), Transform.LocalToWorld);

    public override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        var placement = Transform.LocalToWorld;
        var right = Vector3.TransformNormal(Vector3.UnitX, placement) * Size.X / 2;
        var up = Vector3.TransformNormal(Vector3.UnitY, placement) * Size.Y / 2;
        if (FacesCamera)
            (right, up) = (view.Right * right.Length(), view.Up * up.Length());
        _builder.Clear();
        _builder.Card(placement.Translation, right, up, Color.White, Uv.TopLeft, Uv.BottomRight);
        _builder.WriteTo(_mesh);
        toWorld = Matrix4x4.Identity;
        return _mesh;
    }
}
