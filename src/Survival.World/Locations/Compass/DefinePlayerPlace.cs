using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Tells the compass where the player is; with no places along the route, that is always the open.</summary>
public class DefinePlayerPlace
{
    public virtual PlayerPlaceType GetCurrentPlace() => PlayerPlaceType.OutLocation;
}
