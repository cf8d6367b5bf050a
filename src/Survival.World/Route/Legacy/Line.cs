namespace Survival.Route;

/// <summary>A straight line between two points of the screen.</summary>
public sealed class ScreenLine(Color color) : Image(color)
{
    public void Draw(Vector2 from, Vector2 to)
    {
        var way = to - from;
        (Width, Angle) = (
            way.Length() / (Canvas?.PixelsPerUnit ?? 1),
            float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))
        );
        ScreenPosition = (from + to) / 2;
    }
}
