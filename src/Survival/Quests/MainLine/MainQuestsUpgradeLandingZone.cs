namespace Survival.Quests;

/// <summary>Upgrading the landing zone; one that is upgraded already counts at once.</summary>
public sealed class MainQuestsUpgradeLandingZone(IBaseBuildingsManager buildings, StatisticsAdd statistics) : QuestExe("UpgradeLandingZone")
{
    protected override void OnStart()
    {
        if (buildings.GetBuildingLevel("LandingZone") > 1)
            statistics.Fire("upgrade.LandingZone.3", 1);
    }
}
