/*
 * Drives the queue window of the open sequence station. Attach makes the station current in the
 * queue and must come before Listen, which builds the cells, binds the clicks and lets Tick call
 * Refresh about once a second. An order goes from OnCook, through the ingredient check unless its
 * recipe is free, to CheckLimit, which pays and starts it. A click on a cell leads by its state to
 * Take, OnSpeedUp or AskCancel. Popups and videos answer later, while the queue moves on, so the
 * cancel and speed-up callbacks check the order again before they change it.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Crafting;

/// <summary>The queue side of the station window: the selected recipe, the cells, and what a click on each does.</summary>
public sealed class SequenceStationPanelManager(
    SequenceStationPanel view,
    DublonSignals dublons,
    OnBack onBack,
    StationManager stationManager,
    ISequenceStationManager sequence,
    PlayerBackpacksManager backpacks,
    EffectsData effects,
    ExtraSettings settings,
    TryRemoveItems tryRemoveItems,
    AddItemGroup addItemGroup,
    ContainersProxy containers,
    ProcessesManager processes,
    ProcessesWindowsStarter processesWindows,
    QuestStationsHelper questStations,
    StationRecipeReset recipeReset,
    VavizavidIvur analytics,
    StatisticsAdd statisticsAdd,
    StationClose stationClose,
    AudioPlayer audio,
    AdvertiseShow advertise,
    AlertsShow alerts,
    BackpacksOfferNeed backpackOffer,
    LocalizationManager localization,
    WindowsController windows
) : BaseStationUpgradableManager(view, localization, windows), ICrafting, ITickable
{
    /// <summary>
    /// Chosen so that index + 1 gives 0, the main cell's place in TakeButtons and
    /// InventoryFullHints.
    /// </summary>
    internal const int MainCell = -1;
    /// <summary>
    /// What a video takes off the order. The popup's text "5:00" states the same 300 seconds and
    /// has to change with it.
    /// </summary>
    private const int VideoSeconds = 300;
    /// <summary>
    /// Below this the popup opens without the video: 59 seconds left hide it, 60 still offer it.
    /// </summary>
    private const int LeastSecondsForVideo = 60;

    private bool _isWindowOpen;
    /// <summary>
    /// Set when a start had to buy a cell first: OnCellBought then runs OnCook again, which clears
    /// it and places the order.
    /// </summary>
    private bool _isBuyFromCook;
    private float _lastRefresh;

    public string Uid => StationKinds.Sequence;

    private StationInstance Station => _instance ?? throw new InvalidOperationException("No station is open.");

    /// <summary>
    /// In this mode locked cells show a hint instead of the view that sells them, and an order can
    /// start only while the main cell is empty.
    /// </summary>
    private bool IsTutorialMode => !StoryProgress.TutorialDone || StoryProgress.IsQuestRun("Campfire");

    /// <summary>
    /// Init comes before anything reads the queue, since the queue answers only for its current
    /// station.
    /// </summary>
    public void Attach(Transform parent)
    {
        _instance = stationManager.Current;
        sequence.Init(Station);
        ResetRecipe();
        sequence.ListenOnChangeRecipe(SetRecipe);
        view.Attach(parent);
    }

    public void Detach() => view.Detach();

    /// <summary>
    /// The slots are made before the handlers are bound, as only slots that exist by then get one.
    /// A click on any locked slot opens the same purchase, that of the first locked cell.
    /// </summary>
    public override void Listen()
    {
        base.Listen();
        view.MakeOrdinarySlots(sequence.GetOrdinaryCells().Count);
        view.ResultDisplay.Listen(recipeReset.Fire, OnCook);
        view.Listen(() => { }, null!, OnSpeedUp);
        foreach (var (i, slot) in view.OrdinarySlots.Index())
        {
            slot.EnabledView.Listen(() => OnCellClick(i));
            slot.DisabledView.Listen(OpenCell);
        }
        view.MainSlot.Listen(() => OnCellClick(MainCell));
        // Button k belongs to cell k - 1, so button 0 yields MainCell.
        foreach (var (k, button) in view.TakeButtons.Index())
            button.Listen(() => OnCellClick(k - 1));
        DrawCells();
        _isWindowOpen = true;
        questStations.OpenStation(Station.Name);
        view.TakeInteractable.SetComponentUid("Station." + Station.Name + ".Take");
    }

    public void Unlisten()
    {
        view.Unlisten();
        _isWindowOpen = false;
        stationClose.Fire();
    }

    /// <summary>
    /// Does nothing once Unlisten has cleared the flag. Remaining time is counted in whole seconds,
    /// so a faster refresh would show nothing new.
    /// </summary>
    public void Tick()
    {
        if (!_isWindowOpen || Time.Now - _lastRefresh < 1)
            return;
        _lastRefresh = Time.Now;
        Refresh();
    }

    // The recipe part.

    private void ResetRecipe()
    {
        view.NoRecipe.Visible = true;
        view.ResultDisplay.Visible = false;
        questStations.ResetRecipe();
    }

    /// <summary>
    /// A recipe that the current station does not list is treated as no selection.
    /// </summary>
    private void SetRecipe(StationRecipe? recipe)
    {
        if (recipe is null || !sequence.IsMyRecipe(recipe))
        {
            ResetRecipe();
            return;
        }
        view.NoRecipe.Visible = false;
        view.ResultDisplay.Visible = true;
        // The start's check counts what the chests hold too (and the chests pay their share), so the have/need
        // counts read them as well: counted from the backpack alone they would show a start that works as short.
        view.ResultDisplay.SetRecipe(
            recipe,
            backpacks.GetLargeBackpackWithChests(),
            effects.GetWindowView(recipe.Product.Thing.Uid)
        );
        view.ResultDisplay.SetTimer(TimeUtil.GetHMS((int)(recipe.Duration * GetCoef())));
        questStations.OpenRecipe(recipe.Uid);
    }

    /// <summary>
    /// Redraws the chosen recipe so that its have/need counts follow the items just paid or
    /// returned.
    /// </summary>
    private void SelectAgain()
    {
        if (sequence.GetRecipe() is { } recipe)
            SetRecipe(recipe);
        else
            ResetRecipe();
    }

    // Drawing the cells.

    private void DrawCells()
    {
        DrawOrdinaryCells();
        DrawMainCell();
    }

    private void DrawOrdinaryCells()
    {
        var cells = sequence.GetOrdinaryCells();
        view.MakeOrdinarySlots(cells.Count);
        foreach (var (i, cell) in cells.Index())
        {
            var slot = view.OrdinarySlots[i];
            slot.EnabledView.Visible = cell.State != Disabled;
            slot.DisabledView.Visible = cell.State == Disabled;
            var product = cell.State == Empty ? null : cell.Recipe?.Product;
            slot.Icon.Visible = slot.ItemCounter.Visible = cell.State != Empty;
            slot.Icon.SpriteName = product?.Item?.Icon;
            slot.ItemCounter.Text = product is null ? "" : $"{product.Amount}";
            slot.Icon.Color = slot.ItemCounter.Color =
                cell.State == Waiting ? new Color(1, 1, 1, 0.5f) : new Color(0.95f, 0.95f, 0.95f, 1);
            slot.LockState.Visible = cell.State == Waiting;
            slot.ReadyBackground.Visible = cell.State == Ready;
            // The hint takes the place of the locked view, whose click would open the purchase.
            if (IsTutorialMode && !slot.EnabledView.Visible)
                (slot.HintView.Visible, slot.DisabledView.Visible) = (true, false);
            else
                slot.HintView.Visible = false;
        }
    }

    private void DrawMainCell()
    {
        var slot = view.MainSlot;
        var recipe = sequence.GetMainCellRecipe();
        var isEmpty = sequence.GetMainCellState() == Empty || recipe is null;
        slot.Icon.Visible = slot.Quantity.Visible = !isEmpty;
        slot.EmptyIcon.Visible = isEmpty;
        if (isEmpty)
            return;
        slot.Icon.SpriteName = recipe!.Product.Item?.Icon;
        slot.Quantity.Text = $"{recipe.Product.Amount}";
    }

    /// <summary>
    /// The timer is drawn from the state before CheckEndCooking, the buttons from the state after
    /// it. When an order ends in this pass, the buttons are up to date at once and the timer
    /// follows on the next pass.
    /// </summary>
    private void Refresh()
    {
        // 1. The timer.
        var remaining = sequence.GetRemainingTime();
        var main = view.MainSlot;
        if (sequence.GetMainCellState() == Ready && remaining == 0)
        {
            (main.ReadyBackground.Visible, main.Timer.Visible) = (true, false);
            main.Icon.Color = main.Quantity.Color = Color.White;
        }
        else
        {
            (main.ReadyBackground.Visible, main.Timer.Visible) = (false, true);
            main.Icon.Color = main.Quantity.Color = main.NotReadyColor;
        }
        if (remaining > 0)
            main.Timer.Text = TimeUtil.GetHMS(remaining);
        // An empty main cell has no time to show: the last seconds of the order taken from it would stand over it.
        else if (sequence.GetMainCellState() == Empty)
            main.Timer.Text = "";

        // 2. The end of an order.
        if (sequence.CheckEndCooking())
            DrawCells();

        // 3. The take buttons.
        var mainState = sequence.GetMainCellState();
        SetTakeButton(view.TakeButtons[0], mainState);
        foreach (var (i, cell) in sequence.GetOrdinaryCells().Index())
            SetTakeButton(view.TakeButtons[i + 1], cell.State);

        // 4. The speed-up button.
        view.SpeedUp.Visible = mainState != Ready;
        // An idle main cell keeps the button in sight but switched off; a ready one hides it.
        view.SpeedUp.Set(mainState == Waiting);

        // 5. The quest's view of the order under way.
        if (mainState is Waiting or Ready && sequence.GetMainCellRecipe() is { } running)
            questStations.RecipeProgress(running.Product.Thing.Uid, mainState == Ready);

        // 6. A full station has no start.
        var isMax = sequence.IsMaxProductionInStation();
        (view.AllCellsBusy.Visible, view.Cook.Visible) = (isMax, !isMax);

        // 7. The way back to the list, once the tutorial is done.
        view.RecipeBack.Visible = StoryProgress.TutorialDone;
    }

    private static void SetTakeButton(SequenceTakeButton button, SequenceStationCellState state)
    {
        button.Visible = state is Waiting or Ready;
        button.Set(state == Ready);
    }

    private SequenceStationOrdinarySlotData CellAt(int index) =>
        index == MainCell
            ? new(sequence.GetMainCellState(), sequence.GetMainCellRecipe())
            : sequence.GetOrdinaryCells()[index];

    /// <summary>
    /// The state is read at the moment of the click, so one button can take a product or cancel an
    /// order, or for the main cell speed it up. Empty and locked cells match no case and nothing
    /// happens.
    /// </summary>
    internal void OnCellClick(int index)
    {
        switch (CellAt(index).State)
        {
            case Ready:
                Take(index);
                break;
            case Waiting when index == MainCell:
                OnSpeedUp();
                break;
            case Waiting:
                AskCancel(index);
                break;
        }
    }

    // Placing an order.

    internal void OnCook()
    {
        // A full station with no cell left to buy cannot take an order; one that still has a
        // locked cell goes on to the purchase below.
        if ((sequence.GetMainCellState() != Empty && IsTutorialMode) || sequence.IsMaxProductionInStation())
            return;
        _isBuyFromCook = false;
        if (sequence.IsNoFreeCells())
        {
            _isBuyFromCook = true;
            OpenCell();
            return;
        }
        // From here on this recipe decides what is checked and paid, while StartCookRecipe orders
        // the one selected in the list.
        if (StartRecipe() is not { } recipe)
            return;
        if (recipe.RecipeType == StationRecipe.Type.Free)
        {
            CheckLimit(recipe);
            return;
        }
        // A station that cooks for free passes an empty list, so the check asks for nothing, yet
        // CheckLimit still hands recipe.Consume to RemoveItems.
        tryRemoveItems.Fire(
            new()
            {
                Ingredients = settings.FreeCookSequenceStations!.Contains(Station.Name) ? [] : recipe.Consume,
                OnEnough = () => CheckLimit(recipe),
                Placement = "res_recipe_" + recipe.Uid,
                RecipeUid = recipe.Uid,
            }
        );
    }

    /// <summary>The quest's free recipe for this station, or else the selected one.</summary>
    private StationRecipe? StartRecipe() =>
        questStations.GetFreeRecipe(Station.Name, sequence.GetRecipe()) ?? sequence.GetRecipe();

    /// <summary>
    /// The limit matters only for a station without a waiting order. It is tested before anything
    /// is paid, so a refused start costs nothing, and buying the extra process runs this method
    /// again from the top.
    /// </summary>
    private void CheckLimit(StationRecipe recipe)
    {
        if (!Station.HasWaitingOrder && processesWindows.IsLimitProcesses())
        {
            processesWindows.ShowWithRepeat(() => CheckLimit(recipe), sequence.GetRecipe()?.Product.Thing.Uid);
            return;
        }
        // The start's check counts the chests too, so the chests pay their share: taking from the backpack alone
        // would let an order whose ingredients lie in a chest start for nothing.
        if (recipe.RecipeType != StationRecipe.Type.Free)
            containers.RemoveItems(recipe.Consume, backpacks.GetLargeBackpackWithChests(), Station.Name, recipe.Uid);
        SelectAgain();
        sequence.StartCookRecipe();
        DrawCells();
        processes.AddProcess(Station);
        questStations.Cook(Station.Name, sequence.GetMainCellRecipe()?.Uid ?? recipe.Uid);
        audio.Play("cook");
    }

    // Taking a product.

    private void Take(int index)
    {
        // OnCellClick comes here only for a ready cell, which has a recipe. For the main cell, -1
        // + 1 picks hint 0.
        var product = CellAt(index).Recipe!.Product;
        var hint = view.InventoryFullHints[index + 1];
        // The whole product goes in or none of it: the inventory keeps what fits of a part that does not, while the
        // cell would keep the whole product, so the part that went in could be taken again.
        if (!backpacks.GetLargeBackpack().IsEnoughSpace(product.Thing, product.Amount))
        {
            alerts.Fire("InventoryFull");
            hint.Show();
            backpackOffer.Fire(false);
        }
        else
            addItemGroup.Fire(
                new AddItemData(product.Thing.Uid, product.Amount)
                {
                    Placement = "Station." + Station.Name,
                    NoSpace = _ => hint.Show(),
                    OnSpaceEnough = result => OnTaken(index, product, result),
                }
            );
        // With every cell taken, a finished product stays in the main cell. Once OnTaken has
        // emptied a cell it can move there: with the main cell and both ordinary cells ready,
        // taking cell 0 puts the main product into cell 0 and leaves the main cell empty.
        if (sequence.GetMainCellState() == Ready)
            sequence.ChangeMainAndOrdinary();
        // CheckEndCooking stops at the first cell that is not waiting, so it would miss an order
        // behind a ready product. The two sorts turn ready, waiting, empty into waiting, ready,
        // empty.
        if (sequence.GetOrdinaryCells().SkipWhile(cell => cell.State != Ready).Any(cell => cell.State == Waiting))
        {
            sequence.SortOrdinaryCells(Ready);
            sequence.SortOrdinaryCells(Waiting);
        }
        DrawCells();
    }

    /// <summary>
    /// Only a true result frees the cell; otherwise the product stays in it. The reset calls do
    /// nothing to a cell that is no longer ready.
    /// </summary>
    private void OnTaken(int index, Ingredient product, bool result)
    {
        Station.OnCraft(product.Thing.Uid, product.Amount);
        questStations.TakeReady(Station.Name, product.Thing.Uid);
        if (!result)
            return;
        var hint = index == MainCell ? view.MainSlot.TakeItemHint : view.OrdinarySlots[index].TakeItemHint;
        hint.Show($"{product.Amount}", product.Item?.Icon);
        analytics.OnCraftResources(product.Thing.Uid);
        if (index == MainCell)
            sequence.ResetIfReadyMainCell();
        else
            sequence.ResetIfReadyOrdinaryCell(index);
        DrawCells();
    }

    // Cancelling a queued order.

    private void AskCancel(int index)
    {
        // The recipe is captured together with the index, so that Cancel can tell whether the cell
        // still holds the order the question was about.
        var recipe = CellAt(index).Recipe!;
        _windows
            .Window<CancelProductionWindowManager, CancelProductionWindowValue>()
            .Fire(new(recipe.Product.Item?.Icon ?? "", () => Cancel(index, recipe)));
    }

    private void Cancel(int index, StationRecipe recipe)
    {
        // The queue moves on while the question is open: an order that ends meanwhile passes its cell to the next
        // one, and cancelling "the cell" then would throw away a finished product or refund an order that still runs.
        sequence.CheckEndCooking();
        if (CellAt(index) is not { State: Waiting } cell || cell.Recipe != recipe)
            return;
        // A free recipe took nothing when it was placed, so it gives nothing back: its ingredients would be made
        // out of thin air.
        if (!settings.FreeCookSequenceStations!.Contains(recipe.Uid) && recipe.RecipeType != StationRecipe.Type.Free)
            addItemGroup.Fire(
                new AddItemData([.. recipe.Consume.Select(line => new ItemForAdd(line.Thing.Uid, line.Amount))])
                {
                    Placement = "StationReturn." + Station.Name,
                    IfNotEnoughPlaceThenSendToMail = true,
                    NoMessageOnScreen = true,
                    NoSpace = _ => view.InventoryFullHints[index + 1].Show(),
                }
            );
        // The emptied cell leaves a gap that the sorts close: waiting A, empty, waiting C becomes
        // A, C, empty.
        sequence.ResetOrdinaryCell(index);
        sequence.SortOrdinaryCells(Ready);
        sequence.SortOrdinaryCells(Waiting);
        DrawCells();
        Refresh();
        SelectAgain();
    }

    // Opening a locked cell.

    private void OpenCell()
    {
        // The first locked cell is the one sold, whichever was clicked. Its index and the
        // station's Uid go into WatchKey, so the key differs for each cell and station.
        var index = sequence.GetFirstDisabledCellIndex();
        _windows
            .Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>()
            .Fire(
                new()
                {
                    WindowType = VideoOrDublonsTypeWindow.OpenStationCell,
                    WatchKey = Station.Uid + ".OpenCell." + index,
                    Cost = sequence.GetCellExtendCost(index),
                    MaxWatchVideo = settings.OpenStationCellVideoCount,
                    OnBuy = OnCellBought,
                    Analytics = Station.Name + "-buy_craft_cell",
                }
            );
    }

    private void OnCellBought()
    {
        sequence.EnableNextOrdinaryCell();
        DrawOrdinaryCells();
        if (_isBuyFromCook)
            OnCook();
    }

    // The speed-up of the main cell.

    private void OnSpeedUp()
    {
        if (sequence.GetMainCellState() != Waiting)
            return;
        // The time shown and the price are fixed when the popup opens and do not fall while it
        // stays up.
        var seconds = sequence.GetRemainingTime();
        var cost = Cost.GetInt(seconds);
        var isFree = questStations.IsFreeSpeedUp(Station.Name);
        if (StartRecipe() is not { } recipe)
            return;
        // Marks which order the offer is for: when another one takes over the main cell its start
        // time differs, and IsStillRunning answers false.
        var began = Station[StationEntries.Timestamp];
        _windows
            .Window<SpeedUpPopupManager, SpeedUpPopupManager.Data>()
            .Fire(
                new()
                {
                    DublonsCost = isFree ? 0 : cost,
                    VideoSpeedUp = "-" + (seconds <= VideoSeconds ? TimeUtil.GetHMS(seconds) : "5:00"),
                    RemainingTime = seconds,
                    StationName = Station.Name,
                    RecipeName = recipe.Uid,
                    WindowType =
                        seconds < LeastSecondsForVideo
                            ? SpeedUpPopupManager.Data.Type.WithoutVideo
                            : SpeedUpPopupManager.Data.Type.CookSpeedUp,
                    OnDublons = () =>
                    {
                        onBack.Fire();
                        Pay();
                    },
                    OnVideo = () =>
                    {
                        onBack.Fire();
                        advertise.ShowVideo("speedup.station.recipe", OnVideoEnded, recipe.Uid);
                    },
                    OnFree = FreeSpeedUp,
                }
            );

        // The order may end while the popup or the video is up, and the player must not pay for one that has.
        bool IsStillRunning()
        {
            sequence.CheckEndCooking();
            return sequence.GetMainCellState() == Waiting && Station[StationEntries.Timestamp] == began;
        }

        void Pay()
        {
            // A quest's free turn can come through the dublon button at a cost of 0, so it
            // branches off before DublonSubtract.
            if (isFree)
                FreeSpeedUp();
            else if (IsStillRunning())
                dublons.DublonSubtract.Fire(cost, CompleteSpeedUp, null, Station.Name + "-speedup_craft_cell");
        }

        void OnVideoEnded(Result result)
        {
            if (result != Result.Success || !IsStillRunning())
                return;
            // Less than 300 seconds left ends the order: 299 completes it, while 400 goes down to
            // 100 and keeps running.
            if (sequence.GetRemainingTime() <= VideoSeconds - 1)
                CompleteSpeedUp();
            else
            {
                sequence.SpeedUpMain(VideoSeconds);
                DrawCells();
            }
        }

        // The quest's turn is marked as done and the click counted whether or not the order was
        // still running.
        void FreeSpeedUp()
        {
            if (IsStillRunning())
                CompleteSpeedUp();
            questStations.FreeSpeedUpDone(Station.Name);
            statisticsAdd.Fire("station.speedup.click", 1);
        }
    }

    /// <summary>
    /// Example: A is in the main cell, B and C wait. SpeedUpMain makes A ready and sets the start
    /// time to now, the swap puts B into the main cell and A into B's place, and the sort turns
    /// ready A, waiting C into C, A. B therefore starts with its full time from this moment.
    /// </summary>
    private void CompleteSpeedUp()
    {
        sequence.SpeedUpMain();
        sequence.ChangeMainAndOrdinary();
        sequence.SortOrdinaryCells(Waiting);
        DrawCells();
        Refresh();
    }
}
