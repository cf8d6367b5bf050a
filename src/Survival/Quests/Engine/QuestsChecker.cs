/*
 * Rebuilds the static answers in StoryProgress from the whole quest list each time
 * ModernQuestsChange fires. The properties here only forward to that static state, so they can be
 * read without an instance, and the state outlives the instance that filled it. Clear resets the
 * started and completed lists and the tutorial flag for a restart; Dispose ends the listening but
 * leaves the answers as they were.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Answers the rest of the game's questions about quests, from anywhere and at any time; the world reads the same answers through <see cref="StoryProgress"/>.</summary>
public sealed class QuestsChecker : IDisposable
{
    private readonly ModernQuestsChange _modernQuestsChange;
    private readonly Core.TutorialDone _tutorialDone;
    private IDisposable? _listening;
    private bool _isListen;

    public QuestsChecker(ModernQuestsChange modernQuestsChange, Core.TutorialDone tutorialDone)
    {
        (_modernQuestsChange, _tutorialDone) = (modernQuestsChange, tutorialDone);
        // The flag is static and may still be true from an earlier instance; left so,
        // OnQuestsChange would return before working it out again.
        TutorialDone = false;
        _listening = _modernQuestsChange.Subscribe(OnQuestsChange);
        _isListen = true;
    }

    /// <summary>No tutorial quest is still waiting or running.</summary>
    public static bool TutorialDone
    {
        get => StoryProgress.TutorialDone;
        set => StoryProgress.TutorialDone = value;
    }

    public static List<string> FreeBuilding
    {
        get => StoryProgress.FreeBuilding;
        set => StoryProgress.FreeBuilding = value;
    }

    public static List<ItemForAdd> FreeResources
    {
        get => StoryProgress.FreeResources;
        set => StoryProgress.FreeResources = value;
    }

    public static List<string> QuestsStarted => StoryProgress.QuestsStarted;

    public static bool IsQuestRun(string uid) => StoryProgress.IsQuestRun(uid);

    public static bool IsQuestCompleted(string uid) => StoryProgress.IsQuestCompleted(uid);

    public void Clear()
    {
        StoryProgress.QuestsStarted.Clear();
        StoryProgress.QuestsCompleted.Clear();
        TutorialDone = false;
        _tutorialDone.Fire(false);
    }

    public void Dispose()
    {
        if (!_isListen)
            return;
        _listening?.Dispose();
        (_listening, _isListen) = (null, false);
    }

    private void OnQuestsChange(List<FullInfoQuest>? quests)
    {
        // An empty list changes nothing, so the previous answers stay.
        if (quests is null || quests.Count == 0)
            return;

        StoryProgress.QuestsStarted.Clear();
        FreeBuilding.Clear();
        FreeResources.Clear();
        foreach (var quest in quests.Where(quest => quest.SaveValue.State == ModernQuestState.Run))
        {
            StoryProgress.QuestsStarted.Add(quest.Uid);
            // Builds a new list for each running quest, whereas FreeResources grows in place; a
            // reference to FreeBuilding kept by a caller goes stale here.
            FreeBuilding = [.. FreeBuilding, .. quest.DbValue.FreeBuildings];
            FreeResources.AddRange(quest.DbValue.FreeResources);
        }

        StoryProgress.QuestsCompleted.Clear();
        foreach (var quest in quests.Where(quest => quest.SaveValue.State == ModernQuestState.Completed))
            StoryProgress.QuestsCompleted.Add(quest.Uid);

        // Once true, the flag stays so until Clear or a new instance resets it, and the signal is
        // not repeated.
        if (TutorialDone)
            return;
        // The two states form one pattern, so both apply to tutorial quests only. With no tutorial
        // quest in the list the result is true; while one waits or runs, false is fired at every
        // change.
        TutorialDone = !quests.Exists(quest =>
            quest.DbValue.Kind == ModernQuestKind.Tutorial
            && quest.SaveValue.State is ModernQuestState.PendingStart or ModernQuestState.Run
        );
        _tutorialDone.Fire(TutorialDone);
    }
}
