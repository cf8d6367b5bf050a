using Survival.Ui;

namespace Varkon.Journeys.Inventory;

/// <summary>The inventory's older offers, composed by their module: the game as shipped registers neither.</summary>
public sealed class InventoryOfferJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new InventoryOffersModule());

    private static void InFlight() => SceneManager.SetActive(SceneNames.Game);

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
    public void The_tab_window_shows_its_price_buys_with_its_button_and_closes_with_its_cross()
    {
        using var game = Camp.Start(attach: Compose);
        var bought = 0;
        var open = game.Get<WindowsController>().Window<InventoryTabOpenManager, InventoryTabOpenValue>();

        open.Fire(new(150, () => bought++));
        game.Wait(0.5);
        Assert.True(game.IsOpen<InventoryTabOpenManager>());
        Assert.True(game.ReadsKey("Popups.InventoryCell.Header") && game.Reads("150"));
        game.Click("Buy").Wait(0.3);
        Assert.Equal(1, bought);

        game.Press(Key.Escape).Wait(0.5);
        Assert.True(game.IsOpen<HudPanelManager>());
    }
}
