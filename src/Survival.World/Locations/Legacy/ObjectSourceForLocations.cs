using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>The places beside the route, while the player is in none of them.</summary>
public sealed class ObjectSourceForLocations(PlaceChecker places) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        place != PlayerPlaceType.OutLocation
            ? []
            : places
                .GetAll()
                .Select(known => new CompassObject(
                    known.Type == NewLocationsType.Small ? CompassIconType.SmallLocation : CompassIconType.Location,
                    known.Transform
                ));
}
