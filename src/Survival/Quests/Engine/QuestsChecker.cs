using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Answers the rest of the game's questions about quests, from anywhere and at any time.</summary>
public sealed class QuestsChecker : IDisposable
{
    private static readonly RunLocal<Answers> Known = new(() => new Answers());

    private readonly Quests.TutorialDone _tutorialDone;
    private readonly IDisposable _subscription;

    public QuestsChecker(ModernQuestsChange changed, Quests.TutorialDone tutorialDone)
    {
        _tutorialDone = tutorialDone;
        TutorialDone = false;
        _subscription = changed.Subscribe(OnQuestsChange);
    }

    /// <summary>No tutorial quest is still waiting or running.</summary>
    public static bool TutorialDone
    {
        get => Known.Value.TutorialDone;
        set => Known.Value.TutorialDone = value;
    }

    public static List<string> FreeBuilding
    {
        get => Known.Value.FreeBuilding;
        set => Known.Value.FreeBuilding = value;
    }

    public static List<ItemForAdd> FreeResources
    {
        get => Known.Value.FreeResources;
        set => Known.Value.FreeResources = value;
    }

    public static List<string> QuestsStarted => Known.Value.Started;

    public static bool IsQuestRun(string uid) => Known.Value.Started.Contains(uid);

    public static bool IsQuestCompleted(string uid) => Known.Value.Completed.Contains(uid);

    public void Clear()
    {
        Known.Value.Started.Clear();
        Known.Value.Completed.Clear();
        TutorialDone = false;
        _tutorialDone.Fire(false);
    }

    public void Dispose() => _subscription.Dispose();

    private void OnQuestsChange(List<FullInfoQuest> quests)
    {
        if (quests.Count == 0)
            return;

        var known = Known.Value;
        var running = quests.FindAll(quest => quest.State == ModernQuestState.Run);
        known.Started.Clear();
        known.Started.AddRange(running.Select(quest => quest.Uid));
        known.FreeBuilding = [.. running.SelectMany(quest => quest.DbValue.FreeBuildings)];
        known.FreeResources = [.. running.SelectMany(quest => quest.DbValue.FreeResources)];
        known.Completed.Clear();
        known.Completed.UnionWith(quests.Where(quest => quest.State == ModernQuestState.Completed).Select(q => q.Uid));

        if (TutorialDone)
            return;
        TutorialDone = !quests.Exists(quest =>
            quest.DbValue.Kind == ModernQuestKind.Tutorial && quest.State != ModernQuestState.Completed
        );
        _tutorialDone.Fire(TutorialDone);
    }

    private sealed class Answers
    {
        public readonly List<string> Started = [];
        public readonly HashSet<string> Completed = [];
        public bool TutorialDone;
        public List<string> FreeBuilding = [];
        public List<ItemForAdd> FreeResources = [];
    }
}
