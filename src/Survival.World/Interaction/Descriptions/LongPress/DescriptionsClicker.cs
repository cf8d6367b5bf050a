namespace Survival.Interaction;

/// <summary>A cell was held, released or dragged.</summary>
public sealed class NewDescriptionsSignal : Signal<SceneObject, ClickType>;

public enum ClickType
{
    Down,
    Up,
    Drag,
}

/// <summary>Opens the description of the item in its cell when the cell is held for half a second.</summary>
// Our pointer hands a drag to one handler alone, the cell's own: the clicker watches the pointer that pressed it and
// takes each frame of its drag as a drag event.
public sealed class DescriptionsClicker : Component, IPointerDown, IPointerUp
{
    private float _longTapTime = 0.5f;
    private float _pressTime;
    private bool _needClick;
    private NewDescriptionsSignal? _signal;
    private PointerEvent? _pointer;

    [Inject]
    private void Construct(NewDescriptionsSignal signal) => _signal = signal;

    public void OnPointerDown(PointerEvent pointer)
    {
        (_pressTime, _needClick) = (Time.Now, true);
        _pointer = pointer;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _needClick = false;
        _pointer = null;
        Fire(ClickType.Up);
    }

    private void OnDrag()
    {
        Fire(ClickType.Drag);
        _needClick = false;
    }

    protected override void OnUpdate()
    {
        if (_pointer is { IsDragging: true })
            OnDrag();
        if (Time.Now >= _pressTime + _longTapTime && _needClick)
        {
            _needClick = false;
            Fire(ClickType.Down);
        }
    }

    // A cell made after the scene's injection is reached through the scene's container.
    private void Fire(ClickType clickType) =>
        (_signal ??= TryResolve<NewDescriptionsSignal>())?.Fire(SceneObject, clickType);
}
