/*
 * Stores a killed flag per enemy place, grouped by location and keyed by position. A place is
 * added through AddEnemy, flagged by KillEnemy, which also activates the location's respawn, and
 * read by IsEnemyKilled; OnRespawn drops the records of the locations that are due.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>Remembers which enemies are dead, until their location respawns.</summary>
public sealed class MapLocationKilledEnemiesSaver
{
    private readonly SavedList<KilledEnemiesSaveValue> _locations;
    private readonly MapLocationTimeRespawnSaver _respawn;

    public MapLocationKilledEnemiesSaver(IDataService data, MapLocationTimeRespawnSaver respawn)
    {
        (_locations, _respawn) = (new(data, "killed.enemies.on.location"), respawn);
        respawn.Listen(OnRespawn);
    }

    public string GetUnique(Vector3 position) => PositionKey.Of(position);

    public void AddEnemy(string location, Vector3 position)
    {
        // An existing record is left alone, so entering again neither duplicates the place nor
        // clears its killed flag.
        if (Find(location, GetUnique(position)) is not null)
            return;
        _locations
            .FindOrAdd(l => l.Location == location, () => new() { Location = location })
            .EnemyPlaces.Add(new() { Unique = GetUnique(position) });
        _locations.Save();
    }

    public bool IsEnemyKilled(string location, Vector3 position) =>
        Find(location, GetUnique(position))?.IsKilled ?? false;

    public void KillEnemy(string location, string unique)
    {
        if (Find(location, unique) is not { } place)
            return;
        place.IsKilled = true;
        _locations.Save();
        _respawn.Activate(location);
    }

    private EnemyPlaceSaveValue? Find(string location, string unique) =>
        _locations.Items.Find(l => l.Location == location)?.EnemyPlaces.Find(place => place.Unique == unique);

    private void OnRespawn(List<string> due)
    {
        // With the whole record gone, IsEnemyKilled answers false for its places until they are
        // added and killed again.
        _locations.Items.RemoveAll(l => due.Contains(l.Location));
        _locations.Save();
    }
}
