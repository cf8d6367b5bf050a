using Survival.Core;

namespace Survival.Quests;

/// <summary>Where the daily quests get their settings from.</summary>
public interface IModernDailyQuestsDataSource
{
    ModernDailyQuestData GetData();
}

/// <summary>Reads the daily quests' settings from the global constants.</summary>
public sealed class ModernDailyQuestsExtraSettingsDataSource(ExtraSettings settings) : IModernDailyQuestsDataSource
{
    public ModernDailyQuestData GetData() => settings.DailyQuestsData!;
}
