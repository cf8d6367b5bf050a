using Survival.Core;
using Survival.Player;
using Survival.Progression;
using Survival.Route;

namespace Survival.Locations;

// The compass asks every frame, so the sources below hand out the things they made before while those still stand.

/// <summary>The perk cards within reach.</summary>
public sealed class ObjectSourceForPerks(ExtraSettings settings, PerkCardsFabric cards, Movement player)
    : ICompassObjectsSource
{
    // Cards come and go: past this many the ones made are let go and made again as they are needed.
    private const int MostKept = 64;
    private readonly Dictionary<Transform, CompassObject> _made = [];
    private readonly List<CompassObject> _near = [];

    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        _near.Clear();
        if (_made.Count > MostKept)
            _made.Clear();
        foreach (var card in cards.Perks)
            if (
                !card.IsDestroyed
                && Vector3.Distance(card.Transform.Position, player.Position) <= settings.MaxDistanceForPerks
            )
            {
                if (!_made.TryGetValue(card.Transform, out var thing))
                    _made[card.Transform] = thing = new CompassObject(CompassIconType.PerkCard, card.Transform);
                _near.Add(thing);
            }
        return _near;
    }
}
