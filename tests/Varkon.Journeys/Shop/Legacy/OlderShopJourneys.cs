/*
 * Plays the older shop from its rubrics to the mail, and holds the helpers Compose and
 * OpenOlderShop, which the other older journeys of the shop partly share. Compose binds the shop
 * into the running game scene and must come before any of its managers is asked for; OpenOlderShop
 * also opens the window and waits for it. Kind and Describe turn cells into short words, so a
 * whole layout can be compared as a list. Purchases go through the sandbox store, and what they
 * bring is then looked for in the purse, the mail or a callback.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

/// <summary>The older shop, added to a running game as a composed context would bind it.</summary>
public sealed class OlderShopJourneys
{
    [Fact]
    public void The_older_shop_builds_its_rubrics_and_lines_sells_into_the_mail_and_blocks_a_watched_video()
    {
        using var game = Camp.Start();
        var shop = OpenOlderShop(game);
        var view = game.Get<ModernShopView>();

        // Offers show only while one runs, the crafting window's rubric never; the rubric to come is greyed out.
        Assert.Equal(
            (true, true, true, false, false),
            (game.Sees("Best"), game.Sees("Mail"), game.Sees("Clothes"), game.Sees("Offers"), game.Sees("Craft"))
        );
        Assert.True(game.Reads("soon"));
        // Big + small + small, then one-item + superbox: four units a line, so no filler.
        Assert.Equal(
            ["Big PackStarter", "Small Coins160", "Small Coins700", "OneItem coins_video", "SuperBox SuperBox"],
            view.Cells.Select(Describe)
        );

        // A big cell takes two units and a small one or a filler one. Two big cells fill the first
        // line, and the free cell, the two key cells and the filler the second.
        game.Click("Resources").Wait(0.3);
        // The free cell and two key cells take three units; a filler makes the fourth.
        Assert.Equal(
            ["Big", "Big", "SmallFree", "Small", "Small", "Mock", "Big", "FundedBox"],
            view.Cells.Select(Kind)
        );

        game.Click("PackTimber/Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Click("Ok");
        // The rewards are read from the catalogue and the mail is summed for each product, since
        // one reward may lie in several messages.
        var timber = game.Get<IAPsDataBase>().Get("PackTimber").Rewards;
        Assert.All(
            timber,
            line =>
                Assert.Equal(
                    line.Amount,
                    game.Get<MailManager>()
                        .GetMessages()
                        .Where(message => message.Item == line.Product.Uid && message.Placement == "ModernShop")
                        .Sum(message => message.Quantity)
                )
        );

        game.Click("Mail").Wait(0.3);
        Assert.Equal(game.Get<MailManager>().CountMessages().ToString(), view.Rubric("Mail")!.Counter);
        Assert.Equal(game.Get<MailManager>().CountMessages(), view.Cells.OfType<MailCell>().Count());
        // The message must be read before the click, because taking it removes it from the mail.
        var first = game.Get<MailManager>().GetMessages()[0];
        game.Click("MailTake0").Wait(0.3);
        Assert.True(game.Carried(first.Item) > 0, $"game.Carried(first.Item) is {game.Carried(first.Item)}");

        game.Click("Best").Wait(0.3).Click("coins_video/Buy").Until(game.IsOpen<PurchasePopupManager>, 15).Click("Ok");
        var video = view.Cells.Single(cell => cell.SceneObject.Name == "coins_video");
        // The text matches 59:50 to 59:59, so the block lasts an hour and the check allows for a
        // few seconds gone by.
        Assert.True(video.IsBlocked && game.Reads("59:5"));
        game.Skip(TimeSpan.FromHours(1)).Wait(0.5);
        Assert.False(video.IsBlocked);
        Assert.Equal(ModernShopManager.PanelUid, shop.Uid);
    }

    [Fact]
    public void The_crafting_window_shows_two_lines_of_its_rubric_filled_to_four_units()
    {
        using var game = Camp.Start();
        Compose(game);
        game.Press(Key.C).Click("Decorative").Click("Craft_BigAxe").Wait(0.5);
        var strip = game.Get<UICraftStudiedInfoPanel>().GetShopInCraft(isTutorDone: true);

        game.Get<ShopInCraftManager>().CreateShop(strip, "Craft");
        game.Wait(0.5);

        // A big cell and a one-item cell take two units each, so the lines add up as 2 + 1 + 1 and
        // 2 + 1 + 1, with fillers making up the rest.
        Assert.Equal(
            ["Big Small Mock", "OneItem Mock Mock"],
            strip.Lines.Select(line => string.Join(' ', line.Children.OfType<ModernShopBaseCellView>().Select(Kind)))
        );
        Assert.True(game.Sees("PackMason") && !game.Sees("PackMetal"));
        Assert.All(
            strip.Lines.SelectMany(line => line.Children.OfType<ModernShopCellWithBorder>()),
            cell => Assert.True(cell.HasBorder)
        );

        // A rubric the table lacks, or a strip that is not shown, gets nothing.
        game.Get<ShopInCraftManager>().CreateShop(strip, "NoSuchRubric");
        // The two lines are those from the first call: an unknown rubric adds none and does not
        // clear the strip either.
        Assert.Equal(2, strip.Lines.Count);
    }

    [Fact]
    public void The_many_items_offer_shows_a_product_and_leaves_the_buying_to_its_caller()
    {
        using var game = Camp.Start();
        Compose(game);
        var bought = new List<ModernShopView.Thing>();
        var uid = game.Get<IapForNeeds>().GetIap([new(new ThingType("Stone"), 3), new(new ThingType("Log"), 2)]) ?? "";

        // The window gets a callback and a product uid. Buying only hands the product's things to
        // the callback and closes the window, which is why the mail must stay empty at the end.
        game.Get<WindowsController>()
            .Open<ManyItemsOfferManager, ManyItemsOfferManager.Data>(new(things => bought.AddRange(things), uid));
        game.Wait(0.6);
        Assert.True(game.Reads(game.Get<ModernShopManager>().GetHeader(uid)));

        game.Click("Buy").Wait(0.5);
        Assert.Equal(game.Get<IAPsDataBase>().Get(uid).Rewards.Count, bought.Count);
        Assert.False(game.IsOpen<ManyItemsOfferManager>());
        Assert.Empty(game.Get<MailManager>().GetMessages());
    }

    [Fact]
    public void Coins_go_to_the_purse_mail_keeps_a_quests_placement_and_running_offers_stand_two_to_a_line()
    {
        using var game = Camp.Start();
        var shop = OpenOlderShop(game);
        var view = game.Get<ModernShopView>();

        var coins = game.Dublons();
        game.Click("Coins160/Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Click("Ok");
        Assert.Equal(coins + 160, game.Dublons());
        Assert.Empty(game.Get<MailManager>().GetMessages());

        var placements = new List<string>();
        game.Get<AddItemGroup>().Listen(request => placements.Add(request.Placement));
        game.Get<MailManager>().PutMessage(new("Rope", 2, "Quest.Raft.Inventory"));
        game.Get<MailManager>().PutMessage(new("Log", 3, "FundedBox"));
        // The buttons are numbered by place, so after the first message is taken the next one
        // moves up and the same button takes it.
        game.Click("Mail").Wait(0.3).Click("MailTake0").Wait(0.3).Click("MailTake0").Wait(0.3);
        // A plain placement gets the From_mail prefix, while a quest's placement keeps its start
        // and has its last part, Inventory, replaced by Mail. Sorting makes the check independent
        // of the order in which the two were taken.
        Assert.Equal(["From_mail.FundedBox", "Quest.Raft.Mail"], placements.Order());
        // A box in the mail is opened in the box window.
        game.Get<MailManager>().PutLootbox("ArmoryBox", 1);
        game.Click("Best").Wait(0.3).Click("Mail").Wait(0.3).Click("MailTake0").Wait(0.5);
        Assert.True(game.IsOpen<LootboxManager>());
        game.Press(Key.Escape).Wait(0.5);

        // The newest offer comes first; an offer that has run out is left out.
        var now = game.Get<BaseTimeProvider>().GetTicks();
        // The offers share one start time, so their age can only come from their place in the
        // list: the last one given is the newest. A duration of 0 minutes has already run out.
        TimeOffer Offer(string uid, int minutes) =>
            new()
            {
                ShopUid = uid,
                Duration = minutes,
                ActivateTime = now,
            };
        shop.SetActiveTimeOffers([
            Offer("traveler_set", 60),
            Offer("Offer_builder", 60),
            Offer("Offer_fuel", 60),
            Offer("PackMiner", 0),
        ]);
        // The rubric of offers comes with the next opening of the shop.
        Assert.False(game.Sees("Offers"));
        game.Press(Key.Escape).Wait(0.5).Get<WindowsController>().Open<OlderBankManager, string>(shop.Uid);
        game.Wait(0.8).Click("Offers").Wait(0.3);
        // Four offers were set, but the counter leaves out the one that has run out.
        Assert.Equal("3", view.Rubric("Offers")!.Counter);
        Assert.Equal(
            ["Offer_fuel Offer_builder", "traveler_set"],
            view.Lines.Select(line =>
                string.Join(' ', line.Children.OfType<ModernShopTimeOfferView>().Select(cell => cell.SceneObject.Name))
            )
        );
    }

    [Fact]
    public void The_superbox_cell_counts_down_to_its_next_opening_unless_it_is_always_open()
    {
        using var game = Camp.Start();
        OpenOlderShop(game);
        var cell = game.Get<ModernShopView>().Cells.OfType<ModerShopSuperBoxCellView>().Single();
        Assert.Equal((true, false), (cell.IsActiveShown, cell.IsTimerShown));

        var data = game.Get<IDataService>();
        // The save holds the moment of the next opening in ticks, not the time left: now plus 90
        // minutes.
        data.SetLong(
            ModerShopSuperBoxCellView.SAVE_TIMER_SUPERBOX,
            game.Get<BaseTimeProvider>().GetTicks() + TimeSpan.FromMinutes(90).Ticks
        );
        // The cell is already on screen, so after the save is changed behind its back this flag
        // makes it read the time again.
        ModerShopSuperBoxCellView.NeedRefresh = true;
        game.Step(2);
        Assert.Equal((false, true), (cell.IsActiveShown, cell.IsTimerShown));
        Assert.StartsWith("01:29:5", cell.Timer);

        // This cell is made while the saved time still lies ahead, so it can be active only
        // because it is marked as always open.
        var free = game.Get<ModernShopView>().Create(TypeModernShopCell.SuperBoxFree, 0);
        free.MainSet(new() { IsAlwaysOpen = true });
        game.Step(2);
        Assert.True(((ModerShopSuperBoxCellView)free).IsActiveShown);
        // 91 minutes pass the 90 that were set; the cell becomes active by itself, without the
        // refresh flag being set again.
        game.Skip(TimeSpan.FromMinutes(91));
        Assert.True(cell.IsActiveShown);
    }

    /// <summary>
    /// The order of the arms matters: a small cell with text in its blocking timer must be caught
    /// before the plain small arm, which would take it too. A cell of another kind gives its type
    /// name, so a failed comparison shows what it was.
    /// </summary>
    private static string Kind(ModernShopBaseCellView cell) =>
        cell switch
        {
            ModernShopMockCellView => "Mock",
            ModerShopSuperBoxCellView => "SuperBox",
            ModernShopFundedBoxCellView => "FundedBox",
            ModernShopOneItemCellView => "OneItem",
            ModernShopBigCellView => "Big",
            ModernShopSmallCellView when cell.BlockingTimer.Length > 0 => "SmallFree",
            ModernShopSmallCellView => "Small",
            _ => cell.GetType().Name,
        };

    private static string Describe(ModernShopBaseCellView cell) => $"{Kind(cell)} {cell.SceneObject.Name}";

    /// <summary>
    /// Needs the game scene to be running and throws when there is none, so a test fails here and
    /// not later at a missing binding. After a restart it has to be called for the new scene.
    /// </summary>
    internal static void Compose(Game game) =>
        OlderShopComposition.Compose(
            SceneManager.Find(SceneNames.GAME)?.Context ?? throw new InvalidOperationException()
        );

    internal static ModernShopManager OpenOlderShop(Game game)
    {
        Compose(game);
        game.Get<WindowsController>().Open<OlderBankManager, string>(ModernShopManager.PanelUid);
        // The window needs this time to open; callers may click at once when the method returns.
        game.Wait(0.8);
        return game.Get<ModernShopManager>();
    }
}
