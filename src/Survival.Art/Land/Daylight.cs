namespace Survival.Art;

/// <summary>The sky and the light through a whole day.</summary>
public static class Daylight
{
    private const float Dawn = 5.4f / 24;
    private const float DayLength = 15.4f / 24;

    // The sun's path leans, so that even at noon things have a lit and a shaded side.
    private const float PathLean = -1.15f;
    private const float LowestLight = 0.2f;

    private static readonly Color Lightning = new(0.88f, 0.9f, 1);

    private static readonly Look Day = new(
        new(0.46f, 0.42f, 0.29f),
        new(0.65f, 0.63f, 0.76f),
        new(0.62f, 0.48f, 0.38f),
        Color.Hex("#F4DDB8"),
        Color.Hex("#3F93D6")
    );
    private static readonly Look Golden = new(
        new(0.6f, 0.49f, 0.28f),
        new(0.65f, 0.59f, 0.74f),
        new(0.6f, 0.45f, 0.36f),
        Color.Hex("#F8D2A0"),
        Color.Hex("#4A88CE")
    );
    private static readonly Look Dusk = new(
        new(0.78f, 0.44f, 0.20f),
        new(0.56f, 0.46f, 0.64f),
        new(0.44f, 0.30f, 0.28f),
        Color.Hex("#F2A673"),
        Color.Hex("#4B4F94")
    );
    private static readonly Look Twilight = new(
        new(0, 0, 0),
        new(0.36f, 0.33f, 0.56f),
        new(0.26f, 0.2f, 0.3f),
        Color.Hex("#94688A"),
        Color.Hex("#252C66")
    );
    private static readonly Look Night = new(
        new(0.13f, 0.2f, 0.3f),
        new(0.23f, 0.3f, 0.52f),
        new(0.21f, 0.24f, 0.4f),
        Color.Hex("#2B3A63"),
        Color.Hex("#0B1230")
    );

    /// <summary>Sets the world's atmosphere for a time of day, from 0 at midnight to 1.</summary>
    /// <param name="lightning">How bright a flash of lightning is now, from 0 to 1.</param>
    public static void Apply(float dayFraction, float overcast = 0, float lightning = 0) =>
        Apply(Atmosphere.Current, dayFraction, overcast, lightning);

    public static void Apply(Atmosphere air, float dayFraction, float overcast = 0, float lightning = 0)
    {
        var sinceDawn = (dayFraction - Dawn + 1) % 1;
        var angle =
            MathF.PI * (sinceDawn < DayLength ? sinceDawn / DayLength : 1 + (sinceDawn - DayLength) / (1 - DayLength));
        var (up, east) = MathF.SinCos(angle);
        // It rises in the east (+x), stands in the south (-z) at noon and sets in the west, as the compass has them.
        // It climbs faster than a real one, so that a game, which starts at seven, starts in good light.
        var sun = Vector3.Normalize(new(east, up * 1.7f, up * PathLean + east * 0.2f));
        up = sun.Y;
        var look = up switch
        {
            > 0.3f => Golden.Towards(Day, Noise.Step(0.3f, 0.7f, up)),
            > 0.03f => Dusk.Towards(Golden, Noise.Step(0.06f, 0.3f, up)),
            > -0.1f => Twilight.Towards(Dusk, Noise.Step(-0.1f, 0.03f, up)),
            _ => Night.Towards(Twilight, Noise.Step(-0.4f, -0.1f, up)),
        };

        Color Dull(Color color, float brightness) =>
            color.Mix(
                new Color(0.94f, 0.97f, 1.05f).Shade((color.R + color.G + color.B) / 3 * brightness),
                overcast * 0.85f
            );
        var light = up > -0.1f ? sun : -sun;
        air.TowardsSun = sun;
        air.TowardsLight = Vector3.Normalize(light with { Y = MathF.Max(light.Y, LowestLight) });
        air.Sunlight = look.Sun.Shade(1 - overcast * 0.8f);
        air.SkyLight = Dull(look.Sky, 1);
        air.BounceLight = Dull(look.Bounce, 0.9f);
        air.Haze = Dull(look.Haze, 0.7f);
        air.Zenith = Dull(look.Zenith, 0.68f);
        air.HazeDistance = float.Lerp(680, 220, overcast);
        air.Stars = Noise.Step(-0.02f, -0.3f, up);
        air.Overcast = overcast;
        air.Clouds ??= Models.Mesh("FarClouds", FarClouds);
        Flash(air, lightning);
    }

    /// <summary>A flash lights the sky and everything under it, by day as well as by night.</summary>
    private static void Flash(Atmosphere air, float lightning)
    {
        if (lightning <= 0)
            return;
        air.SkyLight = air.SkyLight.Mix(Lightning, lightning * 0.6f);
        air.BounceLight = air.BounceLight.Mix(Lightning.Shade(0.7f), lightning * 0.4f);
        air.Haze = air.Haze.Mix(Lightning, lightning * 0.55f);
        air.Zenith = air.Zenith.Mix(Lightning.Shade(0.8f), lightning * 0.45f);
    }

    /// <summary>The light inside a sandstorm: the sun a smudge, the sky the colour of the sand, little seen far off.</summary>
    public static Atmosphere Sandstorm(Atmosphere clear)
    {
        var dust = Color.Hex("#D2A46C");
        return new Atmosphere
        {
            TowardsSun = clear.TowardsSun,
            TowardsLight = clear.TowardsLight,
            Sunlight = clear.Sunlight.Shade(0.5f),
            SkyLight = clear.SkyLight.Mix(dust, 0.45f),
            BounceLight = clear.BounceLight,
            Haze = dust,
            Zenith = Color.Hex("#9C7654"),
            HazeEnabled = clear.HazeEnabled,
            HazeDistance = 120,
            Overcast = 0.9f,
            Clouds = clear.Clouds,
        };
    }

    private static void FarClouds(MeshKit k)
    {
        foreach (var heading in k.Around(17))
        {
            var height = k.Dice.Range(0.07f, 0.36f);
            var cloud = heading
                .Turn(y: k.Dice.Spread(8))
                .At(0, height, 0.76f)
                .Turn(x: -height * 65)
                .Scale(0.014f + height * k.Dice.Range(0.05f, 0.11f));
            var puffs = k.Dice.Pick(3, 4, 5);
            for (var i = 0; i < puffs; i++)
            {
                var along = i - (puffs - 1) / 2f;
                var size = (1.25f - MathF.Abs(along) * 0.33f) * k.Dice.Range(0.8f, 1.2f);
                cloud
                    .At(along * 1.1f, 0, k.Dice.Spread(0.4f))
                    .Scale(size * 1.15f, size * size * 1.35f, size)
                    .Turn(y: k.Dice.Range(0, 50))
                    .Lathe(Color.White, 7, (0.8f, 0), (1, 0.25f), (0.72f, 0.78f), (0, 1.02f));
            }
        }
    }

    private readonly record struct Look(Color Sun, Color Sky, Color Bounce, Color Haze, Color Zenith)
    {
        public Look Towards(Look other, float share) =>
            new(
                Sun.Mix(other.Sun, share),
                Sky.Mix(other.Sky, share),
                Bounce.Mix(other.Bounce, share),
                Haze.Mix(other.Haze, share),
                Zenith.Mix(other.Zenith, share)
            );
    }
}
