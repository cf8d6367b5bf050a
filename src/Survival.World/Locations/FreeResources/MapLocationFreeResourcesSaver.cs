/*
 * Keeps a collected flag per pick-up, grouped by location and keyed by DropGeneratorSaver's id of
 * the scene object. SaveChanges writes the flag and activates the location's respawn; OnRespawn
 * empties the lists of the locations that are due, so GetIsCollected answers false there again.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>Remembers which pick-ups are gone, until their location respawns.</summary>
public sealed class MapLocationFreeResourcesSaver
{
    private readonly SavedList<FreeResourcesLocationSaveValue> _locations;
    private readonly MapLocationTimeRespawnSaver _respawn;

    public MapLocationFreeResourcesSaver(IDataService data, MapLocationTimeRespawnSaver respawn)
    {
        (_locations, _respawn) = (new(data, "freeResources.data.locations"), respawn);
        respawn.Listen(OnRespawn);
    }

    public bool GetIsCollected(string location, FreeResComponentMarker resource)
    {
        var key = DropGeneratorSaver.GetComponentUnique(resource.SceneObject);
        // A location or pick-up with no record yet counts as not collected.
        return _locations.Items.Find(l => l.Location == location)?.FreeRes.Find(r => r.Unique == key)?.IsCollectd
            ?? false;
    }

    public void SaveChanges(string location, FreeResComponentMarker resource, bool isCollected)
    {
        var key = DropGeneratorSaver.GetComponentUnique(resource.SceneObject);
        var record = _locations.FindOrAdd(l => l.Location == location, () => new() { Location = location });
        record.FreeRes.FindOrAdd(r => r.Unique == key, () => new() { Unique = key }).IsCollectd = isCollected;
        _respawn.Activate(location);
        _locations.Save();
    }

    private void OnRespawn(List<string> due)
    {
        var records = _locations.Items.FindAll(l => due.Contains(l.Location));
        // The location record itself stays, with an empty list; SaveChanges finds it and adds to
        // it again.
        records.ForEach(record => record.FreeRes = []);
        if (records.Count > 0)
            _locations.Save();
    }
}
