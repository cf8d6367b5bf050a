using System.Net;
using System.Net.Http.Headers;

namespace Survival.Startup;

/// <summary>
/// A GET of one server file into a local file, asking for what comes after the bytes already there. Only a partial
/// answer is appended; a whole one replaces the file, so a server that ignores the range leaves no doubled file.
/// </summary>
public sealed class FileRequest : Wait
{
    private const int BytesPerRead = 81_920;

    private readonly Core.WebRequest _web;
    private long _downloaded;

    public FileRequest(string url, string path, long offset)
    {
        Offset = offset;
        _web = new Core.WebRequest(
            new(HttpMethod.Get, url) { Headers = { Range = new RangeHeaderValue(offset, null) } },
            response => Store(response, path)
        );
    }

    public override bool IsDone => _web.IsDone;

    public long Offset { get; }

    /// <summary>Null when the file came, or was already whole.</summary>
    public string? Error =>
        _web.Status == HttpStatusCode.RequestedRangeNotSatisfiable && Offset > 0 ? null : _web.Error;

    /// <summary>Whether the answer continued the file rather than replacing it.</summary>
    public bool IsPartial { get; private set; }

    /// <summary>Bytes received by this request.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    private async Task Store(HttpResponseMessage response, string path)
    {
        IsPartial = response.StatusCode == HttpStatusCode.PartialContent;
        using var file = new FileStream(
            path,
            IsPartial ? FileMode.Append : FileMode.Create,
            FileAccess.Write,
            FileShare.Read
        );
        using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        var buffer = new byte[BytesPerRead];
        while (await body.ReadAsync(buffer).ConfigureAwait(false) is > 0 and var count)
        {
            file.Write(buffer, 0, count);
            Interlocked.Add(ref _downloaded, count);
        }
    }
}
