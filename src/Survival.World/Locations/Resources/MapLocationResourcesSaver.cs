/*
 * Keeps the blows left for each worked thing, grouped by location and keyed by the string that
 * GetComponentUnique returns. A missing record means untouched and a zero means used up, so the
 * two must stay distinct. Each write also starts the location's respawn clock, and when that clock
 * reports the location as due, its records are emptied.
 */
using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Remembers how far each tree and rock is used up, until its location respawns.</summary>
public sealed class MapLocationResourcesSaver
{
    private readonly SavedList<MapLocationResourcesSaveLocationValue> _locations;
    private readonly GardenbedObjectsData _kinds;
    private readonly MapLocationTimeRespawnSaver _respawn;

    public MapLocationResourcesSaver(IDataService data, GardenbedObjectsData kinds, MapLocationTimeRespawnSaver respawn)
    {
        (_locations, _kinds, _respawn) = (new(data, "resources.data.locations"), kinds, respawn);
        // Must happen before the clock's Initialize, which zeroes the clocks already due and
        // reports them only once.
        respawn.Listen(OnRespawn);
    }

    /// <summary>
    /// Only a missing record falls through to the kind's Quantity: with a Quantity of 5, a saved 0
    /// gives 0 and no record gives 5.
    /// </summary>
    public int GetBlowCount(string location, ResComponentMarker resource) =>
        BlowsLeft(location, resource.SceneObject) ?? _kinds.Get(resource.Uid)?.Quantity ?? 0;

    public void SaveChanges(string location, ResComponentMarker resource, int newBlow) =>
        Save(location, resource.SceneObject, newBlow);

    public bool IsTaken(string location, SceneObject item) => BlowsLeft(location, item) == 0;

    public void SaveTaken(string location, SceneObject item) => Save(location, item, 0);

    private int? BlowsLeft(string location, SceneObject thing)
    {
        var key = DropGeneratorSaver.GetComponentUnique(thing);
        return _locations.Items.Find(l => l.Location == location)?.Res.Find(r => r.Unique == key)?.Blow;
    }

    private void Save(string location, SceneObject thing, int newBlow)
    {
        var key = DropGeneratorSaver.GetComponentUnique(thing);
        var record = _locations.FindOrAdd(l => l.Location == location, () => new() { Location = location });
        record.Res.FindOrAdd(r => r.Unique == key, () => new() { Unique = key }).Blow = newBlow;
        // Does nothing while the clock runs, so later blows do not postpone the respawn.
        _respawn.Activate(location);
        _locations.Save();
    }

    private void OnRespawn(List<string> due)
    {
        var records = _locations.Items.FindAll(l => due.Contains(l.Location));
        records.ForEach(record => record.Res = []);
        if (records.Count > 0)
            _locations.Save();
    }
}
