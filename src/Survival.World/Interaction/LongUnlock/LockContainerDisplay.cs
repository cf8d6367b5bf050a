using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The row of a lock's cells. They take drops, but nothing can be dragged out of them.</summary>
public sealed class LockContainerDisplay : Row
{
    private IStorage? _storage;

    public LockContainerDisplay()
        : base(Ui.Gap.Medium) => this.Centered();

    /// <summary>The cell views in cell order; those past the lock's cells are hidden.</summary>
    public List<UICellForLock> Cells { get; private set; } = [];

    /// <summary>Shows the lock in cell views of a design's own, which need not stand in this row.</summary>
    public void UseCells(List<UICellForLock> cells) => Cells = cells;

    public void Initialize(IStorage storage) => Initialize(storage, this);

    /// <param name="place">Where cell views go when the ones there are run out.</param>
    public void Initialize(IStorage storage, Widget place)
    {
        _storage = storage;
        foreach (var view in Cells)
            view.Visible = false;
        for (int index = 0; index < storage.Length; index++)
        {
            var view = Cells.Find(cell => !cell.Visible);
            if (view is null)
            {
                Cells.Add(view = new UICellForLock());
                place.Visible = true;
                place.Add(view);
            }
            view.Named($"LockCell{index}").Clear();
            view.Visible = true;
        }
    }

    public void Refresh()
    {
        foreach (var (view, cell) in Cells.Zip(_storage?.Cells ?? []))
            if (cell.Thing is null)
                view.Clear();
            else
                view.Set(cell);
        // A tap on an item of the lock names it above its cell; the key card needs no words.
        foreach (var view in Cells)
            if (view.Item is { } item && item.Uid != UICellForLock.KeyCard)
            {
                var hint =
                    view.SceneObject.Get<HintStatusComponent>() ?? view.SceneObject.Add(new HintStatusComponent());
                hint.Set(item.Uid, view.Transform, Vector3.Zero, HintDirection.Above);
                hint.SetCellAsItem();
            }
    }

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

    public static bool IsDone(Cell cell) => cell.Quantity >= cell.StackSize;

    public static string GetCountText(Cell cell) =>
        cell is { StackSize: 1, Thing: { } thing } && thing.Uid == KeyCard ? ""
        : IsDone(cell) ? $"{cell.Quantity}/{cell.StackSize}"
        : $"<color=#FF0000>{cell.Quantity}</color>/{cell.StackSize}";

    public override void Set(Cell cell)
    {
        if (cell.Thing is not { } item)
            return;
        (Item, Cell) = (item, cell);
        SetPrice(item.Icon, GetCountText(cell));
    }
}
