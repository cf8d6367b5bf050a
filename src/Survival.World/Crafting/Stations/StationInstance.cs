using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>One placed station: its table row joined with the storages and saved entries of that placement.</summary>
public sealed class StationInstance
{
    private const long CellOutOfUse = -1;
    private const int SlotCount = 4;

    private readonly Station _station;
    private readonly StationServices _services;
    private readonly List<(IStorage Storage, Action Listener)> _listening = [];
    private bool _isStart;

    public StationInstance(
        string uid,
        Station station,
        IReadOnlyList<IStorage> storages,
        LongEntry[] data,
        StringEntry[] stringData,
        StationServices services
    )
    {
        (Uid, _station, Data, StringData, _services) = (uid, station, data, stringData, services);
        switch (Kind)
        {
            case StationKinds.Chest or StationKinds.ChestExtendable:
                StorageInput = storages[0];
                break;
            case StationKinds.LotteryBox when this[StationEntries.Timestamp] == 0:
                this[StationEntries.Timestamp] = services.Time.GetTicks();
                break;
            case StationKinds.Sequence or StationKinds.Bonfire or StationKinds.Upgradable or StationKinds.Grower:
                (StorageInput, StorageOutput) = (storages[0], storages[1]);
                Manufacture = NewManufacture(storages);
                StorageInput.Cells[0].SetStackSize(1);
                if (Kind != StationKinds.Sequence)
                    SetUpSlots();
                break;
            case StationKinds.Manufacture or StationKinds.Christmas:
                (StorageInput, StorageOutput) = (storages[0], storages[1]);
                Watch(StorageInput, Kind == StationKinds.Manufacture ? OnPutItem : CheckFill);
                StartContinuous(NewManufacture(storages), StorageOutput);
                break;
            case StationKinds.Fabric:
                StorageOutput = storages[0];
                StartContinuous(new Fabric(Name, services.Analytics) { Output = StorageOutput.Cells }, StorageOutput);
                break;
        }
    }

    public event Action<StoragesStateEnum>? OnStoregesState;

    /// <summary>Unique among the placed stations.</summary>
    public string Uid { get; }

    /// <summary>The uid of the table row.</summary>
    public string Name => _station.Uid;
    public string Kind => _station.Kind;
    public string Icon => _station.Icon;
    public StationRecipe[] Recipes => _station.Recipes;
    public StationUpgrade[] Upgrades => _station.Upgrades;
    public int[] Costs => _station.SlotCosts;
    public IStorage? StorageInput { get; }
    public IStorage? StorageOutput { get; }

    /// <summary>The registry's own entries: a write here is what the next save stores.</summary>
    public LongEntry[] Data { get; }
    public StringEntry[] StringData { get; }
    public IManufacture? Manufacture { get; private set; }
    public StoragesStateEnum StoragesState { get; private set; }
    public int CalculateSteps { get; private set; }

    /// <summary>The number of upgrades done.</summary>
    public int Level => (int)this[StationEntries.Level];

    /// <summary>The id of the running upgrade countdown; 0 when there is none.</summary>
    public int UpgradeTimerId => (int)this[StationEntries.ProcessCount];

    public bool HasWaitingOrder =>
        Data.Any(entry =>
            entry.Key.Contains(StationEntries.Status) && entry.Value == (long)SequenceStationCellState.Waiting
        );

    /// <summary>A saved number; one that the station lacks reads as 0 and ignores writes.</summary>
    public long this[string key]
    {
        get => Entry(key)?.Value ?? 0;
        set => Entry(key)?.Value = value;
    }

    public LongEntry? Entry(string key)
    {
        foreach (var entry in Data)
            if (entry.Key == key)
                return entry;
        return null;
    }

    /// <summary>Advances a continuous station to a time in whole seconds.</summary>
    public void Refresh(long timestamp)
    {
        if (Manufacture is not { } model)
            return;
        var last = this[StationEntries.Timestamp];
        if (model.Recipe is { } recipe && model.RecipeIsActual())
        {
            if (!_isStart)
                _services.Statistics.Fire($"{Name}.Start.{recipe.Product.Thing}", 1);
            _isStart = true;
            model.Execute(last == 0 ? 0 : Math.Max(0, (int)(timestamp - last)));
        }
        else if (model.Recipe is not null)
        {
            _isStart = false;
            model.Reset();
        }
        CalculateSteps = model.CalculateSteps();
        this[StationEntries.Timestamp] = timestamp;
    }

