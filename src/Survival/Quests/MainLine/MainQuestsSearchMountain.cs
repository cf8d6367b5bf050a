/*
 * Runs the quest step in which the player lands at the resource location, enters the skull's place
 * and outlasts its guards. Location creation, statistics events and enemy deaths arrive through
 * listeners added in the constructor, so state is gathered even before StartQuest. StartQuest and
 * OnMapLocationCreated can come in either order, and whichever completes the pair puts the skull
 * down and enables its place. The closing event needs two facts, the player in place and no guards
 * left; OnStatistics and OnEnemyDyed each test for the other's half.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Taking the first skull from its guards under the mountain.</summary>
public sealed class MainQuestsSearchMountain : ITutorialExe, IDisposable
{
    public const string NAME = "SearchMountain";
    public const string Smoke = "Second";
    public const string ReturnEvent = "return.with.skull";

    private readonly IQuestSkulls _treasuresCreator;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly ITreasuresCollector _treasuresCollector;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly StatisticsHappened _statisticsHappened;
    private readonly IndependentEnemyDyed _enemyDyed;
    private readonly MapLocationKilledEnemiesSaver _killedEnemiesSaver;
    private readonly FinderInteractionObjects _finderInteractionObjects;

    // The round pointer goes through the guide, as every step's turns and pointers do.
    private readonly QuestGuide _guide;
    private SceneObject? _skull;
    /// <summary>
    /// Lets StartQuest know that the resource location was built before the quest began, in which
    /// case no creation event will follow to place the skull.
    /// </summary>
    private bool _isResourceLocationCreated;
    private bool _questStart;
    /// <summary>
    /// Guards still to be killed. It is zero until a resource location has been counted, so
    /// IsEnemiesDefeated is true before then.
    /// </summary>
    private int _requiredEnemiesAmount;
    /// <summary>
    /// Set on entering the skull's place and kept until EndQuest, so a guard killed later can still
    /// complete the step.
    /// </summary>
    private bool _isInPlace;

    public MainQuestsSearchMountain(
        IQuestSkulls treasuresCreator,
        MapLocationCreated mapLocationCreated,
        ITreasuresCollector treasuresCollector,
        StatisticsAdd statisticsAdd,
        StatisticsHappened statisticsHappened,
        IndependentEnemyDyed enemyDyed,
        MapLocationKilledEnemiesSaver killedEnemiesSaver,
        FinderInteractionObjects finderInteractionObjects,
        QuestGuide guide
    )
    {
        (_treasuresCreator, _mapLocationCreated, _treasuresCollector, _statisticsAdd) = (
            treasuresCreator,
            mapLocationCreated,
            treasuresCollector,
            statisticsAdd
        );
        (_statisticsHappened, _enemyDyed, _killedEnemiesSaver, _finderInteractionObjects, _guide) = (
            statisticsHappened,
            enemyDyed,
            killedEnemiesSaver,
            finderInteractionObjects,
            guide
        );
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _statisticsHappened.Listen(OnStatistics);
        _enemyDyed.Listen(OnEnemyDyed);
    }

    public string Quest => NAME;

    public bool IsEnemiesDefeated => _requiredEnemiesAmount < 1;

    public void StartQuest()
    {
        ShowSmoke(true);
        _questStart = true;
        // Without the location there is nowhere to put the skull yet; OnMapLocationCreated then
        // does this work once a location is built.
        if (_isResourceLocationCreated)
        {
            CreateTreasure();
            EnableSkullPlace();
        }
    }

    public void EndQuest()
    {
        _questStart = false;
        _isInPlace = false;
        _guide.HidePointer();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
        if (_statisticsHappened.Contains(OnStatistics))
            _statisticsHappened.Unlisten(OnStatistics);
        if (_enemyDyed.Contains(OnEnemyDyed))
            _enemyDyed.Unlisten(OnEnemyDyed);
    }

    private static void ShowSmoke(bool show) => TutorialSmoke.Show(Smoke, show);

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        // Coming home with a skull is reported whether or not this quest is running, and nothing
        // below applies to that landing.
        if (uid == StoryLocations.Base && _treasuresCollector.GetCurrentCollected() > 0)
        {
            _statisticsAdd.Fire(ReturnEvent, 1);
            root.GetInChildren<SanctuaryEnterPlaceComponent>()?.SetState();
            return;
        }
        _isResourceLocationCreated = uid == StoryLocations.Resources;
        if (_questStart)
        {
            ShowSmoke(true);
            CreateTreasure();
            EnableSkullPlace();
        }
        // Guards recorded as killed on an earlier visit are left out, matched by location and
        // position: with 4 guards in the scene and 1 recorded, 3 remain. Assigning rather than
        // adding starts the count afresh on each visit.
        if (_isResourceLocationCreated)
            _requiredEnemiesAmount = root.GetAllInChildren<IndependentEnemyForQuest>()
                .Count(guard => !_killedEnemiesSaver.IsEnemyKilled(uid, guard.Transform.Position));
    }

    private void CreateTreasure()
    {
        // Both StartQuest and a location's creation lead here, so a skull that still stands, or
        // one already collected, must block a second. A skull destroyed along with its location
        // doesn't block, and is made anew on the next landing.
        if (_skull is { IsDestroyed: false } || _treasuresCollector.GetCurrentCollected() >= 1)
            return;
        if (TutorialTreasurePlace.Find(NAME) is not { } place)
        {
            // Only the resource location holds the skull's place: the quest runs while the player lands anywhere
            // else too, and there its absence is no fault of the content to report.
            if (_isResourceLocationCreated)
                Log.Error("you need to add gameobject with name TutorialTreasurePlace to create tutorial skull");
            return;
        }
        _skull = place.CreateSkull(_treasuresCreator, inGivenPlace: true);
        _skull.Transform.Position = place.Transform.Position;
    }

    private void EnableSkullPlace() =>
        _finderInteractionObjects.SetMarkerWait("SkullPlace", found => found.SceneObject.SetActive(true));

    private void OnStatistics(string key, int amount)
    {
        if (!_questStart || key != "enter.skull.place")
            return;
        _isInPlace = true;
        ShowSmoke(false);
        // Covers guards killed before the player stepped in; otherwise OnEnemyDyed fires the same
        // event when the last one falls.
        if (IsEnemiesDefeated)
            _statisticsAdd.Fire("SearchMountain.show.strangeRelic1", 1);
        if (_skull is { IsDestroyed: false })
            _guide.PointAt(_skull);
    }

    private void OnEnemyDyed(string uid, SceneObject enemy)
    {
        if (enemy.Get<IndependentEnemyForQuest>() is not { } guard)
            return;
        // Counted even while the quest isn't running, so guards killed early needn't be killed
        // again.
        if (guard.QuestUid == NAME)
            _requiredEnemiesAmount--;
        // The player must already be in place; if not, OnStatistics fires the event on entry.
        if (_requiredEnemiesAmount < 1 && _questStart && _isInPlace)
            _statisticsAdd.Fire("SearchMountain.show.strangeRelic1", 1);
    }
}
