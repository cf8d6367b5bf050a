namespace Survival.Core.Legacy;

/// <summary>Conversions between colours, hexadecimal texts and hue, saturation and value.</summary>
public static class ColorUtils
{
    private static readonly RunLocal<float> LastHue = new();

    public static string GetHex(Color color) =>
        $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";

    /// <summary>White for a text that is too short to be a colour.</summary>
    public static Color FromHex(string color) =>
        color.Replace("#", "") is { Length: >= 6 } digits ? Color.Hex("#" + digits[..6]) : Color.White;

    /// <summary>A bright colour whose hue is well away from the last one's.</summary>
    public static Color GetRandomColor() =>
        HsvToRgb(LastHue.Value = (LastHue.Value + Rng.Range(0.2f, 0.8f)) % 1, Rng.Range(0.8f, 1), 1);

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static Vector3 RGBToHSV(Color color)
    {
        var (offset, value, first, second) =
            color.G < color.B && color.R < color.B ? (4, color.B, color.R, color.G)
            : color.R < color.G ? (2, color.G, color.B, color.R)
            : (0, color.R, color.G, color.B);
        var delta = value - MathF.Min(first, second);
        return delta == 0
            ? new(0, 0, value)
            : new((((first - second) / delta + offset) / 6 + 1) % 1, delta / value, value);
    }

    public static Color HsvToRgb(float h, float s, float v)
    {
        return new(Channel(5), Channel(3), Channel(1), 1);

        float Channel(int shift) =>
            (shift + h * 6) % 6 is var sector ? v - v * s * Math.Clamp(MathF.Min(sector, 4 - sector), 0, 1) : 0;
    }

    public static Color GetLightReverseColor(Color color) =>
        RGBToHSV(color) is var hsv ? HsvToRgb(hsv.X, hsv.Y, hsv.Z > 0.5f ? hsv.Z - 0.5f : hsv.Z + 0.5f) : color;
}
