namespace Survival.Interaction;

/// <summary>A cell was held, released or dragged.</summary>
public sealed class NewDescriptionsSignal : Signal<SceneObject, ClickType>;

public enum ClickType
{
    Down,
    Up,
    Drag,
}

/// <summary>Recognises a long press on the widget it is on. It only watches the pointer, so clicks and drags work as before.</summary>
public sealed class LongPress(Action<ClickType> report)
{
    private const float LongTapTime = 0.5f;
    private const float DragDistance = 10;

    private PointerEvent? _pointer;
    private float? _firesAt;

    public void Press(PointerEvent pointer) => (_pointer, _firesAt) = (pointer, Time.Now + LongTapTime);

    public void Release()
    {
        (_pointer, _firesAt) = (null, null);
        report(ClickType.Up);
    }

    public void Update()
    {
        if (
            _pointer is { } pointer
            && (pointer.IsDragging || Vector2.Distance(pointer.Position, pointer.PressPosition) > DragDistance)
        )
        {
            (_pointer, _firesAt) = (null, null);
            report(ClickType.Drag);
        }
        else if (Time.Now >= _firesAt)
        {
            _firesAt = null;
            report(ClickType.Down);
        }
    }
}

/// <summary>Opens the description of the item in its cell when the cell is held for half a second.</summary>
public sealed class DescriptionsClicker : Component, IPointerDown, IPointerUp
{
    private LongPress Press =>
        field ??= new LongPress(type => TryResolve<NewDescriptionsSignal>()?.Fire(SceneObject, type));

    public void OnPointerDown(PointerEvent pointer) => Press.Press(pointer);

    public void OnPointerUp(PointerEvent pointer) => Press.Release();

    protected override void OnUpdate() => Press.Update();
}
