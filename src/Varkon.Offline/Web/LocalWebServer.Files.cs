using System.Net;
using System.Net.Http.Headers;

namespace Varkon.Offline;

/// <summary>How the local server answers for the files of the content server, and the faults it can be told to show.</summary>
public sealed partial class LocalWebServer
{
    /// <summary>The package folder of the older loaders.</summary>
    public PackageFolder Packages { get; set; } = new();

    /// <summary>Answers a range request with the whole file, as a server without range support does.</summary>
    public bool IgnoresRanges { get; set; }

    /// <summary>Files answered with a server error.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Files whose answer breaks off after so many bytes, as a dropped connection does.</summary>
    public Dictionary<string, int> CutAfter { get; } = [];

    /// <summary>The ranges asked for, by file: the first byte, or null for a request without a range.</summary>
    public List<(string File, long? From)> Requests { get; } = [];

    private HttpResponseMessage Serve(HttpRequestMessage request, string file, byte[] bytes)
    {
        var from = request.Headers.Range?.Ranges.FirstOrDefault()?.From;
        lock (Requests)
            Requests.Add((file, request.Method == HttpMethod.Head ? null : from));
        if (Failing.Contains(file))
            return new(HttpStatusCode.InternalServerError);
        var isPartial = from is { } start && start > 0 && !IgnoresRanges;
        if (isPartial && from >= bytes.Length)
            return new(HttpStatusCode.RequestedRangeNotSatisfiable);
        var body = isPartial ? bytes[(int)from!.Value..] : bytes;
        HttpContent content =
            request.Method == HttpMethod.Head ? new ByteArrayContent([])
            : CutAfter.TryGetValue(file, out var cut) ? new StreamContent(new BreakingStream(body, cut))
            : new ByteArrayContent(body);
        content.Headers.ContentLength = body.Length;
        if (isPartial)
            content.Headers.ContentRange = new ContentRangeHeaderValue(from!.Value, bytes.Length - 1, bytes.Length);
        return new(isPartial ? HttpStatusCode.PartialContent : HttpStatusCode.OK) { Content = content };
    }

    private HttpResponseMessage ServePackage(HttpRequestMessage request, string file) =>
        Packages.Files.TryGetValue(file, out var bytes) ? Serve(request, file, bytes) : new(HttpStatusCode.NotFound);

    /// <summary>Gives so many bytes of the body, then fails as a dropped connection does.</summary>
    private sealed class BreakingStream(byte[] body, int cut) : MemoryStream(body, 0, Math.Min(cut, body.Length))
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            base.Read(buffer, offset, count) is > 0 and var read
                ? read
                : throw new IOException("The connection dropped.");

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken stop) =>
            Task.FromResult(Read(buffer, offset, count));

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken stop) =>
            base.Read(buffer.Span) is > 0 and var read
                ? ValueTask.FromResult(read)
                : ValueTask.FromException<int>(new IOException("The connection dropped."));
    }
}
