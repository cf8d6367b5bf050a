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

    public static void Load(string bundleName)
    {
        using var package = ZipFile.OpenRead(ContentPaths.PathToExtractFull(bundleName));
        Bundles.Value[bundleName] = package.Entries.ToDictionary(
            entry => Path.GetFileNameWithoutExtension(entry.Name),
            ReadText
        );
    }

    public static bool UnloadBundle(string bundleName) => Bundles.Value.Remove(bundleName);

    public void Dispose() => Bundles.Value.Clear();

    private static string ReadText(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }
}
