using System.Numerics;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The player's three grids, and beside them the selected item with its actions.</summary>
public sealed class UIInventoryPanelWithPlayerBackpacks : AbstractPanel
{
    private readonly UIDragContainerDisplay _inventory = NewGrid("Pockets");
    private readonly UIDragContainerDisplay _playerBackpack = NewGrid("WornBackpack");
    private readonly ExtendView _extend = new(NewGrid("Extension"));
    private readonly Label _backpackTitle = Labels.Section("Inventory.Backpack");
    private readonly Label _noBackpack = Labels.Small("Inventory.NoBackpack");
    private Action<int, IStorage>? _onInventory;
    private Action<int, IStorage>? _onInventoryDrag;
    private UIDragItem? _dragItem;

    public UIInventoryPanelWithPlayerBackpacks()
    {
        var grids = Parts
            .ScrollList(Gap.Small)
            .Grow()
            .With(
                Labels.Section("Inventory.Pockets"),
                _inventory,
                _extend,
                _backpackTitle,
                _playerBackpack,
                _extend.BlockedLine[1],
                _extend.BlockedLine[2],
                _noBackpack
            );
        ActionWithItemsView.Add(BankButton);
        Add(
            new Row(Gap.Medium) { Parts.Well(grids).Wide(GridPanel.Width), ActionWithItemsView.Grow() }.Aligned(
                Align.Stretch
            )
        );
    }

    public ActionWithItemsView ActionWithItemsView { get; } = new();
    public UISimpleButton BankButton { get; } = Buttons.Plain("Inventory.Shop", Icons.Shop).Compact();

    /// <summary>The buttons that sell the next size of the pockets. The game's own panel has none.</summary>
    public InventoryBuyButtons? BuyButtons
    {
        get;
        init
        {
            field = value;
            if (value is not null)
                _inventory.ParentWidget?.Add(value);
        }
    }

    public List<AbstractDragCell> GetCells() =>
        [.. new[] { _inventory, _extend.ExtendContainer, _playerBackpack }.SelectMany(Shown)];

    /// <summary>The main grid over the pockets, with every cell.</summary>
    public void SetInventory(IStorage storage) => _inventory.Initialize(storage, true);

    public void Listen(
        Action<int, IStorage> onInventory,
        Action<int, IStorage> onInventoryDrag,
        Action onBuy,
        Action onBuyVideo,
        UIDragItem dragItem
    )
    {
        _inventory.Listen(onInventory, onInventoryDrag, dragItem);
        BuyButtons?.Listen(onBuy, onBuyVideo);
        (_onInventory, _onInventoryDrag, _dragItem) = (onInventory, onInventoryDrag, dragItem);
    }

    public override void Unlisten()
    {
        _inventory.Unlisten();
        _playerBackpack.Unlisten();
        _extend.ExtendContainer.Unlisten();
        _extend.ExtendButton.Unlisten();
        this.UnlistenControls();
    }

    public void ListenBackpack() => _playerBackpack.Listen(_onInventory, _onInventoryDrag, _dragItem);

    public void ListenExtend() => _extend.ExtendContainer.Listen(_onInventory, _onInventoryDrag, _dragItem);

    public void ListenExtendButton(Action onExtend) => _extend.ExtendButton.Listen(onExtend);

    /// <summary>The main grid drawn again, with the uids that the tutorial's hand points at.</summary>
    public void Refresh()
    {
        _inventory.Refresh();
        SetInteractableUids(_inventory);
    }

    /// <summary>The price of the next size of the pockets.</summary>
    public void Refresh(int cost, IStorage storage) => BuyButtons?.SetCost(cost);

    public void SetButtonVisible(bool buy, bool videoBuy, float extendSize) =>
        BuyButtons?.SetButtonVisible(buy, videoBuy, extendSize);

    /// <summary>Cell <paramref name="index"/> of the main grid blinks or stops.</summary>
    public void SetBlink(bool cond, int index) => (_inventory.Cells[index] as UIDragItemCell)?.SetBlink(cond);

    public void SetBackpack(IStorage? backpack, IStorage? extend)
    {
        SetVisibleBackpack(backpack is not null);
        if (backpack is not null)
        {
            _playerBackpack.Initialize(backpack, false);
            ListenBackpack();
        }
        if (extend is null)
            return;
        _extend.ExtendContainer.Initialize(extend, true);
        ToEnd(_extend.ExtendContainer);
        ListenExtend();
    }

