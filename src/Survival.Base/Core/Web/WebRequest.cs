using System.Net;

namespace Survival.Core;

/// <summary>One HTTP exchange that a routine can wait for.</summary>
public sealed class WebRequest : Wait
{
    private readonly Task _exchange;

    /// <summary>Sends the message; <paramref name="readBody"/> takes a successful answer's body, which is otherwise kept as text.</summary>
    public WebRequest(
        HttpRequestMessage message,
        Func<HttpResponseMessage, Task>? readBody = null,
        TimeSpan? timeout = null
    ) =>
        _exchange = Send(
            Runtime.Current.Services.Get<HttpClient>(),
            message,
            readBody,
            timeout ?? Timeout.InfiniteTimeSpan
        );

    public override bool IsDone => _exchange.IsCompleted;

    /// <summary>Null when the exchange succeeded.</summary>
    public string? Error { get; private set; }
    public HttpStatusCode Status { get; private set; }
    public long ContentLength { get; private set; }
    public string Text { get; private set; } = "";

    public static WebRequest Get(string url, TimeSpan? timeout = null) =>
        new(new(HttpMethod.Get, url), timeout: timeout);

    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(new(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) });

    private async Task Send(
        HttpClient client,
        HttpRequestMessage message,
        Func<HttpResponseMessage, Task>? readBody,
        TimeSpan timeout
    )
    {
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            using var response = await client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            (Status, ContentLength) = (response.StatusCode, response.Content.Headers.ContentLength ?? 0);
            response.EnsureSuccessStatusCode();
            if (readBody is null)
                Text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            else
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
            Error = error.Message;
        }
        finally
        {
            message.Dispose();
        }
    }
}
