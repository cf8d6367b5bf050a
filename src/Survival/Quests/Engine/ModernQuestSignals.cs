namespace Survival.Quests;

/// <summary>The whole quest list, sorted, after any change.</summary>
public sealed class ModernQuestsChange : Signal<List<FullInfoQuest>>;

/// <summary>A quest started, or was found running when the scene loaded.</summary>
public sealed class ModernQuestStart : Signal<FullInfoQuest>;

/// <summary>A running quest's conditions are all used up.</summary>
public sealed class ModernQuestComplete : Signal<FullInfoQuest>;

/// <summary>The reward of a completed quest was taken and must be paid.</summary>
public sealed class ModernQuestGivePrize : Signal<FullInfoQuest>;

/// <summary>The statistics keys through which one quest leads to the next.</summary>
public static class QuestKeys
{
    public const string Start = "start.quest.";
    public const string End = "end.quest.";
}
