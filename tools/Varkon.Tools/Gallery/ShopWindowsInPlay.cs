using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival;
using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Shop;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The shop's windows as a player meets them: boxes bought and opened, the lottery drum on the raft, and the offers
/// that a shortage, a low tank or an arrival raises.
/// </summary>
internal static class ShopWindowsInPlay
{
    private static readonly HandedWindows.Visit[] Visits =
    [
        new(
            host => Game.StartAt("SawPlanks", attach: host.Attach).SkipDialogs().BackToHud(),
            [
                ("Shop, best", game => OpenTheShop(game, "Best").Wait(0.5)),
                ("Shop, coins", game => OpenTheShop(game, "Money").Wait(0.5)),
                ("Mail, its filters open", OpenTheMailsFilters),
            ]
        ),
        new(
            host => Game.StartAt("SawPlanks", attach: host.Attach).Give("Dublon", 400).SkipDialogs().BackToHud(),
            [
                ("Shop, free videos", game => OpenTheShop(game, "Free").Wait(0.5)),
                ("Shop, boxes", game => OpenTheShop(game, "Boxes").Wait(0.5)),
                ("Lootbox (armoury box)", game => OpenTheShop(game, "Boxes").Click("ArmoryBox.1").Wait(0.8)),
                ("Lootbox bundles", game => game.Click("LootboxWindow/Buy").Wait(0.8)),
                ("Lootbox opened", OpenABoughtBox),
                ("Lootbox prize", game => game.Until(game.IsOpen<AdvancedShopPurchasePopupManager>, 10).Wait(0.8)),
                ("Superbox", game => OpenTheShop(game, "Free").Click("SuperBox").Wait(0.8)),
                ("Superbox roulette", game => game.Click("SuperboxWindow/Buy").Wait(1)),
                ("Superbox prize", game => game.Click("Stop").Until(() => game.CanClick("Take"), 15).Wait(0.8)),
                ("Lottery drum (on the raft)", OpenTheLottery),
                ("Lottery prize", game => game.Click("Draw").Until(game.IsOpen<MainBoxPrizeOpenManager>, 10).Wait(0.8)),
                ("Lottery drum, resting", game => game.Click("Again").Wait(1)),
            ]
        ),
        new(
            host => Game.StartAt("SawPlanks", attach: host.Attach).SkipDialogs().BackToHud(),
            [
                ("Coins offer (short of coins)", OfferCoins),
                ("Keys offer (a lock wants a key)", OfferKeys),
                ("Time offer (a low tank)", OfferFuel),
                ("Offers' buttons on the HUD", game => game.BackToHud().Wait(1)),
                ("Food offer (nothing to eat, asked four times)", OfferFood),
                ("Daily gifts", game => game.BackToHud().Click("DailyGift").Wait(1.5)),
            ]
        ),
    ];

    /// <summary>Each window as the player sees it once it is open, one game at a time.</summary>
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    // The shelves glide to their start rubric a quarter of a second after the Bank opens; the rubric is picked after.
    private static Game OpenTheShop(Game game, string rubric) =>
        game.BackToHud().Click("Shop").Wait(0.5).Click(rubric).Wait(0.5);

    /// <summary>Leaves a few things in the mail, opens it from the Bank and unfolds its filters.</summary>
    private static void OpenTheMailsFilters(Game game)
    {
        foreach (var item in new[] { "Resin", "Bandage", "Club", "Canned" })
            game.Get<MailManager>().PutMessage(new(item, 3, "Gallery"));
        game.BackToHud().Click("Shop").Wait(0.5).Click("Mail").Wait(0.8).Click("FilterOpen").Wait(0.3);
    }

    /// <summary>
    /// Buys three boxes from the bundles, takes them into the window and opens one, until the other prizes have faded
    /// and the one won stands alone.
    /// </summary>
    private static void OpenABoughtBox(Game game) =>
        game.Click("ArmoryBox.3/Buy")
            .Click("SandboxStore/Buy")
            .Click("Ok")
            .Click("LootboxBuyWindow/Close")
            .Until(game.IsOpen<LootboxManager>)
            .Click("LootboxWindow/Open")
            .Wait(2.3);

    /// <summary>Takes the superbox's prize, sets a lottery drum down on the raft and uses it.</summary>
    private static void OpenTheLottery(Game game) =>
        game.Click("Take")
            .SetDownOnDeck("LotteryBox")
            .Wait(1)
            .Use("LotteryBox")
            .Until(game.IsOpen<LotteryBoxWindowManager>)
            .Wait(0.8);

    /// <summary>With no coins left, asks for more pockets, which offers a pack of coins.</summary>
    private static void OfferCoins(Game game)
    {
        game.Get<PlayerManager>().GetPlayerJson().Dublon = 0;
        game.Give("Dublon", 0)
            .Press(Key.Tab)
            .Click("Extend")
            .Click("Buy")
            .Until(game.IsOpen<DublonOfferWindowManager>)
            .Wait(0.8);
    }

    /// <summary>A lock that wants a key the player does not have.</summary>
    private static void OfferKeys(Game game)
    {
        game.BackToHud().Get<KeyOfferNeed>().Fire();
        game.Until(game.IsOpen<KeysOfferWindowManager>).Wait(0.8);
    }

    private static void OfferFood(Game game)
    {
        for (var ask = 0; ask < 4; ask++)
            game.BackToHud().Get<FoodOfferNeed>().Fire("Hunger");
        game.Until(game.IsOpen<FoodOfferWindowManager>).Wait(0.8);
    }

    /// <summary>Empties the tank and comes back to the burner, which offers fuel for the flight.</summary>
    private static void OfferFuel(Game game)
    {
        game.Press(Key.Escape).Wait(0.5).BackToHud();
        game.Get<StationManager>().FindStations("Burner")[0][StationEntries.FuelLoaded] = 0;
        game.Use("Burner").Opened().BackToHud().Use("Burner").Until(game.IsOpen<TimeOfferManager>).Wait(0.8);
    }
}
