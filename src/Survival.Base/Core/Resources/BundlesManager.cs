using System.IO.Compression;

namespace Survival.Core;

/// <summary>The loaded content packages. A package is a zip of text assets, each known by its file name without the ending.</summary>
public sealed class BundlesManager : IDisposable
{
    private static readonly RunLocal<Dictionary<string, Dictionary<string, string>?>> Table = new(() => []);

    private readonly UnloadLevel _unloadLevel;

    /// <summary>Empties the cache at every change of scene; the next delivery loads the packages again.</summary>
    public BundlesManager(UnloadLevel unloadLevel)
    {
        _unloadLevel = unloadLevel;
        unloadLevel.Listen(OnUnloadLevel);
    }

    /// <summary>The loaded packages by name; none where loading the package failed.</summary>
    public static Dictionary<string, Dictionary<string, string>?> Bundles => Table.Value;

    /// <summary>
    /// The asset of a package, loading the package from the unpacked folder if need be (kept also when it cannot be
    /// loaded, until the next change of scene). Never fails outward: every failure is told and answers none.
    /// </summary>
    public static T? Get<T>(string bundleName, string objectName)
        where T : class
    {
        Dictionary<string, string>? bundle = null;
        try
        {
            if (!Bundles.TryGetValue(bundleName, out bundle))
            {
                Bundles[bundleName] = null;
                Load(bundleName);
                bundle = Bundles[bundleName];
            }
        }
        catch (Exception error)
        {
            Log.Error(
                $"[{nameof(BundlesManager)}] can't load the package {bundleName} for {objectName}: {error.Message}"
            );
            return null;
        }
        if (bundle is null)
        {
            Log.Error($"[{nameof(BundlesManager)}] can't load the package {bundleName} for {objectName}");
            return null;
        }
        var asset = bundle.GetValueOrDefault(objectName) as T;
        if (asset is null)
            Log.Error($"[{nameof(BundlesManager)}] there is no {objectName} in the package {bundleName}");
        return asset;
    }

    /// <summary>A template from a package, or none.</summary>
    public static Template? GetGameObject(string bundleName, string objectName) =>
        Get<Template>(bundleName, objectName);

    internal static void Load(string bundleName) =>
        Bundles[bundleName] = Read(ContentPaths.PathToExtractFull(bundleName));

    /// <summary>The assets of the package file.</summary>
    /// <exception cref="InvalidDataException">The file is not a package.</exception>
    internal static Dictionary<string, string> Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    /// <inheritdoc cref="Read(string)"/>
    internal static Dictionary<string, string> Read(Stream stream)
    {
        using var package = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        return package.Entries.ToDictionary(entry => Path.GetFileNameWithoutExtension(entry.Name), ReadText);
    }

    /// <summary>Only looks the package up: the request itself is the routine below. Nothing in the game calls either.</summary>
    public static void Load<T>(string bundleName, string objectName, Action<T?> onLoad)
        where T : class => Bundles.TryGetValue(bundleName, out _);

    /// <summary>Hands the asset of a loaded package to <paramref name="onLoad"/> on the next frame, as <typeparamref name="T"/>.</summary>
    public static IEnumerator Load<T>(Dictionary<string, string>? bundle, string objectName, Action<T?> onLoad)
        where T : class
    {
        yield return null;
        onLoad(bundle?.GetValueOrDefault(objectName) as T);
    }

    internal static bool UnloadBundle(string bundleName) => Bundles.Remove(bundleName);

    /// <summary>
    /// As <see cref="UnloadBundle(string)"/>: what was made from a package is a copy of its texts, so there is nothing of
    /// it to unload with the package.
    /// </summary>
    public static bool UnloadBundle(string bundleName, bool unloadAllLoadedObjects) => UnloadBundle(bundleName);

    public void Dispose() => _unloadLevel.Unlisten(OnUnloadLevel);

    private static void OnUnloadLevel() => Bundles.Clear();

    private static string ReadText(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }
}
