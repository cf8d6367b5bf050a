/*
 * Runs the lever step in two stages. A click on the marker arrives as a statistics key and makes
 * the raft's burner switcher act; the lift itself waits for the TurnFakeSwitcher signal. That
 * signal raises the wreck, hides the sign and, a second later, fires the cut-scene key. Statistics
 * are heard from Initialize to Dispose and filtered by a flag, while the switcher is heard only
 * from StartQuest to EndQuest.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;

namespace Survival.Quests;

/// <summary>Pulling the repaired wreck's lever, which lifts it and starts the last cut-scene of the opening.</summary>
public sealed class TutorialFlyAwayExe(
    TurnFakeSwitcher turnFakeSwitcher,
    DestroyedRaftBuildingManager destroyedRaftBuildingManager,
    StatisticsAdd statisticsAdd,
    QuestGuide guide,
    InteractionSignal interactionSignal,
    FinderInteractionObjects finder,
    StatisticsHappened statisticsHappened,
    Switchers switchers
) : ITutorialExe, IInitializable, IDisposable
{
    public const string QUEST_NAME = "FlyAway";

    private const string MARKER = "LocStartBurnerSwitcher";
    private const string MARKER_EVENT = "LocStartBurnerSwitcher.click";
    private const string TIMELINE_EVENT = "playTimeline.monstersAppear";
    private const string HIDE_TEXT_MARKER = "textMarker.flyAway.hide";

    private readonly List<IDisposable> _listening = [];
    private IDisposable? _switcherListening;
    private InteractionObjectComponent? _marker;
    private bool _isQuestStarted;
    private bool _isMarkerClicked;

    public string Quest => QUEST_NAME;

    public void Initialize() => _listening.Add(statisticsHappened.Subscribe(OnStatistics));

    public void Dispose()
    {
        _listening.ForEach(subscription => subscription.Dispose());
        _listening.Clear();
        StopListeningToSwitcher();
    }

    public void StartQuest()
    {
        // A second start would otherwise leave two subscriptions, and one turn would lift the
        // wreck twice.
        StopListeningToSwitcher();
        _switcherListening = turnFakeSwitcher.Subscribe(_ => OnSwitcherTurned());
        finder.SetMarkerWait(
            MARKER,
            marker =>
            {
                _marker = marker;
                interactionSignal.Fire(marker, InteractionAction.IWasBorn);
                guide.LookAt(marker.Transform.Position, 2);
            }
        );
        _isQuestStarted = true;
    }

    public void EndQuest()
    {
        StopListeningToSwitcher();
        _isQuestStarted = false;
    }

    private void StopListeningToSwitcher()
    {
        _switcherListening?.Dispose();
        _switcherListening = null;
    }

    private void OnStatistics(string key, int amount)
    {
        if (!_isQuestStarted || key != MARKER_EVENT)
            return;
        // Set before the switcher acts, so a turn signalled during that call already sees the
        // click and leaves the marker alone.
        _isMarkerClicked = true;
        if (destroyedRaftBuildingManager.RaftBuilding is { } raft)
            switchers.ActWithCurrent(raft.BurnerSwitcher);
    }

    private void OnSwitcherTurned()
    {
        destroyedRaftBuildingManager.FlyUp();
        statisticsAdd.Fire(HIDE_TEXT_MARKER, 1);
        // The switcher can turn without a click on the marker; the marker is then still standing
        // and is removed here, unless it is already destroyed.
        if (!_isMarkerClicked && _marker is { IsDestroyed: false })
            _marker.SceneObject.Destroy();
        // The timer is kept with the lasting subscriptions, so ending the quest within that second
        // does not stop the cut-scene, but Dispose does.
        _listening.Add(
            R3.ObservableSubscribeExtensions.Subscribe(
                R3.Observable.Timer(TimeSpan.FromSeconds(1)),
                _ => statisticsAdd.Fire(TIMELINE_EVENT, 1)
            )
        );
    }
}
