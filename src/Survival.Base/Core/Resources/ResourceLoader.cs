namespace Survival.Core;

/// <summary>The built-in assets, cached by path for the run. An instance empties the cache at each scene change.</summary>
public sealed class ResourceLoader
{
    private readonly UnloadLevel _unloadLevel;

    public ResourceLoader(UnloadLevel unloadLevel)
    {
        _unloadLevel = unloadLevel;
        Listen();
    }

    private static readonly RunLocal<Dictionary<string, object>> Cache = new(() => []);

    // Our assets are plain objects that nothing destroys, so a cached one is always alive: neither the look-up nor
    // the unloading asks about it.
    public static T? Get<T>(string path)
        where T : class
    {
        if (Cache.Value.TryGetValue(path, out var cached))
            return (T)cached;
        if (Load<T>(path) is not { } asset)
            return null;
        Cache.Value[path] = asset;
        return asset;
    }

    // The built-in pictures are the game's sprite files, known by their file name whatever folder is asked.
    public static T? Load<T>(string path)
        where T : class =>
        Assets.Find<T>(path) ?? (typeof(T) == typeof(Sprite) ? Sprites.Find(Path.GetFileName(path)) as T : null);

    public static void Unload(string path) => Cache.Value.Remove(path);

    public void Listen() => _unloadLevel.Listen(OnUnloadLevel);

    public void Unlisten() => _unloadLevel.Unlisten(OnUnloadLevel);

    public void OnUnloadLevel() => Cache.Value.Clear();

    /// <summary>Whether this build carries its templates itself.</summary>
    public static bool IsFolderResourcesExists() => Load<Template>("Enemy/Monster") is not null;
}
