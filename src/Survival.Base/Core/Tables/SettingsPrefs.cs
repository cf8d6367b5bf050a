namespace Survival.Core;

/// <summary>Gives each saving class its key in the store. Installed in the run's context, where it publishes its keys.</summary>
public sealed class SettingsPrefs : Installer
{
    [Stored]
    private PrefKey[] _keys = [];

    // The keys as the run's context published them, for the static lookups.
    private static readonly RunLocal<PrefKey[]> _keysStatic = new(() => []);

    public override void InstallBindings() => _keysStatic.Value = _keys;

    public static string GetKey(string prefClass)
    {
        if (Array.Find(_keysStatic.Value, x => x.Pref == prefClass) is { } row)
            return row.Key;
        Log.Error($"[SettingsPrefs] can't find pref = {prefClass}");
        return "";
    }

    /// <summary>Orders the keys by class name, for whoever edits the table.</summary>
    public void SortPrefs() => _keys = [.. _keys.OrderBy(key => key.Pref)];

    /// <summary>A class name and its save key.</summary>
    public sealed class PrefKey
    {
        public string Pref = "";
        public string Key = "";
    }
}
