using Survival.Core;

namespace Survival.Quests;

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

/// <summary>Where the daily quests get their settings from.</summary>
public interface IModernDailyQuestsDataSource
{
    ModernDailyQuestData GetData();
}

/// <summary>Reads the daily quests' settings from the global constants.</summary>
public sealed class ModernDailyQuestsExtraSettingsDataSource(ExtraSettings settings) : IModernDailyQuestsDataSource
{
    public ModernDailyQuestData GetData() => settings.DailyQuestsData;
}
