namespace Survival.Quests;

/// <summary>Gathering logs, stones and fibre: each sign goes away once there is enough of its resource.</summary>
public sealed class TutorialCollectResources(
    StatisticsAdd statistics,
    StatisticsHappened happened,
    IModernQuestSaver saver,
    CheckItemsInInventoryOnStartQuest inventory
) : QuestExe("TutorialCollectResources")
{
    /// <summary>In the order of the quest's conditions.</summary>
    private static readonly IReadOnlyList<string> HideKeys =
    [
        "textMarker.collectLog.hide",
        "textMarker.collectStone.hide",
        "textMarker.collectFiber.hide",
    ];

    private List<ModernQuest.Condition> _remaining = [];

    protected override void OnStart()
    {
        if (saver.Get(Quest) is not { } quest)
            return;
        _remaining = quest.SaveValue.Remaining;
        HideSigns(condition => condition.Count < 1);

        // Nothing grows back in the gully, so what was gathered before the quest has to count.
        foreach (var (index, condition) in _remaining.Index())
            if (
                inventory.GetContainer().Count(condition.Subject()) - quest.Progress(index).Done
                is > 0
                    and var uncounted
            )
                happened.Fire(condition.Event, uncounted);
    }

    [Inject]
    private void Listen() => Keep(happened.Subscribe(OnStatistics));

    // The engine counts a key a moment after it is heard here.
    private void OnStatistics(string key, int amount)
    {
        if (IsRunning)
            HideSigns(condition => condition.Event == key && condition.Count <= amount);
    }

    private void HideSigns(Predicate<ModernQuest.Condition> isMet)
    {
        foreach (var (condition, hideKey) in _remaining.Zip(HideKeys))
            if (isMet(condition))
                statistics.Fire(hideKey, 1);
    }
}
