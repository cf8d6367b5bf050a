/*
 * Stores the tick at which each location was first changed and derives from it how long the
 * location stays plundered. No timer runs here: due clocks are noticed in Initialize or when
 * someone asks for the remaining time. Fire then zeroes them and passes their locations to the
 * listeners.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>The clock that tells every saver when a plundered location is fresh again.</summary>
public sealed class MapLocationTimeRespawnSaver(IDataService data, ILocationService locations)
    : IInitializable,
        IDisposable
{
    /// <summary>
    /// Empty until Initialize loads it, so Activate must not run earlier: its Save would write over
    /// the stored clocks.
    /// </summary>
    private readonly SavedList<MapLocationTimeRespawnSaveValue> _clocks = new(
        data,
        "map.location.time.respawn",
        loadNow: false
    );
    private Action<List<string>>? _onDue;

    public void Initialize()
    {
        _clocks.Load();
        Fire();
    }

    public void Dispose() => _onDue = null;

    public void Listen(Action<List<string>> onDue) => _onDue += onDue;

    public void Activate(string location)
    {
        var clock = _clocks.FindOrAdd(c => c.Location == location, () => new() { Location = location });
        if (clock.StartTimeRespawn != 0)
            return;
        clock.StartTimeRespawn = WallClock.Now.Ticks;
        _clocks.Save();
    }

    public long RemainingTimeToRespawnResources(string location)
    {
        // Without a listener nothing fires, so a due clock is not zeroed unheard.
        if (_onDue is null || _clocks.Items.Find(c => c.Location == location) is not { StartTimeRespawn: not 0 } clock)
            return 0;
        if (Remaining(clock) is > 0 and var remaining)
            return remaining;
        Fire();
        return 0;
    }

    private void Fire()
    {
        var due = _clocks.Items.FindAll(clock => clock.StartTimeRespawn != 0 && Remaining(clock) <= 0);
        if (due.Count == 0)
            return;
        // Zeroed before the listeners run, so one that asks for the remaining time gets 0 without
        // firing again.
        due.ForEach(clock => clock.StartTimeRespawn = 0);
        _clocks.Save();
        _onDue?.Invoke(due.ConvertAll(clock => clock.Location));
    }

    /// <summary>
    /// A 30-minute clock started 10 minutes ago has 20 minutes of ticks left; an unknown location
    /// has 0 minutes and is due at once.
    /// </summary>
    private long Remaining(MapLocationTimeRespawnSaveValue clock) =>
        clock.StartTimeRespawn + RespawnMinutes(clock.Location) * TimeSpan.TicksPerMinute - WallClock.Now.Ticks;

    // The crash site is not on the map, and the tutorial's progress there must outlast a restart.
    private long RespawnMinutes(string uid) =>
        uid == SceneNames.START ? int.MaxValue : locations.FindByUid(uid)?.RespawnTime ?? 0;
}
