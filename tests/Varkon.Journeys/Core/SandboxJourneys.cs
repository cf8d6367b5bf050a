/*
 * Plays the sandbox after a normal game and checks that it copies level, name and coins into a
 * separate record while the stored one stays the same.
 */
namespace Varkon.Journeys.Core;

public sealed class SandboxJourneys
{
    [Fact]
    public void The_sandbox_plays_a_fresh_record_that_shows_the_saved_level_name_and_coins_and_never_stores_it()
    {
        using var game = Game.StartAt("SawPlanks");
        var players = game.Get<PlayerManager>();
        var record = players.GetPlayerJson();
        (record.Level, record.Name, record.Dublon) = (4, "Ziva", 77);
        // Leaving to the menu stores the edited record, which gives the text to compare with
        // later.
        game.LeaveToMenu();
        var stored = new MockDataService().GetString(PlayerManager.SAVE_KEY);
        Assert.Contains("\"Ziva\"", stored);

        SaveGameManager.SandboxEnabled = true;
        game.Get<Loading>().LoadScene(SceneNames.GAME);
        // Twenty seconds leave time for an autosave, which must not touch the stored record.
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME), 30).Settle().Wait(20);

        var sandbox = players.GetPlayerJson();
        Assert.NotSame(record, sandbox);
        Assert.Equal((4, "Ziva", 77), (sandbox.Level, sandbox.Name, sandbox.Dublon));
        Assert.Equal(stored, new MockDataService().GetString(PlayerManager.SAVE_KEY));
    }
}
