/*
 * Answers the leaderboard's web requests from collections in memory, which last as long as the
 * instance. Handles tells a caller which paths belong here; Answer reads the query and the form,
 * then picks a method by the exact path. Generate creates a player, and the id and password it
 * returns are what Save and Start check through Authorised. Tournaments hold only player ids, so
 * the overall and the tournament rankings share Top, Position and the same best scores.
 */
using System.Collections.Specialized;
using System.Net;
using System.Security.Cryptography;
using System.Web;
using Ostrel.Engine.Storage;

namespace Varkon.Offline;

/// <summary>
/// The game server's leaderboard for one run: players with their passwords, names and best scores, and the
/// tournaments they entered. A save or a start with the wrong password is refused.
/// </summary>
public sealed class LeaderboardStandIn
{
    private const int TopLength = 100;

    private readonly Lock _lock = new();
    private readonly List<Player> _players = [];
    private readonly Dictionary<string, HashSet<long>> _tournaments = [];

    /// <summary>
    /// Matches by prefix, so an unknown path below these two is taken as well and gets its 404 from
    /// Answer.
    /// </summary>
    public static bool Handles(Uri url) =>
        url.AbsolutePath.StartsWith("/raft/player/", StringComparison.Ordinal)
        || url.AbsolutePath.StartsWith("/raft/tournament/", StringComparison.Ordinal);

    public HttpResponseMessage Answer(HttpRequestMessage request, Uri url)
    {
        var query = HttpUtility.ParseQueryString(url.Query);
        // A form body has the syntax of a query string, so one parser serves both. Without a body
        // the form is empty and its keys read as null. The body is read before the lock is taken,
        // so a slow one does not hold up other requests.
        var form = request.Content is { } content
            ? HttpUtility.ParseQueryString(content.ReadAsStringAsync().GetAwaiter().GetResult())
            : new NameValueCollection();
        // The lock covers the whole answer, including the writing of the JSON, so a ranking is not
        // read while another request changes the players or the entrants.
        lock (_lock)
            return url.AbsolutePath switch
            {
                "/raft/player/generate" => Generate(query["name"]),
                "/raft/player/save" => Save(form),
                "/raft/player/top" => Top(_players),
                "/raft/player/position" => Position(_players, query["id"]),
                "/raft/tournament/start" => Start(form),
                "/raft/tournament/top" => Top(Entrants(query["tournament"])),
                "/raft/tournament/position" => Position(Entrants(query["tournament"]), query["player"]),
                _ => new(HttpStatusCode.NotFound),
            };
    }

    private static HttpResponseMessage Text(string text) => new() { Content = new StringContent(text) };

    private static HttpResponseMessage Top(IEnumerable<Player> players) =>
        Text(
            Json.Write(
                players
                    .OrderByDescending(player => player.Score)
                    .ThenBy(player => player.Id)
                    .Take(TopLength)
                    .Select(player => new TopRow
                    {
                        id = player.Id,
                        name = player.Name,
                        score = player.Score,
                    })
                    .ToList()
            )
        );

    private static HttpResponseMessage Position(List<Player> players, string? id)
    {
        // The order must stay the same as in Top, or a player's place would not match the row
        // there. The lower id wins a tie: players 1, 2 and 3 with scores 50, 80 and 50 take places
        // 2, 1 and 3.
        var ranked = players.OrderByDescending(player => player.Score).ThenBy(player => player.Id).ToList();
        // A null or unknown id matches nobody, which gives -1 and so a 404.
        var index = ranked.FindIndex(player => player.Id.ToString() == id);
        return index < 0
            ? new(HttpStatusCode.NotFound)
            : Text(Json.Write(new OwnPlace { position = index + 1, score = ranked[index].Score }));
    }

    private HttpResponseMessage Generate(string? name)
    {
        // Ids run from 1 without gaps because players are only ever added; if one were removed,
        // the count would give out an id twice. Eight random bytes make a password of sixteen hex
        // digits.
        var player = new Player
        {
            Id = _players.Count + 1,
            Password = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
        };
        player.Name = string.IsNullOrWhiteSpace(name) ? $"Rider {player.Id}" : name.Trim();
        _players.Add(player);
        return Text(
            Json.Write(
                new Created
                {
                    password = player.Password,
                    name = player.Name,
                    id = player.Id,
                }
            )
        );
    }

    private HttpResponseMessage Save(NameValueCollection form)
    {
        if (Authorised(form["id"], form["password"]) is not { } player)
            return new(HttpStatusCode.Forbidden);
        // Only a better score counts: with 70 stored, 50 changes nothing and 90 replaces it. A
        // score that does not parse is passed over, and the name is still saved.
        if (int.TryParse(form["score"], out var score))
            player.Score = Math.Max(player.Score, score);
        if (form["name"] is { Length: > 0 } name)
            player.Name = name;
        return new();
    }

    private HttpResponseMessage Start(NameValueCollection form)
    {
        if (Authorised(form["player"], form["password"]) is not { } player)
            return new(HttpStatusCode.Forbidden);
        // The fields are checked before the tournament is looked up, so a refused start does not
        // leave an empty tournament behind.
        if (
            form["tournament"] is not { Length: > 0 } tournament
            || !int.TryParse(form["hours"], out var hours)
            || hours <= 0
        )
            return new(HttpStatusCode.BadRequest);
        // The first start creates the tournament. Entering again changes nothing, since the
        // entrants are a set.
        if (!_tournaments.TryGetValue(tournament, out var entrants))
            _tournaments[tournament] = entrants = [];
        entrants.Add(player.Id);
        return new();
    }

    private Player? Authorised(string? id, string? password) =>
        _players.Find(player => player.Id.ToString() == id && player.Password == password);

    /// <summary>
    /// A null or unknown tournament gives an empty list, for which Top writes an empty array and
    /// Position answers 404.
    /// </summary>
    private List<Player> Entrants(string? tournament) =>
        tournament is not null && _tournaments.TryGetValue(tournament, out var entrants)
            ? _players.FindAll(player => entrants.Contains(player.Id))
            : [];

    private sealed class Player
    {
        public long Id;
        public string Password = "";
        public string Name = "";
        public int Score;
    }

    // The server's answers, with its own lower-case member names.
    private sealed class Created
    {
        public string password = "",
            name = "";
        public long id;
    }

    private sealed class TopRow
    {
        public long id;
        public string name = "";
        public int score;
    }

    private sealed class OwnPlace
    {
        public int position,
            score;
    }
}
