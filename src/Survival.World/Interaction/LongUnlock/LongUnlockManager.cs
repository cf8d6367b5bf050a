/*
 * Runs the delivery of items into a lock whose contents persist in a container between visits. The
 * opener sets LockUid; Attach then loads the lock's row, prepares its container and fills the
 * view, and Listen adds the selection filters and button handlers that Unlisten later removes.
 * Items arrive by dragging, which MaySelect and MayPut police, or through OnFill, and Refresh
 * recomputes the button states from the cells. Once no cell is short, OnDone can empty the
 * container and record the repair.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which a repair's materials are delivered, over as many visits as it takes.</summary>
public sealed class LongUnlockManager : IBackpack
{
    public const string PanelUid = "LongUnlock";

    /// <summary>
    /// Shared by all instances and read again in Listen, Refresh, Unlisten and OnDone, not just in
    /// Attach, so it has to keep naming the same lock while the panel is open.
    /// </summary>
    private static readonly RunLocal<string> Opened = new(() => "");

    private readonly LongUnlockData _dataBase;
    private readonly List<ILongUnlockView> _views;
    private readonly ILocalizationInternal _localization;
    private readonly Items _items;
    private readonly ContainersFactory _containersFactory;
    private readonly SelectionManager _selection;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly ScreenStateChange _stateChange;
    private readonly BaseBuildingsData _baseBuildingsData;
    private readonly Stations _stations;
    private readonly DragInventoryManagerExtendable _inventoryManagerExtendable;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly OnBack _back;
    private readonly GameDataSaver _gameDataSaver;
    /// <summary>
    /// Null until the first Attach; Refresh and OnDone do nothing before that.
    /// </summary>
    private IStorage? _storage;
    private LongUnlockData.LongUnlock _data = new();
    private ILongUnlockView _view;
    /// <summary>
    /// The last lock seen full. It keeps repeated refreshes of one full lock from counting AllIn
    /// again; filling a different lock replaces it.
    /// </summary>
    private string? _doneKey;

    public LongUnlockManager(
        LongUnlockData dataBase,
        ModernLongUnlockPanel view,
        ILocalizationInternal localization,
        Items items,
        ContainersFactory containersFactory,
        SelectionManager selection,
        StatisticsAdd statisticsAdd,
        ScreenStateChange stateChange,
        BaseBuildingsData baseBuildingsData,
        Stations stations,
        DragInventoryManagerExtendable inventoryManagerExtendable,
        PlayerBackpacksManager playerBackpacksManager,
        OnBack back,
        GameDataSaver gameDataSaver
    )
    {
        (_dataBase, _views, _localization, _items, _containersFactory, _selection) = (
            dataBase,
            [view],
            localization,
            items,
            containersFactory,
            selection
        );
        (_statisticsAdd, _stateChange, _baseBuildingsData, _stations) = (
            statisticsAdd,
            stateChange,
            baseBuildingsData,
            stations
        );
        (_inventoryManagerExtendable, _playerBackpacksManager, _back, _gameDataSaver) = (
            inventoryManagerExtendable,
            playerBackpacksManager,
            back,
            gameDataSaver
        );
        _view = view;
    }

    /// <summary>The lock that the next opening shows; set by whoever opens the panel.</summary>
    public static string LockUid
    {
        get => Opened.Value;
        set => Opened.Value = value;
    }

    public string Uid => PanelUid;

    /// <summary>
    /// Evaluated afresh on each use, so it follows changes to the cells. A storage without cells
    /// yields nothing, which Refresh takes as done.
    /// </summary>
    private IEnumerable<Cell> Unfilled => _storage?.Cells.Where(cell => !UICellForLock.IsDone(cell)) ?? [];

    public IReadOnlyList<AbstractDragCell> GetCells() => _view.GetCells();

    /// <summary>
    /// Two short cells that want the same item give its uid twice.
    /// </summary>
    public List<string> GetNeededItems() => [.. Unfilled.Select(cell => cell.Thing?.Uid.Uid).OfType<string>()];

    public void Attach(Transform parent)
    {
        // A lock without a row (its error is told by the table) opens with no cells rather than failing.
        _data = _dataBase.Get(LockUid) ?? new LongUnlockData.LongUnlock { Uid = LockUid, Type = LongUnlockType.Modern };
        int size = _data.Items.Count;
        // InitCells pairs cells with wanted items by position, so a stored container whose length
        // differs from the row's item count is removed and requested again at the right size.
        if (_containersFactory.Container(_data.Uid, size, size).Length != size)
            _containersFactory.RemoveContainer(_data.Uid);
        _storage = _containersFactory.Container(_data.Uid, size, size);
        InitCells(_storage);
        _view = GetView(_data.Type);
        // Must precede Set: SetData picks the design whose cell views and cell place Set then
        // uses.
        if (_view is IModernLongUnlockView modern)
            modern.SetData(_data);
        _view.Attach(parent);
        _view.Set(_storage);
        ShowDescription();
        _selection.RegisterLongUnlock(_storage);
        Refresh();
        _statisticsAdd.Fire("Open.LongUnlock", 1);
    }

    private ILongUnlockView GetView(LongUnlockType type)
    {
        // The constructor lists just the modern panel, so a row of type Fuel, for example, logs
        // the error and still opens there. The fallback's non-null claim rests on that panel being
        // in the list.
        if (_views.Find(view => view.Type == type) is { } found)
            return found;
        Log.Error($"Не найдена вьюшка для {type}. Возвращаем Modern");
        return _views.Find(view => view.Type == LongUnlockType.Modern)!;
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _selection.Listen(Refresh);
        _selection.Filter(MaySelect);
        _selection.PutFilter(MayPut);
        var row = _dataBase.Get(LockUid) ?? _data;
        var texts = new LongUnlockData.TextKeys
        {
            Header = _localization.Get(row.Keys.Header).ToUpperInvariant(),
            Description = row.Keys.Description.Length > 0 ? _localization.Get(row.Keys.Description) : "",
            Button = _localization.Get(row.Keys.Button).ToUpperInvariant(),
        };
        // The view expects final texts, so the keys were resolved above; an empty description key
        // skips the lookup.
        _view.Listen(OnDone, texts, (index, storage) => _selection.OnDrag(index, storage), OnFill, row.Picture);
        _stateChange.Fire(ScreenState.Backpack);
        _selection.Deselect();
    }

    public void Unlisten()
    {
        _selection.Unlisten(Refresh);
        _selection.Unfilter(MaySelect);
        _selection.PutUnfilter(MayPut);
        _selection.Deselect();
        _view.Unlisten();
        _statisticsAdd.Fire($"close.{LockUid}", 1);
    }

    // The save keeps neither an empty cell's item nor any cell's size.
    private void InitCells(IStorage storage)
    {
        foreach (var (cell, wanted) in storage.Cells.Zip(_data.Items))
        {
            // An empty cell gets its wanted item at quantity 0, so that Fits has something to
            // compare with. A cell already holding 4 of 10 keeps its 4 and only has its stack size
            // set to 10.
            if (cell.Thing is null && _items.Get(wanted.Uid) is { } item)
                cell.Set(item, 0, 0);
            cell.SetStackSize(wanted.Quantity);
        }
    }

    private void ShowDescription()
    {
        var building = _baseBuildingsData.GetWithoutError(LockUid);
        // A station is described by the icons of what its recipes make, taking the first result of
        // each. Other buildings, and stations without recipes, fall back to the row's text.
        var recipes =
            building?.Type == BaseBuildingType.Station ? _stations.Find(building.AddParameter)?.Recipes : null;
        if (recipes is { Length: > 0 })
            _view.SetItemsDescription(
                recipes.Select(recipe => recipe.Result.FirstOrDefault()?.Item?.Icon).OfType<string>()
            );
        else
            _view.SetOrdinaryDescription(_localization.Get(_data.Keys.Description));
    }

    private void Refresh()
    {
        if (_storage is null)
            return;
        _view.Refresh();
        // Has to run before the done check, which compares quantities with the stack sizes set
        // here. It also gives cells emptied since the last refresh their item back.
        InitCells(_storage);
        bool done = !Unfilled.Any();
        _view.SetButton(done);
        // Filling is offered while something is short and the large backpack holds at least one of
        // the needed items.
        _view.SetFillButton(!done && GetNeededItems().Exists(_playerBackpacksManager.GetLargeBackpack().Contains));
        if (!done)
            return;
        if (_doneKey != LockUid)
            _statisticsAdd.Fire($"AllIn.{LockUid}", 1);
        _doneKey = LockUid;
    }

    private static bool IsPlayers(IStorage storage) =>
        storage.Uid == "Extend" || storage.Uid.Contains("backpack", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// True when the target cell is in this lock, the selection did not come from the lock itself,
    /// and both cells name the same item. Empty lock cells can match because InitCells gave them
    /// their item.
    /// </summary>
    private bool Fits(Cell? cell, int index, CellContainer target) =>
        target.Storage.Uid == _data.Uid
        && _selection.SelectedContainer?.Storage.Uid != _data.Uid
        && target.Storage.Cells[index].Thing?.Uid == cell?.Thing?.Uid;

    private bool MaySelect(Cell? cell, int index, CellContainer target)
    {
        if (cell?.Thing is not { } item)
            return false;
        // Towards the backpack, an empty cell or one with the same item is accepted; Fits applies
        // only to other targets.
        if (target.Storage.Uid == PlayerStorages.BackpackUid)
            return target.Storage.Cells[index].Thing?.Is(item.Uid) ?? true;
        if (!Fits(cell, index, target))
            return false;
        // Accepting a lock cell also adds to a statistic, so this filter is not free of side
        // effects.
        _statisticsAdd.Fire($"put_in.{LockUid}", 1);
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
        // With one card in the source and a stack size of 1, the placeholder is cleared. If no
        // card arrives, InitCells restores it at the next Refresh.
        if (
            target.Thing?.Uid.Is(UICellForLock.KeyCard) == true
            && move.ContainerFrom.Storage.Cells[move.IndexFrom].Quantity == target.StackSize
        )
            target.Reset();
        return true;
    }

    private void OnFill()
    {
        var backpack = _playerBackpacksManager.GetLargeBackpack();
        foreach (var cell in Unfilled)
        {
            string uid = cell.Thing?.Uid.Uid ?? "";
            // Takes the smaller of what is short and what the backpack has: a cell at 4 of 10 gets
            // 3 from a backpack with 3, but 6 from one with 20. The backpack is counted anew for
            // each cell, so cells wanting the same item share what is left.
            int moved = Math.Min(cell.StackSize - cell.Quantity, backpack.Count(uid));
            if (moved <= 0)
                continue;
            backpack.Remove(new ThingType(uid), moved);
            cell.Set(cell.Thing, cell.Quantity + moved, cell.Durability);
        }
        Refresh();
        _inventoryManagerExtendable.Refresh();
    }

    private void OnDone()
    {
        if (_storage is null)
            return;
        // Built before the back event fires, so the statistic and the saver get the same key
        // whatever closing does to LockUid.
        string key = $"repair.{LockUid}";
        // Delivered items are used up here; a later opening of this lock starts again from
        // quantity 0.
        foreach (var cell in _storage.Cells)
            cell.Reset();
        _back.Fire();
        _statisticsAdd.Fire(key, 1);
        _gameDataSaver.Add(key);
    }
}
