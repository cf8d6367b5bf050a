namespace Ostrel.Engine.Rendering;

public enum LightKind
{
    Point,
    Directional,
}

/// <summary>A lamp or a fire, or a far light that shines along its object's forward axis.</summary>
/// <remarks>
/// The brightest far light that shines downwards replaces the atmosphere's own sunlight and casts the shadows. Each
/// mesh takes the few nearest point lights.
/// </remarks>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 6;

    /// <summary>How much a point light wavers, as a flame does: 0 to 1.</summary>
    public float Flicker { get; set; }

    protected override void OnEnabled() => RenderWorld.Current.LightList.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.LightList.Remove(this);
}
