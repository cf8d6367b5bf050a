namespace Survival.Inventory;

/// <summary>
/// What the world may ask of the story: whether the tutorial is over, which quests run or are done, and what the
/// running ones give for free. The quests keep it up to date; the player, the stations and the locations only read.
/// </summary>
public static class StoryProgress
{
    private static readonly RunLocal<Answers> Known = new(() => new Answers());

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

    /// <summary>The quests seen done, filled together with <see cref="QuestsStarted"/>.</summary>
    public static List<string> QuestsCompleted => Known.Value.Completed;

    public static bool IsQuestRun(string uid) => Known.Value.Started.Contains(uid);

    public static bool IsQuestCompleted(string uid) => Known.Value.Completed.Contains(uid);

    private sealed class Answers
    {
        public readonly List<string> Started = [];
        public readonly List<string> Completed = [];
        public bool TutorialDone;
        public List<string> FreeBuilding = [];
        public List<ItemForAdd> FreeResources = [];
    }
}
