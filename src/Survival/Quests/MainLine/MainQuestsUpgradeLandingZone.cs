using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Upgrading the landing zone; one that is upgraded already counts at once.</summary>
public sealed class MainQuestsUpgradeLandingZone : ITutorialExe, IDisposable
{
    public const string Building = "LandingZone";

    private const int Level = 3;
    private const float ArrowLift = 1.2f;

    private readonly IBaseBuildingsManager _buildingsManager;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly QuestGuide _guide;
    private bool _isQuestRun;
    private BaseBuildingEnterPlaceComponent? _ring;
    private SceneObject? _arrow;

    public MainQuestsUpgradeLandingZone(
        IBaseBuildingsManager buildingsManager,
        StatisticsAdd statisticsAdd,
        MapLocationCreated mapLocationCreated,
        QuestGuide guide
    )
    {
        (_buildingsManager, _statisticsAdd, _mapLocationCreated, _guide) = (
            buildingsManager,
            statisticsAdd,
            mapLocationCreated,
            guide
        );
        _mapLocationCreated.Listen(OnMapLocationCreated);
    }

    public string Quest => "UpgradeLandingZone";

    public void StartQuest()
    {
        // Only the level the quest asks for counts: the zone comes to it at level 1, and counting level 2 would end
        // the quest on a reload between its two raises.
        if (_buildingsManager.GetBuildingLevel(Building) >= Level)
            _statisticsAdd.Fire($"upgrade.{Building}.{Level}", 1);
        _isQuestRun = true;
        MarkRing();
    }

    public void EndQuest()
    {
        _isQuestRun = false;
        if (_arrow is { IsDestroyed: false })
            _arrow.Destroy();
        _arrow = null;
        _guide.HidePointer();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _ring = root.GetAllInChildren<BaseBuildingEnterPlaceComponent>().FirstOrDefault(place => place.Uid == Building);
        MarkRing();
    }

    /// <summary>
    /// Marks the zone's ring with an arrow and the round pointer while the quest runs: it lies at the edge of the zone,
    /// where the raft itself hides it, and players looked for the upgrade on the raft.
    /// </summary>
    private void MarkRing()
    {
        if (!_isQuestRun || _arrow is { IsDestroyed: false } || _ring is not { IsDestroyed: false } ring)
            return;
        _arrow = QuestArrows.PlaceOver(ring.SceneObject, ArrowLift);
        _guide.PointAt(ring.SceneObject);
    }
}
