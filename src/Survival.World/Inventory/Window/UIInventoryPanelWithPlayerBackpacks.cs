using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The player's three grids, and beside them the selected item with its actions.</summary>
public sealed class UIInventoryPanelWithPlayerBackpacks : AbstractPanel
{
    private readonly UIDragContainerDisplay _inventory = NewGrid("Pockets");
    private readonly UIDragContainerDisplay _extension = NewGrid("Extension");
    private readonly UIDragContainerDisplay _playerBackpack = NewGrid("WornBackpack");
    private readonly UISimpleButton _extendButton = new UISimpleButton()
        .Square(ButtonLook.Good, Icons.Plus, Sizes.Button)
        .Named("Extend")
        .Floating(Anchor.Center);
    private readonly Label _backpackTitle = Labels.Section("Inventory.Backpack");
    private readonly Label _noBackpack = Labels.Small("Inventory.NoBackpack");

    public UIInventoryPanelWithPlayerBackpacks()
    {
        var grids = Parts
            .ScrollList(Gap.Small)
            .Grow()
            .With(
                Labels.Section("Inventory.Pockets"),
                _inventory,
                _extension,
                _backpackTitle,
                _playerBackpack,
                _noBackpack
            );
        _extension.Add(_extendButton);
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

    private UIDragContainerDisplay[] Grids => [_inventory, _extension, _playerBackpack];

    public List<AbstractDragCell> GetCells() => [.. Grids.SelectMany(grid => grid.Cells.Take(grid.Length))];

    public void Listen(
        Action<int, IStorage> onClick,
        Action<int, IStorage> onDrop,
        Action onExtend,
        Action onBank,
        UIDragItem dragItem
    )
    {
        Array.ForEach(Grids, grid => grid.Listen(onClick, onDrop, dragItem));
        _extendButton.Listen(onExtend);
        BankButton.Listen(onBank);
    }

    public override void Unlisten()
    {
        Array.ForEach(Grids, grid => grid.Unlisten());
        this.UnlistenControls();
    }

    public void ShowBankButton(bool show) => BankButton.Visible = show;

    public void Show(IStorage pockets, IStorage? extension, int extensionSize, int cellsBought, IStorage? worn)
    {
        _inventory.Initialize(pockets, true);
        _extension.Initialize(extension ?? Locked(extensionSize), true);
        _playerBackpack.Initialize(worn ?? Locked(UIDragContainerDisplay.RowLength), worn is null);
        _noBackpack.Visible = worn is null;
        _extendButton.Visible = cellsBought < extensionSize;
        if (_extendButton.Visible)
            _extendButton.Transform.SetParent(_extension.Cells[cellsBought].Transform, false);
        foreach (var grid in Grids)
        foreach (var (i, cell) in grid.Cells.Index())
            cell.SceneObject.Get<InteractableComponent>()
                ?.SetComponentUid(cell.Item is { } item ? "Backpack_" + item.Uid.Uid : $"{i}");
    }

    public void SetBlink(Func<Item?, bool> blinks)
    {
        foreach (var cell in GetCells().OfType<UIDragItemCell>())
            cell.SetBlink(blinks(cell.Item));
    }

    private static UIDragContainerDisplay NewGrid(string name) =>
        new UIDragContainerDisplay(newCell: () => new UIDragItemCell().With(new InteractableComponent(""))).Named(name);

    /// <summary>Stands in for cells that the player does not have yet.</summary>
    private static Storage Locked(int size)
    {
        var storage = new Storage(new() { Uid = "Locked", Size = size });
        storage.BlockFrom(0);
        return storage;
    }
}
