/*
 * Builds the sky as meshes around the origin, which WorldPainter.DrawSky scales and moves to the
 * eye. It asks for the clouds first, then the dome, the stars and last the sun and moon. Dome, Lit
 * and SunAndMoon share one builder, so each clears it before adding anything, and they must not
 * run at the same time. The meshes they hand back are kept and written over by later calls. Dome
 * and lights are rebuilt at each call, clouds only when their light has changed, and the stars
 * once per instance.
 */
namespace Varkon.Desktop;

/// <summary>The dome, the sun, the moon and the stars, as meshes one unit from the eye.</summary>
internal sealed class Sky
{
    private const int Sides = 24;

    // The clouds ring the horizon: cut into slices around it, those behind the eye or beside the view are not sent.
    private const int CloudSlices = 12;
    private const int StarCount = 520;
    /// <summary>
    /// Heights of the dome's rings as the Y of a unit direction, from nadir to zenith. They must
    /// stay within -1 and 1 for the ring's radius to exist, and lie closest just above the horizon,
    /// where the colour changes fastest.
    /// </summary>
    private static ReadOnlySpan<float> Heights =>
        [-1, -0.3f, 0, 0.025f, 0.06f, 0.11f, 0.18f, 0.27f, 0.38f, 0.52f, 0.7f, 0.88f, 1];
    private static readonly Color LowSun = Color.Hex("#FFC879"),
        HighSun = Color.Hex("#FFFBE8");
    private static readonly Color Moon = Color.Hex("#EEF2FF"),
        MoonHalo = Color.Hex("#9DB6F0"),
        Crater = Color.Hex("#C3CDEA");
    private readonly MeshBuilder _builder = new();
    private readonly Mesh _dome = new();
    private readonly Mesh[] _clouds = [.. Enumerable.Range(0, CloudSlices).Select(_ => new Mesh())];
    private readonly Mesh _lights = new();
    /// <summary>
    /// Null until the first call of Lit, which therefore colours the clouds whatever the light.
    /// </summary>
    private CloudLight? _cloudLight;

    public Material DomeMaterial { get; } =
        new()
        {
            Lighting = LightModel.Unlit,
            TwoSided = true,
            Haze = 0,
        };
    public Material LightsMaterial { get; } =
        new()
        {
            Lighting = LightModel.Unlit,
            Blending = Blending.Translucent,
            TwoSided = true,
            Haze = 0,
        };
    public Material CloudMaterial { get; } = new() { Lighting = LightModel.Unlit, Haze = 0 };
    public Mesh Stars { get; } = ScatterStars();

    /// <summary>What the air adds towards the sun: most at sunrise and sunset.</summary>
    public static Vector3 SunGlow(Atmosphere air)
    {
        // Full with the sun on the horizon and gone once its height passes 1/3.5, about 0.29,
        // above or below. The second share starts at the horizon and is full from 0.125. At height
        // 0.1 they are 0.65 and 0.8.
        var low = Math.Clamp(1 - MathF.Abs(air.TowardsSun.Y) * 3.5f, 0, 1);
        var up = Math.Clamp(air.TowardsSun.Y * 8, 0, 1);
        return (new Vector3(0.26f, 0.15f, 0.0f) * low + new Vector3(0.05f, 0.05f, 0.04f) * up) * (1 - air.Overcast);
    }

    public Mesh Dome(Atmosphere air)
    {
        var glow = SunGlow(air);
        // A straight blend of sandy haze and blue would pass through grey.
        var middle = Color.Lerp(air.Haze, air.Zenith, 0.55f);
        middle = new Color(middle.R * 1.02f, middle.G * 1.09f, middle.B * 1.14f);
        _builder.Clear();
        foreach (var height in Heights)
        {
            // Rises steeply from 0 at the horizon, and all below it, to 0.99 at the zenith: height
            // 0.06 gives 0.24 and 0.18 gives 0.56. The middle colour is reached at about 0.15.
            var share = 1 - MathF.Exp(-MathF.Max(height, 0) * 4.6f);
            var color =
                share < 0.5f ? Color.Lerp(air.Haze, middle, share * 2) : Color.Lerp(middle, air.Zenith, share * 2 - 1);
            var radius = MathF.Sqrt(1 - height * height);
            // The last corner repeats the first, so a ring has 25 corners and closes without a
            // special case.
            for (var side = 0; side <= Sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
                var direction = new Vector3(sin * radius, height, cos * radius);
                // The fourth power keeps the glow near the sun: 60 degrees away only a sixteenth
                // is left, and from 90 degrees on there is none.
                var added = glow * MathF.Pow(MathF.Max(Vector3.Dot(direction, air.TowardsSun), 0), 4);
                var corner = _builder.Add(
                    new Vertex(direction, default, new Color(color.R + added.X, color.G + added.Y, color.B + added.Z))
                );
                // The first ring, corners 0 to 24, has nothing below it to join. Corner 26 makes a
                // quad with 25, 0 and 1. This counts on the builder having been cleared.
                if (side > 0 && corner > Sides)
                    _builder.Quad(corner, corner - 1, corner - Sides - 2, corner - Sides - 1);
            }
        }
        _builder.WriteTo(_dome);
        return _dome;
    }

