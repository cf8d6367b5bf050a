/*
 * Groups values under keys: Add makes a key's list on first use, and Remove drops the key together
 * with its last value.
 */
namespace Survival.Core;

/// <summary>A dictionary of lists, in which a key exists only while its list holds something.</summary>
public sealed class DictionaryList<T, U> : IEnumerable<KeyValuePair<T, List<U>>>
    where T : notnull
{
    private readonly Dictionary<T, List<U>> _dictionary = [];

    public List<U> this[T key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public IEnumerable<T> Key => _dictionary.Keys;
    public IEnumerable<List<U>> Values => _dictionary.Values;

    public void Add(T key, U value)
    {
        if (!_dictionary.TryGetValue(key, out var list))
            _dictionary[key] = list = [];
        list.Add(value);
    }

    /// <summary>
    /// The key must be present, or the lookup throws. Only the first equal value goes: after 5 is
    /// added twice, one call leaves a single 5 and keeps the key.
    /// </summary>
    public void Remove(T key, U value)
    {
        var list = _dictionary[key];
        list.Remove(value);
        if (list.Count == 0)
            _dictionary.Remove(key);
    }

    public IEnumerator<KeyValuePair<T, List<U>>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool ContainsKey(T key) => _dictionary.ContainsKey(key);
}
