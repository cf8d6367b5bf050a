using System.Runtime.CompilerServices;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Crafting;

/// <summary>Reads and writes the saved queue of the current sequence station, and keeps its selected recipe.</summary>
public sealed class SequenceStationStorageData : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly StationCellsChangeSignal _changed;

    // A station's entries are made with it and keep their keys, so what is found of them the first time serves every
    // later switch to it: the base looks at each of its stations this way every second.
    private readonly ConditionalWeakTable<StationInstance, Found> _found = [];
    private LongEntry[] _states = [];
    private StringEntry[] _recipes = [];
    private StringEntry _mainRecipe = new();

    public SequenceStationStorageData(
        StationRecipeSelect select,
        StationRecipeReset reset,
        StationCellsChangeNeedInformationSignal needInformation,
        StationCellsChangeSignal changed
    )
    {
        _changed = changed;
        _subscriptions.AddRange([
            select.Subscribe(Select),
            reset.Subscribe(() => Select(null)),
            needInformation.Subscribe(Announce),
        ]);
    }

    public StationInstance? Instance { get; private set; }
    public Action<StationRecipe?>? OnChangeRecipe { get; set; }
    public int Count => _states.Length;

    public SequenceStationCellState MainState
    {
        get
        {
            if (Instance?.Entry(StationEntries.MainStatus) is not { } entry)
                return SequenceStationCellState.Empty;
            entry.Value = Math.Max(entry.Value, (long)SequenceStationCellState.Empty);
            return (SequenceStationCellState)entry.Value;
        }
        set
        {
            Instance?[StationEntries.MainStatus] = (long)value;
            Announce();
        }
    }

    public string MainRecipe
    {
        get => _mainRecipe.Value;
        set => _mainRecipe.Value = value;
    }

    /// <summary>When the main cell's production began, in ticks of the wall clock.</summary>
    public long Timestamp
    {
        get => Instance?[StationEntries.Timestamp] ?? 0;
        set => Instance?[StationEntries.Timestamp] = value;
    }

    /// <summary>Makes the station current and answers the one that was.</summary>
    public StationInstance? Init(StationInstance instance)
    {
        var previous = Instance;
        Instance = instance;
        if (!_found.TryGetValue(instance, out var found))
            _found.Add(
                instance,
                found = new(
                    Array.FindAll(instance.Data, entry => IsOrdinary(entry.Key, StationEntries.Status)),
                    Array.FindAll(instance.StringData, entry => IsOrdinary(entry.Key, StationEntries.Recipe)),
                    Array.Find(instance.StringData, entry => entry.Key == StationEntries.MainRecipe)
                )
            );
        (_states, _recipes) = (found.States, found.Recipes);
        _mainRecipe = found.MainRecipe ?? new();
        return previous;
    }

    public SequenceStationCellState StateOf(int index) => (SequenceStationCellState)_states[index].Value;

    public string RecipeOf(int index) => _recipes[index].Value;

    public int FirstIndexOf(SequenceStationCellState state) =>
        Array.FindIndex(_states, entry => entry.Value == (long)state);

    /// <summary>Writes an ordinary cell's state and, when given, its recipe.</summary>
    public void Set(int index, SequenceStationCellState state, string? recipe = null)
    {
        if ((uint)index >= Count)
        {
            Log.Error($"Попытка поправить несуществующую ячейку {index} могла привести к крашу");
            return;
        }
        _states[index].Value = (long)state;
        _recipes[index].Value = recipe ?? RecipeOf(index);
        Announce();
    }

    /// <summary>The entries of a station that <see cref="Init"/> works on.</summary>
    private sealed record Found(LongEntry[] States, StringEntry[] Recipes, StringEntry? MainRecipe);

    private static bool IsOrdinary(string key, string part) => key.Contains(part) && !key.Contains("Main");

    private void Select(StationRecipe? recipe)
    {
        if (Instance is null)
            return;
        Instance.Manufacture?.Recipe = recipe;
        OnChangeRecipe?.Invoke(recipe);
    }

    private void Announce()
    {
        if (Instance is null)
            return;
        var states = new List<SequenceStationCellState>(Count + 1) { MainState };
        for (var i = 0; i < Count; i++)
            states.Add(StateOf(i));
        _changed.Fire(Instance.Uid, states);
    }

    private void Announce(StationInstance instance)
    {
        var previous = Init(instance);
        Announce();
        if (previous is not null)
            Init(previous);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        OnChangeRecipe = null;
    }
}

public enum SequenceStationCellState
{
    Disabled,
    Empty,
    Waiting,
    Ready,
}

/// <summary>A station's cells changed: its placed uid and the states, the main cell's first.</summary>
public sealed class StationCellsChangeSignal : Signal<string, List<SequenceStationCellState>>;

/// <summary>Asks for a <see cref="StationCellsChangeSignal"/> about that station.</summary>
public sealed class StationCellsChangeNeedInformationSignal : Signal<StationInstance>;
