/*
 * Lays out and runs a single window of its own. Show wraps the message first, because the window's
 * height depends on the number of lines, then opens the window and loops until the player
 * dismisses it. Paint draws the whole picture with Skia into a bitmap, and Upload turns that into
 * a texture which the loop draws each frame. The picture is redone only when the pointer enters or
 * leaves the button. Show and Paint use the same margins and line height, so a change to the
 * layout in one must be matched in the other.
 */
using Ostrel.Engine.Interface;
using Raylib_cs;
using SkiaSharp;

namespace Varkon.Desktop;

/// <summary>
/// A small window that says why the game cannot start, for a player who started it from the desktop and sees no
/// terminal. It waits for Quit, Enter, Esc or the window's close.
/// </summary>
internal static unsafe class RefusalWindow
{
    private const int Width = 640,
        Margin = 32,
        ButtonWidth = 160,
        ButtonHeight = 48,
        Radius = 12;
    private const int FramesPerSecond = 30;
    private const float TitleSize = 24,
        BodySize = 16;

    private static readonly SKColor Ink = SKColor.Parse("#2B1D14"),
        Panel = SKColor.Parse("#3D2B1E"),
        Text = SKColor.Parse("#FFF4DE"),
        Gold = SKColor.Parse("#F2B632");

    /// <summary>Shows the message until the player dismisses it; false where there is no display to show it on.</summary>
    public static bool Show(string title, string message, string quit)
    {
        // On Linux an unset or empty DISPLAY ends the attempt before any window call is made.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        using var body = Typeface.Of(false).CreateFont(BodySize);
        var lines = Wrap(message, body, Width - 2 * Margin);
        // The 40 is the title's band and the 24 the gap above the button. Without text this comes
        // to 32 + 40 + 24 + 48 + 32 = 176, and each line adds BodySize times the line height.
        // Paint starts the body below the same 40.
        int height = Margin + 40 + (int)(lines.Count * BodySize * Typeface.LineHeight) + 24 + ButtonHeight + Margin;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags act on the window that is created next, so this has to precede InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, height, title);
        // Nothing was opened here, so this leaves before the try whose finally closes the window.
        if (!Raylib.IsWindowReady())
            return false;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            // Where the display does not pace the frames, a still picture needs no more than this.
            Raylib.SetTargetFPS(FramesPerSecond);
            // Spans 240 to 400 across the 640 wide window. The same rectangle serves the hit test
            // and the drawing, so the two can't drift apart.
            var button = new SKRectI(
                (Width - ButtonWidth) / 2,
                height - Margin - ButtonHeight,
                (Width + ButtonWidth) / 2,
                height - Margin
            );
            Texture2D? shown = null;
            // Null equals neither true nor false, so the first pass through the loop always
            // paints, and shown has a value by the time it is drawn.
            bool? hovered = null;
            while (!Raylib.WindowShouldClose())
            {
                var mouse = Raylib.GetMousePosition();
                bool over = button.Contains((int)mouse.X, (int)mouse.Y);
                if (over && Raylib.IsMouseButtonReleased(MouseButton.Left))
                    break;
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape))
                    break;
                if (hovered != over)
                {
                    // The old texture is given back before its replacement is made, so at most one
                    // is held.
                    if (shown is { } old)
                        Raylib.UnloadTexture(old);
                    shown = Upload(Paint(title, quit, lines, height, button, over));
                    hovered = over;
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0x2B, 0x1D, 0x14, 0xFF));
                Raylib.DrawTexture(shown!.Value, 0, 0, Raylib_cs.Color.White);
                Raylib.EndDrawing();
            }
            // Still null when the loop ended before its first painting. The texture must go before
            // CloseWindow takes the graphics context with it.
            if (shown is { } last)
                Raylib.UnloadTexture(last);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return true;
    }

    /// <summary>
    /// Breaks greedily at spaces. Each '\n' starts a new line and an empty paragraph stays as a
    /// blank one, while runs of spaces shrink to one.
    /// </summary>
    private static List<string> Wrap(string message, SKFont font, float width)
    {
        List<string> lines = [];
        foreach (var paragraph in message.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                // The length test keeps a word that is too wide by itself from leaving an empty
                // line before it; the loop below cuts that word instead.
                if (line.Length > 0 && font.MeasureText(longer) > width)
                {
                    lines.Add(line);
                    longer = word;
                }
                // A path longer than the line is cut where it must be, not left to run off the window.
                while (font.MeasureText(longer) > width && longer.Length > 1)
                {
                    // Takes the longest prefix that fits, but at least one character, so each pass
                    // shortens the rest and the loop ends even when a single character is too
                    // wide. The last piece becomes the current line, and the next word may join
                    // it.
                    var fits = longer.Length - 1;
                    while (fits > 1 && font.MeasureText(longer[..fits]) > width)
                        fits--;
                    lines.Add(longer[..fits]);
                    longer = longer[fits..];
                }
                line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>
    /// The caller owns the bitmap returned; Show hands it straight to Upload, which disposes it.
    /// </summary>
    private static SKBitmap Paint(
        string title,
        string quit,
        List<string> lines,
        int height,
        SKRectI button,
        bool hovered
    )
    {
        // The pixel layout must match the format that Upload declares, four bytes in the order
        // red, green, blue, alpha.
        var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ink);
        using var fill = new SKPaint { IsAntialias = true, Color = Panel };
        canvas.DrawRoundRect(new SKRect(8, 8, Width - 8, height - 8), Radius, Radius, fill);
        using var titleFont = Typeface.Of(true).CreateFont(TitleSize);
        using var bodyFont = Typeface.Of(false).CreateFont(BodySize);
        using var ink = new SKPaint { IsAntialias = true, Color = Text };
        canvas.DrawText(title, Margin, Margin + TitleSize, SKTextAlign.Left, titleFont, ink);
        // DrawText takes a baseline, not a top edge, hence the added font size: the first line
        // sits at 32 + 40 + 16 = 88.
        float y = Margin + 40 + BodySize;
        foreach (var line in lines)
        {
            canvas.DrawText(line, Margin, y, SKTextAlign.Left, bodyFont, ink);
            y += BodySize * Typeface.LineHeight;
        }
        fill.Color = hovered ? new SKColor(0xFF, 0xC8, 0x4A) : Gold;
        canvas.DrawRoundRect(new SKRect(button.Left, button.Top, button.Right, button.Bottom), Radius, Radius, fill);
        // The paint that drew the light text now turns dark for the label on the gold button.
        ink.Color = Ink;
        using var buttonFont = Typeface.Of(true).CreateFont(BodySize + 2);
        // Moving the baseline half a capital's height below the middle centres the capitals
        // vertically.
        canvas.DrawText(
            quit,
            button.MidX,
            button.MidY + (BodySize + 2) * Typeface.CapHeight / 2,
            SKTextAlign.Center,
            buttonFont,
            ink
        );
        return bitmap;
    }

    /// <summary>
    /// Takes ownership of the bitmap. The image only borrows its pixels, so the bitmap has to live
    /// until the texture is loaded, and the image itself must not be unloaded.
    /// </summary>
    private static Texture2D Upload(SKBitmap bitmap)
    {
        using (bitmap)
        {
            var image = new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
