/*
 * Plays the older timed offers, which are composed into the scene through the attach step of
 * Camp.Start. Arrive fires a location statistic, and that is what brings an offer's window up;
 * Shown then looks for a visible window of that type in the scene. The tests follow an offer
 * through closing, its button, time skipped, purchase and restart. The last two work without a
 * landing: one calls the starter for missing items directly, the other opens the window that leads
 * to the shop.
 */
using Survival.Shop.Older;
using Varkon.Journeys.Inventory;
using OlderSale = Survival.Shop.Older.TimeOfferWindow;

namespace Varkon.Journeys.Shop;

/// <summary>The older offers, composed into the survival scene as a context that binds them would.</summary>
public sealed class OlderOfferJourneys
{
    private static void WithOlderOffers(Runtime run) => VarkonGame.Compose(new OlderOffersModule());

    [Fact]
    public void The_harbour_kit_opens_on_arrival_reopens_from_its_button_and_comes_once_in_a_game()
    {
        using var game = Camp.Start(attach: WithOlderOffers);
        Arrive(game, "Loc_Georgetown");
        // Only hours and minutes are matched, since the seconds depend on how long the opening
        // took. An offer just under two hours reads 01:59 here.
        Assert.True(Shown<OlderSale>() && game.Reads("HARBOUR KIT") && game.Reads("01:59:"));
        // Named apart from the newer offers' window of the same class name.
        Assert.Equal((true, false), (game.Sees("Older.TimeOfferWindow"), game.Sees("TimeOfferWindow")));
        Assert.False(Input.IsPointerCaptured);

        game.Press(Key.Escape).Wait(0.5);
        Assert.False(Shown<OlderSale>());
        Assert.Equal((1, 1), (game.Counted("close.window.traveler_set"), game.Counted("island.arrived")));

        // The offer's time runs on while its window is closed: 30 minutes skipped turn 01:59 into
        // 01:29.
        game.Skip(30.Minutes()).Click("OlderOffer_traveler_set").Wait(0.5);
        Assert.True(Shown<OlderSale>() && game.Reads("01:29:"));
        game.Click("Buy").Click("SandboxStore/Buy").Click("Ok").BackToPlay();
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message.Item == "Lockpick");
        Assert.False(game.Sees("OlderOffer_traveler_set"));

        // The purchase outlives the restart, so a second landing at the same place brings nothing.
        Arrive(game.Restart().BackToPlay(), "Loc_Georgetown");
        Assert.False(Shown<OlderSale>());
    }

    [Fact]
    public void The_miners_crate_pays_for_a_video_and_can_come_again_on_the_next_landing()
    {
        using var game = Camp.Start(attach: WithOlderOffers);
        // The crate may give any one of these, so the check accepts each of them.
        var ores = new[] { "Coal", "CopperOre", "IronOre" };
        Arrive(game, "Loc_Canyon");
        Assert.True(Shown<TimeOfferVideoWindow>() && game.Reads("Videos 0/1"));

        game.Click("Buy").Click("Ok", 15).BackToPlay();
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => ores.Contains(message.Item));
        Assert.False(game.Sees("OlderOffer_VideoCanyonCrate"));

        // Unlike the harbour kit, taking the crate does not use it up: the next landing opens it
        // again.
        Arrive(game, "Loc_Canyon");
        Assert.True(Shown<TimeOfferVideoWindow>());
        // This time the window is left open, to show that an offer that runs out takes its own
        // window and button away.
        game.Skip(31.Minutes()).Wait(1);
        Assert.False(Shown<TimeOfferVideoWindow>() || game.Sees("OlderOffer_VideoCanyonCrate"));
    }

    [Fact]
    public void After_a_restart_only_the_newest_older_offer_keeps_its_button()
    {
        using var game = Camp.Start(attach: WithOlderOffers);
        Arrive(game, "Loc_Georgetown");
        game.Press(Key.Escape);
        Arrive(game, "Loc_Canyon");
        game.Press(Key.Escape);

        game.Restart().BackToPlay();

        // The older offer loses only its button; both offers are still in the manager's list.
        Assert.Equal((false, true), (game.Sees("OlderOffer_traveler_set"), game.Sees("OlderOffer_VideoCanyonCrate")));
        Assert.Equal(2, game.Get<TimeOffersManager>().Offers.Count);
    }

    [Fact]
    public void The_one_item_offer_comes_on_every_fifth_shortage_of_one_thing_and_sells_its_pack()
    {
        using var game = Camp.Start(attach: WithOlderOffers);
        var starter = game.Get<OneItemOfferStarter>();
        var (bought, shown) = (0, new List<bool>());
        // Six calls show the whole round: the first opens the window, the next four do not, and
        // the sixth, five after the first, does again. A window is closed before the following
        // call, but the sixth stays open for the purchase below.
        for (var call = 0; call < 6; call++)
        {
            if (call > 0)
                game.BackToPlay();
            shown.Add(starter.IfNotEnoughItemsThenBuyOneItemOffer([new(new ThingType("Key"), 1)], _ => bought++));
            game.Wait(0.5);
        }
        Assert.Equal([true, false, false, false, false, true], shown);

        game.Click("Buy").Click("SandboxStore/Buy").Click("Ok").BackToPlay();
        Assert.Equal(1, bought);
        // One key was missing, but the mail must hold the quantity of the whole pack, which is
        // read from the catalogue.
        var pack = game.Get<AdvancedShopHelper>().FindIAPForItem("Key");
        Assert.Equal(
            game.Get<AdvancedShopHelper>().GetQuantity(pack),
            game.Get<MailManager>().GetMessages().Single(message => message.Item == "Key").Quantity
        );
    }

    [Fact]
    public void The_way_to_the_shop_opens_the_bank_at_its_resources()
    {
        using var game = Camp.Start(attach: WithOlderOffers);
        game.Get<WindowsController>().Open<GotoShopManager>();

        game.Wait(0.5).Click("ToShop").Wait(1);

        Assert.True(game.IsOpen<BankManager>() && game.Widget<AdvancedShopRubricButton>("Resources").IsSelected);
    }

    private static void Arrive(Game game, string location)
    {
        // Landing is played by its statistic alone; the player is not moved.
        game.Get<StatisticsAdd>().Fire("location.enter." + location, 1);
        game.Wait(0.5);
    }

    /// <summary>
    /// Looks through the scene and not the window controller, and counts a window only while it is
    /// visible, so one that exists but is hidden does not pass.
    /// </summary>
    private static bool Shown<T>()
        where T : OlderTimeOfferWindowBase => SceneObject.FindAll<T>().Any(window => window.Visible);
}