    /// <summary>
    /// The atmosphere's clouds in its present light: pale on top, and the colour of the haze below and far away. They are
    /// coloured again only when the light has changed enough to see. They come in slices around the horizon, so that
    /// those out of view need not be sent.
    /// </summary>
    public ReadOnlySpan<Mesh> Lit(Mesh clouds, Atmosphere air, Matrix4x4 turn)
    {
        // The transpose of a rotation undoes it, which brings the light into the clouds' own
        // space, where their normals are. As the clouds drift, this direction turns too, and can
        // itself call for new colours.
        var towardsLight = Vector3.TransformNormal(air.TowardsLight, Matrix4x4.Transpose(turn));
        // Holds what the colouring below depends on; an input left out here would change without
        // the clouds following.
        var light = new CloudLight(
            clouds,
            clouds.Version,
            towardsLight,
            WorldShaders.Row(air.Haze),
            WorldShaders.Row(air.SkyLight),
            WorldShaders.Row(air.Sunlight),
            new Vector4(air.Stars, air.Overcast, 0, 0)
        );
        if (_cloudLight is { } last && last.IsCloseTo(light))
            return _clouds;
        // Stored only when the clouds are coloured anew, so that many small changes add up against
        // the same light instead of each passing as too small.
        _cloudLight = light;
        var shade = Color.Lerp(air.Haze, air.SkyLight, 0.4f * (1 - air.Stars));
        var bright = new Color(
            air.SkyLight.R * 0.85f + air.Sunlight.R,
            air.SkyLight.G * 0.85f + air.Sunlight.G,
            air.SkyLight.B * 0.85f + air.Sunlight.B
        );
        bright = Color.Lerp(bright, air.Haze, MathF.Max(air.Stars * 0.7f, air.Overcast * 0.6f));
        _builder.Clear();
        _builder.Append(clouds, Matrix4x4.Identity);
        foreach (ref var corner in _builder.Vertices)
        {
            // With the light overhead, a face looking up gets 1.3, held to 1, and one looking down
            // gets -0.2, held to 0.
            var lit = Math.Clamp(
                0.55f + Vector3.Dot(corner.Normal, towardsLight) * 0.35f + corner.Normal.Y * 0.4f,
                0,
                1
            );
            // Low clouds sink into the haze but keep at least 0.3 of their own colour; from height
            // 1/6 they keep all of it.
            corner.Color = Color.Lerp(
                air.Haze,
                Color.Lerp(shade, bright, lit),
                Math.Clamp(corner.Position.Y * 6, 0.3f, 1)
            );
        }
        _builder.SplitByHeading(_clouds);
        return _clouds;
    }

