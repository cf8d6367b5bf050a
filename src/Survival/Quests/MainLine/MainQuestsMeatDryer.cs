using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Building the meat dryer: after the quest's dialog, the missing ingredients are listed.</summary>
public sealed class MainQuestsMeatDryer(Items items, SpecialQuestDescription description) : QuestExe("MeatDryer")
{
    private bool _needShowWindow;

    protected override void OnStart() => _needShowWindow = true;

    [Inject]
    private void Listen(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (!_needShowWindow || key != "dialog.close.MeatDryer")
            return;
        _needShowWindow = false;
        ShowWindow();
    }

    /// <summary>Queues the list of what the meat dryer still needs; shows nothing when the player has it all.</summary>
    public void ShowWindow()
    {
        if (items.GetRecipe("MeatDryer") is { } recipe)
            description.ShowNow(recipe, true);
    }
}
