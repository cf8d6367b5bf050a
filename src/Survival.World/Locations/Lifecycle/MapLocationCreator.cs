using Survival.Ui;

namespace Survival.Locations;

/// <summary>Loads and unloads a location's scene under the loading overlay.</summary>
public sealed class MapLocationCreator : IDisposable
{
    private readonly Loading _loading;
    private (string Uid, Action<string, SceneObject>? OnLoaded, LoadMode Mode)? _pendingLoad;
    private (string Uid, Action? OnUnloaded)? _pendingUnload;

    public MapLocationCreator(Loading loading)
    {
        _loading = loading;
        SceneManager.SceneLoaded += OnLoaded;
        SceneManager.SceneUnloaded += OnUnloaded;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= OnLoaded;
        SceneManager.SceneUnloaded -= OnUnloaded;
    }

    public bool IsSceneInGameNow(string uid) => SceneManager.IsLoaded(uid);

    public void Create(string uid, Action<string, SceneObject>? callback, LoadMode mode)
    {
        // A second load asked for before the first arrives shows no second cover: only the last one is answered,
        // and the cover would stay up for the one that never is.
        if (_pendingLoad is null)
            _loading.Run();
        _pendingLoad = (uid, callback, mode);
        SceneManager.Load(uid, mode);
    }

    public void Destroy(string uid, Action? callback)
    {
        if (!IsSceneInGameNow(uid))
            return;
        _pendingUnload = (uid, callback);
        _loading.Run();
        SceneManager.Unload(uid);
    }

    private void OnLoaded(Scene scene)
    {
        if (_pendingLoad is not { } load || load.Uid != scene.Name)
            return;
        _pendingLoad = null;
        _loading.Stop();
        load.OnLoaded?.Invoke(scene.Name, scene.Roots[0]);
    }

    private void OnUnloaded(Scene scene)
    {
        if (_pendingUnload is not { } unload || unload.Uid != scene.Name)
            return;
        _pendingUnload = null;
        _loading.Stop();
        unload.OnUnloaded?.Invoke();
    }
}
