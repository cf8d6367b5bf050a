using System.Runtime.InteropServices;

namespace Ostrel.Engine.Rendering;

/// <summary>Collects corners and triangles for a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    // What splitting keeps between calls, so that a mesh split again and again takes nothing more.
    private int[] _corners = [];
    private MeshBuilder? _part;

    public int VertexCount => _vertices.Count;
    public bool IsEmpty => _indices.Count == 0;
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Adds a corner and gives its index.</summary>
    public int Add(in Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a flat, convex face whose corners run clockwise.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, Color color, float glow = 0)
    {
        var normal = NormalOf(corners);
        if (normal == Vector3.Zero)
            return;
        var first = VertexCount;
        foreach (var corner in corners)
            Add(new Vertex(corner, normal, color, glow: glow));
        for (var i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>Adds a rectangle around a centre, showing a part of a texture.</summary>
    public void Card(
        Vector3 center,
        Vector3 halfRight,
        Vector3 halfUp,
        Color color,
        Vector2 uvTopLeft,
        Vector2 uvBottomRight
    )
    {
        var first = Add(new Vertex(center - halfRight + halfUp, Vector3.UnitY, color, uvTopLeft));
        Add(new Vertex(center + halfRight + halfUp, Vector3.UnitY, color, new(uvBottomRight.X, uvTopLeft.Y)));
        Add(new Vertex(center + halfRight - halfUp, Vector3.UnitY, color, uvBottomRight));
        Add(new Vertex(center - halfRight - halfUp, Vector3.UnitY, color, new(uvTopLeft.X, uvBottomRight.Y)));
        Quad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Adds a moved, and perhaps tinted, copy of another mesh.</summary>
    public void Append(Mesh mesh, in Matrix4x4 placement, Color? tint = null)
    {
        var first = VertexCount;
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var source in mesh.Vertices)
        {
            var vertex = source;
            vertex.Position = Vector3.Transform(source.Position, placement);
            vertex.Normal = Vector3.Normalize(Vector3.TransformNormal(source.Normal, forNormals));
            if (tint is { } color)
                vertex.Color *= color;
            _vertices.Add(vertex);
        }
        var mirrored = placement.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            Triangle(
                first + indices[i],
                first + indices[i + (mirrored ? 2 : 1)],
                first + indices[i + (mirrored ? 1 : 2)]
            );
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public Mesh ToMesh() => new(Vertices, Indices);

    /// <summary>
    /// Shares the triangles out among the meshes by the heading of their middles around the upright axis, the first
    /// mesh taking those that lie ahead (along +Z) and the next ones going round clockwise as seen from above; each
    /// keeps the corners it uses, once each, and the triangles in their order.
    /// </summary>
    public void SplitByHeading(ReadOnlySpan<Mesh> into)
    {
        var vertices = Vertices;
        var indices = Indices;
        if (_corners.Length < vertices.Length)
            _corners = new int[vertices.Length];
        var corners = _corners.AsSpan(0, vertices.Length);
        var part = _part ??= new MeshBuilder();
        for (var sector = 0; sector < into.Length; sector++)
        {
            part.Clear();
            corners.Fill(-1);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var middle =
                    vertices[indices[i]].Position
                    + vertices[indices[i + 1]].Position
                    + vertices[indices[i + 2]].Position;
                var turn = MathF.Atan2(middle.X, middle.Z) / MathF.Tau;
                if (Math.Min((int)((turn < 0 ? turn + 1 : turn) * into.Length), into.Length - 1) != sector)
                    continue;
                Span<int> triangle = [indices[i], indices[i + 1], indices[i + 2]];
                foreach (ref var corner in triangle)
                    corner = corners[corner] >= 0 ? corners[corner] : corners[corner] = part.Add(vertices[corner]);
                part.Triangle(triangle[0], triangle[1], triangle[2]);
            }
            part.WriteTo(into[sector]);
        }
    }

    public void WriteTo(Mesh mesh) => mesh.Set(Vertices, Indices);

    /// <summary>The way a clockwise face looks; zero for one with no area.</summary>
    public static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum.LengthSquared() < 1e-16f ? Vector3.Zero : Vector3.Normalize(sum);
    }
}
