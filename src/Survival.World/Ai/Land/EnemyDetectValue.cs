using Survival.Locations;

namespace Survival.Ai;

/// <summary>A standing request to be told of targets near a point, or near the enemy itself.</summary>
public sealed record EnemyDetectValue(
    string Uid,
    float Distance,
    Action<IEnemyTarget> OnDetect,
    Action NoTargets,
    Vector3? FromPoint = null
);
