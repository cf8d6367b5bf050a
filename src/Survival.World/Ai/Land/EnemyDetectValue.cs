using Survival.Locations;

namespace Survival.Ai;

/// <summary>A standing request to be told of targets near a point, or near the enemy itself (the zero vector).</summary>
public sealed class EnemyDetectValue(
    string uid,
    Vector3 fromPoint,
    float distance,
    Action<IEnemyTarget> onDetect,
    Action noTargets
)
{
    public string Uid = uid;
    public Vector3 FromPoint = fromPoint;
    public float Distance = distance;
    public Action<IEnemyTarget> OnDetect = onDetect;
    public Action NoTargets = noTargets;
}
