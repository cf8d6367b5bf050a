using Survival.Ai;
using Survival.Core;

namespace Survival.Locations;

/// <summary>Announces a location's route points to its creatures.</summary>
public sealed class MapLocationEnemyWaypointsActivate(EnemyTargetCreate announce)
{
    public void Activate()
    {
        foreach (var point in SceneObject.FindAll<CustomWayPointEnemyTarget>())
            announce.Fire(point);
    }
}
