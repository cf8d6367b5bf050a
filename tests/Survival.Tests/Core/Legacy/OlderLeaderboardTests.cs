/*
 * Checks the mock leaderboard and the source of its rival names. Load fills the board with random
 * scores around the player's, sorts them, derives places from the top score and stores the entries
 * through the data service. As scores are random, the tests check ranges and relations, not exact
 * values.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class OlderLeaderboardTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The bounds are the score divided and multiplied by 1.4: 10,000 gives 7142 up to, but not
    /// including, 14,000. A score of zero would give an empty range, so 0 to 99 is used.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(10_000, 7142, 14000)]
    public void Rivals_score_around_the_player_best_first_and_their_places_follow_the_best(
        long score,
        int low,
        int high
    )
    {
        var board = new Leaderboard(new Nicknames(), _data);

        board.Load(40, score);

        var entries = board.Entries;
        Assert.Equal(40, entries.Length);
        Assert.All(entries, entry => Assert.InRange(entry.Score, low, high - 1));
        Assert.Equal(entries.Select(x => x.Score).OrderDescending(), entries.Select(x => x.Score));
        var top = entries[0].Score;
        // The first place falls as the best score rises: a top of 10,000 gives 846 - 282 = 564,
        // and the rest follow one by one.
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i + 846 - top * 846 / 30000), entries.Select(x => x.Position));
        Assert.Equal(40, _data.GetInt("Entries"));
        Assert.Equivalent(entries[^1], _data.GetObject<LeaderboardEntry>("39"));
    }

    [Fact]
    public void Every_name_comes_once_then_one_repeats_and_the_next_round_starts_afresh()
    {
        var nicknames = new Nicknames();

        var first = Enumerable.Range(0, 150).Select(_ => nicknames.Get()).ToList();
        // This 151st name belongs to neither round: it repeats one of the first, and the 150 after
        // it are again distinct.
        var repeated = nicknames.Get();
        var second = Enumerable.Range(0, 150).Select(_ => nicknames.Get()).ToList();

        Assert.Equal(150, first.Distinct().Count());
        Assert.All(first, name => Assert.Equal(2, name.Split(' ').Length));
        Assert.Contains(repeated, first);
        Assert.Equal(150, second.Distinct().Count());
    }
}
