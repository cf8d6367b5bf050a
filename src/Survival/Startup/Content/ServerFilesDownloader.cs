/*
 * Downloads a list of files in two passes, driven by callbacks rather than a loop. OnSize asks for
 * one length after another and adds them up; after the last, StartFiles hands over to OnFile,
 * which starts each next file when the previous one is done. Both passes walk the same URL list,
 * so the size at an index belongs to the URL at that index. An error in either pass ends the chain
 * and reaches the listener.
 */
using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Learns the size of every file first, then fetches them one by one into the folder through the file downloader, each
/// resumed where it stopped.
/// </summary>
public sealed class ServerFilesDownloader(IFileDownloader file, IFileSizeGetter sizes) : IFilesDownloader
{
    private readonly List<int> _sizes = [];
    private Action<FileDownloadState> _downloadCallback = _ => { };
    private IReadOnlyList<string> _urls = [];
    private string _path = "";
    private int _currentDownloadFilesProgress;
    private int _currentGetSizeProgress;
    private bool _isDownloading;
    /// <summary>
    /// Bytes of the finished files only; the running file's bytes are added on each progress
    /// report.
    /// </summary>
    private int _currentDownloaded;

    public int GetTotalDownload { get; private set; }

    public int GetCurrentDownloaded { get; private set; }

    public bool IsDownloading => _isDownloading;

    /// <summary>A start while a download runs is ignored.</summary>
    public void StartDownload(string url, string path)
    {
        if (!IsDownloading)
            StartDownload([url], path);
    }

    /// <summary>
    /// Needs at least one URL, since the first is read at once. Unlike the single-file overload, it
    /// does not check for a running download.
    /// </summary>
    public void StartDownload(IReadOnlyList<string> urls, string path)
    {
        (_urls, _path, GetTotalDownload) = (urls, path, 0);
        _sizes.Clear();
        _currentGetSizeProgress = 0;
        sizes.Listen(OnSize);
        sizes.StartRequestSize(urls[0]);
    }

    /// <summary>Stops the files where they are; what has arrived stays for the next download to resume.</summary>
    public void StopDownload() => file.StopDownload();

    public void Listen(Action<FileDownloadState> callback) => _downloadCallback = callback;

    private void OnSize(GetSizeState state)
    {
        switch (state)
        {
            case GetSizeState.GetSizeStart:
                _isDownloading = true;
                break;
            case GetSizeState.GetSizeDone:
                _sizes.Add(sizes.GetSize());
                GetTotalDownload += sizes.GetSize();
                // The index is raised before the comparison: with two URLs, the first answer gives
                // 1 < 2 and requests the second size, and the second gives 2 and moves on to the
                // files.
                if (++_currentGetSizeProgress < _urls.Count)
                    sizes.StartRequestSize(_urls[_currentGetSizeProgress]);
                else
                {
                    // Drops between the passes, until the first file's DownloadStart raises it
                    // again.
                    _isDownloading = false;
                    StartFiles();
                }
                break;
            case GetSizeState.Error:
                _isDownloading = false;
                _downloadCallback(FileDownloadState.Error);
                break;
            case GetSizeState.Cancel:
                _isDownloading = false;
                break;
        }
    }

    private void StartFiles()
    {
        (_currentDownloadFilesProgress, _currentDownloaded) = (0, 0);
        file.Listen(OnFile);
        StartFile();
    }

    private void StartFile()
    {
        // Set before the start, because StartDownloadFile reads MostBytes when it is called. A
        // size of 0 leaves the file without a bound.
        if (file is ServerFileDownloader server)
            server.MostBytes = _sizes[_currentDownloadFilesProgress];
        file.StartDownloadFile(_urls[_currentDownloadFilesProgress], _path);
    }

    private void OnFile(FileDownloadState state)
    {
        switch (state)
        {
            case FileDownloadState.DownloadInProgress:
                // With finished files of 10 and 20 bytes and 5 bytes of the third on disk, this
                // gives 35.
                GetCurrentDownloaded = _currentDownloaded + file.GetCurrentDownloaded;
                _downloadCallback(FileDownloadState.DownloadInProgress);
                break;
            case FileDownloadState.DownloadStart:
                _isDownloading = true;
                // Passed on for each file, whereas DownloadDone reaches the listener once, after
                // the last.
                _downloadCallback(FileDownloadState.DownloadStart);
                break;
            case FileDownloadState.DownloadDone:
                if (++_currentDownloadFilesProgress < _urls.Count)
                {
                    // Must be added before StartFile, while the downloader still measures the file
                    // that has just finished.
                    _currentDownloaded += file.GetCurrentDownloaded;
                    StartFile();
                }
                else
                {
                    _isDownloading = false;
                    _downloadCallback(FileDownloadState.DownloadDone);
                }
                break;
            case FileDownloadState.Error:
                _isDownloading = false;
                _downloadCallback(FileDownloadState.Error);
                break;
            case FileDownloadState.Cancel:
                _isDownloading = false;
                break;
        }
    }
}
