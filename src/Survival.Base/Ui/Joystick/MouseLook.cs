namespace Survival.Ui;

/// <summary>Captures the mouse and drags the look pad it is on with it, for as long as that pad is in view and uncovered.</summary>
/// <param name="gain">How many times as far as a thumb's drag a mouse's move of the same pixels turns the view.</param>
public sealed class MouseLook(float gain = MouseLook.Gain) : Component
{
    /// <summary>A mouse travels fewer pixels than a thumb for the same turn.</summary>
    public const float Gain = 1.75f;
    private const int CoverCheckFrames = 6;

    private readonly PointerEvent _drag = new() { IsSimulated = true, IsDragging = true };
    private IDisposable? _step;
    private bool _isReachable;
    private bool _isDragging;
    private int _frames;

    protected override void OnEnabled()
    {
        _frames = 0;
        // Before any update, so that the view turns in the frame in which the mouse moved.
        _step = Runtime.Current.Schedule(FramePhase.Input, Step);
    }

    protected override void OnDisabled()
    {
        _step?.Dispose();
        Drag(Vector2.Zero);
    }

    private void Step()
    {
        if (_frames++ % CoverCheckFrames == 0)
            _isReachable = SceneObject.Get<Widget>() is { } pad && Controls.Reaches(pad);
        if (_isReachable)
            Controls.WantMouseLook();
        Drag(_isReachable && Input.IsPointerCaptured ? Input.PointerDelta * gain : default);
    }

    private void Drag(Vector2 delta)
    {
        _drag.Delta = delta;
        if (delta != default)
            SceneObject.Get<IDrag>()?.OnDrag(_drag);
        else if (_isDragging)
            SceneObject.Get<IDrag>()?.OnEndDrag(_drag);
        _isDragging = delta != default;
    }
}
