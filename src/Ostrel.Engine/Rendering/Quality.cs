using System.Collections.Immutable;

namespace Ostrel.Engine.Rendering;

/// <summary>What one quality level spends on a frame.</summary>
/// <param name="ShadowMapSize">Texels along a side; 0 for no shadows.</param>
/// <param name="DetailReach">Scales the distances at which small things vanish and simpler shapes take over.</param>
/// <param name="MiddleShapesFrom">
/// The share of the distance at which a model takes its distant shape, from which its middle shape stands in for the whole
/// one; 1 for never.
/// </param>
/// <param name="FineGroundShare">The share of the distance at which the ground takes its simpler grid, within which it keeps its finest one.</param>
public sealed record QualityLevel(
    int ShadowMapSize,
    float ShadowDistance,
    float DetailReach,
    bool SmoothEdges,
    float MiddleShapesFrom,
    float FineGroundShare
);

/// <summary>The graphics quality of this run.</summary>
public static class Quality
{
    public static readonly ImmutableArray<QualityLevel> Levels =
    [
        new(0, 0, 0.6f, SmoothEdges: false, MiddleShapesFrom: 0.6f, FineGroundShare: 0.8f),
        new(1280, 44, 1, SmoothEdges: false, MiddleShapesFrom: 0.6f, FineGroundShare: 0.5f),
        new(2048, 64, 1.15f, SmoothEdges: true, MiddleShapesFrom: 1, FineGroundShare: 1),
    ];

    /// <summary>0 is the lowest; anything above the top level counts as the top level.</summary>
    public static int Level
    {
        get => RenderWorld.Current.QualityIndex;
        set => RenderWorld.Current.QualityIndex = Math.Clamp(value, 0, Levels.Length - 1);
    }

    public static QualityLevel Current => Levels[Level];
}
