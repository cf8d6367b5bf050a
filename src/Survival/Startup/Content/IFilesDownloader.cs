namespace Survival.Startup;

/// <summary>What a file download reports.</summary>
public enum FileDownloadState
{
    None,
    DownloadStart,
    DownloadInProgress,
    DownloadDone,
    Error,
    Cancel,
}

/// <summary>Fetches files from the server into a folder, one after another, each resumed where it stopped.</summary>
public interface IFilesDownloader
{
    /// <summary>The sizes that the server announced, in bytes.</summary>
    int GetTotalDownload { get; }

    /// <summary>Bytes of the files that are on the disk so far.</summary>
    int GetCurrentDownloaded { get; }

    void StartDownload(IReadOnlyList<string> urls, string path);

    void StartDownload(string url, string path);

    void StopDownload();

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<FileDownloadState> callback);

    bool IsDownloading { get; }
}
