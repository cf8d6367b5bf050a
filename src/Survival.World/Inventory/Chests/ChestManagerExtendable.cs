using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of a placed chest, with put-all, take-all and the purchase of more cells.</summary>
public sealed class ChestManagerExtendable(
    UIChestPanelExtendable view,
    SelectionManager selection,
    DragInventoryManagerExtendable inventoryPanel,
    PlayerBackpacksManager backpacks,
    BackpacksOfferNeed backpackOffer,
    StatisticsAdd statistics,
    UIDragItem dragItem,
    StationManager stations,
    ExtendableBackpackSettings settings,
    ChestManagerExtendable.Transitions transitions,
    ContainersFactory containers
) : SelectingPanel(StationKinds.ChestExtendable, view, selection)
{
    private const string Placement = "chest_extension";
    private const float ExtendSize = 180;

    private IStorage? _storage;
    private string _chestName = "";
    private int _nextSize;
    private int _nextCost;
    private int _nextVideo;

    protected override IStorage[] Storages => [Storage];

    private IStorage Storage => _storage ?? throw new InvalidOperationException("No chest is open.");

    private static StationInstance CurrentChest(StationManager stations) =>
        stations.Current ?? throw new InvalidOperationException("No chest is open.");

    /// <summary>Moves whatever fits, topping up stacks first; true when nothing is left.</summary>
    public static bool TransferBetweenStorages(IStorage from, IStorage to)
    {
        var stacks = Array.FindAll(from.Cells, cell => !cell.IsBlocked);
        foreach (var source in stacks)
        foreach (var target in to.Cells)
        {
            if (
                source.Thing is not { } item
                || target.IsBlocked
                || !target.Contains(item.Uid)
                || target.Quantity >= item.StackSize
            )
                continue;
            var moved = Math.Min(source.Quantity, item.StackSize - target.Quantity);
            target.Add(moved);
            source.Remove(moved);
        }
        foreach (var source in stacks)
            if (source.Thing is not null)
                Array.Find(to.Cells, one => one.IsEmpty())?.Swap(source);
        return !Array.Exists(from.Cells, one => one.Thing is not null);
    }

    protected override void OnListen()
    {
        stations.OpenPrevChest();
        var chest = CurrentChest(stations);
        _storage = chest.StorageInput ?? throw new InvalidOperationException($"{chest.Name} has no storage.");
        _chestName = chest.Name;
        AddEmptyCellsToStorageIfNeed();
        view.SetInventory(Storage);
        view.SetName(_chestName + ".Name");
    }

    protected override void OnListened()
    {
        // The plain buy button stays hidden: a chest grows through the unlock window, which it would open too.
        view.Listen(OnInventoryClick, OnInventoryDrag, OnBuyVideo, OnBuyVideo, dragItem, OnPut, OnGet);
        RefreshNext();
        Refresh();
        Selection.Refresh();
        statistics.Fire("player.open.Chest", 1);
    }

    protected override void OnUnlisten() => statistics.Fire("close.chest", 1);

    public override void Refresh()
    {
        view.Refresh();
        view.RefreshButtons(
            Array.Exists(Storage.Cells, one => one.Thing is not null),
            Array.Exists(backpacks.GetFirstStorage().Cells, one => one.Thing is not null)
        );
    }

    /// <summary>Refuses a move into a blocked cell, or past the end, of any registered storage.</summary>
    protected override bool PutFilter(PutFilterData move) => move.ContainerTo.At(move.IndexTo) is { IsBlocked: false };

    private void OnInventoryClick(int index, IStorage storage) => Selection.OnClick(index, storage);

    private void OnInventoryDrag(int index, IStorage storage) => Selection.OnDrag(index, storage);

    private void AddEmptyCellsToStorageIfNeed()
    {
        var (size, max) = (Storage.Length, settings.GetMaxSize(_chestName));
        if (size >= max)
            return;
        containers.ResizeStorage(Storage.Uid, max);
        foreach (var cell in Storage.Cells.Skip(size))
            cell.IsBlocked = true;
    }

    /// <summary>The next size on sale, or no buttons once the chest is as large as it grows.</summary>
    private void RefreshNext()
    {
        var size = Storage.CountUnblocked();
        if (size >= settings.GetMaxSize(_chestName))
        {
            view.SetButtonVisible(false, false, ExtendSize);
            return;
        }
        settings.Next(_chestName, size, out _nextSize, out _nextCost, out _nextVideo);
        view.SetButtonVisible(false, true, ExtendSize);
        view.Refresh(_nextCost, Storage);
    }

    private void OnBuyVideo() =>
        transitions.VideoOrDublons.Fire(
            new(
                VideoOrDublonsTypeWindow.OpenInventoryCell,
                string.Format("chest_extension.{0}.{1}", CurrentChest(stations).Uid, _nextSize),
                _nextVideo,
                Math.Abs(_nextCost),
                NextWithRefresh,
                Placement
            )
        );

    private void NextWithRefresh()
    {
        Storage.UnBlockTo(_nextSize);
        view.SetInventory(Storage);
        RefreshNext();
        Refresh();
    }

    private void OnGet()
    {
        if (!Transfer(Storage, backpacks.GetFirstStorage()))
        {
            view.ShowInventoryFull();
            backpackOffer.Fire(true);
        }
        statistics.Fire("chest.takeall", 1);
    }

    private void OnPut()
    {
        Transfer(backpacks.GetFirstStorage(), Storage);
        statistics.Fire("chest.puttAll", 1);
    }

    private bool Transfer(IStorage from, IStorage to)
    {
        var allMoved = TransferBetweenStorages(from, to);
        Refresh();
        inventoryPanel.Refresh();
        return allMoved;
    }

    /// <summary>The windows that the chest panel opens.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OpenSignal<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue> VideoOrDublons { get; } =
            windows.Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>();
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
        public OnBack Back { get; } = back;
    }
}
