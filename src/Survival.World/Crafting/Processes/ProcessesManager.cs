using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>Counts the stations that are working against the limit of parallel processes.</summary>
public sealed class ProcessesManager(
    IDataService store,
    ProcessesSettings settings,
    ProcessesExtendedManager extended,
    ISequenceStationManager queue,
    NewBuildProxyHelper raft,
    BaseTimeProvider time,
    EndGameTimer timerEnded,
    ReplaceSignals replace
) : IInitializable, ITickable, ILateDisposable
{
    public const string SAVE_CURRENT = "data.processes";
    public const float UPDATE_PERIOD = 2;
    public const string DURATION = "Duration";
    public const string TIMESTAMP = "Timestamp";
    public const string STATE = "Status";

    private readonly List<StationData> _stations = [];
    private readonly List<StationData> _forDeleteStations = [];
    private Data? _data;
    private bool _isListen;
    private float _nextTimeUpdate;
    private Action<int, int>? _onRefresh;

    public int Count => _stations.Count;

    public void Initialize()
    {
        if (_isListen)
            return;
        _isListen = true;
        timerEnded.Listen(OnTimerEnded);
        replace.ResetReplace.Listen(RefreshProcesses);
        _nextTimeUpdate = Time.RealTime + UPDATE_PERIOD;
        Load();
    }

    public void LateDispose()
    {
        if (!_isListen)
            return;
        _isListen = false;
        timerEnded.Unlisten(OnTimerEnded);
        replace.ResetReplace.Unlisten(RefreshProcesses);
    }

    public void Tick()
    {
        if (Time.RealTime < _nextTimeUpdate)
            return;
        _nextTimeUpdate = Time.RealTime + UPDATE_PERIOD;
        Correct();
    }

    public void AddProcess(StationInstance station)
    {
        if (_stations.Exists(other => other.Uid == station.Uid))
            return;
        _stations.Add(new StationData(station));
        Save();
        Correct();
    }

    public void RemoveProcess(StationInstance station)
    {
        if (_stations.RemoveAll(other => other.Uid == station.Uid) == 0)
            return;
        Save();
        Correct();
    }

    public bool IsLimit() => Count >= GetMax() + extended.ProcessesPurchased;

    public int GetCurrent() => Count;

    public int GetMax() => Record().Max;

    /// <summary>What every player has, and one more with a generator on the raft.</summary>
    private int GetStartMax() =>
        settings.Start
        + settings.StartAddition1
        + settings.StartAddition2
        + (raft.IsItemAlreadyBuilded(KnownItems.Generator) ? 1 : 0);

    public int GetMaxFinish() => settings.Finish;

    public ProcessTimer GetTimer(int index) => settings.Timers[index];

    public List<int> GetTimesInTimers() => settings.Timers.ConvertAll(timer => timer.Time);

    public List<int> GetCostsInTimers() => settings.Timers.ConvertAll(timer => timer.Cost);

    public List<PurchasedProcesses> GetPurchasedProcesses() => Record().PurchasedIds;

    public List<int> GetCurrentTimes() => Record().PurchasedIds.ConvertAll(process => GetTimer(process.Id).Time);

    /// <summary>Adds a listener of (running, maximum), told after every save.</summary>
    public void ListenRefresh(Action<int, int> callback) => _onRefresh += callback;

    /// <summary>Drops the stations that have finished; a bought extra process lasts only while it is needed.</summary>
    public void Correct()
    {
        CorrectStations();
        CorrectExtended();
    }

    /// <summary>Drops the stations whose work has ended, saving when there were any.</summary>
    private void CorrectStations()
    {
        _forDeleteStations.Clear();
        foreach (var station in _stations)
            if (IsEnded(station))
                _forDeleteStations.Add(station);
        foreach (var station in _forDeleteStations)
            _stations.Remove(station);
        if (_forDeleteStations.Count > 0)
            Save();
    }

    /// <summary>Keeps the bought extra processes to the stations working beyond the limit.</summary>
    private void CorrectExtended()
    {
        var beyondLimit = Math.Max(0, Count - GetMax());
        if (beyondLimit != extended.ProcessesPurchased)
        {
            extended.CorrectExtendedProcesses(beyondLimit);
            RefreshProcesses();
        }
        Save();
    }

    /// <summary>Takes the limit anew and tells the listeners, in the survival scene only.</summary>
    public void RefreshProcesses()
    {
        if (Scene.Active.Name != SceneNames.GAME || _data is null)
            return;
        _data.Max = GetStartMax() + _data.PurchasedIds.Count;
        Save();
    }

    /// <summary>Reads the record and tells the listeners, or makes and saves a new one.</summary>
    private Data Load()
    {
        extended.Load();
        if (store.GetObject<Data>(SAVE_CURRENT) is { } saved)
        {
            _data = saved;
            saved.Max = GetStartMax() + saved.PurchasedIds.Count;
            _onRefresh?.Invoke(Count, saved.Max);
            return saved;
        }
        _data = new Data { Max = GetStartMax() };
        Save();
        return _data;
    }

    private Data Record() => _data ?? Load();

    private bool IsEnded(StationData station) =>
        station.Kind switch
        {
            StationKinds.Grower or StationKinds.Upgradable => !station
                .Durations.Zip(station.Timestamps)
                .Any(pair => pair.First.Value != 0 && pair.Second.Value + pair.First.Value > time.GetTicks()),
            StationKinds.Sequence => !queue
                .Inspect(station.Instance, () => station.States)
                .Any(state => state.Value == (long)SequenceStationCellState.Waiting),
            _ => true,
        };

    private void OnTimerEnded(int timerId)
    {
        var data = Record();
        if (!data.PurchasedIds.Exists(process => process.TimerId == timerId))
            return;
        if (data.Max > settings.Start)
            data.Max--;
        data.PurchasedIds.RemoveAll(process => process.TimerId == timerId);
        Save();
    }

    private void Save()
    {
        if (_data is null)
            return;
        store.SetObject(SAVE_CURRENT, _data);
        store.Save();
        _onRefresh?.Invoke(Count, _data.Max);
    }

    /// <summary>The saved record.</summary>
    public sealed class Data
    {
        public int Max;
        public List<PurchasedProcesses> PurchasedIds = [];
        public List<int> ProcessesIds = [];
    }
}

/// <summary>
/// A working station as the count sees it. The numbers are the station's own entries, so the count sees their changes.
/// </summary>
public sealed class StationData(StationInstance instance)
{
    public readonly string Uid = instance.Uid;
    public readonly string Kind = instance.Kind;
    public readonly LongEntry[] Durations = [.. Entries(instance, ProcessesManager.DURATION)];
    public readonly LongEntry[] Timestamps = [.. Entries(instance, ProcessesManager.TIMESTAMP)];
    public readonly LongEntry[] States = [.. Entries(instance, ProcessesManager.STATE)];
    public readonly StationInstance Instance = instance;

    private static IEnumerable<LongEntry> Entries(StationInstance instance, string part) =>
        instance.Data.Where(entry => entry.Key.Contains(part));
}

/// <summary>A timed additional process: its row of the timer table and its countdown.</summary>
public sealed class PurchasedProcesses
{
    public int Id;
    public int TimerId;
}
