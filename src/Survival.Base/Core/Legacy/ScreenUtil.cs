using System.Drawing;

namespace Survival.Core.Legacy;

/// <summary>The corner and the extent of a camera's picture in the world, taken once by <see cref="Init"/>.</summary>
public static class ScreenUtil
{
    private static readonly RunLocal<(RectangleF Screen, bool IsInit)> State = new();

    public static RectangleF Screen => State.Value.Screen;
    public static float X => Screen.X;
    public static float Y => Screen.Y;
    public static float Width => Screen.Width;
    public static float Height => Screen.Height;
    public static bool IsInit => State.Value.IsInit;

    public static void Init(Camera camera)
    {
        var corner = camera.ScreenToWorldPoint(Vector3.UnitZ);
        var extent = Vector3.Abs(camera.ScreenToWorldPoint(corner with { Z = 0 }));
        State.Value = (new(corner.X, corner.Y, extent.X, extent.Y), true);
    }
}

/// <summary>Measures widgets on the screen.</summary>
public static class ScreenUtils
{
    public static Vector2 GetPixelSize(Widget widget) => widget.ScreenRect.Size;
}
