using Survival.Core;

namespace Survival.Quests;

/// <summary>The tab, and the place in it, at which the journal opens.</summary>
public sealed class OpenJournalPanelValue
{
    public OpenJournalPanelValue() { }

    public OpenJournalPanelValue(Action? onClose)
        : this(TabNames.Empty, onClose) { }

    public OpenJournalPanelValue(TabNames tab, Action? onClose) => (Tab, Value, OnClose) = (tab, "", onClose);

    public OpenJournalPanelValue(TabNames tab, string value) => (Tab, Value) = (tab, value);

    public Action? OnClose { get; }
    public TabNames Tab { get; } = TabNames.Empty;

    /// <summary>A diary theme, or a quest uid.</summary>
    public string? Value { get; }

    public static OpenJournalPanelValue For(FullInfoQuest quest) =>
        new(
            quest.DbValue.Kind switch
            {
                ModernQuestKind.Daily => TabNames.DailyQuests,
                ModernQuestKind.Achievement => TabNames.Achievements,
                _ => TabNames.MainQuests,
            },
            quest.Uid
        );
}

/// <summary>The journal's tabs. The names are part of statistics keys.</summary>
public enum TabNames
{
    Empty = -1,
    MainQuests = 0,
    DailyQuests = 1,
    Diary = 2,
    Achievements = 4,
    Perks = 5,
}
