using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which a repair's materials are delivered, over as many visits as it takes.</summary>
public sealed class LongUnlockManager(
    LongUnlockData table,
    ModernLongUnlockPanel view,
    LocalizationManager localization,
    Items items,
    ContainersFactory containers,
    SelectionManager selection,
    StatisticsAdd statistics,
    ScreenStateChange stateChange,
    BaseBuildingsData buildings,
    Stations stations,
    PlayerBackpacksManager backpacks,
    OnBack back,
    GameDataSaver counters
) : IBackpack
{
    public const string PanelUid = "LongUnlock";

    private static readonly RunLocal<string> Opened = new(() => "");

    private LongUnlockData.LongUnlock _lock = new();
    private IStorage? _storage;
    private string? _doneKey;

    /// <summary>The lock that the next opening shows; set by whoever opens the panel.</summary>
    public static string LockUid
    {
        get => Opened.Value;
        set => Opened.Value = value;
    }

    public string Uid => PanelUid;

    private IEnumerable<Cell> Unfilled => _storage?.Cells.Where(cell => !UICellForLock.IsDone(cell)) ?? [];

    public IReadOnlyList<AbstractDragCell> GetCells() => view.GetCells();

    public List<string> GetNeededItems() => [.. Unfilled.Select(cell => cell.Thing?.Uid.Uid).OfType<string>()];

    public void Attach(Transform parent)
    {
        _lock = table.Get(LockUid) ?? new LongUnlockData.LongUnlock { Uid = LockUid };
        int size = _lock.Items.Count;
        if (containers.Container(LockUid, size, size).Length != size)
            containers.RemoveContainer(LockUid);
        _storage = containers.Container(LockUid, size, size);
        InitCells(_storage);
        if (_lock.Type != view.Type)
            Log.Error($"Не найдена вьюшка для {_lock.Type}. Возвращаем Modern");

        view.SetData(_lock);
        view.Attach(parent);
        view.Set(_storage);
        ShowDescription();
        selection.RegisterLongUnlock(_storage);
        Refresh();
        statistics.Fire("Open.LongUnlock", 1);
    }

    public void Detach() => view.Detach();

    public void Listen()
    {
        selection.Listen(Refresh);
        selection.Filter(MaySelect);
        selection.PutFilter(MayPut);
        var texts = new LongUnlockData.TextKeys
        {
            Header = localization.Get(_lock.Keys.Header).ToUpperInvariant(),
            Description = _lock.Keys.Description.Length > 0 ? localization.Get(_lock.Keys.Description) : "",
            Button = localization.Get(_lock.Keys.Button).ToUpperInvariant(),
        };
        view.Listen(OnDone, texts, (index, storage) => selection.OnDrag(index, storage), OnFill, _lock.Picture);
        stateChange.Fire(ScreenState.Backpack);
        selection.Deselect();
    }

    public void Unlisten()
    {
        selection.Unlisten(Refresh);
        selection.Unfilter(MaySelect);
        selection.PutUnfilter(MayPut);
        selection.Deselect();
        view.Unlisten();
        statistics.Fire($"close.{_lock.Uid}", 1);
    }

    // The save keeps neither an empty cell's item nor any cell's size.
    private void InitCells(IStorage storage)
    {
        foreach (var (cell, wanted) in storage.Cells.Zip(_lock.Items))
        {
            if (cell.Thing is null && items.Get(wanted.Uid) is { } item)
                cell.Set(item, 0, 0);
            cell.SetStackSize(wanted.Quantity);
        }
    }

    private void ShowDescription()
    {
        var building = buildings.GetWithoutError(LockUid);
        var recipes = building?.Type == BaseBuildingType.Station ? stations.Find(building.AddParameter)?.Recipes : null;
        if (recipes is { Length: > 0 })
            view.SetItemsDescription(
                recipes.Select(recipe => recipe.Result.FirstOrDefault()?.Item?.Icon).OfType<string>()
            );
        else
            view.SetOrdinaryDescription(
                _lock.Keys.Description.Length > 0 ? localization.Get(_lock.Keys.Description) : ""
            );
    }

    private void Refresh()
    {
        if (_storage is null)
            return;
        view.Refresh();
        InitCells(_storage);
        bool done = !Unfilled.Any();
        view.SetButton(done);
        view.SetFillButton(!done && GetNeededItems().Exists(backpacks.GetLargeBackpack().Contains));
        if (!done || _doneKey == _lock.Uid)
            return;
        _doneKey = _lock.Uid;
        statistics.Fire($"AllIn.{_lock.Uid}", 1);
    }

    private static bool IsPlayers(IStorage storage) =>
        storage.Uid == "Extend" || storage.Uid.Contains("backpack", StringComparison.OrdinalIgnoreCase);

    private bool Fits(Cell? cell, int index, CellContainer target) =>
        target.Storage.Uid == _lock.Uid
        && selection.SelectedContainer?.Storage.Uid != _lock.Uid
        && target.Storage.Cells[index].Thing?.Uid == cell?.Thing?.Uid;

    private bool MaySelect(Cell? cell, int index, CellContainer target)
    {
        if (cell?.Thing is not { } item)
            return false;
        if (target.Storage.Uid == PlayerStorages.BackpackUid)
            return target.Storage.Cells[index].Thing?.Is(item.Uid) ?? true;
        if (!Fits(cell, index, target))
            return false;
        statistics.Fire($"put_in.{_lock.Uid}", 1);
        return true;
    }

    private bool MayPut(PutFilterData move)
    {
        if (IsPlayers(move.ContainerTo.Storage))
            return true;
        if (!Fits(move.Cell, move.IndexTo, move.ContainerTo))
            return false;
        // A key card does not stack, so it can only move in whole, into an emptied cell.
        var target = move.ContainerTo.Storage.Cells[move.IndexTo];
        if (
            target.Thing?.Uid == UICellForLock.KeyCard
            && move.ContainerFrom.Storage.Cells[move.IndexFrom].Quantity == target.StackSize
        )
            target.Reset();
        return true;
    }

    private void OnFill()
    {
        var backpack = backpacks.GetLargeBackpack();
        foreach (var cell in Unfilled)
        {
            string uid = cell.Thing?.Uid ?? "";
            int moved = Math.Min(cell.StackSize - cell.Quantity, backpack.Count(uid));
            if (moved <= 0)
                continue;
            backpack.Remove(uid, moved);
            cell.AddUnclamped(moved);
        }
        Refresh();
        selection.Redraw();
    }

    private void OnDone()
    {
        if (_storage is null || Unfilled.Any())
            return;
        string key = $"repair.{_lock.Uid}";
        foreach (var cell in _storage.Cells)
            cell.Reset();
        back.Fire();
        statistics.Fire(key, 1);
        counters.Add(key);
    }
}
