/*
 * Checks GetServerTime, which asks the server for Unix seconds and hands out ticks, and the GET
 * path of ServerBaseCommand beneath it. Serve must run first in each test to register the server's
 * address. The requests then go through Play, which steps the runtime until a callback has fired,
 * while Answer replies on the server's thread with the current _status and _body. _asked records
 * each request, which is how the tests tell a kept time from a fresh one.
 */
using System.Text;

namespace Survival.Tests.Startup;

/// <summary>The game server's clock over a real socket: its answer in ticks, the minute it is kept, and bad answers.</summary>
public sealed class ServerTimeTests : IDisposable
{
    /// <summary>
    /// The ticks of 1970-01-01 UTC, to which the server's seconds are added once converted to
    /// ticks.
    /// </summary>
    private const long Epoch = 621_355_968_000_000_000;

    private readonly Runtime _run = Runtime.Headless();
    private readonly LoopbackServer _server;
    private readonly RoutineHost _host = new();
    private readonly List<string> _asked = [];
    private string _status = "200 OK";
    private string _body = "1700000000";

    public ServerTimeTests()
    {
        _server = new LoopbackServer(Answer);
        _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        Scene.Active.Add(new SceneObject("Routines") { _host });
    }

    public void Dispose()
    {
        _server.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void The_time_is_kept_for_a_minute_of_the_local_clock_and_then_asked_again()
    {
        Serve("");
        var clock = new GetServerTime(_host, new ExtraSettings(), new EpochLinuxTimeParser());
        var first = Ask(clock);
        Assert.Equal((Epoch + 1_700_000_000 * TimeSpan.TicksPerSecond, TopTableIOResult.Ok), first);

        // Within the minute the kept time moves on with the local clock, so 30 seconds are added
        // without a request. The two seconds of leeway allow for real time that passes between the
        // calls.
        WallClock.Jump(TimeSpan.FromSeconds(30));
        var cached = Ask(clock);
        Assert.Equal(1, _asked.Count);
        Assert.Equal(first.Time + 30 * TimeSpan.TicksPerSecond, cached.Time, 2 * TimeSpan.TicksPerSecond);

        // 30 + 31 = 61 seconds, just past the minute. The changed body proves that the new time
        // comes from the server and not from the kept one.
        WallClock.Jump(TimeSpan.FromSeconds(31));
        _body = "1700000061";
        Assert.Equal((Epoch + 1_700_000_061 * TimeSpan.TicksPerSecond, TopTableIOResult.Ok), Ask(clock));
        Assert.Equal(["GET /raft/time", "GET /raft/time"], _asked);
    }

    [Fact]
    public void Two_callers_who_ask_before_the_answer_both_hear_it_from_one_request()
    {
        Serve("");
        var clock = new GetServerTime(_host, new ExtraSettings(), new EpochLinuxTimeParser());
        (long, TopTableIOResult)? first = null;
        (long, TopTableIOResult)? second = null;

        // Both calls come before any step, so the second joins a request that is still waiting.
        clock.GetTime((time, result) => first = (time, result));
        clock.GetTime((time, result) => second = (time, result));
        Play(() => first is not null && second is not null);

        Assert.Equal((Epoch + 1_700_000_000 * TimeSpan.TicksPerSecond, TopTableIOResult.Ok), first);
        Assert.Equal(first, second);
        Assert.Equal(["GET /raft/time"], _asked);
    }

    /// <summary>
    /// The rows fail for different reasons: text that is no number, an empty body, and an error
    /// status whose body would parse.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "soon", TopTableIOResult.Error)]
    [InlineData("204 No Content", "", TopTableIOResult.Error)]
    [InlineData("503 Service Unavailable", "1700000000", TopTableIOResult.Error)]
    public void An_answer_that_is_no_time_gives_nothing_and_leaves_nothing_kept(
        string status,
        string body,
        TopTableIOResult result
    )
    {
        // The closing slash must not double up: the path asked for is still /raft/time.
        Serve("/");
        (_status, _body) = (status, body);
        var clock = new GetServerTime(_host, new ExtraSettings(), new EpochLinuxTimeParser());

        Assert.Equal((0L, result), Ask(clock));

        (_status, _body) = ("200 OK", "1700000000");
        // The clock has not been moved, so a second request shows that the failure was not kept
        // for the minute.
        Assert.Equal(TopTableIOResult.Ok, Ask(clock).Result);
        Assert.Equal(["GET /raft/time", "GET /raft/time"], _asked);
        Log.Errors.Clear();
    }

    /// <summary>
    /// Looser than a post, which accepts only 200: here 204 and even 300 succeed, and only the 404
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("200 OK", TopTableIOResult.Ok)]
    [InlineData("204 No Content", TopTableIOResult.Ok)]
    [InlineData("300 Multiple Choices", TopTableIOResult.Ok)]
    [InlineData("404 Not Found", TopTableIOResult.Error)]
    public void A_get_fails_only_on_an_error_status_and_then_hands_the_empty_text(
        string status,
        TopTableIOResult expected
    )
    {
        Serve("");
        (_status, _body) = (status, status.StartsWith("204") ? "" : "board");
        var command = new GetCommand(_host);
        (string Text, TopTableIOResult Result)? answer = null;

        command.Fetch((text, result) => answer = (text, result));
        Play(() => answer is not null);

        Assert.Equal(expected, answer!.Value.Result);
        // The 404 carries "board" as its body too, but the caller must get the empty text.
        Assert.Equal(expected == TopTableIOResult.Ok ? _body : "", answer.Value.Text);
        Log.Errors.Clear();
    }

    /// <summary>Points the game server at the loopback one, with or without a closing slash.</summary>
    private void Serve(string ending) =>
        _run.Services.Set(new ServiceAddresses { GameServer = _server.Address + ending });

    private (long Time, TopTableIOResult Result) Ask(GetServerTime clock)
    {
        (long, TopTableIOResult)? answer = null;
        clock.GetTime((time, result) => answer = (time, result));
        Play(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>
    /// Returns quietly when the 30 seconds run out, so callers must check that their answer came.
    /// In Ask, reading the missing value then throws.
    /// </summary>
    private void Play(Func<bool> until)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !until() && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(2);
        }
    }

    private void Answer(LoopbackRequest request)
    {
        // Recorded before the reply is written, so a client that has its answer finds its request
        // in the list. The lock is there because this runs on the server's thread.
        lock (_asked)
            _asked.Add(string.Join(' ', request.Line.Split(' ')[..2]));
        var body = Encoding.ASCII.GetBytes(_body);
        LoopbackServer.WriteHead(request.Stream, _status, body.Length);
        request.Stream.Write(body);
    }

    private sealed class GetCommand(RoutineHost host) : ServerBaseCommand(host, new ExtraSettings())
    {
        public void Fetch(Action<string, TopTableIOResult> result) => Get("raft/player/top", result);
    }
}
