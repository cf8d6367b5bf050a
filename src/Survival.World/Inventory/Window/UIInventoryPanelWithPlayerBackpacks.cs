using System.Numerics;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The player's three grids, and beside them the selected item with its actions.</summary>
public sealed class UIInventoryPanelWithPlayerBackpacks : UIInventoryPanelExtendable
{
    // A well that holds one row of cells and a scroll bar.
    private const float GridWidth = 388;

    private readonly UIDragContainerDisplay _playerBackpack = NewGrid("WornBackpack");
    private readonly ExtendView _extend = new(NewGrid("Extension"));
    private readonly Label _backpackTitle = Labels.Section("Inventory.Backpack");
    private readonly Label _noBackpack = Labels.Small("Inventory.NoBackpack");
    private readonly UISimpleButton _bankButton = Buttons.Plain("Inventory.Shop", Icons.Shop).Compact().Named("Bank");
    private Action<int, IStorage>? _onInventory;
    private Action<int, IStorage>? _onInventoryDrag;
    private UIDragItem? _dragItem;

    public UIInventoryPanelWithPlayerBackpacks()
        : base(NewGrid("Pockets"))
    {
        var grids = Parts
            .ScrollList(Gap.Small)
            .Grow()
            .With(
                Labels.Section("Inventory.Pockets"),
                Inventory,
                _extend,
                _backpackTitle,
                _playerBackpack,
                _extend.BlockedLine[1],
                _extend.BlockedLine[2],
                _noBackpack
            );
        ActionWithItemsView.Add(_bankButton);
        Add(
            new Row(Gap.Medium) { Parts.Well(grids).Wide(GridWidth), ActionWithItemsView.Grow() }.Aligned(Align.Stretch)
        );
    }

    public readonly ActionWithItemsView ActionWithItemsView = new();

    public List<AbstractDragCell> GetCells() =>
        [.. new[] { Inventory, _extend.ExtendContainer, _playerBackpack }.SelectMany(Shown)];

    public override void Listen(
        Action<int, IStorage> onInventory,
        Action<int, IStorage> onInventoryDrag,
        Action onBuy,
        Action onBuyVideo,
        UIDragItem dragItem
    )
    {
        base.Listen(onInventory, onInventoryDrag, onBuy, onBuyVideo, dragItem);
        (_onInventory, _onInventoryDrag, _dragItem) = (onInventory, onInventoryDrag, dragItem);
    }

    /// <summary>Also forgets the bank button's callback, which the panel connects.</summary>
    public override void Unlisten()
    {
        base.Unlisten();
        _playerBackpack.Unlisten();
        _extend.ExtendContainer.Unlisten();
        _extend.ExtendButton.Unlisten();
        this.UnlistenControls();
    }

    public void ListenBackpack() => _playerBackpack.Listen(_onInventory, _onInventoryDrag, _dragItem);

    public void ListenExtend() => _extend.ExtendContainer.Listen(_onInventory, _onInventoryDrag, _dragItem);

    public void ListenExtendButton(Action onExtend) => _extend.ExtendButton.Listen(onExtend);

    public void ListenBankButton(Action onBank) => _bankButton.Listen(onBank);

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

    public void ShowBankButton(bool show) => _bankButton.Visible = show;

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
            ElementOf(cell).SetComponentUid(UidOf(grid.Storage.Cells[i], i));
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

    public readonly UISimpleButton ExtendButton = new UISimpleButton()
        .Square(ButtonLook.Good, Icons.Plus, Sizes.Button)
        .Named("Extend")
        .Floating(Anchor.Center);
    public readonly UIDragContainerDisplay ExtendContainer;

    /// <summary>The stand-in rows; the first belongs to this row, the other two to the worn backpack's place.</summary>
    internal IReadOnlyList<Widget> BlockedLine => _blockedLine;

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
        foreach (var cell in storage.Cells)
            cell.IsBlocked = true;
        var line = new UIDragContainerDisplay().Named($"BlockedLine{row}");
        line.Initialize(storage, true);
        // Drawn here, once: no panel refreshes these rows, and sizing a grid no longer draws it, so their cells stood
        // open and empty under the words that there is no room.
        line.Refresh();
        return line;
    }
}
