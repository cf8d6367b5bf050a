using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Version 0.23 reordered two quests and the upgrades of the base.</summary>
public sealed class UpdateChange023(
    StatisticsAdd statisticsAdd,
    IModernQuestSaver quests,
    StationUpgradeConditionsSaver conditions,
    BaseBuildingsSaver buildings
) : IUpdateChanger
{
    public string Version => "0.23";

    public void PreUpdateAction() { }

    public void PostUpdateAction()
    {
        if (!quests.GetAll().Any())
            quests.Load();
        if (Is("RepairWarehouse", ModernQuestState.Completed) && Is("DestroyFence", ModernQuestState.PendingStart))
            statisticsAdd.Fire("end.quest.RepairWarehouse", 1);
        if (conditions.Contains("upgrade.Watchtower.3"))
        {
            conditions.RemoveDoneCondition("upgrade.Watchtower.3");
            conditions.AddDoneCondition("upgrade.Watchtower.2");
        }
        if (buildings.GetLevel("Workbench1") == 1)
            conditions.AddDoneCondition("upgrade.Workshop.2");
    }

    private bool Is(string uid, ModernQuestState state) => quests.GetAll().Any(x => x.Uid == uid && x.State == state);
}
