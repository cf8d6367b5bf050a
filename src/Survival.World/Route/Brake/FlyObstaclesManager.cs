/*
 * Acts on a collision reported through the static CurrentObstacle: the next Tick passes it to
 * CheckAndAction, which for a rock puts the raft back at its earlier position and fires the
 * damage.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Route;

/// <summary>What the raft has flown into.</summary>
public enum FlyObstacleType
{
    No,
    Rock,
}

/// <summary>Throws the raft back from a rock and hurts its rider.</summary>
public sealed class FlyObstaclesManager(MapLocationsPositionManager position, Damage damage) : ITickable
{
    private const int RockDamage = 5000;

    private static readonly RunLocal<FlyObstacleType> Current = new();

    public static FlyObstacleType CurrentObstacle
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public void Tick()
    {
        CheckAndAction(CurrentObstacle);
        // Cleared once handled, or the same rock would hurt the rider again on every tick.
        CurrentObstacle = FlyObstacleType.No;
    }

    public void CheckAndAction(FlyObstacleType obstacle)
    {
        if (obstacle != FlyObstacleType.Rock)
            return;
        position.SetPositionBeforeAbnormal();
        damage.Fire(true, "Rock", RockDamage);
    }
}
