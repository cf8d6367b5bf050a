namespace Survival.Core;

/// <summary>Gives each saving class its key in the store.</summary>
public sealed class SettingsPrefs
{
    public PrefKey[] Keys = [];

    public static string GetKey(string prefClass)
    {
        if (Array.Find(Tables.Get<SettingsPrefs>().Keys, x => x.Pref == prefClass) is { } row)
            return row.Key;
        Log.Error($"[SettingsPrefs] can't find pref = {prefClass}");
        return "";
    }

    /// <summary>A class name and its save key.</summary>
    public sealed class PrefKey
    {
        public string Pref = "";
        public string Key = "";
    }
}
