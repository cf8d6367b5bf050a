namespace Ostrel.Engine.Rendering;

/// <summary>The sky, the haze and the light that falls on everything. It starts as a clear day.</summary>
public sealed class Atmosphere
{
    /// <summary>The world's own; a camera may carry another.</summary>
    public static Atmosphere Current => RenderWorld.Current.Atmosphere;

    /// <summary>The light from above and from below, which reaches into shadows too.</summary>
    public Color SkyLight { get; set; } = new(0.60f, 0.62f, 0.76f);
    public Color BounceLight { get; set; } = new(0.62f, 0.48f, 0.38f);

    /// <summary>The light that casts shadows, unless a directional <see cref="Light"/> takes over.</summary>
    public Color Sunlight { get; set; } = new(0.50f, 0.42f, 0.28f);

    /// <summary>Points at where <see cref="Sunlight"/> comes from: the sun by day, the moon by night.</summary>
    public Vector3 TowardsLight { get; set; } = Vector3.Normalize(new(-0.55f, 0.66f, -0.5f));

    /// <summary>Points at the sun's disc. The moon stands opposite.</summary>
    public Vector3 TowardsSun { get; set; } = Vector3.Normalize(new(-0.55f, 0.66f, -0.5f));

    /// <summary>The colour of the horizon, into which far things fade.</summary>
    public Color Haze { get; set; } = Color.Hex("#F4DDB8");
    public Color Zenith { get; set; } = Color.Hex("#3F93D6");
    public bool HazeEnabled { get; set; } = true;

    /// <summary>The distance at which about two thirds of a thing's colour is haze.</summary>
    public float HazeDistance { get; set; } = 520;

    /// <summary>How bright the stars and the moon are: 0 to 1.</summary>
    public float Stars { get; set; }

    /// <summary>How far cloud hides the sun, the moon and the stars: 0 to 1.</summary>
    public float Overcast { get; set; }

    /// <summary>Far clouds, modelled within one unit of the eye. They wheel slowly around it, behind everything else.</summary>
    public Mesh? Clouds { get; set; }
}
