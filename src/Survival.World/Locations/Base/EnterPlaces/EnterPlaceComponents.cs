/*
 * Keeps a sanctuary zone's state in step with the quest and the number of skulls carried. OnStart
 * reads the count, sets the state and starts listening; OnCollected then stores each new count and
 * sets the state again through ComputeState. Entering or leaving the trigger only fires the
 * matching event.
 */
using Survival.Inventory;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>One of the sanctuary's two zones: "Enter" opens it, "Take" receives the skulls that the player carries.</summary>
public sealed class SanctuaryEnterPlaceComponent(string uid) : AbstractBaseBuildingEnterPlaceComponent(uid)
{
    private const string Quest = "SearchMountain";

    private BaseBuildingEnterPlaceActivate? _placeActivate;
    private BaseBuildingEnterPlaceDeactivate? _placeDeactivate;
    private ITreasuresCollector? _treasuresCollector;
    private int _currentCollected;
    private bool _isListen;

    /// <summary>Works the state out again, as the main quest asks when a location is made.</summary>
    public void SetState() => SetState(ComputeState(), false);

    /// <summary>
    /// Must run before OnStart and the trigger callbacks, which use these fields without a null
    /// check.
    /// </summary>
    [Inject]
    private void Inject(
        BaseBuildingEnterPlaceActivate placeActivate,
        BaseBuildingEnterPlaceDeactivate placeDeactivate,
        ITreasuresCollector treasuresCollector
    ) => (_placeActivate, _placeDeactivate, _treasuresCollector) = (placeActivate, placeDeactivate, treasuresCollector);

    protected override void OnStart()
    {
        _currentCollected = _treasuresCollector!.GetCurrentCollected();
        SetState();
        // A repeated start refreshes the count but must not add the listener twice, or one change
        // would be handled twice.
        if (_isListen)
            return;
        _treasuresCollector.Listen(OnCollected);
        _isListen = true;
    }

    protected override void OnDestroyed()
    {
        if (_isListen)
            _treasuresCollector?.UnListen(OnCollected);
        _isListen = false;
    }

    /// <summary>
    /// For "Enter" this sends "Sanctuary.Enter", the exact text EnterPlaceActivity compares with;
    /// the state sent is Downtime whatever ComputeState gave.
    /// </summary>
    protected override void OnTriggerEnterNow() => _placeActivate!.Fire("Sanctuary." + Uid, State.Downtime);

    protected override void OnTriggerExitNow() => _placeDeactivate!.Fire();

    private void OnCollected(int collected, int max)
    {
        _currentCollected = collected;
        SetState();
    }

    /// <summary>
    /// Once the quest is running or completed, "Take" gives WorkNow at 3 skulls and NoInteraction
    /// at 0, while "Enter" gives Downtime at either count.
    /// </summary>
    private State ComputeState()
    {
        var isKnown = StoryProgress.IsQuestRun(Quest) || StoryProgress.IsQuestCompleted(Quest);
        return !isKnown ? State.NoInteraction
            : Uid != "Take" ? State.Downtime
            : _currentCollected != 0 ? State.WorkNow
            : State.NoInteraction;
    }
}
