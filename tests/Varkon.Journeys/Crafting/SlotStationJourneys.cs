/*
 * Follows one Smokehouse batch from Make, through two minutes with the game closed, to its take.
 * Start adds the station modules to a fresh camp, Open shows the station, and Entry reads its
 * stored slot number, which goes from 2 (working) to 3 (ready) and back to 1 (empty).
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Crafting;

/// <summary>The slot stations and the continuous stations, composed on a trial ground beside the game's own.</summary>
public sealed class SlotStationJourneys
{
    [Fact]
    public void A_smokehouse_batch_goes_on_while_the_game_is_closed_and_is_taken_from_its_slot()
    {
        using var game = Start().Give("RawMeat", 2);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);
        Assert.Equal(1, game.Carried("RawMeat"));
        Assert.Equal(2, Entry(game, "Smokehouse", "Cell0"));

        // Entry finds the station anew at each call, so it reads the reloaded instance after this
        // restart.
        game.Press(Key.Escape).Wait(0.5).Restart(away: TimeSpan.FromMinutes(2)).BackToHud();
        Open(game, "Smokehouse").Wait(0.5);
        Assert.Equal(3, Entry(game, "Smokehouse", "Cell0"));
        game.Click("Slot0/Take").Wait(0.5);

        // One RawMeat was used and two DriedMeat come out, counted as a single take.
        Assert.Equal(2, game.Carried("DriedMeat"));
        Assert.Equal(1, Entry(game, "Smokehouse", "Cell0"));
        Assert.Equal(1, game.Counted("Smokehouse.Take.DriedMeat"));
    }

    private static Game Start() =>
        Camp.Start(attach: run =>
        {
            VarkonGame.Compose(new SlotStationsModule());
            VarkonGame.Compose(new OlderQuestsModule());
        });

    private static Game Open(Game game, string station)
    {
        game.Get<StationManager>().Open(station, null);
        return game.Wait(0.8);
    }

    private static long Entry(Game game, string station, string key) =>
        game.Get<StationManager>().FindInstance(SlotStationTrialGround.Prefix + station)![key];
}
