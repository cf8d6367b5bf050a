/*
 * Draws a DrawList's quads in batches, each with its own texture and clip rectangle, using one
 * shader program and one vertex array. Paint sends the list's vertices, has CoverQuads make sure
 * that there are indices enough, then draws each batch's share of the wanted quad range. LastCover
 * only inspects a list, and finds the quad behind which nothing shows through more than the given
 * opacity allows.
 */
using System.Runtime.InteropServices;
using Ostrel.Engine.Interface;

namespace Varkon.Desktop;

/// <summary>Draws the interface's quads over the world.</summary>
internal sealed unsafe class InterfacePainter
{
    private readonly Gl _gl;
    private readonly GpuStore _store;
    private readonly int _program;
    private readonly int _screenLocation;
    private readonly int _layout;
    private readonly int _vertices;
    /// <summary>
    /// The indices already sent to the card, six to a quad; the list only grows.
    /// </summary>
    private readonly List<int> _indices = [];

    public InterfacePainter(Gl gl, GpuStore store)
    {
        (_gl, _store) = (gl, store);
        _program = gl.BuildProgram(Resources.Shader("interface"));
        _screenLocation = gl.UniformLocation(_program, "screen");
        gl.BindVertexArray(_layout = Gl.Make(gl.GenVertexArrays));
        gl.BindBuffer(Gl.VertexBuffer, _vertices = Gl.Make(gl.GenBuffers));
        // The id is not kept, because the vertex array remembers its index buffer. CoverQuads
        // relies on this and must run with _layout bound.
        gl.BindBuffer(Gl.IndexBuffer, Gl.Make(gl.GenBuffers));
        gl.Attribute(0, 2, Gl.Float, sizeof(InterfaceVertex), 0);
        gl.Attribute(1, 2, Gl.Float, sizeof(InterfaceVertex), 8);
        gl.Attribute(2, 4, Gl.Float, sizeof(InterfaceVertex), 16);
    }

    /// <summary>Draws the quads from one to before another, or to the end.</summary>
    public void Paint(DrawList list, int width, int height, int fromQuad = 0, int toQuad = int.MaxValue)
    {
        if (list.Vertices.IsEmpty || fromQuad >= toQuad)
            return;
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(Gl.VertexBuffer, _vertices);
        _gl.Upload(Gl.VertexBuffer, list.Vertices, Gl.StreamDraw);
        CoverQuads(list.Vertices.Length / 4);

        _gl.Viewport(0, 0, width, height);
        _gl.UseProgram(_program);
        _gl.SetUniform(_screenLocation, [new(width, height, 0, 0)]);
        _gl.Disable(Gl.DepthTest);
        _gl.Disable(Gl.Culling);
        _gl.Enable(Gl.Blend);
        // Colours blend by the source's alpha, while the alpha already in the framebuffer is left
        // as it was.
        _gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.One);
        _gl.Enable(Gl.ScissorTest);
        for (var i = 0; i < list.Batches.Count; i++)
        {
            var (texture, clip, first, count) = list.Batches[i];
            (first, count) = (Math.Max(first, fromQuad), Math.Min(first + count, toQuad) - Math.Max(first, fromQuad));
            if (count <= 0)
                continue;
            // Low edges round down and high edges up, so a fractional clip loses no pixels: X 10.4
            // and width 20.2 give 10 to 31. Clamping the high edge to no less than the low one
            // keeps the size from going negative.
            var (left, bottom) = ((int)Math.Clamp(clip.X, 0, width), (int)Math.Clamp(clip.Y, 0, height));
            var (right, top) = (
                (int)MathF.Ceiling(Math.Clamp(clip.X + clip.Width, left, width)),
                (int)MathF.Ceiling(Math.Clamp(clip.Y + clip.Height, bottom, height))
            );
            _gl.Scissor(left, bottom, right - left, top - bottom);
            _store.Bind(texture);
            _gl.DrawElements(Gl.Triangles, count * 6, Gl.UnsignedInt, first * 6 * sizeof(int));
        }
        // Left on, the scissor would also cut later clears and blits. The depth, culling and blend
        // settings stay as Paint set them.
        _gl.Disable(Gl.ScissorTest);
    }

    /// <summary>
    /// The last quad that hides the whole screen under a flat colour of at least this opacity, such as the backdrop that
    /// dims the world behind a window; -1 for none.
    /// </summary>
    public static int LastCover(DrawList list, int width, int height, float opacity)
    {
        var corners = list.Vertices;
        // Later quads are painted over earlier ones, so the search runs backwards and stops at the
        // first match.
        for (var batch = list.Batches.Count - 1; batch >= 0; batch--)
        {
            var (_, clip, first, count) = list.Batches[batch];
            // A clip smaller than the screen would cut even a full-size quad.
            if (clip.X > 0 || clip.Y > 0 || clip.X + clip.Width < width || clip.Y + clip.Height < height)
                continue;
            for (var quad = first + count - 1; quad >= first; quad--)
                if (Covers(corners.Slice(quad * 4, 4), width, height, opacity))
                    return quad;
        }
        return -1;
    }

    private static bool Covers(ReadOnlySpan<InterfaceVertex> quad, int width, int height, float opacity)
    {
        var (min, max) = (quad[0].Position, quad[0].Position);
        foreach (var corner in quad)
        {
            // Corners that sample one spot of the texture give a flat colour, with no holes or rounded corners.
            if (corner.Uv != quad[0].Uv || corner.Color.A < opacity)
                return false;
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }
        return min.X <= 0 && min.Y <= 0 && max.X >= width && max.Y >= height;
    }

    private void CoverQuads(int count)
    {
        if (_indices.Count >= count * 6)
            return;
        // Makes indices for twice the quads asked for, so that a slowly growing list seldom causes
        // an upload. From empty, 100 quads give 200, or 1200 indices; asking for 250 then resumes
        // at corner 800 and goes on to 500 quads.
        for (var corner = _indices.Count / 6 * 4; corner < count * 8; corner += 4)
            _indices.AddRange([corner, corner + 1, corner + 2, corner, corner + 2, corner + 3]);
        // Sends the whole list, since an upload replaces the buffer's contents.
        _gl.Upload<int>(Gl.IndexBuffer, CollectionsMarshal.AsSpan(_indices), Gl.StaticDraw);
    }
}
