namespace Survival.Ui;

/// <summary>A signal with room for one listener.</summary>
public abstract class OpenSignalBase<TListener> : ILateDisposable
    where TListener : Delegate
{
    private bool _hasDisposed;

    protected TListener? _listener;

    public bool HasHandler => _listener is not null;
    public int NumHandlers => HasHandler ? 1 : 0;

    public void Listen(TListener listener) => _listener = listener;

    public void Unlisten() => _listener = null;

    /// <summary>The container lets go of the signals it owns when the scene ends; once only.</summary>
    public void LateDispose()
    {
        if (_hasDisposed)
            throw new InvalidOperationException($"Tried to dispose signal '{GetType().Name}' twice");
        _hasDisposed = true;
        _listener = null;
    }
}

/// <summary>Opens a window.</summary>
public sealed class OpenSignal<TWindow> : OpenSignalBase<Action>
{
    public void Fire() => _listener?.Invoke();
}

/// <summary>Opens a window with a value.</summary>
public sealed class OpenSignal<TWindow, TValue> : OpenSignalBase<Action<TValue>>
{
    public void Fire(TValue value) => _listener?.Invoke(value);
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
