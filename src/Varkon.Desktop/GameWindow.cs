using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Survival.Art;
using Color = Ostrel.Engine.Color;

namespace Varkon.Desktop;

/// <summary>This machine has no display, or no graphics driver that is new enough.</summary>
public sealed class NoWindowException()
    : Exception("Varkon needs a display with OpenGL 3.3, and could not open a window.");

/// <summary>The native window and its graphics context. A process can have only one.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconSize = 64;

    public GameWindow(string title, int width, int height, bool waitsForDisplay, bool fillsScreen)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new NoWindowException();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (waitsForDisplay ? ConfigFlags.VSyncHint : 0)
        );
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new NoWindowException();
        Raylib.SetWindowMinSize(800, 600);
        FitOnTheScreen(width, height, fillsScreen);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon();
    }

    /// <summary>
    /// A player's game starts filling the screen, as F11 does, and so does any window on a screen smaller than the
    /// window asked for: a window cut down to the screen's width kept another shape than the screen's, and stood in
    /// black bands, and a player's window of 1280 by 720 stood small in the middle of a larger screen.
    /// </summary>
    private static void FitOnTheScreen(int width, int height, bool fillsScreen)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0 || (!fillsScreen && width <= screenWidth && height <= screenHeight))
            return;
        // F11 gives back a window of the size asked for, cut down to the screen and in its middle, not one that hangs
        // off its sides.
        var (fitWidth, fitHeight) = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        Raylib.SetWindowSize(fitWidth, fitHeight);
        Raylib.SetWindowPosition((screenWidth - fitWidth) / 2, (screenHeight - fitHeight) / 2);
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>In real pixels, which a dense display has more of than its points.</summary>
    public int Width => Math.Max(1, Raylib.GetRenderWidth());
    public int Height => Math.Max(1, Raylib.GetRenderHeight());
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Show() => Raylib.SwapScreenBuffer();

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>The window library carries on after it has failed to open a window, and crashes; its warning is the last chance to leave.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* values)
    {
        // The codes say that there is no OpenGL at all, none of this version, or no fitting pixel format.
        string[] failures =
        [
            "GLFW: Failed to initialize",
            "GLFW: Error: 65542",
            "GLFW: Error: 65543",
            "GLFW: Error: 65545",
        ];
        if (Raylib.IsWindowReady() || !failures.Any(Logging.GetLogMessage((nint)format, (nint)values).StartsWith))
            return;
        Console.Error.WriteLine(new NoWindowException().Message);
        Environment.Exit(1);
    }

    /// <summary>A striped balloon over its raft.</summary>
    private static void SetIcon()
    {
        var icon = Pictures.Paint(
            IconSize,
            IconSize,
            (u, v) =>
            {
                var halfWidth =
                    v < 0.5f
                        ? MathF.Sqrt(MathF.Max(0.125f - (v - 0.36f) * (v - 0.36f), 0))
                        : 0.325f - (v - 0.5f) * 0.95f;
                var across = MathF.Abs(u - 0.5f);
                return v < 0.74f && across < halfWidth
                        ? (across / halfWidth is > 0.25f and < 0.7f ? Palette.Canvas : Palette.Red)
                    : v is >= 0.74f and < 0.86f && across < 0.04f ? Palette.Flame
                    : v is >= 0.86f and < 0.98f && across < 0.3f ? Palette.Timber
                    : Color.Clear;
            }
        );
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = IconSize,
                    Height = IconSize,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }
}
