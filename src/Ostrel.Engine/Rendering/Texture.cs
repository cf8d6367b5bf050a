namespace Ostrel.Engine.Rendering;

/// <summary>A picture in memory: RGBA, 8 bits a channel, straight (not premultiplied) alpha, top row first.</summary>
/// <remarks>Texture coordinates follow the rows: (0, 0) is the top left corner and (1, 1) the bottom right.</remarks>
public class Texture(int width, int height, byte[]? pixels = null)
{
    private const int Channels = 4;
    private int _changedTop = int.MaxValue;
    private int _changedBottom;

    public string Name { get; init; } = "";
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Whether coordinates outside 0..1 tile the picture; otherwise its edge is stretched.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether smaller copies are kept, for a picture that is seen from afar.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>The bytes themselves. Call <see cref="MarkChanged()"/> after writing to them.</summary>
    public byte[] Pixels => pixels ??= new byte[Width * Height * Channels];

    public int Version { get; private set; }

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Says that only these rows changed, so that only they travel to the graphics card.</summary>
    public void MarkChanged(int top, int rows)
    {
        _changedTop = Math.Min(_changedTop, top);
        _changedBottom = Math.Max(_changedBottom, top + rows);
        Version++;
    }

    /// <summary>Copies a block of RGBA pixels in, with its top left corner at (x, y).</summary>
    public void Write(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<byte> rgba)
    {
        var stride = blockWidth * Channels;
        for (var row = 0; row < blockHeight; row++)
            rgba.Slice(row * stride, stride).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * Channels));
        MarkChanged(y, blockHeight);
    }

    /// <summary>For the renderer: the rows changed since it last asked.</summary>
    public (int Top, int Rows) TakeChangedRows()
    {
        var changed = _changedTop < _changedBottom ? (_changedTop, _changedBottom - _changedTop) : (0, 0);
        (_changedTop, _changedBottom) = (int.MaxValue, 0);
        return changed;
    }
}

/// <summary>A picture that a camera draws into; it can be shown wherever a texture can.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
