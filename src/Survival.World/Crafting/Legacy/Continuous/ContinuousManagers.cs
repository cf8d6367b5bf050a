/*
 * Runs the panels of three kinds of station: a workshop fed with ingredients, one that produces
 * without input, and a seasonal tree. Their shared base holds the open station and decides which
 * cells may be clicked, refilled or moved to the backpack. Attach takes the current station and
 * must come before Listen, which registers storages and filters that Unlisten removes again. The
 * first two managers refresh their station from Step about once a second, while the tree changes
 * only through player actions. Video callbacks add time, goods or unlocks.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The filters and moves that the continuous panels share.</summary>
public abstract class ContinuousPanelManager(
    StationManager stations,
    SelectionManager selection,
    PlayerBackpacksManager backpacks
)
{
    /// <summary>
    /// Null until TakeStation runs. The filters and Step check it and let things pass or do
    /// nothing, while code that goes through Station throws.
    /// </summary>
    protected StationInstance? _instance;

    protected StationInstance Station => _instance ?? throw new InvalidOperationException("No station is open.");
    protected SelectionManager Selection => selection;
    protected StackContainer Inventory => backpacks.GetLargeBackpack();

    /// <summary>The current time in whole seconds of the wall clock.</summary>
    protected static long NowSeconds => WallClock.UtcNow.ToFileTimeUtc() / TimeSpan.TicksPerSecond;

    protected void TakeStation() => _instance = stations.Current;

    protected void OnClick(int index, IStorage storage) => selection.OnClick(index, storage);

    protected void OnDrag(int index, IStorage storage) => selection.OnDrag(index, storage);

    /// <summary>Moves a cell into the inventory only when all of it fits.</summary>
    protected bool MoveToInventory(Cell cell)
    {
        // An empty cell counts as moved, so a check over all cells fails only on goods that found
        // no room.
        if (cell.Thing is not { } item)
            return true;
        // The whole quantity is tested before anything is put: 10 items with room for 6 leave both
        // the cell and the inventory unchanged.
        if (!Inventory.IsEnoughSpace(item.Uid, cell.Quantity))
            return false;
        Inventory.Put(item.Uid, cell.Quantity, cell.Durability);
        cell.Reset();
        return true;
    }

    /// <summary>Out of the output nothing is put back; into a filled input only more of its own item, within a stack.</summary>
    protected bool ManufacturePut(PutFilterData data, IStorage? input, IStorage? output)
    {
        var from = data.ContainerFrom.Storage;
        if (from == output)
            return false;
        if (from != input || data.Cell?.Thing is null)
            return true;
        // The source cell must still hold something, since an empty one fails the pattern and
        // refuses the put. With a stack size of 20, a cell of 12 takes back 8 of its own item but
        // not 9.
        return Station.Manufacture?.Recipe is not null
            && data.ContainerFrom.At(data.IndexFrom) is { Thing: { } giving } selected
            && data.Cell.Contains(giving.Uid)
            && selected.Quantity + data.Cell.Quantity <= giving.StackSize;
    }

    /// <summary>An input cell takes a click only for the recipe's ingredient at that place, within a stack.</summary>
    protected bool ManufactureClick(Cell? cell, int index, CellContainer container, IStorage? input, IStorage? output)
    {
        if (container.Storage == output)
            return false;
        if (container.Storage != input || cell?.Thing is not { } item)
            return true;
        // Ingredients and input cells are paired by index. In a recipe with two ingredients, index
        // 2 finds no need and refuses every item, as does a station with no recipe chosen.
        var need = Station.Manufacture?.Recipe?.Consume.ElementAtOrDefault(index);
        var inInput = input.Cells.ElementAtOrDefault(index);
        return need is not null
            && need.Thing.Is(item.Uid)
            && cell.Quantity + (inInput?.Quantity ?? 0) <= item.StackSize;
    }
}

/// <summary>A workshop that turns what is put in into its recipe's product, step after step, while the game runs.</summary>
public sealed class ManufactureManager(
    UIManufacturePanel view,
    StationManager stations,
    SelectionManager selection,
    PlayerBackpacksManager backpacks,
    DragInventoryManagerExtendable inventory,
    UIDragItem dragItem,
    AdvertiseShow ads,
    AnalyticsManager analytics,
    StatisticsInc statistics
) : ContinuousPanelManager(stations, selection, backpacks), IBackpack, IStepable
{
    public const string PanelUid = StationKinds.Manufacture;

    private const int FishFriedSeconds = 180;

    /// <summary>
    /// Seconds gained from videos, by station uid. Step adds them to the clock it hands to the
    /// station; they live only in this manager and are not written to the station here.
    /// </summary>
    private readonly Dictionary<string, long> _boostTimeDictionary = [];
    private StoragesStateEnum _outputStorageState;
    /// <summary>
    /// Negative infinity lets the next Step through the one-second gate at once.
    /// </summary>
    private float _lastTime = float.NegativeInfinity;

    public string Uid => PanelUid;
    public bool IsPaused => !view.SceneObject.IsActive;

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        TakeStation();
    }

    public void Detach() => view.Detach();

    public void Listen()
    {
        Selection.PutFilter(PutFilter);
        Selection.Filter(FilterClick);
        Selection.Listen(Refresh);
        Selection.Register(Station.StorageInput!, Station.StorageOutput!);
        view.Listen(inventory.Inventory, Station.Recipes, OnRecipes, OnSpeedUp, OnCollect, OnRecieptSelect, dragItem);
        view.ContainerListen(OnClick, OnDrag, Station.StorageInput!);
        view.ContainerListen(OnClick, OnDrag, Station.StorageOutput!);
        inventory.Inventory.Listen(view.Refresh);
        Selection.Refresh();
        // This runs before the handler is attached, so a state change raised here does not reach
        // OnStoragesState; the branch below reads StoragesState itself.
        Station.IsEmptyStorages(Station.StorageInput, Station.StorageOutput);
        Station.OnStoregesState += OnStoragesState;
        if (Station.StoragesState == StoragesStateEnum.Empty)
            view.OpenRecipiesPanel();
        else
            view.OpenCraftWindow(Station.Manufacture?.Recipe);
        Refresh();
    }

    /// <summary>
    /// Has to run while the same station is still held, because the storages to unregister are
    /// reached through Station. If Attach took another station first, the old one would keep its
    /// registrations.
    /// </summary>
    public void Unlisten()
    {
        Selection.PutUnfilter(PutFilter);
        Selection.Unfilter(FilterClick);
        Selection.Unlisten(Refresh);
        Selection.Unregister(Station.StorageInput!, Station.StorageOutput!);
        inventory.Inventory.Unlisten(view.Refresh);
        Station.OnStoregesState -= OnStoragesState;
        view.ContainerUnlisten(Station.StorageInput!);
        view.ContainerUnlisten(Station.StorageOutput!);
        view.Unlisten();
    }

    public void Refresh()
    {
        view.Refresh(Station.StorageInput);
        view.Refresh(Station.StorageOutput);
        _outputStorageState = Station.StoragesState;
    }

    public void Step()
    {
        // While the recipe list is open, this manager does not advance the station.
        if (_instance is null || view.RecipieWindowOpen() || Station.Manufacture is not { } model)
            return;
        // Sits ahead of the one-second gate, so the button follows the readiness of a video on
        // every step.
        view.ShowButtonSpeedUp(model.RecipeIsActual() && ads.IsVideoReady, AdvertiseShow.NoInternet);
        if (Time.RealTime - _lastTime <= 1)
            return;
        // The station is told a later time than the real one. With a clock of 1000 and a boost of
        // 120 it refreshes as if it were 1120.
        Station.Refresh(NowSeconds + _boostTimeDictionary.GetValueOrDefault(Station.Uid));
        _lastTime = Time.RealTime;
        // The duration is written onto the recipe object itself, so it holds for whatever else
        // reads that object, not just for this panel.
        if (model.Recipe is { } recipe && recipe.Product.Thing.Is("FishFried"))
            recipe.Duration = FishFriedSeconds;
        // The fraction is what remains: 45 of 180 seconds gives 0.25. A duration of 0 gives 0
        // rather than a division by zero.
        view.Set(model.Estimated, model.Duration == 0 ? 0 : (float)model.Estimated / model.Duration);
        Refresh();
    }

    public void OnSpeedUp()
    {
        if (Station.Manufacture is not { } model || !model.RecipeIsActual())
            return;
        ads.ShowVideo(
            "craft",
            result =>
            {
                if (result != Result.Success)
                    return;
                // Adds the time still left when the video ends, on top of earlier boosts: 60
                // gained before and 40 left now make 100.
                _boostTimeDictionary[Station.Uid] =
                    _boostTimeDictionary.GetValueOrDefault(Station.Uid) + model.Estimated;
                // Reopens the gate, so the next Step refreshes with the new boost instead of
                // waiting out the second.
                _lastTime = float.NegativeInfinity;
                analytics.Event("station.boost", new Dictionary<string, object> { ["name"] = Station.Name });
            }
        );
    }

    /// <summary>Back to the list, once the output is empty and what is in the input has gone back into the inventory.</summary>
    public void OnRecipes()
    {
        // Finished goods have to be collected before another recipe can be chosen.
        if (Array.Exists(Station.StorageOutput!.Cells, one => one.Thing is not null))
            return;
        // All stops at the first cell that does not fit, and cells before it have already moved.
        // That is why the storage fires and the selection refreshes whether or not the list opens.
        if (Station.StorageInput!.Cells.All(MoveToInventory))
            view.OpenRecipiesPanel();
        Station.StorageInput.Fire();
        Selection.Refresh();
    }

    public void OnRecieptSelect(int index)
    {
        // The old ingredients must be out before the recipe changes, since the input cells are
        // matched to the recipe by index. If one does not fit, the current recipe stays.
        if (!Station.StorageInput!.Cells.All(MoveToInventory))
        {
            Station.StorageInput.Fire();
            return;
        }
        Station.StorageInput.Fire();
        Station.SetRecipe(index);
        view.OpenCraftWindow(Station.Manufacture?.Recipe);
        if (Station.IsEmptyStorages(Station.StorageInput, Station.StorageOutput) == StoragesStateEnum.Empty)
            view.ShowRecipiesButton();
    }

    public void OnCollect()
    {
        // The result of each move is ignored on purpose of partial collecting: a cell without room
        // stays in the output, and the others still go.
        foreach (var cell in Station.StorageOutput!.Cells.Where(cell => cell.Thing is not null))
            MoveToInventory(cell);
        Selection.Refresh();
        Station.StorageOutput.Fire();
        statistics.Fire("interface.backpack.collectall");
    }

    private void OnStoragesState(StoragesStateEnum state)
    {
        if (state == StoragesStateEnum.Empty)
            view.ShowRecipiesButton();
    }

    private bool PutFilter(PutFilterData data) =>
        _instance is null || ManufacturePut(data, Station.StorageInput, Station.StorageOutput);

    private bool FilterClick(Cell? cell, int index, CellContainer container) =>
        _instance is null || ManufactureClick(cell, index, container, Station.StorageInput, Station.StorageOutput);
}

/// <summary>A station that makes its goods out of nothing, such as a net or a trap, with a video that doubles a catch.</summary>
public sealed class FabricManager(
    UIFabricPanel view,
    StationManager stations,
    SelectionManager selection,
    PlayerBackpacksManager backpacks,
    UIDragItem dragItem,
    AdvertiseShow ads,
    AnalyticsManager analytics
) : ContinuousPanelManager(stations, selection, backpacks), IBackpack, IStepable
{
    public const string PanelUid = StationKinds.Fabric;

    private float _lastTime = float.NegativeInfinity;

    public string Uid => PanelUid;
    public bool IsPaused => !view.SceneObject.IsActive;

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        TakeStation();
    }

    public void Detach() => view.Detach();

    public void Listen()
    {
        Selection.PutFilter(PutFilter);
        Selection.Filter(FilterClick);
        Selection.Listen(Refresh);
        Selection.Register(Station.StorageOutput!);
        view.Listen(OnCollect, dragItem, OnVideo);
        view.ContainerListen(OnClick, OnDrag, Station.StorageOutput!);
        view.OpenCraftWindow(Station.Manufacture?.Recipe);
        Selection.Refresh();
        Refresh();
    }

    public void Unlisten()
    {
        Selection.PutUnfilter(PutFilter);
        Selection.Unfilter(FilterClick);
        Selection.Unlisten(Refresh);
        Selection.Unregister(Station.StorageOutput!);
        view.ContainerUnlisten(Station.StorageOutput!);
        view.Unlisten();
    }

    public void Refresh() => view.Refresh(Station.StorageOutput);

    public void Step()
    {
        if (_instance is null || Time.RealTime - _lastTime <= 1)
            return;
        // Only the first output cell decides whether the video is offered.
        view.ShowButtonSpeedUp(Station.StorageOutput!.Cells[0].Thing is not null && ads.IsVideoReady, false);
        Station.Refresh(NowSeconds);
        _lastTime = Time.RealTime;
        Refresh();
    }

    public void OnCollect()
    {
        foreach (var cell in Station.StorageOutput!.Cells.Where(cell => cell.Thing is not null))
            MoveToInventory(cell);
        Selection.Refresh();
        Station.StorageOutput.Fire();
    }

    /// <summary>Each cell's catch doubles, up to a full stack.</summary>
    public void OnVideo() =>
        ads.ShowVideo(
            Station.Name == "LobsterTrap" ? "doublenet" : "craft",
            result =>
            {
                if (result != Result.Success)
                    return;
                // A cell gains its own quantity, capped by the room left in the stack. With a
                // stack size of 20, 5 become 10 and 12 become 20.
                foreach (var cell in Station.StorageOutput!.Cells)
                    if (cell.Thing is { } item)
                        cell.Add(Math.Min(cell.Quantity, item.StackSize - cell.Quantity));
                Station.StorageOutput.Fire();
                Refresh();
                analytics.Event("station.boost", new Dictionary<string, object> { ["name"] = Station.Name });
            }
        );

    private bool PutFilter(PutFilterData data)
    {
        if (_instance is null || data.ContainerFrom.Storage != Station.StorageOutput || data.Cell?.Thing is null)
            return true;
        // Goods lifted from the output may go back only if they match the first cell and fit on
        // its stack; an empty first cell refuses them.
        var first = Station.StorageOutput.Cells[0];
        return first.Thing is { } item
            && data.Cell.Contains(item.Uid)
            && first.Quantity + data.Cell.Quantity <= item.StackSize;
    }

    /// <summary>
    /// Refuses any click that would bring an item to the output, so the cells can only be emptied
    /// by hand.
    /// </summary>
    private bool FilterClick(Cell? cell, int index, CellContainer container) =>
        _instance is null || container.Storage != Station.StorageOutput || cell?.Thing is null;
}

/// <summary>The seasonal tree: its decorations make a set of gifts; a video opens the second gift, another the coins.</summary>
public sealed class ChristmasManager(
    UIChristmasPanel view,
    StationManager stations,
    SelectionManager selection,
    PlayerBackpacksManager backpacks,
    UIDragItem dragItem,
    AdvertiseShow ads,
    AnalyticsManager analytics,
    ChristmasGifts gifts,
    DublonSignals dublons,
    BackpackClose backpackClose,
    ScreenStateChange screenState,
    OnBack back,
    AlertsShow alerts
) : ContinuousPanelManager(stations, selection, backpacks), IBackpack
{
    public const string PanelUid = StationKinds.Christmas;
    public const string DublonsKey = "Dublons";

    private int _clicked;
    /// <summary>
    /// Worked out by Refresh and checked by OnCollect, so Refresh has to follow a change of the
    /// input for the button to obey it.
    /// </summary>
    private bool _isButtonActive;

    public string Uid => PanelUid;

    /// <summary>The decorated tree of the scene, when there is one; none is placed in this game.</summary>
    public ChristmasTreeView? Tree { get; set; }

    private StationRecipe? FirstRecipe => Station.Recipes.FirstOrDefault();

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        TakeStation();
    }

    public void Detach() => view.Detach();

    public void Listen()
    {
        Selection.PutFilter(PutFilter);
        Selection.Filter(FilterClick);
        Selection.Listen(Refresh);
        Selection.Register(Station.StorageInput!);
        view.Listen(OnCollect, OnTakeGiftAndClose, OnOpenCell, dragItem, Station.StorageOutput!);
        view.ContainerListen(OnClick, OnDrag, Station.StorageInput!);
        Selection.Refresh();
        // The shared filters look for ingredients in the station's current recipe. Without this
        // assignment they could refuse every decoration, as nothing on this panel selects a
        // recipe.
        Station.Manufacture?.Recipe = FirstRecipe;
        // A first gift left from an earlier visit leads straight back to the gift window.
        if (Station.StorageOutput!.Cells[0].Thing is not null)
            view.OpenTakeGiftsWindow(Station.StorageOutput.Cells, Station[DublonsKey]);
        else
            view.OpenCraftWindow(FirstRecipe);
        // The entries remember on the station which videos were watched, so an unlock outlasts the
        // closing of the panel.
        for (var i = 0; i < 2; i++)
            if (Station[StationEntries.Cell + i] == 1)
                view.Deactivate(i, true);
        Refresh();
    }

    public void Unlisten()
    {
        Selection.PutUnfilter(PutFilter);
        Selection.Unfilter(FilterClick);
        Selection.Unlisten(Refresh);
        Selection.Unregister(Station.StorageInput!);
        view.ContainerUnlisten(Station.StorageInput!);
        view.Unlisten();
    }

    public bool IsButtonActive => _isButtonActive;

    public void Refresh()
    {
        var consume = FirstRecipe?.Consume ?? [];
        var cells = Station.StorageInput!.Cells;
        // The length check is needed because All is true for an empty list, which would otherwise
        // enable the button with no recipe.
        _isButtonActive =
            consume.Length > 0
            && consume.Index().All(pair => cells.ElementAtOrDefault(pair.Index) is { } cell && Enough(cell, pair.Item));
        foreach (var (i, line) in consume.Index())
            if (cells.ElementAtOrDefault(i) is { } cell && Enough(cell, line))
                Tree?.Show(i);
            else
                Tree?.Hide(i);
        view.Refresh(Station.StorageInput);
        view.Refresh(Station.StorageOutput);
    }

    /// <summary>The make-gifts button: a new set of two gifts and some coins, for the decorations.</summary>
    public void OnCollect()
    {
        if (!_isButtonActive || FirstRecipe is not { } recipe)
            return;
        var output = Station.StorageOutput!.Cells;
        output[0].Set(Gift(), Rng.Range(1, 5));
        output[1].Set(Gift(), Rng.Range(10, 20));
        Station[DublonsKey] = Rng.Range(50, 150);
        // Uses the same index pairing as Refresh, whose last pass found at least Amount in every
        // one of these cells.
        foreach (var (i, line) in recipe.Consume.Index())
            Station.StorageInput!.Cells[i].Remove(line.Amount);
        Station.StorageInput!.Fire();
        Selection.Refresh();
        view.OpenTakeGiftsWindow(output, Station[DublonsKey]);
    }

    public void OnOpenCell(int index)
    {
        _clicked = index;
        ads.ShowVideo(
            "christmas",
            result =>
            {
                if (result != Result.Success)
                    return;
                // The unlock goes onto the station as well as the view; Listen reads it back when
                // the panel opens again.
                Station[StationEntries.Cell + _clicked] = 1;
                view.Deactivate(_clicked, false);
                analytics.Event(
                    "station.container.open",
                    new Dictionary<string, object> { ["containerindex"] = $"{_clicked}" }
                );
            }
        );
    }

    /// <summary>
    /// Takes the gifts that are open. Only a complete take pays the coins and starts a new set: a gift left behind for
    /// want of room keeps its unlock, so the next look offers it again without another video and pays once.
    /// </summary>
    public void OnTakeGiftAndClose()
    {
        var output = Station.StorageOutput!.Cells;
        var complete = MoveToInventory(output[0]);
        // The second gift is taken only once its video button is off. While it is locked it does
        // not count against a complete take.
        if (!view.IsVideoButtonEnable(1))
            complete &= MoveToInventory(output[1]);
        Station.StorageOutput.Fire();
        Selection.Refresh();
        if (!complete)
        {
            alerts.Fire("InventoryFull");
            view.OpenTakeGiftsWindow(output, Station[DublonsKey]);
            return;
        }
        // The coins have their own video, at index 0. Without it the take still completes but pays
        // nothing.
        if (!view.IsVideoButtonEnable(0))
        {
            dublons.DublonAdd.Fire((int)Station[DublonsKey], "christmas");
        }
        // Clears both unlocks, so the next set of gifts starts locked. The early return above
        // skips this and thereby keeps them.
        Station[StationEntries.Cell + 0] = Station[StationEntries.Cell + 1] = 0;
        view.OpenCraftWindow(FirstRecipe);
        backpackClose.Fire();
        screenState.Fire(ScreenState.None);
        back.Fire();
    }

    /// <summary>
    /// Gives null when the gift list is empty, as there is nothing to draw from.
    /// </summary>
    private Item? Gift() => gifts.List.Count == 0 ? null : gifts.Get(gifts.List[Rng.Range(0, gifts.List.Count)]);

    private static bool Enough(Cell cell, Ingredient line) => cell.Contains(line.Thing) && cell.Quantity >= line.Amount;

    /// <summary>
    /// Passes no output, because only the input storage is registered for selection here; gifts
    /// leave through OnTakeGiftAndClose.
    /// </summary>
    private bool PutFilter(PutFilterData data) => _instance is null || ManufacturePut(data, Station.StorageInput, null);

    private bool FilterClick(Cell? cell, int index, CellContainer container) =>
        _instance is null || ManufactureClick(cell, index, container, Station.StorageInput, null);
}
