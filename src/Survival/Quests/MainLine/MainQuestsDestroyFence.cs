/*
 * Runs the quest of breaking the base's gate. StartQuest announces the gate and opens the active
 * phase, in which Tick looks for the fence once a second until it exists, then asks for a marker
 * and turns the camera. Separately, a damage subscription made in the constructor warns a player
 * who hits the gate without an active activity. EndQuest hides the marker, and Dispose ends the
 * subscription.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Breaking down the base's gate.</summary>
public sealed class MainQuestsDestroyFence : IDisposable, ITutorialExe, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string FENCE = "Fence1";

    /// <summary>Setting the gate up reports its saved damage as a hit, which must not raise the alert.</summary>
    private const float DELAY = 7;

    private readonly StatisticsHappened _statisticsHappened;
    private readonly FinderInteractionObjects _finderInteractionObjects;
    private readonly QuestGuide _guide;
    private readonly IBaseBuildingsManager _baseBuildings;
    private readonly ActivityController _activityController;
    private readonly AlertsShow _alertsShow;
    private readonly PlayerDoesDamage _playerDoesDamage;
    private bool _isActive;
    private bool _markerCreated;
    /// <summary>
    /// Compared with Time.Now, whereas _delay is compared with Time.RealTime; the two values must
    /// not be mixed.
    /// </summary>
    private float _timeTick;
    private SceneObject? _marker;
    private float _delay;

    public MainQuestsDestroyFence(
        StatisticsHappened statisticsHappened,
        FinderInteractionObjects finderInteractionObjects,
        QuestGuide guide,
        IBaseBuildingsManager baseBuildings,
        ActivityController activityController,
        AlertsShow alertsShow,
        PlayerDoesDamage playerDoesDamage
    )
    {
        _statisticsHappened = statisticsHappened;
        _finderInteractionObjects = finderInteractionObjects;
        _guide = guide;
        _baseBuildings = baseBuildings;
        _activityController = activityController;
        _alertsShow = alertsShow;
        _playerDoesDamage = playerDoesDamage;
        _subscriptions.AddRange([_playerDoesDamage.Subscribe(OnPlayerDamage)]);
    }

    public string Quest => "DestroyFence";

    public void StartQuest()
    {
        // Straight to the listeners, so that the gate's guard is set up at once; the statistics do not count it.
        _statisticsHappened.Fire("create.gate.enemy", 1);
        _isActive = true;
        // Started at real time 100, the quest lets hits raise the alert from 107 on.
        _delay = Time.RealTime + DELAY;
    }

    public void Tick()
    {
        if (!_isActive || Time.Now < _timeTick)
            return;
        // Moved on before the search, so a failed attempt also waits a second instead of searching
        // again on the next tick.
        _timeTick = Time.Now + 1;
        if (!_markerCreated)
            CreateMarker();
    }

    public void EndQuest()
    {
        _isActive = false;
        // The marker may be missing, as when the quest ends before the fence was found, or already
        // destroyed with its scene.
        if (_marker is { IsDestroyed: false })
            _marker.SetActive(false);
    }

    private void CreateMarker()
    {
        // Returning here or below leaves _markerCreated false, which is what makes Tick try again.
        if (_baseBuildings.Components is not { } buildings)
            return;
        if (buildings.Find(building => !building.IsDestroyed && building.Uid == FENCE) is not { } fence)
            return;
        // The marker is handed over through the callback, so _marker is set when that runs and may
        // still be null after this call.
        _finderInteractionObjects.SetMarkerWait(
            FENCE,
            found =>
            {
                _marker = found.SceneObject;
                _marker.SetActive(true);
            }
        );
        // Set once the marker is asked for, not when it arrives, so waiting for it does not repeat
        // the request or the camera turn.
        _markerCreated = true;
        // The guide breaks off a turn in progress, says on screen why the view turns, and waits for a window to close.
        _guide.TurnTo(fence.Transform.Position, 1);
    }

    private void OnPlayerDamage(SceneObject target, float damage)
    {
        // The list pattern needs a first entry that is not null, so a null list, an empty one and
        // one starting with null all count as no activity. The name is lowered first, so "Gate_01"
        // matches "gate".
        if (
            Time.RealTime >= _delay
            && target.Name.ToLowerInvariant().Contains("gate", StringComparison.Ordinal)
            && _activityController.ActiveActivities is not [{ }, ..]
        )
            _alertsShow.Fire("MainQuest26.TakeAWeapon");
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        // Emptying the list makes a second Dispose do nothing.
        _subscriptions.Clear();
    }
}
