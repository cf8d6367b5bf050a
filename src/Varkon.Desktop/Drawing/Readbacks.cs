namespace Varkon.Desktop;

/// <summary>
/// Pictures read back from the graphics card without waiting for them: the pixels go into a buffer of the card's once
/// the rasteriser has drawn them, and are handed over at the first frame that finds them there.
/// </summary>
internal sealed unsafe class Readbacks(Gl gl) : IDisposable
{
    private const int Channels = 4;
    private readonly List<Pending> _pending = [];
    private readonly List<(Texture Picture, Action<Texture> Taken)> _ready = [];

    public int Count => _pending.Count;

    /// <summary>Asks for the pixels of the framebuffer bound for reading, as they will be once all drawn so far is done.</summary>
    public void Read(int width, int height, Action<Texture> taken)
    {
        var buffer = Gl.Make(gl.GenBuffers);
        gl.BindBuffer(Gl.PixelPackBuffer, buffer);
        gl.BufferData(Gl.PixelPackBuffer, width * height * Channels, null, Gl.StreamRead);
        // Into the bound buffer: the call only notes where the pixels are to go.
        gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, null);
        gl.BindBuffer(Gl.PixelPackBuffer, 0);
        _pending.Add(new Pending(buffer, gl.Fence(), width, height, taken));
    }

    /// <summary>Hands over every picture that the rasteriser has finished, in the order they were asked for.</summary>
    public void HandOver()
    {
        while (_pending.Count > 0 && gl.IsPassed(_pending[0].Fence))
        {
            var read = _pending[0];
            _pending.RemoveAt(0);
            var picture = new Texture(read.Width, read.Height);
            gl.BindBuffer(Gl.PixelPackBuffer, read.Buffer);
            var pixels = gl.MapBufferRange(Gl.PixelPackBuffer, 0, picture.Pixels.Length, Gl.MapRead);
            if (pixels is not null)
                new ReadOnlySpan<byte>(pixels, picture.Pixels.Length).CopyTo(picture.Pixels);
            gl.UnmapBuffer(Gl.PixelPackBuffer);
            gl.BindBuffer(Gl.PixelPackBuffer, 0);
            Free(read);
            _ready.Add((picture, read.Taken));
        }
        foreach (var (picture, taken) in _ready)
            taken(picture);
        _ready.Clear();
    }

    /// <summary>Drops what has been asked for and not yet handed over.</summary>
    public void Dispose()
    {
        foreach (var read in _pending)
            Free(read);
        _pending.Clear();
    }

    private void Free(Pending read)
    {
        gl.DeleteSync(read.Fence);
        Gl.Free(gl.DeleteBuffers, read.Buffer);
    }

    private readonly record struct Pending(int Buffer, nint Fence, int Width, int Height, Action<Texture> Taken);
}
