/*
 * Keeps the live entries of each station object together with a StationProgress built from them,
 * and hands that progress to the station's icon. AddStation stores the entries and builds the
 * progress; SetDataToMarker brings it up to date with the clock and passes it to the icon. The
 * entry values are copied while building, so a StationClose signal throws the built progress away
 * and builds it anew from the stored entries. A station without such entries can register a data
 * source, which is asked only when nothing was built for it.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A station's window closed or one of its slots changed.</summary>
public sealed class StationClose : Signal;

/// <summary>Works out what station icons show from the stations' saved entries and the wall clock.</summary>
public sealed class StationProgressManager
{
    /// <summary>Cell states from this one up mean that the cell holds a production.</summary>
    private const long Producing = 2;

    private readonly ITimestamp _timestamp;
    private readonly StationClose _stationClose;
    private readonly UnloadLevel _unloadLevel;
    private readonly Stations _stations;
    private Dictionary<SceneObject, StationProgress> _progressStations = [];
    private readonly Dictionary<SceneObject, IReadOnlyList<Cell>> _dataCells = [];
    /// <summary>
    /// The source for every rebuild. The first list registered for an object stays until Delete or
    /// Clear, which is why it has to be the live one.
    /// </summary>
    private readonly Dictionary<SceneObject, IReadOnlyList<LongEntry>> _dataEntry = [];
    private Dictionary<SceneObject, DataFromLongEntry> _longEntryStations = [];
    private readonly Dictionary<SceneObject, string> _dropStation = [];
    private readonly Dictionary<SceneObject, IDataSourceForStationProgress> _dataSourceStations = [];

    public StationProgressManager(
        ITimestamp timestamp,
        StationClose stationClose,
        UnloadLevel unloadLevel,
        Stations stations
    )
    {
        (_timestamp, _stationClose, _unloadLevel, _stations) = (timestamp, stationClose, unloadLevel, stations);
        _stationClose.Listen(UpdateProgress);
        _unloadLevel.Listen(Unload);
    }

    /// <summary>The entries must be the station's live ones, with the cells in ascending order.</summary>
    public void AddStation(SceneObject root, IReadOnlyList<LongEntry> entries, IReadOnlyList<Cell>? cells)
    {
        _dataEntry.TryAdd(root, entries);
        if (cells is not null)
            _dataCells.TryAdd(root, cells);
        AddStationProgress(root, entries, cells ?? []);
    }

    public void AddUpdateDataStation(SceneObject root, IDataSourceForStationProgress source) =>
        _dataSourceStations.TryAdd(root, source);

    /// <summary>Remembers the loot uid of a container's icon; the first one stays.</summary>
    public void AddDrop(SceneObject root, string uid) => _dropStation.TryAdd(root, uid);

    /// <summary>
    /// Looks for built progress first, then for a single job, then for a data source. True means
    /// that progress was handed over and at least one cell is in use; false also covers a missing
    /// icon and a source that is not due yet.
    /// </summary>
    public bool SetDataToMarker(SceneObject root, AbstaractStationMarker? icon)
    {
        if (icon is null)
            return false;
        if (_progressStations.TryGetValue(root, out var progress))
        {
            ActualProgress(progress);
            // The request to sort is lowered only when the view answers true; otherwise it stands
            // until the next call.
            if (icon.SetData(progress))
                progress.IsNeedSort = false;
            return !progress.IsEmpty;
        }
        if (_longEntryStations.TryGetValue(root, out var single))
        {
            icon.SetData(single);
            return false;
        }
        // IsNeedUpdate is asked last because a true answer can use up the refresh:
        // AbstractDataSourceForStationProgress records the time as it answers.
        if (!_dataSourceStations.TryGetValue(root, out var source) || !source.IsNeedUpdate(root))
            return false;
        progress = source.GetProgress(root);
        icon.SetData(progress);
        return !progress.IsEmpty;
    }

    public void Delete(SceneObject root)
    {
        _progressStations.Remove(root);
        _dataCells.Remove(root);
        _dataEntry.Remove(root);
        _longEntryStations.Remove(root);
        _dropStation.Remove(root);
        _dataSourceStations.Remove(root);
    }

    public void Clear()
    {
        _progressStations.Clear();
        _dataCells.Clear();
        _dataEntry.Clear();
        _longEntryStations.Clear();
        _dropStation.Clear();
        _dataSourceStations.Clear();
    }

    public void UpdateProgress()
    {
        (_progressStations, _longEntryStations) = ([], []);
        // The entries are stored already, so AddStation leaves them alone and only the progress is
        // new. Its IsInit is false again, which forces a full pass over the cells.
        foreach (var (root, entries) in _dataEntry.ToList())
            if (entries.Count > 0)
                AddStation(root, entries, _dataCells.GetValueOrDefault(root) ?? []);
    }

    public void Unload()
    {
        _stationClose.Unlisten(UpdateProgress);
        _unloadLevel.Unlisten(Unload);
    }

    private void AddStationProgress(SceneObject? root, IReadOnlyList<LongEntry> entries, IReadOnlyList<Cell> cells)
    {
        // A destroyed object gets no progress, so a rebuild drops it from the dictionary. The test
        // must come before root.Get below.
        if (root is null || root.IsDestroyed || entries.Count == 0)
            return;
        var progress = GetStationProgress(entries, cells);
        // Replaces the value set by GetStationProgress: only a "Grower" starts with a request to
        // sort. Other stations get theirs from ActualProgress.
        progress.IsNeedSort = _stations.Find(root.Get<UIStationComponent>()?._station ?? "")?.Kind == "Grower";
        _progressStations[root] = progress;
    }

    private (PreProgress Main, List<PreProgress> Cells) GetPreProgress(IReadOnlyList<LongEntry> entries)
    {
        var main = new PreProgress();
        List<PreProgress> parsed = [];
        foreach (var entry in entries)
        {
            var target = main;
            // The last character picks the cell, and a key without a digit belongs to the station
            // itself. "Cell0" adds the first item and "Timestamp0" then finds it by index. One
            // item is added at a time, so cells must come in ascending order: "Cell1" read first
            // would land at index 0.
            if (entry.Key is [.., >= '0' and <= '9' and var digit])
            {
                if (parsed.Count < digit - '0' + 1)
                {
                    parsed.Add(new PreProgress());
                    target = parsed[^1];
                }
                else
                    target = parsed[digit - '0'];
            }
            if (entry.Key.StartsWith("Cell"))
                target.Cell = entry.Value;
            else if (entry.Key.StartsWith("Timestamp"))
                target.Start = entry.Value;
            else if (entry.Key.StartsWith("Duration"))
                target.Duration = entry.Value;
        }
        return (main, parsed);
    }

    private StationProgress GetStationProgress(IReadOnlyList<LongEntry> entries, IReadOnlyList<Cell> cells)
    {
        var (main, parsed) = GetPreProgress(entries);
        CellProgress[] progress =
        [
            .. parsed.Select(
                (item, i) =>
                {
                    // States 0 and 1 count as empty and leave the span at zero. Cells are matched
                    // by position, and a missing one gives null.
                    var cell = new CellProgress { IsEmpty = item.Cell < Producing, Cell = cells.ElementAtOrDefault(i) };
                    if (!cell.IsEmpty)
                        cell.Init(item.Start, item.Duration);
                    return cell;
                }
            ),
        ];
        long now = _timestamp.Timestamp;
        // A start of 100 with a duration of 50 ends at 150, so the cell still runs at 149 and no
        // longer at 150.
        bool running = progress.Any(cell => !cell.IsEmpty && cell.End > now);
        return new StationProgress(running, progress.All(cell => cell.IsEmpty), running, progress)
        {
            Main = new() { Start = main.Start, End = main.Start + main.Duration },
        };
    }

    private void ActualProgress(StationProgress progress)
    {
        long now = _timestamp.Timestamp;
        progress.Main?.Actualize(now);
        // The first pass runs in any case, to fill in each cell's progress. After it, an empty
        // station or one with no running cell cannot change through time alone, so it is skipped
        // until a rebuild.
        if (progress.IsInit && (progress.IsEmpty || !progress.IsTimerActive))
            return;

        progress.IsTimerActive = false;
        foreach (var cell in progress.Cells)
        {
            // The |= keeps a request that the view has not taken yet. A cell whose start still
            // lies ahead also counts as active, since Actualize marks it as producing.
            progress.IsNeedSort |= cell.Actualize(now);
            progress.IsTimerActive |= cell.IsProduсe;
        }
        progress.IsInit = true;
    }
}

/// <summary>The entries of one cell, or of the station itself, as they are read.</summary>
public sealed class PreProgress
{
    public long Cell;
    public long Start;
    public long Duration;
}
