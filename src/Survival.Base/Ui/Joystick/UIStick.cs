namespace Survival.Ui;

/// <summary>The move stick: pushed by W, A, S and D, or dragged with the free pointer on the left of the screen.</summary>
public sealed class UIStick : Widget, IPointerDown, IPointerUp, IDrag
{
    private const float FadeSeconds = 0.35f;

    // The stick's travel in the pad's own units.
    private readonly float _radius = 80;

    // The pad, which fades in and out, and the knob on it.
    private readonly Widget _touchObject;

    // The pad's placement on the screen, taken when the stick wakes.
    private Widget? _touchTransform;
    private readonly Widget _stick = new Image(Icons.Disc, 36) { Color = Theme.Gold }.At(Anchor.Center);
    private Action<float>? _axisX;
    private Action<float>? _axisY;
    private bool _drag;
    private bool _byKeys;
    private Vector2 _move;
    private bool _isBlock;

    public UIStick()
    {
        _touchObject = new Widget
        {
            new KeyCap(Key.W).At(Anchor.Top),
            new KeyCap(Key.A).At(Anchor.Left),
            new KeyCap(Key.S).At(Anchor.Bottom),
            new KeyCap(Key.D).At(Anchor.Right),
            _stick,
        };
        _touchObject.Alpha = 0;
        Add(_touchObject.Sized(2 * _radius).Padded(12).Skinned(Theme.HudPill).At(Anchor.Center).ClickThrough());
    }

    public event Action? OnTouch;

    /// <summary>Called in every frame in which the stick is pushed. While it is set the pad stays in view.</summary>
    public Action? OnDragAction;

    public bool Block
    {
        get => _isBlock;
        set
        {
            StopMove();
            _isBlock = value;
        }
    }

    public void Listen(Action<float>? x, Action<float>? y) => (_axisX, _axisY) = (x, y);

    public void Unlisten() => (_axisX, _axisY) = (null, null);

    public void StopMove()
    {
        (_drag, _byKeys) = (false, false);
        Push(Vector2.Zero);
        Notify();
        if (OnDragAction is null)
            FadePad(0);
    }

    public void ShowTouch(Vector2 position)
    {
        _touchTransform!.ScreenPosition = position;
        _stick.Position = default;
        FadePad(1);
        if (OnTouch is null)
            return;
        OnTouch();
        _touchObject.Alpha = 0.5f;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Position.X > Screen.Width / 2)
            return;
        ShowTouch(pointer.Position);
        (_drag, _byKeys) = (true, false);
    }

    public void OnDrag(PointerEvent pointer) => Push(_touchTransform!.ScreenToLocal(pointer.Position) / _radius);

    public void OnPointerUp(PointerEvent pointer) => StopMove();

    protected override void OnCreated()
    {
        base.OnCreated();
        _touchTransform = _touchObject;
        _stick.Position = default;
    }

    protected override void OnUpdate()
    {
        var keys = new Vector2(Held(Key.D) - Held(Key.A), Held(Key.W) - Held(Key.S));
        if (keys != default && _axisX is not null && (_byKeys || (!_drag && Controls.Reaches(this))))
        {
            (_drag, _byKeys) = (true, true);
            Push(keys);
        }
        else if (_byKeys)
            StopMove();
        if (_drag)
            Notify();
    }

    private static float Held(Key key) => Input.IsDown(key) ? 1 : 0;

    private void Push(Vector2 move)
    {
        _move = move.LengthSquared() > 1 ? Vector2.Normalize(move) : move;
        _stick.Position = _move * _radius;
    }

    private void Notify()
    {
        if (_isBlock)
            return;
        _axisX?.Invoke(_move.X);
        _axisY?.Invoke(_move.Y);
        if (_drag)
            OnDragAction?.Invoke();
    }

    private void FadePad(float alpha)
    {
        Tween.Kill(_touchObject);
        _touchObject.FadeTo(alpha, FadeSeconds);
    }
}
