namespace Survival.Startup;

/// <summary>Where the content packages are on the server and on the device.</summary>
public static class ContentPaths
{
    public const string ArchiveDataFileName = "Data";
    public const string ArchiveFileName = "AssetBundles.zip";

    /// <summary>The platform's folder on the server, and the name of the manifest in the archive.</summary>
    public const string Platform = "Android";

    public static string PathToExtract => PathToDownloadFull("Extract");

    public static string ServerUrlFull(string name) =>
        $"http://{Geo.Prefix}.{ServiceAddresses.Current.ContentDomain}/VarkonOrvane/AssetBundles/{Platform}/{App.Version}/{name}";

    public static string PathToDownloadFull(string name) => Path.Combine(App.DataFolder, name);

    public static string PathToExtractFull(string name) => Path.Combine(PathToExtract, name);
}
