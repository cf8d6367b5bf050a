using Survival.Core;

namespace Survival.Locations;

/// <summary>A list of records that lives under one key of the saved game.</summary>
public sealed class SavedList<T>(IDataService data, string key)
    where T : class, new()
{
    public List<T> Items { get; } = (data.Has(key) ? data.GetList<T>(key) : null) ?? [];

    /// <summary>The first record that matches; a new one is appended when there is none.</summary>
    public T FindOrAdd(Predicate<T> match, Func<T> create) => Items.FindOrAdd(match, create);

    public void Save()
    {
        data.SetList(key, Items);
        data.Save();
    }
}

internal static class RecordLists
{
    public static T FindOrAdd<T>(this List<T> records, Predicate<T> match, Func<T> create)
        where T : class
    {
        if (records.Find(match) is { } found)
            return found;
        records.Add(create());
        return records[^1];
    }
}
