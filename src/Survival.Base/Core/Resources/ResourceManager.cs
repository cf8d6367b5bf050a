namespace Survival.Core;

/// <summary>Finds templates and assets by folder and name: first among those built in, then in the folder's content package.</summary>
public static class ResourceManager
{
    private static readonly RunLocal<ScriptableLoader?> Catalogue = new();

    /// <summary>Set by the resource installer when the run starts.</summary>
    public static ScriptableLoader ScriptableLoaderStatic
    {
        get => Catalogue.Value ?? throw new InvalidOperationException("The resource catalogue is not installed yet");
        set => Catalogue.Value = value;
    }

    public static string GetPath(ResourceFolders folder, string file) => $"{folder}/{file}";

    public static Template? Get(ResourceFolders folder, string resource) => GetAsset<Template>(folder, resource);

    public static Template? Get(ResourceFolders folder, PrefabData data) => Get(folder, data.Resource);

    /// <summary>
    /// The template of a uid, or none when its file is missing. An empty uid, or a failure on the way, gives the
    /// folder's first template.
    /// </summary>
    public static Template? GetPrefab(ResourceFolders folder, string? uid)
    {
        var rows = GetListPrefabs(folder);
        var fallback = rows.Count > 0 ? Get(folder, rows[0]) : null;
        if (string.IsNullOrEmpty(uid))
        {
            Log.Error($"[ScriptableLoader] GetPrefab| Uid is null, folder=`{folder}`. Check it!");
            return fallback;
        }
        try
        {
            var entry = rows.Find(x => x.Uid == uid) ?? new PrefabData { Uid = uid, Resource = uid };
            return Get(folder, entry);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return fallback;
        }
    }

    /// <summary>Every variant of a uid, in the catalogue's order; each one missing is reported on its own.</summary>
    public static List<Template> GetSameUidPrefabs(ResourceFolders folder, string uid)
    {
        var files = GetListPrefabs(folder).Where(x => x.Uid == uid).Select(x => x.Resource).ToList();
        if (files.Count == 0)
        {
            Log.Error($"[ResourceManager] GetSameUidPrefabs can't find {uid} in {folder}");
            return [];
        }
        List<Template> found = [];
        foreach (var file in files)
        {
            if (Get(folder, file) is { } template)
                found.Add(template);
            else
                Log.Error($"[ResourceManager] GetSameUidPrefabs can't find {uid} in {folder}");
        }
        return found;
    }

    public static List<PrefabData> GetListPrefabs(ResourceFolders folder)
    {
        if (ScriptableLoaderStatic.Prefabs.Find(x => x.Folder == folder) is { } entry)
            return entry.Prefabs;
        Log.Error($"Критическая ошибка - не найдено ресурсов для папки {folder} в ScriptableLoader!!!!");
        Log.Error("***** Дальнейшая работа невозможна *****");
        return ScriptableLoaderStatic.Prefabs[0].Prefabs;
    }

    public static T? GetAsset<T>(ResourceFolders folder, string assetName)
        where T : class => ResourceLoader.Get<T>(GetPath(folder, assetName)) ?? GetAssetInBundle<T>(folder, assetName);

    /// <summary>A built-in template only.</summary>
    public static Template? GetProps(ResourceFolders dir, string name) =>
        ResourceLoader.Get<Template>(GetPath(dir, name));

    public static Template? GetObjectInBundle(ResourceFolders folder, string objectName) =>
        BundlesManager.GetGameObject(PackageOf(folder), objectName);

    public static T? GetAssetInBundle<T>(ResourceFolders folder, string objectName)
        where T : class => BundlesManager.Get<T>(PackageOf(folder), objectName);

    /// <summary>Unloads the folder's package and, when <paramref name="cond"/> is set, what was taken from it.</summary>
    public static void UnloadBundle(ResourceFolders folder, bool cond) =>
        BundlesManager.UnloadBundle(PackageOf(folder), cond);

    public static void Dispose(ResourceFolders folder, string resource) =>
        ResourceLoader.Unload(GetPath(folder, resource));

    public static void DisposeUid(ResourceFolders folder, string uid) =>
        Dispose(folder, GetListPrefabs(folder).Find(x => x.Uid == uid)?.Resource ?? uid);

    public static void DisposeAllFolder(ResourceFolders folder) =>
        GetListPrefabs(folder).ForEach(x => Dispose(folder, x.Resource));

    private static string PackageOf(ResourceFolders folder) => folder.ToString().ToLowerInvariant();
}
