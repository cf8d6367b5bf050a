using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Interface;

/// <summary>Turns the free mouse into pointer events on widgets. A captured mouse reaches no widget.</summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 8;

    /// <summary>Widgets can appear under a resting pointer, so what it is over is looked up now and then.</summary>
    private const int RestingRefreshFrames = 10;

    private readonly InterfaceSystem _system;
    private List<Widget> _hovered = [];
    private PointerEvent? _press;
    private Vector2 _position;
    private int _restingFrames;

    internal PointerRouter(InterfaceSystem system) => _system = system;

    /// <summary>The widget under the free pointer; null over the open world.</summary>
    public Widget? Over => _hovered.FirstOrDefault();

    /// <summary>The nearest widget, from this one upwards, with a handler of a kind.</summary>
    public static Widget? Nearest<THandler>(Widget? widget)
        where THandler : class, IPointerHandler =>
        Chain(widget).FirstOrDefault(candidate => Handlers<THandler>(candidate).Any());

    /// <summary>Calls every enabled handler of a kind on the widget's own object.</summary>
    public static void Send<THandler>(Widget? widget, Action<THandler> call)
        where THandler : class, IPointerHandler
    {
        if (widget is null)
            return;
        foreach (var handler in Handlers<THandler>(widget).ToArray())
        {
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>Presses a widget as the pointer would; end the press with <see cref="Release"/>.</summary>
    public static PointerEvent Press(Widget widget)
    {
        var centre = widget.ScreenRect.Center;
        var press = new PointerEvent
        {
            Position = centre,
            PressPosition = centre,
            Over = widget,
            Pressed = widget,
            IsSimulated = true,
        };
        Send<IPointerDown>(widget, handler => handler.OnPointerDown(press));
        return press;
    }

    public static void Release(PointerEvent press)
    {
        var isClick =
            press.Pressed is { } pressed
            && press.Over?.IsWithin(pressed) == true
            && (!press.IsDragging || press.Dragged == pressed);
        Send<IPointerUp>(press.Pressed, handler => handler.OnPointerUp(press));
        if (isClick)
            Send<IPointerClick>(press.Pressed, handler => handler.OnPointerClick(press));
        if (!press.IsDragging)
            return;
        Send<IDrop>(Nearest<IDrop>(press.Over), handler => handler.OnDrop(press));
        Send<IDrag>(press.Dragged, handler => handler.OnEndDrag(press));
    }

    internal void Step()
    {
        var delta = Input.PointerPosition - _position;
        _position = Input.PointerPosition;
        var isFree = !Input.IsPointerCaptured;
        var pressed = isFree && Input.WasPressed(Key.MouseLeft);
        var released = _press is not null && (!isFree || !Input.IsDown(Key.MouseLeft));
        if (delta == default && !pressed && !released && Input.Wheel == 0 && ++_restingFrames < RestingRefreshFrames)
            return;
        _restingFrames = 0;

        var over = isFree ? _system.HitTest(_position) : null;
        // The look turns the captured mouse at nearly every step of play: over no widget, with nothing hovered,
        // pressed or turned, there is nothing to tell, and no event is made for it.
        if (over is null && _hovered.Count == 0 && _press is null && !pressed && Input.Wheel == 0)
            return;
        Route(over, delta, pressed, released);
    }

    // Apart from the step: the handlers' calls capture the event, and a method that captures makes the object that
    // holds it as it starts, even on its way out.
    private void Route(Widget? over, Vector2 delta, bool pressed, bool released)
    {
        var pointer = _press ?? new PointerEvent();
        (pointer.Position, pointer.Delta, pointer.Over, pointer.Wheel) = (_position, delta, over, Input.Wheel);
        Hover(pointer);
        if (pointer.Wheel != 0)
            Send<IWheel>(Nearest<IWheel>(over), handler => handler.OnWheel(pointer));
        if (_press is not null)
            Drag(pointer);
        else if (pressed)
            Begin(pointer);
        if (_press is not null && (released || !Input.IsDown(Key.MouseLeft)))
        {
            _press = null;
            Release(pointer);
        }
    }

    private static IEnumerable<THandler> Handlers<THandler>(Widget widget)
        where THandler : class =>
        widget.IsDestroyed
            ? []
            : widget.SceneObject.GetAll<THandler>().Where(handler => handler is Component { Enabled: true });

    private static IEnumerable<Widget> Chain(Widget? widget)
    {
        for (; widget is not null; widget = widget.ParentWidget)
            yield return widget;
    }

    private void Hover(PointerEvent pointer)
    {
        if (IsHovered(pointer.Over))
            return;
        var before = _hovered;
        _hovered = [.. Chain(pointer.Over)];
        foreach (var left in before.Except(_hovered))
            Send<IPointerExit>(left, handler => handler.OnPointerExit(pointer));
        foreach (var entered in _hovered.Except(before))
            Send<IPointerEnter>(entered, handler => handler.OnPointerEnter(pointer));
    }

    /// <summary>Whether the pointer still rests on the same chain of widgets; asked every step, so it allocates nothing.</summary>
    private bool IsHovered(Widget? over)
    {
        var index = 0;
        for (; over is not null; over = over.ParentWidget, index++)
            if (index == _hovered.Count || _hovered[index] != over)
                return false;
        return index == _hovered.Count;
    }

    private void Begin(PointerEvent pointer)
    {
        _press = pointer;
        pointer.PressPosition = pointer.Position;
        pointer.Pressed = Chain(pointer.Over)
            .FirstOrDefault(widget =>
                Handlers<IPointerHandler>(widget).Any(handler => handler is IPointerDown or IPointerUp or IPointerClick)
            );
        pointer.Dragged = Nearest<IDrag>(pointer.Over);
        if (_system.Focus is { } field && field != pointer.Pressed)
            field.EndEditing();
        Send<IPointerDown>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.Dragged is null || pointer.Delta == default)
            return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.IsDragging = true;
            Send<IDrag>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
        }
        Send<IDrag>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }
}
