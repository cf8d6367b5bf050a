using Survival.Ui;

namespace Varkon.Journeys.Inventory;

/// <summary>The inventory's older offers, composed by their module: the game as shipped registers neither.</summary>
public sealed class InventoryOfferJourneys
{
    // The third storage is sold through the one-item offer, which the older offers' composition binds.
    private static void Compose(Runtime run)
    {
        VarkonGame.Compose(new InventoryOffersModule());
        VarkonGame.Compose(new OlderOffersModule());
    }

    private static void InFlight() => SceneManager.SetActive(SceneNames.GAME);

    [Fact]
    public void A_full_inventory_is_told_of_but_nothing_is_offered_while_another_scene_is_the_active_one()
    {
        using var game = Camp.Start(attach: Compose);
        var (offer, alerts, closed) = (game.Get<AddInventoryOffer>(), new List<string>(), 0);
        game.Get<AlertsShow>().Listen(alerts.Add);

        SceneManager.SetActive("Loc_Base");
        Assert.False(offer.CheckShowOffer("Raft", () => closed++));

        Assert.Equal(["InventoryFull"], alerts);
        Assert.Equal(0, closed);
        Assert.False(game.Get<IDataService>().Has(AddInventoryOffer.SAVE_KEY));
    }

    [Fact]
    public void With_a_backpack_the_offer_alternates_and_every_third_opening_offers_the_big_backpack_across_a_restart()
    {
        using var game = Camp.Start(attach: Compose).Give("StartBackpack");
        var (offer, closed) = (game.Get<AddInventoryOffer>(), 0);
        InFlight();

        // The show count goes to 0 and the opening count to 1, both under the one key, as the counters always were.
        Assert.False(offer.CheckShowOffer("Raft", () => closed++));
        Assert.Equal((1, 1), (closed, game.Get<IDataService>().GetInt(AddInventoryOffer.SAVE_KEY)));

        game.Restart();
        offer = game.Get<AddInventoryOffer>();
        InFlight();
        // Loaded from that key: the opening count is 1, so this one is due.
        Assert.True(offer.CheckShowOffer("Raft", () => closed++));
        Assert.Equal(1, game.Counted("big.backpack.offer"));
        // Leaving an island, every opening is due.
        Assert.True(offer.CheckShowOffer("ExitIsland", () => closed++));
        Assert.Equal(3, closed);
    }

    [Fact]
    public void With_the_second_storage_bought_every_other_full_inventory_offers_the_third_over_the_open_backpack()
    {
        using var game = Camp.Start(attach: Compose).Give("StartBackpack");
        var (offer, closed) = (game.Get<AddInventoryOffer>(), 0);
        game.Get<AddInventory>().AddInventoryLevel();
        InFlight();
        game.Press(Key.Tab).Wait(0.5);
        Assert.Equal(2, game.Get<WindowsController>().OpenWindows());

        // The first count is even: the backpack window steps back and the third storage is offered in its place.
        Assert.True(offer.CheckShowOffer("Raft", () => closed++));
        game.Wait(0.5);
        Assert.True(game.IsOpen<OneItemOfferManager>());
        Assert.False(game.IsOpen<BackpackManager>());
        Assert.Equal(0, closed);
        Assert.Equal(0, game.Get<IDataService>().GetInt(AddInventoryOffer.SAVE_KEY, -1));

        // Odd: the backpack offer's turn, which is not yet due, and what follows the full inventory goes on.
        game.Click("Close").Wait(0.5);
        Assert.False(offer.CheckShowOffer("Raft", () => closed++));
        Assert.Equal(1, closed);
        Assert.False(game.IsOpen<OneItemOfferManager>());
    }

    [Fact]
    public void A_player_past_the_tutorial_without_a_backpack_is_asked_to_craft_one_and_saying_no_goes_on()
    {
        // Sent off before the backpack quest is done.
        using var game = Camp.Start(quest: KnownItems.StartBackpack, attach: Compose);
        var (offer, closed) = (game.Get<AddInventoryOffer>(), 0);
        game.Get<AddInventory>().AddInventoryLevel();
        InFlight();
        QuestsChecker.TutorialDone = true;

        // The first backpack comes before any storage: the counts stay where they were.
        Assert.True(offer.CheckShowOffer("Raft", () => closed++));
        game.Wait(0.5);
        Assert.True(game.IsOpen<NotEnoughSpacePopupManager>());
        Assert.True(game.ReadsKey("Popups.NoRoom.Header") && game.CanClick("Create"));
        Assert.False(game.Get<IDataService>().Has(AddInventoryOffer.SAVE_KEY));
        Assert.Equal(0, closed);

        game.Click("Close").Wait(0.5);
        Assert.False(game.IsOpen<NotEnoughSpacePopupManager>());
        Assert.Equal((1, 1), (closed, game.Counted("craft.open.from.noEnoughSpace")));
        Assert.True(game.Counted("no.space.inventory") >= 1);

        // Leaving an island the popup is not shown: the big backpack is offered at once, every time.
        Assert.True(offer.CheckShowOffer("ExitIsland", () => closed++));
        Assert.Equal((2, 1), (closed, game.Counted("big.backpack.offer")));
        Assert.Equal(1, game.Get<IDataService>().GetInt(AddInventoryOffer.SAVE_KEY));
    }

    [Fact]
    public void Before_the_tutorial_is_over_a_player_without_a_backpack_gets_the_popup_in_place_of_the_third_storage()
    {
        using var game = Camp.Start(quest: KnownItems.StartBackpack, attach: Compose);
        var (offer, closed) = (game.Get<AddInventoryOffer>(), 0);
        game.Get<AddInventory>().AddInventoryLevel();
        InFlight();
        QuestsChecker.TutorialDone = false;

        // The even count would offer the third storage, but only to a player with a backpack; the popup, with nothing
        // to suggest before the tutorial is over, closes at once and what follows goes on.
        Assert.True(offer.CheckShowOffer("Raft", () => closed++));
        game.Wait(0.5);
        Assert.False(game.IsOpen<OneItemOfferManager>() || game.IsOpen<NotEnoughSpacePopupManager>());
        Assert.Equal((1, 0), (closed, game.Counted("craft.open.from.noEnoughSpace")));
    }

    [Fact]
    public void The_tab_window_shows_its_price_buys_with_its_button_and_closes_with_its_cross()
    {
        using var game = Camp.Start(attach: Compose);
        var bought = 0;
        var open = game.Get<WindowsController>().Window<InventoryTabOpenManager, InventoryTabOpenValue>();

        open.Fire(new() { Cost = 150, OnBuy = () => bought++ });
        game.Wait(0.5);
        Assert.True(game.IsOpen<InventoryTabOpenManager>());
        Assert.True(game.ReadsKey("Popups.InventoryCell.Header") && game.Reads("150"));
        game.Click("Buy").Wait(0.3);
        Assert.Equal(1, bought);

        game.Press(Key.Escape).Wait(0.5);
        Assert.True(game.IsOpen<HudPanelManager>());
    }
}
