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
        new(2048, 44, 1, SmoothEdges: false, MiddleShapesFrom: 0.6f, FineGroundShare: 0.5f),
        new(3072, 64, 1.15f, SmoothEdges: true, MiddleShapesFrom: 1, FineGroundShare: 1),
    ];

    /// <summary>Raised when <see cref="Level"/> changes, whoever changes it.</summary>
    public static event Action LevelChanged
    {
        add => RenderWorld.Current.QualityChanged += value;
        remove => RenderWorld.Current.QualityChanged -= value;
    }

    /// <summary>0 is the lowest; anything above the top level counts as the top level.</summary>
    public static int Level
    {
        get => RenderWorld.Current.QualityIndex;
        set
        {
            var world = RenderWorld.Current;
            var level = Math.Clamp(value, 0, Levels.Length - 1);
            if (level == world.QualityIndex)
                return;
            world.QualityIndex = level;
            world.QualityChanged?.Invoke();
        }
    }

    public static QualityLevel Current => Levels[Level];

    /// <summary>
    /// Whether the level is left to the window, which finds the one that this machine holds; off once the player has
    /// chosen one. Turning it on takes the machine's level, or the top one while none is known.
    /// </summary>
    public static bool FitsMachine
    {
        get => RenderWorld.Current.FitsMachine;
        set
        {
            RenderWorld.Current.FitsMachine = value;
            if (value)
                Level = MachineLevel ?? Levels.Length - 1;
        }
    }

    /// <summary>The level that the window has found this machine to hold, taken at once while <see cref="FitsMachine"/>; null with no window.</summary>
    public static int? MachineLevel
    {
        get => RenderWorld.Current.MachineLevel;
        set
        {
            RenderWorld.Current.MachineLevel = value;
            if (value is { } level && FitsMachine)
                Level = level;
        }
    }
}
