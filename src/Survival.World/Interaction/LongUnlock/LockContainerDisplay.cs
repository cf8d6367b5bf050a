using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The row of a lock's cells. They take drops, but nothing can be dragged out of them.</summary>
public sealed class LockContainerDisplay : Row
{
    private readonly Func<UICellForLock>? _prefab = () => new UICellForLock();
    private IStorage? _storage;
    private Injector? _di;
    private Widget? _container;

    public LockContainerDisplay()
        : base(Ui.Gap.Medium) => this.Centered();

    /// <summary>The cell views in cell order; those past the lock's cells are hidden.</summary>
    public List<UICellForLock> Cells = [];

    [Inject]
    private void Construct(Injector di) => _di = di;

    public void Initialize(IStorage storage) => Initialize(storage, this);

    /// <param name="place">Where cell views go when the ones there are run out.</param>
    public void Initialize(IStorage? storage, Widget place)
    {
        if (storage is null)
            return;
        (_storage, _container) = (storage, place);
        foreach (var view in Cells)
            view.Visible = false;
        for (int index = 0; index < storage.Length; index++)
        {
            var view = Cells.Find(cell => !cell.Visible);
            if (view is null)
            {
                if (_prefab is null)
                {
                    Log.Error($"{nameof(LockContainerDisplay)}: no cell view template on {PathOf(SceneObject)}");
                    return;
                }
                view = _prefab();
                _container.Add(view);
                _di?.Inject(view);
                Cells.Add(view);
            }
            view.Clear();
            view.Visible = true;
        }
    }

    // The object's name and those of its ancestors below the topmost one, each followed by ".".
    private static string PathOf(SceneObject item) =>
        string.Concat(
            Enumerable
                .Repeat(item.Transform, 1)
                .Concat(Ancestors(item.Transform))
                .SkipLast(1)
                .Reverse()
                .Select(transform => transform.SceneObject.Name + ".")
        );

    private static IEnumerable<Transform> Ancestors(Transform transform)
    {
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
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
            if (view.Item is { } item && !item.Uid.Is(UICellForLock.KeyCard))
            {
                var hint =
                    view.SceneObject.Get<HintStatusComponent>() ?? view.SceneObject.Add(new HintStatusComponent());
                hint.Set(item.Uid.Uid, view.Transform, Vector3.Zero, HintDirection.Above);
                hint.SetCellAsItem();
            }
    }

    public float FullRate() =>
        (float)_storage!.Cells.Sum(cell => cell.Quantity) / _storage.Cells.Sum(cell => cell.StackSize);

    public void Listen(Action<int, IStorage> onDrag, UIDragItem dragItem)
    {
        foreach (var (index, view) in Cells.Index())
            view.Listen(index, null, onDrag, dragItem, _storage!);
    }

    public void Unlisten() => Cells.ForEach(view => view.Unlisten());
}

/// <summary>A cell of a lock: its item, and how many of those needed are in.</summary>
public sealed class UICellForLock : AbstractDragCell
{
    internal const string KeyCard = "KeyCard";

    // Wide enough for the count's strip to hold the count at its size.
    private const float LockSide = 80;

    public UICellForLock()
        : base(LockSide) { }

    public static bool IsDone(Cell cell) => cell.Quantity >= cell.StackSize;

    public override void ShowBlocked(bool blocked) { }

    public static string GetCountText(Cell cell) =>
        cell is { StackSize: 1, Thing: { } thing } && thing.Uid.Is(KeyCard) ? ""
        : IsDone(cell) ? $"{cell.Quantity}/{cell.StackSize}"
        : $"<color=#FF0000>{cell.Quantity}</color>/{cell.StackSize}";

    private const int CountFontSize = 22;

    /// <summary>Run when the icon or the count shown changes.</summary>
    public Action? OnChange;

    public override void Set(Cell cell)
    {
        if (cell.Thing is not { } item)
            return;
        (_item, _cell) = (item, cell);
        string icon = item.Icon,
            count = GetCountText(cell);
        if (icon.Length == 0)
        {
            Clear();
            return;
        }
        if (Icon.SpriteName is null || Icon.SpriteName != icon || Count.Text != count)
        {
            Icon.Visible = true;
            Count.Visible = true;
            SetPrice(icon, count);
            Count.FontSize = CountFontSize;
            OnChange?.Invoke();
        }
        Active();
    }
}
