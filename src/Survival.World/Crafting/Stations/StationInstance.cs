/*
 * Holds the running state of one placed station. The constructor picks storages and a production
 * model by kind; kinds it does not list get neither. Refresh advances the model by the time since
 * the saved timestamp, while the timed-cell queries pair the Timestamp and Duration entries, read
 * as ticks. Storage listeners track whether anything is stored and raise an event on a change,
 * until Unlisten detaches them.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>One placed station: its table row joined with the storages and saved entries of that placement.</summary>
public sealed class StationInstance
{
    private const long CellOutOfUse = -1;
    private const int SlotCount = 4;

    /// <summary>
    /// Set while a recipe runs, so that its start is counted once and not at every refresh.
    /// </summary>
    private bool _isStart;
    private int _calculateSteps;

    /// <summary>Unique among the placed stations.</summary>
    public readonly string Uid;
    private readonly Station _station;
    public readonly IStorage? StorageInput;
    public readonly IStorage? StorageOutput;

    /// <summary>The registry's own entries: a write here is what the next save stores.</summary>
    public readonly LongEntry[] Data;
    public readonly StringEntry[] StringData;
    private readonly AnalyticsManager _analitics;
    private readonly StatisticsAdd _statisticsAdd;

    // Lazy: the processes count the queue stations and the raft's parts, which are made with these stations.
    private readonly Lazy<ProcessesWindowsStarter> _processesStarter;
    private readonly AddItemGroup _addItem;
    /// <summary>
    /// The entry whose key is exactly Timestamp; numbered ones such as Timestamp0 belong to cells
    /// and are not taken.
    /// </summary>
    private readonly LongEntry? _timestamp;
    private readonly LongEntry? _currentReciept;
    private readonly BaseTimeProvider _timeProvider;
    public readonly IManufacture? Manufacture;
    private StoragesStateEnum _storageState;
    /// <summary>
    /// Remembers each storage with its delegate, so that Unlisten can detach exactly what Watch
    /// attached.
    /// </summary>
    private readonly List<(IStorage Storage, Action Listener)> _listening = [];

    public StationInstance(
        string uid,
        Station station,
        IReadOnlyList<IStorage> storages,
        LongEntry[] data,
        StringEntry[] stringData,
        AnalyticsManager analitics,
        StatisticsAdd statisticsAdd,
        Lazy<ProcessesWindowsStarter> processesStarter,
        BaseTimeProvider timeProvider,
        AddItemGroup addItem
    )
    {
        (Uid, _station, Data, StringData) = (uid, station, data, stringData);
        (_analitics, _statisticsAdd, _processesStarter, _timeProvider, _addItem) = (
            analitics,
            statisticsAdd,
            processesStarter,
            timeProvider,
            addItem
        );
        // A key that stands twice among a row's entries is a table error.
        _timestamp = data.SingleOrDefault(entry => entry.Key == StationEntries.Timestamp);
        _currentReciept = data.SingleOrDefault(entry => entry.Key == StationEntries.CurrentRecipe);
        switch (Kind)
        {
            case StationKinds.Chest or StationKinds.ChestExtendable:
                StorageInput = storages[0];
                break;
            // A new box starts its clock now, and a saved start is left alone. This kind must have
            // a Timestamp entry, or the check throws.
            case StationKinds.LotteryBox when _timestamp!.Value == 0:
                _timestamp.Value = _timeProvider.GetTicks();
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
                // Only the Manufacture kind checks the process limit when its input changes;
                // Christmas just tracks the fill state.
                Watch(StorageInput, Kind == StationKinds.Manufacture ? OnPutItem : CheckFill);
                Watch(StorageOutput, CheckFill);
                // Has to run before SetReciept, which restores the saved recipe only if the state
                // is already FilledOut.
                CheckFill();
                Manufacture = WithProgress(NewManufacture(storages));
                SetReciept(Manufacture);
                break;
            case StationKinds.Fabric:
                // The only storage of this kind is its output, so index 0 is not an input here.
                StorageOutput = storages[0];
                Watch(StorageOutput, CheckFill);
                CheckFill();
                Manufacture = WithProgress(new Fabric(Name, _analitics) { Output = StorageOutput.Cells });
                SetReciept(Manufacture);
                break;
        }
    }

    public event Action<StoragesStateEnum> OnStoregesState = delegate { };

    /// <summary>The uid of the table row.</summary>
    public string Name => _station.Uid;
    public string Kind => _station.Kind;
    public string Icon => _station.Icon;
    public StationRecipe[] Recipes => _station.Recipes;
    public StationUpgrade[] Upgrades => _station.Upgrades;
    public int[] Costs => _station.SlotCosts;
    public StoragesStateEnum StoragesState => _storageState;
    public int CalculateSteps => _calculateSteps;

    /// <summary>The number of upgrades done.</summary>
    public int Level => (int)this[StationEntries.Level];

    /// <summary>The id of the running upgrade countdown; 0 when there is none.</summary>
    public int UpgradeTimerId => (int)this[StationEntries.ProcessCount];

    /// <summary>
    /// Matches by part of the key, so MainStatus counts as well as numbered Status entries.
    /// </summary>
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
        // A timestamp of 0 means the station never ran. Starting it at the current time makes the
        // first elapsed span 0 instead of the whole clock value.
        if (_timestamp is { Value: 0 } first)
            first.Value = timestamp;
        var isActual = model.RecipeIsActual();
        if (isActual && model.Recipe is { } recipe)
        {
            if (!_isStart)
            {
                _isStart = true;
                _statisticsAdd.Fire($"{Name}.Start.{recipe.Product.Thing}", 1);
            }
        }
        else if (model.Recipe is not null)
        {
            // Clearing the flag lets the next valid recipe count as a new start.
            _isStart = false;
            model.Reset();
        }
        // Saved 100 and now 160 gives 60 seconds; a clock set back to 90 gives -10, which becomes
        // 0.
        var elapsed = Math.Max(0, (int)(timestamp - (_timestamp?.Value ?? 0)));
        if (isActual)
            model.Execute(elapsed);
        _calculateSteps = model.CalculateSteps();
        // Stored even when nothing ran, so idle time is not credited to a later recipe.
        _timestamp?.Value = timestamp;
    }

    public void SetRecipe(int index) => SetRecipe(Manufacture, index);

    /// <summary>
    /// The index is saved even when it is outside the recipes, but then the model keeps the recipe
    /// it had. The cast turns -1 into a huge number, so one comparison covers both ends.
    /// </summary>
    private void SetRecipe(IManufacture? model, int index)
    {
        _currentReciept?.Value = index;
        if ((uint)index < Recipes.Length)
            model?.Recipe = Recipes[index];
    }

    /// <summary>
    /// Also stores its result in _storageState, so a call with other storages changes what
    /// CheckFill compares against. Null storages are skipped, and with none left the answer is
    /// Empty.
    /// </summary>
    public StoragesStateEnum IsEmptyStorages(params IStorage?[] storages) =>
        _storageState = storages.Any(storage =>
            storage is not null && Array.Exists(storage.Cells, one => one.Thing is not null)
        )
            ? StoragesStateEnum.FilledOut
            : StoragesStateEnum.Empty;

    public int GetAmountCells() => EntriesLike(StationEntries.Duration).Count();

    /// <summary>Negative when the cell is overdue; -1 for a station without timed cells.</summary>
    public long GetRemainingTimeInSeconds(int i)
    {
        // Starts and durations are matched by position, so the table must list both in the same
        // cell order.
        var starts = EntriesLike(StationEntries.Timestamp).ToList();
        var durations = EntriesLike(StationEntries.Duration).ToList();
        if (starts.Count == 0 || durations.Count == 0)
            return -1;
        // Whole seconds, cut toward zero: 2.5 seconds left reads as 2, and less than one second
        // either way as 0. The index must be below the number of cells.
        return (durations[i].Value + starts[i].Value - _timeProvider.GetTicks()) / TimeSpan.TicksPerSecond;
    }

    /// <summary>
    /// A duration of 0 marks a cell with nothing running.
    /// </summary>
    public bool HasRunningTimedCell() =>
        TimedCells().Any(cell => cell.Duration != 0 && cell.Duration + cell.Start > _timeProvider.GetTicks());

    /// <summary>
    /// An empty cell, an index out of range and a station without output all give an empty string.
    /// </summary>
    public string GetItemInOutput(int i) => StorageOutput?.Cells.ElementAtOrDefault(i)?.Thing?.Uid.Uid ?? "";

    public void OnCraft(string itemUid, int amount) => _statisticsAdd.Fire("craft.item." + itemUid, amount);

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
        new(Name, _analitics, OnCraft) { Input = storages[0].Cells, Output = storages[1].Cells };

    private void SetUpSlots()
    {
        // First setup only: the first cell goes from 0 to 1, and -1 is saved as the current
        // recipe, which selects none.
        if (Entry("Cell0") is { Value: 0 } first)
            (first.Value, this[StationEntries.CurrentRecipe]) = (1, -1);
        var cells = EntriesLike(StationEntries.Cell).ToList();
        // With 2 slots and no closed cell, 4 - 0 differs from 2, so the cells from the third on
        // are closed. With two closed, 4 - 2 equals 2 and nothing is written. A bonfire keeps its
        // cells as they are.
        if (
            Kind == StationKinds.Bonfire
            || SlotCount - cells.Count(cell => cell.Value == CellOutOfUse) == _station.Slots
        )
            return;
        foreach (var cell in cells.Skip(_station.Slots))
            cell.Value = CellOutOfUse;
    }

    private IManufacture WithProgress(IManufacture model)
    {
        // The model then counts in the saved entry itself; a station without one keeps the model's
        // own counter.
        model.Progress = Entry(StationEntries.Progress) ?? model.Progress;
        return model;
    }

    /// <summary>
    /// Without a recipe entry the first recipe is used. With one, the saved recipe returns only if
    /// something is stored; otherwise the model gets none here.
    /// </summary>
    private void SetReciept(IManufacture model)
    {
        if (_currentReciept is null)
            SetRecipe(model, 0);
        else if (_storageState == StoragesStateEnum.FilledOut)
            SetRecipe(model, (int)_currentReciept.Value);
    }

    private void Watch(IStorage storage, Action listener)
    {
        storage.Listen(listener);
        _listening.Add((storage, listener));
    }

    private void CheckFill()
    {
        // The left side is read before the call overwrites the field, so this compares the old
        // state with the new. With the operands swapped the event would never fire.
        if (_storageState != IsEmptyStorages(StorageInput, StorageOutput))
            OnStoregesState(_storageState);
    }

    private void OnPutItem()
    {
        var processes = _processesStarter.Value;
        if (!processes.IsLimitProcesses())
        {
            CheckFill();
            return;
        }
        // At the process limit the whole input is handed to the add-item event and emptied, then
        // the processes window opens. Each event is built before its cell is reset, while the cell
        // still holds the item.
        foreach (var cell in StorageInput?.Cells.Where(cell => cell.Thing is not null) ?? [])
        {
            _addItem.Fire(new AddItemData(cell) { Placement = "Unknown" });
            cell.Reset();
        }
        processes.Show(null);
    }
}

public enum StoragesStateEnum
{
    /// <summary>
    /// The state before the first check. IsEmptyStorages never returns it, so the first CheckFill
    /// counts as a change.
    /// </summary>
    None,
    Empty,
    FilledOut,
}