    public Mesh SunAndMoon(Atmosphere air)
    {
        _builder.Clear();
        var clear = 1 - air.Overcast;
        var sun = Color.Lerp(LowSun, HighSun, Math.Clamp(air.TowardsSun.Y * 4, 0, 1));
        // The sun fades in from height -1/12 and is full at the horizon, so it does not pop up as
        // it rises.
        var sunUp = Math.Clamp(air.TowardsSun.Y * 12 + 1, 0, 1) * clear;
        // Halo, glow and solid core lie at the same distance, so the order in which they are added
        // decides which covers which. Equal alphas at centre and rim give the core its sharp edge.
        Disc(air.TowardsSun, 0.24f, sun, 0.5f * sunUp, 0);
        Disc(air.TowardsSun, 0.085f, sun, sunUp, 0);
        Disc(air.TowardsSun, 0.04f, Color.Lerp(sun, Color.White, 0.6f), sunUp, sunUp);

        // The moon stands opposite the sun, so it is above the horizon only when the sun is below.
        var moon = -air.TowardsSun;
        var moonUp = Math.Clamp(moon.Y * 12, 0, 1) * air.Stars * clear;
        Disc(moon, 0.17f, MoonHalo, 0.3f * moonUp, 0);
        Disc(moon, 0.042f, Moon, moonUp, moonUp);
        foreach (
            var crater in (ReadOnlySpan<Vector3>)
                [new(0.014f, 0.012f, 0.011f), new(-0.016f, -0.004f, 0.008f), new(0.004f, -0.022f, 0.006f)]
        )
        {
            // A crater's X and Y shift it across the moon's face and its Z is its radius. The
            // farthest reaches about 0.029 from the centre, inside the moon's 0.042.
            var (right, up) = Across(moon);
            Disc(moon + right * crater.X + up * crater.Y, crater.Z, Crater, moonUp, moonUp);
        }
        _builder.WriteTo(_lights);
        return _lights;
    }

    private void Disc(Vector3 direction, float radius, Color color, float innerAlpha, float outerAlpha)
    {
        if (innerAlpha <= 0)
            return;
        var (right, up) = Across(direction);
        var center = _builder.Add(new Vertex(direction, default, new Color(color.R, color.G, color.B, innerAlpha)));
        for (var side = 0; side < Sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
            _builder.Add(
                new Vertex(
                    direction + (right * sin + up * cos) * radius,
                    default,
                    new Color(color.R, color.G, color.B, outerAlpha)
                )
            );
            // The next rim corner is mostly added only on the following turn; at the last side the
            // remainder leads back to the first.
            _builder.Triangle(center, center + 1 + side, center + 1 + (side + 1) % Sides);
        }
    }

    private static (Vector3 Right, Vector3 Up) Across(Vector3 direction)
    {
        // The axis leans a little from the vertical, since straight up crossed with itself has no
        // length and could not be normalised.
        var right = Vector3.Normalize(Vector3.Cross(direction, new Vector3(0.01f, 1, 0.013f)));
        return (right, Vector3.Cross(right, direction));
    }

    private static Mesh ScatterStars()
    {
        // A fixed seed gives the same sky for each instance. The pattern hangs on the order of the
        // draws below, and changing the count also changes the seed.
        var random = new Random(StarCount);
        var stars = new MeshBuilder();
        for (var i = 0; i < StarCount; i++)
        {
            // Even steps of height cover equal areas of a sphere, so the stars do not crowd at the
            // zenith.
            var height = 0.04f + random.NextSingle() * 0.95f;
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            var direction = new Vector3(sin, 0, cos) * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
            // Cubing makes most stars faint: a draw of 0.5 gives 0.125.
            var brightness = MathF.Pow(random.NextSingle(), 3);
            var (right, up) = Across(direction);
            var size = 0.0015f + brightness * 0.0016f;
            var color = new Color(
                0.85f + random.NextSingle() * 0.15f,
                0.92f,
                1,
                (0.4f + brightness * 0.6f) * MathF.Min(height * 4, 1)
            );
            stars.Face(
                [direction + up * size, direction + right * size, direction - up * size, direction - right * size],
                color
            );
        }
        return stars.ToMesh();
    }

    /// <summary>What the clouds were last coloured for.</summary>
    private readonly record struct CloudLight(
        Mesh Clouds,
        int Version,
        Vector3 TowardsLight,
        Vector4 Haze,
        Vector4 SkyLight,
        Vector4 Sunlight,
        Vector4 NightAndOvercast
    )
    {
        // Less than half a step of an 8-bit colour, and a light that has turned by about half a degree.
        private const float ColourStep = 0.5f / 255;
        private const float TurnStep = 0.008f;

        public bool IsCloseTo(in CloudLight other) =>
            Clouds == other.Clouds
            && Version == other.Version
            && Vector3.Distance(TowardsLight, other.TowardsLight) < TurnStep
            && Near(Haze, other.Haze)
            && Near(SkyLight, other.SkyLight)
            && Near(Sunlight, other.Sunlight)
            && Near(NightAndOvercast, other.NightAndOvercast);

        /// <summary>
        /// Each of the four components must be within the step; one that is not is enough to colour
        /// the clouds again.
        /// </summary>
        private static bool Near(Vector4 a, Vector4 b) => Vector4.LessThanAll(Vector4.Abs(a - b), new(ColourStep));
    }
}
