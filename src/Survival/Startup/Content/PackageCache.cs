namespace Survival.Startup;

/// <summary>Downloaded content packages, kept on the device by name and version, so that a version is fetched once.</summary>
public static class PackageCache
{
    private const string FolderName = "PackageCache";

    public static string Folder => Constants.PathToDownloadFull(FolderName);

    /// <summary>Whether packages can be kept: the cache's folder is there or can be made.</summary>
    public static bool Ready
    {
        get
        {
            try
            {
                Directory.CreateDirectory(Folder);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <exception cref="InvalidDataException">The name is not a plain package name.</exception>
    public static string PathOf(string name, int version) =>
        Path.Combine(
            Folder,
            PackageNames.Checked(name),
            version.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    public static bool IsCached(string name, int version) =>
        PackageNames.IsPlain(name) && File.Exists(PathOf(name, version));

    /// <summary>The package at the URL; with a version, the kept copy of that version when there is one.</summary>
    public static PackageRequest Request(string url, int? version = null, TimeSpan? timeout = null) =>
        new(url, version, timeout);

    public static void ClearAllCachedVersions(string name)
    {
        if (PackageNames.IsPlain(name) && Path.Combine(Folder, name) is var folder && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
