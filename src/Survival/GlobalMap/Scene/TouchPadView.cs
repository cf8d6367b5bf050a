using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What the pointer last did on the map.</summary>
public sealed class TouchPadModel
{
    private readonly Observable<PointerEvent> _lastClickEventData = new("TouchPadModel._lastClickEventData");

    /// <summary>Zero while nothing is dragged.</summary>
    public Vector2 LastDeltaInput { get; set; }
    public float LastDeltaInputX => LastDeltaInput.X;
    public float LastDeltaInputY => LastDeltaInput.Y;
    public IObserverLite<PointerEvent> LastClickEventData => _lastClickEventData;

    public void SetLastClickEventData(PointerEvent click) => _lastClickEventData.SetValue(click);
}

/// <summary>The unseen pad that takes the map's drags. It lies under the markers, which take their own clicks.</summary>
public sealed class TouchPadView : AbstractPanel, IPointerDown, IPointerUp, IDrag
{
    private PointerEvent? _drag;
    private float _pointerDownTime;

    public TouchPadView() => Order = WorldCanvas.DefaultOrder - 1;

    /// <summary>The longest press, in seconds, that still counts as a tap.</summary>
    public float MaxClickTime { get; init; } = 1;
    public float Sensitivity { get; init; } = 1;

    /// <summary>In squared pixels: a press that moved further is a drag, not a tap.</summary>
    public float MinMoveSqrDistance { get; init; } = 1;

    public Action? OnStopMove { get; set; }

    /// <summary>Each frame's step of a drag, in canvas units; zero when it stops.</summary>
    public Action<Vector2>? OnDragAction { get; set; }
    public Action<PointerEvent>? OnClick { get; set; }

    public bool IsMove(Vector2 delta) => (delta * Sensitivity).LengthSquared() > MinMoveSqrDistance;

    /// <summary>A touch stops what is left of the last drag.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        _pointerDownTime = Time.RealTime;
        StopMove();
    }

    public void OnDrag(PointerEvent pointer) => _drag = pointer;

    public void OnEndDrag(PointerEvent pointer) => StopMove();

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Time.RealTime - _pointerDownTime <= MaxClickTime && !IsMove(pointer.PressPosition - pointer.Position))
            OnClick?.Invoke(pointer);
    }

    public override void Unlisten() => (OnStopMove, OnDragAction, OnClick) = (null, null, null);

    protected override void OnUpdate()
    {
        if (_drag is not null)
            OnDragAction?.Invoke(_drag.Delta / (Canvas?.PixelsPerUnit ?? 1));
    }

    protected override void OnDisabled() => StopMove();

    private void StopMove()
    {
        _drag = null;
        OnStopMove?.Invoke();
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
        (view.OnStopMove, view.OnDragAction, view.OnClick) = (HandleStopMove, HandleDrag, HandleClick);

    public void HandleDrag(Vector2 delta) => model.LastDeltaInput = delta;

    public void HandleStopMove() => model.LastDeltaInput = Vector2.Zero;

    public void HandleClick(PointerEvent click) => model.SetLastClickEventData(click);
}
