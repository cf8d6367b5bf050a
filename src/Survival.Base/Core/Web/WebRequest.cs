using System.Net;

namespace Survival.Core;

/// <summary>
/// One HTTP exchange that a routine can wait for. Every exchange ends: an answer of text within a time and a size, and
/// a body read as a stream within its size and while it keeps coming, so that no server can hold the game or fill it.
/// </summary>
public sealed class WebRequest : Wait
{
    /// <summary>The longest answer of text that is read: a label, the time or a leaderboard is far shorter.</summary>
    public const long MostTextBytes = 1 << 20;

    /// <summary>The longest body read as a stream, when its reader names no size of its own.</summary>
    public const long MostBodyBytes = 256L << 20;

    /// <summary>How long an exchange of text may take, when its caller does not say.</summary>
    public static readonly TimeSpan TextPatience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long a body read as a stream may go without a byte. A stalled answer would otherwise hold the content's
    /// loading for good; a slow one that still sends goes on, however slow.
    /// </summary>
    public static readonly TimeSpan StreamPatience = TimeSpan.FromSeconds(20);

    private readonly Task _exchange;

    /// <summary>
    /// Sends the message; <paramref name="readBody"/> takes a successful answer's body, which is otherwise kept as
    /// text. An answer longer than <paramref name="mostBytes"/> is refused before its body is read, or where it
    /// passes the size. An answer is a success when its status is 2xx, or, with
    /// <paramref name="failsFrom400"/>, any status below 400.
    /// </summary>
    public WebRequest(
        HttpRequestMessage message,
        Func<HttpResponseMessage, Task>? readBody = null,
        TimeSpan? timeout = null,
        long? mostBytes = null,
        bool failsFrom400 = false
    ) =>
        _exchange = Send(
            Runtime.Current.Services.Get<HttpClient>(),
            message,
            readBody,
            timeout ?? (readBody is null ? TextPatience : Timeout.InfiniteTimeSpan),
            mostBytes ?? (readBody is null ? MostTextBytes : MostBodyBytes),
            failsFrom400
        );

    public override bool IsDone => _exchange.IsCompleted;

    /// <summary>Null when the exchange succeeded.</summary>
    public string? Error { get; private set; }
    public HttpStatusCode Status { get; private set; }
    public long ContentLength { get; private set; }
    public string Text { get; private set; } = "";

    public static WebRequest Get(string url, TimeSpan? timeout = null, bool failsFrom400 = false) =>
        new(new(HttpMethod.Get, url), timeout: timeout, failsFrom400: failsFrom400);

    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(new(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) });

    private async Task Send(
        HttpClient client,
        HttpRequestMessage message,
        Func<HttpResponseMessage, Task>? readBody,
        TimeSpan timeout,
        long most,
        bool failsFrom400
    )
    {
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            // The answer's headers come within the patience of a text, whatever the body may take after them.
            using var headers = CancellationTokenSource.CreateLinkedTokenSource(limit.Token);
            headers.CancelAfter(readBody is null ? timeout : StreamPatience);
            using var response = await client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, headers.Token)
                .ConfigureAwait(false);
            (Status, ContentLength) = (response.StatusCode, response.Content.Headers.ContentLength ?? 0);
            if (!failsFrom400 || (int)response.StatusCode >= 400)
                response.EnsureSuccessStatusCode();
            if (ContentLength > most)
                throw new IOException(
                    $"The answer of {message.RequestUri} is {ContentLength} bytes, more than {most}."
                );
            var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var guarded = new GuardedStream(body, most, message.RequestUri, limit.Token);
            if (readBody is null)
            {
                using var reader = new StreamReader(guarded);
                Text = await reader.ReadToEndAsync(limit.Token).ConfigureAwait(false);
                return;
            }
            var headersOfContent = response.Content.Headers.ToList();
            response.Content = new StreamContent(guarded);
            foreach (var (name, values) in headersOfContent)
                response.Content.Headers.TryAddWithoutValidation(name, values);
            await readBody(response).ConfigureAwait(false);
        }
        catch (Exception error)
            when (error
                    is HttpRequestException
                        or OperationCanceledException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Error =
                error is OperationCanceledException ? $"{message.RequestUri} did not answer in time." : error.Message;
        }
        finally
        {
            message.Dispose();
        }
    }

    /// <summary>A body that ends where it passes its size, or where no byte comes for a while.</summary>
    private sealed class GuardedStream(Stream inner, long most, Uri? source, CancellationToken stop) : Stream
    {
        private long _read;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => _read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(stop, cancel);
            wait.CancelAfter(StreamPatience);
            int count;
            try
            {
                count = await inner.ReadAsync(buffer, wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!stop.IsCancellationRequested && !cancel.IsCancellationRequested)
            {
                throw new IOException($"{source} sent nothing for {StreamPatience.TotalSeconds:0} s.");
            }
            _read += count;
            if (_read > most)
                throw new IOException($"{source} sent more than {most} bytes.");
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
