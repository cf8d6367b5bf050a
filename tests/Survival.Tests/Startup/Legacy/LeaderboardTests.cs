/*
 * Drives the leaderboard client through whole exchanges with a local game server and checks both
 * the answers and the requests sent. The constructor chains HttpClient, Recorder and
 * LocalWebServer, then builds the board from commands that share one routine host and one settings
 * object. Operations answer through callbacks while the runtime is stepped, so tests call them
 * through Wait, or start several at once and use PlayUntil. Recorder notes each request and can
 * replace the server's answer. Tests that provoke errors clear Log.Errors once they have dealt
 * with them.
 */
using System.Net;
using Varkon.Offline;

namespace Survival.Tests.Startup;

/// <summary>The leaderboard client against the game server's local stand-in.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Recorder _server;
    private readonly TopTableIOServer _board;

    public LeaderboardTests()
    {
        // Recorder sits in front of the local server, so a request is noted before it is answered.
        // The client must be registered before any command sends something.
        _run.Services.Set(new HttpClient(_server = new Recorder { InnerHandler = new LocalWebServer(new()) }));
        var host = new RoutineHost();
        // The host joins the active scene so that stepping the runtime also advances the routines
        // the commands start on it.
        Scene.Active.Add(new SceneObject("Routines") { host });
        var settings = Tables.Parse<ExtraSettings>("{ ServerName: 'https://game.varkon.invalid/' }", "test")!;
        _board = new TopTableIOServer(
            new GetServerTime(host, settings, new EpochLinuxTimeParser()),
            new ServerCreateId(host, settings),
            new ServerSendScore(host, settings),
            new ServerSendName(host, settings),
            new ServerGetTop(host, settings),
            new ServerGetMyPlace(host, settings),
            new ServerStartTournament(host, settings)
        );
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_player_sends_a_score_and_finds_it_in_the_top_list_and_at_its_place()
    {
        // "Player" is treated as no name at all: the first request below carries no name, and the
        // server lists this user as "Rider" plus the id.
        var (rival, _, _) = Wait<UserData?, string, TopTableIOResult>(done => _board.CreateId("Player", done));
        var (user, name, created) = Wait<UserData?, string, TopTableIOResult>(done =>
            _board.CreateId("Sand Fox & co", done)
        );
        Assert.Equal((TopTableIOResult.Ok, "Sand Fox & co"), (created, name));
        Assert.Equal(
            ["GET /raft/player/generate", "GET /raft/player/generate?name=Sand%20Fox%20%26%20co"],
            _server.Requests
        );

        Assert.Equal(TopTableIOResult.Ok, Wait<TopTableIOResult>(done => _board.SendScore(rival!, 300, done)));
        Assert.Equal(TopTableIOResult.Ok, Wait<TopTableIOResult>(done => _board.SendScore(user!, 1200, done)));
        Assert.Equal(TopTableIOResult.Ok, Wait<TopTableIOResult>(done => _board.SendName(user!, "Dune Fox", done)));
        // The form writes a space as "+", whereas the query of the id request above writes it as
        // "%20". The name sent here also replaces the one given at creation in the top list.
        Assert.Equal($"id={user!.Id}&password={user.Password}&name=Dune+Fox", _server.Forms[^1]);

        var (top, read) = Wait<List<TopTableValue>?, TopTableIOResult>(_board.GetGlobalTable);
        Assert.Equal(TopTableIOResult.Ok, read);
        // Rows come by falling score, so 1200 takes place 1 although that player registered
        // second.
        Assert.Equal(
            [(1, "Dune Fox", 1200, user.Id), (2, $"Rider {rival!.Id}", 300, rival.Id)],
            top!.Select(row => (row.Place, row.Name, row.Score, row.Id))
        );
        var (mine, _) = Wait<TopTableValue?, TopTableIOResult>(done => _board.GetMyGlobalPlace(rival, done));
        Assert.Equal((2, 300, rival.Id), (mine!.Place, mine.Score, mine.Id));
    }

    [Fact]
    public void A_tournament_table_asked_for_during_the_start_comes_after_it_and_only_once()
    {
        var (user, _, _) = Wait<UserData?, string, TopTableIOResult>(done => _board.CreateId("Player", done));
        // The score is sent before the tournament starts, and the player still stands in its table
        // with these 50 points.
        Wait<TopTableIOResult>(done => _board.SendScore(user!, 50, done));
        List<TopTableIOResult> started = [];
        List<(List<TopTableValue>? Rows, TopTableIOResult Result)> tables = [];

        _board.StartTournament(7, 24, user!, started.Add);
        // The start has not been answered yet, so this call is held back. The order of the last
        // two requests below shows that the table is fetched only after the start.
        _board.GetTournamentTable(7, (rows, result) => tables.Add((rows, result)));
        PlayUntil(() => tables.Count > 0);

        Assert.Equal([TopTableIOResult.Ok], started);
        Assert.Equal(["POST /raft/tournament/start", "GET /raft/tournament/top?tournament=7"], _server.Requests[^2..]);
        Assert.Equal(1, tables[0].Rows!.Single().Place);

        // A second start of the same tournament must not replay the table request that was held
        // for the first. The long step gives such a repeat time to show up before the count is
        // checked.
        _board.StartTournament(7, 24, user!, started.Add);
        PlayUntil(() => started.Count == 2);
        _run.Step(30);
        Assert.Single(tables);
        var (place, _) = Wait<TopTableValue?, TopTableIOResult>(done => _board.GetMyTournamentPlace(7, user!, done));
        Assert.Equal((1, 50), (place!.Place, place.Score));
    }

    [Fact]
    public void A_failed_tournament_start_answers_the_waiting_table_with_the_failure_and_leaves_nothing_waiting()
    {
        // The server has given out no ids in this test, so id 99 is unknown and the start is
        // refused.
        var stranger = new UserData { Id = 99, Password = "wrong" };
        List<TopTableIOResult> started = [];
        List<TopTableIOResult> tables = [];

        _board.StartTournament(3, 1, stranger, started.Add);
        _board.GetTournamentTable(3, (_, result) => tables.Add(result));
        PlayUntil(() => started.Count > 0);

        Assert.Equal([TopTableIOResult.Error], started);
        Assert.Equal([TopTableIOResult.Error], tables);
        Log.Errors.Clear();
        // A fresh request goes through and gets an empty list, which shows that the failed start
        // no longer holds back this tournament.
        var (rows, later) = Wait<List<TopTableValue>?, TopTableIOResult>(done => _board.GetTournamentTable(3, done));
        Assert.Equal((TopTableIOResult.Ok, 0), (later, rows!.Count));
    }

    /// <summary>
    /// The first answer is JSON cut off before its closing brace, the second has no content. Both
    /// arrive with status 200, so only the parsing can fail.
    /// </summary>
    [Theory]
    [InlineData("{\"position\": 4")]
    [InlineData("")]
    public void A_malformed_answer_is_an_error_and_frees_the_command(string answer)
    {
        _server.Override = answer;
        var (place, result) = Wait<TopTableValue?, TopTableIOResult>(done =>
            _board.GetMyGlobalPlace(new UserData { Id = 1 }, done)
        );
        Assert.Equal((null, TopTableIOResult.Error), (place, result));
        var (user, _, created) = Wait<UserData?, string, TopTableIOResult>(done => _board.CreateId("Player", done));
        Assert.Equal((null, TopTableIOResult.Error), (user, created));
        // One logged error for each of the two operations above.
        Assert.Equal(2, Log.Errors.Count);
        Log.Errors.Clear();

        _server.Override = null;
        // The same command succeeds once the server's own answers are back, so a failed parse must
        // not leave it marked as busy.
        Assert.Equal(
            TopTableIOResult.Ok,
            Wait<UserData?, string, TopTableIOResult>(done => _board.CreateId("Player", done)).Item3
        );
    }

    [Fact]
    public void Offline_every_operation_answers_no_internet_but_making_an_id_reports_an_error()
    {
        App.IsNetworkReachable = false;
        var user = new UserData { Id = 1, Password = "p" };

        Assert.Equal(
            TopTableIOResult.Error,
            Wait<UserData?, string, TopTableIOResult>(done => _board.CreateId("Player", done)).Item3
        );
        Assert.Equal(TopTableIOResult.NoInet, Wait<TopTableIOResult>(done => _board.SendScore(user, 1, done)));
        Assert.Equal(
            TopTableIOResult.NoInet,
            Wait<List<TopTableValue>?, TopTableIOResult>(_board.GetGlobalTable).Item2
        );
        Assert.Equal(
            TopTableIOResult.NoInet,
            Wait<TopTableValue?, TopTableIOResult>(done => _board.GetMyTournamentPlace(1, user, done)).Item2
        );
        // The network check comes before sending: not even the id request, which reports Error
        // instead of NoInet, reaches the handler.
        Assert.Empty(_server.Requests);
        Log.Errors.Clear();
    }

    [Fact]
    public void The_offline_board_answers_its_fixed_rows()
    {
        var board = new TopTableIOTest(
            new GetServerTime(new RoutineHost(), new ExtraSettings(), new EpochLinuxTimeParser())
        );
        List<TopTableValue>? rows = null;
        TopTableValue? mine = null;
        // This board calls back during the call itself, so no stepping is needed before the values
        // are read.
        board.GetGlobalTable((list, _) => rows = list);
        board.GetMyGlobalPlace(new UserData(), (value, _) => mine = value);
        // The requested name is ignored: "Player" has six letters, the answer three.
        board.CreateId("Player", (user, name, _) => Assert.Equal((13, 3), (user!.Password.Length, name.Length)));

        Assert.Equal([10000, 5400, 4800, 4000, 3800, 2500, 1400, 800, 500, 400], rows!.Select(row => row.Score));
        Assert.Equal(Enumerable.Range(1, 10), rows!.Select(row => row.Place));
        // The player's own row has place 1555 and score 1, but borrows its name from the tenth
        // row.
        Assert.Equal((1555, 1, rows![9].Name), (mine!.Place, mine.Score, mine.Name));
    }

    /// <summary>
    /// Starts an operation and steps the runtime until its callback has come. The list also catches
    /// an answer given during the call, and if several come the first is returned.
    /// </summary>
    private T Wait<T>(Action<Action<T>> call)
    {
        var answers = new List<T>();
        call(answers.Add);
        PlayUntil(() => answers.Count > 0);
        return answers[0];
    }

    /// <summary>
    /// Packs the callback's arguments into a tuple, so that the one-value Wait does the waiting.
    /// </summary>
    private (T1, T2) Wait<T1, T2>(Action<Action<T1, T2>> call) => Wait<(T1, T2)>(done => call((a, b) => done((a, b))));

    private (T1, T2, T3) Wait<T1, T2, T3>(Action<Action<T1, T2, T3>> call) =>
        Wait<(T1, T2, T3)>(done => call((a, b, c) => done((a, b, c))));

    /// <summary>
    /// Checks the condition before each step, so one already met costs no step. The short sleep
    /// lets work on other threads proceed, and after 30 seconds the final assertion fails the test
    /// instead of letting it hang.
    /// </summary>
    private void PlayUntil(Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !condition() && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(1);
        }
        Assert.True(condition());
    }

    /// <summary>Notes what reaches the server, and can answer every request with a text of its own.</summary>
    private sealed class Recorder : DelegatingHandler
    {
        public List<string> Requests { get; } = [];
        public List<string> Forms { get; } = [];
        /// <summary>
        /// Null passes requests on to the inner server; any other text is returned with status 200
        /// and the server is not asked.
        /// </summary>
        public string? Override { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            Requests.Add($"{request.Method} {request.RequestUri!.PathAndQuery}");
            // Only requests with a body add to Forms, so its positions do not match those in
            // Requests. Reading the content as a string buffers it, so the inner server can still
            // read it afterwards.
            if (request.Content is { } content)
                Forms.Add(await content.ReadAsStringAsync(cancellationToken));
            return Override is { } text
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) }
                : await base.SendAsync(request, cancellationToken);
        }
    }
}
