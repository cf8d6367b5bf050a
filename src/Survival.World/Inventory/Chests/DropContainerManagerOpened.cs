using Survival.Core;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of the loot container that the player has opened.</summary>
public sealed class DropContainerManagerOpened(
    UIDropContainerPanel view,
    SelectionManager selection,
    DropContainerManager containers,
    RemoveDropContainer removed,
    StatisticsInc statistics,
    ScreenStateChange screenState,
    AddItemGroup addItem,
    UIDragItem dragItem,
    Items items,
    OnBack back,
    DropManCreator corpse,
    NoiseHappened noise,
    BodyPlacement body
) : SelectingPanel(PanelUid, view, selection)
{
    public const string PanelUid = DropContainerPanel.Uid;

    private Container? _current;
    private bool _isWindowOpened;

    protected override IStorage[] Storages => [Loot.ItemsToDrop];

    private Container Loot => _current ?? throw new InvalidOperationException("No loot container is open.");

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        _current = containers.Current;
        _isWindowOpened = true;
        view.Set(Loot.ItemsToDrop);
        statistics.Fire("player.open." + Loot.Uid);
        noise.Fire(NoiseType.OpenDrop);
        view.ShowShopButton(StoryProgress.TutorialDone);
    }

    protected override void OnListen()
    {
        view.SetHeaderKey(items.Contains(Loot.Uid) ? Loot.Uid + ".Name" : Loot.Name);
        view.Listen(OnTakeAll, OnClick, OnDrop, dragItem, containers.SaveCurrentContainer);
    }

    protected override void OnUnlisten()
    {
        Selection.Deselect();
        corpse.ChangeDrop(Loot.Uid, Loot.ItemsToDrop);
        containers.SaveCurrentContainer();
        statistics.Fire("close.drop." + Loot.Uid);
        if (!Array.Exists(Loot.ItemsToDrop.Cells, one => one.Thing is not null))
            CloseWindow();
    }

    public override void Refresh() => view.Refresh();

    protected override bool Filter(Cell? cell, int index, CellContainer container) => cell?.Thing is not null;

    protected override bool PutFilter(PutFilterData move)
    {
        var source = move.ContainerFrom.Storage;
        if (
            source.Uid == PlayerStorages.BackpackUid
            || (move.ContainerFrom.At(move.IndexFrom)?.Thing is not null && move.Cell?.Thing is not null)
        )
            Loot.IsDoubled = false;
        if (move.ContainerTo.At(move.IndexTo) is not { IsBlocked: false })
            return false;
        var (container, target) = (Loot.Uid, move.ContainerTo.Storage.Uid);
        if (
            source.Uid.Contains(container)
            && !target.Contains(container)
            && move.ContainerFrom.At(move.IndexFrom)?.Thing is { } taken
        )
            statistics.Fire("item.add." + taken.Uid.Uid);
        return true;
    }

    private void OnTakeAll()
    {
        if (_current is null)
        {
            back.Fire();
            return;
        }
        statistics.Fire("drop.takeall");
        var placement = "DropContainers." + Loot.Uid;
        foreach (var cell in Loot.ItemsToDrop.Cells)
            if (cell.Thing is { } item && body.DistributionItemOnBelt(item, cell.Durability, "Unknown"))
                cell.Reset();
        addItem.Fire(
            new AddItemData(Loot.ItemsToDrop.Cells)
            {
                Placement = placement,
                NoMessageOnScreen = true,
                OnSpaceEnough = _ => CloseEmptied(),
                NoSpace = LeaveTheRest,
            }
        );
    }

    private void CloseEmptied()
    {
        CloseWindow();

        back.Fire();
    }

    private void LeaveTheRest(ItemsForAdd taken)
    {
        var loot = new StackContainer(Loot.ItemsToDrop, items);
        taken.Items.ForEach(line => loot.Remove(new ThingType(line.Uid), line.Quantity, untilLast: true));
        view.ShowInventoryFull();
        Selection.Refresh();
        Refresh();
    }

    private void CloseWindow()
    {
        Loot.ItemsToDrop.Clear(true);
        if (!_isWindowOpened)
            return;
        _isWindowOpened = false;
        statistics.Fire("interface.backpack.exit");
        statistics.Fire("player.loot." + Loot.Uid);
        screenState.Fire(ScreenState.None);
        if (!Loot.Uid.Contains("Shark") && !Loot.Uid.Contains("PlayerCorpse"))
            return;
        removed.Fire();
        containers.DestroyCurrent();
    }
}
