using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

// The compass asks every frame, so the sources below hand out the things they made before while those still stand.

/// <summary>The player's last body.</summary>
public sealed class ObjectSourceForPlayerDrop(DropManCreator corpse) : ICompassObjectsSource
{
    private CompassObject[] _body = [];

    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        if (corpse.Get() is not { } body)
            return [];
        if (_body is not [{ } known] || known.Transform != body.Transform)
            _body = [new(CompassIconType.PlayerDrop, body.Transform)];
        return _body;
    }
}
