/*
 * Plays rides of the mounted gun fight from start to end and checks what the player meets on the
 * way: gunmen, shots, reloads, pauses, defeat, victory and pay. Each test launches its own game,
 * enters a stage and disposes the game when it ends, so nothing is carried from one ride to the
 * next through the driver. The tests act through key presses, clicks, shots and fired signals,
 * then let game time pass before they look, because the result of an input shows only in later
 * frames. Camera, log, loaded scenes and the current location are read from static members, so
 * they must be read while that test's game is alive.
 */
using Survival.Core;
using Varkon.Driver;

namespace Varkon.Journeys.GunFight;

public sealed class GunFightJourneys
{
    [Fact]
    public void The_ride_stops_for_a_fight_and_moves_on_after_the_kills()
    {
        using var game = Game.Launch().EnterStage(1);
        // By the time any gunman has reached Attack the ride must already stand, so its speed is
        // compared with exactly 0.
        game.Until(() => game.Gunmen.Any(gunman => Gunslinger.StateOf(gunman) == EGunFightEnemyStateType.Attack));
        Assert.Equal(0, Gunslinger.SpeedOf(game.Ride));
        Assert.True(game.Gunmen[0].View.Outline?.IsOutlineEnabled);

        // A body shot shows 35 in the damage colour and leaves the gunman alive, so the score is
        // still 0. Points come with the two head shots that follow, 400 in all.
        game.Shoot(GunFightTargetType.Enemy).Step(2);
        Assert.True(game.Reads("#B40101>35<"));
        Assert.Equal(0, game.Score);

        game.Shoot(GunFightTargetType.EnemyHead).Shoot(GunFightTargetType.EnemyHead);
        Assert.Equal(400, game.Score);
        // The error is expected here: EnemyHead has no collector of its own, and the score still
        // reaches 400.
        Assert.Contains(Log.Errors, error => error.Message == "you need to create collector for EnemyHead");
        game.Until(() => Gunslinger.SpeedOf(game.Ride) > 1, 2);
    }

    /// <summary>
    /// A gunman's hit was aimed at the middle of the rider's body, below his eyes: seen from them, its streak dropped
    /// straight down from the muzzle, like a shot into the sand. It comes at the eyes now and flies past beside them.
    /// </summary>
    [Fact]
    public void A_gunmans_hit_streaks_past_the_riders_eyes()
    {
        using var game = Game.Launch().EnterStage(1);
        var hits = 0;
        // Hits are counted from the log's text, so rewording " hits for " in the game's message
        // would leave the count at 0 and the wait below unmet.
        void Said(LogEntry entry) => hits += entry.Message.Contains(" hits for ") ? 1 : 0;
        Log.Written += Said;
        try
        {
            game.Until(() => hits > 0, 60);
        }
        finally
        {
            // Log.Written is static and would keep calling this handler after the test, so it is
            // removed even when the wait fails.
            Log.Written -= Said;
        }

        // Takes the last emitter found as the streak of the hit just logged, so it has to be read
        // before more game time passes.
        var shot = SceneObject.FindAll<ParticleEmitter>().Last().SceneObject.Transform;
        var eye = Camera.Main!.Transform.Position;
        // Projects the eye onto the streak's line: along is how far ahead of the muzzle the line
        // comes nearest to the eye, miss is the gap there. With a muzzle at (0, 0, 0) facing (0,
        // 0, 1) and an eye at (0.3, 0, 10), along is 10 and miss is 0.3, which passes. A negative
        // along would mean a streak flying away from the rider.
        var along = Vector3.Dot(eye - shot.Position, shot.Forward);
        var miss = Vector3.Distance(shot.Position + shot.Forward * along, eye);
        Assert.True(along > 0 && miss < 0.5f, $"the hit's streak passes {miss:F2} m from the eyes");
        // For a direction of length 1, a Y of -0.1 is a dip of just under 6 degrees.
        Assert.True(shot.Forward.Y > -0.1f, $"the hit's streak dips at {shot.Forward.Y:F2}");
    }

