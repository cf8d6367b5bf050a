using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>
/// Building the meat dryer: after the quest's dialog, the missing ingredients are listed, and the round pointer leads
/// back to the raft, where the rack is built.
/// </summary>
public sealed class MainQuestsMeatDryer(Items items, SpecialQuestDescription description, QuestGuide guide)
    : QuestExe("MeatDryer"),
        ITickable
{
    private bool _needShowWindow;
    private bool _isPointing;

    protected override void OnStart() => _needShowWindow = true;

    protected override void OnEnd()
    {
        if (_isPointing)
            guide.HidePointer();
        _isPointing = false;
    }

    /// <summary>
    /// The task says to build on the raft, but the quest starts in the camp with nothing pointing back to it: the
    /// raft's burner is pointed at as soon as the raft stands in the scene (a loaded game builds it after the quests).
    /// </summary>
    public void Tick()
    {
        if (!IsRunning || _isPointing || guide.FindStation(QuestGuide.Burner) is null)
            return;
        _isPointing = true;
        guide.ShowBurner(true);
    }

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
