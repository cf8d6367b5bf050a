/*
 * Loads a board of rivals around a given score and checks their order, places and stored copies,
 * then draws names until they start to repeat. Load fills Entries and writes them to the data
 * service.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class OlderLeaderboardTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The bounds for 10,000 are 10,000 / 1.4, cut to 7142, and 10,000 * 1.4, with the upper end
    /// excluded; a score of 0 has its own range below 100.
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
        // Whole-number division: a best score of 12,000 gives 338, so the first place is 508 and
        // the next 509.
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i + 846 - top * 846 / 30000), entries.Select(x => x.Position));
        Assert.Equal(40, _data.GetInt("Entries"));
        Assert.Equivalent(entries[^1], _data.GetObject<LeaderboardEntry>("39"));
    }

    [Fact]
    public void Every_one_of_the_hundred_and_fifty_names_comes_once_before_any_comes_again()
    {
        var nicknames = new Nicknames();

        var first = Enumerable.Range(0, 150).Select(_ => nicknames.Get()).ToList();

        Assert.Equal(150, first.Distinct().Count());
        Assert.All(first, name => Assert.Equal(2, name.Split(' ').Length));
        Assert.Contains(nicknames.Get(), first);
    }
}