    public void RefreshBackpack(IStorage? backpack, IStorage? extend)
    {
        SetVisibleBackpack(backpack is not null);
        if (backpack is not null)
        {
            Show(_playerBackpack, backpack, false);
            ListenBackpack();
            SetInteractableUids(_playerBackpack);
        }
        if (extend is null)
            return;
        Show(_extend.ExtendContainer, extend, true);
        ListenExtend();
        SetInteractableUids(_extend.ExtendContainer);
        ToEnd(_extend.ExtendContainer);
    }

    public void ShowExtend(IStorage? backpack, int sizeExtend, int extendMax)
    {
        _extend.Show(backpack, sizeExtend > 0, false);
        _extend.ShowExtendButton(sizeExtend < extendMax, sizeExtend);
    }

    public void ShowBankButton(bool show) => BankButton.Visible = show;

    public void SetVisibleBackpack(bool visible)
    {
        _playerBackpack.Visible = visible;
        _noBackpack.Visible = !visible;
    }

    public Vector2 GetBackpackCellPosition(int index) => _playerBackpack.Cells[index].ScreenPosition;

    private static IEnumerable<AbstractDragCell> Shown(UIDragContainerDisplay grid) => grid.Cells.Take(grid.Length);

    /// <summary>A grid already over this storage is redrawn; another is made over it.</summary>
    private static void Show(UIDragContainerDisplay grid, IStorage storage, bool withEmptyCells)
    {
        if (grid.Storage == storage)
            grid.Refresh();
        else
            grid.Initialize(storage, withEmptyCells);
    }

    /// <summary>The grid's cells go after the other children of their parent.</summary>
    private static void ToEnd(UIDragContainerDisplay grid) =>
        Shown(grid).ToList().ForEach(cell => cell.Transform.SetAsLastSibling());

    private static void SetInteractableUids(UIDragContainerDisplay grid)
    {
        if (grid.Storage is null)
            return;
        foreach (var (i, cell) in Shown(grid).Index())
        {
            var element =
                cell.SceneObject.Get<InteractableComponent>()
                ?? cell.SceneObject.Add(
                    new InteractableComponent
                    {
                        ForcedDirection = InteractableHandForcedDirection.FromParentCenter,
                        ParentUp = true,
                    }
                );
            element.SetComponentUid(cell.Item is { } item ? "Backpack_" + item.Uid.Uid : $"{i}");
        }
    }

    private static UIDragContainerDisplay NewGrid(string name) =>
        new UIDragContainerDisplay(newCell: () => new UIDragItemCell().With(new InteractableComponent(""))).Named(name);
}

/// <summary>The extension row of the backpack panel, and the rows that stand in for cells the player does not have.</summary>
public sealed class ExtendView : Column
{
    private readonly Widget[] _blockedLine = [Locked(0), Locked(1), Locked(2)];

    public ExtendView(UIDragContainerDisplay extendContainer)
    {
        ExtendContainer = extendContainer;
        // Until the extension has cells, the button stands on the row that stands in for it.
        _blockedLine[0].Add(ExtendButton);
        this.With(_blockedLine[0], ExtendContainer);
    }

    public UISimpleButton ExtendButton { get; } =
        new UISimpleButton().Square(ButtonLook.Good, Icons.Plus, Sizes.Button).Named("Extend").Floating(Anchor.Center);
    public UIDragContainerDisplay ExtendContainer { get; }

    /// <summary>The stand-in rows; the first belongs to this row, the other two to the worn backpack's place.</summary>
    public IReadOnlyList<Widget> BlockedLine => _blockedLine;

    public void Show(IStorage? currentBackpack, bool isExtend, bool isExtendMax)
    {
        _blockedLine[0].Visible = !isExtend;
        _blockedLine[1].Visible = currentBackpack is null;
        _blockedLine[2].Visible = currentBackpack is null || currentBackpack.Uid == "StartBackpack";
    }

    /// <summary>The button stands on the first closed cell of the extension.</summary>
    public void ShowExtendButton(bool show, int position)
    {
        ExtendButton.Visible = show;
        if (!show || position >= ExtendContainer.Length)
            return;
        ExtendButton.Transform.SetParent(ExtendContainer.Cells[position].Transform, false);
    }

    /// <summary>A row of locked cells.</summary>
    private static Widget Locked(int row)
    {
        var storage = new Storage(new() { Uid = "Locked", Size = UIDragContainerDisplay.RowLength });
        storage.BlockFrom(0);
        var line = new UIDragContainerDisplay().Named($"BlockedLine{row}");
        line.Initialize(storage, true);
        return line;
    }
}
