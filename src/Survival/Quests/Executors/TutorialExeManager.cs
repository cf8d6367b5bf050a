/*
 * Passes the start and completion of a quest on to the scripts whose Quest equals its Uid. The
 * constructor subscribes to both signals, the two handlers search the list of scripts, and Dispose
 * ends the subscriptions.
 */
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>The script of one quest. It is started again at every load while its quest runs.</summary>
public interface ITutorialExe
{
    string Quest { get; }
    void StartQuest();
    /// <summary>
    /// Called when the quest completes; disposing of the manager does not call it.
    /// </summary>
    void EndQuest();
}

/// <summary>Tells the executors when their quests start and end.</summary>
public sealed class TutorialExeManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly List<ITutorialExe> _tutorialExes;
    private readonly ModernQuestStart _modernQuestStart;
    private readonly ModernQuestComplete _modernQuestComplete;

    public TutorialExeManager(
        List<ITutorialExe> tutorialExes,
        ModernQuestStart modernQuestStart,
        ModernQuestComplete modernQuestComplete
    )
    {
        (_tutorialExes, _modernQuestStart, _modernQuestComplete) = (
            tutorialExes,
            modernQuestStart,
            modernQuestComplete
        );
        _subscriptions.AddRange([
            _modernQuestStart.Subscribe(OnQuestStart),
            _modernQuestComplete.Subscribe(OnQuestComplete),
        ]);
    }

    /// <summary>
    /// Scripts sharing a quest are started in list order, and an exception in one keeps the later
    /// ones from starting. StartQuest must not change the list, or the loop throws.
    /// </summary>
    private void OnQuestStart(FullInfoQuest quest)
    {
        foreach (var exe in _tutorialExes)
            if (exe.Quest == quest.Uid)
                exe.StartQuest();
    }

    private void OnQuestComplete(FullInfoQuest quest)
    {
        foreach (var exe in _tutorialExes)
            if (exe.Quest == quest.Uid)
                exe.EndQuest();
    }

    public void Dispose()
    {
        // Cleared afterwards, so a second Dispose finds nothing to do.
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
