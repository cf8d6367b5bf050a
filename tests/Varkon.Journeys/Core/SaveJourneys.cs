/*
 * Checks what the game stores and when, and what a player finds after a restart, a return to the
 * menu, a respawn, a damaged record or an update. The tests act through the game and then read
 * either its live state or the text held by the data service. Time goes on during loading, so
 * vitals and the world clock are compared within ranges, while items and coins must match exactly.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Core;

public sealed class SaveJourneys
{
    [Fact]
    public void A_first_start_leads_through_the_menu_to_the_crash_site_with_the_start_kit()
    {
        using var game = Game.Launch();
        Assert.True(game.ReadsKey("Interface.StartNewGame"));

        game.Play().Wait(2);

        var start = Tables.Get<StartIngridients>();
        Assert.True(SceneManager.IsLoaded("Loc_Start"));
        Assert.Equal((100, start.StartDublons), (game.Vital("Health"), game.Dublons()));
        Assert.Equal(
            (4, 10),
            (
                game.Bags().GetBeltStorage().Cells.Count(),
                game.Bags().GetFirstStorage().Cells.Count(cell => !cell.IsBlocked)
            )
        );
        // Belt and backpack lines are checked together against the table, so a change to the start
        // kit needs no change here.
        Assert.All(start.Belt.Concat(start.Backpack), line => Assert.Equal(line.Amount, game.Carried(line.Thing.Uid)));
    }

    [Fact]
    public void Items_statuses_the_clock_and_the_place_are_as_they_were_left()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        game.Get<Damage>().Fire(true, "Wolf", 40);
        game.Wait(20);
        var (health, clock) = (game.Vital("Health"), WorldTime(game));

        game.Restart();

        Assert.True(SceneManager.IsLoaded("Loc_Base"));
        Assert.Equal(7, game.Carried("Plank"));
        // Health may drop a little or recover during the restart, so the range is wider upwards.
        Assert.InRange(game.Vital("Health"), health - 2, health + 10);
        Assert.InRange(WorldTime(game), clock, clock + 10);
    }

    [Fact]
    public void The_game_is_stored_every_fifteen_seconds_and_after_each_pause_change_with_fifteen_seconds_of_play()
    {
        using var game = Start.AtCamp().Give("Plank", 7).Wait(16);
        Assert.Contains("Plank", game.Get<IDataService>().GetString(PlayerManager.SAVE_KEY));
        var played = PlayTime(game);

        game.Press(Key.Tab).Wait(0.3);
        // The stones are given while the window is open, so only the save made on closing it can
        // hold them so soon.
        game.Give("Stone", 2).Press(Key.Escape).Wait(0.3);

        Assert.Contains("Stone", game.Get<IDataService>().GetString(PlayerManager.SAVE_KEY));
        // Opening and closing the window are two pause changes, each adding 15 seconds whatever
        // time really passed: 15 + 15 = 30.
        Assert.Equal(played + 30, PlayTime(game));
    }

    [Fact]
    public void Leaving_to_the_menu_again_and_again_costs_nothing_and_doubles_nothing()
    {
        using var game = Start.AtCamp().Wait(30);
        var (hunger, clock) = (game.Vital("Hunger"), WorldTime(game));

        for (var i = 0; i < 3; i++)
            game.LeaveToMenu().Play().BackToHud();
        // Given only after the three rounds: if each return to the game left another listener
        // behind, the two bricks would be counted more than once.
        game.Give("Brick", 2);

        Assert.InRange(game.Vital("Hunger"), hunger - 3, hunger);
        Assert.True(WorldTime(game) > clock, $"WorldTime(game) is {WorldTime(game)}, clock is {clock}");
        Assert.Equal(2, game.Get<StatisticsManager>().GetLocalEntry("item.add.Brick").Total);
    }

    [Theory]
    [InlineData("Free", RespawnType.Free)]
    [InlineData("Paid", RespawnType.Watch)]
    public void A_respawn_gives_its_row_of_statuses_and_the_world_clock_carries_on(string button, RespawnType type)
    {
        using var game = Start.AtCamp().Wait(30);
        var clock = WorldTime(game);
        // Damage of 1000 is far above the full health of 100, so the player is sure to die.
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER)).Settle().Restart();

        game.Click(button, 15).Until(() => SceneManager.IsLoaded(SceneNames.GAME)).Settle();

        var row = Tables.Get<StatusesSettings>().RespawnsSettings.Single(respawn => respawn.Type == type);
        // The table holds health as a fraction and thirst in points: a health of 0.5 would allow
        // 49 to 53.
        Assert.InRange(game.Vital("Health"), 100 * row.Health - 1, 100 * row.Health + 3);
        Assert.InRange(game.Vital("Thirst"), row.Thirst - 3, row.Thirst);
        Assert.InRange(WorldTime(game), clock, clock + 30);
    }

    [Fact]
    public void A_damaged_record_is_set_aside_and_the_game_starts_afresh()
    {
        using var game = Game.New();

        // The broken text is written between closing and starting, so the new start is the first
        // to read it.
        game.Restart(editSave: data => data.SetString(PlayerManager.SAVE_KEY, "{ not json"));

        Assert.Equal(100, game.Vital("Health"));
        // The unreadable text must be kept word for word under the suffixed key.
        Assert.Equal(
            "{ not json",
            game.Get<IDataService>().GetString(PlayerManager.SAVE_KEY + MockDataService.UnreadableSuffix)
        );
    }

    [Fact]
    public void A_wiping_update_mails_the_items_and_gives_the_coins_back_once()
    {
        using var game = Start.AtCamp().Give("Plank", 7).Give("Dublon", 400).Relaunch();
        var coins = game.Dublons();
        // This version is handled by the update that mails items, unlike a plain wipe.
        game.Get<PlayerManager>().IsGameUpdate = "0.26";
        game.Get<LevelManager>().LoadScene(SceneNames.MAIN_MENU);

        game.Wait(1).Play();

        Assert.Equal((0, coins), (game.Carried("Plank"), game.Dublons()));
        Assert.Contains(
            game.Get<MailManager>().GetMessages(),
            message => message is { Item: "Plank", Quantity: 7, Placement: "after_update" }
        );
        // Coins are set to 5 and the update is applied a second time; a repeated refund would
        // raise the figure.
        game.WithDublons(5).Get<ApplyUpdateChanges>().Apply();
        Assert.Equal(5, game.Dublons());
        // The amount stays stored; what keeps a later game from getting it again is the run's own mark.
        var data = game.Get<IDataService>();
        Assert.Equal((coins, true), (data.GetInt(UpdateChange026.SAVE_KEY_FOR_MONEY), data.Has("extend.is.done")));
    }

    private static float WorldTime(Game game) => game.Get<ObserverManager>().GetObserver<float>("WorldTime").Value;

    private static double PlayTime(Game game) =>
        game.Get<StatisticsManager>().GetLocalEntry(StatisticsManager.GameTimeKey).Total;
}
