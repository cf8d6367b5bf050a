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
)
    : MarkedPlaceQuestExe<BaseBuildingEnterPlaceComponent>(
        "UpgradeLandingZone",
        MainQuestsUpgradeLandingZone.Building,
        guide,
        ArrowLift
    )
{
    public const string Building = "LandingZone";

    private const int Level = 3;
    private const float ArrowLift = 1.2f;

    protected override void OnStart()
    {
        // Only the level the quest asks for counts: the zone comes to it at level 1, and counting level 2 would end
        // the quest on a reload between its two raises.
        if (buildings.GetBuildingLevel(Building) >= Level)
            statistics.Fire($"upgrade.{Building}.{Level}", 1);
        base.OnStart();
    }
}
