namespace Varkon.Desktop;

/// <summary>An off-screen picture with depth, which cameras draw into and which is then copied to where it is wanted.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly Gl _gl;
    private readonly int _color;
    private readonly int _depth;

    /// <param name="withDepth">Whether it can be drawn into, rather than only hold a copy of a picture.</param>
    public Surface(Gl gl, int width, int height, int samples, bool withDepth = true)
    {
        (_gl, Width, Height, Samples) = (gl, width, height, samples);
        Id = Gl.Make(gl.GenFramebuffers);
        gl.BindFramebuffer(Gl.Framebuffer, Id);
        _color = Attach(Gl.ColorAttachment, Gl.Rgba8);
        _depth = withDepth ? Attach(Gl.DepthAttachment, Gl.Depth24) : 0;
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>Keeps a surface that fits, and replaces one that does not.</summary>
    public static Surface Fit(ref Surface? surface, Gl gl, int width, int height, int samples, bool withDepth = true)
    {
        if (surface is not null && (surface.Width, surface.Height, surface.Samples) == (width, height, samples))
            return surface;
        surface?.Dispose();
        return surface = new Surface(gl, width, height, samples, withDepth);
    }

    public void CopyTo(int framebuffer)
    {
        _gl.BindFramebuffer(Gl.ReadFramebuffer, Id);
        _gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBit, Gl.Nearest);
        _gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
    }

    /// <summary>Takes a copy of another framebuffer's picture, which must be as large.</summary>
    public void CopyFrom(int framebuffer)
    {
        _gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        _gl.BindFramebuffer(Gl.DrawFramebuffer, Id);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBit, Gl.Nearest);
        _gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        Gl.Free(_gl.DeleteFramebuffers, Id);
        Gl.Free(_gl.DeleteRenderbuffers, _color);
        if (_depth != 0)
            Gl.Free(_gl.DeleteRenderbuffers, _depth);
    }

    private int Attach(int attachment, int format)
    {
        var buffer = Gl.Make(_gl.GenRenderbuffers);
        _gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, Width, Height);
        _gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
