/*
 * Records the perk cards lying in the world by location, and mirrors them in one flat list that
 * Perks hands out. Adding or removing a location, or removing a single card, changes the records
 * by location first and then rebuilds the flat list. Markers are separate: a click on one fires
 * PerkResHit with the card's object and does not itself change the records.
 */
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Progression;

/// <summary>A place in a location where a card may lie.</summary>
public sealed class PerkCardComponent : AbstractResComponentMarker;

/// <summary>The player has picked this card up.</summary>
public sealed class PerkResHit : Signal<SceneObject>;

/// <summary>Keeps the cards that lie in the world, and puts markers on them.</summary>
public sealed class PerkCardsFabric(SceneMarkerSystem markers, PerkResHit hit) : IDisposable
{
    private const float MarkerDistance = 6;

    private readonly OrderedDictionary<string, List<PerkCardComponent>> _perksDictionary = [];
    private readonly List<PerkCardComponent> _perksList = [];

    /// <summary>
    /// Hands out the live list, which CreateList clears and refills, so a loop over it must not add
    /// or remove cards.
    /// </summary>
    public List<PerkCardComponent> Perks => _perksList;

    /// <summary>
    /// Destroys the scene objects only; their records stay until RemovePerk or RemoveLocationPerks.
    /// </summary>
    public void DestroyPerkCards(List<PerkCardComponent> places) =>
        places.ForEach(place => place.SceneObject.Destroy());

    public void CreateMarkersOnPerkCard(List<PerkCardComponent> places)
    {
        foreach (var card in places.Select(place => place.SceneObject))
            markers.AddStation(
                new MarkerSettings(card, card.Transform.Position, () => OnClick(card), null, true)
                {
                    Distance = MarkerDistance,
                    StationKind = "Drop",
                },
                true,
                1
            );
    }

    public void AddLocationPerks(string locationId, List<PerkCardComponent> places)
    {
        // Removing first moves a location added again to the end of the order; a plain overwrite
        // would keep its old place.
        RemoveLocationPerks(locationId);
        _perksDictionary[locationId] = places;
        CreateList();
    }

    public void RemoveLocationPerks(string locationId)
    {
        if (_perksDictionary.Remove(locationId))
            CreateList();
    }

    /// <summary>Forgets the first card of that object, in map order.</summary>
    public void RemovePerk(SceneObject card)
    {
        foreach (var cards in _perksDictionary.Values)
            if (cards.FindIndex(place => place.SceneObject == card) is >= 0 and var index)
            {
                // The stored list is the one the caller passed in, so that one gets shorter too.
                cards.RemoveAt(index);
                CreateList();
                return;
            }
    }

    public void OnClick(SceneObject card) => hit.Fire(card);

    public void Dispose() => _perksDictionary.Clear();

    private void CreateList()
    {
        _perksList.Clear();
        foreach (var cards in _perksDictionary.Values)
            _perksList.AddRange(cards);
    }
}
