namespace Survival.Ui;

/// <summary>The view of a window: it fills the screen, and is drawn over every window shown before it.</summary>
public abstract class AbstractWindowPrefab : Widget, IWindowPrefab
{
    private static readonly RunLocal<List<AbstractWindowPrefab>> Shown = new(() => []);

    private Action? _onCloseThisWindow;
    private BackForClose? _backForClose;
    private long _listeningSince;

    /// <summary>True while a popup lies over the window.</summary>
    internal bool IsCovered { get; set; }

    public virtual void Show(Action? listen)
    {
        if (IsDestroyed)
            return;
        IsCovered = false;
        Raise();
        Visible = true;
        listen?.Invoke();
    }

    public virtual void Hide(Action? onComplete)
    {
        if (IsDestroyed)
            return;
        try
        {
            Visible = false;
            _onCloseThisWindow = null;
            onComplete?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }

    public abstract void Unlisten();

    public void Animate()
    {
        Descendants().FirstOrDefault(part => part.SceneObject.Name == Frame.MainName && part.Visible)?.PopIn();
        _backForClose = SceneObject.GetInChildren<BackForClose>();
    }

    /// <summary>Sets what the back key and a click outside the window do.</summary>
    public void ListenClose(Action? onClose)
    {
        (_onCloseThisWindow, _listeningSince) = (onClose, Time.Frame);
        _backForClose ??= SceneObject.GetInChildren<BackForClose>();
        _backForClose?.Listen(onClose);
    }

    // One release of the key closes one window. Without these tests a popup that closes shows the window under it,
    // which listens in the same frame and sees the same release, so one press would close both (the pause window
    // under its question, say); a covered window, or one behind a loading screen, is not the one the player sees.
    protected override void OnLateUpdate()
    {
        if (
            _onCloseThisWindow is not { } close
            || IsCovered
            || _listeningSince == Time.Frame
            || !Input.WasReleased(Key.Escape)
            || IsBehindCurtain()
            || !Controls.TakeBackKey()
        )
            return;
        _onCloseThisWindow = null;
        close();
    }

    // A video or a payment answers to the window that asked for it, so that window must still be there.
    private bool IsBehindCurtain() =>
        InterfaceSystem
            .Current.ShownWidgets()
            .Any(widget => widget.Order >= DrawOrder.Loading && widget.Order > (Order ?? 0));

    private void Raise()
    {
        // A view that chose an order of its own, such as a hint or a banner, keeps it.
        if (Order is < DrawOrder.Windows or >= DrawOrder.Banner)
            return;
        var shown = Shown.Value;
        shown.RemoveAll(other => other == this || other.IsDestroyed || !other.Visible);
        shown.Add(this);
        foreach (var (index, view) in shown.Index())
            view.Order = DrawOrder.Windows + index;
    }
}

/// <summary>The area around a window; a press on it closes the window.</summary>
public sealed class BackForClose : Component, IPointerDown
{
    private Action? _close;

    public void Listen(Action? close) => _close = close;

    public void OnPointerDown(PointerEvent pointer) => _close?.Invoke();
}
