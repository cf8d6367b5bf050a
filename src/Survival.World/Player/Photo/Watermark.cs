using SkiaSharp;

namespace Survival.Player;

/// <summary>The game's name, as it is stamped on photos.</summary>
internal static class Watermark
{
    private const string Text = "VARKON";
    private const float ShareOfHeight = 0.05f;

    /// <summary>Clear of the picture's edges by this much, which the mark's own image leaves empty.</summary>
    private const int Margin = 24;

    /// <summary>The mark, and its mask: white where the mark is solid enough to be stamped, black elsewhere.</summary>
    public static (Texture Mark, Texture Mask) Paint(int photoHeight)
    {
        var size = photoHeight * ShareOfHeight;
        using var font = Typeface.Of(bold: true).CreateFont(size);
        using var bitmap = new SKBitmap(
            (int)(font.MeasureText(Text) + size / 2) + Margin,
            (int)(size * 1.3f) + Margin,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var canvas = new SKCanvas(bitmap);
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Color = SKColor.Parse("#2B1D14"),
            IsStroke = true,
            StrokeWidth = size / 6,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#F2B632") };
        canvas.Clear();
        canvas.DrawText(Text, size / 4, Margin + size, SKTextAlign.Left, font, outline);
        canvas.DrawText(Text, size / 4, Margin + size, SKTextAlign.Left, font, fill);
        var mark = new Texture(bitmap.Width, bitmap.Height, bitmap.Bytes);
        var mask = new Texture(mark.Width, mark.Height);
        for (var i = 3; i < mark.Pixels.Length; i += 4)
            if (mark.Pixels[i] >= 128)
                mask.Pixels.AsSpan(i - 3, 4).Fill(255);
        return (mark, mask);
    }
}
