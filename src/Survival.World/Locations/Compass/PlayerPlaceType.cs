using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Where the player is, as far as the compass cares.</summary>
public enum PlayerPlaceType
{
    OutLocation,
    Location,
    House,
}
