using Survival.Ui;

namespace Survival.Player;

/// <summary>A drag area that reports each frame's movement as two axes, and zero while nothing moves.</summary>
public sealed class UITouchpad : Widget, IDrag
{
    private Action<float>? _axisX,
        _axisY;
    private PointerEvent? _eventData;
    private float _sens = 0.03f;
    private bool _isBlock;

    public Action? OnTouch;

    /// <summary>Raised in every frame in which the view is being turned.</summary>
    public Action? OnDragAction;

    public bool Block
    {
        set
        {
            StopMove();
            _isBlock = value;
        }
    }

    public void Listen(Action<float>? x, Action<float>? y) => (_axisX, _axisY) = (x, y);

    public void Unlisten() => Listen(null, null);

    public void SetSence(float value) => _sens = value;

    public void StopMove()
    {
        _eventData = null;
        Report(Vector2.Zero);
    }

    /// <summary>Lets the finger that holds an action button turn the view as well; a press with no pointer lets go.</summary>
    public void OnActivityPresed(PointerEvent? pointer)
    {
        OnTouch?.Invoke();
        // A key or the code presses a button through a stand-in pointer, which no finger moves: that is no pointer.
        _eventData = pointer is { IsSimulated: false } ? pointer : null;
    }

    public void OnDrag(PointerEvent pointer) => _eventData = pointer;

    public void OnEndDrag(PointerEvent pointer) => _eventData = null;

    protected override void OnAppFocus(bool hasFocus)
    {
        if (!hasFocus)
            StopMove();
    }

    protected override void OnUpdate()
    {
        // A pointer taken from an action button ends its drag at the button, not here, and keeps its last movement
        // after the release: tracked on, the view would turn by it every frame. A pointer let go is no longer tracked.
        if (_eventData is { IsSimulated: false } && !Input.IsDown(Key.MouseLeft))
            _eventData = null;
        Report(_eventData?.Delta ?? Vector2.Zero);
        if (_eventData is not null)
            OnDragAction?.Invoke();
    }

    private void Report(Vector2 delta)
    {
        if (_isBlock)
            return;
        _axisX?.Invoke(_sens * delta.X);
        _axisY?.Invoke(_sens * delta.Y);
    }
}
