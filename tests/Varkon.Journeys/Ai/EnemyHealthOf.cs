using Survival.Ai;

namespace Varkon.Journeys.Ai;

internal static class EnemyHealthOf
{
    /// <summary>What health a location enemy has left.</summary>
    public static float HealthOf(this IndependentEnemyManager enemy) => enemy.SceneObject.Get<IEnemyHealth>()!.Health;
}
