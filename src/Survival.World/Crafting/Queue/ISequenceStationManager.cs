namespace Survival.Crafting;

/// <summary>The queue rules of the current sequence station. No timer runs: whoever looks calls <see cref="CheckEndCooking"/>.</summary>
public interface ISequenceStationManager
{
    /// <summary>Makes the station current and answers the one that was.</summary>
    StationInstance? Init(StationInstance instance);

    /// <summary>Brings another station up to date, reads something from it and returns to the current one.</summary>
    T Inspect<T>(StationInstance instance, Func<T> read);

    /// <summary>The recipe selected in the list.</summary>
    StationRecipe? GetRecipe();
    void ListenOnChangeRecipe(Action<StationRecipe?> callback);
    List<SequenceStationOrdinarySlotData> GetOrdinaryCells();
    SequenceStationCellState GetMainCellState();
    SequenceStationCellState GetMainCellState(StationInstance instance);
    StationRecipe? GetMainCellRecipe();
    int GetCellExtendCost(int index);
    int GetFirstDisabledCellIndex();
    void EnableNextOrdinaryCell();

    /// <summary>Orders the selected recipe. The caller has made sure that a cell is free.</summary>
    void StartCookRecipe();

    /// <summary>Every cell is busy and none is left to buy.</summary>
    bool IsMaxProductionInStation();
    bool IsNoFreeCells();
    int GetRemainingTime();
    int GetMainCellDurationTime();

    /// <summary>Marks every order whose time has passed as ready; true when there was one.</summary>
    bool CheckEndCooking();
    void ResetIfReadyMainCell();
    void ResetIfReadyOrdinaryCell(int index);
    void ResetOrdinaryCell(int index);
    bool IsAtLeastOneReadyCell();

    /// <summary>Moves the opened cells in that state to the front, keeping the order within both groups.</summary>
    void SortOrdinaryCells(SequenceStationCellState state);
    void SpeedUpAll();
    void SpeedUpMain();
    void SpeedUpMain(int seconds);

    /// <summary>Moves the main cell's finished product into an ordinary cell, and the next order into the main cell.</summary>
    void ChangeMainAndOrdinary();
    bool IsMyRecipe(StationRecipe? recipe);
}

/// <summary>What a queue cell holds. Only a waiting or ready cell has a recipe.</summary>
public sealed class SequenceStationOrdinarySlotData(SequenceStationCellState state, StationRecipe? recipe)
{
    public SequenceStationCellState State = state;
    public StationRecipe? Recipe = recipe;

    public string Icon => Recipe?.Product.Item?.Icon ?? "";
    public int Count => Recipe?.Product.Amount ?? 0;
}
