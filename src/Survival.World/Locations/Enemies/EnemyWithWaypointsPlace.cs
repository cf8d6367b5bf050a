using Survival.Ai;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>The place of an enemy that walks the route points named <see cref="Unique"/>.</summary>
public sealed class EnemyWithWaypointsPlace : EnemyPlace
{
    public string Unique = "";
}
