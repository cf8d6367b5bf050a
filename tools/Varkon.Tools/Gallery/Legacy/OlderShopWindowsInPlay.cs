/*
 * Walks one game per language through the older shop's windows and names a picture for each stop.
 * Start readies the game, adds the shop to the running scene's context and sets two offers going;
 * the steps of Visit then run against that same game. Many steps build on the screen left by the
 * one before, such as a click on a button of the window just opened, so moving one can break its
 * neighbours. Steps that need a clear screen call BackToHud first, and most end in a short wait
 * before the picture.
 */
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Crafting;
using Survival.Shop;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The older shop and what stood around it, added to a game at the camp as a composed context binds it: its rubrics,
/// mail and running offers, the older list of coin packs with its free coins, the purchase popups, the many-items and
/// special offers, the New-Year event, the shop lines of the crafting window, the boxes opened a prize at a time and the
/// window of a lootbox's content; once in English, once in Russian.
/// </summary>
internal static class OlderShopWindowsInPlay
{
    /// <summary>
    /// The order here is the order of the visits: the English pictures come first, then the Russian
    /// ones.
    /// </summary>
    private static readonly Language[] Languages = [Language.English, Language.Russian];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Languages.Select(language => Visit(language)));

    private static HandedWindows.Visit Visit(Language language)
    {
        // English names stay bare and Russian ones gain a suffix, as in "Older shop, best" and
        // "Older shop, best, ru".
        var tag = language == Language.English ? "" : ", ru";
        return new(
            host => Start(host, language),
            [
                ($"Older shop, best{tag}", game => OpenBank(game, ModernShopManager.PanelUid)),
                ($"Older shop, resources{tag}", game => game.Click("Resources").Wait(0.6)),
                ($"Older shop, bought{tag}", BuyTimber),
                ($"Older shop, mail{tag}", game => game.Click("Ok").Wait(0.3).Click("Mail").Wait(0.6)),
                ($"Older shop, offers{tag}", game => game.Click("Offers").Wait(0.6)),
                ($"Older bank, coin packs{tag}", game => OpenBank(game.BackToHud(), RegularIAPsManager.PanelUid)),
                ($"Older bank, coins bought{tag}", BuyCoins),
                ($"Free coins on the HUD{tag}", ShowFreeCoins),
                ($"Coins for a video{tag}", game => game.Click("FreeCoins").Wait(0.8)),
                ($"Asked before paying coins{tag}", AskBeforePaying),
                ($"Many-items offer{tag}", OfferManyItems),
                ($"Special offer, first bundle{tag}", game => OpenSpecialOffer(game, 0)),
                ($"Special offer, second bundle{tag}", game => OpenSpecialOffer(game, 1)),
                ($"Special offer's icon on the HUD{tag}", game => game.BackToHud().Wait(0.8)),
                ($"New-Year event{tag}", OpenNewYear),
                ($"New-Year information{tag}", game => game.Click("NewYearInfo2").Wait(0.8)),
                ($"New-Year baubles{tag}", OfferBaubles),
                ($"Shop lines in the crafting window{tag}", ShopInCraft),
                ($"Crate opened a prize at a time{tag}", OpenMainBox),
                ($"Its prize{tag}", game => game.Click("MainBoxOpen/Buy").Wait(1)),
                ($"Army crate, its prize landed{tag}", OpenArmyBox),
                ($"Chest of coins{tag}", game => Open<DublonChestOpenManager>(game.BackToHud())),
                ($"What a lootbox may hold{tag}", OpenLootboxContent),
            ]
        );
    }

    private static Game Start(DesktopHost host, Language language)
    {
        var game = Game.StartAt("SawPlanks", attach: host.Attach).Give("Dublon", 400).SkipDialogs().BackToHud();
        game.Get<GameSettings>().Language = language;
        // The shop is bound into the context of the game scene, which exists only after StartAt
        // has returned; without that scene or its context the visit stops here with an exception.
        OlderShopComposition.Compose(
            SceneManager.Find(SceneNames.GAME)?.Context ?? throw new InvalidOperationException()
        );
        // Two running offers, so that the shop has its rubric of offers.
        var now = game.Get<BaseTimeProvider>().GetTicks();
        // Both offers take the same start tick from the game's own clock, so they count as begun
        // at the same moment and differ only in duration.
        game.Get<ModernShopManager>()
            .SetActiveTimeOffers([
                new TimeOffer
                {
                    ShopUid = "traveler_set",
                    Duration = 120,
                    ActivateTime = now,
                },
                new TimeOffer
                {
                    ShopUid = "Offer_builder",
                    Duration = 45,
                    ActivateTime = now,
                },
            ]);
        return game.Step(3);
    }

    private static void OpenBank(Game game, string panel)
    {
        // The panel's uid picks what the bank shows on opening, which lets one method serve both
        // the shop and the coin packs.
        game.Get<WindowsController>().Open<OlderBankManager, string>(panel);
        game.Wait(0.8);
    }

    /// <summary>
    /// Expects the resources rubric opened by the step before. It leaves the purchase popup open,
    /// and the mail step closes that with Ok.
    /// </summary>
    private static void BuyTimber(Game game) =>
        game.Click("PackTimber/Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Wait(0.8);

    private static void BuyCoins(Game game)
    {
        // No payment is made: the manager's completion handler is called directly with an Ok
        // response, as if the store had answered, and the popup that follows is awaited.
        var goods = game.Get<IAPsDataBase>().GoodsList.Get("Coins700")!;
        game.Get<RegularIAPsManager>().OnBuyComplete(goods, Response.Ok);
        game.Until(game.IsOpen<PurchaseDonePopupManager>).Wait(0.8);
    }

    private static void ShowFreeCoins(Game game)
    {
        // The step after this one clicks FreeCoins, so the HUD has to be left showing.
        game.BackToHud().Get<ShowFreeCoinsManager.Set>().Fire(2, 3);
        game.Wait(0.8);
    }

    private static void AskBeforePaying(Game game)
    {
        game.BackToHud()
            .Get<WindowsController>()
            .Open<ItemsPurchasePopupManager, ItemsPurchasePopupManager.Data>(new(25));
        game.Wait(0.8);
    }

    private static void OfferManyItems(Game game)
    {
        // Asks which pack covers a need of five stones and falls back to "PackMason" when none is
        // returned, so the window has a uid to show either way. Its callback ignores what it is
        // given.
        var uid = game.BackToHud().Get<IapForNeeds>().GetIap([new(new ThingType("Stone"), 5)]) ?? "PackMason";
        game.Get<WindowsController>().Open<ManyItemsOfferManager, ManyItemsOfferManager.Data>(new(_ => { }, uid));
        game.Wait(0.8);
    }

    private static void OpenSpecialOffer(Game game, int bundle)
    {
        // The button is shown before the window opens; the later picture of the icon only returns
        // to the HUD and relies on this call.
        game.BackToHud().Get<SpecialOfferStarter>().ShowButton();
        game.Get<WindowsController>().Open<SpecialOfferManager, int>(bundle);
        game.Wait(0.8);
    }

    private static void OpenNewYear(Game game)
    {
        // Does not return to the HUD itself, because the step before already has. The window stays
        // open for the click on NewYearInfo2.
        game.Give("NewYearBall", 12).Get<WindowsController>().Open<NewYearWindowManager>();
        game.Wait(0.8);
    }

    private static void OfferBaubles(Game game)
    {
        var settings = game.BackToHud().Get<NewYearSettings>();
        var ball = game.Get<Survival.Inventory.Items>().Get(settings.UidItem);
        // Prices and goods are two separate lists built from the same packs in the same order, so
        // the first price belongs to the first ingredient. A price is the pack's cost less one
        // cent, to two decimals: a cost of 5 reads as 4.99 behind the dollar sign.
        game.Get<WindowsController>()
            .Open<NewYearItemPurchaseManager, NewYearItemPurchaseManager.Data>(
                new(
                    [.. settings.PurchaseNewYearCurrency.Select(pack => $"${pack.AndroidCost - 0.01:0.00}")],
                    [
                        .. settings.PurchaseNewYearCurrency.Select(pack => new Survival.Inventory.Ingredient(
                            ball!,
                            pack.AmountItem
                        )),
                    ],
                    true,
                    null
                )
            );
        game.Wait(0.8);
    }

    private static void OpenMainBox(Game game)
    {
        // The crate is built here with four prizes, and its main-prize chance is set before the
        // window receives it. The next step presses Buy in this same window.
        var crate = Crate(game.BackToHud(), "MainBox", ("Log", 5), ("Rope", 3), ("CopperIngot", 2), ("Pistol", 1));
        crate.ProbalityMainPrize = 50;
        game.Get<WindowsController>().Open<MainBoxOpenManager, Survival.Locations.Container>(crate);
        game.Wait(0.8);
    }

    private static void OpenArmyBox(Game game)
    {
        // With a single prize listed, the opening has only the pistol to land on. Opening and
        // buying share one step, and the longer last wait lets the prize settle before the
        // picture.
        var crate = Crate(game.BackToHud(), "ArmyBox", ("Pistol", 1));
        game.Get<WindowsController>().Open<ArmyBoxOpenManager, Survival.Locations.Container>(crate);
        game.Wait(0.8).Click("ArmyBoxOpen/Buy").Wait(1.5);
    }

    private static void OpenLootboxContent(Game game)
    {
        game.BackToHud()
            .Get<WindowsController>()
            .Open<InfoWindowManager, LootboxData>(new() { IapUid = "SupplyBox.1" });
        game.Wait(0.8);
    }

    /// <summary>
    /// Opens a window that takes no data. It does not clear the screen, so the caller passes a game
    /// already back at the HUD.
    /// </summary>
    private static void Open<T>(Game game)
        where T : AbstractWindowManager
    {
        game.Get<WindowsController>().Open<T>();
        game.Wait(0.8);
    }

    /// <summary>
    /// Makes a container straight from the listed prizes, so ("Rope", 3) becomes an entry of three
    /// ropes, with the opening animation turned off.
    /// </summary>
    private static Survival.Locations.Container Crate(
        Game game,
        string uid,
        params (string Item, int Count)[] prizes
    ) =>
        new(
            game.Get<Survival.Inventory.Items>(),
            [.. prizes.Select(prize => new Survival.Inventory.ItemForAdd(prize.Item, prize.Count))],
            uid,
            default,
            isOpenAnimation: false
        );

    private static void ShopInCraft(Game game)
    {
        // The recipe is picked through the real window first, since the strip for the shop lines
        // is taken from the crafting window's information panel and then filled by CreateShop.
        game.BackToHud().Press(Key.C).Click("Decorative").Click("Craft_BigAxe").Wait(0.5);
        var strip = game.Get<UICraftStudiedInfoPanel>().GetShopInCraft(isTutorDone: true);
        game.Get<ShopInCraftManager>().CreateShop(strip, "Craft");
        game.Wait(0.8);
    }
}
