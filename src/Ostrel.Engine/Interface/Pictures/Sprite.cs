using Ostrel.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Ostrel.Engine.Interface;

/// <summary>A named picture: an SVG file or text, read only when it is first drawn, or a texture.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKSvg>? _drawing;
    private readonly Lazy<Texture>? _texture;

    public Sprite(string name, Func<Texture> texture) => (Name, _texture) = (name, new Lazy<Texture>(texture));

    public Sprite(Texture texture)
        : this("", () => texture) { }

    internal Sprite(string name, string path) => (Name, _drawing) = (name, new Lazy<SKSvg>(() => Read(path)));

    private Sprite(string name, Lazy<SKSvg> drawing) => (Name, _drawing) = (name, drawing);

    /// <summary>A picture whose SVG came from elsewhere than the sprites folder, such as a downloaded package.</summary>
    public static Sprite FromSvg(string name, string svg) => new(name, new Lazy<SKSvg>(() => ReadText(name, svg)));

    public string Name { get; }

    internal Texture? Texture => _texture?.Value;

    public SKPicture? Picture => _drawing?.Value.Picture;

    /// <summary>Width over height.</summary>
    internal float Aspect =>
        Texture is { } texture ? (float)texture.Width / texture.Height
        : Picture is { } picture ? picture.CullRect.Width / picture.CullRect.Height
        : 1;

    public override string ToString() => Name;

    /// <summary>The opacity at a point given as fractions of the picture. A texture counts as opaque.</summary>
    internal float AlphaAt(Vector2 share)
    {
        if (Picture is not { } picture)
            return 1;
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(
            -picture.CullRect.Left - share.X * picture.CullRect.Width,
            -picture.CullRect.Top - share.Y * picture.CullRect.Height
        );
        canvas.DrawPicture(picture);
        return pixel.GetPixel(0, 0).Alpha / 255f;
    }

    private static SKSvg Read(string path)
    {
        var drawing = new SKSvg();
        try
        {
            drawing.Load(path);
        }
        catch (Exception error) when (error is IOException or System.Xml.XmlException)
        {
            Log.Error($"The sprite {path} cannot be read: {error.Message}");
        }
        return drawing;
    }

    private static SKSvg ReadText(string name, string svg)
    {
        var drawing = new SKSvg();
        try
        {
            using var text = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg));
            drawing.Load(text);
        }
        catch (Exception error) when (error is IOException or System.Xml.XmlException)
        {
            Log.Error($"The sprite {name} cannot be read: {error.Message}");
        }
        return drawing;
    }
}
