using SkiaSharp;

namespace Survival.Player;

/// <summary>The game's name, as it is stamped on photos.</summary>
internal static class Watermark
{
    private const string Text = "VARKON";
    private const float ShareOfHeight = 0.05f;

    public static Texture Paint(int photoHeight)
    {
        var size = photoHeight * ShareOfHeight;
        using var font = Typeface.Of(bold: true).CreateFont(size);
        using var bitmap = new SKBitmap(
            (int)(font.MeasureText(Text) + size / 2),
            (int)(size * 1.3f),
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
        canvas.DrawText(Text, size / 4, size, SKTextAlign.Left, font, outline);
        canvas.DrawText(Text, size / 4, size, SKTextAlign.Left, font, fill);
        return new Texture(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }
}
