/*
 * Checks how a ServerBaseCommand post turns the server's reply into a TopTableIOResult. The
 * constructor registers the loopback address and a proxy-free HttpClient as services and puts the
 * routine host in the active scene. Send then posts and steps the runtime until the callback
 * fires, while Answer, on the server's thread, records the request and replies with the status in
 * _answer. That status must therefore be set before Send is called.
 */
namespace Survival.Tests.Startup;

/// <summary>Posting a form to the game server over a real socket.</summary>
public sealed class ServerCommandTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly LoopbackServer _server;
    private readonly PostCommand _command;
    /// <summary>
    /// Gets two entries per request, the method with its path and then the body, so a count of 2
    /// means one request.
    /// </summary>
    private readonly List<string> _received = [];
    private string? _answer;

    public ServerCommandTests()
    {
        _server = new LoopbackServer(Answer);
        _run.Services.Set(new ServiceAddresses { GameServer = _server.Address });
        _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });
        _command = new PostCommand(host);
    }

    public void Dispose()
    {
        _server.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// A null status closes the connection without any reply. 204 counts as a failure although it
    /// is a success status in HTTP.
    /// </summary>
    [Theory]
    [InlineData("200 OK", TopTableIOResult.Ok)]
    [InlineData("204 No Content", TopTableIOResult.Error)]
    [InlineData("500 Internal Server Error", TopTableIOResult.Error)]
    [InlineData(null, TopTableIOResult.Error)]
    public void A_post_succeeds_only_on_200(string? status, TopTableIOResult expected)
    {
        _answer = status;

        Assert.Equal([expected], Send());
        // Form encoding turns the space in "a b" into a plus sign.
        Assert.Equal(["POST /raft/player/score", "id=a+b&score=7"], _received);
        Assert.Equal(expected != TopTableIOResult.Ok, Log.Errors.Count > 0);
        Log.Errors.Clear();
    }

    [Fact]
    public void A_second_post_while_one_is_in_flight_is_dropped_and_none_is_sent_offline()
    {
        _answer = "200 OK";
        List<TopTableIOResult> dropped = [];

        // The second post is made before the first step, while the first still waits. Its callback
        // must not run at all, not even with an error.
        var results = Send(() => _command.Post(dropped.Add));

        Assert.Equal([TopTableIOResult.Ok], results);
        Assert.Empty(dropped);
        Assert.Equal(2, _received.Count);

        App.IsNetworkReachable = false;
        Assert.Equal([TopTableIOResult.NoInet], Send());
        Assert.Equal(2, _received.Count);
    }

    /// <summary>Posts, does <paramref name="meanwhile"/>, and plays until the answer is in and a little longer.</summary>
    private List<TopTableIOResult> Send(Action? meanwhile = null)
    {
        List<TopTableIOResult> results = [];
        _command.Post(results.Add);
        meanwhile?.Invoke();
        // The deadline turns a lost answer into a failed assertion instead of a hang, and the
        // short sleep gives the socket real time between steps.
        for (var deadline = DateTime.UtcNow.AddSeconds(30); results.Count == 0 && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(2);
        }
        // The extra steps would bring out a callback that fires twice.
        _run.Step(10);
        return results;
    }

    private void Answer(LoopbackRequest request)
    {
        // The client keeps the connection open while it waits for the reply, so reading to the end
        // of the stream would block. The body is read by its declared length instead, counted in
        // characters, which equals bytes for this ASCII form.
        var length = 0;
        foreach (var header in request.Headers)
            if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(header["Content-Length:".Length..]);
        var body = new char[length];
        request.Body.ReadBlock(body);
        _received.AddRange([string.Join(' ', request.Line.Split(' ')[..2]), new string(body)]);
        if (_answer is { } status)
            LoopbackServer.WriteHead(request.Stream, status, 0);
    }

    private sealed class PostCommand(RoutineHost host) : ServerBaseCommand(host, new ExtraSettings())
    {
        public void Post(Action<TopTableIOResult> result) =>
            Post("raft/player/score", [new("id", "a b"), new("score", "7")], result);
    }
}
