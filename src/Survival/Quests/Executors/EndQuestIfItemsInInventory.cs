using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Looks for a quest's items in the backpack and the chests.</summary>
public sealed class CheckItemsInInventoryOnStartQuest(PlayerBackpacksManager backpacks)
{
    public StackContainer GetContainer() => backpacks.GetLargeBackpackWithChests();

    public bool IsInContainer(string itemUid, int quantity) => GetContainer().Count(itemUid) >= quantity;
}

/// <summary>Completes a quest at its start when the player already owns what its first condition asks for.</summary>
public abstract class EndQuestIfItemsInInventory(
    string quest,
    CheckItemsInInventoryOnStartQuest inventory,
    ModernQuestsDb db,
    StatisticsAdd statistics
) : QuestExe(quest)
{
    protected override void OnStart()
    {
        if (db.Get(Quest)?.EndConditions is not [var condition, ..])
            return;
        if (inventory.IsInContainer(condition.Event[(condition.Event.LastIndexOf('.') + 1)..], condition.Count))
            statistics.Fire(condition.Event, condition.Count);
        else
            statistics.Fire($"{QuestKeys.Start}{Quest}.aftercheck", 1);
    }
}

/// <summary>Finding the first seeds for the farm.</summary>
public sealed class MainQuestsFindSeeds(
    CheckItemsInInventoryOnStartQuest inventory,
    ModernQuestsDb db,
    StatisticsAdd statistics
) : EndQuestIfItemsInInventory("FindSeeds", inventory, db, statistics);
