/*
 * Turns the player's entry and exit, already filtered by tag in the base class, into signals that
 * BaseBuildingEnterPlacesManager subscribes to.
 */
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The zone of an ordinary building or heap.</summary>
public sealed class BaseBuildingEnterPlaceComponent(string uid) : AbstractBaseBuildingEnterPlaceComponent(uid)
{
    private BaseBuildingEnterPlaceActivate? _placeActivate;
    private BaseBuildingEnterPlaceDeactivate? _placeDeactivate;

    [Inject]
    private void Inject(
        BaseBuildingEnterPlaceActivate placeActivate,
        BaseBuildingEnterPlaceDeactivate placeDeactivate
    ) => (_placeActivate, _placeDeactivate) = (placeActivate, placeDeactivate);

    /// <summary>
    /// Sends the state last set by SetState; injection must have happened before the first trigger.
    /// </summary>
    protected override void OnTriggerEnterNow() => _placeActivate!.Fire(Uid, State);

    protected override void OnTriggerExitNow() => _placeDeactivate!.Fire();
}
