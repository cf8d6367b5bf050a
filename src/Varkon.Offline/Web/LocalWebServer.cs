/*
 * Decides for each request of the HttpClient whether it is answered here or sent on. A host ending
 * in ".invalid", a suffix reserved so that it never resolves, is answered locally: leaderboard
 * paths first, then promotion paths, and the rest by the last path segment. Other hosts pass to
 * the inner socket handler. Short replies are built here, while the archive and the packages go
 * through Serve and ServePackage.
 */
using System.Net;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Storage;
using Ostrel.Engine.Timing;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>Answers the game's web requests inside the process. Only a request to a real host goes to the network.</summary>
public sealed partial class LocalWebServer(ContentArchive archive) : DelegatingHandler(new SocketsHttpHandler())
{
    private const string FeedbackFile = "feedback.txt";

    private readonly LeaderboardStandIn _leaderboard = new();

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    ) =>
        request.RequestUri is { } url && url.Host.EndsWith(".invalid", StringComparison.Ordinal)
            ? Task.FromResult(
                LeaderboardStandIn.Handles(url) ? _leaderboard.Answer(request, url)
                : PromotionStandIn.Handles(url) ? PromotionStandIn.Answer(url)
                : Answer(request, url.Segments[^1])
            )
            : base.SendAsync(request, cancellationToken);

    private static HttpResponseMessage Text(string text) => new() { Content = new StringContent(text) };

    private static HttpResponseMessage KeepFeedback(HttpRequestMessage request)
    {
        // A request without a body leaves an empty file, and each new feedback replaces the one
        // before.
        using var form = new StreamReader(request.Content?.ReadAsStream() ?? Stream.Null);
        File.WriteAllText(Path.Combine(App.DataFolder, FeedbackFile), form.ReadToEnd());
        return new();
    }

    /// <summary>
    /// Only the last segment counts, so /a/geo and /b/geo get the same answer. A name not listed
    /// here is looked up among the package files and gives 404 if it is not there.
    /// </summary>
    private HttpResponseMessage Answer(HttpRequestMessage request, string file) =>
        file switch
        {
            "geo" => Text(Json.Write(new Geo.GeoData { tier = 1, fs = "fs" })),
            "time" or "info.txt" or "now" => Text(new DateTimeOffset(WallClock.UtcNow).ToUnixTimeSeconds().ToString()),
            "feedback" => KeepFeedback(request),
            Constants.ArchiveDataFileName => Text(Json.Write(archive.Label)),
            Constants.ArchiveFileName => Serve(request, file, archive.Bytes),
            _ => ServePackage(request, file),
        };
}
