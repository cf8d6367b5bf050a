/*
 * Holds the shared base colours and derives tints from them. Shade multiplies the three colour
 * channels and keeps the alpha, while Mix blends towards a second colour. Both return a new colour
 * and leave the palette's entry alone, so calls can be chained, as the ground does when it mixes
 * rock with sand and then lays the result over its paint. Changing an entry therefore also shifts
 * the tints derived from it.
 */
namespace Survival.Art;

/// <summary>The colours that the whole world is painted from.</summary>
public static class Palette
{
    /// <summary>
    /// The lee slopes of the dunes take 0.3 of this and 0.7 of Rock, so a change here shows there
    /// too.
    /// </summary>
    public static readonly Color Sand = Color.Hex("#DDA662");
    public static readonly Color PaleSand = Color.Hex("#F2CB8A");
    /// <summary>
    /// RedRock is darker than this in all three channels and PaleRock is lighter in all three, so
    /// the family keeps its order of brightness.
    /// </summary>
    public static readonly Color Rock = Color.Hex("#B5704A");
    public static readonly Color RedRock = Color.Hex("#A5553A");
    public static readonly Color PaleRock = Color.Hex("#D29B6C");
    public static readonly Color Stone = Color.Hex("#9C948A");
    public static readonly Color Sandstone = Color.Hex("#D2B48A");
    public static readonly Color Plaster = Color.Hex("#EAD7B4");
    public static readonly Color Clay = Color.Hex("#BF6A42");
    public static readonly Color Brick = Color.Hex("#A8543A");
    public static readonly Color Soil = Color.Hex("#5C4030");
    /// <summary>
    /// Short of pure white, which leaves Shade some room to lighten it.
    /// </summary>
    public static readonly Color Salt = Color.Hex("#F4F1EA");
    public static readonly Color Coal = Color.Hex("#2C2A30");
    public static readonly Color Timber = Color.Hex("#B07D4B");
    public static readonly Color DarkTimber = Color.Hex("#6E4A2E");
    public static readonly Color CutTimber = Color.Hex("#DDB67C");
    public static readonly Color Driftwood = Color.Hex("#97826B");
    public static readonly Color Thatch = Color.Hex("#D2AE5C");
    public static readonly Color Rope = Color.Hex("#D9C08E");
    public static readonly Color Canvas = Color.Hex("#F1E3C2");
    public static readonly Color Leather = Color.Hex("#8A5634");
    public static readonly Color Bone = Color.Hex("#EEE4CC");
    public static readonly Color Rust = Color.Hex("#B4532F");
    /// <summary>
    /// DarkIron, this and Steel climb in brightness with blue as the strongest channel, which keeps
    /// the three cool beside Brass and Copper.
    /// </summary>
    public static readonly Color Iron = Color.Hex("#59606B");
    public static readonly Color DarkIron = Color.Hex("#3A3E48");
    public static readonly Color Steel = Color.Hex("#A9B1BA");
    public static readonly Color Brass = Color.Hex("#C9974A");
    public static readonly Color Copper = Color.Hex("#CC7440");
    public static readonly Color Gold = Color.Hex("#F2B632");
    public static readonly Color Leaf = Color.Hex("#5E9444");
    public static readonly Color DarkLeaf = Color.Hex("#3E7040");
    public static readonly Color DryLeaf = Color.Hex("#A9A04E");
    public static readonly Color Venom = Color.Hex("#B8D94A");
    public static readonly Color DeepVenom = Color.Hex("#7FA532");
    public static readonly Color Teal = Color.Hex("#2E8C8A");
    public static readonly Color Water = Color.Hex("#4FB4CF");
    public static readonly Color Glass = Color.Hex("#B5E0DC");
    public static readonly Color Red = Color.Hex("#C8402F");
    public static readonly Color Meat = Color.Hex("#A8453C");
    public static readonly Color Flame = Color.Hex("#FF9230");
    public static readonly Color FlameCore = Color.Hex("#FFE58A");
    /// <summary>
    /// The darkest entry, yet no channel is zero. Shade only multiplies, so a zero channel would
    /// stay zero at any brightness.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#2B1D14");

    /// <summary>The same colour, darker below 1 and lighter above.</summary>
    public static Color Shade(this Color color, float brightness) =>
        new(color.R * brightness, color.G * brightness, color.B * brightness, color.A);

    /// <summary>
    /// The share is held to 0 to 1, so callers may pass a sum that overshoots: 1.2 gives the other
    /// colour itself, and -0.1 leaves this one unchanged.
    /// </summary>
    public static Color Mix(this Color color, Color other, float share) =>
        Color.Lerp(color, other, Math.Clamp(share, 0, 1));
}
