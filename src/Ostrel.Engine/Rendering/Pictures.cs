/*
 * Fills textures from a single colour or a function, and passes pixels to and from SkiaSharp to
 * read and write image files. Both directions use RGBA with straight alpha, the layout that
 * Texture keeps, so its bytes go across unchanged. Both encoders go through Encode, which copies
 * the pixels into an image first.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ostrel.Engine.Rendering;

/// <summary>Makes simple textures, and turns textures into image files.</summary>
public static class Pictures
{
    public static Texture Plain(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        // Seen as uints, the array has one element a pixel, so a packed colour fills four bytes at
        // once.
        MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan()).Fill(Vertex.Pack(color.R, color.G, color.B, color.A));
        return texture;
    }

    /// <summary>A tiling texture whose colours come from a function of u and v, both 0 to 1.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height) { Repeats = true, Mipmaps = true };
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            // Samples pixel centres: a width of 4 gives u = 0.125, 0.375, 0.625 and 0.875, never 0
            // or 1. The index runs row by row, so v grows downwards from the top.
            var color = colorAt((i % width + 0.5f) / width, (i / width + 0.5f) / height);
            pixels[i] = Vertex.Pack(color.R, color.G, color.B, color.A);
        }
        return texture;
    }

    /// <summary>The picture of a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var decoded = SKBitmap.Decode(file);
        if (decoded is null)
            return null;
        // The decoder may choose another channel order or premultiplied alpha, so the pixels are
        // converted to the texture's layout.
        using var rgba = new SKBitmap(
            new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        if (!decoded.CopyTo(rgba, SKColorType.Rgba8888))
            return null;
        // Copied out, because the bitmap's memory is freed on return.
        return new Texture(decoded.Width, decoded.Height, rgba.GetPixelSpan().ToArray());
    }

    public static byte[] ToPng(this Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] ToJpeg(this Texture texture, int quality = 90) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>
    /// The image holds its own copy, so later writes to the texture do not reach it; the caller
    /// disposes of it.
    /// </summary>
    public static SKImage ToImage(this Texture texture) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            texture.Pixels
        );

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var image = texture.ToImage();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
