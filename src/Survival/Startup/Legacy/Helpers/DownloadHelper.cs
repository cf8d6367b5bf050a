namespace Survival.Startup;

/// <summary>
/// Fetches files on worker threads: first it asks for every file and learns its size, then it writes each answer to
/// its file. <see cref="Run"/> waits for all of it, so that its caller hears of the first failure.
/// </summary>
public class DownloadHelper
{
    private readonly HttpClient _client = Runtime.Current.Services.Get<HttpClient>();
    private readonly List<Func<Task>> _actions = [];
    private readonly List<Func<Task>> _preActions = [];
    private readonly Dictionary<string, HttpContent> _contents = [];
    private readonly Lock _lock = new();
    private Stream? _currentDownloadSteam;
    private long _currentDownload;
    private long _downloadTotal;

    /// <summary>The sum of the announced sizes; a file that announces none counts as −1.</summary>
    public long DownloadTotal
    {
        get => Interlocked.Read(ref _downloadTotal);
        set => Interlocked.Exchange(ref _downloadTotal, value);
    }

    public long DownloadCurrent
    {
        get
        {
            lock (_lock)
                return _currentDownload + (_currentDownloadSteam is { CanSeek: true } stream ? stream.Length : 0);
        }
    }

    public float Progress => (float)DownloadCurrent / DownloadTotal;

    public DownloadHelper Download(string url, string path)
    {
        _preActions.Add(() => TaskPreDownload(url));
        _actions.Add(() => TaskDownload(url, path));
        return this;
    }

    /// <summary>
    /// Learns the sizes in order, then downloads every file at once and waits for them all; <paramref name="onDone"/>
    /// follows when every file is written.
    /// </summary>
    /// <exception cref="HttpRequestException">A file could not be fetched; the first failure is the one thrown.</exception>
    public void Run(Action? onDone)
    {
        foreach (var step in _preActions)
            PreDownloadAsync(step);
        var downloads = _actions.Select(DownloadAsync).ToArray();
        try
        {
            Task.WaitAll(downloads);
        }
        catch (AggregateException)
        {
            throw downloads.First(task => task.IsFaulted).Exception!.InnerException!;
        }
        onDone?.Invoke();
    }

    private static int GetFileSize(HttpContent content) => (int?)content.Headers.ContentLength ?? -1;

    private static void PreDownloadAsync(Func<Task> step) => Task.Run(step).GetAwaiter().GetResult();

    private static Task DownloadAsync(Func<Task> step) => Task.Run(step);

    private async Task TaskPreDownload(string url)
    {
        var response = await _client.GetAsync(url).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        lock (_lock)
            _contents.Add(url, response.Content);
        Interlocked.Add(ref _downloadTotal, GetFileSize(response.Content));
    }

    private async Task TaskDownload(string url, string path)
    {
        HttpContent content;
        lock (_lock)
            content = _contents[url];
        using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        lock (_lock)
            _currentDownloadSteam = stream;
        using (var file = File.Create(path))
            await stream.CopyToAsync(file).ConfigureAwait(false);
        lock (_lock)
        {
            _currentDownload += stream.CanSeek ? stream.Length : 0;
            if (_currentDownloadSteam == stream)
                _currentDownloadSteam = null;
        }
    }
}

/// <summary>Downloads named files of one server folder into one local folder.</summary>
public sealed class ServerDownloadHelper(string urlFolder, string pathFolder) : DownloadHelper
{
    private readonly string _urlFolder = urlFolder;
    private readonly string _pathFolder = pathFolder;

    /// <exception cref="InvalidDataException">A name would lead outside the folder.</exception>
    public ServerDownloadHelper DownloadFiles(IEnumerable<string> names)
    {
        foreach (var name in names)
            Download(GetFullUrl(PackageNames.Checked(name)), GetFullPath(name));
        return this;
    }

    public string GetFullUrl(string name) => _urlFolder + "/" + name;

    public string GetFullPath(string name) => Path.Combine(_pathFolder, name);
}

/// <summary>The state of a download helper's extra read; it holds nothing.</summary>
public sealed record DownloadState;
