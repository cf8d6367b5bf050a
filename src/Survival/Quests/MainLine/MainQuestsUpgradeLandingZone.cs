using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>
/// Upgrading the landing zone; one that is upgraded already counts at once. Its ring on the ground is marked with an
/// arrow and the round pointer, as it lies at the edge of the zone where the raft itself hides it.
/// </summary>
public sealed class MainQuestsUpgradeLandingZone(
    IBaseBuildingsManager buildings,
    StatisticsAdd statistics,
    QuestGuide guide
) : QuestExe("UpgradeLandingZone")
{
    public const string Building = "LandingZone";

    private const int Level = 3;
    private const float ArrowLift = 1.2f;

    private BaseBuildingEnterPlaceComponent? _ring;
    private SceneObject? _arrow;

    protected override void OnStart()
    {
        if (buildings.GetBuildingLevel(Building) >= Level)
            statistics.Fire($"upgrade.{Building}.{Level}", 1);
        Mark();
    }

    protected override void OnEnd()
    {
        _arrow?.Destroy();
        _arrow = null;
        guide.HidePointer();
    }

    [Inject]
    private void ListenToLocations(MapLocationCreated created) => Keep(created.Subscribe(OnLocationCreated));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _ring = root.GetAllInChildren<BaseBuildingEnterPlaceComponent>().FirstOrDefault(place => place.Uid == Building);
        Mark();
    }

    private void Mark()
    {
        if (!IsRunning || _arrow is { IsDestroyed: false } || _ring is not { IsDestroyed: false })
            return;
        _arrow = QuestArrows.PlaceOver(_ring.SceneObject, ArrowLift);
        guide.PointAt(_ring.SceneObject);
    }
}
