using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>
/// Building the meat dryer: after the quest's dialog, the missing ingredients are listed, and the round pointer leads
/// back to the raft, where the rack is built.
/// </summary>
public sealed class MainQuestsMeatDryer : ITutorialExe, IDisposable, ITickable
{
    private readonly Items _items;
    private readonly SpecialQuestDescription _specialQuestDescription;
    private readonly StatisticsHappened _statisticsHappened;
    private readonly QuestGuide _guide;
    private bool _needShowWindow;
    private bool _isQuestRun;
    private bool _isPointing;

    public MainQuestsMeatDryer(
        Items items,
        SpecialQuestDescription specialQuestDescription,
        StatisticsHappened statisticsHappened,
        QuestGuide guide
    )
    {
        (_items, _specialQuestDescription, _statisticsHappened, _guide) = (
            items,
            specialQuestDescription,
            statisticsHappened,
            guide
        );
        _statisticsHappened.Listen(OnStatistics);
    }

    public string Quest => "MeatDryer";

    public void StartQuest()
    {
        _needShowWindow = true;
        _isQuestRun = true;
    }

    public void EndQuest()
    {
        _isQuestRun = false;
        if (_isPointing)
            _guide.HidePointer();
        _isPointing = false;
    }

    /// <summary>
    /// The task says to build on the raft, but the quest starts in the camp with nothing pointing back to it: the
    /// raft's burner is pointed at as soon as the raft stands in the scene (a loaded game builds it after the quests).
    /// </summary>
    public void Tick()
    {
        if (!_isQuestRun || _isPointing || _guide.FindStation(QuestGuide.Burner) is null)
            return;
        _isPointing = true;
        _guide.ShowBurner(true);
    }

    public void Dispose()
    {
        if (_statisticsHappened.Contains(OnStatistics))
            _statisticsHappened.Unlisten(OnStatistics);
    }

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
        if (_items.GetRecipe("MeatDryer") is { } recipe)
            _specialQuestDescription.ShowNow(recipe, true);
    }
}
