/*
 * Holds width and height as one pair, which starts at 1280 by 720 and which Resize replaces whole.
 */
namespace Ostrel.Engine.Platform;

/// <summary>The size of the window, in pixels.</summary>
public static class Screen
{
    private static readonly RunLocal<(int Width, int Height)> Pixels = new(() => (1280, 720));

    public static int Width => Pixels.Value.Width;
    public static int Height => Pixels.Value.Height;

    public static void Resize(int width, int height) => Pixels.Value = (width, height);
}
