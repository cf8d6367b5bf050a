/*
 * Splits the general gathering signal into one signal for each kind of marker, chosen by the
 * marker's runtime type. The constructor subscribes and Dispose unsubscribes, so hits are passed
 * on only between the two.
 */
using Survival.Interaction;
using Survival.Progression;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Passes each gathering hit to whatever owns that kind of thing.</summary>
public sealed class ResDrop : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public ResDrop(
        AbstractResHit hit,
        ResHit resourceHit,
        FreeResHit pickUpHit,
        PerkResHit cardHit,
        TreasureResHit treasureHit
    ) =>
        _subscriptions.Add(
            hit.Subscribe(
                (marker, quantity) =>
                {
                    // The quantity goes on only for resources and loose items. A card passes just
                    // its scene object, a treasure just its marker, and a marker of another type
                    // is ignored.
                    if (marker is ResComponentMarker resource)
                        resourceHit.Fire(resource, quantity);
                    else if (marker is FreeResComponentMarker pickUp)
                        pickUpHit.Fire(pickUp, quantity);
                    else if (marker is PerkCardComponent card)
                        cardHit.Fire(card.SceneObject);
                    else if (marker is TreasureComponentMarker treasure)
                        treasureHit.Fire(treasure);
                }
            )
        );

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
