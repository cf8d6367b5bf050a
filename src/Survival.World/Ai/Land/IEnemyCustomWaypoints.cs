using Survival.Locations;

namespace Survival.Ai;

/// <summary>Walks the route points of one name.</summary>
public interface IEnemyCustomWaypoints
{
    string Unique { get; set; }

    /// <summary>The next point of the route, round and round; none while the route has no points.</summary>
    CustomWayPointEnemyTarget? GetNextPoint();
}
