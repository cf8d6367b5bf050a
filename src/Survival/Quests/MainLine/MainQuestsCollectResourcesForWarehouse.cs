/*
 * Shows the player what the warehouse needs when its gathering quest starts. StartQuest calls
 * ShowWindow, which reads the items from LongUnlockData under the building uid shared with the
 * repair quest, so both speak of the same lock. Progress is not counted here.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Gathering for the warehouse, whose needs are listed at the start.</summary>
public sealed class MainQuestsCollectResourcesForWarehouse : ITutorialExe, IDisposable
{
    private readonly SpecialQuestDescription _specialQuestDescription;
    private readonly StatisticsHappened _statisticsHappened;
    private readonly LongUnlockData _longUnlockData;

    public MainQuestsCollectResourcesForWarehouse(
        SpecialQuestDescription specialQuestDescription,
        StatisticsHappened statisticsHappened,
        LongUnlockData longUnlockData
    )
    {
        (_specialQuestDescription, _statisticsHappened, _longUnlockData) = (
            specialQuestDescription,
            statisticsHappened,
            longUnlockData
        );
        _statisticsHappened.Listen(OnStatistics);
    }

    public string Quest => "CollectForWarehouse";

    public void StartQuest() => ShowWindow();

    /// <summary>
    /// Starting the quest sets no state in this class, so there is nothing to undo.
    /// </summary>
    public void EndQuest() { }

    public void Dispose()
    {
        // The check lets a second Dispose pass without removing the listener twice.
        if (_statisticsHappened.Contains(OnStatistics))
            _statisticsHappened.Unlisten(OnStatistics);
    }

    /// <summary>Queues the list of what the warehouse's lock asks for.</summary>
    public void ShowWindow() =>
        _specialQuestDescription.ShowNow(_longUnlockData.GetItems(MainQuestsRepairWarehouse.BUILDING), true);

    private void OnStatistics(string key, int amount) { }
}
