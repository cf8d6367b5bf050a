/*
 * Runs the queue of the current sequence station on top of SequenceStationStorageData, which holds
 * the main cell's state, recipe and start time and the ordinary cells. Only the main cell is
 * timed; an order in an ordinary cell normally begins when ChangeMainAndOrdinary swaps it in. Time
 * is worked out on demand, so states are up to date only after CheckEndCooking. Waiting cells are
 * sorted to the front, because CheckEndCooking walks them from cell 0 and stops at the first that
 * is not waiting.
 */
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Crafting;

/// <inheritdoc />
public sealed class SequenceStationManager(SequenceStationStorageData data, Stations stations) : ISequenceStationManager
{
    private static long Now => WallClock.Now.Ticks;

    public StationInstance? Init(StationInstance instance) => data.Init(instance);

    /// <summary>
    /// The callback must collect its result before it returns: a lazy sequence would be evaluated
    /// when the previous station is current again.
    /// </summary>
    public T Inspect<T>(StationInstance instance, Func<T> read)
    {
        var previous = Init(instance);
        CheckEndCooking();
        var result = read();
        if (previous is not null)
            Init(previous);
        return result;
    }

    public StationRecipe? GetRecipe() => data.Instance?.Manufacture?.Recipe;

    public void ListenOnChangeRecipe(Action<StationRecipe?> callback) => data.OnChangeRecipe = callback;

    public List<SequenceStationOrdinarySlotData> GetOrdinaryCells() =>
        [
            .. Indices()
                .Select(i => new SequenceStationOrdinarySlotData(
                    data.StateOf(i),
                    data.StateOf(i) >= Waiting ? stations.GetRecipe(data.RecipeOf(i)) : null
                )),
        ];

    public SequenceStationCellState GetMainCellState() => data.MainState;

    /// <summary>
    /// The main cell has no locked state here, so a stored value below Empty reads as Empty.
    /// </summary>
    public SequenceStationCellState GetMainCellState(StationInstance instance) =>
        (SequenceStationCellState)Math.Max(instance[StationEntries.MainStatus], (long)Empty);

    public StationRecipe? GetMainCellRecipe() => stations.GetRecipe(data.MainRecipe);

    public int GetCellExtendCost(int index) => data.Instance?.Costs.ElementAtOrDefault(index) ?? 0;

    public int GetFirstDisabledCellIndex() => data.FirstIndexOf(Disabled);

    /// <summary>
    /// A finished product that found every cell taken waits in the main cell; the new cell lets it
    /// move out.
    /// </summary>
    public void EnableNextOrdinaryCell()
    {
        data.Set(GetFirstDisabledCellIndex(), Empty);
        if (data.MainState == Ready)
            HandOver();
    }

    /// <summary>
    /// An empty main cell starts the order at once; otherwise the order goes to the first empty
    /// ordinary cell, which must exist.
    /// </summary>
    public void StartCookRecipe()
    {
        var recipe = GetRecipe()?.Uid ?? throw new InvalidOperationException("No recipe is selected.");
        if (data.MainState == Empty)
        {
            (data.MainRecipe, data.Timestamp) = (recipe, Now);
            data.MainState = Waiting;
            return;
        }
        data.Set(data.FirstIndexOf(Empty), Waiting, recipe);
        SortOrdinaryCells(Waiting);
    }

    public bool IsMaxProductionInStation() => IsNoFreeCells() && !Any(Disabled);

    public bool IsNoFreeCells() => data.MainState != Empty && !Any(Empty);

    public int GetRemainingTime() => (int)Math.Clamp(SignedRemaining() ?? 0, 0, int.MaxValue);

    public int GetMainCellDurationTime() => DurationOf(GetMainCellRecipe());

