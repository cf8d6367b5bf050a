namespace Survival.Startup;

/// <summary>Fetches one file from the server into a folder, resumed where an earlier try stopped.</summary>
public interface IFileDownloader
{
    /// <summary>Bytes of the file that are on the disk so far.</summary>
    int GetCurrentDownloaded { get; }

    void StartDownloadFile(string url, string path);

    void StopDownload();

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<FileDownloadState> callback);
}

/// <summary>One file through the server downloader, with its size learnt first and its end told.</summary>
public sealed class ServerFileDownloader(IFileSizeGetter sizes) : IFileDownloader, IDisposable
{
    private readonly ServerFilesDownloader _files = new(sizes);
    private Action<FileDownloadState> _downloadProgressCallback = _ => { };

    public int GetCurrentDownloaded => _files.GetCurrentDownloaded;

    public void StartDownloadFile(string url, string path)
    {
        _files.Listen(state => _downloadProgressCallback(state));
        _files.StartDownload(url, path);
    }

    /// <summary>Stops where the file is, so that the next try resumes it, and tells the listener.</summary>
    public void StopDownload()
    {
        _files.StopDownload();
        _downloadProgressCallback(FileDownloadState.Cancel);
    }

    public void Listen(Action<FileDownloadState> callback) => _downloadProgressCallback = callback;

    public void Dispose() => _files.Dispose();
}
