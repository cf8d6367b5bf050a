/*
 * Fills the place of a data store without holding any state. Plain reads give a fixed value and
 * ignore the caller's default, and most writes do nothing, but reading a vector, using lists and
 * calling Load throw.
 */
namespace Survival.Core.Legacy;

/// <summary>A store that keeps nothing: every read answers empty and every write is dropped.</summary>
public sealed class AndroidDataService : IDataService
{
    /// <summary>
    /// Handlers are not kept, so Clear notifies nobody.
    /// </summary>
    public event Action? Cleared
    {
        add { }
        remove { }
    }

    /// <summary>
    /// A call with the key alone binds to this overload and gets null, not the text of the overload
    /// below.
    /// </summary>
    public string? GetString(string key) => null;

    public string GetString(string key, string defaultValue = "") => "";

    public void SetString(string key, string value) { }

    public int GetInt(string key, int defaultValue = 0) => 0;

    public void SetInt(string key, int value) { }

    /// <summary>
    /// GetLong("a", 5) gives 0, not 5.
    /// </summary>
    public long GetLong(string key, long defaultValue = 0) => 0;

    public void SetLong(string key, long value) { }

    public float GetFloat(string key, float defaultValue = 0) => 0;

    public void SetFloat(string key, float value) { }

    public bool GetBool(string key, bool defaultValue = false) => false;

    public void SetBool(string key, bool value) { }

    public Vector3 GetVector3(string key) => throw new NotSupportedException("This store keeps no vectors.");

    public void SetVector3(string key, Vector3 value) { }

    /// <summary>
    /// Gives null for a class and a zeroed value for a struct, whatever default was passed.
    /// </summary>
    public T? GetObject<T>(string key, T? defaultValue = default) => default;

    public void SetObject<T>(string key, T value) { }

    public List<T>? GetList<T>(string key) => throw new NotSupportedException("This store keeps no lists.");

    public void SetList<T>(string key, IEnumerable<T> value) =>
        throw new NotSupportedException("This store keeps no lists.");

    public bool Has(string key) => false;

    public void Delete(string key) { }

    public void Save() { }

    public void Load() => throw new NotSupportedException("This store has nothing to load.");

    public void Clear() { }
}
