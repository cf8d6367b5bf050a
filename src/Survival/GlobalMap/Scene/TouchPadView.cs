namespace Survival.GlobalMap;

/// <summary>What the pointer last did on the map.</summary>
public sealed class TouchPadModel
{
    private readonly Observable<PointerEvent> _lastClickEventData = new("TouchPadModel._lastClickEventData");

    /// <summary>Zero while nothing is dragged.</summary>
    public Vector2 LastDeltaInput { get; set; }
    public IObserverLite<PointerEvent> LastClickEventData => _lastClickEventData;

    public void SetLastClickEventData(PointerEvent click) => _lastClickEventData.SetValue(click);
}

/// <summary>The unseen pad that takes the map's drags. It lies under the markers, which take their own clicks.</summary>
public sealed class TouchPadView : AbstractPanel, IPointerDown, IPointerUp, IDrag
{
    private const float MaxClickTime = 1,
        MaxClickPixels = 6;

    private PointerEvent? _drag;
    private float _pointerDownTime;

    public TouchPadView() => Order = WorldCanvas.DefaultOrder - 1;

    /// <summary>Each frame's step of a drag, in canvas units; zero when it stops.</summary>
    public Action<Vector2>? OnDragAction { get; set; }
    public Action<PointerEvent>? OnClick { get; set; }

    public void OnPointerDown(PointerEvent pointer) => _pointerDownTime = Time.RealTime;

    public void OnDrag(PointerEvent pointer) => _drag = pointer;

    public void OnEndDrag(PointerEvent pointer) => OnDisabled();

    public void OnPointerUp(PointerEvent pointer)
    {
        if (
            Time.RealTime - _pointerDownTime <= MaxClickTime
            && Vector2.Distance(pointer.Position, pointer.PressPosition) <= MaxClickPixels
        )
            OnClick?.Invoke(pointer);
    }

    public override void Unlisten() => (OnDragAction, OnClick) = (null, null);

    protected override void OnUpdate()
    {
        if (_drag is not null)
            OnDragAction?.Invoke(_drag.Delta / (Canvas?.PixelsPerUnit ?? 1));
    }

    protected override void OnDisabled()
    {
        _drag = null;
        OnDragAction?.Invoke(Vector2.Zero);
    }
}

public sealed class TouchPadController(TouchPadView view, TouchPadModel model)
    : AbstractPanelManager(view),
        IInitializable,
        IDisposable
{
    public override string Uid => nameof(TouchPadController);

    public void Initialize() => Listen();

    public void Dispose() => Unlisten();

    public override void Listen() =>
        (view.OnDragAction, view.OnClick) = (delta => model.LastDeltaInput = delta, model.SetLastClickEventData);
}
