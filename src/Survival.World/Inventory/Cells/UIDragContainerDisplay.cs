using Survival.Interaction;

namespace Survival.Inventory;

/// <summary>A grid of draggable cells over one storage. It reports taps and drops and changes nothing itself.</summary>
public sealed class UIDragContainerDisplay(
    int columns = UIDragContainerDisplay.RowLength,
    Func<AbstractDragCell>? newCell = null
) : Grid(columns)
{
    public const int RowLength = 5;

    private (Action<int, IStorage>? OnClick, Action<int, IStorage>? OnDrag, UIDragItem? DragItem) _listeners;

    public IStorage? Storage { get; private set; }

    /// <summary>Every cell view made so far; those from <see cref="Length"/> on are hidden.</summary>
    public List<AbstractDragCell> Cells { get; } = [];
    public int Length { get; private set; }

    /// <summary>Shows the storage; its locked cells only with <paramref name="withEmptyCells"/>.</summary>
    public void Initialize(IStorage storage, bool withEmptyCells) =>
        Initialize(storage, withEmptyCells ? storage.Length : storage.CountUnblocked());

    public void Initialize(IStorage storage, int length)
    {
        (Storage, Length) = (storage, Math.Min(length, storage.Length));
        while (Cells.Count < Length)
        {
            var cell = (newCell?.Invoke() ?? new UIDragItemCell())
                .Named($"Cell{Cells.Count}")
                .With(new DescriptionsClicker());
            Cells.Add(cell);
            Add(cell);
        }
        Wire();
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            Cells[i].Visible = i < Length;
            if (i < Length && Storage is not null)
                Draw(Cells[i], Storage.Cells[i]);
        }
    }

    /// <summary>Draws a cell whatever its state.</summary>
    private static void Draw(AbstractDragCell view, Cell cell)
    {
        view.ShowBlocked(cell.IsBlocked);
        if (cell.Thing is null)
            view.Clear();
        else
            view.Set(cell);
        view.IsSelected = cell is { Thing: not null, Selected: true };
    }

    /// <summary>Shows or hides every cell.</summary>
    public void SetVisible(bool visible) => Cells.ForEach(cell => cell.Visible = visible);

    /// <summary>Puts the cells, in their order, after the grid's other children, so they are drawn over them.</summary>
    public void SetCellsDown() => Cells.ForEach(cell => cell.BringToFront());

    /// <summary>Hands the services to the cells that show an item once more.</summary>
    public void InjectCells()
    {
        foreach (var cell in Cells.Where(cell => cell.Item is not null))
            cell.Inject();
    }

    /// <summary>Hides every cell's durability bar.</summary>
    public void HideDurability() => Cells.ForEach(cell => cell.Wear.Visible = false);

    public void Listen(Action<int, IStorage>? onClick, Action<int, IStorage>? onDrag, UIDragItem? dragItem)
    {
        _listeners = (onClick, onDrag, dragItem);
        Wire();
    }

    public void Unlisten() => Listen(null, null, null);

    private void Wire()
    {
        for (var i = 0; i < Cells.Count && Storage is not null; i++)
            Cells[i].Listen(i, _listeners.OnClick, _listeners.OnDrag, _listeners.DragItem, Storage);
    }
}
