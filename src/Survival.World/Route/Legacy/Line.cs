namespace Survival.Route;

/// <summary>A straight line between two points of the screen.</summary>
public sealed class Line(Color color) : Image(color)
{
    public void Draw(float x1, float y1, float x2, float y2)
    {
        Log.Info("-------------------------------");
        // The HUD's scale on both axes: ours scales them alike, by the canvas's pixels per unit.
        var scale = Canvas?.PixelsPerUnit ?? 1;
        float dx = x1 - x2,
            dy = y1 - y2,
            length = MathF.Sqrt(dx * dx + dy * dy);
        Width = MathF.Sqrt(MathF.Pow(MathF.Abs(dx) / scale, 2) + MathF.Pow(MathF.Abs(dy) / scale, 2));
        ScreenPosition = new((x1 + x2) / 2, (y1 + y2) / 2);
        // Two equal points have no direction: the angle of 0 / 0 would turn the line to nothing it could be drawn at.
        if (length > 0)
            Angle = float.RadiansToDegrees(MathF.Acos(dx / length));
    }
}