    /// <summary>
    /// Example: a main order of 60 seconds with two queued orders of 30, looked at after 100
    /// seconds. The main order leaves -40, the first queued one -10, so both are ready; the second
    /// leaves 20 and stops the loop. Timestamp is then 10 seconds ago, and the second order enters
    /// the main cell with 20 seconds left.
    /// </summary>
    public bool CheckEndCooking()
    {
        if (SignedRemaining() is not { } remaining || remaining >= 1)
            return false;

        // Each queued order began when the one before it was due, however long ago that was.
        var now = Now;
        data.MainState = Ready;
        data.Timestamp = now + remaining * TimeSpan.TicksPerSecond;
        for (var i = 0; i < data.Count && data.StateOf(i) == Waiting; i++)
        {
            remaining += DurationOf(stations.GetRecipe(data.RecipeOf(i)));
            if (remaining > 0)
                break;
            data.Timestamp = now + remaining * TimeSpan.TicksPerSecond;
            data.Set(i, Ready);
        }
        HandOver();
        return true;
    }

    public void ResetIfReadyMainCell()
    {
        if (data.MainState == Ready)
            data.MainState = Empty;
    }

    public void ResetIfReadyOrdinaryCell(int index)
    {
        if (data.StateOf(index) == Ready)
            ResetOrdinaryCell(index);
    }

    public void ResetOrdinaryCell(int index) => data.Set(index, Empty);

    public bool IsAtLeastOneReadyCell() => data.MainState == Ready || Any(Ready);

    /// <summary>
    /// OrderBy is stable and false sorts before true, so cells in the given state come first.
    /// Sorting by Ready and then by Waiting turns ready, waiting, empty, ready into waiting, ready,
    /// ready, empty. Cells from the first locked one on stay put.
    /// </summary>
    public void SortOrdinaryCells(SequenceStationCellState state)
    {
        var opened = Indices()
            .Select(i => (State: data.StateOf(i), Recipe: data.RecipeOf(i)))
            .TakeWhile(cell => cell.State != Disabled)
            .ToList();
        foreach (var (i, cell) in opened.OrderBy(cell => cell.State != state).Index())
            if (cell != opened[i])
                data.Set(i, cell.State, cell.Recipe);
    }

    public void SpeedUpAll()
    {
        SpeedUpMain();
        foreach (var i in Indices().Where(i => data.StateOf(i) == Waiting))
            data.Set(i, Ready);
    }

    public void SpeedUpMain()
    {
        if (data.MainState == Waiting)
            data.MainState = Ready;
        data.Timestamp = Now;
    }

    public void SpeedUpMain(int seconds)
    {
        if (seconds >= GetRemainingTime())
            SpeedUpMain();
        else
            data.Timestamp -= seconds * TimeSpan.TicksPerSecond;
    }

    /// <summary>
    /// Without a waiting order the product goes to an empty cell and the main cell becomes empty in
    /// exchange; with neither, the product stays in the main cell.
    /// </summary>
    public void ChangeMainAndOrdinary()
    {
        var target = data.FirstIndexOf(Any(Waiting) ? Waiting : Empty);
        if (target < 0)
            return;
        var finished = data.MainRecipe;
        data.MainRecipe = data.RecipeOf(target);
        data.MainState = data.StateOf(target);
        data.Set(target, Ready, finished);
    }

    public bool IsMyRecipe(StationRecipe? recipe) =>
        recipe is not null && data.Instance?.Recipes.Any(own => own.Uid == recipe.Uid) == true;

    private IEnumerable<int> Indices() => Enumerable.Range(0, data.Count);

    private bool Any(SequenceStationCellState state) => data.FirstIndexOf(state) >= 0;

    private void HandOver()
    {
        ChangeMainAndOrdinary();
        SortOrdinaryCells(Waiting);
    }

    /// <summary>
    /// A cut of 20 at the station's level leaves 0.8 of the time, so 60 seconds become 48.
    /// </summary>
    private int DurationOf(StationRecipe? recipe) =>
        recipe is null ? 0 : (int)MathF.Round(LevelCoef(recipe) * recipe.Duration);

    /// <summary>What the level reached leaves of a recipe's time: only that level's entry counts.</summary>
    private float LevelCoef(StationRecipe recipe) =>
        data.Instance is not { Level: > 0 } station
            ? 1
            : (100 - (station.Upgrades[station.Level - 1].CutFor(recipe.Uid) ?? 0)) / 100f;

    /// <summary>None unless a known recipe is in production.</summary>
    private long? SignedRemaining() =>
        data.MainState == Waiting && GetMainCellRecipe() is { } recipe
            ? DurationOf(recipe) - (int)((Now - data.Timestamp) / TimeSpan.TicksPerSecond)
            : null;
}
