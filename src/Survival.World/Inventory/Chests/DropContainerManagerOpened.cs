/*
 * Lets the player empty a loot container by clicks, drags or take-all, and finishes with it once
 * it is empty. Attach takes the current container and registers its storage, so it must come
 * before Listen, whose handlers and filters work on that container. Unlisten hands the contents
 * back and saves them, and Detach unregisters the storage. Take-all tries the belt, then
 * AddItemGroup, which answers through OnSpaceEnough or NoSpace. Both take-all and Unlisten end an
 * emptied container in CloseWindow.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of the loot container that the player has opened.</summary>
public sealed class DropContainerManagerOpened(
    UIDropContainerPanel view,
    DropContainerManager dropContainerManager,
    RemoveDropContainer removeDropContainer,
    LocalizationManager localization,
    StatisticsInc statisticsInc,
    ScreenStateChange screenStateChange,
    AdvertiseShow advertiseShow,
    AddItemGroup addItemGroup,
    UIDragItem dragItem,
    SelectionManager selectionManager,
    Items database,
    OnBack onBack,
    DropManCreator dropManCreator,
    NoiseHappened noiseHappened,
    InventoryInfoManagerNEW inventoryInfo,
    PlayerBackpacksManager backpacks
) : IBackpack
{
    private readonly UIDropContainerPanel _view = view;
    private readonly DropContainerManager _dropContainerManager = dropContainerManager;
    private readonly RemoveDropContainer _removeDropContainer = removeDropContainer;
    private readonly LocalizationManager _localization = localization;
    private readonly StatisticsInc _statisticsInc = statisticsInc;
    private readonly ScreenStateChange _screenStateChange = screenStateChange;
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly AddItemGroup _addItemGroup = addItemGroup;
    private readonly UIDragItem _dragItem = dragItem;
    private readonly SelectionManager _selectionManager = selectionManager;
    private readonly Items _database = database;
    private readonly OnBack _onBack = onBack;
    private readonly DropManCreator _dropManCreator = dropManCreator;
    private readonly NoiseHappened _noiseHappened = noiseHappened;
    private readonly InventoryInfoManagerNEW _inventoryInfo = inventoryInfo;
    private readonly PlayerBackpacksManager _backpacks = backpacks;

    private Container? _current;
    private SceneObject? _currentObject;
    /// <summary>
    /// Set by Attach and cleared at the end of CloseWindow, so a later second call, as when
    /// Unlisten follows a finished take-all, does not repeat the statistics and the state change.
    /// </summary>
    private bool _isWindowOpened;

    public string Uid => DropContainerPanel.Uid;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _current = _dropContainerManager.Current;
        _currentObject = _dropContainerManager.CurrentObject;
        if (_current is null)
            return;
        _view.Set(_current.ItemsToDrop);
        _selectionManager.Register(_current.ItemsToDrop);
        // The button needs both conditions: the container is not an enemy's, and IsDoubled, which
        // PutFilter can clear, is still set.
        _view.ShowVideoButton(_current.TypeDropContainers != TypeDropContainers.Enemy && _current.IsDoubled);
        Refresh();
        _isWindowOpened = true;
        _statisticsInc.Fire("player.open." + _current.Uid);
        _noiseHappened.Fire(NoiseType.OpenDrop);
        _view.ShowShopButton(StoryProgress.TutorialDone);
    }

    /// <summary>
    /// The storage goes from the hub with the panel. Left registered, every opening added one more view of a
    /// container's cells to the hub for the rest of the scene, those of containers long destroyed among them.
    /// </summary>
    public void Detach()
    {
        if (_current is not null)
            _selectionManager.Unregister(_current.ItemsToDrop);
        _view.Detach();
    }

    public void Listen()
    {
        _selectionManager.Listen(Refresh);
        _selectionManager.Filter(Filter);
        _selectionManager.PutFilter(PutFilter);
        if (_current is not null)
            _view.SetParameters(
                _database.Contains(_current.Uid)
                    ? _localization.Get(_current.Uid, "Name")
                    : _localization.Get(_current.Name)
            );
        _view.Listen(OnTakeAll, null, OnInventoryClick, OnInventoryDrag, _dragItem, OnApplicationQuit, "", "");
        _selectionManager.Deselect();
    }

    public void Unlisten()
    {
        _selectionManager.Unlisten(Refresh);
        _selectionManager.Unfilter(Filter);
        _selectionManager.PutUnfilter(PutFilter);
        _selectionManager.Deselect();
        _view.Unlisten();
        if (_current is null)
            return;
        // The contents are handed over and saved before the test for emptiness, because
        // CloseWindow clears the storage and may destroy the container.
        _dropManCreator.ChangeDrop(_current.Uid, _current.ItemsToDrop);
        _dropContainerManager.SaveCurrentContainer();
        _statisticsInc.Fire("close.drop." + _current.Uid);
        if (!Array.Exists(_current.ItemsToDrop.Cells, cell => cell.Thing is not null))
            CloseWindow();
    }

    public void Refresh()
    {
        _view.Refresh();
        // The cost is 0 only while IsDoubled is set and the type's name has no Giftbox in it;
        // otherwise it is -1.
        if (_current is not null)
            _view.SetDoubleCost(
                _current.TypeDropContainers.ToString().Contains("Giftbox") || !_current.IsDoubled ? -1 : 0
            );
    }

    public void OnInventoryClick(int index, IStorage storage) => _selectionManager.OnClick(index, storage);

    public void OnInventoryDrag(int index, IStorage storage) => _selectionManager.OnDrag(index, storage);

    private bool Filter(Cell? cell, int index, CellContainer container) => cell?.Thing is not null;

    private bool PutFilter(PutFilterData move)
    {
        if (_current is null)
            return true;
        var (from, to) = (move.ContainerFrom.Storage, move.ContainerTo.Storage);
        // The doubling ends when a move starts in the player's backpack, or when both the source
        // cell and move.Cell hold an item. The next Refresh then passes -1 as the cost.
        if (
            from.Uid == PlayerStorages.BackpackUid
            || (from.Cells.ElementAtOrDefault(move.IndexFrom)?.Thing is not null && move.Cell?.Thing is not null)
        )
            _current.IsDoubled = false;
        // The length test must come first, or the lookup would throw: with 10 cells, 9 is the last
        // index accepted.
        if (move.IndexTo >= to.Length || to.Cells[move.IndexTo].IsBlocked)
            return false;
        // Counts a move out of the container, one per move whatever the quantity. A move within
        // the container has its Uid on both sides and is not counted.
        if (
            from.Uid.Contains(_current.Uid)
            && !to.Uid.Contains(_current.Uid)
            && from.Cells.ElementAtOrDefault(move.IndexFrom)?.Thing is { } taken
        )
            _statisticsInc.Fire("item.add." + taken.Uid.Uid);
        return true;
    }

    public void OnTakeAll()
    {
        if (_current is null)
        {
            CloseWindow();
            _onBack.Fire();
            return;
        }
        _statisticsInc.Fire("drop.takeall");
        var cells = Array.FindAll(_current.ItemsToDrop.Cells, cell => cell.Thing is not null);
        // The belt goes first, and the cells it accepts are reset before AddItemData gets the
        // array, so what it took is not handed out again.
        AddInBeltFirst(cells);
        _addItemGroup.Fire(
            new AddItemData(cells)
            {
                Placement = "DropContainers." + _current.Uid,
                NoMessageOnScreen = true,
                OnSpaceEnough = _ =>
                {
                    // Closing empties the container, so it waits for this answer; NoSpace leaves
                    // the window open instead.
                    CloseWindow();
                    _onBack.Fire();
                },
                NoSpace = NoSpace,
            }
        );
    }

    private void AddInBeltFirst(Cell[] cells)
    {
        // These are the container's own cells, not copies, so Reset empties the container itself.
        // An item that the belt refuses keeps its place.
        foreach (var cell in cells)
            if (cell.Thing is { } item && _inventoryInfo.DistributionItemOnBelt(item, cell.Durability, "Unknown"))
                cell.Reset();
    }

    private void NoSpace(ItemsForAdd taken)
    {
        if (_current is null)
            return;
        // Removes the amounts listed in taken from the container, spreading a line over several
        // cells: 12 out of cells of 10 and 5 takes 10, then 2, and leaves 3.
        foreach (var line in taken.Items)
        {
            var left = line.Quantity;
            foreach (var cell in _current.ItemsToDrop.Cells)
            {
                if (left == 0)
                    break;
                if (cell.Thing?.Uid.Uid != line.Uid)
                    continue;
                var quantity = Math.Min(cell.Quantity, left);
                cell.Remove(quantity);
                left -= quantity;
            }
        }
        _view.ShowInventoryFull();
        _selectionManager.Refresh();
        Refresh();
    }

    private void CloseWindow()
    {
        if (_current is null)
            return;
        // Clears without looking, so callers come here only after the items were given out or none
        // were found.
        _current.ItemsToDrop.Clear(true);
        if (_isWindowOpened)
        {
            _statisticsInc.Fire("interface.backpack.exit");
            _statisticsInc.Fire("player.loot." + _current.Uid);
            _screenStateChange.Fire(ScreenState.None);
            // A container whose Uid includes either word is destroyed when finished; others are
            // only emptied.
            if (_current.Uid.Contains("Shark") || _current.Uid.Contains("PlayerCorpse"))
            {
                _removeDropContainer.Fire();
                _dropContainerManager.DestroyCurrent();
            }
        }
        _isWindowOpened = false;
    }

    /// <summary>
    /// Handed to the view in Listen; it saves the container without clearing or closing it.
    /// </summary>
    private void OnApplicationQuit() => _dropContainerManager.SaveCurrentContainer();
}