    [Fact]
    public void A_barrel_in_the_way_breaks_as_the_rider_walks_into_it_and_scores_nothing()
    {
        using var game = Game.Launch().EnterStage(1).Wait(0.5);
        var rider = game.Ride.Transform;
        var from = rider.Position;
        game.Wait(0.2);
        // Two positions taken 0.2 apart give the way the ride is heading. Normalizing puts the
        // barrel 2 units ahead whatever the speed, but needs a ride that is already moving, as a
        // zero difference has no direction.
        var ahead = rider.Position + Vector3.Normalize(rider.Position - from) * 2;
        var barrel = SceneObject
            .FindAll<GunFightTarget>()
            .First(target => target.Type == GunFightTargetType.ObjectForDestroy)
            .Transform;
        // Keeps the barrel's own height, since the rider's position may lie at another one.
        barrel.Position = ahead with { Y = barrel.Position.Y };
        var look = barrel.GetChild(0).SceneObject;

        // Breaking is seen by the barrel's first child being switched off. No shot is fired, so
        // the ride alone must cause it.
        game.Until(() => !look.ActiveSelf, 3);
        Assert.Equal(0, game.Score);
    }

    [Fact]
    public void The_revolvers_flash_shows_at_its_muzzle_as_the_shot_kicks_it_up()
    {
        using var game = Game.Launch().EnterStage(1).Wait(1);

        game.Press(Key.Space);

        Player.HandsJourneys.AssertFlashAtMuzzle(game);
    }

    [Fact]
    public void The_revolver_reloads_once_at_a_time_and_never_fires_meanwhile()
    {
        using var game = Game.Launch().EnterStage(1);

        // The second press comes too soon after the first shot to fire, so one round is gone, not
        // two.
        game.Press(Key.Space).Wait(0.1).Press(Key.Space).Step(2);
        Assert.Equal(5, game.Ammo);
        // Both keys are pressed while the reload runs. A shot would bring the count to 4.
        game.Press(Key.R).Wait(0.5).Press(Key.Space).Wait(0.3).Press(Key.R).Step(2);
        Assert.Equal(5, game.Ammo);
        // About 0.8 has passed since the first R without a refill, so a reload takes longer than
        // that. Had the second R started it afresh, it could not end within the 0.5 allowed here.
        game.Until(() => game.Ammo == 6, 0.5);

        // A gap of 0.35 is long enough for each press to fire, so six presses empty the six
        // rounds. The refill after them comes without pressing R.
        for (var shot = 0; shot < 6; shot++)
            game.Press(Key.Space).Wait(0.35);
        Assert.Equal(0, game.Ammo);
        game.Until(() => game.Ammo == 6, 1);
    }

    [Fact]
    public void Closing_the_pause_window_counts_down_again()
    {
        using var game = Game.Launch().EnterStage(1).Wait(1);
        game.Press(Key.Escape).Until(game.IsOpen<GunFightPauseManager>);
        var halted = game.Ride.Transform.Position.Z;

        // The ride must stand still both under the pause window and for the first 2 of the
        // countdown, hence the exact comparison with the halted position.
        game.Wait(2).Press(Key.Escape).Until(game.IsOpen<CountdownManager>).Wait(2);
        Assert.Equal(halted, game.Ride.Transform.Position.Z);

        game.Until(() => game.Ride.Transform.Position.Z > halted + 1, 3);
    }

    [Fact]
    public void Leaving_the_app_and_coming_back_keeps_a_paused_ride_paused()
    {
        using var game = Game.Launch().EnterStage(1).Wait(1);
        game.Press(Key.Escape).Until(game.IsOpen<GunFightPauseManager>).Wait(0.5);
        var halted = game.Ride.Transform.Position.Z;

        App.SetPaused(true);
        App.SetPaused(false);
        // Waits longer than a countdown takes, so one wrongly started by the app's return would
        // have ended and moved the ride by now.
        game.Wait(5);

        Assert.True(game.IsOpen<GunFightPauseManager>());
        Assert.False(game.IsOpen<CountdownManager>());
        Assert.Equal(halted, game.Ride.Transform.Position.Z);
    }

