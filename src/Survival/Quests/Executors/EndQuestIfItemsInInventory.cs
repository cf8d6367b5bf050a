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
    CheckItemsInInventoryOnStartQuest checkItemsInInventory,
    ModernQuestsDb modernQuestsDb,
    StatisticsAdd statisticsAdd
) : ITutorialExe
{
    public abstract string Quest { get; }

    public void StartQuest()
    {
        if (modernQuestsDb.Get(Quest)?.EndConditions is not [var condition, ..])
            return;
        if (
            checkItemsInInventory.IsInContainer(
                condition.Event[(condition.Event.LastIndexOf('.') + 1)..],
                condition.Count
            )
        )
            statisticsAdd.Fire(condition.Event, condition.Count);
        else
            statisticsAdd.Fire($"{QuestKeys.Start}{Quest}.aftercheck", 1);
    }

    public void EndQuest() { }
}

/// <summary>Finding the first seeds for the farm.</summary>
public sealed class MainQuestsFindSeeds(
    CheckItemsInInventoryOnStartQuest checkItemsInInventory,
    ModernQuestsDb modernQuestsDb,
    StatisticsAdd statisticsAdd
) : EndQuestIfItemsInInventory(checkItemsInInventory, modernQuestsDb, statisticsAdd)
{
    public override string Quest => "FindSeeds";
}
