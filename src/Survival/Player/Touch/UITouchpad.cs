namespace Survival.Player;

/// <summary>A drag area that reports each frame's movement as two axes, and zero while nothing moves.</summary>
public sealed class UITouchpad : Widget, IDrag, IJoypad
{
    private Action<float>? _axisX, _axisY;
    private PointerEvent? _pointer;
    private Vector2 _pushed;
    private float _sens = 0.03f;

    public Action? OnTouch { get; set; }

    /// <summary>Raised in every frame in which the view is being turned.</summary>
    public Action? OnDragAction { get; set; }

    public bool Block
    {
        get;
        set
        {
            StopMove();
            field = value;
        }
    }

    public void Listen(Action<float>? x, Action<float>? y) => (_axisX, _axisY) = (x, y);

    public void Unlisten() => Listen(null, null);

    public void SetSence(float value) => _sens = value;

    public void StopMove()
    {
        (_pointer, _pushed) = (null, Vector2.Zero);
        Report(Vector2.Zero);
    }

    /// <summary>Lets the finger that holds an action button turn the view as well.</summary>
    public void OnActivityPresed(PointerEvent? pointer)
    {
        OnTouch?.Invoke();
        _pointer = pointer is { IsSimulated: false } ? pointer : null;
    }

    /// <summary>Counts a movement, in pixels, that came from the captured mouse as a drag.</summary>
    public void Push(Vector2 delta) => _pushed += delta;

    public void OnDrag(PointerEvent pointer) => _pointer = pointer;

    public void OnEndDrag(PointerEvent pointer) => _pointer = null;

    protected override void OnDisabled() => StopMove();

    protected override void OnUpdate()
    {
        if (!Input.IsDown(Key.MouseLeft))
            _pointer = null;
        var isDragged = _pointer is not null || _pushed != Vector2.Zero;
        Report(_pushed + (_pointer?.Delta ?? Vector2.Zero));
        _pushed = Vector2.Zero;
        if (isDragged)
            OnDragAction?.Invoke();
    }

    private void Report(Vector2 delta)
    {
        if (Block)
            return;
        _axisX?.Invoke(_sens * delta.X);
        _axisY?.Invoke(_sens * delta.Y);
    }
}
