using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What the pointer last did on the map.</summary>
public sealed class TouchPadModel
{
    private readonly Observable<PointerEvent> _lastClickEventData = new("TouchPadModel._lastClickEventData", true);

    private Vector2 _lastDeltaInput;

    /// <summary>The last drag step; zero while nothing is dragged.</summary>
    public Vector2 LastDeltaInput
    {
        get => _lastDeltaInput;
        set => _lastDeltaInput = value;
    }
    public float LastDeltaInputX => _lastDeltaInput.X;
    public float LastDeltaInputY => _lastDeltaInput.Y;
    public IObserverLite<PointerEvent> LastClickEventData => _lastClickEventData;

    public void SetLastClickEventData(PointerEvent click) => _lastClickEventData.SetValue(click);
}

/// <summary>The unseen pad that takes the map's drags. It lies under the markers, which take their own clicks.</summary>
public sealed class TouchPadView : AbstractPanel, IPointerDown, IPointerUp, IDrag
{
    private float _pointerDownTime;
    private Vector2 _pointerDownPos;

    public TouchPadView() => Order = WorldCanvas.DefaultOrder - 1;

    /// <summary>The longest press, in seconds, that still counts as a tap.</summary>
    public float maxClickTime = 1;
    public float sensitivity = 1;

    /// <summary>In squared pixels: a press that moved further is a drag, not a tap.</summary>
    public float minMoveSqrDistance = 1;

    public Action? OnStopMove;

    /// <summary>The step of the last drag event, in screen pixels; it holds while the finger rests.</summary>
    public Action<Vector2>? OnDragAction;
    public Action<PointerEvent>? OnClick;

    public bool IsMove(Vector2 delta) => (delta * sensitivity).LengthSquared() > minMoveSqrDistance;

    /// <summary>A touch stops what is left of the last drag.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        (_pointerDownTime, _pointerDownPos) = (Time.RealTime, pointer.Position);
        OnStopMove?.Invoke();
    }

    public void OnDrag(PointerEvent pointer) => OnDragAction?.Invoke(pointer.Delta);

    public void OnEndDrag(PointerEvent pointer) => OnStopMove?.Invoke();

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Time.RealTime - _pointerDownTime <= maxClickTime && !IsMove(_pointerDownPos - pointer.Position))
            OnClick?.Invoke(pointer);
    }

    public override void Unlisten() => (OnStopMove, OnDragAction, OnClick) = (null, null, null);
}

public sealed class TouchPadController(TouchPadView view, TouchPadModel model) : IPanel, IInitializable, IDisposable
{
    public string Uid => nameof(TouchPadController);

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Initialize() => Listen();

    public void Dispose() => Unlisten();

    public void Listen() =>
        (view.OnStopMove, view.OnDragAction, view.OnClick) = (HandleStopMove, HandleDrag, HandleClick);

    public void HandleDrag(Vector2 delta) => model.LastDeltaInput = delta;

    public void HandleStopMove() => model.LastDeltaInput = Vector2.Zero;

    public void HandleClick(PointerEvent click) => model.SetLastClickEventData(click);
}
