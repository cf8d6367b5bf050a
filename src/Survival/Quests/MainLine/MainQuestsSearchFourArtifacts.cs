/*
 * Leads the player through a numbered chain of skulls, one in the scene at a time. The saved
 * number gives CurrentUid, which picks both the place and the smoke. StartQuest or the creation of
 * the resources location places the current skull; collecting it raises the number, saves it and
 * places the next at once. Leaving a location clears _treasuresAdded, so the current skull is
 * placed again on return.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Finding four more skulls, which appear one at a time, each under its own smoke.</summary>
public sealed class MainQuestsSearchFourArtifacts : ITutorialExe, IDisposable
{
    private const string SaveKey = "search.four.artefacts";

    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationExit _mapLocationExit;
    private readonly IDataService _dataService;
    private readonly IQuestSkulls _treasuresCreator;
    private readonly TreasureResHit _treasureResHit;
    private readonly StatisticsAdd _statisticsAdd;

    // The camera and the round pointer go through the guide, as every step's turns and pointers do.
    private readonly QuestGuide _guide;
    private bool _questStarted;
    /// <summary>
    /// True while the current location has had its skull placed; it keeps StartQuest and
    /// OnMapLocationCreated from placing a second one.
    /// </summary>
    private bool _treasuresAdded;
    private int _currentTreasure;

    public MainQuestsSearchFourArtifacts(
        MapLocationCreated mapLocationCreated,
        MapLocationExit mapLocationExit,
        IDataService dataService,
        IQuestSkulls treasuresCreator,
        TreasureResHit treasureResHit,
        StatisticsAdd statisticsAdd,
        QuestGuide guide
    )
    {
        (_mapLocationCreated, _mapLocationExit, _dataService, _treasuresCreator) = (
            mapLocationCreated,
            mapLocationExit,
            dataService,
            treasuresCreator
        );
        (_treasureResHit, _statisticsAdd, _guide) = (treasureResHit, statisticsAdd, guide);
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _mapLocationExit.Listen(OnMapLocationExit);
        _treasureResHit.Listen(OnTreasureCollected);
        Load();
    }

    public string Quest => "SearchFourArtefacts";

    private string CurrentUid => string.Format("SearchArtifacts4.{0}", _currentTreasure);

    public void StartQuest()
    {
        _questStarted = true;
        if (!_treasuresAdded)
            CreateCurrentTreasure();
        ShowBurner();
    }

    public void EndQuest()
    {
        _questStarted = false;
        _guide.HidePointer();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
        if (_mapLocationExit.Contains(OnMapLocationExit))
            _mapLocationExit.Unlisten(OnMapLocationExit);
        if (_treasureResHit.Contains(OnTreasureCollected))
            _treasureResHit.Unlisten(OnTreasureCollected);
    }

    /// <summary>
    /// Counting starts at 1, so without a save the first uid is "SearchArtifacts4.1".
    /// </summary>
    private void Load() => _currentTreasure = _dataService.GetInt(SaveKey, 1);

    /// <summary>Points at the raft's burner while the player is at the base; a raft without one is left alone.</summary>
    private void ShowBurner()
    {
        if (_guide.FindStation(QuestGuide.Burner) is not { } burner)
            return;
        _guide.PointAt(MapLocationManager.IsBaseNow ? burner : null);
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (!_questStarted)
            return;
        // Comes before the skull is placed, so that the skull's pointer is the last one set.
        ShowBurner();
        if (uid == StoryLocations.Resources && !_treasuresAdded)
            CreateCurrentTreasure();
    }

    private void OnMapLocationExit() => _treasuresAdded = false;

    private void CreateCurrentTreasure()
    {
        // Without a matching place the flag stays as it was; if it is still false, the next
        // creation of the resources location tries again.
        if (TutorialTreasurePlace.Find(CurrentUid) is not { } place)
            return;
        _treasuresAdded = true;
        var skull = place.CreateSkull(_treasuresCreator);
        _guide.PointAt(skull);
        // Shows the smoke with the current uid and hides the others, including that of the skull
        // just collected.
        foreach (var smoke in SceneObject.FindAll<TutorialSmoke>())
            smoke.Show(smoke.Uid == CurrentUid);
        // The first skull fires no event. The others fire theirs at each placing, so coming back
        // to an uncollected third skull fires "SearchArtifacts4.Event3" again.
        if (_currentTreasure is 2 or 3 or 4)
            _statisticsAdd.Fire(string.Format("SearchArtifacts4.Event{0}", _currentTreasure), 1);
        _guide.LookAt(skull.Transform.Position, 1.5f);
    }

    private void OnTreasureCollected(TreasureComponentMarker treasure)
    {
        // Treasures without a place, or whose place is not a tutorial one, do not belong to this
        // chain.
        if (treasure.Place is not { } place || place.SceneObject.Get<TutorialTreasurePlace>() is not { } tutorial)
            return;
        if (tutorial.Uid != CurrentUid)
            return;
        // Raised before the next placing because CurrentUid is built from it: collecting
        // "SearchArtifacts4.2" makes it 3, saves 3, then looks for "SearchArtifacts4.3".
        _currentTreasure++;
        _dataService.SetInt(SaveKey, _currentTreasure);
        _dataService.Save();
        // Called without asking _treasuresAdded, which is still true from the skull just taken and
        // would block the next one.
        CreateCurrentTreasure();
    }
}
