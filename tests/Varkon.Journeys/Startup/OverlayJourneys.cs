/*
 * Checks two overlays against game time: Opening, which fills a bar, turns a lock and then runs
 * its action, and Loading, whose cover is held by counted Run and Stop calls.
 */
namespace Varkon.Journeys.Startup;

public sealed class OverlayJourneys
{
    [Fact]
    public void The_lock_overlay_fills_its_bar_evenly_then_turns_the_lock_and_runs_the_end_action_once()
    {
        using var game = Game.New();
        var ran = 0;
        game.Get<Opening>().Run(() => ran++);
        var (bar, lockTop) = (game.Widget<ProgressBar>("OpeningBar"), game.Widget<Image>("OpeningLock"));

        // The readings fall at 0.55, 1.3 and 1.7 seconds: bar half full, lock turning with the
        // action still to run, then action run and lock back at zero.
        game.Wait(0.55);
        Assert.Equal(0.5f, bar.Value, 0.06f);
        Assert.Equal(0, Turn(lockTop));

        game.Wait(0.75);
        Assert.True(Turn(lockTop) < -5, $"Turn(lockTop) is {Turn(lockTop)}");
        Assert.Equal(0, ran);

        game.Wait(0.4);
        Assert.Equal((1, 0f), (ran, Turn(lockTop)));
        Assert.False(game.Sees("OpeningBar"));
    }

    [Fact]
    public void The_cover_stays_while_a_caller_needs_it_and_a_return_from_the_background_lifts_it_after_15_s()
    {
        using var game = Game.New();
        var loading = game.Get<Loading>();

        loading.Run();
        loading.Run();
        loading.Stop();
        Assert.True(game.Wait(0.1).Sees("LoadingCover"));
        loading.Stop();
        // One Stop too many must not take the count below zero, or the next Run would fail to show
        // the cover.
        loading.Stop();
        Assert.False(game.Wait(0.1).Sees("LoadingCover"));
        loading.Run();
        Assert.True(game.Wait(0.1).Sees("LoadingCover"));
        loading.Stop();

        loading.Run();
        loading.Run();
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.True(game.Wait(14.5).Sees("LoadingCover"));
        Assert.False(game.Wait(1).Sees("LoadingCover"));
        // Had the two earlier holds survived the return, one Stop would leave the cover up.
        loading.Run();
        Assert.True(loading.IsShown);
        loading.Stop();
        Assert.False(loading.IsShown);
    }

    /// <summary>The turn in degrees, from -180 to 180.</summary>
    private static float Turn(Image image) => (image.Angle + 540) % 360 - 180;
}
