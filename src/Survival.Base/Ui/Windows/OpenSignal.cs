namespace Survival.Ui;

/// <summary>Opens a window; it has room for one listener.</summary>
public sealed class OpenSignal<TWindow> : ILateDisposable
{
    private Action? _listener;
    private bool _hasDisposed;

    public bool HasHandler => _listener is not null;
    public int NumHandlers => HasHandler ? 1 : 0;

    public void Listen(Action listener) => _listener = listener;

    public void Unlisten() => _listener = null;

    public void Fire() => _listener?.Invoke();

    /// <summary>The container lets go of the signals it owns when the scene ends; once only.</summary>
    public void LateDispose()
    {
        if (_hasDisposed)
            throw new InvalidOperationException($"Tried to dispose signal '{GetType().Name}' twice");
        _hasDisposed = true;
        _listener = null;
    }
}

/// <summary>Opens a window with a value; it has room for one listener.</summary>
public sealed class OpenSignal<TWindow, TValue> : ILateDisposable
{
    private Action<TValue>? _listener;
    private bool _hasDisposed;

    public bool HasHandler => _listener is not null;
    public int NumHandlers => HasHandler ? 1 : 0;

    public void Listen(Action<TValue> listener) => _listener = listener;

    public void Unlisten() => _listener = null;

    public void Fire(TValue value) => _listener?.Invoke(value);

    /// <summary>The container lets go of the signals it owns when the scene ends; once only.</summary>
    public void LateDispose()
    {
        if (_hasDisposed)
            throw new InvalidOperationException($"Tried to dispose signal '{GetType().Name}' twice");
        _hasDisposed = true;
        _listener = null;
    }
}

/// <summary>Bound non-lazy, it makes a window the first of its scene.</summary>
public sealed class CodePoint<T>
    where T : class, IWindowManager
{
    [Inject]
    public void Enter(WindowsController windows) => windows.Window<T>().Fire();
}

/// <summary>Bound non-lazy, it makes a window that takes a text the first of its scene.</summary>
public sealed class StringCodePoint<T>
    where T : class, IWindowManager
{
    [Inject]
    public void Enter(WindowsController windows, string value) => windows.Window<T, string>().Fire(value);
}
