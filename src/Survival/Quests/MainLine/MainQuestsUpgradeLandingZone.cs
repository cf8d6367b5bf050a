using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Upgrading the landing zone; one that is upgraded already counts at once.</summary>
public sealed class MainQuestsUpgradeLandingZone(IBaseBuildingsManager buildings, StatisticsAdd statistics)
    : QuestExe("UpgradeLandingZone")
{
    private const int Level = 3;

    protected override void OnStart()
    {
        if (buildings.GetBuildingLevel("LandingZone") >= Level)
            statistics.Fire($"upgrade.LandingZone.{Level}", 1);
    }
}
