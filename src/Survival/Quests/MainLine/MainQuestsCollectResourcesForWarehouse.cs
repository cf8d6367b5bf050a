using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Gathering for the warehouse, whose needs are listed at the start.</summary>
public sealed class MainQuestsCollectResourcesForWarehouse(SpecialQuestDescription description, LongUnlockData unlocks)
    : QuestExe("CollectForWarehouse")
{
    protected override void OnStart() => ShowWindow();

    /// <summary>Queues the list of what the warehouse's lock asks for.</summary>
    public void ShowWindow() => description.ShowNow(unlocks.GetItems(MainQuestsRepairWarehouse.Building), true);
}
