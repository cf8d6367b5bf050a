using Survival.Art;
using Survival.Locations;
using Survival.Route;

namespace Survival.Ai;

/// <summary>The route points of one name, handed out in turn.</summary>
public sealed class IndependentEnemyCustomWaypoints : Component, IEnemyCustomWaypoints
{
    private List<CustomWayPointEnemyTarget>? _route;
    private int _index;

    public string Unique { get; set; } = "";

    public CustomWayPointEnemyTarget? GetNextPoint()
    {
        // Gathered once it has points: a route may be announced after its enemy, whose first call then finds none.
        if (_route is null or [])
            _route =
            [
                .. Resolve<IEnemyTargetsManager>()
                    .GetAll()
                    .OfType<CustomWayPointEnemyTarget>()
                    .Where(point => point.Unique == Unique),
            ];
        return DefineWayPoint();
    }

    /// <summary>The next point of the gathered cycle, gathering nothing.</summary>
    public CustomWayPointEnemyTarget? DefineWayPoint()
    {
        if (_route is null or [])
            return null;
        var point = _route[_index];
        _index = (_index + 1) % _route.Count;
        return point;
    }
}
