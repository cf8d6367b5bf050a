/*
 * Holds a table in memory and turns to the data service only in Load, Save and Delete. Add, Set,
 * Remove and Clear change just the dictionary; Save hands it over and has the service save. Load
 * replaces the whole table and starts an empty one when nothing is stored.
 */
namespace Survival.Core;

/// <summary>A saved dictionary whose <see cref="Add"/> combines a new value with the stored one.</summary>
public sealed class Storage<T>(string saveKey, IDataService db, Func<T, T, T> combine)
    : IEnumerable<KeyValuePair<string, T>>
{
    private SerializableDictionary<T> _entries = [];
    private readonly string _key = saveKey;
    private readonly IDataService _db = db;
    private readonly Func<T, T, T> _add = combine;

    /// <summary>
    /// With a sum as the combiner, a stored 2 and a new 1 give 3; a missing key takes the value as
    /// it is, without calling the combiner.
    /// </summary>
    public void Add(string key, T value) =>
        _entries[key] = _entries.TryGetValue(key, out var stored) ? _add(stored, value) : value;

    public void Set(string key, T value) => _entries[key] = value;

    public bool ContainsKey(string key) => _entries.ContainsKey(key);

    public T? Get(string key) => _entries.GetValueOrDefault(key);

    public bool Remove(string key) => _entries.Remove(key);

    public void Clear() => _entries.Clear();

    public void Save()
    {
        _db.SetObject(_key, _entries);
        _db.Save();
    }

    public void Load() => _entries = _db.GetObject<SerializableDictionary<T>>(_key) ?? [];

    public void Delete()
    {
        Clear();
        _db.Delete(_key);
    }

    public void DrawAllKeys()
    {
        foreach (var key in _entries.Keys)
            Log.Info("[Storage] Key: " + key);
    }

    public IEnumerator<KeyValuePair<string, T>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
