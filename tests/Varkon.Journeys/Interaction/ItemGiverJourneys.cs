/*
 * Rewrites the first step of the KeeperCache object, opens its panel in a running game and checks
 * where the items end up. Asking starts the game and changes the step, each test then stocks a
 * backpack or chest, and OpenCache walks up and opens the panel. A click on the panel's button
 * settles the step, and the test waits up to three seconds for the HUD to return before it counts
 * items.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Interaction;

/// <summary>The backpack panels of an object that gives its items, asks for them, or trades them.</summary>
public sealed class ItemGiverJourneys
{
    /// <summary>The keeper's cache, asking for three logs where it gives its gift.</summary>
    private static Game Asking(string list, string have = "")
    {
        var game = Game.StartAt("FindSeeds", buildings: new() { ["Warehouse1"] = 1 }).SkipDialogs().BackToHud();
        // The step is changed in place on the model, so this has to come before the object is
        // opened. Lists read as item and count: "Log/1" with a have of "Rope/2" trades two ropes
        // for one log, while an empty have leaves a plain take.
        var step = game.Get<InteractionObjectsModel>().Get("KeeperCache")!.Events[0];
        (step.Rule, step.Have, step.Event, step.ButtonKey) = (InteractionRules.Take, have, list, "");
        return game;
    }

    /// <summary>
    /// Stands the player 1.8 units from the cache and aims at it before pressing E, with waits on
    /// both sides of the press. Returns the game so that the panel's click can be chained.
    /// </summary>
    private static Game OpenCache(Game game)
    {
        var cache = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "KeeperCache").Transform.Position;
        return game.Teleport(cache + new Vector3(0, 0.3f, -1.8f)).AimAt(cache).Wait(1).Press(Key.E).Wait(1.5);
    }

    [Fact]
    public void A_take_step_shows_what_it_asks_for_and_takes_it_from_the_backpack()
    {
        using var game = Asking("Log/3");
        List<string> told = [];
        using var taken = game.Get<StatisticsAdd>().Subscribe((key, _) => told.Add(key));
        // Emptied first, so the backpack holds just the three logs asked for and a count of zero
        // proves they were taken.
        game.Bags().GetLargeBackpack().ClearAll();
        game.Give("Log", 3);

        OpenCache(game);
        Assert.True(game.ReadsKey("Interface.ContainerOpened.Description4"));
        Assert.True(game.ReadsKey("Station.Chest.CollectAll"), "a step without a button key takes all");
        game.Click("CollectAll").Until(game.IsOpen<HudPanelManager>, 3);

        Assert.Contains("Take.KeeperCache", told);
        Assert.Equal(0, game.Carried("Log"));
    }

    [Fact]
    public void Items_the_player_keeps_in_a_chest_are_taken_from_the_chest()
    {
        using var game = Asking("Rope/2");
        game.Bags().GetLargeBackpack().ClearAll();
        var chest = game.Get<ChestsBackpack>().GetAllChests()[0];
        game.Get<ContainersFactory>().Stack(chest).Put(new ThingType("Rope"), 2);

        OpenCache(game).Click("CollectAll").Until(game.IsOpen<HudPanelManager>, 3);

        Assert.Equal(0, game.Get<ContainersFactory>().Stack(chest).Count("Rope"));
    }

    [Fact]
    public void An_exchange_counts_a_price_kept_in_a_chest_as_held_and_takes_it_from_there()
    {
        using var game = Asking("Log/1", have: "Rope/2");
        var chest = game.Get<ContainersFactory>().Stack(game.Get<ChestsBackpack>().GetAllChests()[0]);
        chest.Put(new ThingType("Rope"), 2);
        // This backpack is not cleared, so the gain is measured against what it already held.
        var before = game.Carried("Log");

        OpenCache(game).Click("Trade").Until(game.IsOpen<HudPanelManager>, 3);

        Assert.Equal((0, before + 1), (chest.Count("Rope"), game.Carried("Log")));
    }

    [Fact]
    public void A_give_step_into_a_full_backpack_moves_on_and_sends_what_did_not_fit_to_the_mail()
    {
        using var game = Asking("Rope/2");
        // Turns the take into a gift of the same two ropes.
        game.Get<InteractionObjectsModel>().Get("KeeperCache")!.Events[0].Rule = InteractionRules.Give;
        List<string> told = [];
        using var given = game.Get<StatisticsAdd>().Subscribe((key, _) => told.Add(key));
        var backpack = game.Bags().GetLargeBackpack();
        var cells = backpack.Storage.Cells;
        // One stone in each free, unblocked cell leaves no empty cell for the ropes.
        for (var i = 0; i < cells.Length; i++)
            if (!cells[i].IsBlocked && cells[i].Thing is null)
                backpack.Set(new ThingType("Stone"), 1, i);

        // What did not fit is told in a notice that waits to be read.
        OpenCache(game).Click("CollectAll").Wait(1).Click("Ok").Until(game.IsOpen<HudPanelManager>, 3);

        Assert.Contains("Give.KeeperCache", told);
        // Given only into the backpack, the two ropes that did not fit would be gone with the step done.
        Assert.Equal(
            2,
            game.Carried("Rope")
                + game.Get<MailManager>().GetMessages().Where(message => message.Item == "Rope").Sum(m => m.Quantity)
        );
    }
}
