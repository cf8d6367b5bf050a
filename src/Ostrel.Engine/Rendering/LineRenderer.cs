/*
 * Turns a list of world-space points into a flat strip, rebuilt at each call to Shape from the
 * current points, width and colours. Each point gives two vertices, set apart at right angles to
 * both the line and the sight line, and quads join neighbouring pairs. The builder and mesh are
 * reused, so a call overwrites the last shape.
 */
namespace Ostrel.Engine.Rendering;

/// <summary>A ribbon through points in the world, always seen from its flat side.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly MeshBuilder _builder = new();
    private readonly Mesh _mesh = new();

    public LineRenderer() => Material = Material.Flat();

    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The length of line over which the material's texture repeats.</summary>
    public float TextureLength { get; set; } = 1;

    public override Bounds Bounds
    {
        get
        {
            var min = Points.Count > 0 ? Points[0] : Vector3.Zero;
            var max = min;
            foreach (var point in Points)
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            // Half the width is added on each side along each axis, since the ribbon may turn any
            // way.
            return new Bounds((min + max) / 2, max - min + new Vector3(Width));
        }
    }

    public override Mesh? Shape(in Viewpoint view, out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        if (Points.Count < 2)
            return null;
        _builder.Clear();
        var travelled = 0f;
        for (var i = 0; i < Points.Count; i++)
        {
            var previous = Points[Math.Max(i - 1, 0)];
            var along = Points[Math.Min(i + 1, Points.Count - 1)] - previous;
            // This is zero where points coincide or the eye looks along the line; normalising it
            // would give NaN, hence the fallback.
            var across = Vector3.Cross(along, Points[i] - view.Position);
            across = (across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : view.Right) * Width / 2;
            travelled += Vector3.Distance(previous, Points[i]) / TextureLength;
            // Colour goes by index, not distance: the middle of three points is always halfway.
            var color = Color.Lerp(StartColor, EndColor, i / (Points.Count - 1f));
            var left = _builder.Add(new Vertex(Points[i] - across, Vector3.UnitY, color, new(travelled, 0)));
            _builder.Add(new Vertex(Points[i] + across, Vector3.UnitY, color, new(travelled, 1)));
            // Relies on two vertices per point: with left at 2, the corners run 0, 2, 3, 1.
            if (i > 0)
                _builder.Quad(left - 2, left, left + 1, left - 1);
        }
        _builder.WriteTo(_mesh);
        return _mesh;
    }
}
