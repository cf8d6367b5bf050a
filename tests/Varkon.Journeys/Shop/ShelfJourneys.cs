/*
 * Covers the current shop: how its shelf scrolls, what its cells and offers show, and how boxes
 * and the crafting window's shelf buy. The scrolling tests open the bank at a rubric, wait, and
 * compare the scroll position with the fades and arrows on screen. The others read the data behind
 * the cells, or click through a purchase up to the store. Waits matter here, because several
 * checks look at a movement while it is still under way.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class ShelfJourneys
{
    [Fact]
    public void The_bank_selects_its_start_rubric_at_once_and_glides_to_it_a_moment_later()
    {
        using var game = Camp.Start();
        // Single also demands that the panel has just one scroll area; a second one would make it
        // unclear which is measured.
        var shelves = game.Get<AdvancedShopPanelView>().Descendants().OfType<MyScrollRect>().Single();

        game.Get<WindowsController>().Open<BankManager, string>("Resources");
        // This moment lies between the selection and the glide: the button is already marked while
        // the shelf still stands at 0. A longer wait would miss the difference.
        game.Wait(0.15);
        Assert.True(game.Widget<AdvancedShopRubricButton>("Resources").IsSelected);
        Assert.Equal(0, shelves.Offset);

        game.Wait(0.5);
        Assert.True(shelves.Offset > 0, $"shelves.Offset is {shelves.Offset}");
    }

    /// <summary>
    /// A card cut by the shelf's edge read as a fault: the edge that cuts one fades out. A rubric glided to starts with a
    /// whole card at the left edge, and a fade there hid the first letter of its title.
    /// </summary>
    [Fact]
    public void The_shelf_fades_out_at_an_end_that_cuts_a_card()
    {
        using var game = Camp.Start();
        var shelves = game.Get<AdvancedShopPanelView>().Descendants().OfType<MyScrollRect>().Single();

        game.Get<WindowsController>().Open<BankManager, string>("Best");
        game.Wait(1);
        // Four columns fill the view exactly: at either end of the list nothing is cut, and nothing fades.
        Assert.Equal((false, false), (game.Sees("MoreAfter"), game.Sees("MoreBefore")));
        shelves.Progress = 1;
        game.Wait(0.1);
        Assert.Equal((false, false), (game.Sees("MoreAfter"), game.Sees("MoreBefore")));

        // Halfway along, cards are cut at both edges, so both fades show.
        shelves.Progress = 0.5f;
        game.Wait(0.1);
        Assert.Equal((true, true), (game.Sees("MoreAfter"), game.Sees("MoreBefore")));

        // The glide stops with a whole card at the left, so only the right end fades even though
        // more lies to the left.
        game.Click("Free").Wait(1);
        Assert.True(shelves.Offset > 0, $"shelves.Offset is {shelves.Offset}");
        Assert.Equal((true, false), (game.Sees("MoreAfter"), game.Sees("MoreBefore")));
    }

    /// <summary>
    /// With the view ending between two cards only the thin bar under the shelf said that more lay beyond it: an arrow
    /// at each end beyond which more lies says so, and turns a page.
    /// </summary>
    [Fact]
    public void An_arrow_at_an_end_of_the_shelf_says_more_lies_beyond_and_turns_a_page()
    {
        using var game = Camp.Start();
        var shelves = game.Get<AdvancedShopPanelView>().Descendants().OfType<MyScrollRect>().Single();
        game.Get<WindowsController>().Open<BankManager, string>("Best");
        game.Wait(1);
        Assert.Equal((true, false), (game.Sees("PageAfter"), game.Sees("PageBefore")));

        game.Click("PageAfter").Wait(0.6);
        // More than half the view's width counts as a page, which leaves room for the arrow to
        // stop at a card's edge.
        Assert.True(shelves.Offset > shelves.Size.X / 2, $"a page on, the shelf stands at {shelves.Offset}");
        Assert.Equal((true, true), (game.Sees("PageAfter"), game.Sees("PageBefore")));

        shelves.Progress = 1;
        game.Wait(0.1);
        Assert.Equal((false, true), (game.Sees("PageAfter"), game.Sees("PageBefore")));
        game.Click("PageBefore").Wait(0.6);
        Assert.True(shelves.Progress < 1, "the arrow back did not turn the page back");
    }

    /// <summary>
    /// A row without rewards has no thing to picture or describe, so the popup gets no icon, an
    /// empty description and nothing to run on closing.
    /// </summary>
    [Fact]
    public void A_paid_row_without_rewards_announces_nothing_more_than_its_purchase()
    {
        using var game = Camp.Start();

        var value = game.Get<AdvancedShopManager>()
            .GetValue(
                new()
                {
                    Uid = "Empty",
                    Header = "Product.PackTimber.Header",
                    Cost = 1,
                }
            );

        Assert.Equal(
            (AdvancedShopPurchasePopupType.Ordinary, null, "", null),
            (value.Type, value.Icon, value.Description, value.OnClose)
        );
    }

    /// <summary>
    /// The chosen box is saved before the store is asked, so the purchase can be matched to it
    /// later, and the record is removed once paid. The second half then measures the opening
    /// animation.
    /// </summary>
    [Fact]
    public void A_box_purchase_is_remembered_until_paid_and_its_prize_swells_quickly_and_holds()
    {
        using var game = Camp.Start();
        var store = game.Get<IDataService>();
        game.Click("Shop")
            .Click("Boxes")
            .Wait(0.5)
            .Click("ArmoryBox.1")
            .Click("LootboxWindow/Buy")
            .Click("ArmoryBox.3/Buy");
        var saved = store.GetObject<LootboxBuySaveData>(LootboxBuyManager.CURRENT_DATA_KEY)!;
        // "ArmoryBox.3" is kept in two parts, the box's head and the count of three.
        Assert.Equal(("ArmoryBox", 3), (saved.Head, saved.Count));
        game.Click("SandboxStore/Buy").Click("Ok").Click("LootboxBuyWindow/Close").Wait(0.2);
        Assert.False(store.Has(LootboxBuyManager.CURRENT_DATA_KEY));

        var slots = game.Get<LootboxWindow>().Descendants().OfType<UISimpleCell>().ToList();
        // Waits for the first visible growth, so that the times below are counted from the start
        // of the swelling and not from the click.
        game.Click("LootboxWindow/Open").Until(() => slots.Max(slot => slot.Scale) > 1.001f);
        // The prize swells within a quarter of a second and holds a moment before it settles back.
        game.Wait(0.27);
        // The peak is 1.35. Two readings 0.05 apart have to find it, which shows that the prize
        // holds there and does not only pass through.
        Assert.InRange(slots.Max(slot => slot.Scale), 1.345f, 1.355f);
        game.Wait(0.05);
        Assert.InRange(slots.Max(slot => slot.Scale), 1.345f, 1.355f);
        game.Wait(1);
        Assert.All(slots, slot => Assert.Equal(1, slot.Scale, 0.01f));
    }

    [Fact]
    public void An_old_price_keeps_its_cents_below_fifteen_and_is_whole_from_there()
    {
        using var game = Camp.Start();
        var (helper, market) = (game.Get<AdvancedShopHelper>(), game.Get<MarketProxy>());

        foreach (
            var (uid, old, discount) in new[]
            {
                ("Coins700", "13.99", 29),
                ("Coins1600", "32", 38),
                ("Coins4500", "90", 44),
                // Without a crossed-out price the text is its nought, which the price widget does not show.
                ("Coins50", "0", 0),
            }
        )
        {
            // Currency and its side come from the market, so the expected text is put together
            // with whatever the market reports and only the number is fixed.
            var currency = market.Currency(uid);
            var text = market.IsCurrencyFirstSymbol(uid) ? $"{currency} {old}" : $"{old} {currency}";
            Assert.Equal((uid, text, discount), (uid, helper.GetOldPrice(uid), helper.GetDiscount(uid)));
        }
    }

    [Fact]
    public void The_shop_buttons_keep_the_first_callback_they_were_given()
    {
        using var game = Camp.Start();
        var others = 0;
        // The game gave both bars their callback at start, so these later ones must be ignored. A
        // counter still at 0 after the click shows that neither replaced nor joined the first.
        game.Get<UIHudStatusBar>().OnBank(() => others++);
        game.Get<UIDropContainerPanel>().OnBank(() => others++);

        game.Click("Shop").Wait(0.5);

        Assert.Equal((true, 0), (game.IsOpen<BankManager>(), others));
    }

    [Fact]
    public void Every_advertised_offer_of_a_kind_shows_the_first_row_of_that_kind_and_no_more_on_reopening()
    {
        using var game = Camp.Start();
        var table = game.Get<AdvancedShopTopOfferData>();
        var first = table.GetAll()[0];
        // The new row shares the first one's image, and so its kind, but has another header. Two
        // blocks are then drawn, and both must carry the first row's header.
        table.GetAll().Add(new() { Image = first.Image, Header = "Product.PackTimber.Header" });
        var header = game.Get<LocalizationManager>().Get(first.Header).ToUpperInvariant();

        // The shop is opened twice: blocks added again on reopening would give more than the two
        // headers expected.
        game.Click("Shop").Wait(0.5).Press(Key.Escape).Wait(0.5).Click("Shop").Wait(0.5);

        var blocks = game.Get<AdvancedShopTopOffersPanelView>()
            .Descendants()
            .Where(block => block.SceneObject.Name == "TopOffer_FundedBox");
        Assert.Equal(
            [header, header],
            blocks.Select(block => block.Descendants().OfType<Label>().First().Text.ToUpperInvariant())
        );
    }

    /// <summary>
    /// Switching tabs hides cells and keeps them: coming back to a tab must show the same object,
    /// not a new one that looks alike.
    /// </summary>
    [Fact]
    public void The_craft_shelf_keeps_each_tabs_cells_and_buys_through_the_bank_also_after_it_listens_again()
    {
        using var game = Camp.Start().Press(Key.C).Click("Decorative").Wait(0.3);
        // Held from before the switch, so that Assert.Same can compare the object itself.
        var starter = game.Widget<AbstractAdvancedShopCell>("CraftStarter");

        game.Click("Production").Wait(0.3);
        Assert.True(game.Sees("CraftMetal") && !game.Sees("CraftStarter"));
        game.Click("Decorative").Wait(0.3);
        Assert.Same(starter, game.Widget<AbstractAdvancedShopCell>("CraftStarter"));
        Assert.False(game.Sees("CraftMetal"));

        // Put aside under a popup and back, the shelf still buys.
        var panel = game.Get<AdvancedShopCraftPanelManager>();
        // Unlisten and Listen are called as a pair, in this order; a panel that did not take up
        // its clicks again would leave the store closed.
        panel.Unlisten();
        panel.Listen();
        game.Click("CraftStarter").Until(() => game.Sees("SandboxStore"));
    }

    /// <summary>
    /// The cell data is taken once at the start and read again after each change, so the test
    /// passes only if the same objects are updated in place. Texts follow the language and the
    /// chest's items follow the level, while prices stay.
    /// </summary>
    [Fact]
    public void The_cells_are_filled_at_start_and_follow_the_language_and_the_level_but_not_the_price()
    {
        using var game = Camp.Start();
        var shop = game.Get<AdvancedShopData>().GetAll().SelectMany(rubric => rubric.Cells).ToList();
        var pack = shop.First(cell => cell.PurchaseUid == "PackTimber").AdditionalData!;
        var craft = game.Get<AdvancedShopData>().GetCraftAll()[0].Cells[0].AdditionalData!;
        var funded = shop.Single(cell => cell.Type == AdvancedShopCellType.FundedBox).AdditionalData!;
        var box = game.Get<FundedBoxContainer>();
        string[] Uids(List<ItemForAdd> items) => [.. items.Select(item => item.Uid)];
        // Lists what the chest's container has open right now, to be compared with the items
        // copied into the cell.
        string[] Open() =>
            [.. box.GetContainer().Cells.Where(cell => !cell.IsBlocked).Select(cell => cell.Thing!.Uid.Uid)];
        Assert.Equal(Open(), Uids(funded.Items));
        Assert.Equal(game.Get<AdvancedShopHelper>().GetPrice("PackTimber"), pack.Price);
        var separator = shop.Single(cell => cell.Type == AdvancedShopCellType.VerticalSeparator).AdditionalData!;
        Assert.Equal(("", []), (separator.Price, Uids(separator.Items)));

        var (price, craftHeader) = (pack.Price, craft.Header);
        game.Get<ILocalizationLanguage>().CurrentLanguage = Language.Russian;
        Assert.Matches("[А-Яа-я]", pack.Header);
        // The crafting header is still the old one at this point, since its texts are read again
        // only when a tab is shown.
        Assert.Equal((price, craftHeader), (pack.Price, craft.Header));
        // The crafting window's shelf reads its texts again when a tab is shown.
        game.Press(Key.C).Click("Zavu").Wait(0.3);
        Assert.Matches("[А-Яа-я]", craft.Header);

        var before = funded.Items.Count;
        // A level opens more of the chest's cells. Equality with Open alone would also hold if
        // nothing had changed, hence the check that the count grew.
        game.Get<AddExperience>().Fire(ExpType.LevelUp);
        Assert.Equal(Open(), Uids(funded.Items));
        Assert.True(funded.Items.Count > before);
    }
}
