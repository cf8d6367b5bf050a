using Survival.Core;

namespace Survival.Quests;

/// <summary>The tab, and the place in it, at which the journal opens.</summary>
public sealed class OpenJournalPanelValue
{
    /// <summary>Called once when the journal is closed through its close action.</summary>
    public Action? OnClose;

    /// <summary>A <see cref="TabNames"/> value; -1 for no particular tab.</summary>
    public int Tab = (int)TabNames.Empty;

    /// <summary>A diary theme, or a quest uid.</summary>
    public string? Value;

    public OpenJournalPanelValue() { }

    public OpenJournalPanelValue(Action? onClose) => (Tab, Value, OnClose) = ((int)TabNames.Empty, "", onClose);

    public OpenJournalPanelValue(TabNames tab, Action? onClose) => (Tab, Value, OnClose) = ((int)tab, "", onClose);

    public OpenJournalPanelValue(TabNames tab, string? value) => (Tab, Value) = ((int)tab, value);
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
