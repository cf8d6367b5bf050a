namespace Survival.Core;

/// <summary>The registry of shared values by type and uid. A reader may ask before the owner has registered.</summary>
public sealed class ObserverManager(UnloadLevel unloadLevel)
{
    private readonly Dictionary<(Type, string), object> _observables = [];

    /// <summary>Registers the observable, or swaps the caller's reference for the one that is registered already.</summary>
    public void RegisterObservable<T>(ref Observable<T> observable)
    {
        if (observable.DisposeInNewScene)
            observable.Listen(unloadLevel, Remove<T>);
        var key = (typeof(T), observable.Uid);
        if (_observables.TryAdd(key, observable))
            return;
        Log.Warning("[ObserverManager] Dublicate key added: " + observable.Uid);
        observable = (Observable<T>)_observables[key];
    }

    /// <summary>Registers a value for this scene and returns the shared instance for its owner to set.</summary>
    public Observable<T> Register<T>(string uid)
    {
        var observable = new Observable<T>(uid);
        RegisterObservable(ref observable);
        return observable;
    }

    public IObserverLite<T> GetObserver<T>(string uid) =>
        _observables.TryGetValue((typeof(T), uid), out var observable) ? (Observable<T>)observable : Register<T>(uid);

    public void Remove<T>(string uid) => _observables.Remove((typeof(T), uid));
}