    /// <summary>The button to leave a ride said "Main menu", and led to the choice of rides.</summary>
    [Fact]
    public void Leaving_a_ride_from_the_pause_says_that_it_leads_to_the_choice_of_rides_and_goes_there()
    {
        using var game = Game.Launch().EnterStage(1).Wait(1);
        game.Press(Key.Escape).Until(game.IsOpen<GunFightPauseManager>).Wait(0.8);
        Assert.True(
            game.ReadsKey("Settings.LeaveRide") && !game.ReadsKey("Settings.MainMenu"),
            "the button says where it leads"
        );

        // The widget is named MainMenu, though its words come from Settings.LeaveRide.
        game.Click("MainMenu").Wait(0.5);
        Assert.True(game.ReadsKey("Popups.LeaveRide.Description"), "the question did not say where it leads");

        game.Click("Yes").Until(() => game.IsOpen<SelectStageWindowManager>(), 30);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_pause_window_stands_in_the_middle_of_the_screen_and_reminds_of_the_fight_keys(int width, int height)
    {
        using var game = Game.Launch().EnterStage(1).Wait(1);
        Screen.Resize(width, height);
        game.Press(Key.Escape).Until(game.IsOpen<GunFightPauseManager>).Wait(0.8);

        var window = game.Widget<Widget>(Frame.MainName).ScreenRect;
        // One pixel of slack each way: at 1280 by 720 the centre must lie within 639 to 641 across
        // and 359 to 361 down.
        Assert.InRange(window.Center.X, width / 2f - 1, width / 2f + 1);
        Assert.InRange(window.Center.Y, height / 2f - 1, height / 2f + 1);
        Assert.True(game.ReadsKey("Controls.Reload"));
        // The backpack key is of no use on a ride, so the reminder must leave it out.
        Assert.False(game.ReadsKey("Controls.Backpack"));
    }

    [Fact]
    public void A_stage_started_from_a_stage_replaces_it_and_is_reported_once()
    {
        using var game = Game.Launch().EnterStage(1);
        var first = GunFightLoadManager.CurrentLocationGameObject;
        Assert.Same(
            ResourceManager.GetAsset<GraphicsSetting>(ResourceFolders.Graphic, GraphicsSetting.Resource),
            game.Get<GraphicsSetting>()
        );
        Assert.NotNull(game.Get<GunFightTestGUI>());

        // Asks for the second stage while the first is still being ridden, without going through
        // the choice of stages.
        game.Get<GunFightLevelLoad>().Fire("Loc_GunFight2");
        game.UntilRiding();
        Assert.Equal(("Loc_GunFight2", true), (GunFightLoadManager.CurrentLocation, GunFightLoadManager.IsGunFight));
        Assert.NotSame(first, GunFightLoadManager.CurrentLocationGameObject);
        Assert.DoesNotContain(SceneManager.Loaded, scene => scene.Name == "Loc_GunFight1");
        var reports = File.ReadAllLines(Path.Combine(App.DataFolder, "reports", "analytics.log"));
        // Single fails on no line as well as on two. The first stage's own report does not count,
        // as the line must name Loc_GunFight2.
        Assert.Single(reports, line => line.Contains("gunfight.level") && line.Contains("Loc_GunFight2"));
    }

    [Fact]
    public void A_med_kit_heals_and_a_replay_after_death_starts_afresh()
    {
        using var game = Game.Launch().EnterStage(1);
        game.Until(() => game.Life < 100, 60).Step(5);
        Assert.True(game.Sees("HitFromFront"));

        // The kit heals to full at once; a gunman may hit again a moment later.
        var told = new List<float>();
        // Listens to every change of life instead of reading it afterwards, when a new hit could
        // already have lowered it from 100.
        game.Get<IGunFightHealth>().ListenChangeHealth((current, _) => told.Add(current));
        game.Shoot(GunFightTargetType.ObjectWithMedKit, 90).Shoot(GunFightTargetType.MedKit, 3);
        Assert.Contains(100, told);
        Assert.Contains(Log.Errors, error => error.Message == "you need to create collector for ObjectWithMedKit");

        // Escape pressed while the rider is falling must not open the pause: the HUD is still open
        // 2 after the death, and the defeat window follows within 1 more.
        game.Until(() => game.Life == 0, 200).Wait(1).Press(Key.Escape).Wait(1);
        Assert.True(game.IsOpen<GunFightHudControlManager>());
        game.Until(game.IsOpen<GunFightDefeatWindowManager>, 1);
        var fallen = game.Ride.Transform.Position;
        // Coming back to the app must not set a dead rider's ride going again.
        App.SetPaused(true);
        App.SetPaused(false);
        game.Wait(5);
        Assert.Equal(fallen, game.Ride.Transform.Position);
        Assert.Equal("1", game.Widget<Label>("TotalDeaths").Text);

        game.Click("Replay").UntilRiding();
        Assert.Equal((100, 0, 6), (game.Life, game.Score, game.Ammo));
    }

    [Fact]
    public void A_victory_keeps_the_best_score_and_pays_its_coins_once()
    {
        using var game = Game.Launch().EnterStage(1).Win();
        // Both numbers are read before the victory window is clicked through and the stage is
        // left, to compare with what the window, the choice of stages and the purse show later.
        var (score, coins) = (
            game.Score,
            game.Get<GunFightBonusCollectorManager>().GetCollected(GunFightTargetType.Coin)
        );
        Assert.True(coins > 0, $"coins is {coins}");

        game.Click("VictoryHeader").Click("VictoryStatistics").Wait(2);
        Assert.True(game.Sees("Medal"));
        Assert.Equal(($"{score}", $"{coins}"), (game.Widget<Label>("Score").Text, game.Widget<Label>("Coins").Text));
        game.Click("Exit").Until(game.IsOpen<SelectStageWindowManager>).Settle();
        Assert.True(game.Reads($"{score}"));

        game.Click("Close").Play();
        var paid = Tables.Get<StartIngridients>().StartDublons + coins;
        Assert.Equal(paid, game.Get<Survival.Player.PlayerManager>().GetPlayerJson().Dublon);
        // The restart would reveal a second payment: with 100 to start and 12 coins, the purse
        // must hold 112 both times, not 124.
        Assert.Equal(paid, game.Restart().Get<Survival.Player.PlayerManager>().GetPlayerJson().Dublon);
    }

    [Fact]
    public void A_fight_is_won_once_however_often_its_end_is_reached()
    {
        using var game = Game.Launch().EnterStage(1).Win();
        var key = GunFightEndGameController.GetSaveKey(GunFightEndGameController.END_GAME_WIN);
        var wins = game.Get<IDataService>().GetInt(key);

        // Fires the end trigger again after the win. The saved count must be 1 before and after.
        game.Get<GunFightEventSignal>().Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });

