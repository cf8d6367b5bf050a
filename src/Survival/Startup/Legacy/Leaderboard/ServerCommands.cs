/*
 * Sends the leaderboard's requests to the game server and turns its JSON answers into the records
 * that ITopTableIO hands out. A command gathers its pairs in a ServerCommandPath, then passes a
 * path to Get or the form to Post. The reading commands keep the caller's callback in a field
 * until OnAnswer takes it out, parses the text through TopTableJson and calls back with a value or
 * null, and a result. Such a command has room for one request at a time: running it again before
 * the answer replaces the waiting callback.
 */
using Survival.Core;

namespace Survival.Startup;

/// <summary>A game server path with its query, and the same pairs as a form for a post.</summary>
public sealed class ServerCommandPath(string url)
{
    /// <summary>
    /// The question mark is added at once, so a path without pairs would still end in "?". Callers
    /// with nothing to add pass the bare URL to Get instead.
    /// </summary>
    private readonly System.Text.StringBuilder _builder = new(url + "?");
    private readonly List<KeyValuePair<string, string>> _wwwForm = [];
    private bool _isNextCommand;

    public IReadOnlyList<KeyValuePair<string, string>> WWWForm => _wwwForm;

    /// <summary>
    /// Adds the pair to the query and to the form. Only the query's value is escaped, so the name
    /// must already be fit for a URL. After "id" 7, "name" with "A B" makes the query
    /// "?id=7&amp;name=A%20B", while the form keeps "A B".
    /// </summary>
    public ServerCommandPath AddCommand(string command, string parameter)
    {
        if (_isNextCommand)
            _builder.Append('&');
        _builder.Append(command).Append('=').Append(Uri.EscapeDataString(parameter));
        _wwwForm.Add(new(command, parameter));
        _isNextCommand = true;
        return this;
    }

    /// <summary>
    /// The int scores, tournaments and hours widen to long and come here too. The invariant culture
    /// keeps the digits and the sign the same whatever the device's language.
    /// </summary>
    public ServerCommandPath AddCommand(string command, long parameter) =>
        AddCommand(command, parameter.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override string ToString() => _builder.ToString();
}

/// <summary>Asks the server for a new player: an id, a password and the name it settled on.</summary>
public sealed class ServerCreateId(RoutineHost routines, ExtraSettings settings) : ServerBaseCommand(routines, settings)
{
    public const string URL = "raft/player/generate";
    public const string DefaultName = "Player";

    private Action<UserData?, string, TopTableIOResult>? _onCreate;

    public void Run(string name, Action<UserData?, string, TopTableIOResult> onCreate)
    {
        _onCreate = onCreate;
        // The default name is left out of the request, so the server gets the bare path; a
        // different name goes along as an escaped query pair.
        Get(name == DefaultName ? URL : new ServerCommandPath(URL).AddCommand("name", name).ToString(), OnAnswer);
    }

    private void OnAnswer(string text, TopTableIOResult result)
    {
        // The field is emptied before the callback is called. Were it emptied afterwards, a
        // callback that runs the command again would lose its new callback.
        var onCreate = _onCreate;
        _onCreate = null;
        // Success rests on the text alone: blank or unreadable text gives no user, an empty name
        // and Error.
        if (TopTableJson.Read<CreatedPlayer>(text) is not { } created)
        {
            Log.Error($"[Zavu] [ServerCreateId] OnAnswer: no player in \"{text}\"");
            onCreate?.Invoke(null, "", TopTableIOResult.Error);
            return;
        }
        // UserData has no name, so the one from the answer travels as its own argument; it may
        // differ from the name asked for.
        onCreate?.Invoke(
            new UserData { Id = created.id, Password = created.password },
            created.name,
            TopTableIOResult.Ok
        );
    }

    public sealed class CreatedPlayer
    {
        public string password = "";
        public string name = "";
        public long id;
    }
}

/// <summary>Sends the player's chosen name.</summary>
public sealed class ServerSendName(RoutineHost routines, ExtraSettings settings) : ServerBaseCommand(routines, settings)
{
    public const string URL = "raft/player/save";

    /// <summary>
    /// The path object serves only to collect the pairs here. Its query text is not used, so the
    /// password goes into the form and not into the address.
    /// </summary>
    public void Run(UserData user, string name, Action<TopTableIOResult> result) =>
        Post(
            URL,
            new ServerCommandPath(URL)
                .AddCommand("id", user.Id)
                .AddCommand("password", user.Password)
                .AddCommand("name", name)
                .WWWForm,
            result
        );
}

/// <summary>Sends the player's best score.</summary>
public sealed class ServerSendScore(RoutineHost routines, ExtraSettings settings)
    : ServerBaseCommand(routines, settings)
{
    public const string URL = "raft/player/save";

    /// <summary>
    /// Posts to the same address as ServerSendName, with a "score" pair in place of "name".
    /// </summary>
    public void Run(UserData user, int score, Action<TopTableIOResult> result) =>
        Post(
            URL,
            new ServerCommandPath(URL)
                .AddCommand("id", user.Id)
                .AddCommand("password", user.Password)
                .AddCommand("score", score)
                .WWWForm,
            result
        );
}

/// <summary>Opens a timed tournament for the player.</summary>
public sealed class ServerStartTournament(RoutineHost routines, ExtraSettings settings)
    : ServerBaseCommand(routines, settings)
{
    public const string URL = "raft/tournament/start";

    /// <summary>
    /// The player's id goes under "player" here, where the two save commands call it "id".
    /// </summary>
    public void Run(int tournament, int hours, UserData user, Action<TopTableIOResult> result) =>
        Post(
            URL,
            new ServerCommandPath(URL)
                .AddCommand("player", user.Id)
                .AddCommand("password", user.Password)
                .AddCommand("tournament", tournament)
                .AddCommand("hours", hours)
                .WWWForm,
            result
        );
}

/// <summary>Reads a top list, global or of one tournament, best first.</summary>
public sealed class ServerGetTop(RoutineHost routines, ExtraSettings settings) : ServerBaseCommand(routines, settings)
{
    public const string URL_GLOBAL = "raft/player/top";
    public const string URL_TOURNAMENT = "raft/tournament/top";

