using System.IO.Compression;

namespace Survival.Startup;

/// <summary>The loaded content packages. A package is a zip of text assets, each known by its file name without the ending.</summary>
public sealed class BundlesManager : IDisposable
{
    private static readonly RunLocal<Dictionary<string, Dictionary<string, string>?>> Bundles = new(() => []);

    /// <summary>Loads the package if need be. One that cannot be loaded is not tried again in this scene, except by a delivery.</summary>
    public static T? Get<T>(string bundleName, string objectName)
        where T : class
    {
        try
        {
            if (Bundles.Value.TryAdd(bundleName, null))
                Load(bundleName);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"[{nameof(BundlesManager)}] can't load {bundleName} for {objectName}: {error.Message}");
        }
        return Bundles.Value[bundleName]?.GetValueOrDefault(objectName) as T;
    }

    /// <summary>A template from a package, or none.</summary>
    public static Template? GetGameObject(string bundleName, string objectName) =>
        Get<Template>(bundleName, objectName);

    public static void Load(string bundleName)
    {
        using var package = ZipFile.OpenRead(Constants.PathToExtractFull(bundleName));
        Bundles.Value[bundleName] = package.Entries.ToDictionary(
            entry => Path.GetFileNameWithoutExtension(entry.Name),
            ReadText
        );
    }

    /// <summary>Hands the asset of a loaded package to <paramref name="onLoad"/> on the next frame; null when either is missing.</summary>
    public static void Load<T>(string bundleName, string objectName, Action<T?> onLoad)
        where T : class
    {
        if (Bundles.Value.TryGetValue(bundleName, out var bundle))
            Routine.Start(Load(bundle, objectName, onLoad));
        else
            onLoad(null);
    }

    public static bool UnloadBundle(string bundleName) => Bundles.Value.Remove(bundleName);

    /// <summary>Forgets the package and throws its unpacked file away, so that the next delivery unpacks it again.</summary>
    public static void ClearBundleFromCache(string bundleName)
    {
        UnloadBundle(bundleName);
        FileHelper.DeleteFile(Constants.PathToExtractFull(bundleName));
    }

    public void Dispose() => Bundles.Value.Clear();

    private static IEnumerator Load<T>(Dictionary<string, string>? bundle, string objectName, Action<T?> onLoad)
        where T : class
    {
        yield return null;
        onLoad(bundle?.GetValueOrDefault(objectName) as T);
    }

    private static string ReadText(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }
}
