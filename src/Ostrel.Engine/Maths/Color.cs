/*
 * Colour arithmetic works channel by channel without clamping, so sums and brightening can leave
 * the 0 to 1 range; only the blend factor of Lerp is limited.
 */
namespace Ostrel.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        // "#FF000080" gives four bytes, so red with an alpha of 128/255, about 0.5. Text that is
        // not pairs of hex digits throws a FormatException.
        byte[] bytes = Convert.FromHexString(text.AsSpan().TrimStart('#'));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes.Length > 3 ? bytes[3] / 255f : 1);
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens, keeping the alpha.</summary>
    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>
    /// Alpha takes the larger of the two rather than the sum: 0.5 and 0.25 give 0.5.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, MathF.Max(a.A, b.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
