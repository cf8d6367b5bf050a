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
    Lazy<NewBuildProxyHelper> raft,
    EndGameTimer timerEnded,
    ReplaceSignals replace
) : Subscriber, IInitializable, ITickable
{
    public const string SAVE_CURRENT = "data.processes";
    public const float UPDATE_PERIOD = 2;
    public const string DURATION = "Duration";
    public const string TIMESTAMP = "Timestamp";
    public const string STATE = "Status";

    private readonly List<StationInstance> _stations = [];
    private readonly List<StationInstance> _forDeleteStations = [];
    private Action<int, int>? _onRefresh;
    private float _nextTimeUpdate;

    public int Count => _stations.Count;

    private Data? _record;

    private Data Record => _record ?? Load();

    public void Initialize()
    {
        Keep(timerEnded.Subscribe(OnTimerEnded), replace.ResetReplace.Subscribe(RefreshProcesses));
        _nextTimeUpdate = Time.RealTime + UPDATE_PERIOD;
        Load();
    }

    /// <summary>Reads the record and tells the listeners, or makes and saves a new one.</summary>
    private Data Load()
    {
        extended.Load();
        if (store.GetObject<Data>(SAVE_CURRENT) is { } saved)
        {
            _record = saved;
            saved.Max = GetMax();
            _onRefresh?.Invoke(Count, saved.Max);
            return saved;
        }
        _record = new Data();
        Save();
        return _record;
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
        _stations.Add(station);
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

    /// <summary>Raises the limit by one until that countdown ends.</summary>
    public void AddTimedProcess(int row, int timerId)
    {
        Record.PurchasedIds.Add(new() { Id = row, TimerId = timerId });
        Save();
    }

    public bool IsLimit() => Count >= GetMax() + extended.ProcessesPurchased;

    public int GetCurrent() => Count;

    public int GetMax() => GetStartMax() + Record.PurchasedIds.Count;

    /// <summary>What every player has, and one more with a generator on the raft.</summary>
    public int GetStartMax() =>
        settings.Start
        + settings.StartAdditions.Sum()
        + (raft.Value.IsItemAlreadyBuilded(KnownItems.Generator) ? 1 : 0);

    public int GetMaxFinish() => settings.Finish;

    public ProcessTimer GetTimer(int index) => settings.Timers[index];

    public List<int> GetTimesInTimers() => settings.Timers.ConvertAll(timer => timer.Time);

    public List<int> GetCostsInTimers() => settings.Timers.ConvertAll(timer => timer.Cost);

    public List<PurchasedProcesses> GetPurchasedProcesses() => Record.PurchasedIds;

    public List<int> GetCurrentTimes() => Record.PurchasedIds.ConvertAll(process => GetTimer(process.Id).Time);

    /// <summary>Adds a listener of (running, maximum).</summary>
    public void ListenRefresh(Action<int, int> callback)
    {
        _onRefresh -= callback;
        _onRefresh += callback;
        callback(Count, GetMax());
    }

    /// <summary>Drops the stations that have finished; a bought extra process lasts only while it is needed.</summary>
    public void Correct()
    {
        if (CorrectStations())
            Save();
        CorrectExtended();
    }

    /// <summary>Drops the stations whose work has ended; true when there were any.</summary>
    public bool CorrectStations()
    {
        _forDeleteStations.Clear();
        foreach (var station in _stations)
            if (!IsWorking(station))
                _forDeleteStations.Add(station);
        foreach (var station in _forDeleteStations)
            _stations.Remove(station);
        return _forDeleteStations.Count > 0;
    }

    /// <summary>Keeps the bought extra processes to the stations working beyond the limit; true when that changed them.</summary>
    public bool CorrectExtended()
    {
        var beyondLimit = Math.Max(0, Count - GetMax());
        var changed = beyondLimit != extended.ProcessesPurchased;
        if (changed)
        {
            extended.CorrectExtendedProcesses(beyondLimit);
            RefreshProcesses();
        }
        Save();
        return changed;
    }

    /// <summary>Takes the limit anew and tells the listeners, in the survival scene only.</summary>
    public void RefreshProcesses()
    {
        if (Scene.Active.Name == SceneNames.Game && _record is not null)
            Save();
    }

    private bool IsWorking(StationInstance station) =>
        station.Kind switch
        {
            StationKinds.Sequence => queue.Inspect(station, () => station.HasWaitingOrder),
            StationKinds.Grower or StationKinds.Upgradable => station.HasRunningTimedCell(),
            _ => false,
        };

    private void OnTimerEnded(int timerId)
    {
        if (Record.PurchasedIds.RemoveAll(process => process.TimerId == timerId) > 0)
            Save();
    }

    private void Save()
    {
        Record.Max = GetMax();
        store.SetObject(SAVE_CURRENT, Record);
        store.Save();
        _onRefresh?.Invoke(Count, Record.Max);
    }

    /// <summary>The saved record.</summary>
    public sealed class Data
    {
        public int Max;
        public List<PurchasedProcesses> PurchasedIds = [];
        public List<int> ProcessesIds = [];
    }
}

/// <summary>A timed additional process: its row of the timer table and its countdown.</summary>
public sealed class PurchasedProcesses
{
    public int Id;
    public int TimerId;
}
