/*
 * Follows single steps of a player through the real interface: gathering, changing a setting,
 * crashing, upgrading a station, dying, and starting again. Most tests take a reading, act or
 * restart, and compare with a second reading, allowing a range where loading takes time.
 * UpgradeLeft and PlayTime supply the readings that the game keeps in its timers and statistics.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Locations;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Core;

public sealed class PlayerStepJourneys
{
    [Fact]
    public void A_gathered_resource_shows_one_line_for_a_second_and_a_half_also_in_a_resized_window()
    {
        using var game = Outing.To(SceneNames.BASE).Wield(null);
        Screen.Resize(1024, 768);
        var bush = game.Nearest<ResComponentMarker>(found => found.Uid == "FiberBush");
        // Taken before gathering, so that only the gain is compared and fiber already carried does
        // not matter.
        var before = (game.Carried("Fiber"), game.Counted("item.add.Fiber"));
        game.StandBy(bush, 3.2f).AimAt(bush.SceneObject).Press(Key.E);

        game.Until(() => Lines().Count == 1, 4);
        var shownAt = Time.Now;
        game.Until(() => Lines().Count == 0, 3);

        Assert.InRange(Time.Now - shownAt, 1.5f, 1.8f);
        var gathered = game.Carried("Fiber") - before.Item1;
        Assert.True(gathered > 0, $"gathered is {gathered}");
        Assert.Equal(before.Item2 + gathered, game.Counted("item.add.Fiber"));

        // Elements marked free are left out, so the count covers only the lines on show.
        static List<UIConsoleElementComponent> Lines() =>
            SceneObject.FindAll<UIConsoleElementComponent>().FindAll(line => !line.IsFree);
    }

    [Fact]
    public void The_frame_rate_chosen_in_the_pause_window_is_in_force_after_a_restart()
    {
        using var game = Start.AtCamp();
        var before = App.TargetFrameRate;

        game.Press(Key.O).Click("Fps").Press(Key.Escape).Wait(0.5);
        var chosen = App.TargetFrameRate;
        game.Restart();

        // Without this check the test would also pass if the click had changed nothing.
        Assert.NotEqual(before, chosen);
        Assert.Equal(chosen, App.TargetFrameRate);
    }

    [Fact]
    public void A_killed_game_keeps_what_a_closed_window_or_the_last_autosave_wrote()
    {
        using var game = Start.AtCamp();
        // Opening and closing the window brings on the save, so the planks survive the crash
        // without the wait for an autosave.
        game.Give("Plank", 3).Press(Key.Tab).Wait(0.3).Press(Key.Escape).Wait(0.3);
        game.Crash();
        Assert.Equal(3, game.Carried("Plank"));

        game.BackToHud().Give("Stone", 2).Wait(16);
        var played = PlayTime(game);
        // One second is too short for the next autosave, so the brick is expected to be lost while
        // the stones, given 16 seconds earlier, stay.
        game.Give("Brick", 1).Wait(1).Crash();

        Assert.Equal((3, 2, 0), (game.Carried("Plank"), game.Carried("Stone"), game.Carried("Brick")));
        // Nothing stored is lost; the start that follows saves after each pause change, each with 15 s of play.
        Assert.InRange(PlayTime(game), played - 15, played + 31);
    }

    [Fact]
    public void A_station_upgrade_counts_down_while_the_game_is_closed()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Enter("Workbench1").Click("LockpickRecipe");
        // The workbench is entered again because UpgradeLeft reads the timer of the current
        // station.
        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Enter("Workbench1");
        var left = UpgradeLeft(game);

        game.Restart(away: 40.Seconds()).BackToPlay().Enter("Workbench1");

        // The time away, and the few seconds of loading and closing what greets the player.
        Assert.InRange(left - UpgradeLeft(game), 40, 60);
    }

    [Fact]
    public void The_game_over_window_shows_the_time_survived()
    {
        // More than a minute of play is needed so that the window has a minute figure to show.
        using var game = Start.AtCamp().Wait(70);
        var played = TimeSpan.FromSeconds(Math.Round(PlayTime(game)));

        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER), 5).Settle().Wait(2);

        var minute = game.Get<LocalizationManager>().Get("Time", "M");
        Assert.True(played.TotalSeconds >= 60, $"played.TotalSeconds is {played.TotalSeconds}");
        // The text is matched up to the seconds: 75 seconds played is looked for as 1, the minute
        // sign, a space and 15.
        Assert.True(game.Reads($"{played.Minutes}{minute} {played.Seconds}"));
    }

    [Fact]
    public void A_restart_in_a_location_wakes_the_player_there_on_firm_ground()
    {
        using var game = Outing.To("Loc_Oasis").Hush();

        game.Restart().Hush().Wait(2);
        // The height is read after two seconds and again two seconds later; a player falling
        // through the ground would leave the range of 0.1.
        var height = game.Get<Movement>().Transform.Position.Y;
        game.Wait(2);

        Assert.True(SceneManager.IsLoaded("Loc_Oasis"));
        Assert.InRange(game.Get<Movement>().Transform.Position.Y, height - 0.1f, height + 0.1f);
    }

    [Fact]
    public void A_new_game_gives_the_start_kit_again_keeps_the_coins_and_forgets_the_world()
    {
        using var game = Start.AtCamp().Give("Dublon", 500).Wield("BigAxe", 1);
        var coins = game.Dublons();
        // A mark left in the world's data, which the new game must bring back to 0.
        game.Get<GameDataSaver>().Add("repair.Workbench");

        game.Press(Key.O).Click("NewGame").Click("Yes").Settle();

        var start = Tables.Get<StartIngridients>();
        Assert.False(QuestsChecker.TutorialDone);
        Assert.Equal(coins, game.Dublons());
        Assert.Equal(0, game.Get<GameDataSaver>().Get("repair.Workbench"));
        Assert.All(start.Belt.Concat(start.Backpack), line => Assert.Equal(line.Amount, game.Carried(line.Thing.Uid)));
    }

    /// <summary>
    /// Needs an open station and throws if there is none, so call it only after Enter.
    /// </summary>
    private static float UpgradeLeft(Game game) =>
        game.Get<GameTimer>()
            .GetRemainingTime(
                (game.Get<StationManager>().Current ?? throw new InvalidOperationException()).UpgradeTimerId
            );

    private static double PlayTime(Game game) =>
        game.Get<StatisticsManager>().GetLocalEntry(StatisticsManager.GameTimeKey).Total;
}
