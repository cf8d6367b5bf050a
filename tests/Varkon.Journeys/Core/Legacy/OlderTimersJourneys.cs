/*
 * Starts a named countdown in the menu, closes the game for ten minutes and checks that this time
 * was taken off, waiting for the server's time before each reading.
 */
using Survival.Core.Legacy.NamedTimers;

namespace Varkon.Journeys.Core;

public sealed class OlderTimersJourneys
{
    [Fact]
    public void A_named_countdown_of_the_menu_runs_on_the_servers_clock_and_goes_on_while_the_game_is_closed()
    {
        using var game = Game.Launch(attach: _ => VarkonGame.Compose(new TimersModule()));
        var timers = game.Get<TimersManager>();
        var answered = false;
        timers.CheckFinish(() => answered = true, () => { });
        game.Until(() => answered, 5);

        timers.ActiveTimer("Caravan", 0);
        // Passing 0 still gives an hour; the range allows one second to have gone by.
        Assert.InRange(timers.GetTime("Caravan"), 3_599, 3_600);
        game.Wait(3);
        Assert.InRange(timers.GetTimePassed("Caravan"), 2, 4);

        game.Relaunch(away: TimeSpan.FromMinutes(10));
        var again = game.Get<TimersManager>();
        game.Until(() => again.IsServerTime, 5);
        // The splash of the second start takes its seconds too.
        Assert.InRange(again.GetTime("Caravan"), 3_600 - 600 - 15, 3_600 - 600 - 4);
        Assert.False(again.IsFinish("Caravan"));
        // A countdown that was never started counts as finished.
        Assert.True(again.IsFinish("Expedition"));
    }
}