        Assert.Equal((1, 1), (wins, game.Get<IDataService>().GetInt(key)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_dead_at_the_end_has_lost_and_a_death_after_the_end_takes_no_win_away(bool diesFirst)
    {
        using var game = Game.Launch().EnterStage(1);
        var data = game.Get<IDataService>();
        var (wins, deaths) = (
            GunFightEndGameController.GetSaveKey(GunFightEndGameController.END_GAME_WIN),
            GunFightEndGameController.GetSaveKey(GunFightEndGameController.END_GAME_LOSS)
        );
        // A damage of 1000 is far above the full life of 100, so one hit kills.
        Action die = () => game.Get<DamageWithPosition>().Fire("Drifter", 1000, default);
        Action end = () =>
            game.Get<GunFightEventSignal>().Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });

        (diesFirst ? die : end)();
        (diesFirst ? end : die)();
        // Long enough for the defeat window, which opens some time after the death, so a window
        // missing now is not merely late.
        game.Wait(4);

        // A dead rider's end neither sets coins aside nor keeps a best score.
        Assert.Equal(
            diesFirst ? (false, true, 0, 1, false, false) : (true, false, 1, 0, true, true),
            (
                game.IsOpen<GunFightVictoryWindowManager>(),
                game.IsOpen<GunFightDefeatWindowManager>(),
                data.GetInt(wins),
                data.GetInt(deaths),
                data.Has(GunFightPrizesCollector.SAVE_KEY),
                data.Has(GunFightBestScoresManager.GetSaveKey("Loc_GunFight1"))
            )
        );
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_harder_stages_can_be_won_with_every_gunman_in_reach(int stage)
    {
        using var game = Game.Launch().EnterStage(stage).Win();

        // Compares names, not a count, so that a failure lists the gunmen left alive.
        Assert.Empty(game.Gunmen.Where(gunman => !gunman.Model.IsDead).Select(gunman => gunman.View.Name).ToList());
    }
}