    /// <summary>
    /// Shared by the global and the tournament run, so one object can't wait for both lists at
    /// once.
    /// </summary>
    private Action<List<TopTableValue>?, TopTableIOResult>? _onGetTable;

    public void RunGlobal(Action<List<TopTableValue>?, TopTableIOResult> result)
    {
        _onGetTable = result;
        Get(URL_GLOBAL, OnAnswer);
    }

    public void RunTournament(int tournament, Action<List<TopTableValue>?, TopTableIOResult> result)
    {
        _onGetTable = result;
        Get(new ServerCommandPath(URL_TOURNAMENT).AddCommand("tournament", tournament).ToString(), OnAnswer);
    }

    private void OnAnswer(string text, TopTableIOResult result)
    {
        var onGetTable = _onGetTable;
        _onGetTable = null;
        // A failed request keeps its own result and is not parsed; an answer that can't be read
        // becomes Error below.
        if (result != TopTableIOResult.Ok)
        {
            onGetTable?.Invoke(null, result);
            return;
        }
        // The server answers a bare array; it is read as the one member of an object.
        if (TopTableJson.Read<TopRows>("{ \"List\":" + text + "}")?.List is not { } rows)
        {
            Log.Error($"[Zavu] [ServerGetTop] OnAnswer: no top list in \"{text}\"");
            onGetTable?.Invoke(null, TopTableIOResult.Error);
            return;
        }
        // The place is counted from the order of the rows, not read from them, so it is right only
        // while the server answers best first: three rows get 1, 2 and 3. An empty array gives an
        // empty list with Ok, not null.
        onGetTable?.Invoke(
            [
                .. rows.Select(
                    (row, index) =>
                        new TopTableValue
                        {
                            Id = row.id,
                            Name = row.name,
                            Score = row.score,
                            Place = index + 1,
                        }
                ),
            ],
            TopTableIOResult.Ok
        );
    }

    public sealed class TopRows
    {
        public List<TopRow>? List;
    }

    public sealed class TopRow
    {
        public long id;
        public string name = "";
        public int score;
    }
}

/// <summary>Reads the player's own place, global or in one tournament.</summary>
public sealed class ServerGetMyPlace(RoutineHost routines, ExtraSettings settings)
    : ServerBaseCommand(routines, settings)
{
    public const string URL_GLOBAL = "raft/player/position";
    public const string URL_TOURNAMENT = "raft/tournament/position";

    private Action<TopTableValue?, TopTableIOResult>? _result;
    /// <summary>
    /// Made when the request starts, because the answer carries only the position and the score. It
    /// holds the player's id until OnAnswer fills in the rest; its name stays empty.
    /// </summary>
    private TopTableValue? _value;

    public void RunGlobal(UserData user, Action<TopTableValue?, TopTableIOResult> result)
    {
        (_result, _value) = (result, new TopTableValue { Id = user.Id });
        Get(new ServerCommandPath(URL_GLOBAL).AddCommand("id", user.Id).ToString(), OnAnswer);
    }

    public void RunTournament(int tournament, UserData user, Action<TopTableValue?, TopTableIOResult> result)
    {
        (_result, _value) = (result, new TopTableValue { Id = user.Id });
        Get(
            new ServerCommandPath(URL_TOURNAMENT)
                .AddCommand("player", user.Id)
                .AddCommand("tournament", tournament)
                .ToString(),
            OnAnswer
        );
    }

    private void OnAnswer(string text, TopTableIOResult result)
    {
        var (onPlace, value) = (_result, _value);
        (_result, _value) = (null, null);
        if (result != TopTableIOResult.Ok)
        {
            onPlace?.Invoke(null, result);
            return;
        }
        // The prepared row is gone once an answer has taken it, so it is checked together with the
        // parsed text before either is used.
        if (TopTableJson.Read<OwnPlace>(text) is not { } place || value is null)
        {
            Log.Error($"[Zavu] [ServerGetMyPlace] OnAnswer: no place in \"{text}\"");
            onPlace?.Invoke(null, TopTableIOResult.Error);
            return;
        }
        (value.Place, value.Score) = (place.position, place.score);
        onPlace?.Invoke(value, TopTableIOResult.Ok);
    }

    public sealed class OwnPlace
    {
        public int position;
        public int score;
    }
}

/// <summary>Reads the server's answers; text that is no such record reads as none.</summary>
internal static class TopTableJson
{
    /// <summary>
    /// Gives null for blank text and for malformed JSON alike, so callers need one check for both.
    /// Exceptions other than JsonException pass through to the caller.
    /// </summary>
    public static T? Read<T>(string text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
