using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A cell that can be pressed, dragged and dropped on. It only reports; the selection hub moves the items.</summary>
public abstract class AbstractDragCell : ItemCell, IPointerDown, IDrag, IEndDrag
{
    public const float Side = 64;

    private readonly Image _fuelIcon = new Image(Icons.Fire, Gap.Medium)
        .At(Anchor.TopLeft, Gap.Tiny, Gap.Tiny)
        .Hidden();
    private Action<int, IStorage>? _onClick;
    private Action<int, IStorage>? _onDrag;
    private Action? _onBeginDrag;
    private Action<SceneObject>? _onEndDrag;
    private UIDragItem? _dragItem;
    private UIDragItem? _dragging;
    private IStorage? _storage;
    private int _index;

    protected AbstractDragCell(float side = Side)
        : base(side) =>
        this.With(_fuelIcon)
            .WithTooltip(() =>
                (Item is null ? EmptyHintKey : $"{Item.Uid}.Name") is { } key
                    ? Resolve<LocalizationManager>().Get(key)
                    : ""
            );

    public Item? Item { get; protected set; }
    public Cell? Cell { get; protected set; }

    /// <summary>The text key that explains the cell while it is empty.</summary>
    public string? EmptyHintKey { get; set; }

    public void Listen(
        int index,
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        UIDragItem? dragItem,
        IStorage storage
    ) => (_index, _onClick, _onDrag, _dragItem, _storage) = (index, onClick, onDrag, dragItem, storage);

    public void Unlisten() => (_onClick, _onDrag) = (null, null);

    public void ListenEndDrag(Action? onBeginDrag, Action<SceneObject>? onEndDrag) =>
        (_onBeginDrag, _onEndDrag) = (onBeginDrag, onEndDrag);

    public void UnlistenEndDrag() => ListenEndDrag(null, null);

    /// <summary>Draws the cell whatever its state.</summary>
    public void Show(Cell cell)
    {
        ShowBlocked(cell.IsBlocked);
        if (cell.Thing is null)
            Clear();
        else
            Set(cell);
        IsSelected = cell is { Thing: not null, Selected: true };
    }

    public virtual void Set(Cell cell)
    {
        Remember(cell);
        Set(Item?.Icon, $"{cell.Quantity}");
    }

    /// <summary>Keeps the cell and its item, and marks fuel.</summary>
    protected void Remember(Cell cell)
    {
        (Item, Cell) = (cell.Thing, cell);
        _fuelIcon.Visible = Item?.Kind == ThingClass.Fuel;
    }

    public new virtual void Clear()
    {
        base.Clear();
        (Item, IsSelected, _fuelIcon.Visible) = (null, false, false);
    }

    public virtual void ShowBlocked(bool blocked) { }

    public void Select() => IsSelected = true;

    public void Deselect() => IsSelected = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Report(_onClick);
        _onBeginDrag?.Invoke();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Item is null || _onClick is null)
            return;
        if (ActionWithItemsManager.IsBackpackWithItems(_storage, Resolve<PlayerBackpacksManager>(), Item))
        {
            ShowNoDragBackpack(Resolve<HintStatusManager>(), ScreenPosition);
            return;
        }
        _dragging = _dragItem;
        _dragging?.SetItem(Icon.SpriteName, Count.Text);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer) => _dragging?.MoveTo(pointer.Position);

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!StopDragging())
            return;
        for (var under = pointer.Over; under is not null; under = under.ParentWidget)
        {
            if (under.SceneObject.Get<IEndDrag>() is not { } target)
                continue;
            target.EndDrag();
            _onEndDrag?.Invoke(under.SceneObject);
            return;
        }
    }

    /// <summary>Something was dropped on this cell.</summary>
    public virtual void EndDrag() => Report(_onDrag);

    public static void ShowNoDragBackpack(HintStatusManager hints, Vector2 point) =>
        hints.Show(point, "NoDragBackpack", HintDirection.Left);

    protected override void OnDisabled() => StopDragging();

    private bool StopDragging()
    {
        (var picture, _dragging) = (_dragging, null);
        picture?.Hide();
        return picture is not null;
    }

    private void Report(Action<int, IStorage>? callback)
    {
        if (_storage is not null)
            callback?.Invoke(_index, _storage);
    }
}
