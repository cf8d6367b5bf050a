/*
 * Tracks the player's current zone from the activate and deactivate signals, and redraws a zone
 * when a refresh is asked for, taking its state from the checker. InitPlaces has to collect the
 * zones first; until then refreshes return without effect. Dispose ends the subscriptions and
 * drops the zones.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Draws the buildings' zones and knows which one the player stands in.</summary>
/// <remarks>
/// The zones are not handed to the container here: ours gives every component its services as it enters a loaded
/// scene, before the base's creation reaches <see cref="InitPlaces"/>.
/// </remarks>
public sealed class BaseBuildingEnterPlacesManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly BaseBuildingsEnterPlacesChecker _checker;
    private readonly StatisticsAdd _statistics;
    private List<BaseBuildingEnterPlaceComponent>? _places;

    private string _currentEnterPlace = "";
    private State _currentEnterPlaceState;

    public BaseBuildingEnterPlacesManager(
        BaseBuildingEnterPlaceActivate placeActivate,
        BaseBuildingEnterPlaceDeactivate placeDeactivate,
        NeedRefreshEnterPlace needRefreshEnterPlace,
        BaseBuildingsEnterPlacesChecker checker,
        StatisticsAdd statistics,
        MapLocationDestroyed locationDestroyed
    )
    {
        (_checker, _statistics) = (checker, statistics);
        // The last one ignores which location was destroyed: the current zone is left in either
        // case.
        _subscriptions.AddRange([
            placeActivate.Subscribe(OnActivatePlace),
            placeDeactivate.Subscribe(OnDeactivatePlace),
            needRefreshEnterPlace.Subscribe(OnRefreshPlace),
            locationDestroyed.Subscribe(_ => OnDeactivatePlace()),
        ]);
    }

    public string CurrentEnterPlace => _currentEnterPlace;
    public State CurrentEnterPlaceState => _currentEnterPlaceState;

    public void InitPlaces(SceneObject root)
    {
        _places = [.. root.GetAllInChildren<BaseBuildingEnterPlaceComponent>()];
        // Draws the first states; asking the checker also enlists working stations for its
        // periodic refresh.
        _places.ForEach(place => OnRefreshPlace(place.Uid, false));
    }

    public void OnRefreshPlace(string uid, bool isPlayerIntoPlace)
    {
        if (_places is null)
            return;
        if (PlaceOf(uid) is not { } place)
        {
            Log.Info("Нет простройки " + uid + " для рефреша");
            return;
        }
        var state = _checker.GetCurrentState(uid);
        // The assignment inside the condition runs only for the player's current zone. If its new
        // state is NoInteraction, the zone is left even though the player has not walked out.
        if (uid == _currentEnterPlace && (_currentEnterPlaceState = state) == State.NoInteraction)
            OnDeactivatePlace();
        place.SetState(state, isPlayerIntoPlace);
    }

    /// <summary>
    /// Entering a zone with NoInteraction records it and leaves it at once, so "exit.place" is
    /// counted and "enter.place." is not.
    /// </summary>
    public void OnActivatePlace(string uid, State state)
    {
        (_currentEnterPlace, _currentEnterPlaceState) = (uid, state);
        if (state == State.NoInteraction)
            OnDeactivatePlace();
        else
            _statistics.Fire("enter.place." + uid, 1);
    }

    public void OnDeactivatePlace()
    {
        // Only the uid is reset; the state keeps its last value.
        _currentEnterPlace = "";
        _statistics.Fire("exit.place", 1);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _places = null;
    }

    private BaseBuildingEnterPlaceComponent? PlaceOf(string uid)
    {
        // Relies on the caller's null check of the zones; the first match wins.
        foreach (var place in _places!)
            if (place.Uid == uid)
                return place;
        return null;
    }
}
