using static Survival.Art.Noise;

namespace Survival.Art;

/// <summary>The shapes and masks that land plans are composed of.</summary>
internal static class Landforms
{
    /// <summary>Winding ridges from 0 to 1, gentle on the windward side and steep on the lee.</summary>
    public static float Dunes(Vector2 p, float spacing, int seed = 0)
    {
        const float Crest = 0.68f;
        var q = p / spacing;
        var phase =
            q.X * 0.92f
            + q.Y * 0.38f
            + Smooth(q.X * 0.6f, q.Y * 0.8f, seed) * 1.5f
            + Smooth(q.X * 1.9f, q.Y * 2.1f, seed + 1) * 0.25f;
        var t = phase - MathF.Floor(phase);
        var (windward, lee) = (t / Crest, (1 - t) / (1 - Crest));
        // A knife edge would show the grid's teeth, so the crest is rounded over a few metres.
        var rounding = MathF.Min(22 / spacing, 0.9f);
        var blend = MathF.Max(rounding - MathF.Abs(windward - lee), 0) / rounding;
        var rise = MathF.Min(windward, lee) - blend * blend * rounding / 4;
        return rise * rise * (2 - rise) * (0.3f + 0.7f * Smooth(q.X * 0.8f + 9, q.Y * 0.9f, seed + 2));
    }

    /// <summary>Low dunes inside a radius that swell into a sea of great ones, which hides the edge of the place.</summary>
    public static float Desert(Vector2 p, float radius, float inner, int seed)
    {
        var outside = Step(radius * 0.85f, radius + 70, p.Length());
        return Dunes(p, 46, seed) * inner + (outside > 0 ? outside * (3 + Dunes(p, 130, seed + 5) * 22) : 0);
    }

    /// <summary>0 inside a rectangle, rising to 1 over the margin around it.</summary>
    public static float Outside(Vector2 p, Vector2 min, Vector2 max, float margin) =>
        Step(0, margin, Vector2.Distance(p, Vector2.Clamp(p, min, max)));

    /// <summary>1 at a point, fading to 0 at the radius.</summary>
    public static float Near(Vector2 p, float x, float z, float radius) =>
        Step(radius, radius * 0.45f, Vector2.Distance(p, new(x, z)));

    /// <summary>Ragged patches from 0 to 1, about the given size across.</summary>
    public static float Patches(Vector2 p, float size, int seed = 0) =>
        Smooth(p.X / size, p.Y / size, seed) * 0.7f + Smooth(p.X * 3.1f / size, p.Y * 3.1f / size, seed + 1) * 0.3f;

    public static float DistanceToPath(Vector2 p, Vector2[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var leg = path[i] - path[i - 1];
            var along = Math.Clamp(Vector2.Dot(p - path[i - 1], leg) / leg.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, path[i - 1] + leg * along));
        }
        return nearest;
    }

    public static Color SandAt(Vector2 p) =>
        Palette.Sand.Mix(Palette.PaleSand, Step(0.2f, 0.9f, Patches(p, 34, 3)) * 0.85f);

    /// <summary>The same colour on ground too hard or too damp for ripples.</summary>
    public static Color Firm(this Color color, float ripples = 0) => new(color.R, color.G, color.B, ripples);

    /// <summary>Rock towers all around, far enough to be no more than a skyline.</summary>
    public static IEnumerable<Feature> Skyline(float distance, int count, int seed)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos((i + dice.Spread(0.42f)) * MathF.Tau / count);
            var far = dice.Range(0, 1);
            var model = dice.Pick(
                "Nature/Mesa",
                "Nature/Plateau",
                "Nature/Plateau",
                "Nature/Mesa",
                "Nature/Spire",
                "Nature/Cliff"
            );
            yield return new Feature(
                model,
                new Vector2(sin, cos) * (distance + far * 380),
                dice.Range(0, 360),
                dice.Range(1.6f, 2.3f) + far * 1.8f,
                -4
            );
        }
    }

    /// <summary>Cliff pieces shoulder to shoulder along a line, standing at the height of the gorge's floor.</summary>
    public static IEnumerable<Feature> Wall(Vector2 from, Vector2 to, float size, Func<Vector2, float> height)
    {
        var dice = new Dice((int)(from.X * 7 + from.Y));
        var count = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / (24 * size)));
        var yaw = -float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        for (var i = 0; i < count; i++)
        {
            var at = Vector2.Lerp(from, to, (i + 0.5f) / count);
            yield return new Feature(
                "Nature/Cliff",
                at,
                yaw + dice.Spread(6) + dice.Pick(0, 180),
                size * dice.Range(0.95f, 1.15f),
                -height(at)
            );
        }
    }

    /// <summary>Copies of a model at random within a ring.</summary>
    public static IEnumerable<Feature> Strew(
        string model,
        int count,
        Vector2 center,
        float inner,
        float outer,
        float size = 1
    )
    {
        var dice = new Dice(model + count + center.X);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos((i + dice.Spread(0.5f)) * MathF.Tau / count);
            yield return new Feature(
                model,
                center + new Vector2(sin, cos) * dice.Range(inner, outer),
                dice.Range(0, 360),
                size * dice.Range(0.7f, 1.3f),
                -0.15f * size
            );
        }
    }
}