    public void SetRecipe(int index)
    {
        this[StationEntries.CurrentRecipe] = index;
        if ((uint)index < Recipes.Length)
            Manufacture?.Recipe = Recipes[index];
    }

    public StoragesStateEnum IsEmptyStorages(params IStorage?[] storages) =>
        StoragesState = storages.Any(storage =>
            storage is not null && Array.Exists(storage.Cells, one => one.Thing is not null)
        )
            ? StoragesStateEnum.FilledOut
            : StoragesStateEnum.Empty;

    public int GetAmountCells() => EntriesLike(StationEntries.Duration).Count();

    /// <summary>Negative when the cell is overdue; -1 for a station without timed cells.</summary>
    public long GetRemainingTimeInSeconds(int i) =>
        TimedCells()
            .Skip(i)
            .Select(cell => (long?)((cell.Duration + cell.Start - _services.Time.GetTicks()) / TimeSpan.TicksPerSecond))
            .FirstOrDefault()
        ?? -1;

    public bool HasRunningTimedCell() =>
        TimedCells().Any(cell => cell.Duration != 0 && cell.Duration + cell.Start > _services.Time.GetTicks());

    public string GetItemInOutput(int i) => StorageOutput?.Cells.ElementAtOrDefault(i)?.Thing?.Uid.Uid ?? "";

    public void OnCraft(string itemUid, int amount) => _services.Statistics.Fire("craft.item." + itemUid, amount);

    public void Unlisten()
    {
        _listening.ForEach(pair => pair.Storage.Unlisten(pair.Listener));
        _listening.Clear();
    }

    private IEnumerable<LongEntry> EntriesLike(string part) => Data.Where(entry => entry.Key.Contains(part));

    private IEnumerable<(long Start, long Duration)> TimedCells() =>
        EntriesLike(StationEntries.Timestamp)
            .Zip(EntriesLike(StationEntries.Duration), (start, duration) => (start.Value, duration.Value));

    private Manufacture NewManufacture(IReadOnlyList<IStorage> storages) =>
        new(Name, _services.Analytics, OnCraft) { Input = storages[0].Cells, Output = storages[1].Cells };

    private void SetUpSlots()
    {
        if (Entry("Cell0") is { Value: 0 } first)
            (first.Value, this[StationEntries.CurrentRecipe]) = (1, -1);
        var cells = EntriesLike(StationEntries.Cell).ToList();
        if (
            Kind == StationKinds.Bonfire
            || SlotCount - cells.Count(cell => cell.Value == CellOutOfUse) == _station.Slots
        )
            return;
        foreach (var cell in cells.Skip(_station.Slots))
            cell.Value = CellOutOfUse;
    }

    private void StartContinuous(IManufacture model, IStorage output)
    {
        Watch(output, CheckFill);
        CheckFill();
        Manufacture = model;
        model.Progress = Entry(StationEntries.Progress) ?? model.Progress;
        if (Entry(StationEntries.CurrentRecipe) is not { } saved)
            SetRecipe(0);
        else if (StoragesState == StoragesStateEnum.FilledOut)
            SetRecipe((int)saved.Value);
    }

    private void Watch(IStorage storage, Action listener)
    {
        storage.Listen(listener);
        _listening.Add((storage, listener));
    }

    private void CheckFill()
    {
        if (StoragesState != IsEmptyStorages(StorageInput, StorageOutput))
            OnStoregesState?.Invoke(StoragesState);
    }

    private void OnPutItem()
    {
        var processes = _services.Processes.Value;
        if (!processes.IsLimitProcesses())
        {
            CheckFill();
            return;
        }
        foreach (var cell in StorageInput?.Cells.Where(cell => cell.Thing is not null) ?? [])
        {
            _services.AddItem.Fire(new AddItemData(cell) { Placement = "Unknown" });
            cell.Reset();
        }
        processes.Show(null);
    }
}

/// <summary>What every placed station needs from the scene.</summary>
public sealed class StationServices(
    AnalyticsManager analytics,
    StatisticsAdd statistics,
    Lazy<ProcessesWindowsStarter> processes,
    BaseTimeProvider time,
    AddItemGroup addItem
)
{
    public AnalyticsManager Analytics = analytics;
    public StatisticsAdd Statistics = statistics;

    // Lazy: the processes count the queue stations and the raft's parts, which are made with these stations.
    public Lazy<ProcessesWindowsStarter> Processes = processes;
    public BaseTimeProvider Time = time;
    public AddItemGroup AddItem = addItem;
}

public enum StoragesStateEnum
{
    None,
    Empty,
    FilledOut,
}
