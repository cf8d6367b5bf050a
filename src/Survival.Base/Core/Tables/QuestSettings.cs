namespace Survival.Core;

// The rows of the shared constants that set up quests: the daily draw, the prize sequences and the order of quest
// types, with the kinds and types of quest that they name.

/// <summary>Where a quest comes from.</summary>
public enum ModernQuestKind
{
    Tutorial,
    Normal,
    Daily,
    Achievement,
    Diary,
}

/// <summary>What a quest asks of the player, for its order in the journal and the daily draw.</summary>
public enum ModernQuestType
{
    NoType,
    Gathering,
    Gardener,
    GrillMaster,
    Builder,
    MasterResources,
    Improvement,
    Equipment,
}

/// <summary>How daily quests are drawn.</summary>
public sealed class ModernDailyQuestData
{
    /// <summary>One quest is drawn for each entry.</summary>
    public List<ModernQuestType> Types = [];

    /// <summary>The wait after a finished set. Despite its name it counts days.</summary>
    public int RenewWaitHours;

    /// <summary>The displayed player level from which daily quests exist.</summary>
    public int LevelForInit;
}

/// <summary>A row of counts that ends in a prize.</summary>
public sealed class SequenceToPrizeLinkValue
{
    public string Uid = "";

    /// <summary>The kinds of quest whose completions count.</summary>
    public List<ModernQuestKind> Kinds = [];
    public int Length;

    /// <summary>An item uid.</summary>
    public string Prize = "";
    public int ReNewHours;
}

/// <summary>The order of quest types within one kind of quest.</summary>
public sealed class AboutSortData
{
    public ModernQuestKind QuestKind;
    public List<AboutSortValue> SortData = [];
}

/// <summary>The place of one quest type in that order.</summary>
public sealed class AboutSortValue
{
    public ModernQuestType Type;

    /// <summary>Higher comes first.</summary>
    public int Priority;
}
