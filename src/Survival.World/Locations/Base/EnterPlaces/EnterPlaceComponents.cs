using Survival.Inventory;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>One of the sanctuary's two zones: "Enter" opens it, "Take" receives the skulls that the player carries.</summary>
public sealed class SanctuaryEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : AbstractBaseBuildingEnterPlaceComponent(uid, marker, zone)
{
    private const string Quest = "SearchMountain";

    private ITreasuresCollector? _collector;

    public void SetState() => Draw(Resolve<ITreasuresCollector>().GetCurrentCollected(), 0);

    protected override void OnStart()
    {
        (_collector = Resolve<ITreasuresCollector>()).Listen(Draw);
        SetState();
    }

    protected override void OnDestroyed() => _collector?.UnListen(Draw);

    protected override void OnTriggerEnterNow() =>
        Resolve<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary." + Uid, State.Downtime);

    private void Draw(int carried, int max)
    {
        var isKnown = StoryProgress.IsQuestRun(Quest) || StoryProgress.IsQuestCompleted(Quest);
        SetState(
            !isKnown ? State.NoInteraction
                : Uid != "Take" ? State.Downtime
                : carried != 0 ? State.WorkNow
                : State.NoInteraction,
            false
        );
    }
}
