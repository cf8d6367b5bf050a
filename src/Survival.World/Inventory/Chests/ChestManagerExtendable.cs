using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of a placed chest, with put-all, take-all and the purchase of more cells.</summary>
public sealed class ChestManagerExtendable(
    UIChestPanelExtendable view,
    SelectionManager selection,
    PlayerBackpacksManager backpacks,
    BackpacksOfferNeed backpackOffer,
    StatisticsAdd statistics,
    UIDragItem dragItem,
    StationManager stations,
    ExtendableBackpackSettings settings,
    ChestManagerExtendable.Transitions transitions
) : SelectingPanel(StationKinds.ChestExtendable, view, selection)
{
    private const string Placement = "chest_extension";

    protected override IStorage[] Storages => [Contents];

    private StationInstance Chest => stations.Current ?? throw new InvalidOperationException("No chest is open.");
    private IStorage Contents =>
        Chest.StorageInput ?? throw new InvalidOperationException($"{Chest.Name} has no storage.");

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
                to.FirstEmpty()?.Swap(source);
        from.Fire();
        to.Fire();
        return !from.HoldsAnything();
    }

    protected override void OnListen()
    {
        stations.OpenPrevChest();
        var (size, max) = (Contents.Length, settings.GetMaxSize(Chest.Name));
        if (size < max)
        {
            Contents.Resize(max);
            Contents.BlockFrom(size);
        }
        view.Listen(OnClick, OnDrop, OnBuy, dragItem, OnPut, OnGet);
    }

    protected override void OnListened()
    {
        Refresh();
        Selection.Refresh();
        statistics.Fire("player.open.Chest", 1);
    }

    protected override void OnUnlisten() => statistics.Fire("close.chest", 1);

    protected override void Refresh()
    {
        view.Show(Chest.Name, Contents, canExtend: Contents.CountUnblocked() < settings.GetMaxSize(Chest.Name));
        view.RefreshButtons(Contents.HoldsAnything(), backpacks.GetFirstStorage().HoldsAnything());
    }

    protected override bool PutFilter(PutFilterData move) => move.IsTargetOpen;

    private void OnGet()
    {
        var allFitted = TransferBetweenStorages(Contents, backpacks.GetFirstStorage());
        Selection.Redraw();
        if (!allFitted)
        {
            view.ShowInventoryFull();
            backpackOffer.Fire(true);
        }
        statistics.Fire("chest.takeall", 1);
    }

    private void OnPut()
    {
        TransferBetweenStorages(backpacks.GetFirstStorage(), Contents);
        Selection.Redraw();
        statistics.Fire("chest.puttAll", 1);
    }

    private void OnBuy()
    {
        settings.Next(Chest.Name, Contents.CountUnblocked(), out var nextSize, out var nextCost, out var nextVideo);
        transitions.VideoOrDublons.Fire(
            new(
                VideoOrDublonsTypeWindow.OpenInventoryCell,
                $"{Placement}.{Chest.Uid}.{nextSize}",
                nextVideo,
                Math.Abs(nextCost),
                Extend,
                Placement
            )
        );

        void Extend()
        {
            Contents.UnBlockTo(nextSize);
            Refresh();
        }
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
