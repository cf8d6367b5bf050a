/*
 * Paints pairs of label and draw action into a grid and saves each page as a numbered PNG in the
 * given folder. Write lends each draw action the sheet's canvas, already moved and clipped to its
 * cell, and undoes both with Restore afterwards. The Draw extension lets such an action paint an
 * engine Texture at its cell's origin.
 */
using Ostrel.Engine.Interface;
using Ostrel.Engine.Rendering;
using SkiaSharp;

namespace Varkon.Tools;

/// <summary>Lays labelled pictures out in a grid, on as many numbered sheets as they need.</summary>
internal static class ContactSheets
{
    private const int LabelHeight = 22;

    public static void Write(
        string folder,
        string title,
        int columns,
        int rows,
        SKSizeI cell,
        IEnumerable<(string Label, Action<SKCanvas> Draw)> pictures
    )
    {
        using var font = Typeface.Of(bold: false).CreateFont(13);
        using var ink = new SKPaint { Color = SKColor.Parse("#FFF4DE"), IsAntialias = true };
        foreach (var (index, page) in pictures.Chunk(columns * rows).Index())
        {
            // Rounds up, so a last page is only as tall as it needs: 30 pictures at 7 by 4 give a
            // page of 28 and one of 2, and (2 + 6) / 7 is 1 row.
            var usedRows = (page.Length + columns - 1) / columns;
            using var surface = SKSurface.Create(
                new SKImageInfo(columns * cell.Width, usedRows * (cell.Height + LabelHeight))
            );
            surface.Canvas.Clear(SKColor.Parse("#3D2B1E"));
            foreach (var (i, picture) in page.Index())
            {
                surface.Canvas.Save();
                surface.Canvas.Translate(i % columns * cell.Width, i / columns * (cell.Height + LabelHeight));
                surface.Canvas.ClipRect(SKRect.Create(cell.Width - 2, cell.Height + LabelHeight));
                // A label drawn after the picture would pick up any scale the draw action sets,
                // which lasts until Restore.
                surface.Canvas.DrawText(picture.Label, 4, cell.Height + 16, SKTextAlign.Left, font, ink);
                picture.Draw(surface.Canvas);
                surface.Canvas.Restore();
            }
            var path = Path.Combine(folder, $"{title}-{index + 1}.png");
            using var image = surface.Snapshot();
            using var png = image.Encode();
            File.WriteAllBytes(path, png.ToArray());
            Console.WriteLine(path);
        }
    }

    public static void Draw(this SKCanvas canvas, Texture picture)
    {
        using var image = picture.ToImage();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }
}
