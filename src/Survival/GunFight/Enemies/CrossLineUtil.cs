namespace Survival.GunFight;

/// <summary>The line A·x + B·y + C = 0.</summary>
public struct LineCoefficients
{
    public float A;
    public float B;
    public float C;

    public LineCoefficients(Vector2 p1, Vector2 p2)
        : this(p1.Y - p2.Y, p2.X - p1.X, p1.X * p2.Y - p1.Y * p2.X) { }

    public LineCoefficients(float a, float b, float c) => (A, B, C) = (a, b, c);
}

/// <summary>Points and lines on the ground plan.</summary>
public static class CrossLineUtil
{
    /// <summary>The foot of the perpendicular from a point to the line through two others.</summary>
    public static Vector2 GetNormalCrossFromPointToLine(Vector2 p, Vector2 p1, Vector2 p2)
    {
        var line = new LineCoefficients(p1, p2);
        var (a, b, c) = (line.A, line.B, line.C);
        return new Vector2(b * (b * p.X - a * p.Y) - a * c, a * (a * p.Y - b * p.X) - b * c) / (a * a + b * b);
    }

    public static float GetDistanceToLine(LineCoefficients line, Vector2 p) =>
        MathF.Abs(line.A * p.X + line.B * p.Y + line.C) / MathF.Sqrt(line.A * line.A + line.B * line.B);
}
