using System.Net;
using System.Net.Http.Headers;
using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Learns the size of every file first, then fetches them one by one into the folder. A file already partly there is
/// resumed with a range request; a server that answers with the whole file instead has it written anew.
/// </summary>
public sealed class ServerFilesDownloader(IFileSizeGetter sizes) : IFilesDownloader, IDisposable
{
    private const int BytesPerRead = 104_857;

    private readonly List<int> _sizes = [];
    private Action<FileDownloadState> _downloadCallback = _ => { };
    private IReadOnlyList<string> _urls = [];
    private string _path = "";
    private long _currentDownloaded;
    private string? _currentFile;
    private CancellationTokenSource _stop = new();
    private Routine? _run;

    public int GetTotalDownload { get; private set; }

    public int GetCurrentDownloaded =>
        (int)
            Math.Min(
                int.MaxValue,
                _currentDownloaded + (_currentFile is { } file ? Math.Max(0, FileHelper.GetSize(file)) : 0)
            );

    public bool IsDownloading { get; private set; }

    public void StartDownload(string url, string path) => StartDownload([url], path);

    public void StartDownload(IReadOnlyList<string> urls, string path)
    {
        if (IsDownloading)
            return;
        (_urls, _path, GetTotalDownload, _currentDownloaded, _currentFile) = (urls, path, 0, 0, null);
        _sizes.Clear();
        _stop = new();
        if (urls.Count == 0)
        {
            _downloadCallback(FileDownloadState.DownloadDone);
            return;
        }
        sizes.Listen(OnSize);
        sizes.StartRequestSize(urls[0]);
    }

    /// <summary>Stops the files where they are; what has arrived stays for the next download to resume.</summary>
    public void StopDownload()
    {
        _stop.Cancel();
        _run?.Stop();
        sizes.Listen(_ => { });
        IsDownloading = false;
    }

    public void Listen(Action<FileDownloadState> callback) => _downloadCallback = callback;

    public void Dispose() => StopDownload();

    /// <summary>The file that a URL is kept in: the last part of the URL, in the folder.</summary>
    public static string TargetOf(string url, string folder) => Path.Combine(folder, url[(url.LastIndexOf('/') + 1)..]);

    private void OnSize(GetSizeState state)
    {
        switch (state)
        {
            case GetSizeState.GetSizeStart:
                IsDownloading = true;
                break;
            case GetSizeState.GetSizeDone:
                _sizes.Add(sizes.GetSize());
                GetTotalDownload = (int)Math.Min(int.MaxValue, (long)GetTotalDownload + sizes.GetSize());
                if (_sizes.Count < _urls.Count)
                    sizes.StartRequestSize(_urls[_sizes.Count]);
                else
                    _run = Routine.Start(DownloadFiles(_stop.Token));
                break;
            case GetSizeState.Error:
                IsDownloading = false;
                _downloadCallback(FileDownloadState.Error);
                break;
            case GetSizeState.Cancel:
                IsDownloading = false;
                break;
        }
    }

    private IEnumerator DownloadFiles(CancellationToken stop)
    {
        foreach (var (index, url) in _urls.Index())
        {
            var target = TargetOf(url, _path);
            (_currentFile, IsDownloading) = (target, true);
            _downloadCallback(FileDownloadState.DownloadStart);
            if (stop.IsCancellationRequested)
                yield break;
            if (string.IsNullOrWhiteSpace(_path))
            {
                Log.Warning($"[{nameof(ServerFilesDownloader)}] {url} has no folder to go to");
                IsDownloading = false;
                _downloadCallback(FileDownloadState.Error);
                yield break;
            }
            Directory.CreateDirectory(_path);
            var offset = Math.Max(0, FileHelper.GetSize(target));
            var most = _sizes[index];
            var request = new Core.WebRequest(
                new(HttpMethod.Get, url) { Headers = { Range = new RangeHeaderValue(offset, null) } },
                response => Store(response, target, most, stop)
            );
            while (!request.IsDone)
            {
                _downloadCallback(FileDownloadState.DownloadInProgress);
                yield return null;
            }
            if (request.Error is { } error)
            {
                Log.Warning(
                    $"[{nameof(ServerFilesDownloader)}] {url} stopped at {GetCurrentDownloaded} bytes: {error}"
                );
                IsDownloading = false;
                _downloadCallback(FileDownloadState.Error);
                yield break;
            }
            _downloadCallback(FileDownloadState.DownloadInProgress);
            (_currentDownloaded, _currentFile) = (_currentDownloaded + Math.Max(0, FileHelper.GetSize(target)), null);
        }
        IsDownloading = false;
        _downloadCallback(FileDownloadState.DownloadDone);
    }

    /// <summary>Writes the body to the file, and stops where the file would grow past the size the server announced.</summary>
    private static async Task Store(HttpResponseMessage response, string path, long most, CancellationToken stop)
    {
        // Only a partial answer continues the file; a server that ignores the range sends the whole file.
        using var file = new FileStream(
            path,
            response.StatusCode == HttpStatusCode.PartialContent ? FileMode.Append : FileMode.Create,
            FileAccess.Write,
            FileShare.Read
        );
        using var body = await response.Content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        var buffer = new byte[BytesPerRead];
        while (await body.ReadAsync(buffer, stop).ConfigureAwait(false) is > 0 and var count)
        {
            if (most > 0 && file.Length + count > most)
                throw new IOException($"{Path.GetFileName(path)} is longer than the server announced.");
            file.Write(buffer, 0, count);
        }
    }
}
