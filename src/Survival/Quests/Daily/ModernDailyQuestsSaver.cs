using Survival.Core;

namespace Survival.Quests;

/// <summary>The daily set in play and the time before which no new one is drawn.</summary>
public sealed class ModernDailyQuestSaveValue
{
    public List<string> CurrentQuests = [];
    public int Day;
    public long EndWaitTime;
}

/// <summary>The shuffled daily quests that are still to be drawn.</summary>
public sealed class ModernDailyPullQuestSaveValue
{
    public List<ModernQuest> AvailableQuests = [];
}

/// <summary>The daily set's record; there is none before the first load.</summary>
public interface IModernDailyQuestsSaver
{
    ModernDailyQuestSaveValue? Get();
    ModernDailyQuestSaveValue Load();
    void Save();
}

/// <summary>The pool's record; there is none before the first load.</summary>
public interface IModernDailyPullQuestsSaver
{
    ModernDailyPullQuestSaveValue? Get();
    ModernDailyPullQuestSaveValue Load();
    void Save();
}

/// <summary>Saves the daily set.</summary>
public sealed class ModernDailyQuestsSaver(IDataService data) : IModernDailyQuestsSaver
{
    public const string SAVE_KEY = "modern.daily.quests.save";

    private ModernDailyQuestSaveValue? _value;

    public ModernDailyQuestSaveValue? Get() => _value;

    public ModernDailyQuestSaveValue Load() => _value = data.GetObject<ModernDailyQuestSaveValue>(SAVE_KEY) ?? new();

    public void Save()
    {
        data.SetObject(SAVE_KEY, _value ?? new());
        data.Save();
    }
}

/// <summary>Saves the pool the daily quests are drawn from.</summary>
public sealed class ModernDailyPullQuestsSaver(IDataService data) : IModernDailyPullQuestsSaver
{
    public const string SAVE_KEY = "modern.daily.pullquests.save";

    private ModernDailyPullQuestSaveValue? _value;

    public ModernDailyPullQuestSaveValue? Get() => _value;

    public ModernDailyPullQuestSaveValue Load() =>
        _value = data.GetObject<ModernDailyPullQuestSaveValue>(SAVE_KEY) ?? new();

    public void Save()
    {
        data.SetObject(SAVE_KEY, _value ?? new());
        data.Save();
    }
}
