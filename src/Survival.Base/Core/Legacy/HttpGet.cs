using System.Text;

namespace Survival.Core.Legacy;

/// <summary>One GET that a routine can wait for, for the older libraries of the core: the answer's bytes, or why not.</summary>
public sealed class HttpGet : Wait
{
    private readonly Task _exchange;

    public HttpGet(string url) => _exchange = Send(Runtime.Current.Services.Get<HttpClient>(), url);

    public override bool IsDone => _exchange.IsCompleted;

    /// <summary>Null when the exchange succeeded.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    private async Task Send(HttpClient client, string url)
    {
        try
        {
            using var answer = await client
                .GetAsync(url, HttpCompletionOption.ResponseHeadersRead)
                .ConfigureAwait(false);
            answer.EnsureSuccessStatusCode();
            Bytes = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception error)
            when (error
                    is HttpRequestException
                        or OperationCanceledException
                        or IOException
                        or InvalidOperationException
                        or UriFormatException
            )
        {
            Error = error.Message;
        }
    }
}
