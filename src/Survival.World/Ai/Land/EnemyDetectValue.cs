using Survival.Locations;

namespace Survival.Ai;

/// <summary>A standing request to be told of targets near a point, or near the enemy itself (the zero vector).</summary>
public sealed record EnemyDetectValue(
    string Uid,
    Vector3 FromPoint,
    float Distance,
    Action<IEnemyTarget> OnDetect,
    Action NoTargets
);
