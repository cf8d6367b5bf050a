/*
 * Shows a lock's storage as a row of cells, tied to the storage's cells by position. Initialize
 * builds the views and has to come first; Refresh then copies the contents into them, and Listen
 * connects them to dragging. In each cell StackSize serves as the amount needed, and both the
 * count text and the filled share rest on that.
 */
namespace Survival.Interaction;

/// <summary>The row of a lock's cells. They take drops, but nothing can be dragged out of them.</summary>
public sealed class LockContainerDisplay : Row
{
    private IStorage? _storage;

    public LockContainerDisplay()
        : base(Ui.Gap.Medium) => this.Centered();

    public List<UICellForLock> Cells { get; } = [];

    public void Initialize(IStorage storage)
    {
        _storage = storage;
        ClearChildren();
        Cells.Clear();
        Cells.AddRange(storage.Cells.Select((_, index) => new UICellForLock().Named($"LockCell{index}")));
        Add(Cells);
    }

    public void Refresh()
    {
        foreach (var (view, cell) in Cells.Zip(_storage?.Cells ?? []))
            view.Set(cell);
    }

    /// <summary>
    /// The share of all needed things that are in: cells at 1/2 and 2/3 give 3/5, or 0.6, not the
    /// mean of the two rates. With no storage or no cells it is 0, so an empty lock does not divide
    /// by zero.
    /// </summary>
    public float FullRate() =>
        _storage is { Length: > 0, Cells: var cells }
            ? (float)cells.Sum(cell => cell.Quantity) / cells.Sum(cell => cell.StackSize)
            : 0;

    public void Listen(Action<int, IStorage> onDrag, UIDragItem dragItem)
    {
        if (_storage is { } storage)
            foreach (var (index, view) in Cells.Index())
                view.Listen(index, null, onDrag, dragItem, storage);
    }

    public void Unlisten() => Cells.ForEach(view => view.Unlisten());
}

/// <summary>A cell of a lock: its item, and how many of those needed are in.</summary>
public sealed class UICellForLock : AbstractDragCell
{
    public const string KeyCard = "KeyCard";

    private readonly ItemObjectFindDescription _description = new();

    public UICellForLock() => Add(_description);

    public static bool IsDone(Cell cell) => cell.Quantity >= cell.StackSize;

    /// <summary>
    /// A single key card shows no count. Otherwise 3 of 3 reads "3/3", and 1 of 3 has its 1
    /// coloured as lacking.
    /// </summary>
    public static string GetCountText(Cell cell) =>
        cell is { StackSize: 1, Thing: { } thing } && thing.Uid == KeyCard ? ""
        : IsDone(cell) ? $"{cell.Quantity}/{cell.StackSize}"
        : $"<color=#FF7A66>{cell.Quantity}</color>/{cell.StackSize}";

    public override void Set(Cell cell)
    {
        // Without a thing there is no icon or description to draw, so the view stays as it was.
        if (cell.Thing is not { } item)
            return;
        (Item, Cell) = (item, cell);
        _description.SetItem(item);
        Set(item.Icon, GetCountText(cell));
    }
}
