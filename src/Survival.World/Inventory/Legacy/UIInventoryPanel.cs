/*
 * Lays out two grids of draggable cells, inventory and belt, over a row with the dublon count and
 * the three action buttons. SetInventory and SetBelt bind a storage to a grid through Show, which
 * then renames the cells of both grids. Taps, drags and button presses go straight to the
 * callbacks given to Listen. The one gesture judged here is the end of a drag from an inventory
 * cell, which counts for the tutorial component only if it lands on a belt cell.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>An inventory over its belt, with the use, split and remove buttons beneath.</summary>
public sealed class UIInventoryPanel : AbstractPanel
{
    private readonly UIDragContainerDisplay _inventory = new(newCell: NewCell);
    private readonly UIDragContainerDisplay _belt = new(newCell: NewCell);
    private readonly Label _dublon = Labels.Number();
    private readonly UISelectorButton _use = new UISelectorButton().Square(ButtonLook.Good, Icons.Hand, Sizes.Button);
    private readonly UISelectorButton _split = new UISelectorButton().Square(
        ButtonLook.Plain,
        Icons.Split,
        Sizes.Button
    );
    private readonly UISelectorButton _remove = new UISelectorButton().Square(
        ButtonLook.Danger,
        Icons.Trash,
        Sizes.Button
    );
    private readonly Label _inventoryFull = Labels.Strong("Inventory.Full").Centered().Tinted(Theme.Bad).Hidden();

    public UIInventoryPanel() =>
        Add(
            Parts.Well(
                Parts.Scrolling(_inventory).Grow(),
                _inventoryFull,
                _belt,
                new Row { Parts.Pill(Icons.Coin, _dublon), new Spacer(), _use, _split, _remove }
            )
        );

    public void SetInventory(IStorage storage) => Show(_inventory, storage);

    public void SetBelt(IStorage storage) => Show(_belt, storage);

    public void Listen(
        Action<int, IStorage> onInventory,
        Action<int, IStorage> onInventoryDrag,
        Action<int, IStorage> onBelt,
        Action<int, IStorage> onBeltDrag,
        Action onUse,
        Action onSplit,
        Action onRemove,
        UIDragItem dragItem
    )
    {
        _inventory.Listen(onInventory, onInventoryDrag, dragItem);
        _belt.Listen(onBelt, onBeltDrag, dragItem);
        _use.Listen(onUse);
        _split.Listen(onSplit);
        _remove.Listen(onRemove);
    }

    public override void Unlisten()
    {
        _inventory.Unlisten();
        _belt.Unlisten();
        this.UnlistenControls();
    }

    /// <summary>
    /// Refreshes the grids without renaming their cells; a caller that needs new names after items
    /// moved must call RefreshInteractable as well.
    /// </summary>
    public void Refresh()
    {
        _belt.Refresh();
        _inventory.Refresh();
    }

    /// <summary>Names the cells for the tutorial, whose finger drags from any of them to the second hand.</summary>
    public void RefreshInteractable()
    {
        // When the belt has no cell at the second hand's index, ElementAtOrDefault gives null and
        // the whole belt becomes the target.
        var target = _belt.Cells.ElementAtOrDefault(PlayerStorages.SecondHand) ?? (Widget)_belt;
        foreach (var grid in new[] { _inventory, _belt })
        {
            foreach (var (i, cell) in grid.Cells.Index())
            {
                // An empty cell has no item uid, so its position stands in: the fifth cell, when
                // empty, gets "4".
                var uid = cell.Item?.Uid.Uid ?? $"{i}";
                var drag = cell.SceneObject.Require<InteractableComponentInventory>();
                cell.SceneObject.Require<InteractableComponent>().SetComponentUid(uid);
                // The two grids get different keys. The belt's third cell is "inventory2" whatever
                // it holds, while an inventory cell is "ToBelt" plus its item's uid, or "ToBelt4"
                // for an empty cell at index 4.
                drag.Set(grid == _belt ? $"inventory{i}" : "ToBelt" + uid, target.Transform);
                if (grid == _inventory)
                    cell.ListenEndDrag(drag.OnPressStart, droppedOn => OnDropped(drag, droppedOn));
            }
        }
    }

    public void SetDublon(int count) => _dublon.Text = $"{count}";

    public void SetUse(bool actual) => _use.ShowSelect(actual);

    public void SetSplit(bool actual) => _split.ShowSelect(actual);

    public void SetRemove(bool actual) => _remove.ShowSelect(actual);

    public void Deselect() => Array.ForEach([_use, _split, _remove], button => button.ShowSelect(false));

    public bool IsActive() => SceneObject.IsActive;

    public void ShowInventoryFull(bool show) => _inventoryFull.Visible = show;

    protected override void OnCreated()
    {
        base.OnCreated();
        Resolve<InteractableSelecterInventory>().Transform.SetParent(Transform, false);
    }

    /// <summary>
    /// Both components must be attached here, because RefreshInteractable requires them on the
    /// cells of both grids.
    /// </summary>
    private static AbstractDragCell NewCell() =>
        new UIDragItemCell().With(new InteractableComponentInventory(), new InteractableComponent());

    private void Show(UIDragContainerDisplay grid, IStorage storage)
    {
        grid.Initialize(storage, true);
        RefreshInteractable();
    }

    /// <summary>
    /// Cells are matched by scene object, so a drop elsewhere, or back in the inventory, returns
    /// before the component is clicked and deselected.
    /// </summary>
    private void OnDropped(InteractableComponentInventory drag, SceneObject target)
    {
        if (!_belt.Cells.Exists(cell => cell.SceneObject == target))
            return;
        drag.OnClick();
        drag.Deselect();
    }
}
