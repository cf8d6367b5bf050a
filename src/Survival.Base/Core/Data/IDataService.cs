using System.Diagnostics.CodeAnalysis;

namespace Survival.Core;

/// <summary>The key-value store that every feature saves through. Writes reach the disk on <see cref="Save"/>.</summary>
public interface IDataService
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    long GetLong(string key, long defaultValue = 0);
    void SetLong(string key, long value);
    float GetFloat(string key, float defaultValue = 0);
    void SetFloat(string key, float value);
    bool GetBool(string key, bool defaultValue = false);
    void SetBool(string key, bool value);
    void SetVector3(string key, Vector3 value);

    /// <summary>The stored record, or the default when the key is missing, empty or unreadable.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    T? GetObject<T>(string key, T? defaultValue = default);

    /// <summary>The stored list, or null when the key is missing, empty or unreadable.</summary>
    List<T>? GetList<T>(string key);

    Vector3 GetVector3(string key);

    void SetObject<T>(string key, T value);

    void SetList<T>(string key, IEnumerable<T> value);
    bool Has(string key);
    void Delete(string key);
    void Save();
    void Load();
    void Clear();

    /// <summary>Raised by <see cref="Clear"/>, so that those who keep a copy for the whole run can drop it.</summary>
    event Action? Cleared;
}
