using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Finding four more skulls, which appear one at a time, each under its own smoke.</summary>
public sealed class MainQuestsSearchFourArtifacts(
    IDataService data,
    IQuestSkulls creator,
    StatisticsAdd statistics,
    QuestGuide guide
) : QuestExe("SearchFourArtefacts")
{
    private const string SaveKey = "search.four.artefacts";

    private int _currentTreasure = data.GetInt(SaveKey, 1);
    private bool _treasureAdded;

    private string CurrentUid => $"SearchArtifacts4.{_currentTreasure}";

    protected override void OnStart()
    {
        guide.ShowBurner(MapLocationManager.IsBaseNow);
        if (!_treasureAdded)
            CreateCurrentTreasure();
    }

    protected override void OnEnd()
    {
        guide.HidePointer();
        BurnCurrentSmoke();
    }

    [Inject]
    private void Listen(MapLocationCreated created, MapLocationExit exit, TreasureResHit collected) =>
        Keep(
            created.Subscribe(OnLocationCreated),
            exit.Subscribe(() => _treasureAdded = false),
            collected.Subscribe(OnTreasureCollected)
        );

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (IsRunning)
            OnStart();
    }

    private void CreateCurrentTreasure()
    {
        if (TutorialTreasurePlace.Find(CurrentUid) is not { } place)
            return;
        _treasureAdded = true;
        var skull = place.CreateSkull(creator);
        guide.PointAt(skull);
        BurnCurrentSmoke();
        if (_currentTreasure > 1)
            statistics.Fire($"SearchArtifacts4.Event{_currentTreasure}", 1);
        guide.LookAt(skull.Transform.Position, 1.5f);
    }

    private void BurnCurrentSmoke()
    {
        foreach (var smoke in SceneObject.FindAll<TutorialSmoke>())
            smoke.Show(smoke.Uid == CurrentUid);
    }

    private void OnTreasureCollected(TreasureComponentMarker treasure)
    {
        if (treasure.Place?.SceneObject.Get<TutorialTreasurePlace>()?.Uid != CurrentUid)
            return;
        data.SetInt(SaveKey, ++_currentTreasure);
        data.Save();
        CreateCurrentTreasure();
    }
}
