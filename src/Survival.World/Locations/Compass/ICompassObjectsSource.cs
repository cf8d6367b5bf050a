using Survival.Core;
using Survival.Player;

namespace Survival.Locations;

/// <summary>Finds things for the compass.</summary>
public interface ICompassObjectsSource
{
    IEnumerable<CompassObject> Get(PlayerPlaceType place);
}
