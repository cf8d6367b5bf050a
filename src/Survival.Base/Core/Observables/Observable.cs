namespace Survival.Core;

/// <summary>The reader's view of a named value.</summary>
public interface IObserverLite<out T>
{
    string Uid { get; }
    T Value { get; }
    event Action<T>? Update;
}

/// <summary>A named value that tells its subscribers whenever it is set through <see cref="SetValue"/>.</summary>
public sealed class Observable<T> : IObserverLite<T>, IDisposable
{
    /// <summary>Shared by every observable of the type, so that <see cref="Update"/> is never empty before disposal.</summary>
    private static readonly Action<T> Nothing = _ => { };

    public readonly bool DisposeInNewScene;
    private UnloadLevel? _unloadLevel;
    private Action<string>? _remove;

    public Observable(string uid, bool disposeInNewScene = true)
    {
        Update = Nothing;
        DisposeInNewScene = disposeInNewScene;
        Uid = uid;
    }

    public string Uid { get; set; }

    /// <summary>The type's default until it is first set. Setting it here tells nobody.</summary>
    public T Value { get; set; } = default!;

    public event Action<T>? Update;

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
