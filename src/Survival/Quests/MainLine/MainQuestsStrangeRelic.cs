using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Bringing the first skull home, where the sanctuary turns out to lack just that one.</summary>
public sealed class MainQuestsStrangeRelic(
    ITreasuresCollector collector,
    ISanctuarySkulls sanctuary,
    StatisticsAdd statistics,
    QuestGuide guide
) : QuestExe("StrangeRelic")
{
    protected override void OnStart()
    {
        TutorialSmoke.Show(MainQuestsSearchMountain.Smoke, false);
        guide.ShowBurner(true);
    }

    [Inject]
    private void Listen(MapLocationCreated created, StatisticsHappened happened) =>
        Keep(created.Subscribe(OnLocationCreated), happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (IsRunning && key == "show.global.map.button")
            guide.ShowBurner(false);
    }

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (!IsRunning)
            return;
        if (uid == StoryLocations.Base && collector.GetCurrentCollected() > 0)
        {
            statistics.Fire(MainQuestsSearchMountain.ReturnEvent, 1);
            root.GetInChildren<SanctuaryEnterPlaceComponent>()?.SetState();
            for (int missing = sanctuary.GetMax() - sanctuary.GetReceived(); missing > 1; missing--)
                sanctuary.Add();
        }
        guide.ShowBurner(uid == StoryLocations.Resources);
    }
}
