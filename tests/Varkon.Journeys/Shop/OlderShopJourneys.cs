/*
 * Exercises the older shop, which a started game lacks until Compose binds it into the context of
 * the loaded game scene. Each test composes first and only then asks for the shop's types;
 * OpenOlderShop does so and opens the window as well. The layout is compared through Kind and
 * Describe, which turn a cell into a short word, so that a whole line can be checked as text.
 * Purchases are followed to where they end up: the mail for the shop itself, the caller's callback
 * for the offer of many items.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

/// <summary>The older shop, added to a running game as a composed context would bind it.</summary>
public sealed class OlderShopJourneys
{
    /// <summary>
    /// One long walk through the rubrics, in which later steps use what earlier ones left: the
    /// timber bought under Resources fills the mail that is counted and taken under Mail.
    /// </summary>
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

        game.Click("Resources").Wait(0.3);
        // The free cell and two key cells take three units; a filler makes the fourth.
        Assert.Equal(
            ["Big", "Big", "SmallFree", "Small", "Small", "Mock", "Big", "FundedBox"],
            view.Cells.Select(Kind)
        );

        game.Click("PackTimber/Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Click("Ok");
        var timber = game.Get<IAPsDataBase>().Get("PackTimber").Rewards;
        // The amounts are summed per item because one reward may be spread over several messages.
        // The placement keeps mail from other sources out of the sum.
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
        // Read before the click, since taking the message removes it from the list.
        var first = game.Get<MailManager>().GetMessages()[0];
        game.Click("MailTake0").Wait(0.3);
        Assert.True(game.Carried(first.Item) > 0);

        game.Click("Best").Wait(0.3).Click("coins_video/Buy").Until(game.IsOpen<PurchasePopupManager>, 15).Click("Ok");
        var video = view.Cells.Single(cell => cell.SceneObject.Name == "coins_video");
        // The cell is locked for an hour: moments after the video the timer reads 59 minutes and
        // fifty-odd seconds. Skipping one hour therefore frees it again.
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

        // The strip is filled by a direct call, so the test depends neither on the tutorial nor on
        // when the window would do it.
        game.Get<ShopInCraftManager>().CreateShop(strip, "Craft");
        game.Wait(0.5);

        // A line holds four units: big, small and a filler make 2 + 1 + 1, while the one-item cell
        // takes 2 and needs two fillers.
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
        Assert.Equal(2, strip.Lines.Count);
    }

    /// <summary>
    /// This window sells nothing itself. It passes the product's things to the callback and closes,
    /// so the things land in the list while the mail stays empty.
    /// </summary>
    [Fact]
    public void The_many_items_offer_shows_a_product_and_leaves_the_buying_to_its_caller()
    {
        using var game = Camp.Start();
        Compose(game);
        var bought = new List<ModernShopView.Thing>();
        // The product is chosen to suit the needs of 3 stone and 2 logs, so its uid is not fixed
        // here.
        var uid = game.Get<IapForNeeds>().GetIap([new("Stone", 3), new("Log", 2)]) ?? "";

        game.Get<WindowsController>()
            .Open<ManyItemsOfferManager, ManyItemsOfferManager.Data>(new(things => bought.AddRange(things), uid));
        game.Wait(0.6);
        Assert.True(game.Reads(game.Get<ModernShopManager>().GetHeader(uid)));

        game.Click("Buy").Wait(0.5);
        Assert.Equal(game.Get<IAPsDataBase>().Get(uid).Rewards.Count, bought.Count);
        Assert.False(game.IsOpen<ManyItemsOfferManager>());
        Assert.Empty(game.Get<MailManager>().GetMessages());
    }

    /// <summary>
    /// The arms are tried from the top, so the small cell with a running timer has to stand before
    /// the plain small one. A type without an arm gives its own name, which makes a failed
    /// comparison readable.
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
    /// Needs the game scene to be loaded: without it, or without its context, this throws at once.
    /// </summary>
    internal static void Compose(Game game) =>
        OlderShopComposition.Compose(
            SceneManager.Find(SceneNames.Game)?.Context ?? throw new InvalidOperationException()
        );

    /// <summary>
    /// Composes, opens the window at the shop's panel and waits until it has settled, so the
    /// returned manager can be used straight away.
    /// </summary>
    internal static ModernShopManager OpenOlderShop(Game game)
    {
        Compose(game);
        game.Get<WindowsController>().Open<OlderBankManager, string>(ModernShopManager.PanelUid);
        game.Wait(0.8);
        return game.Get<ModernShopManager>();
    }
}
