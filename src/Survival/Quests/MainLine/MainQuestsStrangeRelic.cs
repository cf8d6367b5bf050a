/*
 * Guides the player home with the first skull and fills the sanctuary until a single skull is
 * missing. StartQuest turns off the mountain's smoke and lights the burner; after that the burner
 * follows the location, lit at the resource location and dark elsewhere. Landing at the base with
 * a skull reports the return, sets the sanctuary's entrance and tops up the received skulls. Both
 * listeners are attached from construction, so each handler checks _questStart first.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Bringing the first skull home, where the sanctuary turns out to lack just that one.</summary>
public sealed class MainQuestsStrangeRelic : ITutorialExe, IDisposable
{
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly ITreasuresCollector _treasuresCollector;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly ISanctuarySkulls _treasureReceiver;
    private readonly StatisticsHappened _statisticsHappened;

    // The burner and the round pointer go through the guide, as every step's turns and pointers do.
    private readonly QuestGuide _guide;
    private bool _questStart;

    public MainQuestsStrangeRelic(
        MapLocationCreated mapLocationCreated,
        ITreasuresCollector treasuresCollector,
        StatisticsAdd statisticsAdd,
        ISanctuarySkulls treasureReceiver,
        StatisticsHappened statisticsHappened,
        QuestGuide guide
    )
    {
        (_mapLocationCreated, _treasuresCollector, _statisticsAdd, _treasureReceiver) = (
            mapLocationCreated,
            treasuresCollector,
            statisticsAdd,
            treasureReceiver
        );
        (_statisticsHappened, _guide) = (statisticsHappened, guide);
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _statisticsHappened.Listen(OnStatistics);
    }

    public string Quest => "StrangeRelic";

    public void StartQuest()
    {
        _questStart = true;
        TutorialSmoke.Show(MainQuestsSearchMountain.Smoke, false);
        _guide.ShowBurner(true);
    }

    public void EndQuest() => _questStart = false;

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
        if (_statisticsHappened.Contains(OnStatistics))
            _statisticsHappened.Unlisten(OnStatistics);
    }

    private void OnStatistics(string key, int amount)
    {
        // The burner has done its work once the map button is shown, so it goes dark without
        // waiting for the next location.
        if (_questStart && key == "show.global.map.button")
            _guide.ShowBurner(false);
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (!_questStart)
            return;
        if (uid == StoryLocations.Base && _treasuresCollector.GetCurrentCollected() > 0)
        {
            _statisticsAdd.Fire(MainQuestsSearchMountain.ReturnEvent, 1);
            root.GetInChildren<SanctuaryEnterPlaceComponent>()?.SetState();
            // A full sanctuary needs no topping up. The loop below would add nothing anyway, so
            // what this return skips is the burner call at the end.
            if (_treasureReceiver.GetReceived() == _treasureReceiver.GetMax())
                return;
            // Adds one fewer than are missing, leaving room for the skull the player carries. With
            // a maximum of 5 and 1 received, i runs 3, 2, 1 and three are added. The start value
            // is worked out once, so the growing received count doesn't shorten the loop.
            for (var i = _treasureReceiver.GetMax() - _treasureReceiver.GetReceived() - 1; i > 0; i--)
                _treasureReceiver.Add();
        }
        // Reached on every other landing during the quest too, so flying back to the resource
        // location lights the burner again.
        _guide.ShowBurner(uid == StoryLocations.Resources);
    }
}
