using Survival.Core;

namespace Survival.Startup;

/// <summary>A file downloader that has everything at once: it reports each download done as soon as it is asked.</summary>
public sealed class MockFilesDownloader : IFilesDownloader
{
    private Action<FileDownloadState> _downloadCallback = _ => { };

    public int GetTotalDownload { get; private set; }
    public int GetCurrentDownloaded { get; private set; }
    public bool IsDownloading => false;

    public void StartDownload(IReadOnlyList<string> urls, string path) => Done();

    public void StartDownload(string url, string path) => Done();

    public void StopDownload() => _downloadCallback(FileDownloadState.Cancel);

    public void Listen(Action<FileDownloadState> callback) => _downloadCallback = callback;

    private void Done()
    {
        (GetTotalDownload, GetCurrentDownloaded) = (100, 100);
        _downloadCallback(FileDownloadState.DownloadDone);
    }
}

/// <summary>Writes the delivery's events to the log and sends nothing.</summary>
public sealed class MockDownloadEventsManager : BaseDownloadEventsManager
{
    public override void SendEvent(string eventName, string param, string value) =>
        D.Log($"[{nameof(MockDownloadEventsManager)}] {eventName} {param} {value}");
}
