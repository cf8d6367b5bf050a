using Survival.Core;

namespace Survival.Startup;

/// <summary>Where the content packages are on the server and on the device.</summary>
public static class Constants
{
    public const string ArchiveDataFileName = "Data";
    public const string ArchiveFileName = "AssetBundles.zip";

    /// <summary>The package list of the older splash loader.</summary>
    public const string JsonFileName = "Data.json";

    /// <summary>The platform's folder on the server, and the name of the manifest in the archive.</summary>
    public const string Platform = "Android";

    public static string AssetBundlesPath => Path.Combine("AssetBundles", Platform);

    /// <summary>The package folder of this version of the app on the content server.</summary>
    public static string ServerUrl =>
        $"http://{Geo.Prefix}.{ServiceAddresses.Current.ContentDomain}/VarkonOrvane/{AssetBundlesPath}/{App.Version}";

    public static string PathToDownload => ContentPaths.PathToDownload;

    public static string PathToExtract => ContentPaths.PathToExtract;

    public static string ServerUrlFull(string name) => $"{ServerUrl}/{name}";

    public static string LocalPathFull(string name) => ServerUrlFull(name);

    public static string PathToDownloadFull(string name) => ContentPaths.PathToDownloadFull(name);

    public static string PathToExtractFull(string name) => ContentPaths.PathToExtractFull(name);
}
