/*
 * Finds a location's row in the map table by its uid, compared exactly.
 */
using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>Looks destinations up in their table.</summary>
public sealed class LocationService(GlobalMapLocationsData data) : ILocationService
{
    public LocationModel? FindByUid(string uid)
    {
        // Gives the first match; a missing uid is logged and returned as null, so callers check
        // HasUid first or handle null.
        var row = data.Locations.Find(location => location.Uid == uid);
        if (row is null)
            Log.Error($"LocationService can not find location with uid [{uid}]");
        return row;
    }

    public bool HasUid(string uid) => data.Locations.Exists(location => location.Uid == uid);
}
