namespace Survival.Core.Legacy;

/// <summary>The corner and the extent of a camera's picture in the world.</summary>
public sealed class ScreenUtil
{
    public ScreenUtil(Camera camera)
    {
        var corner = camera.ScreenToWorldPoint(Vector3.UnitZ);
        var extent = Vector3.Abs(camera.ScreenToWorldPoint(corner with { Z = 0 }));
        (X, Y, Width, Height) = (corner.X, corner.Y, extent.X, extent.Y);
    }

    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }
}

/// <summary>Measures widgets on the screen.</summary>
public static class ScreenUtils
{
    public static Vector2 GetPixelSize(Widget widget) => widget.ScreenRect.Size;
}
