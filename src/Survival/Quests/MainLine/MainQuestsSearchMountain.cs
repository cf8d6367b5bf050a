using Survival.Ai;
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Taking the first skull from its guards under the mountain.</summary>
public sealed class MainQuestsSearchMountain(
    IQuestSkulls creator,
    ITreasuresCollector collector,
    StatisticsAdd statistics,
    MapLocationKilledEnemiesSaver killed,
    FinderInteractionObjects finder,
    QuestGuide guide
) : QuestExe(NAME)
{
    public const string NAME = "SearchMountain";
    public const string Smoke = "Second";
    public const string ReturnEvent = "return.with.skull";

    private SceneObject? _skull;
    private bool _isResourceLocationCreated;
    private bool _isInPlace;
    private int _guardsAlive;

    public bool IsEnemiesDefeated => _guardsAlive < 1;

    protected override void OnStart()
    {
        TutorialSmoke.Show(Smoke, true);
        if (_isResourceLocationCreated)
            SetUp();
    }

    protected override void OnEnd()
    {
        _isInPlace = false;
        guide.HidePointer();
    }

    [Inject]
    private void Listen(MapLocationCreated created, StatisticsHappened happened, IndependentEnemyDyed died) =>
        Keep(created.Subscribe(OnLocationCreated), happened.Subscribe(OnStatistics), died.Subscribe(OnEnemyDyed));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        _isResourceLocationCreated = uid == StoryLocations.Resources;
        if (uid == StoryLocations.Base && collector.GetCurrentCollected() > 0)
        {
            statistics.Fire(ReturnEvent, 1);
            root.GetInChildren<SanctuaryEnterPlaceComponent>()?.SetState();
        }
        if (!_isResourceLocationCreated)
            return;
        if (IsRunning)
        {
            TutorialSmoke.Show(Smoke, true);
            SetUp();
        }
        _guardsAlive = root.GetAllInChildren<IndependentEnemyForQuest>()
            .Count(guard => !killed.IsEnemyKilled(uid, guard.Transform.Position));
    }

    private void SetUp()
    {
        CreateTreasure();
        finder.SetMarkerWait("SkullPlace", place => place.SceneObject.SetActive(true));
    }

    private void CreateTreasure()
    {
        if (_skull is { IsDestroyed: false } || collector.GetCurrentCollected() > 0)
            return;
        _skull = TutorialTreasurePlace.Find(NAME)?.CreateSkull(creator);
        if (_skull is null)
            Log.Error("you need to add gameobject with name TutorialTreasurePlace to create tutorial skull");
    }

    private void OnStatistics(string key, int amount)
    {
        if (!IsRunning || key != "enter.skull.place")
            return;
        _isInPlace = true;
        TutorialSmoke.Show(Smoke, false);
        TellOfRelicWhenClear();
        if (_skull is { IsDestroyed: false })
            guide.PointAt(_skull);
    }

    private void OnEnemyDyed(string uid, SceneObject enemy)
    {
        if (enemy.Get<IndependentEnemyForQuest>() is not { } guard)
            return;
        if (guard.QuestUid == NAME)
            _guardsAlive--;
        TellOfRelicWhenClear();
    }

    private void TellOfRelicWhenClear()
    {
        if (IsRunning && _isInPlace && IsEnemiesDefeated)
            statistics.Fire("SearchMountain.show.strangeRelic1", 1);
    }
}
