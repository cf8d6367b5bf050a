using System.Reflection;
using SkiaSharp;

namespace Ostrel.Engine.Interface;

/// <summary>One weight of the interface font. It never changes once loaded, so all runs share it.</summary>
public sealed class Typeface
{
    /// <summary>Line spacing and the height of a capital, as fractions of the font size.</summary>
    public const float LineHeight = 1.25f;
    public const float CapHeight = 0.727f;

    /// <summary>Latin, Cyrillic, punctuation, arrows and common symbols all lie below this.</summary>
    private const int MeasuredLetters = 0x2800;

    private static readonly Lazy<Typeface> RegularFace = new(() => new Typeface("Inter-Medium.ttf"));
    private static readonly Lazy<Typeface> BoldFace = new(() => new Typeface("Inter-Bold.ttf"));

    private readonly SKTypeface _face;
    private readonly float[] _advances;

    private Typeface(string file)
    {
        const float SampleSize = 256;
        _face = SKTypeface.FromData(SKData.CreateCopy(ReadPackaged(file)));
        using var font = CreateFont(SampleSize);
        var glyphs = font.GetGlyphs(Enumerable.Range(0, MeasuredLetters).ToArray());
        _advances = [.. font.GetGlyphWidths(glyphs).Select(width => width / SampleSize)];
    }

    public static Typeface Of(bool bold) => bold ? BoldFace.Value : RegularFace.Value;

    /// <summary>How far the pen moves after a letter, as a fraction of the font size.</summary>
    public float Advance(char letter) => _advances[letter < MeasuredLetters ? letter : 'M'];

    public SKFont CreateFont(float size) =>
        new(_face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    // The font package keeps its files in one resource: an index of names, offsets and sizes, then their bytes.
    private static byte[] ReadPackaged(string file)
    {
        using var package = new MemoryStream();
        using (var embedded = typeof(Typeface).Assembly.GetManifestResourceStream("Fonts"))
            embedded?.CopyTo(package);
        var assembly = Assembly.Load(package.ToArray());
        using var reader = new BinaryReader(assembly.GetManifestResourceStream("!AvaloniaResources") ?? Stream.Null);
        var start = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!name.EndsWith(file, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = start + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException($"The font package has no {file}.");
    }
}
