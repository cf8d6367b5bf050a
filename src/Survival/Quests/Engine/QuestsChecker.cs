using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Answers the rest of the game's questions about quests, from anywhere and at any time; the world reads the same answers through <see cref="StoryProgress"/>.</summary>
public sealed class QuestsChecker : IDisposable
{
    private readonly Core.TutorialDone _tutorialDone;
    private readonly IDisposable _subscription;

    public QuestsChecker(ModernQuestsChange changed, Core.TutorialDone tutorialDone)
    {
        _tutorialDone = tutorialDone;
        TutorialDone = false;
        _subscription = changed.Subscribe(OnQuestsChange);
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

    public void Dispose() => _subscription.Dispose();

    private void OnQuestsChange(List<FullInfoQuest> quests)
    {
        if (quests.Count == 0)
            return;

        var running = quests.FindAll(quest => quest.State == ModernQuestState.Run);
        StoryProgress.QuestsStarted.Clear();
        StoryProgress.QuestsStarted.AddRange(running.Select(quest => quest.Uid));
        StoryProgress.FreeBuilding = [.. running.SelectMany(quest => quest.DbValue.FreeBuildings)];
        StoryProgress.FreeResources = [.. running.SelectMany(quest => quest.DbValue.FreeResources)];
        StoryProgress.QuestsCompleted.Clear();
        StoryProgress.QuestsCompleted.UnionWith(
            quests.Where(quest => quest.State == ModernQuestState.Completed).Select(q => q.Uid)
        );

        if (TutorialDone)
            return;
        TutorialDone = !quests.Exists(quest =>
            quest.DbValue.Kind == ModernQuestKind.Tutorial && quest.State != ModernQuestState.Completed
        );
        _tutorialDone.Fire(TutorialDone);
    }
}
