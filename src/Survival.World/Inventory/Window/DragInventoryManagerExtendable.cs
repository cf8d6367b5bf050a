/*
 * Shows the base storage, its extension and the worn backpack, and sells more room in the first
 * two. Attach fills the view; Listen then registers the storages with the selection, whose changes
 * come back through Refresh. Base cells are bought through OnBuy and grown by Next, while
 * extension cells come from a popup or a video and end in OnExtend. The subscriptions of Next and
 * OnUnloadLevel are separate from Listen: they last from the constructor until the level is
 * unloaded.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The player's side of the backpack window: the base cells, the bought extension and the worn backpack.</summary>
public sealed class DragInventoryManagerExtendable : IBackpack
{
    private const string Placement = "backpack_extension";
    private const string Model = PlayerStorages.BackpackUid;
    private const float BuyButtonsHeight = 80;

    private readonly UIInventoryPanelWithPlayerBackpacks _view;
    /// <summary>
    /// The base container alone; the blink loops and the size offers work on this one and not on
    /// the extension or the worn backpack.
    /// </summary>
    private readonly IStorage _inventory;
    private readonly SelectionManager _selection;
    private readonly UIDragItem _dragItem;
    private readonly LowStatusSignal _lowStatus;
    private readonly Consume _onConsume;
    private readonly ExtendableBackpackSettings _settings;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly ActionWithItemsManager _actionWithItemsManager;
    private readonly ContainersFactory _containersFactory;
    private readonly Transitions _transitions;
    private readonly InventoryNext _inventoryNext;
    private readonly UnloadLevel _unloadLevel;
    private readonly DublonSignals _dublonSignals;
    private readonly AdvertiseShow _advertiseShow;
    private readonly AudioPlayer _audioPlayer;
    private readonly StatisticsAdd _statisticsAdd;

    // The hint bubbles, which this panel is handed but does not use: its cells show their own.
    private readonly HintStatusManager _hintStatusManager;
    /// <summary>
    /// The last status handed to Blink. Empty means there is no blink to clear or to draw again
    /// after a drag.
    /// </summary>
    private string _statusUid;
    /// <summary>
    /// The full length that Next resizes to, not an increment. ShowBackpack sets it as well, so
    /// Next has a target even before the first RefreshNext.
    /// </summary>
    private int _nextSize;
    /// <summary>
    /// The sign carries the kind of offer: zero or more is a price in dublons, a negative value
    /// marks the video offer.
    /// </summary>
    private int _nextCost;
    private bool _isListen;

    public DragInventoryManagerExtendable(
        UIInventoryPanelWithPlayerBackpacks view,
        SelectionManager selection,
        UIDragItem dragItem,
        LowStatusSignal lowStatus,
        Consume onConsume,
        ExtendableBackpackSettings settings,
        PlayerBackpacksManager playerBackpacksManager,
        ActionWithItemsManager actionWithItemsManager,
        ContainersFactory containersFactory,
        Transitions transitions,
        InventoryNext inventoryNext,
        UnloadLevel unloadLevel,
        DublonSignals dublonSignals,
        AdvertiseShow advertiseShow,
        AudioPlayer audioPlayer,
        StatisticsAdd statisticsAdd,
        HintStatusManager hintStatusManager
    )
    {
        _hintStatusManager = hintStatusManager;
        (_view, _selection, _dragItem, _lowStatus, _onConsume, _settings) = (
            view,
            selection,
            dragItem,
            lowStatus,
            onConsume,
            settings
        );
        (_playerBackpacksManager, _actionWithItemsManager, _containersFactory, _transitions) = (
            playerBackpacksManager,
            actionWithItemsManager,
            containersFactory,
            transitions
        );
        (_inventoryNext, _unloadLevel, _dublonSignals, _advertiseShow, _audioPlayer, _statisticsAdd) = (
            inventoryNext,
            unloadLevel,
            dublonSignals,
            advertiseShow,
            audioPlayer,
            statisticsAdd
        );
        // Has to be set before ShowBackpack, which reads its length and hands it to the view.
        _inventory = containersFactory.Container(PlayerStorages.Backpack);
        ShowBackpack();
        _statusUid = "";
        // Stays subscribed while the window is closed, so the storage can grow then too; this is
        // why Next checks whether the view is destroyed.
        _inventoryNext.Listen(Next);
        _unloadLevel.Listen(OnUnloadLevel);
    }

    public string Uid => "DragInventoryExtendable";

    /// <summary>
    /// Looked up through the large backpack on each read. Availability is set over these cells, a
    /// different reach from that of _inventory.
    /// </summary>
    public IStorage Inventory => _playerBackpacksManager.GetLargeBackpack().Storage;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        // Repeated on each attach, because the worn backpack, the extension or the base size may
        // have changed since the constructor ran.
        ShowBackpack();
        _view.ShowBankButton(StoryProgress.TutorialDone);
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        if (_isListen)
            return;
        // The base storage is registered here once, while Refresh below registers the worn
        // backpack and the extension, which may be absent or change.
        _selection.Register(_inventory);
        _selection.Listen(Refresh);
        _view.Listen(OnInventoryClick, OnInventoryDrag, OnBuy, OnBuyVideo, _dragItem);
        _view.ListenExtendButton(OnExtendQuestion);
        // The shop button that the panel shows after the tutorial gets its press here, where a view made in an editor
        // would have it wired in the editor: left alone it would do nothing.
        _view.ListenBankButton(() => _transitions.Bank.Fire("Resources"));
        _lowStatus.Listen(Blink);
        _onConsume.Listen(OnConsume);
        RefreshNext();
        Refresh();
        // Comes after the storages are registered and drawn, so the panel opens with no stack
        // selected.
        _selection.Deselect();
        // From here on the manager's Step sets these buttons; Unlisten detaches the view again.
        _actionWithItemsManager.AttachView(_view.ActionWithItemsView);
        _isListen = true;
    }

    public void Unlisten()
    {
        // Without a matching Listen there is nothing to take off, so a repeated call returns.
        if (!_isListen)
            return;
        _selection.Unlisten(Refresh);
        _selection.Unregister(_inventory);
        _view.Unlisten();
        _lowStatus.Unlisten(Blink);
        _onConsume.Unlisten(OnConsume);
        _actionWithItemsManager.DetachView(_view.ActionWithItemsView);
        _isListen = false;
    }

    public void Refresh()
    {
        var backpack = _playerBackpacksManager.SelectedBackpack;
        var extend = _playerBackpacksManager.Extend;
        _view.Refresh();
        _view.RefreshBackpack(backpack, extend);
        _view.ShowExtend(backpack, _playerBackpacksManager.SizeExtend, _settings.ExtendStorageMaxSize);
        if (backpack is not null)
        {
            // Refresh runs again on each selection change. Unregistering first keeps a storage
            // from being registered a second time on top of the first.
            _selection.Unregister(backpack);
            _selection.Register(backpack);
        }
        if (extend is not null)
        {
            _selection.Unregister(extend);
            _selection.Register(extend);
        }
    }

    /// <summary>Offers the next size of the base storage: for dublons, or for a video when its price is negative.</summary>
    public void RefreshNext()
    {
        if (_view.IsDestroyed)
            return;
        // Both flags stay false once the base storage has reached its largest size, which hides
        // both buttons. Below it exactly one is true: a cost of 50 gives (true, false), a cost of
        // -1 gives (false, true).
        var (buy, videoBuy) = (false, false);
        if (_inventory.Length < _settings.GetMaxSize(Model))
        {
            _settings.Next(Model, _inventory.Length, out _nextSize, out _nextCost);
            (buy, videoBuy) = (_nextCost >= 0, _nextCost < 0);
        }
        _view.SetButtonVisible(buy, videoBuy, BuyButtonsHeight);
        _view.Refresh(_nextCost, _inventory);
    }

    public List<AbstractDragCell> GetCells() => _view.GetCells();

    /// <summary>Dims every stack whose item is not listed.</summary>
    public void SetAvailableItems(IEnumerable<string> things)
    {
        // Only cells that hold an item are touched, and listed items are set back to available.
        // With only "wood" listed, a "stone" stack is dimmed and a "wood" stack dimmed earlier is
        // shown normally again.
        var wanted = things.ToHashSet();
        foreach (var cell in Inventory.Cells)
            if (cell.Thing is { } item)
                cell.IsAvailable = wanted.Contains(item.Uid.Uid);
        Refresh();
    }

    /// <summary>
    /// Covers empty cells too, so no dimming is left behind for a stack put there later.
    /// </summary>
    public void ResetAvailable() => Array.ForEach(Inventory.Cells, cell => cell.IsAvailable = true);

    /// <summary>Makes the food or the water blink while that status is low.</summary>
    public void Blink(bool cond, string statusUid)
    {
        // An empty uid is ignored and leaves the remembered status as it was.
        if (string.IsNullOrEmpty(statusUid))
            return;
        _statusUid = statusUid;
        // The loop writes true or false for each base cell. A later change from hunger to thirst
        // therefore also stops the food cells, as the second loop sets them to false.
        if (_statusUid == PlayerStatus.HUNGER)
            for (var i = 0; i < _inventory.Cells.Length; i++)
                _view.SetBlink(_inventory.Cells[i].Thing is { Kind: ThingClass.Food, OnConsume.Hunger: > 0 }, i);
        if (_statusUid == PlayerStatus.THIRST)
            for (var i = 0; i < _inventory.Cells.Length; i++)
                _view.SetBlink(_inventory.Cells[i].Thing is { Kind: ThingClass.Water, OnConsume.Thirst: > 0 }, i);
    }

    public void ResetBlink()
    {
        if (_statusUid.Length == 0)
            return;
        for (var i = 0; i < _inventory.Cells.Length; i++)
            _view.SetBlink(false, i);
        _statusUid = "";
    }

    /// <summary>Opens one more extension cell for a single video.</summary>
    public void OnBuyVideoImmediately() =>
        _advertiseShow.ShowVideo(
            Placement,
            result =>
            {
                // Any other result, such as a video that did not succeed, opens no cell.
                if (result == Result.Success)
                    OnExtend();
            }
        );

    /// <summary>Does nothing: videos open extension cells, not base ones.</summary>
    public void OnBuyVideo() { }

    /// <summary>Grows the base storage to its next size.</summary>
    public void Next()
    {
        // The target is a full size, so calling this twice before the offer is worked out again
        // asks for the same length both times.
        _containersFactory.ResizeBackpack(_nextSize);
        if (!_view.IsDestroyed)
            _view.SetInventory(_inventory);
    }

    public void NextWithRefresh()
    {
        // The order matters: RefreshNext reads the new length to find the following offer and
        // overwrites _nextSize, which Next still needs.
        Next();
        RefreshNext();
        Refresh();
    }

    private void ShowBackpack()
    {
        // The returned backpack is not used; the call is made ahead of the reads of the worn
        // backpack and the extension below.
        _playerBackpacksManager.GetLargeBackpack();
        _nextSize = _settings.NextSize(Model, _inventory.Length);
        _view.SetInventory(_inventory);
        _view.ShowExtend(
            _playerBackpacksManager.SelectedBackpack,
            _playerBackpacksManager.SizeExtend,
            _settings.ExtendStorageMaxSize
        );
        _view.SetBackpack(_playerBackpacksManager.SelectedBackpack, _playerBackpacksManager.Extend);
    }

    private void OnInventoryClick(int index, IStorage storage) => _selection.OnClick(index, storage);

    private void OnInventoryDrag(int index, IStorage storage)
    {
        // The blink belongs to cell indexes, not to items, so after a drag has moved stacks it is
        // worked out again below for the current status.
        _selection.OnDrag(index, storage);
        _audioPlayer.Play("drag_to_inventory");
        _statisticsAdd.Fire("inventory.drag", 1);
        if (_statusUid.Length > 0)
            Blink(false, _statusUid);
    }

    /// <summary>
    /// Consuming any item ends the blink, whichever status it was for.
    /// </summary>
    private void OnConsume(Item item) => ResetBlink();

    /// <summary>
    /// Abs removes the sign that tells a video offer from a price, so the amount to subtract is not
    /// negative.
    /// </summary>
    private void OnBuy() =>
        _dublonSignals.DublonDelayedSubtract.Fire(Math.Abs(_nextCost), OnEnoughDublons, Next, Placement);

    // The confirmation goes as the popup's first callback, which it never runs: closing it charges nothing.
    private void OnEnoughDublons(Action onNext) => _transitions.NotEnoughSpace.Fire([onNext]);

    private void OnExtendQuestion()
    {
        // The current extension size serves as the index of the next cell: at size 2 the watch key
        // is "backpack_extension.2", and the video count and cost are those of step 2.
        var step = _playerBackpacksManager.SizeExtend;
        _transitions.VideoOrDublons.Fire(
            new()
            {
                WindowType = VideoOrDublonsTypeWindow.OpenInventoryCell,
                WatchKey = $"{Placement}.{step}",
                MaxWatchVideo = _settings.GetVideo(Model, step),
                Cost = _settings.GetCost(Model, step),
                OnBuy = OnExtend,
                Analytics = Placement,
            }
        );
    }

    private void OnExtend()
    {
        // Reached from the popup's purchase and from a successful video. The Refresh that follows
        // draws the extension and registers it with the selection, so that its cells can be
        // clicked.
        _playerBackpacksManager.CreateExtend();
        Refresh();
    }

    private void OnUnloadLevel()
    {
        // Ends the two subscriptions made in the constructor; otherwise the signals would keep
        // this panel alive and a later purchase would still reach it.
        _inventoryNext.Unlisten(Next);
        _unloadLevel.Unlisten(OnUnloadLevel);
    }

    /// <summary>The windows that the backpack panel opens.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public readonly OpenSignal<NotEnoughSpacePopupManager, Action?[]?> NotEnoughSpace = windows.Window<
            NotEnoughSpacePopupManager,
            Action?[]?
        >();
        public readonly OpenSignal<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue> VideoOrDublons =
            windows.Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>();
        public readonly OpenSignal<IBankWindow, string> Bank = windows.Window<IBankWindow, string>();
        public readonly OnBack Back = back;
    }
}
