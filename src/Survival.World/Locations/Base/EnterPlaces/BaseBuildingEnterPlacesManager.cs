using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Draws the buildings' zones and knows which one the player stands in.</summary>
public sealed class BaseBuildingEnterPlacesManager(BaseBuildingsEnterPlacesChecker checker, StatisticsAdd statistics)
    : Subscriber
{
    private List<BaseBuildingEnterPlaceComponent>? _places;

    private string _currentEnterPlace = "";
    private State _currentEnterPlaceState;

    public string CurrentEnterPlace => _currentEnterPlace;
    public State CurrentEnterPlaceState => _currentEnterPlaceState;

    public void InitPlaces(SceneObject root)
    {
        _places = [.. root.GetAllInChildren<BaseBuildingEnterPlaceComponent>()];
        _places.ForEach(place => OnRefreshPlace(place.Uid, false));
    }

    public override void Dispose()
    {
        base.Dispose();
        _places = null;
    }

    [Inject]
    private void Subscribe(
        BaseBuildingEnterPlaceActivate activate,
        BaseBuildingEnterPlaceDeactivate deactivate,
        NeedRefreshEnterPlace refresh,
        MapLocationDestroyed destroyed
    ) =>
        Keep(
            activate.Subscribe(OnActivatePlace),
            deactivate.Subscribe(OnDeactivatePlace),
            refresh.Subscribe(OnRefreshPlace),
            destroyed.Subscribe(_ => OnDeactivatePlace())
        );

    private void OnRefreshPlace(string uid, bool isPlayerIntoPlace)
    {
        if (_places is null)
            return;
        if (PlaceOf(uid) is not { } place)
        {
            Log.Info("Нет простройки " + uid + " для рефреша");
            return;
        }
        var state = checker.GetCurrentState(uid);
        if (uid == _currentEnterPlace && (_currentEnterPlaceState = state) == State.NoInteraction)
            OnDeactivatePlace();
        place.SetState(state, isPlayerIntoPlace);
    }

    private BaseBuildingEnterPlaceComponent? PlaceOf(string uid)
    {
        foreach (var place in _places!)
            if (place.Uid == uid)
                return place;
        return null;
    }

    private void OnActivatePlace(string uid, State state)
    {
        (_currentEnterPlace, _currentEnterPlaceState) = (uid, state);
        if (state == State.NoInteraction)
            OnDeactivatePlace();
        else
            statistics.Fire("enter.place." + uid, 1);
    }

    private void OnDeactivatePlace()
    {
        _currentEnterPlace = "";
        statistics.Fire("exit.place", 1);
    }
}
