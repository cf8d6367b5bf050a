namespace Ostrel.Engine.Interface;

/// <summary>Rectangle arithmetic shared by layout, painting and hit testing.</summary>
internal static class Geometry
{
    /// <summary>What rounding may add to a sum of lengths.</summary>
    public const float Tolerance = 0.01f;

    public static Rect Between(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, MathF.Max(0, max.X - min.X), MathF.Max(0, max.Y - min.Y));

    public static Rect Common(Rect a, Rect b) => Between(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    public static Rect Around(Rect rect, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var half =
            (
                Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Width
                + Vector2.Abs(new(matrix.M21, matrix.M22)) * rect.Height
            ) / 2;
        return Between(centre - half, centre + half);
    }
}
