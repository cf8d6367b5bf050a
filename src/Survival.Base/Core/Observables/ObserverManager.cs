namespace Survival.Core;

/// <summary>The registry of shared values by type and uid. A reader may ask before the owner has registered.</summary>
public sealed class ObserverManager(UnloadLevel unloadLevel)
{
    private readonly UnloadLevel _unLoadLevel = unloadLevel;

    // By value type, then by uid; a type's dictionary stays once made, even when it is empty.
    private readonly Dictionary<Type, Dictionary<string, object>> _typesObservable = [];

    /// <summary>Registers the observable, or swaps the caller's reference for the one that is registered already.</summary>
    public void RegisterObservable<T>(ref Observable<T> observable)
    {
        if (observable.DisposeInNewScene)
            observable.Listen(_unLoadLevel, Remove<T>);
        if (!_typesObservable.TryGetValue(typeof(T), out var byUid))
        {
            _typesObservable.Add(typeof(T), new(StringComparer.Ordinal) { [observable.Uid] = observable });
            return;
        }
        if (byUid.TryAdd(observable.Uid, observable))
            return;
        Log.Warning("[ObserverManager] Dublicate key added: " + observable.Uid);
        observable = (Observable<T>)byUid[observable.Uid];
    }

    public IObserverLite<T> GetObserver<T>(string uid)
    {
        if (_typesObservable.TryGetValue(typeof(T), out var byUid) && byUid.TryGetValue(uid, out var registered))
            return (Observable<T>)registered;
        var observable = new Observable<T>(uid, true);
        RegisterObservable(ref observable);
        return observable;
    }

    public void Remove<T>(string uid)
    {
        if (_typesObservable.TryGetValue(typeof(T), out var byUid))
            byUid.Remove(uid);
    }
}
