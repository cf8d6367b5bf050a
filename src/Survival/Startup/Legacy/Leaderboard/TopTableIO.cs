/*
 * Defines the leaderboard's records and its interface, with one implementation that asks the game
 * server and one that answers from fixed data. TopTableIOServer hands each call to the matching
 * command object and adds one piece of state of its own: while a tournament is being started, a
 * request for a tournament table is kept back and sent, or failed, when the start's answer
 * arrives. TopTableIOTest calls back with Ok before the method returns, except for the time, which
 * it asks of GetServerTime.
 */
namespace Survival.Startup;

/// <summary>One row of a top list.</summary>
public sealed class TopTableValue
{
    public long Id;

    /// <summary>From 1.</summary>
    public int Place;
    /// <summary>
    /// Stays empty in the row that ServerGetMyPlace gives for the player's own place.
    /// </summary>
    public string Name = "";
    public int Score;
}

/// <summary>The player's credentials, as the server issued them.</summary>
public sealed class UserData
{
    public long Id;
    public string Password = "";
}

/// <summary>The leaderboard and its timed tournaments. Every answer comes through its callback.</summary>
public interface ITopTableIO
{
    void GetTime(Action<long, TopTableIOResult> result);

    /// <summary>
    /// The callback's text is the name that came with the new credentials. The server
    /// implementation passes a null user and an empty name when it fails.
    /// </summary>
    void CreateId(string name, Action<UserData?, string, TopTableIOResult> onCreate);

    void SendScore(UserData user, int score, Action<TopTableIOResult> result);

    void SendName(UserData user, string name, Action<TopTableIOResult> result);

    void GetGlobalTable(Action<List<TopTableValue>?, TopTableIOResult> result);

    void GetMyGlobalPlace(UserData user, Action<TopTableValue?, TopTableIOResult> result);

    void StartTournament(int tournament, int hours, UserData user, Action<TopTableIOResult> result);

    void GetTournamentTable(int tournament, Action<List<TopTableValue>?, TopTableIOResult> result);

    void GetMyTournamentPlace(int tournament, UserData user, Action<TopTableValue?, TopTableIOResult> result);
}

/// <summary>The leaderboard on the game server. A tournament's table asked for while it is being started waits for the start.</summary>
public sealed class TopTableIOServer(
    GetServerTime serverTime,
    ServerCreateId createId,
    ServerSendScore sendScore,
    ServerSendName sendName,
    ServerGetTop getTop,
    ServerGetMyPlace getMyPlace,
    ServerStartTournament startTournament
) : ITopTableIO
{
    /// <summary>
    /// True from the call to StartTournament until its answer; GetTournamentTable looks at it to
    /// choose between asking and waiting.
    /// </summary>
    private bool _isWaitingStartTournament;
    private int _waitingTournament;
    /// <summary>
    /// Holds one waiting request, together with the tournament number beside it; a later request
    /// during the same start takes its place. Null means that no table is waiting.
    /// </summary>
    private Action<List<TopTableValue>?, TopTableIOResult>? _waitingResult;

    public void GetTime(Action<long, TopTableIOResult> result) => serverTime.GetTime(result);

    public void CreateId(string name, Action<UserData?, string, TopTableIOResult> onCreate) =>
        createId.Run(name, onCreate);

    public void SendScore(UserData user, int score, Action<TopTableIOResult> result) =>
        sendScore.Run(user, score, result);

    public void SendName(UserData user, string name, Action<TopTableIOResult> result) =>
        sendName.Run(user, name, result);

    public void GetGlobalTable(Action<List<TopTableValue>?, TopTableIOResult> result) => getTop.RunGlobal(result);

    public void GetMyGlobalPlace(UserData user, Action<TopTableValue?, TopTableIOResult> result) =>
        getMyPlace.RunGlobal(user, result);

    public void StartTournament(int tournament, int hours, UserData user, Action<TopTableIOResult> result)
    {
        // Set before the command runs. If the answer came during the call itself, setting it
        // afterwards would leave the flag up with nothing left to clear it.
        _isWaitingStartTournament = true;
        startTournament.Run(
            tournament,
            hours,
            user,
            outcome =>
            {
                // Whatever the outcome, the start is over: a table that waited for it is asked for once, or told
                // that the start failed, and is then forgotten.
                _isWaitingStartTournament = false;
                // Both values are copied out and the callback is cleared before anything is
                // called, so that a request made from inside a callback is not overwritten. The
                // flag has to be down by now too, or GetTournamentTable would put the request back
                // into waiting.
                var (waitingTournament, waiting) = (_waitingTournament, _waitingResult);
                _waitingResult = null;
                if (waiting is not null && outcome == TopTableIOResult.Ok)
                    GetTournamentTable(waitingTournament, waiting);
                else
                    waiting?.Invoke(null, outcome);
                // The starter hears last: by then the waiting table has been asked for, or its
                // callback has received null and the failed outcome.
                result(outcome);
            }
        );
    }

    /// <summary>
    /// Waits during a start whichever tournament is asked for, since the number is not compared
    /// with the one being started.
    /// </summary>
    public void GetTournamentTable(int tournament, Action<List<TopTableValue>?, TopTableIOResult> result)
    {
        if (_isWaitingStartTournament)
            (_waitingTournament, _waitingResult) = (tournament, result);
        else
            getTop.RunTournament(tournament, result);
    }

    /// <summary>
    /// Goes straight to the server even while a tournament is being started; only tables wait.
    /// </summary>
    public void GetMyTournamentPlace(int tournament, UserData user, Action<TopTableValue?, TopTableIOResult> result) =>
        getMyPlace.RunTournament(tournament, user, result);
}

