namespace Survival.Core;

/// <summary>Where the downloaded content lies on the device: the downloads, and the packages unpacked from them.</summary>
public static class ContentPaths
{
    public static string PathToDownload => App.DataFolder;

    public static string PathToExtract => PathToDownloadFull("Extract");

    public static string PathToDownloadFull(string name) => Path.Combine(PathToDownload, name);

    public static string PathToExtractFull(string name) => Path.Combine(PathToExtract, name);
}
