using Survival.Interaction;

namespace Survival.Inventory;

/// <summary>A grid of draggable cells over one storage. It reports taps and drops and changes nothing itself.</summary>
/// <param name="newCell">
/// The template of the cells: a maker of them, the plain draggable cell when none is given, so a grid always has one
/// and never reports a missing template.
/// </param>
/// <param name="cellsInChilds">Takes the cells already placed below it, in their order, rather than making them.</param>
public sealed class UIDragContainerDisplay(
    int columns = UIDragContainerDisplay.RowLength,
    Func<AbstractDragCell>? newCell = null,
    bool cellsInChilds = false
) : Grid(columns)
{
    public const int RowLength = 5;

    private readonly bool _cellsInChilds = cellsInChilds;

    private (Action<int, IStorage>? OnClick, Action<int, IStorage>? OnDrag, UIDragItem? DragItem) _listeners;

    public IStorage? Storage { get; private set; }

    /// <summary>Every cell view made so far, in display order; a grid only hides the ones it does not show.</summary>
    public List<AbstractDragCell> Cells { get; } = [];
    public int Length { get; private set; }

    /// <summary>Shows the storage; its locked cells only with <paramref name="withEmptyCells"/>.</summary>
    public void Initialize(IStorage storage, bool withEmptyCells)
    {
        Length = withEmptyCells ? storage.Length : storage.CountUnblocked();
        Initialize(storage, Length);
    }

    /// <summary>Shows that many cells of the storage; the number of cells drawn stays as it was.</summary>
    public void Initialize(IStorage? storage, int length)
    {
        if (storage is null)
            return;
        Storage = storage;
        Build(length);
    }

    public void Refresh()
    {
        if (Length == 0)
            Length = Cells.Count;
        for (var i = 0; i < Cells.Count; i++)
        {
            if (i >= Length)
                Cells[i].Visible = false;
            else if (Storage is not null && i < Storage.Length)
                Draw(Cells[i], Storage.Cells[i]);
        }
    }

    /// <summary>Takes an inactive cell, or else this one, and shows it empty.</summary>
    public void AddCell(AbstractDragCell existingCell)
    {
        var cell = Cells.Find(view => !view.Visible) ?? Adopt(existingCell);
        cell.Clear();
        cell.Visible = true;
    }

    // Cells are pooled: hidden ones are shown again before any new one is made, and none is ever destroyed.
    private void Build(int count)
    {
        if (_cellsInChilds)
        {
            UIDragItemCell[] placed =
            [
                .. Descendants().OfType<UIDragItemCell>().Where(cell => cell.Visible).Take(count),
            ];
            Cells.Clear();
            foreach (var cell in placed)
                Adopt(cell);
        }
        foreach (var cell in Cells)
            cell.Visible = false;
        for (var i = 0; i < count; i++)
        {
            var cell = Cells.Find(view => !view.Visible) ?? Adopt(New());
            cell.Clear();
            cell.Visible = true;
        }
    }

    private AbstractDragCell New()
    {
        var cell = (newCell?.Invoke() ?? new UIDragItemCell()).Named($"Cell{Cells.Count}");
        Add(cell);
        return cell;
    }

    /// <summary>The cell joins the grid's list where it stands: an adopted cell keeps its own place on the screen.</summary>
    private AbstractDragCell Adopt(AbstractDragCell cell)
    {
        if (cell.SceneObject.Get<DescriptionsClicker>() is null)
            cell.With(new DescriptionsClicker());
        Cells.Add(cell);
        return cell;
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
