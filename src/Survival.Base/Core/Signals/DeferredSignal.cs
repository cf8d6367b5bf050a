/*
 * Delivers each fired value to the registered handlers, and queues values fired while there are
 * none. The first Listen replays the queue to its handler in firing order, empties it and
 * registers the handler; from then on Fire calls handlers directly. Queueing resumes once Unlisten
 * removes the last handler. LateDispose only logs what is left on either side, and throws on a
 * second call.
 */
namespace Survival.Core;

/// <summary>A signal that keeps the values fired while nobody listens and hands them to its first listener.</summary>
public abstract class DeferredSignal<TDerived, TParam1> : ILateDisposable
    where TDerived : DeferredSignal<TDerived, TParam1>
{
    private readonly List<Action<TParam1>> _listeners = [];
    private readonly List<TParam1> _awaits = [];
    private bool _hasDisposed;

    public int NumHandlers => _listeners.Count;
    public bool HasHandler => _listeners.Count > 0;

    /// <summary>
    /// The cast holds only if a subclass passes itself as TDerived.
    /// </summary>
    public static TDerived operator +(DeferredSignal<TDerived, TParam1> signal, Action<TParam1> handler)
    {
        signal.Listen(handler);
        return (TDerived)signal;
    }

    public static TDerived operator -(DeferredSignal<TDerived, TParam1> signal, Action<TParam1> handler)
    {
        signal.Unlisten(handler);
        return (TDerived)signal;
    }

    public void Listen(Action<TParam1> handler)
    {
        if (_listeners.Contains(handler))
            throw new InvalidOperationException(
                $"Tried to add method '{handler.Method.Name}' to signal '{GetType().Name}' but it has already been added"
            );
        // If the handler throws here, the queue stays whole and the handler stays unregistered, so
        // the next Listen replays from the first value.
        foreach (var value in _awaits.ToArray())
            handler(value);
        _awaits.Clear();
        _listeners.Add(handler);
    }

    public void Unlisten(Action<TParam1> handler)
    {
        if (!_listeners.Remove(handler))
            throw new InvalidOperationException(
                $"Tried to remove method '{handler.Method.Name}' from signal '{GetType().Name}' without adding it first"
            );
    }

    /// <summary>This signal always carries a value.</summary>
    public void Fire() =>
        throw new NotSupportedException($"Signal '{GetType().Name}' is fired with a value, never without one.");

    public void Fire(TParam1 value)
    {
        if (!HasHandler)
            _awaits.Add(value);
        // The loop runs over a copy, so a handler may listen or unlisten during it; one removed
        // midway still gets this value.
        foreach (var listener in _listeners.ToArray())
            listener(value);
    }

    public void LateDispose()
    {
        if (_hasDisposed)
            throw new InvalidOperationException($"Tried to dispose signal '{GetType().Name}' twice");
        _hasDisposed = true;
        if (_awaits.Count > 0)
            Log.Warning("NO listners added at all");
        if (HasHandler)
            Log.Warning($"Found {NumHandlers} methods still added to signal '{GetType().Name}'.  Methods: Undefined");
    }
}
