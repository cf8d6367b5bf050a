using Survival.Core;

namespace Survival.Locations;

/// <summary>After an update from an old enough version, forgets the older sea map.</summary>
public sealed class AnnounceManager(IDataService data)
{
    public const string SAVE_VERSION = "Save.Version";

    private const int LastSeaMapMinor = 60;

    public void Initialize() => CheckUpdateGame();

    /// <summary>An update from 1.60 or earlier drops the older sea map's positions and places.</summary>
    public void CheckUpdateGame()
    {
        var hasVersion = data.Has(SAVE_VERSION);
        Log.Info($"[AnnounceManager] Checking for an update; a saved version is {(hasVersion ? "there" : "missing")}");
        if (!hasVersion || data.GetString(SAVE_VERSION) is not { } stored || stored == App.Version)
            return;
        Log.Info($"[AnnounceManager] Updated from {stored} to {App.Version}");
        if (
            stored.Split('.') is not [_, var minorText, ..]
            || !int.TryParse(minorText, out var minor)
            || minor > LastSeaMapMinor
        )
            return;
        data.Delete(SettingsPrefs.GetKey("PlayerPositionManager"));
        data.Delete(SettingsPrefs.GetKey("AvailablePlacesManager"));
    }
}
