using System.Collections.Immutable;

namespace Ostrel.Engine.Rendering;

/// <summary>What one quality level spends on a frame.</summary>
/// <param name="ShadowMapSize">Texels along a side; 0 for no shadows.</param>
/// <param name="DetailReach">Scales the distances at which small things vanish and simpler shapes take over.</param>
public sealed record QualityLevel(int ShadowMapSize, float ShadowDistance, float DetailReach, bool SmoothEdges);

/// <summary>The graphics quality of this run.</summary>
public static class Quality
{
    public static readonly ImmutableArray<QualityLevel> Levels =
    [
        new(0, 0, 0.6f, SmoothEdges: false),
        new(1280, 44, 1, SmoothEdges: false),
        new(2048, 64, 1.15f, SmoothEdges: true),
    ];

    /// <summary>0 is the lowest; anything above the top level counts as the top level.</summary>
    public static int Level
    {
        get => RenderWorld.Current.QualityIndex;
        set => RenderWorld.Current.QualityIndex = Math.Clamp(value, 0, Levels.Length - 1);
    }

    public static QualityLevel Current => Levels[Level];
}
