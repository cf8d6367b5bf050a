using System.Net;
using System.Net.Http.Headers;
using Survival.Core;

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

/// <summary>
/// One file from the server with a range request that continues a partial file. A server that answers with the whole
/// file instead has it written anew.
/// </summary>
public sealed class ServerFileDownloader : Component, IFileDownloader
{
    private const int BytesPerRead = 104_857;

    private Action<FileDownloadState> _downloadProgressCallback = _ => { };
    private FileDownloadState _currentState;
    private Core.WebRequest? _currentUWR;
    private string? _target;
    private int _offset;
    private CancellationTokenSource _stop = new();

    /// <summary>The length the server announced for the next file; the file may not grow past it. 0 sets no bound.</summary>
    public long MostBytes { get; set; }

    // The file's length on the disk, not the offset plus what this request brought: a server that ignores the range
    // has the file written anew from its start, and the offset would count the old part twice.
    public int GetCurrentDownloaded =>
        _currentUWR is null || _target is null
            ? 0
            : (int)Math.Min(int.MaxValue, Math.Max(0, FileHelper.GetSize(_target)));

    public void StartDownloadFile(string url, string path)
    {
        StopAllRoutines();
        _stop = new();
        StartRoutine(Download(url, path, MostBytes, _stop.Token));
    }

    /// <summary>Stops where the file is, so that the next try resumes it, and tells the listener.</summary>
    public void StopDownload()
    {
        _stop.Cancel();
        StopAllRoutines();
        _currentUWR = null;
        Report(FileDownloadState.Cancel);
    }

    public void Listen(Action<FileDownloadState> callback) => _downloadProgressCallback = callback;

    // The downloader's object ends with its scene: the request it was waiting for is let go with its routine.
    protected override void OnDestroyed() => _stop.Cancel();

    /// <summary>The file that a URL is kept in: the last part of the URL, in the folder.</summary>
    private static string TargetOf(string url, string folder) =>
        Path.Combine(folder, url[(url.LastIndexOf('/') + 1)..]);

    private void Report(FileDownloadState state)
    {
        _currentState = state;
        _downloadProgressCallback(_currentState);
    }

    private IEnumerator Download(string url, string path, long most, CancellationToken stop)
    {
        Report(FileDownloadState.DownloadStart);
        if (stop.IsCancellationRequested)
            yield break;
        if (string.IsNullOrWhiteSpace(path))
        {
            _currentUWR = null;
            Report(FileDownloadState.Error);
            yield break;
        }
        Directory.CreateDirectory(path);
        var target = _target = TargetOf(url, path);
        _offset = 0;
        if (File.Exists(target))
            _offset = FileHelper.GetSize(target);
        var request = _currentUWR = new Core.WebRequest(
            new(HttpMethod.Get, url) { Headers = { Range = new RangeHeaderValue(_offset, null) } },
            response => Store(response, target, most, stop)
        );
        while (!request.IsDone)
        {
            Report(FileDownloadState.DownloadInProgress);
            yield return null;
        }
        if (request.Error is not null)
        {
            _currentUWR = null;
            Report(FileDownloadState.Error);
            yield break;
        }
        Report(FileDownloadState.DownloadInProgress);
        Report(FileDownloadState.DownloadDone);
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
