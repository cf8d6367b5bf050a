using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// A content package fetched from a URL, or read from the cache where the asked version is kept. A package is kept only
/// once it has arrived whole and opened, so the cache never holds a broken one.
/// </summary>
public sealed class PackageRequest : Wait
{
    private const int BytesPerRead = 81_920;

    private readonly WebRequest? _web;
    private Dictionary<string, string>? _received;
    private long _downloaded;
    private bool _isFinished;

    public PackageRequest(string url, int? version, TimeSpan? timeout)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (!PackageNames.IsPlain(name))
        {
            (Error, _isFinished) = ($"'{name}' is not a plain package name.", true);
            return;
        }
        if (version is { } kept && PackageCache.IsCached(name, kept) && ReadKept(PackageCache.PathOf(name, kept)))
            return;
        _web = new WebRequest(
            new(HttpMethod.Get, url),
            response => Receive(response, version is { } cached ? PackageCache.PathOf(name, cached) : null),
            timeout
        );
    }

    public override bool IsDone
    {
        get
        {
            if (!_isFinished && _web is { IsDone: true })
                (Package, Error, _isFinished) = (
                    _received,
                    _web.Error ?? (_received is null ? "no package" : null),
                    true
                );
            return _isFinished;
        }
    }

    /// <summary>The package's assets, when it came.</summary>
    public Dictionary<string, string>? Package { get; private set; }

    /// <summary>Null when the package came.</summary>
    public string? Error { get; private set; }

    /// <summary>Bytes received from the network; none for a package read from the cache.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    private bool ReadKept(string path)
    {
        try
        {
            (Package, _isFinished) = (BundlesManager.Read(path), true);
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            // A kept copy that no longer opens is fetched again.
            Log.Warning($"[{nameof(PackageRequest)}] the kept {path} is damaged: {error.Message}");
            FileHelper.DeleteFile(path);
            return false;
        }
    }

    private async Task Receive(HttpResponseMessage response, string? keepAt)
    {
        using var memory = new MemoryStream();
        using (var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false))
        {
            var buffer = new byte[BytesPerRead];
            while (await body.ReadAsync(buffer).ConfigureAwait(false) is > 0 and var count)
            {
                memory.Write(buffer, 0, count);
                Interlocked.Add(ref _downloaded, count);
            }
        }
        try
        {
            memory.Position = 0;
            var package = BundlesManager.Read(memory);
            if (keepAt is not null)
                Keep(memory, keepAt);
            _received = package;
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            throw new IOException(
                $"{response.RequestMessage?.RequestUri} is not a content package: {error.Message}",
                error
            );
        }
    }

    private static void Keep(MemoryStream package, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var part = path + ".part";
        File.WriteAllBytes(part, package.ToArray());
        File.Move(part, path, overwrite: true);
    }
}