/// <summary>A leaderboard with fixed rows, for playing without the server.</summary>
public sealed class TopTableIOTest(GetServerTime serverTime) : ITopTableIO
{
    private readonly GetServerTime _serverTime = serverTime;

    /// <summary>
    /// Id and place both come from the index, so the first row has 1 for each and the tenth has 10.
    /// The rows are written best first to agree with those places. Callers receive this very list,
    /// so a change they make shows in later answers.
    /// </summary>
    private readonly List<TopTableValue> _testList =
    [
        .. new (string Name, int Score)[]
        {
            ("Ada Ashby", 10000),
            ("Bram Calder", 5400),
            ("Cora Hale", 4800),
            ("Dov Marsh", 4000),
            ("Edda Quill", 3800),
            ("Finn Varga", 2500),
            ("Greta Okoro", 1400),
            ("Hugo Ferris", 800),
            ("Ines Brandt", 500),
            ("Jory Drummond", 400),
        }.Select(
            (row, index) =>
                new TopTableValue
                {
                    Id = index + 1,
                    Place = index + 1,
                    Name = row.Name,
                    Score = row.Score,
                }
        ),
    ];

    /// <summary>
    /// Shares its id and name with the tenth row of the list but has its own place and score, 1555
    /// and 1 against 10 and 400. The global and the tournament request both return this one object.
    /// </summary>
    private readonly TopTableValue _testMy = new()
    {
        Id = 10,
        Place = 1555,
        Score = 1,
        Name = "Jory Drummond",
    };

    public void GetTime(Action<long, TopTableIOResult> result) => _serverTime.GetTime(result);

    /// <summary>
    /// The requested name is ignored: the answer is the same user with id 1 and the name "Zed" each
    /// time.
    /// </summary>
    public void CreateId(string name, Action<UserData?, string, TopTableIOResult> onCreate) =>
        onCreate(new UserData { Id = 1, Password = "dune-raft-sky" }, "Zed", TopTableIOResult.Ok);

    /// <summary>
    /// Nothing is stored, so a sent score does not change the fixed rows or the player's own place.
    /// </summary>
    public void SendScore(UserData user, int score, Action<TopTableIOResult> result) => result(TopTableIOResult.Ok);

    public void SendName(UserData user, string name, Action<TopTableIOResult> result) => result(TopTableIOResult.Ok);

    public void GetGlobalTable(Action<List<TopTableValue>?, TopTableIOResult> result) =>
        result(_testList, TopTableIOResult.Ok);

    public void GetMyGlobalPlace(UserData user, Action<TopTableValue?, TopTableIOResult> result) =>
        result(_testMy, TopTableIOResult.Ok);

    public void StartTournament(int tournament, int hours, UserData user, Action<TopTableIOResult> result) =>
        result(TopTableIOResult.Ok);

    public void GetTournamentTable(int tournament, Action<List<TopTableValue>?, TopTableIOResult> result) =>
        result(_testList, TopTableIOResult.Ok);

    public void GetMyTournamentPlace(int tournament, UserData user, Action<TopTableValue?, TopTableIOResult> result) =>
        result(_testMy, TopTableIOResult.Ok);
}
