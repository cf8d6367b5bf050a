/*
 * Drives the shop through a running game: shelves, payments, mail, video cells, lootboxes, the
 * savings chest, superboxes and the offers for missing things. A typical purchase opens the shop,
 * picks a product, confirms it in the sandbox store and closes the result with Ok; the goods are
 * then looked for in the mail, the bag or the coin balance. Tests that start at the camp note the
 * balance or the number of messages before acting where they need a difference. Small helpers at
 * the end pick a rubric, pay, read the mail and report a missing ingredient. The waits between
 * steps let windows open and labels refresh before they are read.
 */
using Survival.Startup;
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class BankJourneys
{
    [Fact]
    public void The_bank_buttons_of_a_scene_let_go_of_the_run_long_scene_change_as_the_scene_goes()
    {
        using var game = Camp.Start();
        // Both objects are fetched while the scene stands, since the check after leaving must ask
        // about the same buttons that were registered.
        var (unload, buttons) = (game.Get<UnloadLevel>(), game.Get<BankButtonsListener>());
        // Without this check the one after leaving would also pass if the buttons had never been
        // registered.
        Assert.True(unload.Contains(buttons.LateDispose));

        game.LeaveToMenu();

        // Held on, the signal would keep every game scene visited alive through its buttons and their windows.
        Assert.False(unload.Contains(buttons.LateDispose), "a gone scene's bank buttons still listen");
    }

    [Fact]
    public void The_money_rubric_offers_the_coin_packs_and_the_balance_counts_up_after_a_purchase()
    {
        using var game = Camp.Start();
        var coins = game.Dublons();

        // The HUD's coin counter is not shown over the game itself, only beside the shop's own windows.
        Assert.False(game.Sees("Coins"));
        Rubric(game, "Money");
        Assert.True(game.Widget<AdvancedShopRubricButton>("Money").IsSelected && game.CanClick("Coins160"));
        // The two seconds after Ok give the balance label time to count up to its final value.
        Pay(game.Click("Coins160")).Click("Ok").Wait(2);

        Assert.Equal($"{coins + 160}", game.Widget<Label>("Bank/Balance").Text);
    }

    [Fact]
    public void Dragging_the_shelves_back_moves_the_rubric_highlight_with_them()
    {
        using var game = Rubric(Camp.Start(), "Money").Wait(0.5);

        // Pulling a coin pack towards the Exp button moves the shelves backwards, so the highlight
        // goes from Money to Resources, the rubric before it.
        game.Drag("Coins50", "Exp").Wait(1.5);

        // The whole row of rubrics is searched, so a highlight left behind on Money fails the test
        // just as a wrong one does.
        var selected = new[] { "Best", "Free", "Boxes", "Resources", "Money", "Exp" }.Where(tab =>
            game.Widget<AdvancedShopRubricButton>(tab).IsSelected
        );
        Assert.Equal(["Resources"], selected);
    }

    [Fact]
    public void A_pack_arrives_by_mail_and_what_does_not_fit_stays_there()
    {
        using var game = Camp.Start();
        // Closing the result of a pack leads to the mail panel, so the test waits for that panel
        // before it counts the messages.
        Pay(Rubric(game, "Resources").Click("PackTimber")).Click("Ok").Until(game.IsOpen<AdvancedShopMailPanelManager>);
        var messages = Mail(game).Count;

        game.Click("Message_Rope/Take").Wait(0.2);
        // The rope fits whole, so its ten pieces reach the bag and its message disappears.
        Assert.Equal((10, messages - 1), (game.Carried("Rope"), Mail(game).Count));
        // The mail's button behind the open mail counts what is left once the Bank listens again.
        Assert.Equal($"{messages}", game.Widget<RedMarkView>("MailCount").Text);
        game.Click("Close").Wait(0.2);
        Assert.Equal($"{messages - 1}", game.Widget<RedMarkView>("MailCount").Text);
        game.Click("Mail");

        var stack = game.Get<Items>().All["Resin"].StackSize;
        // The resin stack is left two short of full and the clubs take up room, so of five resin
        // two fit and three stay in the message.
        game.Give("Resin", stack - 2).Give("Club", 8).Click("Message_Resin/Take");
        Assert.Equal(
            (stack, 3),
            (game.Carried("Resin"), Mail(game).Single(message => message.Item == "Resin").Quantity)
        );
        // The row names what is left, not the stack it held.
        Assert.Contains(
            game.Widget<AdvancedShopMailCell>("Message_Resin").Descendants().OfType<Label>(),
            label => label.Text.EndsWith(": 3", StringComparison.Ordinal)
        );

        game.Restart().BackToPlay();
        // The partly taken resin still counts as a message, so the mark after the restart is only
        // one lower, for the rope.
        Assert.Equal(messages - 1, RedMarkerForShop.ScoreMarked);
    }

    [Fact]
    public void A_cancelled_purchase_asks_over_the_game_gives_nothing_and_says_so()
    {
        using var game = Camp.Start();
        var cover = game.Get<Loading>();

        game.Click("Shop").Click("PackStarter").Until(() => game.Sees("SandboxStore"));
        // The purchase holds the game back, but the question stands over the game and not over a blank screen.
        Assert.Equal((true, true), (cover.IsShown, cover.IsSeeThrough));

        // Cancelling has to bring up the failure text, lift the cover and leave the mail empty.
        game.Click("SandboxStore/Cancel").Until(() => game.ReadsKey("Purchase.Fail"));
        Assert.Empty(Mail(game));
        Assert.Equal((false, false), (cover.IsShown, cover.IsSeeThrough));
    }

    [Fact]
    public void The_back_key_cancels_a_payment_and_leaves_the_bank_open_behind_a_video()
    {
        using var game = Camp.Start();

        // Escape at the store's question counts as a cancel: the failure text appears and Ok
        // closes it.
        game.Click("Shop")
            .Click("PackStarter")
            .Until(() => game.Sees("SandboxStore"))
            .Wait(0.5)
            .Press(Key.Escape)
            .Until(() => game.ReadsKey("Purchase.Fail"))
            .Click("Ok");
        // Here Escape is pressed while the video card covers the bank. The video still ends with
        // its Ok, and the key must not reach the bank behind it.
        game.Click("Free")
            .Wait(0.5)
            .Click("VideoCoins")
            .Until(() => game.Sees("VideoCard"))
            .Press(Key.Escape)
            .Click("Ok", 15);

        Assert.True(game.IsOpen<BankManager>());
    }

    [Fact]
    public void A_video_cell_pays_once_and_then_rests_even_across_a_restart()
    {
        using var game = Camp.Start();
        var coins = game.Dublons();

        game.Click("Shop").Click("VideoCoins").Click("Ok", 15);
        // The second press falls within the rest. Five seconds are waited so that a payment made
        // by mistake would show in the balance.
        game.Restart().BackToPlay().Click("Shop").Click("VideoCoins").Wait(5);
        Assert.Equal(coins + 3, game.Dublons());
        // The rest lasts an hour and runs on through the restart, so shortly after the video the
        // label reads 59 minutes and some seconds.
        Assert.StartsWith("59:", game.Widget<Label>("VideoCoins/Rest").Text);

        // An ended rest blocks the cell until its countdown has next been refreshed, within a second.
        game.Skip(1.Hours()).Wait(1.1).Click("VideoCoins").Click("Ok", 15);
        Assert.Equal(coins + 6, game.Dublons());
    }

    [Fact]
    public void Three_videos_earn_a_parcel()
    {
        using var game = Camp.Start().Click("Shop").Wait(0.5);

        // The label is read before each video, so it goes through 0/3, 1/3 and 2/3, and the take
        // button must stay hidden until the third has been watched.
        for (var watched = 0; watched < 3; watched++)
        {
            Assert.EndsWith($"{watched}/3", game.Click("Free").Widget<Label>("VideoRelief/Price").Text);
            Assert.False(game.Sees("VideoRelief/Take"));
            game.Click("VideoRelief").Wait(6);
        }
        // At the count the take button stands in the video button's place.
        Assert.True(game.Sees("VideoRelief/Take"));
        // The third video alone delivers nothing; the four messages arrive only once the cell is
        // pressed again to take the parcel.
        Assert.Empty(Mail(game));
        game.Click("VideoRelief").Click("Ok");

        Assert.Equal(4, Mail(game).Count);
    }

    [Fact]
    public void A_bought_lootbox_opens_into_the_mail()
    {
        using var game = Camp.Start();
        // The shelf cell opens the box's window, its Buy opens the bundles, and the bundle of
        // three is the one paid for, hence the count of 3 further down.
        Pay(Rubric(game, "Boxes").Click("ArmoryBox.1").Click("LootboxWindow/Buy").Click("ArmoryBox.3/Buy")).Click("Ok");
        // The bundles stay open after a purchase; the box's window counts the new boxes once it is back on top.
        Assert.True(game.IsOpen<LootboxBuyManager>());
        game.Click("LootboxBuyWindow/Close").Wait(0.2);
        Assert.Equal("3", game.Widget<Label>("LootboxWindow/Count").Text);

        game.Click("LootboxWindow/Open").Until(game.IsOpen<AdvancedShopPurchasePopupManager>, 10);
        // The prize shows itself by its picture alone; its name and number wait in the mail.
        var shown = game.Get<AdvancedShopPurchasePopupView>()
            .Descendants()
            .OfType<AbstractAdvancedShopPurchasePopupBlock>()
            .Single(block => block.Visible);
        Assert.Equal(AdvancedShopPurchasePopupType.Reward, shown.Type);
        Assert.DoesNotContain(
            shown.Descendants().OfType<Label>(),
            label => label.SceneObject.Name == "Description" && label.Visible
        );
        game.Click("Ok");

        // Opening used one of the three boxes.
        Assert.Equal("2", game.Widget<Label>("LootboxWindow/Count").Text);
        // Messages holding the box itself are left out, so only the prizes are counted, one or two
        // of them.
        Assert.InRange(Mail(game).Count(message => message.Item != "ArmoryBox"), 1, 2);
    }

    [Fact]
    public void The_savings_chest_gives_a_prize_a_level_and_is_then_gone_for_good()
    {
        using var game = Camp.Start();
        var (coins, level) = (game.Dublons(), game.Get<ExperienceManager>().PlayerLevel);

        Pay(game.Click("Shop").Click("TopOffer_FundedBox").Click("FundedBox/Buy")).Click("Ok");

        // The chest gives as many prizes as the player has levels. Coins go to the balance and
        // make no message, so a risen balance counts as one more prize: at level 3, two messages
        // and new coins add up to three.
        Assert.Equal(level, Mail(game).Count + (game.Dublons() > coins ? 1 : 0));
        Assert.False(game.Sees("TopOffer_FundedBox") || game.Sees("FundedBox1"));
        // The restart shows that the purchase was saved: neither the top offer nor the shelf cell
        // may come back.
        game.Restart().BackToPlay().Click("Shop");
        Assert.False(game.Sees("TopOffer_FundedBox") || game.Sees("FundedBox1"));
    }

    [Fact]
    public void A_prize_of_the_savings_chest_is_named_above_its_cell_and_stays_where_it_is()
    {
        using var game = Camp.Start();
        game.Click("Shop").Click("TopOffer_FundedBox").Until(game.IsOpen<FundedBoxWindowManager>).Wait(0.5);
        // The prize is noted before the press, so that its name can be looked for in the hint and
        // its cell compared afterwards.
        var first = game.Widget<UIDragItemCell>("FundedBox/Cell0").Item!;
        Assert.False(game.Sees("HintBubble"));

        game.Click("FundedBox/Cell0").Wait(0.5);

        Assert.True(game.Sees("HintBubble") && game.ReadsKey($"{first.Uid}.Name"));
        // The container itself is asked, not the picture in the window, so a prize that moved in
        // the data would be noticed.
        Assert.Equal(first, game.Get<FundedBoxContainer>().GetContainer().Cells[0].Thing);
        Assert.True(game.IsOpen<FundedBoxWindowManager>());
    }

    [Fact]
    public void Bought_from_the_shelf_the_savings_chest_redraws_the_shelves_at_once()
    {
        using var game = Camp.Start();
        // The chest must be on the shelf first, or its absence after the purchase would prove
        // nothing.
        Rubric(game, "Best");
        Assert.True(game.Sees("FundedBox1"));

        Pay(game.Click("FundedBox1").Click("FundedBox/Buy"));

        // The shelf is redrawn by the purchase itself, while its result still stands over it.
        Assert.True(game.IsOpen<AdvancedShopPurchasePopupManager>());
        // The cell stays in the panel's tree and is only hidden, so it is found there and asked
        // whether it is visible.
        Assert.False(game.Get<AdvancedShopPanelView>().Descendants().OfType<AdvancedShopFundedCell>().Single().Visible);
    }

    /// <summary>
    /// Each row gives a cell type, whether it gets a header and whether it gets an icon.
    /// Horizontal, for example, gets a header but no icon, and SuperBox gets neither.
    /// </summary>
    [Theory]
    [InlineData(AdvancedShopCellType.Big, true, true)]
    [InlineData(AdvancedShopCellType.Horizontal, true, false)]
    [InlineData(AdvancedShopCellType.CoinsVertical, false, true)]
    [InlineData(AdvancedShopCellType.SuperBox, false, false)]
    [InlineData(AdvancedShopCellType.ExpVertical, false, true)]
    [InlineData(AdvancedShopCellType.VerticalCoinsEliteCell, true, false)]
    public void A_cell_takes_its_rows_texts_and_picture_only_for_the_kinds_that_show_them(
        AdvancedShopCellType type,
        bool texts,
        bool icon
    )
    {
        using var game = Camp.Start();

        // The product is the same for each row, so a difference in the result can only come from
        // the cell type.
        var cell = new AdvancedShopCellValue { PurchaseUid = "Coins160", Type = type };
        game.Get<AdvancedShopCellsFillAdditionalData>().FillCell(cell);

        Assert.Equal((texts, icon), (cell.AdditionalData!.Header != "", cell.AdditionalData.Icon != ""));
    }

    [Fact]
    public void Bought_experience_reaches_the_inventory_without_a_placement_of_its_own()
    {
        using var game = Camp.Start();
        var placements = new List<string>();
        // The listener is attached before the reward is given, since the request is heard only as
        // it is sent.
        game.Get<AddItemGroup>().Listen(request => placements.Add(request.Placement));

        game.Get<AdvancedShopManager>().GiveReward(new("Experience", 50), "Purchase-Experience200");

        // The purchase name passed in above does not reach the request, which arrives once and
        // with the placement Unknown.
        Assert.Equal(["Unknown"], placements);
    }

    /// <summary>
    /// The mail has no button that takes every parcel, and a player with four kinds of bought material waiting looked
    /// for one: under the parcels a line says that each is taken with its own button, and none shows over no mail.
    /// </summary>
    [Fact]
    public void The_mail_says_under_its_parcels_how_they_are_taken()
    {
        using var game = Camp.Start();
        game.Click("Shop").Click("Mail").Wait(0.3);
        Assert.False(game.ReadsKey("Mail.TakeEach"), "the line stands over an empty mail");

        game.Click("Close").Wait(0.2);
        foreach (var item in new[] { "Resin", "Rope", "Log" })
            game.Get<MailManager>().PutMessage(new(item, 5, "Test"));
        game.Click("Mail").Wait(0.3);
        Assert.True(game.ReadsKey("Mail.TakeEach"), "nothing says how the parcels are taken");
    }

    [Fact]
    public void The_mail_shows_what_the_chosen_filter_lets_through_and_keeps_that_filter_for_the_next_opening()
    {
        using var game = Camp.Start();
        var mail = game.Get<MailManager>();
        // Resin and Log answer to Resources, Bandage to Consumables and Club to Weapon, while
        // Canned and Bottle show up only in the unfiltered mail.
        foreach (var item in new[] { "Resin", "Log", "Bandage", "Canned", "Bottle", "Club" })
            mail.PutMessage(new(item, 1, "Test"));
        // Lists which of the six messages are on screen, in the order written here, so it checks
        // what is shown and not the order of the rows.
        string[] Shown() =>
            [
                .. new[] { "Resin", "Log", "Bandage", "Canned", "Bottle", "Club" }.Where(item =>
                    game.Sees($"Message_{item}")
                ),
            ];

        game.Click("Shop").Click("Mail").Wait(0.3);
        Assert.Equal(["Resin", "Log", "Bandage", "Canned", "Bottle", "Club"], Shown());
        Assert.False(game.Sees("Filters"));

        // Choosing a filter applies it and folds the choices away in the same press.
        game.Click("FilterOpen").Click("Filters/Resources").Wait(0.2);
        Assert.Equal(["Resin", "Log"], Shown());
        Assert.False(game.Sees("Filters"));
        game.Click("Close").Wait(0.2).Click("Mail").Wait(0.3);
        Assert.Equal(["Resin", "Log"], Shown());
        // After reopening, the button that unfolds the choices carries the name of the filter
        // still in force.
        Assert.Equal(
            game.Get<LocalizationManager>().Get("Filter.Resources"),
            game.Widget<Widget>("FilterOpen").Descendants().OfType<Label>().Single().Text
        );

        // Food and water belong to no filter but the whole mail; a press beside the choices folds them away.
        game.Click("FilterOpen").Click("Filters/Consumables").Wait(0.2);
        Assert.Equal(["Bandage"], Shown());
        game.Click("FilterOpen").Click("FilterClose").Wait(0.2);
        Assert.Equal(["Bandage"], Shown());
        Assert.False(game.Sees("Filters"));
        game.Click("FilterOpen").Click("Filters/Weapon").Wait(0.2);
        Assert.Equal(["Club"], Shown());
        game.Click("FilterOpen").Click("Filters/All").Wait(0.2);
        Assert.Equal(["Resin", "Log", "Bandage", "Canned", "Bottle", "Club"], Shown());
    }

    [Fact]
    public void The_first_stop_of_a_game_favours_the_rarest_prize_in_reach_and_the_favour_stays()
    {
        using var game = Camp.Start();
        var entries = game.Get<DropContainersData>().GetAllEntries("SuperBox");
        var roulette = game.Get<SuperboxReceivePrizeManager>();
        var rarest = entries.IndexOf(entries.MinBy(entry => entry.Chance)!);
        List<int> nearest = [0, 1, rarest];
        // The chances are copied out first because the call below changes the entries themselves.
        var chances = entries.ConvertAll(entry => entry.Chance);

        // What counts here is the side effect and not the returned pick: the rarest entry in reach
        // is raised to 750 and the others keep their chances.
        roulette.GetRandom("SuperBox", nearest);
        Assert.Equal(750, entries[rarest].Chance);
        Assert.Equal(
            chances.Where((_, index) => index != rarest),
            entries.Where((_, index) => index != rarest).Select(entry => entry.Chance)
        );

        // The second stop weighs the same entries again as they now stand.
        roulette.GetRandom("SuperBox", [0, 1]);
        // The rarest entry is out of reach this time. Neither of the two in reach is raised in its
        // place, and the earlier 750 remains.
        Assert.Equal((chances[0], chances[1], 750f), (entries[0].Chance, entries[1].Chance, entries[rarest].Chance));
    }

    [Fact]
    public void Stop_pressed_again_while_the_strip_brakes_is_not_heard_and_the_strip_comes_to_rest()
    {
        using var game = Camp.Start();
        game.Get<WindowsController>().Open<SuperboxReceivePrizeManager, string>("SuperBox");
        game.Wait(0.5).Click("Stop");
        var stop = game.Widget<UISimpleButton>("Stop");

        // Presses come half a second apart, for ten seconds at most, and end once the button is
        // hidden. If each press began the braking anew, the strip would still be moving after the
        // last one.
        for (var press = 0; press < 20 && stop.Visible; press++)
        {
            stop.Click();
            game.Wait(0.5);
        }

        Assert.True(game.Sees("SuperBoxWindowReceivePrize/Take"), "the strip never came to rest");
    }

    [Fact]
    public void Leaving_a_superbox_that_only_shows_its_prizes_lets_the_game_go_on()
    {
        using var game = Camp.Start();
        List<bool> pauses = [];
        // Listening starts before the window opens, so the list holds the pause and its release,
        // in that order and once each.
        game.Get<PauseSettings>().Listen(pauses.Add);

        game.Get<WindowsController>().Open<SuperboxManagerBase, SuperboxWindowValue>(new(TypeSuperbox.Go, "SuperBox"));
        game.Wait(0.5);
        // This way of opening shows the prizes only and offers no video to watch.
        Assert.False(game.Sees("SuperboxWindow/Watch"));
        game.Click("SuperboxWindow/Continue").Wait(0.3);

        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void A_mailed_pair_of_superboxes_gives_two_openings_and_another_spin_costs_coins()
    {
        using var game = Camp.Start().WithDublons(100);
        game.Get<MailManager>().PutMessage(new("SuperBox", 2, "Test"));

        game.Click("Shop")
            .Click("Mail")
            .Click("Message_SuperBox/Take")
            .Click("SuperboxWindow/Open")
            .Click("Stop")
            .Until(() => game.Sees("Again"));
        var coins = game.Dublons();
        // Another spin takes five coins and leaves the second box alone, as the quantity checked
        // at the end shows.
        game.Click("Again");
        Assert.Equal(coins - 5, game.Dublons());
        game.Click("Stop").Click("SuperBoxWindowReceivePrize/Take", 15);

        Assert.Equal(1, Mail(game).Single(message => message.Item == "SuperBox").Quantity);
        // The prize is either a further message beside the remaining box or coins. From 100 coins
        // the spin left 95, so a balance above that means a coin prize.
        Assert.True(Mail(game).Count > 1 || game.Dublons() > 95, $"{Mail(game).Count} letters, {game.Dublons()} coins");
    }

    [Fact]
    public void A_big_backpack_bought_with_a_full_bag_waits_in_the_mail()
    {
        using var game = Camp.Start();
        var buyer = game.Get<AdvancedShopBuyer>();
        buyer.GiveReward(new ItemsForAdd("BigBackpack", 1), "Purchase-BigBackpackOffer");
        game.Give("Club", 60).BackToPlay();
        // Counted only after the first backpack and the clubs, so whatever they put in the mail
        // does not disturb the comparison.
        var mailed = Mail(game).Count(message => message.Item == "BigBackpack");

        buyer.GiveReward(new ItemsForAdd("BigBackpack", 3), "Purchase-BigBackpackOffer");

        // Three backpacks are given at once but arrive as a single message.
        Assert.Equal(mailed + 1, Mail(game).Count(message => message.Item == "BigBackpack"));
    }

    [Fact]
    public void Leaving_a_superbox_that_only_shows_its_prizes_lifts_the_pause_it_set()
    {
        using var game = Camp.Start();
        var pauses = new List<bool>();
        game.Get<PauseSettings>().Listen(pauses.Add);

        // The window's signal is fired directly here instead of going through Open, and the pause
        // must still be set and lifted once.
        game.Get<WindowsController>()
            .Window<SuperboxManagerBase, SuperboxWindowValue>()
            .Fire(new(TypeSuperbox.Go, KnownItems.SuperBox));
        game.Wait(0.3).Click("SuperboxWindow/Continue").Wait(0.3);

        Assert.Equal([true, false], pauses);
        Assert.False(game.IsOpen<SuperboxManagerBase>());
    }

    [Fact]
    public void A_full_bag_a_missing_key_and_missing_things_each_open_their_offer_which_says_why()
    {
        // Eleven clubs are enough to fill the bag, which brings up the backpack offer without a
        // further press.
        using var game = Camp.Start().Give("Club", 11);
        game.Until(game.IsOpen<BigBackpackOfferWindowManager>);
        // The offer covers the message that the bag is full, so it says so itself.
        Assert.True(game.ReadsKey("Inventory.Full"));
        // The backpack is offered at its price alone, without the crossed-out one of the shelf.
        var helper = game.Get<AdvancedShopHelper>();
        Assert.True(game.Reads(helper.GetPrice("BigBackpackOffer")));
        Assert.False(game.Reads(helper.GetOldPrice("BigBackpackOffer")));
        game.BackToPlay();

        Need(game, "Key", "Key");
        // The bought keys go to the mail as one message holding four.
        Pay(game.Click("Keys4")).Click("Ok").BackToPlay();
        Assert.Equal(4, Mail(game).Single(message => message.Item == "Key").Quantity);

        Need(game, "Gear", "CopperIngot");
        Assert.True(game.IsOpen<ThingsOfferWindowManager>() && game.ReadsKey("Product.PackMetal.Header"));
        var ingot = game.Get<LocalizationManager>().Get("CopperIngot.Name");
        // The offer shows what the player has against what the recipe asks: no ingot out of the
        // one needed.
        Assert.True(game.Reads($"{ingot} 0/1"), ingot);
        game.BackToPlay();

        // A row made for exactly what is missing wins over the row's first product.
        Need(game, "Bow", "Bone");
        Assert.True(game.IsOpen<ThingsOfferWindowManager>() && game.ReadsKey("Product.PackHunter.Header"));
        game.BackToPlay();

        // A recipe that the table does not know is offered nothing.
        game.Expect("Не найден офер для Mystery для вещей Gear и т.д.");
        Need(game, "Mystery", "Gear");
        // Only the HUD is left open, so no offer appeared.
        Assert.Equal([nameof(HudPanelManager)], game.Windows);
    }

    /// <summary>An offer's goods showed their counts on their pictures: "10" on the rope's ring, "30" on the fibre.</summary>
    [Fact]
    public void The_counts_of_an_offers_goods_stand_clear_of_their_pictures()
    {
        using var game = Camp.Start();
        Need(game, "Gear", "CopperIngot");
        Assert.True(game.IsOpen<ThingsOfferWindowManager>());

        var goods = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UISimpleCell>()
            .Where(cell => cell.Count.Text.Length > 0)
            .ToList();
        // With no counted cell on screen the loop below would check nothing and still pass.
        Assert.NotEmpty(goods);
        foreach (var cell in goods)
            Assert.False(
                cell.Count.LettersRect.Overlaps(cell.Icon.ScreenRect),
                $"{cell.ItemUid}'s \"{cell.Count.Text}\" stands on its picture"
            );
    }

    [Fact]
    public void A_funded_box_that_the_store_approves_with_nobody_waiting_is_handed_out_once()
    {
        using var game = Camp.Start();
        var market = game.Get<MarketController>();
        // The chest's product leads to its market entry and from there to the platform's id, by
        // which the store service finds the product to approve.
        var id = market.GetUid(game.Get<FundedBoxShop>().GetIapUid(1))!.PlatformUid!;
        // The provider is used as the store's listener, so an approval can be sent to it directly,
        // without a purchase begun in the shop.
        var store = (IStoreListener)game.Get<IStoreProvider>();
        var product = Runtime.Current.Services.Find<IStoreService>()!.Find(id)!;
        // The flag has to be down at the start, or finding it up at the end would say nothing
        // about the approval.
        Assert.False(FundedBoxShop.IsBuy);

        store.OnPurchased(product);
        game.Wait(0.5);
        var handedOut = Mail(game).Count;
        // The same product is approved a second time, and the number of messages must stay as it
        // was.
        store.OnPurchased(product);
        game.Wait(0.5);

        Assert.True(FundedBoxShop.IsBuy);
        Assert.InRange(handedOut, 1, 12);
        Assert.Equal(handedOut, Mail(game).Count);
    }

    /// <summary>
    /// The manager is asked at each call; tests that compare over time keep the count, not the
    /// list.
    /// </summary>
    private static List<MailMessage> Mail(Game game) => game.Get<MailManager>().GetMessages();

    // The shelves glide to their start rubric a quarter of a second after the Bank opens; a rubric is picked after.
    private static Game Rubric(Game game, string name) => game.Click("Shop").Wait(0.5).Click(name).Wait(0.5);

    /// <summary>
    /// Needs a product already chosen, because it only confirms the store's question. The result
    /// popup stays open for the caller to check or close.
    /// </summary>
    private static Game Pay(Game game) => game.Click("SandboxStore/Buy");

    /// <summary>
    /// Sends the signal for a recipe short of one piece of an item, then waits half a second so
    /// that an offer, if there is one, has opened.
    /// </summary>
    private static void Need(Game game, string recipe, string item)
    {
        game.Get<TryRemoveItems>().Fire(new() { RecipeUid = recipe, Ingredients = [new(new ThingType(item), 1)] });
        game.Wait(0.5);
    }
}
