namespace Ostrel.Engine.Interface;

/// <summary>The look of a rounded panel: a fill that may shade downwards, a border, a raised lip and a soft shadow.</summary>
public sealed record Skin(Color Fill, float Radius = 0)
{
    /// <summary>The colour at the lower edge, when it differs from <see cref="Fill"/>.</summary>
    public Color? FillBottom { get; init; }
    public Color Border { get; init; }
    public float BorderWidth { get; init; }

    /// <summary>The colour of the band along the lower edge that makes a button look raised.</summary>
    public Color Lip { get; init; }
    public float LipHeight { get; init; }
    public Color Shadow { get; init; }
    public float ShadowSize { get; init; }
    public float ShadowDrop { get; init; }
}
