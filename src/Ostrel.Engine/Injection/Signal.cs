namespace Ostrel.Engine.Injection;

/// <summary>An event that a context shares. Listeners are called at once, in the order in which they began to listen.</summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    public bool HasListeners => Listeners.Length > 0;

    // Replaced rather than changed, so that listeners may come and go while the signal is fired.
    protected TListener[] Listeners { get; private set; } = [];

    /// <summary>Whether the listener listens already; one that may come twice asks first.</summary>
    public bool Contains(TListener listener) => Listeners.Contains(listener);

    public void Listen(TListener listener) =>
        Listeners = Listeners.Contains(listener)
            ? throw new InvalidOperationException($"{listener.Method.Name} already listens to {GetType().Name}.")
            : [.. Listeners, listener];

    public void Unlisten(TListener listener) =>
        Listeners = Listeners.Contains(listener)
            ? Array.FindAll(Listeners, other => !other.Equals(listener))
            : throw new InvalidOperationException($"{listener.Method.Name} does not listen to {GetType().Name}.");

    public IDisposable Subscribe(TListener listener)
    {
        Listen(listener);
        return new Subscription(() => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener)));
    }
}

public abstract class Signal : SignalBase<Action>
{
    public void Fire()
    {
        foreach (var listener in Listeners)
            listener();
    }
}

public abstract class Signal<T1> : SignalBase<Action<T1>>
{
    public void Fire(T1 first)
    {
        foreach (var listener in Listeners)
            listener(first);
    }
}

public abstract class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Fire(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
            listener(first, second);
    }
}

public abstract class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Fire(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Listeners)
            listener(first, second, third);
    }
}

public abstract class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Fire(T1 first, T2 second, T3 third, T4 fourth)
    {
        foreach (var listener in Listeners)
            listener(first, second, third, fourth);
    }
}
