/*
 * Plays rewarded videos through the running game and checks the overlay, the sound, the callback's
 * result, the fallback popups and the analytics log. Some tests press the button of the refill
 * window, whose callback raises a shared reward count; others call ShowVideo directly and collect
 * the results in a list. Setting the ad network's mode to NeverLoads forces the path without a
 * video, where the outcome comes only after a wait of about six seconds.
 */
using Ostrel.Engine.Audio;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Timing;
using Survival.Core;
using Survival.Services;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Ui;
using Varkon.Offline;

namespace Varkon.Journeys.Services;

public sealed class VideoJourneys
{
    /// <summary>
    /// Raised by the callback handed to the refill window. xUnit creates a new instance for each
    /// test, so it starts at zero every time.
    /// </summary>
    private int _rewards;

    [Fact]
    public void A_video_covers_and_silences_the_game_and_pays_once_and_another_can_follow()
    {
        using var game = Start.AtCamp();
        foreach (int watched in new[] { 1, 2 })
        {
            // Escape is pressed while the card is up, and the card must survive it.
            PressVideoButton(game).Wait(1).Press(Key.Escape);
            Assert.True(game.Sees("VideoCard") && Mixer.Current.IsPaused);

            game.Wait(3);
            // The count must equal the round, 1 and then 2, so a video that paid twice would fail
            // here.
            Assert.Equal((watched, false, false), (_rewards, game.Sees("AdvertiseSplash"), Mixer.Current.IsPaused));
        }
        Assert.Contains(
            """ad.impression.vast {"ad_place":"ressurection"}""",
            File.ReadAllText(Path.Combine(App.DataFolder, "reports", "analytics.log"))
        );
    }

    [Fact]
    public void With_no_video_the_first_three_tries_console_and_the_fourth_only_says_so()
    {
        using var game = Start.AtCamp();
        Ads(game).Mode = VideoMode.NeverLoads;
        for (int tries = 1; tries <= 4; tries++)
        {
            // The overlay still stands after 5.5 seconds and the popup is there after 6.5, which
            // brackets the end of the wait.
            PressVideoButton(game).Wait(5.5);
            Assert.True(game.Sees("AdvertiseSplash"));

            game.Wait(1);
            Assert.Equal(
                (tries < 4, tries == 4),
                (game.IsOpen<VideoUnavailablePopup>(), game.IsOpen<AlertAttentionPopupManager>())
            );
            // The popup is closed so that the next round can reach the button again.
            game.BackToHud();
        }
        Assert.Equal(0, _rewards);
    }

    [Fact]
    public void Leaving_the_scene_while_a_video_is_awaited_lifts_the_overlay()
    {
        using var game = Start.AtCamp();
        Ads(game).Mode = VideoMode.NeverLoads;
        PressVideoButton(game).Get<LevelManager>().LoadScene("Map");

        game.Until(() => game.CanClick("Play"));
        Assert.False(Mixer.Current.IsPaused);
    }

    [Fact]
    public void Videos_watched_towards_something_outlast_a_restart_but_not_a_new_game()
    {
        using var game = Game.Launch();
        game.Get<IVideoWatchSaver>().AddWatch("cell.3");
        Assert.Equal(1, game.Relaunch().Get<IVideoWatchSaver>().GetWatchCount("cell.3"));

        game.Get<IDataService>().Clear();
        Assert.Equal(0, game.Get<IVideoWatchSaver>().GetWatchCount("cell.3"));
    }

    [Fact]
    public void Offline_a_video_only_says_so_and_a_watched_one_reports_its_placement_with_the_extra_text()
    {
        using var game = Start.AtCamp();
        var ads = game.Get<AdvertiseShow>();
        List<Result> results = [];

        App.IsNetworkReachable = false;
        // Offline the callback is not called at all, not even with a failure, and the placement
        // stays out of the log.
        ads.ShowVideo("restoring", results.Add, "health");
        game.Wait(7);
        Assert.Equal(
            (true, false, false),
            (game.IsOpen<AlertAttentionPopupManager>(), game.Sees("AdvertiseSplash"), ads.IsAdvertiseShowNow)
        );
        Assert.Empty(results);
        Assert.DoesNotContain("restoring", Analytics());

        App.IsNetworkReachable = true;
        game.BackToHud();
        ads.ShowVideo("restoring", results.Add, "health");
        Assert.True(ads.IsAdvertiseShowNow);
        game.Wait(4);
        Assert.Equal([Result.Success], results);
        Assert.Contains("""ad.impression.vast {"ad_place":{"restoring":"health"}}""", Analytics());
    }

    [Fact]
    public void A_second_request_takes_over_the_wait_which_outlasts_the_overlay_and_an_old_count_starts_again()
    {
        using var game = Start.AtCamp();
        Ads(game).Mode = VideoMode.NeverLoads;
        var data = game.Get<IDataService>();
        // Only the counter is set in the stored object. The failure below then leaves 1 and not 8,
        // because the old count is dropped first.
        data.SetObject("video.unavailable.counter", new AdvertiseShow.VideoUnavailableCounter { Counter = 7 });
        var ads = game.Get<AdvertiseShow>();
        List<string> results = [];

        ads.ShowVideo("first", result => results.Add($"first {result}"));
        game.Wait(2);
        // The wait runs anew from this request. 7.5 seconds after the first request nothing has
        // been reported; a second later only the second callback hears the failure.
        ads.ShowVideo("second", result => results.Add($"second {result}"));
        // Pausing and resuming lifts the overlay and the silence but does not end the wait for the
        // video.
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.False(game.Sees("AdvertiseSplash") || Mixer.Current.IsPaused);
        game.Wait(5.5);
        Assert.Empty(results);

        game.Wait(1);
        Assert.Equal(["second Fail"], results);
        Assert.True(game.IsOpen<VideoUnavailablePopup>());
        Assert.Equal(
            1,
            data.GetObject("video.unavailable.counter", new AdvertiseShow.VideoUnavailableCounter()).Counter
        );
        Assert.Contains("""ad.impression.vast.unavailable {"ad_place":"second"}""", Analytics());
        Assert.DoesNotContain("""{"ad_place":"first"}""", Analytics());
    }

    [Fact]
    public void On_the_map_a_missing_video_only_says_so_and_spends_no_consolation()
    {
        using var game = Start.AtCamp();
        Ads(game).Mode = VideoMode.NeverLoads;
        game.Get<LevelManager>().LoadScene("Map");
        game.Until(() => game.CanClick("Play"));
        List<string> results = [];

        game.Get<AdvertiseShow>().ShowVideo("map", result => results.Add(result.ToString()));
        game.Wait(6.5);

        Assert.Equal(["Fail"], results);
        Assert.True(game.IsOpen<AlertAttentionPopupManager>());
        // Nothing was stored by the failure, so the counter still reads 0 and the tries at the
        // camp are not used up.
        Assert.Equal(
            0,
            game.Get<IDataService>()
                .GetObject("video.unavailable.counter", new AdvertiseShow.VideoUnavailableCounter())
                .Counter
        );
    }

    private static string Analytics() => File.ReadAllText(Path.Combine(App.DataFolder, "reports", "analytics.log"));

    private static HouseAds Ads(Game game) => (HouseAds)game.Run.Services.Get<IAdNetwork>();

    /// <summary>
    /// Opens the refill window with a callback that counts the reward, presses its video button and
    /// returns the game for chaining.
    /// </summary>
    private Game PressVideoButton(Game game)
    {
        game.Get<WindowsController>().Open<VideoToRefillWindowManager, Action>(() => _rewards++);
        return game.Click("VideoToRefill/Video");
    }
}
