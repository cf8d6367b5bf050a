using Survival.Core;

namespace Survival.Locations;

/// <summary>A list of records that lives under one key of the saved game; read at once unless told to wait for <see cref="Load"/>.</summary>
public sealed class SavedList<T>(IDataService data, string key, bool loadNow = true)
    where T : class, new()
{
    public List<T> Items { get; private set; } = loadNow ? Read(data, key) : [];

    /// <summary>Reads the records again from the saved game.</summary>
    public void Load() => Items = Read(data, key);

    /// <summary>The first record that matches; a new one is appended when there is none.</summary>
    public T FindOrAdd(Predicate<T> match, Func<T> create) => Items.FindOrAdd(match, create);

    public void Save()
    {
        data.SetList(key, Items);
        data.Save();
    }

    private static List<T> Read(IDataService data, string key) => (data.Has(key) ? data.GetList<T>(key) : null) ?? [];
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
