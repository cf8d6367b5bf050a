/*
 * Compares the version stored with the save against the running one and, if they differ and the
 * stored minor number is 60 or lower, deletes two saved map entries.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>After an update from an old enough version, forgets the older sea map.</summary>
public sealed class AnnounceManager(IDataService data)
{
    public const string SAVE_VERSION = "Save.Version";

    private const int LastSeaMapMinor = 60;

    public void Initialize()
    {
        if (!data.Has(SAVE_VERSION) || data.GetString(SAVE_VERSION) is not { } stored || stored == App.Version)
            return;
        Log.Info($"Updated from {stored} to {App.Version}");
        // A second part of 60 goes on to the deletions and 61 stops here, as do a text without a
        // dot and a second part that is not a whole number.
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
