using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;

namespace Survival.Quests;

/// <summary>Pulling the repaired wreck's lever, which lifts it and starts the last cut-scene of the opening.</summary>
public sealed class TutorialFlyAwayExe(
    FinderInteractionObjects finder,
    InteractionSignal interaction,
    DestroyedRaftBuildingManager wreck,
    Switchers switchers,
    StatisticsAdd statistics,
    QuestGuide guide
) : CrashSiteExe(QUEST_NAME, finder, interaction)
{
    public const string QUEST_NAME = "FlyAway";

    private const string MARKER = "LocStartBurnerSwitcher";
    private const string MARKER_EVENT = "LocStartBurnerSwitcher.click";
    private const string TIMELINE_EVENT = "playTimeline.monstersAppear";
    private const string HIDE_TEXT_MARKER = "textMarker.flyAway.hide";

    private bool _isMarkerClicked;

    protected override void OnStart() => Announce(MARKER, marker => guide.LookAt(marker.Transform.Position, 2));

    protected override void OnStatistics(string key)
    {
        if (key != MARKER_EVENT)
            return;
        _isMarkerClicked = true;
        if (wreck.RaftBuilding is { } raft)
            switchers.ActWithCurrent(raft.BurnerSwitcher);
    }

    [Inject]
    private void Listen(TurnFakeSwitcher turned) => Keep(turned.Subscribe(_ => Lift()));

    private void Lift()
    {
        if (!IsRunning)
            return;
        wreck.FlyUp();
        statistics.Fire(HIDE_TEXT_MARKER, 1);
        if (!_isMarkerClicked && Marker is { IsDestroyed: false })
            Marker.SceneObject.Destroy();
        Keep(
            R3.ObservableSubscribeExtensions.Subscribe(
                R3.Observable.Timer(TimeSpan.FromSeconds(1)),
                _ => statistics.Fire(TIMELINE_EVENT, 1)
            )
        );
    }
}
