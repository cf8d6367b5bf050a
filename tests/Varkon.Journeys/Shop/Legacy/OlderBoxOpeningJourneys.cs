/*
 * Plays the older box windows in a running camp. Each test composes the older shop into the game
 * first, because the windows opened here come with it, then opens one through WindowsController
 * and works it by clicks and Escape. The results are read from coins, carried items and open
 * windows. Box builds containers with known prizes, so the checks can name exact items and counts.
 */
using Varkon.Journeys.Inventory;
using Container = Survival.Locations.Container;

namespace Varkon.Journeys.Shop;

/// <summary>The boxes opened a prize at a time, and the window of a lootbox's content, added as the older shop is.</summary>
public sealed class OlderBoxOpeningJourneys
{
    [Fact]
    public void A_main_box_gives_its_main_prize_at_the_second_step_and_its_last_without_a_popup()
    {
        using var game = Camp.Start().WithDublons(100);
        OlderShopJourneys.Compose(game);
        var box = Box(game, "MainBox", ("Log", 2), ("Rope", 3), ("Stone", 4));
        box.ProbalityMainPrize = 100;
        var (removed, destroyed) = (0, 0);
        game.Get<RemoveDropContainer>().Listen(() => removed++);
        game.Get<DestroyDropContainer>().Listen(() => destroyed++);

        game.Get<WindowsController>().Open<MainBoxOpenManager, Container>(box);
        game.Wait(0.5).Click("MainBoxOpen/Buy").Until(game.IsOpen<MainBoxPrizeOpenManager>).Click("Again").Wait(0.5);
        // Any of the three prizes may come first, so it is found by what is now carried; Single
        // also fails when the step gave none or two kinds. With Log first, Rope and Stone are left
        // and Stone is the main prize; with Stone first, it is Rope.
        var first = new[] { "Log", "Rope", "Stone" }.Single(uid => game.Carried(uid) > 0);
        game.Click("MainBoxOpen/Buy").Until(game.IsOpen<MainBoxPrizeOpenManager>).Click("Again").Wait(0.5);
        // The main prize is the last of those that were left after the first step.
        Assert.True(game.Carried(first == "Stone" ? "Rope" : "Stone") > 0);
        // The first two steps cost 30 coins together, 100 to 70, and the container has not been
        // removed yet.
        Assert.Equal((70, 0), (game.Dublons(), removed));

        game.Click("MainBoxOpen/Buy").Wait(1);
        // The last step costs 30 by itself, 70 to 40, and with no prize left the Buy button is
        // gone.
        Assert.Equal((40, false, false), (game.Dublons(), game.IsOpen<MainBoxPrizeOpenManager>(), game.Sees("Buy")));
        Assert.Equal((2, 3, 4), (game.Carried("Log"), game.Carried("Rope"), game.Carried("Stone")));
        game.Press(Key.Escape).Wait(0.5);
        Assert.Equal((1, 1, false), (removed, destroyed, game.IsOpen<MainBoxOpenManager>()));
    }

    [Fact]
    public void An_army_crate_hands_out_its_prize_for_coins_and_a_coin_chest_its_coins_for_a_video()
    {
        using var game = Camp.Start().WithDublons(20);
        OlderShopJourneys.Compose(game);
        var windows = game.Get<WindowsController>();

        windows.Open<ArmyBoxOpenManager, Container>(Box(game, "ArmyBox", ("Pistol", 1)));
        game.Wait(0.5).Click("ArmyBoxOpen/Buy").Wait(1.5);
        // The crate costs 15 of the 20 coins, which leaves 5 for the chest below to add to.
        Assert.Equal((5, 1, false), (game.Dublons(), game.Carried("Pistol"), game.Sees("Buy")));
        game.Press(Key.Escape).Wait(0.5);

        windows.Open<DublonChestOpenManager>();
        game.Wait(0.5);
        Assert.True(game.Reads("3"));
        // The chest's 3 coins bring 5 to 8; the wait has a limit of 15 because the video must end
        // first.
        game.Click("DublonChestOpen/Video").Until(() => game.Dublons() == 8, 15).Wait(0.5);
        Assert.False(game.IsOpen<DublonChestOpenManager>());
        // The statistic stands at 1 though the chest gave 3 coins: it counts the find, not the
        // amount.
        Assert.Equal(1, game.Get<StatisticsManager>().Get("player.loot.Dublons"));
    }

    [Fact]
    public void The_content_window_lists_what_a_lootbox_may_give_and_only_closes()
    {
        using var game = Camp.Start();
        OlderShopJourneys.Compose(game);

        game.Get<WindowsController>().Open<InfoWindowManager, LootboxData>(new() { IapUid = "SupplyBox.1" });
        game.Wait(0.5);

        var shown = game.Get<InfoWindowView>().Descendants().OfType<UISimpleCell>().Select(cell => cell.ItemUid);
        // The window is given the uid with its count, the table is asked without it. The expected
        // names come from that table in its own order, so a change of the entries needs no change
        // here, but a change of order in the window fails.
        var available = game.Get<LootBoxes>().GetLootBox("SupplyBox")!.Items.Where(entry => entry.IsAvailable);
        Assert.Equal(available.Select(entry => entry.Name), shown);
        Assert.True(game.Reads(game.Get<AdvancedShopHelper>().GetHeader("SupplyBox.1")));
        game.Press(Key.Escape).Wait(0.5);
        Assert.False(game.IsOpen<InfoWindowManager>());
    }

    [Fact]
    public void The_price_question_runs_its_yes_once_and_a_no_or_the_back_key_only_closes()
    {
        using var game = Camp.Start();
        OlderShopJourneys.Compose(game);
        var (windows, yes) = (game.Get<WindowsController>(), 0);
        void Ask() => windows.Open<ItemsPurchasePopupManager, ItemsPurchasePopupManager.Data>(new(25, () => yes++));

        Ask();
        Assert.Equal("25", game.Wait(0.5).Widget<UISimpleButton>("Yes").Caption.Text);
        game.Click("Yes").Wait(0.5);
        Assert.Equal((1, false), (yes, game.IsOpen<ItemsPurchasePopupManager>()));

        Ask();
        game.Wait(0.5).Click("No").Wait(0.5);
        Ask();
        game.Wait(0.5).Press(Key.Escape).Wait(0.5);
        // The count still stands at 1 from the first question, so neither No nor Escape ran the
        // callback.
        Assert.Equal((1, false), (yes, game.IsOpen<ItemsPurchasePopupManager>()));
    }

    private static Container Box(Game game, string uid, params (string Item, int Count)[] prizes) =>
        new(
            game.Get<Items>(),
            [.. prizes.Select(prize => new ItemForAdd(prize.Item, prize.Count))],
            uid,
            default,
            isOpenAnimation: false
        );
}
