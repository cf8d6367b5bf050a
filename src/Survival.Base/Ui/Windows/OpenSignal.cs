namespace Survival.Ui;

/// <summary>A signal with room for one listener.</summary>
public abstract class OpenSignalBase<TListener> : ILateDisposable
    where TListener : Delegate
{
    private bool _hasDisposed;

    public bool HasHandler => Listener is not null;
    public int NumHandlers => HasHandler ? 1 : 0;

    protected TListener? Listener { get; private set; }

    public void Listen(TListener listener) => Listener = listener;

    public void Unlisten() => Listener = null;

    /// <summary>The container lets go of the signals it owns when the scene ends; once only.</summary>
    public void LateDispose()
    {
        if (_hasDisposed)
            throw new InvalidOperationException($"Tried to dispose signal '{GetType().Name}' twice");
        _hasDisposed = true;
        Listener = null;
    }
}

/// <summary>Opens a window.</summary>
public sealed class OpenSignal<TWindow> : OpenSignalBase<Action>
{
    public void Fire() => Listener?.Invoke();
}

/// <summary>Opens a window with a value.</summary>
public sealed class OpenSignal<TWindow, TValue> : OpenSignalBase<Action<TValue>>
{
    public void Fire(TValue value) => Listener?.Invoke(value);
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
