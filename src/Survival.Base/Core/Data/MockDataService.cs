/*
 * Gives the game typed saves over a store of plain text: numbers go through culture-invariant
 * text; records, lists and vectors go through JSON. Number and JSON reads, except GetLong, share
 * one private reader that turns missing text into a fallback and moves damaged text aside. Setters
 * change only the preferences, and Save flushes them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Survival.Core;

/// <summary>Keeps every value as text in the engine's preferences store.</summary>
public sealed class MockDataService : IDataService
{
    /// <summary>An unreadable value is set aside under its key with this ending.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public event Action? Cleared;

    public string GetString(string key, string defaultValue = "") =>
        Has(key) ? Preferences.GetString(key) : defaultValue;

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue);

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Differs from the other number reads: text that is no long gives 0, not the default, and
    /// stays under its key instead of being set aside.
    /// </summary>
    public long GetLong(string key, long defaultValue = 0) =>
        !Has(key) ? defaultValue
        : long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value
        : 0;

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue);

    /// <summary>
    /// Keeps seven significant digits, so 0.123456789 is stored as 0.1234568.
    /// </summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString("G7", CultureInfo.InvariantCulture));

    /// <summary>
    /// Only a stored 1 counts as true; a stored 2 or empty text gives false even when the default
    /// is true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public Vector3 GetVector3(string key) => GetObject(key, new SerializeVector3()).Vector;

    public void SetVector3(string key, Vector3 value) => SetObject(key, new SerializeVector3(value));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetObject<T>(string key, T? defaultValue = default) =>
        Read(key, defaultValue, text => Json.Read<T>(text) ?? defaultValue);

    /// <summary>
    /// A null value is stored as empty text: Has then answers true, while GetObject returns the
    /// caller's default.
    /// </summary>
    public void SetObject<T>(string key, T value) => SetString(key, ToText(value));

    /// <summary>
    /// ToList runs inside the parse, so one damaged element fails there and the whole list is set
    /// aside and read as null.
    /// </summary>
    public List<T>? GetList<T>(string key) =>
        Read(
            key,
            null,
            // An element stored as none (the empty text) reads back as none, in its place.
            text => Json.Read<SaveList>(text)?.List.Select(x => x == "" ? default! : Json.Read<T>(x)!).ToList()
        );

    public void SetList<T>(string key, IEnumerable<T> value) =>
        SetObject(key, new SaveList { List = [.. value.Select(ToText)] });

    public bool Has(string key) => Preferences.Has(key);

    public void Delete(string key) => Preferences.Delete(key);

    public void Save() => Preferences.Save();

    // The engine has read its store before the game starts.
    public void Load() { }

    public void Clear()
    {
        // The store is emptied before the event, so a listener that reads again finds none of the
        // old values.
        Preferences.Clear();
        Cleared?.Invoke();
    }

    private static string ToText<T>(T value) => value is null ? "" : Json.Write(value);

    /// <summary>
    /// With a default of 5, a missing key reads as 5, but a key that holds empty text reads as 0.
    /// </summary>
    private T GetNumber<T>(string key, T defaultValue)
        where T : struct, INumber<T> =>
        Has(key) && GetString(key) == ""
            ? T.Zero
            : Read(key, defaultValue, text => T.Parse(text, CultureInfo.InvariantCulture));

    // One damaged value must not stop the game at every start: it counts as absent, and its text is kept for support.
    private T Read<T>(string key, T absent, Func<string, T> parse)
    {
        var text = GetString(key);
        if (text == "")
            return absent;
        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Warning(
                $"[{nameof(MockDataService)}] can't read '{key}', kept as '{key}{UnreadableSuffix}': {error.Message}"
            );
            // The copy comes before the delete, so the text stays in the store throughout; later
            // damage under the same key overwrites this copy.
            SetString(key + UnreadableSuffix, text);
            Delete(key);
            Preferences.ReportUnreadable();
            return absent;
        }
    }

    private sealed class SaveList
    {
        public List<string> List = [];
    }
}
