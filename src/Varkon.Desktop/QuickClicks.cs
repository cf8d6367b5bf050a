using System.Runtime.InteropServices;

namespace Varkon.Desktop;

/// <summary>
/// The window library reports only whether a mouse button is down now, so a click that begins and ends between two
/// frames would be lost. On X11 this looks through the waiting events for such clicks, and leaves them where they are.
/// </summary>
internal static unsafe partial class QuickClicks
{
    private const int ButtonPress = 4;
    private const int ButtonOffset = 84;
    private const int EventSize = 192;
    private const int Left = 1,
        Right = 3;

    /// <summary>The buttons pressed since the last poll. Call it just before the next one.</summary>
    public static (bool Left, bool Right) Waiting()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || glXGetCurrentDisplay() is not (not 0 and var display)
        )
            return default;
        var unused = stackalloc byte[EventSize];
        var pressed = 0;
        XCheckIfEvent(display, unused, &NotePress, &pressed);
        return ((pressed & 1 << Left) != 0, (pressed & 1 << Right) != 0);
    }

    [UnmanagedCallersOnly]
    private static int NotePress(nint display, byte* waiting, int* pressed)
    {
        if (*(int*)waiting == ButtonPress)
            *pressed |= 1 << *(int*)(waiting + ButtonOffset);
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        byte* taken,
        delegate* unmanaged<nint, byte*, int*, int> test,
        int* state
    );
}
