namespace Survival.Core;

/// <summary>The reader's view of a named value.</summary>
public interface IObserverLite<out T>
{
    string Uid { get; }
    T Value { get; }
    event Action<T>? Update;
}

/// <summary>A named value that tells its subscribers whenever it is set through <see cref="SetValue"/>.</summary>
public sealed class Observable<T>(string uid, bool disposeInNewScene) : IObserverLite<T>, IDisposable
{
    // Shared by every observable of the type, so that the event is never empty before it is disposed.
    private static readonly Action<T> Nothing = _ => { };

    public readonly bool DisposeInNewScene = disposeInNewScene;
    private UnloadLevel? _unloadLevel;
    private Action<string>? _remove;
    public string Uid { get; private set; } = uid;

    /// <summary>The type's default until it is first set. Setting it here tells nobody.</summary>
    public T Value { get; set; } = default!;

    public event Action<T>? Update = Nothing;

    public void SetValue(T value)
    {
        Value = value;
        if (value is not null)
            Update?.Invoke(value);
    }

    public void Listen(UnloadLevel unloadLevel, Action<string> remove)
    {
        (_unloadLevel, _remove) = (unloadLevel, remove);
        unloadLevel.Listen(Dispose);
    }

    public void Dispose()
    {
        Update = null;
        _remove?.Invoke(Uid);
        _unloadLevel?.Unlisten(Dispose);
    }
}
