/*
 * Cooks raw items in four parallel slots and keeps each slot's state, start time and duration in
 * the station's own data entries. Attach takes the current station, then Listen loads its entries
 * into three arrays and draws the panel. A slot goes from locked to empty through OnFirstBuy or
 * OnBuy, to working through OnCook, to ready through Step or OnSpeedUp, and back to empty once
 * OnCollect has placed the product. Slot i means the same slot in the arrays, the output cells and
 * the view. Writing an entry's Value changes what the station holds, so no separate write-back
 * follows.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>
/// The bonfire in the backpack window: a slot station whose recipe is chosen by the raw item dragged into its one input
/// cell, with no level, no recipe list and a speed-up paid in coins.
/// </summary>
public sealed class StationBonfireManager : IBackpack, IStepable
{
    public const string PanelUid = StationKinds.Bonfire;

    private const int SlotCount = 4;
    /// <summary>
    /// Values of a slot's condition entry. RefreshSlot passes the same number to the view, so
    /// renumbering them would change the meaning of both stored data and drawing.
    /// </summary>
    private const long Locked = 0,
        Empty = 1,
        Working = 2,
        Ready = 3;

    private readonly UIStationBonfirePanel _view;
    private readonly DragInventoryManagerExtendable _inventory;
    private readonly SelectionManager _selection;
    private readonly UIDragItem _dragItem;
    private readonly StatisticsInc _statistics;
    private readonly Transitions _transitions;
    private readonly AddItemGroup _addItem;
    private readonly StationManager _stations;
    private readonly UpdateInterfaceTree _updateTree;
    private readonly ProcessesManager _processes;
    private readonly DublonSignals _dublons;
    private readonly LocalizationManager _localization;
    private readonly AdvertiseShow _ads;
    private readonly BaseTimeProvider _time;
    private readonly PlayerBackpacksManager _backpacks;
    /// <summary>
    /// Indexed by how many slots are locked, 0 to 4, hence five places. SetCosts fills 1 to 3; the
    /// two ends stay 0.
    /// </summary>
    private readonly int[] _costs = new int[5];
    /// <summary>
    /// Price to finish each slot now, rewritten by Step while the slot works and read by OnSpeedUp.
    /// </summary>
    private readonly int[] _speedUpCost = new int[SlotCount];
    /// <summary>
    /// This array and the next two run in parallel: element i of each belongs to slot i. They are
    /// empty until SetData fills them, so an earlier Step loops over nothing.
    /// </summary>
    private LongEntry[] _cellConditions = [];
    private LongEntry[] _cellTimestamps = [];
    private LongEntry[] _cellDurations = [];
    /// <summary>
    /// Holds the slot number chosen by SetNext; null when the station has no such entry, and
    /// SetNext then does nothing.
    /// </summary>
    private LongEntry? _recipe;
    /// <summary>
    /// First ingredient of each recipe at that recipe's own index, null where there is none.
    /// FilterClick relies on the matching positions.
    /// </summary>
    private List<Item?> _items = [];
    private StationInstance? _instance;
    /// <summary>
    /// Slot of the latest cook, purchase or speed-up. The payment and video callbacks read it when
    /// they run, so it is set before the signal is fired.
    /// </summary>
    private int _index;

    public StationBonfireManager(
        UIStationBonfirePanel view,
        DragInventoryManagerExtendable inventory,
        SelectionManager selection,
        UIDragItem dragItem,
        StatisticsInc statistics,
        Transitions transitions,
        AddItemGroup addItem,
        StationManager stations,
        UpdateInterfaceTree updateTree,
        ProcessesManager processes,
        DublonSignals dublons,
        LocalizationManager localization,
        AdvertiseShow ads,
        BaseTimeProvider time,
        PlayerBackpacksManager backpacks
    )
    {
        (_view, _inventory, _selection, _dragItem, _statistics, _transitions) = (
            view,
            inventory,
            selection,
            dragItem,
            statistics,
            transitions
        );
        (_addItem, _stations, _updateTree, _processes, _dublons, _localization) = (
            addItem,
            stations,
            updateTree,
            processes,
            dublons,
            localization
        );
        (_ads, _time, _backpacks) = (ads, time, backpacks);
    }

    public enum Condition
    {
        CanBuy,
        CanTake,
        InProgress,
    }

    public string Uid => PanelUid;
    public bool IsPaused => !_view.SceneObject.IsActive;

    /// <summary>
    /// Throws while nothing is attached, so members that can be called without an open bonfire,
    /// such as Step and the two filters, test _instance first.
    /// </summary>
    private StationInstance Station => _instance ?? throw new InvalidOperationException("No bonfire is open.");
    private string Name => Station.Name;
    private IStorage Input => Station.StorageInput!;
    private IStorage Output => Station.StorageOutput!;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        // Set before RefreshAvailableItems, which returns at once without an instance.
        _instance = _stations.Current;
        RefreshAvailableItems();
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _selection.PutFilter(PutFilter);
        _selection.Filter(FilterClick);
        _selection.Listen(Refresh);
        _selection.Register(Input, Output);
        _view.Listen(Name, OnCollect, _dragItem, OnBack, OnCook, OnBuy, OnSpeedUp, OnFirstBuy, OnDropZone);
        _view.ContainerListen(OnClick, OnDrag, Input);
        _view.ContainerListen(null, null, Output);
        _selection.Refresh();
        // Must precede RefreshSlots, which throws unless four conditions are loaded, and GetCost,
        // which counts them.
        SetData();
        Refresh();
        RefreshSlots();
        // Raw food still lying in the input gets its recipe back here, because OnCook takes the
        // recipe from Manufacture and does not look it up from the cell.
        if (Input.Cells[0].Thing is not null)
            Station.Manufacture?.Recipe = GetRecipe();
        // Fills the price table that GetCost reads on the next line.
        SetCosts();
        _view.SetCostBuyCells(GetCost(), true);
        if (Station.Recipes.FirstOrDefault() is { } first)
            _view.UpdateInteractable(first);
    }

    /// <summary>
    /// Input and Output are read from the held station, so this has to run before Attach takes
    /// another one; otherwise the storages registered by Listen would stay registered.
    /// </summary>
    public void Unlisten()
    {
        _selection.PutUnfilter(PutFilter);
        _selection.Unfilter(FilterClick);
        _selection.Unlisten(Refresh);
        _selection.Unregister(Input, Output);
        _view.ContainerUnlisten(Input);
        _view.ContainerUnlisten(Output);
        _view.Unlisten();
    }

    public StackContainer GetContainer() => _backpacks.GetLargeBackpack();

    public void Step()
    {
        if (_instance is null)
            return;
        for (var i = 0; i < _cellConditions.Length; i++)
        {
            switch (_cellConditions[i].Value)
            {
                // The state changes before RefreshSlot, which draws from it. The duration then
                // goes to 0 because ProcessesCount takes a non-zero duration as a running slot.
                case Working when Remaining(i) <= 0:
                    _cellConditions[i].Value = Ready;
                    RefreshSlot(i);
                    _cellDurations[i].Value = 0;
                    _updateTree.Fire();
                    continue;
                case Working:
                    // Rounded down: with 12.7 seconds left, both the timer and the price use 12.
                    var seconds = (int)(Remaining(i) / TimeSpan.TicksPerSecond);
                    _speedUpCost[i] = Cost.GetInt(seconds);
                    _view.SetCostSpeedUp(i, _speedUpCost[i]);
                    _view.SetTimer(i, seconds, (int)(_cellDurations[i].Value / TimeSpan.TicksPerSecond));
                    _view.SetBlink(i, false);
                    break;
                case Ready:
                    _view.SetBlink(i, true);
                    break;
                default:
                    _view.SetBlink(i, false);
                    break;
            }
        }
    }

    public void OnClick(int index, IStorage storage) => _selection.OnClick(index, storage);

    public void OnDrag(int index, IStorage storage)
    {
        // Goes on when the selection accepts the drag and the input holds something afterwards.
        if (!_selection.OnDrag(index, storage) || Input.Cells[0].Thing is not { } item)
            return;
        _statistics.Fire(Name + ".Input." + item.Uid.Uid);
        if (GetRecipe() is { } recipe)
            _view.SetRecipe(recipe);
    }

    public void OnDropZone()
    {
        OnDrag(0, Input);
        _view.InputStorageInteractableClick();
        _updateTree.Fire();
    }

    /// <summary>The raw item goes back into the backpack.</summary>
    public void OnBack()
    {
        var cell = Input.Cells[0];
        if (cell.Thing is { } item)
            GetContainer().Put(item.Uid, cell.Quantity);
        // Reset comes after Put, which needs the quantity still in the cell.
        cell.Reset();
        Input.Fire();
        Refresh();
        _selection.Redraw();
    }

    public void OnCook()
    {
        var empty = FindEmpty();
        if (empty < 0)
        {
            GetCondition();
            return;
        }
        // The recipe is the one stored by Listen or FilterClick. A recipe whose product has no
        // item cannot be started.
        if (Station.Manufacture?.Recipe is not { } recipe || recipe.Product.Item is not { } product)
            return;
        // The limit is asked about when no slot here is running; a second batch beside a running
        // one skips it, and so does FishFried.
        if (!product.Uid.Is("FishFried") && ProcessesCount() == 0 && _processes.IsLimit())
            return;
        var raw = recipe.Consume.FirstOrDefault();
        var input = Input.Cells[0];
        // Only the recipe's amount is used: whatever else lies in the cell stays there.
        if (raw is null || !input.Contains(raw.Thing) || input.Quantity < raw.Amount)
            return;
        _index = empty;
        // With 5 in the cell and a recipe amount of 2, 3 stay; with exactly 2 the cell is reset.
        if (input.Quantity == raw.Amount)
            input.Reset();
        else
            input.Remove(raw.Amount);
        Input.Fire();
        Output.Cells[_index].Set(product, recipe.Product.Amount);
        _cellConditions[_index].Value = Working;
        _statistics.Fire(Name + ".cook." + product.Uid.Uid);
        // Seconds to ticks: 30 becomes 300,000,000. Duration and timestamp must both be written
        // before SetNext, which compares remaining times.
        _cellDurations[_index].Value = (long)recipe.Duration * TimeSpan.TicksPerSecond;
        _cellTimestamps[_index].Value = _time.GetTicks();
        Refresh();
        RefreshSlot(_index);
        SetNext();
    }

    /// <summary>
    /// Tested in order, so one locked slot gives CanBuy even while another is ready. InProgress is
    /// the answer when no slot is locked or ready.
    /// </summary>
    public Condition GetCondition() =>
        _cellConditions.Any(cell => cell.Value == Locked) ? Condition.CanBuy
        : _cellConditions.Any(cell => cell.Value == Ready) ? Condition.CanTake
        : Condition.InProgress;

    public void OnCollect(int slot)
    {
        if (Output.Cells.ElementAtOrDefault(slot) is not { Thing: { } item } cell)
            return;
        // The product stays in its slot until OnSpaceEnough runs OnExtend, which empties the cell
        // and frees the slot.
        _addItem.Fire(
            new AddItemData(item, cell.Quantity, sendToMail: true)
            {
                Placement = "Bonfire",
                OnSpaceEnough = _ => OnExtend(cell, slot),
            }
        );
    }

    /// <summary>
    /// Opens a slot for a watched video instead of coins: a yes in the popup leads to ShowVideo,
    /// which unlocks the slot kept in _index.
    /// </summary>
    public void OnFirstBuy(int slot)
    {
        _index = slot;
        _transitions.YesNo.Fire(new YesNoPopupManager.Data { Uid = "ProductionSlot", OnYes = ShowVideo });
    }

    public void OnBuy(int slot)
    {
        _index = slot;
        _dublons.DublonSubtract.Fire(
            GetCost(),
            () =>
            {
                _cellConditions[_index].Value = Empty;
                RefreshSlot(_index);
                // One slot fewer is locked by now, so GetCost already returns the price of the
                // next one.
                _view.SetCostBuyCells(GetCost(), true);
            },
            null,
            Name + ".buy_craft_cell"
        );
    }

    /// <summary>
    /// Charges the price last computed by Step. On success the slot becomes ready at once and its
    /// duration is cleared, just as when the time runs out.
    /// </summary>
    public void OnSpeedUp(int slot)
    {
        _index = slot;
        _dublons.DublonSubtract.Fire(
            _speedUpCost[slot],
            () =>
            {
                _cellConditions[_index].Value = Ready;
                RefreshSlot(_index);
                _cellDurations[_index].Value = 0;
                SetNext();
            },
            null,
            Name + ".speedup_craft_cell"
        );
    }

    /// <summary>A put out of the output is refused; into a filled input only more of the same, within one stack.</summary>
    public bool PutFilter(PutFilterData data)
    {
        if (_instance is null)
            return true;
        var from = data.ContainerFrom.Storage;
        if (from == Output)
            return false;
        // Past this line the source is the input and the target cell is filled; other moves have
        // been answered already.
        if (from != Input || data.Cell?.Thing is null)
            return true;
        // Needs a chosen recipe, the same item on both sides and a sum within the stack: with a
        // StackSize of 20, 15 + 5 passes and 15 + 6 does not.
        return Station.Manufacture?.Recipe is not null
            && data.ContainerFrom.At(data.IndexFrom) is { Thing: { } giving } selected
            && data.Cell.Contains(giving.Uid)
            && selected.Quantity + data.Cell.Quantity <= giving.StackSize;
    }

    /// <summary>A click on a raw item in the input chooses the recipe that cooks it.</summary>
    public bool FilterClick(Cell? cell, int index, CellContainer container)
    {
        // With no bonfire open the click passes; with one open that has no recipes it is refused.
        if (_instance is null || Station.Recipes.Length == 0)
            return _instance is null;
        if (container.Storage == Output)
            return false;
        if (container.Storage != Input || cell?.Thing is not { } item)
            return true;
        // Gives -1 for an item that no recipe starts with. Recipe 0 is then stored and shown, but
        // the method returns false.
        var at = _items.FindIndex(raw => raw?.Uid == item.Uid);
        var recipe = Station.Recipes[Math.Max(0, at)];
        Station.Manufacture?.Recipe = recipe;
        _view.UpdateInteractable(recipe);
        return at >= 0;
    }

    /// <summary>
    /// With Costs of 10, 20, 30, three locked slots give 10, one locked slot gives 30, and none
    /// gives 0.
    /// </summary>
    public int GetCost() => _costs[_cellConditions.Count(cell => cell.Value == Locked)];

    private void SetData()
    {
        // Entries are picked by key and matched by position, so Data has to list each kind in slot
        // order.
        _cellConditions = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Cell))];
        _cellTimestamps = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Timestamp))];
        _cellDurations = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Duration))];
        _recipe = Station.Entry(StationEntries.CurrentRecipe);
    }

    /// <summary>With k slots still locked the next costs the table's price for the (4 − k)th slot.</summary>
    private void SetCosts()
    {
        for (var locked = 1; locked <= 3; locked++)
            _costs[locked] = Station.Costs.ElementAtOrDefault(3 - locked);
    }

    /// <summary>
    /// Ticks until the slot ends; zero or less means the time is up.
    /// </summary>
    private long Remaining(int i) => _cellDurations[i].Value + _cellTimestamps[i].Value - _time.GetTicks();

    /// <summary>
    /// Looks at the first ingredient alone, and the first recipe that matches wins. An empty input
    /// gives null.
    /// </summary>
    private StationRecipe? GetRecipe() =>
        Input.Cells[0].Thing is { } raw
            ? Station.Recipes.FirstOrDefault(recipe => recipe.Consume.FirstOrDefault()?.Thing.Is(raw.Uid) == true)
            : null;

    private void RefreshAvailableItems()
    {
        if (_instance is null)
            return;
        // Nulls are kept here so that positions match Station.Recipes, and dropped just below for
        // the inventory's list.
        _items = [.. Station.Recipes.Select(recipe => recipe.Consume.FirstOrDefault()?.Item)];
        _inventory.SetAvailableItems(_items.OfType<Item>().Select(item => item.Uid.Uid));
    }

    private void Refresh()
    {
        _view.Refresh(Input);
        _view.Refresh(Output);
        RefreshPanel();
    }

    private void RefreshPanel()
    {
        if (Input.Cells[0].Thing is null || GetRecipe() is not { } recipe)
        {
            _view.ResetRecipe();
            return;
        }
        _view.SetRecipe(recipe);
        _view.UpdateInteractable(recipe);
    }

    private void RefreshSlots()
    {
        if (_cellConditions.Length != SlotCount)
            throw new InvalidOperationException(
                "[StationBonfireManager] RefreshSlots - длина массива задана неправильно!"
            );
        for (var i = 0; i < SlotCount; i++)
            RefreshSlot(i);
    }

    private void RefreshSlot(int i)
    {
        var state = _cellConditions[i].Value;
        _view.RefreshSlot(i, (int)state);
        // The output cell is filled when cooking starts, so a working slot already shows its
        // product.
        if (state is Locked or Empty)
            _view.ResetItem(i);
        else if (state is Working or Ready && Output.Cells[i] is { Thing: { } item } cell)
            _view.SetItem(i, item, cell.Quantity, _localization.Get("Buttons.Take").ToUpperInvariant());
    }

    /// <summary>
    /// Records the first ready slot, else the working one with the least time left, else -1. With
    /// 40 seconds left in slot 1 and 15 in slot 3 it records 3; on a tie the lower slot stays.
    /// </summary>
    private void SetNext()
    {
        if (_recipe is null)
            return;
        var ready = Array.FindIndex(_cellConditions, cell => cell.Value == Ready);
        if (ready >= 0)
        {
            _recipe.Value = ready;
            return;
        }
        var (next, least) = (-1, long.MaxValue);
        for (var i = 0; i < _cellConditions.Length; i++)
            if (_cellConditions[i].Value == Working && Remaining(i) < least)
                (next, least) = (i, Remaining(i));
        _recipe.Value = next;
    }

    private int FindEmpty() => Array.FindIndex(_cellConditions, cell => cell.Value == Empty);

    private int ProcessesCount() => _cellDurations.Count(duration => duration.Value != 0);

    private void ShowVideo() =>
        _ads.ShowVideo(
            "OpenFirstSlot",
            result =>
            {
                // A video that did not end in Success leaves the slot locked.
                if (result != Result.Success)
                    return;
                _cellConditions[_index].Value = Empty;
                Refresh();
                RefreshSlot(_index);
                _view.SetCostBuyCells(GetCost(), true);
            },
            Name
        );

    private void OnExtend(Cell cell, int slot)
    {
        _selection.Refresh();
        RefreshAvailableItems();
        // The hint reads quantity and icon from the cell, so it comes before Reset.
        _view.ShowHint(slot, "+" + cell.Quantity, cell.Thing?.Icon ?? "");
        cell.Reset();
        Output.Fire();
        _cellConditions[slot].Value = Empty;
        RefreshSlot(slot);
        Refresh();
        SetNext();
    }

    /// <summary>The popups that the bonfire opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<NotEnoughSpacePopupManager, Action?[]?> NotEnoughSpace = windows.Window<
            NotEnoughSpacePopupManager,
            Action?[]?
        >();
        public readonly OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo = windows.Window<
            YesNoPopupManager,
            YesNoPopupManager.Data
        >();
    }
}
