using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A station's window closed or one of its slots changed.</summary>
public sealed class StationClose : Signal;

/// <summary>Works out what station icons show from the stations' saved entries and the wall clock.</summary>
public sealed class StationProgressManager(ITimestamp timestamp, Stations stations) : Subscriber
{
    /// <summary>Cell states from this one up mean that the cell holds a production.</summary>
    private const long Producing = 2;

    private readonly Dictionary<SceneObject, StationProgress> _progress = [];
    private readonly Dictionary<SceneObject, (IReadOnlyList<LongEntry> Entries, IReadOnlyList<Cell> Cells)> _data = [];
    private readonly Dictionary<SceneObject, IDataSourceForStationProgress> _sources = [];
    private readonly Dictionary<SceneObject, DataFromLongEntry> _longEntries = [];
    private readonly Dictionary<SceneObject, string> _drops = [];

    [Inject]
    private void Listen(StationClose stationClose) => Keep(stationClose.Subscribe(UpdateProgress));

    /// <summary>The entries must be the station's live ones, with the cells in ascending order.</summary>
    public void AddStation(SceneObject root, IReadOnlyList<LongEntry> entries, IReadOnlyList<Cell>? cells)
    {
        _data.TryAdd(root, (entries, cells ?? []));
        Rebuild(root);
    }

    public void AddUpdateDataStation(SceneObject root, IDataSourceForStationProgress source) =>
        _sources.TryAdd(root, source);

    /// <summary>A station whose one job is kept in three entries of its own, outside the per-cell scheme.</summary>
    public void AddLongEntryStation(SceneObject root, DataFromLongEntry data) => _longEntries.TryAdd(root, data);

    /// <summary>Remembers the loot uid of a container's icon; the first one stays.</summary>
    public void AddDrop(SceneObject root, string uid) => _drops.TryAdd(root, uid);

    public bool SetDataToMarker(SceneObject root, AbstaractStationMarker? icon)
    {
        if (icon is null)
            return false;
        if (_progress.TryGetValue(root, out var progress))
        {
            Advance(progress);
            if (icon.SetData(progress))
                progress.IsNeedSort = false;
            return !progress.IsEmpty;
        }
        if (_longEntries.TryGetValue(root, out var single))
        {
            icon.SetData(single, timestamp.Timestamp);
            return false;
        }
        if (!_sources.TryGetValue(root, out var source) || !source.IsNeedUpdate(root))
            return false;
        progress = source.GetProgress(root);
        icon.SetData(progress);
        return !progress.IsEmpty;
    }

    public void Delete(SceneObject root)
    {
        _progress.Remove(root);
        _data.Remove(root);
        _sources.Remove(root);
        _longEntries.Remove(root);
        _drops.Remove(root);
    }

    public void Clear()
    {
        _progress.Clear();
        _data.Clear();
        _sources.Clear();
        _longEntries.Clear();
        _drops.Clear();
    }

    public void UpdateProgress()
    {
        _progress.Clear();
        _longEntries.Clear();
        foreach (var root in _data.Keys)
            Rebuild(root);
    }

    public static StationProgress GetStationProgress(
        IReadOnlyList<LongEntry> entries,
        IReadOnlyList<Cell> cells,
        long now
    )
    {
        var main = new PreProgress();
        List<PreProgress> parsed = [];
        foreach (var entry in entries)
        {
            var target = main;
            if (entry.Key is [.., >= '0' and <= '9' and var digit])
            {
                if (parsed.Count <= digit - '0')
                    parsed.Add(new PreProgress());
                target = parsed[Math.Min(digit - '0', parsed.Count - 1)];
            }
            target.Read(entry);
        }

        CellProgress[] progress = [.. parsed.Select((item, i) => item.ToCell(cells.ElementAtOrDefault(i)))];
        bool running = progress.Any(cell => !cell.IsEmpty && cell.End > now);
        return new StationProgress(running, progress.All(cell => cell.IsEmpty), running, progress)
        {
            Main = main.ToSpan(),
        };
    }

    private void Rebuild(SceneObject root)
    {
        var (entries, cells) = _data[root];
        if (root.IsDestroyed || entries.Count == 0)
            return;
        var progress = GetStationProgress(entries, cells, timestamp.Timestamp);
        progress.IsNeedSort = stations.Find(root.Get<UIStationComponent>()?._station ?? "")?.Kind == "Grower";
        _progress[root] = progress;
    }

    private void Advance(StationProgress progress)
    {
        long now = timestamp.Timestamp;
        progress.Main?.Actualize(now);
        if (progress.IsInit && (progress.IsEmpty || !progress.IsTimerActive))
            return;

        progress.IsTimerActive = false;
        foreach (var cell in progress.Cells)
        {
            progress.IsNeedSort |= cell.Actualize(now);
            progress.IsTimerActive |= cell.IsProduсe;
        }
        progress.IsInit = true;
    }

    private sealed class PreProgress
    {
        private long _state,
            _start,
            _duration;

        public void Read(LongEntry entry)
        {
            if (entry.Key.StartsWith("Cell"))
                _state = entry.Value;
            else if (entry.Key.StartsWith("Timestamp"))
                _start = entry.Value;
            else if (entry.Key.StartsWith("Duration"))
                _duration = entry.Value;
        }

        public BaseCellProgress ToSpan() => new() { Start = _start, End = _start + _duration };

        public CellProgress ToCell(Cell? output)
        {
            var cell = new CellProgress { IsEmpty = _state < Producing, Cell = output };
            if (!cell.IsEmpty)
                cell.Init(_start, _duration);
            return cell;
        }
    }
}
