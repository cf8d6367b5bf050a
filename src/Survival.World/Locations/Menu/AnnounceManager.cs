using Survival.Core;

namespace Survival.Locations;

/// <summary>After an update from an old enough version, forgets the older sea map.</summary>
public sealed class AnnounceManager(IDataService dataService, StatisticsManager? statisticsManager = null)
{
    private readonly IDataService _dataService = dataService;

    // Kept for the announcements, which say nothing in this version.
    private readonly StatisticsManager? _statisticsManager = statisticsManager;

    public const string SAVE_VERSION = "Save.Version";

    private const int LastSeaMapMinor = 60;

    public void Initialize() => CheckUpdateGame();

    public void Anounce() { }

    /// <summary>An update from 1.60 or earlier drops the older sea map's positions and places.</summary>
    public void CheckUpdateGame()
    {
        var hasVersion = _dataService.Has(SAVE_VERSION);
        Log.Info($"[AnnounceManager] Checking for an update; a saved version is {(hasVersion ? "there" : "missing")}");
        if (!hasVersion || _dataService.GetString(SAVE_VERSION) is not { } stored || stored == App.Version)
            return;
        Log.Info($"[AnnounceManager] Updated from {stored} to {App.Version}");
        if (
            stored.Split('.') is not [_, var minorText, ..]
            || !int.TryParse(minorText, out var minor)
            || minor > LastSeaMapMinor
        )
            return;
        _dataService.Delete(SettingsPrefs.GetKey("PlayerPositionManager"));
        _dataService.Delete(SettingsPrefs.GetKey("AvailablePlacesManager"));
    }
}
