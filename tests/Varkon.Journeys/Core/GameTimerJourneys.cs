/*
 * Starts two countdowns of 4 seconds that differ only in forAllScenes, and checks which of them
 * report their end while the map is open.
 */
namespace Varkon.Journeys.Core;

public sealed class GameTimerJourneys
{
    [Fact]
    public void A_countdown_of_the_game_waits_out_the_map_and_ends_once_the_game_is_in_front_again()
    {
        using var game = Game.StartAt("RepairFarm", buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 });
        var timer = game.Get<GameTimer>();
        List<int> ended = [];
        game.Get<EndGameTimer>().Listen(ended.Add);
        var (bound, everywhere) = (timer.Start(4, false, false), timer.Start(4, withPause: false, forAllScenes: true));

        game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle();
        game.Wait(6);
        // Six seconds outlast both countdowns, yet the bound one has only run below zero and
        // reports once the map is unloaded.
        Assert.Equal([everywhere], ended);
        Assert.True(timer.GetRemainingTime(bound) < 0);

        game.Get<GlobalMapLoadSystem>().UnLoadMap(() => { });
        game.Until(() => !GlobalMapLoadSystem.IsMapNow, 10).Wait(0.1);
        Assert.Equal([everywhere, bound], ended);
    }
}
