namespace Ostrel.Engine.Rendering;

/// <summary>How a surface takes the light.</summary>
public enum LightModel
{
    Lit,
    Unlit,

    /// <summary>Lit, with wind ripples and the shadows of far ridges.</summary>
    Ground,
}

/// <summary>How a surface is mixed with what lies behind it.</summary>
public enum Blending
{
    Opaque,
    Translucent,
    Additive,
}

/// <summary>What a mesh is drawn with. Its colour multiplies the mesh's own colours.</summary>
public sealed class Material
{
    public string Name { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Light that the surface gives off, added to what it reflects.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A glow along the outline; its alpha is the strength.</summary>
    public Color Rim { get; set; } = Color.Clear;
    public LightModel Lighting { get; set; }
    public Blending Blending { get; set; }
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public bool TwoSided { get; set; }

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool SeeThrough { get; set; }

    /// <summary>How much of the haze it takes: 1 as everything else, 0 none.</summary>
    public float Haze { get; set; } = 1;

    /// <summary>One flat colour that replaces the mesh's own, still lit: for previews and highlights.</summary>
    public bool IgnoresMeshColors { get; set; }

    /// <summary>A translucent stand-in of one colour, such as a building's preview.</summary>
    public static Material Ghost(Color color) =>
        new()
        {
            Color = color,
            Blending = Blending.Translucent,
            IgnoresMeshColors = true,
            Emission = color * 0.3f,
        };

    /// <summary>A glow laid over a thing that is drawn as usual; see <see cref="Renderer.Overlay"/>.</summary>
    public static Material Highlight(Color color) =>
        new()
        {
            Color = color,
            Lighting = LightModel.Unlit,
            Blending = Blending.Additive,
            IgnoresMeshColors = true,
        };

    /// <summary>Unlit and translucent, as sprites, lines and smoke are.</summary>
    public static Material Flat(Texture? texture = null) =>
        new()
        {
            Texture = texture,
            Lighting = LightModel.Unlit,
            Blending = Blending.Translucent,
            TwoSided = true,
        };

    public Material Copy() => (Material)MemberwiseClone();
}
