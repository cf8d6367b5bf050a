namespace Survival.Art;

/// <summary>A patch of a location that scatter keeps off; a level one is also made flat.</summary>
public readonly record struct Clearing(Vector2 At, float Radius, bool Level);

/// <summary>Small things strewn over the ground.</summary>
/// <param name="Density">How many grow on 1,000 square metres, where the mask allows all of them.</param>
/// <param name="Mask">The share, 0 to 1, that grows at a place.</param>
internal sealed record Scatter(string Model, float Density, Func<Vector2, float>? Mask = null, float Size = 1)
{
    /// <summary>Whether it stands in a walker's way, as a shrub or a head of coral does, rather than lying underfoot.</summary>
    public bool Stands => Model is "Nature/DryShrub" or "Nature/GreenShrub" or "Nature/BarrelCactus" or "Nature/Coral";
}

/// <summary>One big piece of scenery. It stands on the ground, raised or sunk by the lift.</summary>
internal sealed record Feature(string Model, Vector2 At, float Yaw = 0, float Size = 1, float Lift = 0);

/// <summary>The recipe for the land of one location, centred on the origin.</summary>
internal sealed class LandPlan
{
    /// <summary>How far from the centre, along x and z, the ground can be stood on.</summary>
    public required float Reach { get; init; }
    public required Func<Vector2, float> Height { get; init; }

    /// <summary>The colour of level ground; its alpha is the depth of the wind ripples.</summary>
    public Func<Vector2, Color> Paint { get; init; } = Landforms.SandAt;

    /// <summary>Whether steep ground shows bare, layered rock.</summary>
    public bool RockySlopes { get; init; }
    public List<Vector2[]> Paths { get; init; } = [];

    /// <summary>A model laid here and there along the paths, such as a paving stone.</summary>
    public string? Paving { get; init; }
    public List<Scatter> Scatter { get; init; } = [];
    public List<Feature> Features { get; init; } = [];

    /// <summary>The point in the air around which vultures circle.</summary>
    public Vector3? Roost { get; init; }

    /// <summary>Whether the land goes on to the horizon; a tile of the endless dunes has neighbours instead.</summary>
    public bool HasHorizon { get; init; } = true;
}
