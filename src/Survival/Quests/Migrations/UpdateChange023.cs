/*
 * Carries a save over to the reordered quests and base upgrades, all of it after the update. It
 * works on saved quest states, done conditions and building levels, and each correction runs only
 * if the save matches its case.
 */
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
    private readonly StatisticsAdd _statisticsAdd = statisticsAdd;
    private readonly IModernQuestSaver _quests = quests;
    private readonly StationUpgradeConditionsSaver _conditions = conditions;
    private readonly BaseBuildingsSaver _buildings = buildings;

    public string Version => "0.23";

    public void PreUpdateAction() { }

    public void PostUpdateAction()
    {
        // Is() reads the list in memory, so with nothing loaded both quest checks below would come
        // out false.
        if (!_quests.GetAll().Any())
            _quests.Load();
        // The earlier quest is done but its follower still waits to start, so the end event is
        // fired again to move the chain on.
        if (Is("RepairWarehouse", ModernQuestState.Completed) && Is("DestroyFence", ModernQuestState.PendingStart))
            _statisticsAdd.Fire("end.quest.RepairWarehouse", 1);
        // A done mark for level 3 is exchanged for one for level 2, so level 3 counts as not yet
        // done.
        if (_conditions.Contains("upgrade.Watchtower.3"))
        {
            _conditions.RemoveDoneCondition("upgrade.Watchtower.3");
            _conditions.AddDoneCondition("upgrade.Watchtower.2");
        }
        if (_buildings.GetLevel("Workbench1") == 1)
            _conditions.AddDoneCondition("upgrade.Workshop.2");
    }

    private bool Is(string uid, ModernQuestState state) => _quests.GetAll().Any(x => x.Uid == uid && x.State == state);
}
