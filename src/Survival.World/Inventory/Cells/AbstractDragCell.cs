/*
 * Turns pointer events on one inventory slot into callbacks that carry the slot's index and
 * storage. Listen binds both, along with the callbacks and the drag picture, and Set supplies the
 * contents. A press reports the source cell through its click callback, dragging only moves the
 * picture, and letting go calls EndDrag on the widget found under the pointer. If that is another
 * cell, it reports its own index and storage, so source and target arrive in two separate calls.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A cell that can be pressed, dragged and dropped on. It only reports; the selection hub moves the items.</summary>
public abstract class AbstractDragCell : ItemCell, IPointerDown, IDrag, IPointerUp, IEndDrag
{
    public const float Side = 64;

    // The selection marker, the picture and the count are the item cell's own.
    protected readonly Image _fuelIcon = new Image(Icons.Fire, Gap.Medium)
        .At(Anchor.TopLeft, Gap.Tiny, Gap.Tiny)
        .Hidden();
    private Action<int, IStorage>? _onClick;
    private Action<int, IStorage>? _onDrag;
    private UIDragItem? _dragItem;
    private int _index;
    private IStorage? _storage;
    private Action? _onBeginDrag;
    private Action<SceneObject>? _onEndDrag;
    /// <summary>
    /// True from Set until Clear, even when the cell that was set holds no item, so test _item to
    /// learn whether something lies here.
    /// </summary>
    protected bool _active;
    protected Item? _item;
    protected Cell? _cell;
    private HintStatusManager? _hintStatusManager;
    private PlayerBackpacksManager? _playerBackpacksManager;

    protected AbstractDragCell(float side = Side)
        : base(side) =>
        this.With(_fuelIcon)
            .WithTooltip(() => _item is null ? "" : Resolve<LocalizationManager>().Get($"{_item.Uid}.Name"));

    public Item? Item => _item;
    public Cell? Cell => _cell;

    public void Listen(
        int index,
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        UIDragItem? dragItem,
        IStorage storage
    ) => (_index, _onClick, _onDrag, _dragItem, _storage) = (index, onClick, onDrag, dragItem, storage);

    /// <summary>
    /// The index, storage and drag picture stay bound; with no click callback, OnBeginDrag stops
    /// before it shows a picture.
    /// </summary>
    public void Unlisten() => (_onClick, _onDrag) = (null, null);

    public void ListenEndDrag(Action? onBeginDrag, Action<SceneObject>? onEndDrag) =>
        (_onBeginDrag, _onEndDrag) = (onBeginDrag, onEndDrag);

    public void UnlistenEndDrag() => ListenEndDrag(null, null);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Report(_onClick);
        _onBeginDrag?.Invoke();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!_active || _onClick is null)
            return;
        // The press has already been reported by now; only the picture is withheld, and a hint
        // shown instead.
        if (IsBackpackWithItems())
        {
            (_hintStatusManager ??= Resolve<HintStatusManager>()).Show(
                ScreenPosition,
                "NoDragBackpack",
                HintDirection.Left
            );
            return;
        }
        _dragItem?.SetItem(Icon.SpriteName, Count.Text);
        _dragItem?.MoveTo(pointer.Position);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_dragItem is null || IsBackpackWithItems())
            return;
        _dragItem.MoveTo(pointer.Position);
    }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // Hidden before the backpack check, so that no early return leaves the picture on screen.
        _dragItem?.Hide();
        if (IsBackpackWithItems())
            return;
        // Our widgets are nested, so the drop target is the nearest widget under the pointer that takes drops.
        for (var under = pointer.Over; under is not null; under = under.ParentWidget)
        {
            if (under.SceneObject.Get<IEndDrag>() is not { } target)
                continue;
            // The target reports the drop first, then this cell's own listener learns where it
            // landed. Over no drop target, neither is called.
            target.EndDrag();
            _onEndDrag?.Invoke(under.SceneObject);
            return;
        }
    }

    /// <summary>Something was dropped on this cell.</summary>
    public virtual void EndDrag() => Report(_onDrag);

    public virtual void Set(Cell cell)
    {
        _item = cell.Thing;
        Set(_item?.Icon, $"{cell.Quantity}");
        _cell = cell;
        _fuelIcon.Visible = _item?.Kind == ThingClass.Fuel;
        Active();
    }

    public virtual void ShowBlocked(bool blocked) { }

    public virtual void Active() => _active = true;

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through an ItemCell reference
    /// skips this one and leaves _item and _active as they were. The item is dropped even on an
    /// inactive cell; the visuals are reset only after a Set.
    /// </summary>
    public new virtual void Clear()
    {
        _item = null;
        if (!_active)
            return;
        _active = false;
        base.Clear();
        (IsSelected, _fuelIcon.Visible) = (false, false);
    }

    public void Select() => IsSelected = true;

    public void Deselect() => IsSelected = false;

    /// <summary>Takes its services from the scene's container again, at their next use.</summary>
    public void Inject() => (_hintStatusManager, _playerBackpacksManager) = (null, null);

    // A belt cell's backpack that still holds items stays where it is.
    private bool IsBackpackWithItems() =>
        ActionWithItemsManager.IsBackpackWithItems(
            _storage,
            _playerBackpacksManager ??= Resolve<PlayerBackpacksManager>(),
            _item
        );

    private void Report(Action<int, IStorage>? callback)
    {
        // Until Listen has given a storage, presses and drops are silently ignored.
        if (_storage is not null)
            callback?.Invoke(_index, _storage);
    }
}
