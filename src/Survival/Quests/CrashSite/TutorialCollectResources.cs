namespace Survival.Quests;

/// <summary>Gathering logs, stones and fibre: each sign goes away once there is enough of its resource.</summary>
public sealed class TutorialCollectResources(StatisticsAdd statistics, IModernQuestSaver saver) : QuestExe("TutorialCollectResources")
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
        _remaining = saver.Get(Quest)?.SaveValue.Remaining ?? [];
        HideSigns(condition => condition.Count < 1);
    }

    [Inject]
    private void Listen(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistics));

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
