/*
 * Runs the crafting side of a four-slot station: choosing a recipe, starting batches, opening and
 * hurrying slots, and handing out products. Attach takes the current station; Listen then loads
 * its condition, timestamp and duration entries and draws the panel. OnCook passes the ingredients
 * to a check whose callback, OnEnoughIngredients, starts the batch, and Step or a speed-up makes
 * it ready. OnCollect goes through OnExtend, which empties the slot wholly or in part depending on
 * the room in the backpack. Purchases, videos and ingredient checks finish in callbacks that find
 * their slot in _index. Quest helpers can replace the recipe and make a speed-up free.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>
/// A slot station in the station window: four slots, each holding one batch of a recipe's product from its start until
/// it is taken. Slots after the first open once, for videos or coins; a working slot can be hurried. All of it lives in
/// the station's saved numbers, compared with the clock every frame while the panel is shown.
/// </summary>
public sealed class StationUpgradableManager : BaseStationUpgradableManager, ICrafting, IStepable
{
    public const string PanelUid = StationKinds.Upgradable;

    private const int SlotCount = 4;
    /// <summary>
    /// Values of a slot's condition entry, also passed to the panel. OutOfUse marks a slot this
    /// station does not offer: ActivateSlots switches it off, and it is neither filled nor sold.
    /// </summary>
    private const long Locked = 0,
        Empty = 1,
        Working = 2,
        Ready = 3,
        OutOfUse = -1;

    private readonly UIStationUpgradablePanel _panel;
    private readonly StatisticsInc _statistics;
    private readonly AddItemGroup _addItem;
    private readonly StationManager _stations;
    private readonly ProcessesManager _processes;
    private readonly DublonSignals _dublons;
    private readonly StationRecipeSelect _recipeSelect;
    private readonly StationRecipeReset _recipeReset;
    private readonly OnBack _back;
    private readonly AdvertiseShow _ads;
    private readonly TryRemoveItems _tryRemove;
    private readonly VavizavidIvur _analytics;
    private readonly BaseTimeProvider _time;
    private readonly EffectsData _effects;
    private readonly PlayerManager _player;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly ContainersProxy _containers;
    private readonly StationClose _stationClose;
    private readonly ExtraSettings _settings;
    private readonly ProcessesWindowsStarter _processesWindows;
    private readonly QuestStationsHelper _quests;
    /// <summary>
    /// Indexed by the number of opened slots, 0 to 4, whereas the price list in Station.Costs
    /// starts with the second slot.
    /// </summary>
    private readonly int[] _costs = new int[5];
    /// <summary>
    /// Price to finish each slot now, refreshed by Step while the slot works and read when the
    /// speed-up popup opens.
    /// </summary>
    private readonly int[] _speedUpCost = new int[SlotCount];
    /// <summary>
    /// Seconds that one video takes off each slot. It is not among the station's entries, so
    /// RefreshSpeedUps rebuilds it on opening and OnEnoughIngredients sets it for a new batch.
    /// </summary>
    private int[] _speedUpVideos = new int[SlotCount];
    /// <summary>
    /// This array and the next two are parallel: element i of each describes slot i, which is also
    /// output cell i.
    /// </summary>
    private LongEntry[] _cellConditions = [];
    private LongEntry[] _cellTimestamps = [];
    private LongEntry[] _cellDurations = [];
    private LongEntry? _recipe;
    /// <summary>
    /// Slot that the pending action is about. Callbacks read it when they complete, so each action
    /// sets it before firing its signal.
    /// </summary>
    private int _index;
    private bool _isFirstBuy;
    /// <summary>
    /// Set when OnCook finds no free slot and offers to open one; OnEnoughOnBuy then carries on
    /// with the cooking that was asked for.
    /// </summary>
    private bool _isBeginCreate;
    private readonly bool _flashing = false;
    /// <summary>
    /// Keeps a repeated Listen from subscribing SetRecipe a second time; Unlisten clears it.
    /// </summary>
    private bool _isListening;

    public StationUpgradableManager(
        UIStationUpgradablePanel view,
        StatisticsInc statistics,
        AddItemGroup addItem,
        StationManager stations,
        ProcessesManager processes,
        DublonSignals dublons,
        StationRecipeSelect recipeSelect,
        StationRecipeReset recipeReset,
        OnBack back,
        AdvertiseShow ads,
        LocalizationManager localization,
        TryRemoveItems tryRemove,
        VavizavidIvur analytics,
        BaseTimeProvider time,
        EffectsData effects,
        PlayerManager player,
        PlayerBackpacksManager backpacks,
        WindowsController windows,
        ContainersProxy containers,
        StationClose stationClose,
        ExtraSettings settings,
        ProcessesWindowsStarter processesWindows,
        QuestStationsHelper quests
    )
        : base(view, localization, windows)
    {
        (_panel, _statistics, _addItem, _stations, _processes, _dublons) = (
            view,
            statistics,
            addItem,
            stations,
            processes,
            dublons
        );
        (_recipeSelect, _recipeReset, _back, _ads, _tryRemove, _analytics) = (
            recipeSelect,
            recipeReset,
            back,
            ads,
            tryRemove,
            analytics
        );
        (_time, _effects, _player, _backpacks, _containers, _stationClose) = (
            time,
            effects,
            player,
            backpacks,
            containers,
            stationClose
        );
        (_settings, _processesWindows, _quests) = (settings, processesWindows, quests);
    }

    public string Uid => PanelUid;

    private StationInstance Station => _instance ?? throw new InvalidOperationException("No station is open.");
    private string Name => Station.Name;
    private StationRecipe? Selected => Station.Manufacture?.Recipe;
    /// <summary>
    /// Ready slots count as busy too, so a product waiting to be taken also holds back the recipe
    /// notices to the quests.
    /// </summary>
    private bool AnyBusy => _cellConditions.Any(cell => cell.Value is Working or Ready);

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _instance = _stations.Current;
    }

    public void Detach() => _panel.Detach();

    public override void Listen()
    {
        _quests.OpenStation(Name);
        base.Listen();
        if (!_isListening)
            _recipeSelect.Listen(SetRecipe);
        _isListening = true;
        // Comes before the refreshes: RefreshSlots throws unless four conditions are loaded, and
        // AnyBusy and GetCost read them as well.
        SetData();
        _panel.Listen(Name, OnCollect, OnBack, OnCook, OnBuy, OnFirstBuy, OnSpeedUp, OnPremium);
        if (Station.StorageInput is { } input)
            _panel.ContainerListen(null, null, input);
        if (Station.StorageOutput is { } output)
            _panel.ContainerListen(null, null, output);
        Refresh();
        RefreshSlots();
        RefreshSpeedUps();
        ActivateSlots();
        // GetCost reads the table filled here, so this must come before SetCostBuyCells.
        SetCosts();
        _isFirstBuy = true;
        _panel.SetCostBuyCells(GetCost(), _isFirstBuy);
        _panel.FocusButton(_flashing);
    }

    /// <summary>
    /// Reads the storages from the held station, so it must run while that is still the one given
    /// to Listen.
    /// </summary>
    public void Unlisten()
    {
        _recipeSelect.Unlisten(SetRecipe);
        _isListening = false;
        if (Station.StorageInput is { } input)
            _panel.ContainerUnlisten(input);
        if (Station.StorageOutput is { } output)
            _panel.ContainerUnlisten(output);
        _panel.Unlisten();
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
                // The state is set before RefreshSlot, which draws from it and, for a grower,
                // closes the station. The duration is zeroed because ProcessesCount counts
                // non-zero ones as running.
                case Working when Remaining(i) <= 0:
                    _cellConditions[i].Value = Ready;
                    RefreshSlot(i);
                    _cellDurations[i].Value = 0;
                    continue;
                case Working:
                    var seconds = WholeSeconds(i);
                    _panel.SetTimer(i, seconds, (int)(_cellDurations[i].Value / TimeSpan.TicksPerSecond));
                    // Priced by whole seconds left, so the cost falls as the batch goes on.
                    _speedUpCost[i] = Cost.GetInt(seconds);
                    _panel.SetBlink(i, false);
                    break;
                case Ready:
                    _panel.SetBlink(i, true);
                    break;
                default:
                    _panel.SetBlink(i, false);
                    break;
            }
        }
    }

    /// <summary>
    /// Stores the chosen recipe but shows the one from GetRecipe, which a quest may have replaced.
    /// The time shown comes from the chosen recipe, as does the duration that OnEnoughIngredients
    /// writes.
    /// </summary>
    public void SetRecipe(StationRecipe recipe)
    {
        Station.Manufacture?.Recipe = recipe;
        _panel.HidePremiumPanel();
        if (GetRecipe() is { } shown)
            _panel.SetRecipe(
                shown,
                GetContainer(),
                ButtonText("Buttons.Make"),
                (int)(GetCoef() * recipe.Duration),
                GetEffects(shown.Product.Thing.Uid)
            );
        // While any slot works or waits to be emptied, browsing recipes is not reported to the
        // quests.
        if (AnyBusy)
            return;
        // At the campfire, choosing anything but FishFried1 resets the quest's recipe step instead
        // of reporting the recipe as opened.
        if (Name == "Campfire" && recipe.Uid != "FishFried1")
            _quests.ResetRecipe();
        else
            _quests.OpenRecipe(recipe.Uid);
    }

    public void OnCollect(int slot)
    {
        if (Station.StorageOutput?.Cells.ElementAtOrDefault(slot) is { Thing: not null } cell)
            OnExtend(cell, slot);
    }

    public void OnBack()
    {
        _recipeReset.Fire();
        if (!AnyBusy)
            _statistics.Fire("Station.ResetRecipe");
        // Dropped before Refresh, so that RefreshPanel finds no selection and clears the recipe
        // view.
        Station.Manufacture?.Recipe = null;
        Refresh();
    }

    public void OnCook()
    {
        var empty = FindEmpty();
        if (empty < 0)
        {
            // With no empty slot, the first locked one is offered for purchase; if none is locked
            // either, the call ends without effect.
            if (FindCellForBuy() is var locked and >= 0)
            {
                _isBeginCreate = true;
                OnFirstBuy(locked);
            }
            return;
        }
        if (Station.Manufacture is null || Selected is not { } selected || GetRecipe() is not { } recipe)
            return;
        // Set before the check is fired, since OnEnoughIngredients puts the batch into this slot.
        _index = empty;
        _tryRemove.Fire(
            new IngredientData
            {
                Ingredients = recipe.Consume,
                OnEnough = OnEnoughIngredients,
                Placement = "res_recipe_" + selected.Uid,
                RecipeUid = selected.Uid,
            }
        );
    }

    /// <summary>
    /// The direct purchase with coins, without the popup that OnFirstBuy opens. The price is taken
    /// at the click, and the slot opens in the callback.
    /// </summary>
    public void OnBuy(int slot)
    {
        _index = slot;
        _dublons.DublonSubtract.Fire(GetCost(), OnBuyForMoney, null, Name + "-buy_craft_cell");
    }

    public void OnFirstBuy(int slot)
    {
        _index = slot;
        _windows
            .Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>()
            .Fire(
                new()
                {
                    WindowType = VideoOrDublonsTypeWindow.OpenStationCell,
                    WatchKey = string.Format("{0}.OpenCell.{1}", Station.Uid, slot),
                    MaxWatchVideo = _settings.OpenStationCellVideoCount,
                    Cost = GetCost(),
                    OnBuy = OnEnoughOnBuy,
                    Analytics = Name + "-buy_craft_cell",
                }
            );
    }

    public void OnSpeedUp(int slot)
    {
        _index = slot;
        var cost = _speedUpCost[slot];
        var seconds = WholeSeconds(slot);
        // The label shows no more than is left: with 90 seconds remaining and a video worth 300,
        // it says 90.
        var video = "- " + TimeUtil.GetHMS(Math.Min(seconds, _speedUpVideos[slot]));
        // A free speed-up sets the cost to 0, which also selects the popup without a video and
        // makes the coin button report FreeSpeedUpDone.
        if (_quests.IsFreeSpeedUp(Name))
            cost = 0;
        _windows
            .Window<SpeedUpPopupManager, SpeedUpPopupManager.Data>()
            .Fire(
                new SpeedUpPopupManager.Data
                {
                    VideoSpeedUp = video,
                    DublonsCost = cost,
                    OnVideo = OnSpeedUpVideo,
                    OnDublons = () =>
                    {
                        OnSpeedUpDublons(cost);
                        if (cost == 0)
                            _quests.FreeSpeedUpDone(Name);
                    },
                    RemainingTime = seconds,
                    StationName = Name,
                    WindowType =
                        Station.Kind == StationKinds.Grower || cost == 0
                            ? SpeedUpPopupManager.Data.Type.WithoutVideo
                            : SpeedUpPopupManager.Data.Type.CookSpeedUp,
                }
            );
    }

    public void OnPremium() { }

    /// <summary>
    /// With Costs of 50, 100, 150: one open slot gives 50, three give 150, and four give 0 because
    /// nothing is left to buy.
    /// </summary>
    public int GetCost() => _costs[_cellConditions.Count(cell => cell.Value is not (OutOfUse or Locked))];

    private void SetData()
    {
        // Entries are picked by key and matched by position, so Data has to list each kind in slot
        // order.
        _cellConditions = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Cell))];
        _cellTimestamps = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Timestamp))];
        _cellDurations = [.. Station.Data.Where(entry => entry.Key.Contains(StationEntries.Duration))];
        _recipe = Station.Entry(StationEntries.CurrentRecipe);
    }

    /// <summary>
    /// Ticks until the slot's end; zero or less once the time is up.
    /// </summary>
    private long Remaining(int i) => _cellDurations[i].Value + _cellTimestamps[i].Value - _time.GetTicks();

    /// <summary>
    /// Rounds towards zero, so the last part-second counts as 0. OnSpeedUpDublons rounds up on its
    /// own for that reason.
    /// </summary>
    private int WholeSeconds(int i) => (int)(Remaining(i) / TimeSpan.TicksPerSecond);

    private void Refresh()
    {
        _panel.Refresh(Station.StorageInput);
        _panel.Refresh(Station.StorageOutput);
        RefreshPanel();
    }

    private void RefreshSlots()
    {
        if (_cellConditions.Length != SlotCount)
            throw new InvalidOperationException(
                "[StationUpgradableMananger] RefreshSlots - длина массива задана неправильно!"
            );
        for (var i = 0; i < SlotCount; i++)
            RefreshSlot(i);
    }

    private void RefreshSlot(int i)
    {
        // A bad index is logged and skipped here, while RefreshSlots throws when the number of
        // slots is wrong.
        if (i < 0 || i >= _cellConditions.Length)
        {
            Log.Warning(
                $"[{nameof(StationUpgradableManager)}] can't refresh slot cause index in _cellConditions not right. index = {i}, _cellConditions.L = {_cellConditions.Length}"
            );
            return;
        }
        var state = _cellConditions[i].Value;
        _panel.RefreshSlot(i, (int)state);
        if (state is Locked or Empty)
            _panel.ResetItem(i);
        if (state is not (Working or Ready))
            return;
        // A grower's finished batch is not drawn: the station closes instead.
        if (state == Ready && Station.Kind == StationKinds.Grower)
        {
            _stationClose.Fire();
            _back.Fire();
            return;
        }
        if (Station.StorageOutput?.Cells.ElementAtOrDefault(i) is { Thing: { } item } cell)
        {
            // The output cell is filled at the start of a batch, so a working slot shows its
            // product too. The flag passed to the quests is true once the slot is ready.
            _panel.SetItem(i, item, cell.Quantity, ButtonText("Buttons.Take"));
            _quests.RecipeProgress(item.Uid.Uid, state != Working);
        }
        else
        {
            // A working or ready slot whose output cell holds nothing is freed. The second call
            // sees Empty and returns early, so the recursion is one level deep.
            _cellConditions[i].Value = Empty;
            RefreshSlot(i);
        }
    }

    private void RefreshSpeedUps()
    {
        _speedUpVideos = new int[SlotCount];
        // The saved product leads back to its recipe: the first one that makes it supplies the
        // seconds. Slots without a product keep 0.
        foreach (var (i, cell) in (Station.StorageOutput?.Cells ?? []).Take(SlotCount).Index())
            if (
                cell.Thing is { } item
                && Station.Recipes.FirstOrDefault(recipe => recipe.Product.Thing.Is(item.Uid)) is { } recipe
            )
                _speedUpVideos[i] = recipe.SpeedUpTime;
    }

    private void ActivateSlots()
    {
        foreach (var (i, cell) in _cellConditions.Index())
            _panel.ActivateSlot(i, cell.Value != OutOfUse);
    }

    private void SetCosts()
    {
        _costs[0] = _costs[4] = 0;
        // With k slots open the next one is number k + 1, priced at Costs[k - 1]; a missing price
        // reads as the default.
        for (var k = 1; k <= 3; k++)
            _costs[k] = Station.Costs.ElementAtOrDefault(k - 1);
    }

    private void RefreshPanel()
    {
        if (_instance is null || Station.Manufacture is null)
            return;
        // Selected is tested on its own because GetRecipe may return a quest's recipe; without a
        // selection the view is cleared.
        if (Selected is null || GetRecipe() is not { } recipe)
        {
            _panel.ResetRecipe();
            return;
        }
        _panel.SetRecipe(
            recipe,
            GetContainer(),
            ButtonText("Buttons.Make"),
            (int)(GetCoef() * recipe.Duration),
            GetEffects(recipe.Product.Thing.Uid)
        );
        if (!AnyBusy)
            _quests.OpenRecipe(recipe.Uid);
    }

    /// <summary>
    /// A free recipe from the quests takes precedence over the chosen one. Ingredients and product
    /// follow the result, while duration and video seconds stay with Selected.
    /// </summary>
    private StationRecipe? GetRecipe() => _quests.GetFreeRecipe(Name, Selected) ?? Selected;

    private string ButtonText(string key) => _localizationManager.Get(key).ToUpperInvariant();

    private List<WindowView> GetEffects(string uid) => _effects.GetWindowView(uid);

    /// <summary>The first ready slot, else the working one that ends first, else -1.</summary>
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
        // The strict comparison keeps the lower slot when two end at the same moment.
        for (var i = 0; i < _cellConditions.Length; i++)
            if (_cellConditions[i].Value == Working && Remaining(i) < least)
                (next, least) = (i, Remaining(i));
        _recipe.Value = next;
    }

    private int FindEmpty() => Array.FindIndex(_cellConditions, cell => cell.Value == Empty);

    private int FindCellForBuy() => Array.FindIndex(_cellConditions, cell => cell.Value == Locked);

    /// <summary>
    /// Relies on durations being zeroed whenever a slot becomes ready, so that finished batches do
    /// not count.
    /// </summary>
    private int ProcessesCount() => _cellDurations.Count(duration => duration.Value != 0);

    private void OnEnoughIngredients()
    {
        // Read again because this runs as a callback, and the selection may have been cleared
        // since OnCook.
        if (Selected is not { } selected || GetRecipe() is not { } recipe)
            return;
        // The limit matters when nothing runs here yet; a station with a running slot may start
        // another batch freely. The window receives this same method to repeat, so all checks are
        // made again.
        if (ProcessesCount() == 0 && _processesWindows.IsLimitProcesses())
        {
            _processesWindows.ShowWithRepeat(OnEnoughIngredients, recipe.Product.Thing.Uid);
            return;
        }
        // Checked before anything changes, so a missing cell or product costs no ingredients.
        if (
            Station.StorageOutput?.Cells.ElementAtOrDefault(_index) is not { } output
            || recipe.Product.Item is not { } product
        )
            return;
        // The product must be in place before RefreshSlot below, which would otherwise find a
        // working slot without one and set it back to Empty.
        output.Set(product, recipe.Product.Amount);
        _cellConditions[_index].Value = Working;
        // The rain catcher is counted by its first ingredient, other stations by the product.
        var uid = Name == "RainCatcher" ? recipe.Consume.FirstOrDefault()?.Thing.Uid ?? "" : product.Uid.Uid;
        _statistics.Fire(Name + ".Cook." + uid);
        _containers.RemoveItems(recipe.Consume, GetContainer(), Name, selected.Uid);
        // Seconds scaled by the coefficient, then turned into ticks: 60 seconds at 0.5 become
        // 300,000,000 ticks, or 30 seconds. Both this and the timestamp must be written before
        // SetNext compares remaining times.
        _cellDurations[_index].Value = (long)(GetCoef() * selected.Duration * (float)TimeSpan.TicksPerSecond);
        _cellTimestamps[_index].Value = _time.GetTicks();
        _speedUpVideos[_index] = selected.SpeedUpTime;
        _processes.AddProcess(Station);
        Refresh();
        RefreshSlot(_index);
        SetNext();
    }

    private void OnExtend(Cell cell, int slot)
    {
        if (cell.Thing is not { } item)
            return;
        // The slot is not touched until one of the callbacks runs: OnExtendBase when everything
        // fits, OnPartlyTaken when it does not.
        _addItem.Fire(
            new AddItemData(item, cell.Quantity)
            {
                Placement = "Station." + Name,
                OnSpaceEnough = _ => OnExtendBase(cell, slot, 1),
                NoSpace = placed => OnPartlyTaken(cell, slot, placed),
            }
        );
    }

    // What went into the backpack leaves the slot, so that nothing is had twice; the rest waits in it.
    private void OnPartlyTaken(Cell cell, int slot, ItemsForAdd placed)
    {
        _panel.ShowInventoryFull(slot);
        // Lines for this cell's item are added up. If 5 of 8 were placed, 3 stay in the slot; if
        // all 8 were, the slot is emptied in the normal way.
        var taken = placed.Items.Where(line => cell.Contains(line.Uid)).Sum(line => line.Quantity);
        if (taken <= 0)
            return;
        if (taken >= cell.Quantity)
        {
            OnExtendBase(cell, slot, 1);
            return;
        }
        // The condition is left as it was, so the rest can still be collected from the same slot.
        cell.Remove(taken);
        Station.StorageOutput?.Fire();
        _panel.ShowHint(slot, "+" + taken, cell.Thing?.Icon ?? "");
        _player.Save();
        RefreshSlot(slot);
        Refresh();
    }

    /// <summary>
    /// Empties the slot and frees it. The consume argument multiplies the amount shown in the hint,
    /// and 0 hides the hint; both callers pass 1.
    /// </summary>
    private void OnExtendBase(Cell cell, int slot, int consume)
    {
        if (cell.Thing is not { } item)
            return;
        _analytics.OnCraftResources(item.Uid.Uid);
        var key = Name + ".Take." + item.Uid.Uid;
        // The rain catcher fires two statistics: a general one for the bottle here, and one named
        // after the first ingredient at the end.
        if (Name == "RainCatcher")
        {
            _statistics.Fire(Name + ".Take." + "Bottle");
            var consumed = Station
                .Recipes.FirstOrDefault(recipe => recipe.Product.Thing.Is(item.Uid))
                ?.Consume.FirstOrDefault();
            key = Name + ".Take." + consumed?.Thing.Uid;
        }
        if (consume != 0)
            _panel.ShowHint(slot, "+" + consume * cell.Quantity, item.Icon);
        // The hint above needs the quantity, so the cell is reset after it. The cell and the
        // condition are both changed before Save, so that the product and its slot go together.
        cell.Reset();
        Station.StorageOutput?.Fire();
        _cellConditions[slot].Value = Empty;
        _player.Save();
        RefreshSlot(slot);
        Refresh();
        SetNext();
        _statistics.Fire(key);
    }

    /// <summary>
    /// Adds the back signal to the steps shared with the popup purchase.
    /// </summary>
    private void OnBuyForMoney()
    {
        _back.Fire();
        OnEnoughOnBuy();
    }

    private void OnEnoughOnBuy()
    {
        _cellConditions[_index].Value = Empty;
        Refresh();
        RefreshSlot(_index);
        _panel.SetCostBuyCells(GetCost(), _isFirstBuy);
        // No slot was empty when the flag was set, so OnCook now finds the one just opened and
        // starts the wanted batch there.
        if (_isBeginCreate)
            OnCook();
        _isBeginCreate = false;
    }

    /// <summary>
    /// The remaining time is read when the payment succeeds, not when the popup opened. If the
    /// batch ended in between, Max turns the negative value into 0.
    /// </summary>
    private void OnSpeedUpDublons(int cost) =>
        _dublons.DublonSubtract.Fire(
            cost,
            // The whole remaining time, its last part-second too, so that the slot is ready at once.
            () =>
                OnEnoughOnSpeedUp((int)Math.Max(0, Math.Ceiling((double)Remaining(_index) / TimeSpan.TicksPerSecond))),
            null,
            Name + "-speedup_craft_cell"
        );

    private void OnSpeedUpVideo()
    {
        // The product's uid is read before the video starts and passed along with the request.
        var item = Station.StorageOutput?.Cells.ElementAtOrDefault(_index)?.Thing?.Uid.Uid;
        _ads.ShowVideo(
            "speedup.station.craft",
            result =>
            {
                // Any result but Success leaves the slot's time as it was.
                if (result == Result.Success)
                    OnEnoughOnSpeedUp(_speedUpVideos[_index]);
            },
            item
        );
    }

    private void OnEnoughOnSpeedUp(int seconds)
    {
        // Comes first, so that RefreshSlot below draws the new state.
        RefreshProcessesOnSpeedUp(_index, seconds);
        var item = Station.StorageOutput?.Cells.ElementAtOrDefault(_index)?.Thing;
        var uid = item?.Uid.Uid ?? "";
        // The rain catcher's statistic uses the first ingredient here too, and falls back to the
        // product's uid if no recipe makes it.
        if (Name == "RainCatcher")
            uid =
                Station
                    .Recipes.FirstOrDefault(recipe => recipe.Product.Thing.Is(uid))
                    ?.Consume.FirstOrDefault()
                    ?.Thing.Uid
                ?? uid;
        _statistics.Fire(Name + ".SpeedUp." + uid);
        RefreshSlot(_index);
        _back.Fire();
    }

    private void RefreshProcessesOnSpeedUp(int i, int seconds)
    {
        // The duration shrinks while the start stays. Of 60 seconds with 20 gone, taking off 10
        // leaves 30 to wait; taking off 300 puts the end in the past, and the slot becomes ready
        // below.
        _cellDurations[i].Value -= seconds * TimeSpan.TicksPerSecond;
        if (_time.GetTicks() < _cellDurations[i].Value + _cellTimestamps[i].Value)
            return;
        _cellConditions[i].Value = Ready;
        _cellDurations[i].Value = 0;
        SetNext();
    }
}
