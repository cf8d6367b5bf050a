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
    private readonly List<int> _indices = [];

    public InterfacePainter(Gl gl, GpuStore store)
    {
        (_gl, _store) = (gl, store);
        _program = gl.BuildProgram(Resources.Shader("interface"));
        _screenLocation = gl.UniformLocation(_program, "screen");
        gl.BindVertexArray(_layout = Gl.Make(gl.GenVertexArrays));
        gl.BindBuffer(Gl.VertexBuffer, _vertices = Gl.Make(gl.GenBuffers));
        gl.BindBuffer(Gl.IndexBuffer, Gl.Make(gl.GenBuffers));
        gl.Attribute(0, 2, Gl.Float, sizeof(InterfaceVertex), 0);
        gl.Attribute(1, 2, Gl.Float, sizeof(InterfaceVertex), 8);
        gl.Attribute(2, 4, Gl.Float, sizeof(InterfaceVertex), 16);
    }

    public void Paint(DrawList list, int width, int height)
    {
        if (list.Vertices.IsEmpty)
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
        _gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.One);
        _gl.Enable(Gl.ScissorTest);
        for (var i = 0; i < list.Batches.Count; i++)
        {
            var (texture, clip, first, count) = list.Batches[i];
            var (left, bottom) = ((int)Math.Clamp(clip.X, 0, width), (int)Math.Clamp(clip.Y, 0, height));
            var (right, top) = (
                (int)MathF.Ceiling(Math.Clamp(clip.X + clip.Width, left, width)),
                (int)MathF.Ceiling(Math.Clamp(clip.Y + clip.Height, bottom, height))
            );
            _gl.Scissor(left, bottom, right - left, top - bottom);
            _store.Bind(texture);
            _gl.DrawElements(Gl.Triangles, count * 6, Gl.UnsignedInt, first * 6 * sizeof(int));
        }
        _gl.Disable(Gl.ScissorTest);
    }

    private void CoverQuads(int count)
    {
        if (_indices.Count >= count * 6)
            return;
        for (var corner = _indices.Count / 6 * 4; corner < count * 8; corner += 4)
            _indices.AddRange([corner, corner + 1, corner + 2, corner, corner + 2, corner + 3]);
        _gl.Upload<int>(Gl.IndexBuffer, CollectionsMarshal.AsSpan(_indices), Gl.StaticDraw);
    }
}
