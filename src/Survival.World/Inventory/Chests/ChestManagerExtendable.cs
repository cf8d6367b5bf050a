/*
 * Runs the panel of the current chest: it moves stacks between the chest and the player's first
 * backpack, and unlocks more cells through an offer window. Listen must come first, since it sets
 * the storage and chest name that the other steps share; it pads the storage with locked cells,
 * registers it for selection and connects the view. Buying goes from RefreshNext, which stores the
 * next offer, through OnBuyVideo to NextWithRefresh when the window calls back. Put-all and
 * take-all both go through TransferBetweenStorages, followed by a redraw of both panels.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of a placed chest, with put-all, take-all and the purchase of more cells.</summary>
public sealed class ChestManagerExtendable(
    UIChestPanelExtendable view,
    SelectionManager selectionManager,
    DragInventoryManagerExtendable inventoryPanel,
    BackpacksOfferNeed backpacksOfferNeed,
    PlayerBackpacksManager backpacks,
    LocalizationManager localization,
    StatisticsAdd statisticsAdd,
    UIDragItem dragItem,
    StationManager stationManager,
    ExtendableBackpackSettings extendableBackpackSettings,
    ChestManagerExtendable.Transitions transitions,
    DublonSignals dublonSignals,
    ContainersFactory containers
) : IBackpack
{
    private const string Placement = "chest_extension";
    private const float ExtendSize = 180;

    private readonly UIChestPanelExtendable _view = view;
    private readonly SelectionManager _selectionManager = selectionManager;
    private readonly DragInventoryManagerExtendable _inventoryPanel = inventoryPanel;
    private readonly BackpacksOfferNeed _backpacksOfferNeed = backpacksOfferNeed;
    private readonly PlayerBackpacksManager _backpacks = backpacks;
    private readonly LocalizationManager _localization = localization;
    private readonly StatisticsAdd _statisticsAdd = statisticsAdd;
    private readonly UIDragItem _dragItem = dragItem;
    private readonly StationManager _stationManager = stationManager;
    private readonly ExtendableBackpackSettings _extendableBackpackSettings = extendableBackpackSettings;
    private readonly Transitions _transitions = transitions;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly ContainersFactory _containers = containers;

    private IStorage? _storage;
    private string _chestName = "";
    /// <summary>
    /// The offer that RefreshNext last stored: OnBuyVideo presents it, and NextWithRefresh reads
    /// the size when the purchase calls back.
    /// </summary>
    private int _nextSize;
    private int _nextCost;
    private int _nextVideo;

    public string Uid => StationKinds.ChestExtendable;

    private IStorage Storage => _storage ?? throw new InvalidOperationException("No chest is open.");

    private StationInstance CurrentChest =>
        _stationManager.Current ?? throw new InvalidOperationException("No chest is open.");

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        // The chest is opened before CurrentChest is read, and both checks come before any
        // registration, so a chest without storage throws with no listener left behind.
        _stationManager.OpenPrevChest();
        var chest = CurrentChest;
        _storage = chest.StorageInput ?? throw new InvalidOperationException($"{chest.Name} has no storage.");
        _chestName = chest.Name;
        // The locked cells must exist before SetInventory and Register, so that the view and the
        // selection get the storage at its full length.
        AddEmptyCellsToStorageIfNeed();
        _view.SetInventory(Storage);
        _view.SetName(_localization.Get(_chestName + ".Name"));
        _selectionManager.Register(Storage);
        _selectionManager.Listen(Refresh);
        _selectionManager.PutFilter(PutFilter);
        // The plain buy button stays hidden: a chest grows through the unlock window, which it would open too.
        _view.Listen(OnInventoryClick, OnInventoryDrag, OnBuyVideo, OnBuyVideo, _dragItem, OnPut, OnGet);
        RefreshNext();
        Refresh();
        _selectionManager.Refresh();
        _statisticsAdd.Fire("player.open.Chest", 1);
    }

    public void Unlisten()
    {
        // Needs an earlier Listen: with no storage set, the Storage property throws.
        _selectionManager.Unregister(Storage);
        _selectionManager.PutUnfilter(PutFilter);
        _selectionManager.Unlisten(Refresh);
        _view.Unlisten();
        _statisticsAdd.Fire("close.chest", 1);
    }

    /// <summary>Moves whatever fits, topping up stacks first; true when nothing is left.</summary>
    public static bool TransferBetweenStorages(IStorage from, IStorage to)
    {
        // Blocked source cells are left out of both passes, so whatever lies in them stays put.
        var stacks = Array.FindAll(from.Cells, cell => !cell.IsBlocked);
        foreach (var source in stacks)
        foreach (var target in to.Cells)
        {
            // The source is read anew for each target, because earlier targets may have used it
            // up.
            if (
                source.Thing is not { } item
                || target.IsBlocked
                || !target.Contains(item.Uid)
                || target.Quantity >= item.StackSize
            )
                continue;
            // With 7 in the source, a stack size of 10 and 6 in the target, 4 move and 3 go on to
            // the next target.
            var moved = Math.Min(source.Quantity, item.StackSize - target.Quantity);
            target.Add(moved);
            source.Remove(moved);
        }
        // What is left of a stack goes whole to the first cell that reports itself empty; with
        // none, Find gives null and the stack stays where it is.
        foreach (var source in stacks)
            if (source.Thing is not null)
                Array.Find(to.Cells, one => one.IsEmpty())?.Swap(source);
        return !Array.Exists(from.Cells, one => one.Thing is not null);
    }

    public void Refresh()
    {
        _view.Refresh();
        _view.RefreshButtons(
            Array.Exists(Storage.Cells, one => one.Thing is not null),
            Array.Exists(_backpacks.GetFirstStorage().Cells, one => one.Thing is not null)
        );
    }

    public void OnInventoryClick(int index, IStorage storage) => _selectionManager.OnClick(index, storage);

    public void OnInventoryDrag(int index, IStorage storage) => _selectionManager.OnDrag(index, storage);

    /// <summary>Refuses a move into a blocked cell, or past the end, of any registered storage.</summary>
    private bool PutFilter(PutFilterData move) =>
        move.IndexTo < move.ContainerTo.Storage.Length && !move.ContainerTo.Storage.Cells[move.IndexTo].IsBlocked;

    private void AddEmptyCellsToStorageIfNeed()
    {
        // A chest of 10 cells with a maximum of 30 gets 20 more, indices 10 to 29, all blocked.
        // Once the length is 30 the method returns early, so cells bought since are not blocked
        // again.
        var (size, max) = (Storage.Length, _extendableBackpackSettings.GetMaxSize(_chestName));
        if (size >= max)
            return;
        _containers.ResizeStorage(Storage.Uid, max);
        foreach (var cell in Storage.Cells.Skip(size))
            cell.IsBlocked = true;
    }

    /// <summary>The next size on sale, or no buttons once the chest is as large as it grows.</summary>
    private void RefreshNext()
    {
        // Length would not do here, as it already counts the locked cells; the unblocked ones tell
        // how far the chest has grown.
        var size = Storage.CountUnblocked();
        if (size >= _extendableBackpackSettings.GetMaxSize(_chestName))
        {
            _view.SetButtonVisible(false, false, ExtendSize);
            return;
        }
        _extendableBackpackSettings.Next(_chestName, size, out _nextSize, out _nextCost, out _nextVideo);
        _view.SetButtonVisible(false, true, ExtendSize);
        _view.Refresh(_nextCost, Storage);
    }

    /// <summary>
    /// The watch key joins the chest's Uid and the next size, so each step has its own: chest c1
    /// going to 15 gives chest_extension.c1.15. The cost loses its sign, so -50 is offered as 50.
    /// Nothing is unlocked here; that waits for OnBuy.
    /// </summary>
    public void OnBuyVideo() =>
        _transitions.VideoOrDublons.Fire(
            new()
            {
                WindowType = VideoOrDublonsTypeWindow.OpenInventoryCell,
                WatchKey = string.Format("chest_extension.{0}.{1}", CurrentChest.Uid, _nextSize),
                MaxWatchVideo = _nextVideo,
                Cost = Math.Abs(_nextCost),
                OnBuy = NextWithRefresh,
                Analytics = Placement,
            }
        );

    private void NextWithRefresh()
    {
        // Unlocking comes first, since RefreshNext counts the unblocked cells to find the
        // following offer.
        Storage.UnBlockTo(_nextSize);
        _view.SetInventory(Storage);
        RefreshNext();
        Refresh();
    }

    public void OnGet()
    {
        // False means that something stayed in the chest; whatever did fit has moved all the same.
        if (!Transfer(Storage, _backpacks.GetFirstStorage()))
        {
            _view.ShowInventoryFull();
            _backpacksOfferNeed.Fire(true);
        }
        _statisticsAdd.Fire("chest.takeall", 1);
    }

    public void OnPut()
    {
        // The result is not used: stacks that do not fit stay in the backpack, without a message.
        Transfer(_backpacks.GetFirstStorage(), Storage);
        _statisticsAdd.Fire("chest.puttAll", 1);
    }

    private bool Transfer(IStorage from, IStorage to)
    {
        var allMoved = TransferBetweenStorages(from, to);
        Refresh();
        _inventoryPanel.Refresh();
        return allMoved;
    }

    /// <summary>The windows that the chest panel opens.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public readonly OpenSignal<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue> VideoOrDublons =
            windows.Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>();
        public readonly OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo = windows.Window<
            YesNoPopupManager,
            YesNoPopupManager.Data
        >();
        public readonly OnBack OnBack = back;
    }
}
