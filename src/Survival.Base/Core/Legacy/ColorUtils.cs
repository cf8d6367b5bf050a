using System.Globalization;

namespace Survival.Core.Legacy;

/// <summary>A colour of four byte channels, as pictures keep their pixels.</summary>
public readonly struct Color32(byte r, byte g, byte b, byte a)
{
    public readonly byte R = r,
        G = g,
        B = b,
        A = a;
}

/// <summary>
/// Pixel buffers, hexadecimal colour texts and conversions between colours and hue, saturation and value; a component that
/// serves only through its static operations.
/// </summary>
public sealed class ColorUtils : Component
{
    // One process plays many runs one after another: the hue is kept for the run, so a new run starts at 0 as the
    // game does at launch.
    private static readonly RunLocal<float> LastHue = new();

    /// <summary>The hue of the last random colour.</summary>
    public static float lastH
    {
        get => LastHue.Value;
        private set => LastHue.Value = value;
    }

    public static void clearPixels(Color32[] pixels) => SetPixels(pixels, new(0, 0, 0, 0));

    public static void SetWhitePixels(Color32[] pixels) => SetPixels(pixels, new(255, 255, 255, 255));

    public static void SetPixels(Color32[] pixels, Color32 color) => Array.Fill(pixels, color);

    public static bool Equals(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>"#RRGGBB"; the alpha is left out.</summary>
    public static string GetHex(Color32 color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}";

    /// <summary>Opaque; white for a text too short to be a colour.</summary>
    public static Color32 FromHex(string color)
    {
        var digits = color.Replace("#", "");
        return digits.Length < 4
            ? new(255, 255, 255, 255)
            : new(Pair(digits, 0), Pair(digits, 2), Pair(digits, 4), 255);
    }

    public static Color32 GetRandom() =>
        new((byte)Rng.Range(0, 255), (byte)Rng.Range(0, 255), (byte)Rng.Range(0, 255), 255);

    /// <summary>A bright colour whose hue is well away from the last one's.</summary>
    public static Color32 getRandomColor()
    {
        lastH = (lastH + Rng.Range(0.2f, 0.8f)) % 1;
        return hsvToRgb(lastH, Rng.Range(0.8f, 1f), 1);
    }

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        var (r, g, b) = (rgbColor.R, rgbColor.G, rgbColor.B);
        if (g < b && r < b)
            RGBToHSVHelper(4, b, r, g, out H, out S, out V);
        else if (r < g)
            RGBToHSVHelper(2, g, b, r, out H, out S, out V);
        else
            RGBToHSVHelper(0, r, g, b, out H, out S, out V);
    }

    public static Vector3 RGBToHSV(Color rgbColor)
    {
        RGBToHSV(rgbColor, out var h, out var s, out var v);
        return new(h, s, v);
    }

    /// <summary>The step for one dominant channel, the other two in the order that makes the hue turn the right way.</summary>
    public static void RGBToHSVHelper(
        float offset,
        float dominantcolor,
        float colorone,
        float colortwo,
        out float H,
        out float S,
        out float V
    )
    {
        V = dominantcolor;
        if (V == 0)
        {
            (H, S) = (0, 0);
            return;
        }
        var delta = V - MathF.Min(colorone, colortwo);
        S = delta == 0 ? 0 : delta / V;
        var turn = delta == 0 ? colorone - colortwo : (colorone - colortwo) / delta;
        H = (turn + offset) / 6;
        if (H < 0)
            H += 1;
    }

    public static Color32 hsvToRgb(float h, float s, float v)
    {
        var h6 = h * 6;
        var sector = (int)h6;
        var f = h6 - sector;
        var (p, q, t) = (v * (1 - s), v * (1 - f * s), v * (1 - (1 - f) * s));
        var (r, g, b) = sector switch
        {
            0 or 6 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            5 => (v, p, q),
            _ => (0f, 0f, 0f),
        };
        return new((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), 255);
    }

    /// <summary>The same hue half the brightness scale away.</summary>
    public static Color32 getLightReverseColor(Color color)
    {
        RGBToHSV(color, out var h, out var s, out var v);
        v += 0.5f;
        if (v > 1)
            v -= 1;
        return hsvToRgb(h, s, v);
    }

    private static byte Pair(string digits, int at) =>
        byte.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
