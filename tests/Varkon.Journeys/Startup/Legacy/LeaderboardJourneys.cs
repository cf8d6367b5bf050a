/*
 * Takes a new player through the leaderboard: create an id, send a score, read the table, where
 * each callback fills a local that the game polls, so a request starts only after the previous one
 * was answered.
 */
namespace Varkon.Journeys.Startup;

public sealed class LeaderboardJourneys
{
    [Fact]
    public void From_the_menu_a_new_player_gets_an_id_sends_a_score_and_reads_the_top_list()
    {
        using var game = Game.Launch(run => VarkonGame.Compose(new LeaderboardModule()));
        var board = game.Get<ITopTableIO>();

        (UserData? User, string Name)? created = null;
        // A result other than Ok leaves this null, so a refusal ends the test at the wait below.
        board.CreateId("Player", (user, name, result) => created = result == TopTableIOResult.Ok ? (user, name) : null);
        game.Until(() => created is not null, 5);
        var result = TopTableIOResult.Error;
        board.SendScore(created!.Value.User!, 2024, outcome => result = outcome);
        game.Until(() => result == TopTableIOResult.Ok, 5);
        List<TopTableValue>? top = null;
        board.GetGlobalTable((rows, _) => top = rows);
        game.Until(() => top is not null, 5);

        Assert.Equal((1, created.Value.Name, 2024), (top![0].Place, top[0].Name, top[0].Score));
    }
}
