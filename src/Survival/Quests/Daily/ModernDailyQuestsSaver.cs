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

/// <summary>One saved record of the daily quests; there is none before the first load.</summary>
public interface IDailyRecordSaver<out T>
{
    T? Get();
    T Load();
    void Save();
}

public interface IModernDailyQuestsSaver : IDailyRecordSaver<ModernDailyQuestSaveValue>;

public interface IModernDailyPullQuestsSaver : IDailyRecordSaver<ModernDailyPullQuestSaveValue>;

/// <summary>Keeps one record under one key.</summary>
public abstract class DailyRecordSaver<T>(IDataService data, string key) : IDailyRecordSaver<T>
    where T : class, new()
{
    private T? _value;

    public T? Get() => _value;

    public T Load() => _value = data.GetObject<T>(key) ?? new T();

    public void Save()
    {
        data.SetObject(key, _value ?? new T());
        data.Save();
    }
}

/// <summary>Saves the daily set.</summary>
public sealed class ModernDailyQuestsSaver(IDataService data)
    : DailyRecordSaver<ModernDailyQuestSaveValue>(data, SAVE_KEY),
        IModernDailyQuestsSaver
{
    public const string SAVE_KEY = "modern.daily.quests.save";
}

/// <summary>Saves the pool that daily sets are drawn from.</summary>
public sealed class ModernDailyPullQuestsSaver(IDataService data)
    : DailyRecordSaver<ModernDailyPullQuestSaveValue>(data, SAVE_KEY),
        IModernDailyPullQuestsSaver
{
    public const string SAVE_KEY = "modern.daily.pullquests.save";
}
