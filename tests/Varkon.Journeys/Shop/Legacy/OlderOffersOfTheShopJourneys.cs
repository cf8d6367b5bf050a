/*
 * Plays four older parts of the shop, each composed into a running game. The special offer is
 * driven through SpecialOfferStarter.Run and its saved list of days, the bank through purchase
 * answers given straight to its manager, and the New-Year window through an edited save and a full
 * backpack. The store adapter is tested against RecordingStore, a store in memory that finishes no
 * purchase by itself, so the test decides when the answer comes. Time is moved by waits and skips,
 * and their order matters, since delays and daily limits build on the steps before.
 */
using Ostrel.Engine.Platform;
using Varkon.Journeys.Inventory;
using static Varkon.Journeys.Shop.OlderShopJourneys;

namespace Varkon.Journeys.Shop;

/// <summary>The special offer, the older bank panel with its free coins, the New-Year event and the earlier store adapter.</summary>
public sealed class OlderOffersOfTheShopJourneys
{
    [Fact]
    public void The_special_offer_opens_after_unpaused_seconds_once_a_day_and_leads_from_the_first_bundle_to_the_second()
    {
        using var game = Camp.Start();
        Compose(game);
        var starter = game.Get<SpecialOfferStarter>();
        var icon = game.Get<SpecialOfferIconManager>();

        // The delay counts only unpaused time: a window that pauses the game holds it back.
        starter.Run();
        // One second passes before the bank opens and about 1.2 after it closes, so some 2.2
        // unpaused seconds have gone by when the offer must still be shut. It must then open
        // within 0.6 more. If the 4 paused seconds counted, it would have opened long before.
        game.Wait(1).Get<WindowsController>().Open<BankManager, string>("Best");
        game.Wait(4).Get<OnBack>().Fire();
        game.Wait(1.2);
        Assert.False(game.IsOpen<SpecialOfferManager>());
        game.Until(game.IsOpen<SpecialOfferManager>, 0.6);
        Assert.True(icon.IsButtonShown);
        // The day is written down when the window opens, and the checks below count on this list.
        Assert.Equal(1, Days(game));

        // Once a day: the same day does not open it again, the next does.
        game.Click("Close").Wait(0.5);
        starter.Run();
        // Three seconds are longer than the delay measured above, so a shut window here means a
        // refusal and not a wait still running.
        game.Wait(3);
        Assert.False(game.IsOpen<SpecialOfferManager>());
        game.Skip(TimeSpan.FromDays(1));
        starter.Run();
        game.Until(game.IsOpen<SpecialOfferManager>, 3).Click("Close").Wait(0.5);
        Assert.Equal(2, Days(game));

        // After ten days it no longer opens by itself, but the icon still opens it.
        var data = game.Get<IDataService>();
        // Ten entries replace the two days played so far, which saves playing the other eight. The
        // day skipped after it keeps the once-a-day rule from being the reason that the window
        // stays shut.
        var ten = new DailyShow
        {
            Days = [.. Enumerable.Range(1, 10).Select(day => new DailyShow.Date { Day = day, Month = 2 })],
        };
        data.SetObject(SpecialOfferStarter.DAILY_SAVE, ten);
        game.Skip(TimeSpan.FromDays(1));
        starter.Run();
        game.Wait(3);
        Assert.False(game.IsOpen<SpecialOfferManager>());

        var coins = game.Dublons();
        game.Click("SpecialOffer").Until(game.IsOpen<SpecialOfferManager>);
        // Nothing has been bought yet, so the icon leads to the first bundle.
        Assert.Equal(0, game.Get<SpecialOfferManager>().Index);
        game.Click("Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Click("Ok");
        // The second bundle follows as soon as the popup has closed.
        game.Until(game.IsOpen<SpecialOfferManager>, 2);
        Assert.Equal((1, 1), (game.Get<SpecialOfferManager>().Index, starter.PurchasedCount));
        game.Click("Buy").Click("SandboxStore/Buy").Until(game.IsOpen<PurchasePopupManager>).Click("Ok").Wait(1);

        // With both bundles bought there is nothing left to offer: no third window follows the
        // popup, and the icon goes too.
        Assert.Equal(
            (2, false, false),
            (starter.PurchasedCount, icon.IsButtonShown, game.IsOpen<SpecialOfferManager>())
        );
        // The first bundle brings 120 coins and the second 300; the coins were counted before
        // either was bought.
        Assert.Equal(coins + 120 + 300, game.Dublons());
        Assert.False(starter.CheckNeedShow(SpecialOfferStarter.CheckType.Button));
    }

    [Fact]
    public void On_the_very_first_launch_the_special_offer_does_not_open_by_itself()
    {
        // Starts a new game instead of the camp the other tests use, because the rule depends on
        // this being the first launch.
        using var game = Game.New();
        Compose(game);

        game.Get<SpecialOfferStarter>().Run();
        game.Wait(4);

        Assert.False(game.IsOpen<SpecialOfferManager>());
        // No day is saved, so the launch without an offer does not use up one of the ten days.
        Assert.False(game.Get<IDataService>().Has(SpecialOfferStarter.DAILY_SAVE));
    }

    [Fact]
    public void The_older_bank_credits_every_paid_answer_with_one_popup_and_gives_free_coins_for_a_video()
    {
        using var game = Camp.Start();
        Compose(game);
        game.Get<WindowsController>().Open<OlderBankManager, string>(RegularIAPsManager.PanelUid);
        game.Wait(0.8);
        var (bank, panel) = (game.Get<RegularIAPsManager>(), game.Get<UIRegularIAPsPanel>());
        var goods = game.Get<IAPsDataBase>().GoodsList;
        // The fourth pack sells best and the seventh is the best value.
        Assert.Equal([3, 6], panel.Cells.Index().Where(cell => cell.Item.HasBadge).Select(cell => cell.Index));

        var coins = game.Dublons();
        // Two answers arrive without a step between them. Both are credited, 160 + 160 = 320, but
        // they share one popup.
        bank.OnBuyComplete(goods.Get("Coins160")!, Response.Ok);
        bank.OnBuyComplete(goods.Get("Coins160")!, Response.Ok);
        game.Wait(0.5);
        Assert.Equal(coins + 320, game.Dublons());
        Assert.Single(game.Windows, name => name == nameof(PurchaseDonePopupManager));

        // Once the popup has closed the panel listens again, and the next purchase has its popup.
        game.Click("Ok")
            .Wait(0.5)
            .Click("Pack0/Buy")
            .Click("SandboxStore/Buy")
            .Until(game.IsOpen<PurchaseDonePopupManager>);
        // The reward is looked up by the uid of the first cell, so the check holds whichever pack
        // stands there.
        Assert.Equal(coins + 320 + goods.Get(panel.Cells[0].Goods!.Uid)!.Reward[0].Amount, game.Dublons());

        // Packs that still name the coins as an earlier catalogue did are credited too.
        bank.OnBuyComplete(new("old_pack", 1, true, [new("nuclear_coins", 25)]), Response.Ok);
        // Taking off the 320 and the first cell's reward leaves only what the old pack brought,
        // which must be its 25.
        Assert.Equal(25, game.Dublons() - coins - 320 - goods.Get(panel.Cells[0].Goods!.Uid)!.Reward[0].Amount);

        // A shorter list than the badges expect only loses the badges.
        panel.SetRecipes([.. goods.All.Take(3)], game.Get<IAPsDataBase>().GetAll);
        // Three goods fill cells 0 to 2, short of both badge places, 3 and 6. Cells left over may
        // still be in the list, so only visible ones are counted.
        Assert.Equal(3, panel.Cells.Count(cell => cell.Visible));
        Assert.DoesNotContain(panel.Cells, cell => cell.Visible && cell.HasBadge);

        game.BackToPlay();
        var (set, hide) = (game.Get<ShowFreeCoinsManager.Set>(), game.Get<ShowFreeCoinsManager.Hide>());
        // The two numbers are added for the label, 2 + 3 = 5, and the video later pays the same 5.
        set.Fire(2, 3);
        game.Wait(0.3);
        Assert.True(game.CanClick("FreeCoins") && game.Reads("+5"));
        coins = game.Dublons();
        game.Click("FreeCoins").Until(game.IsOpen<VideoForDublonsManager>).Click("Yes");
        game.Until(game.IsOpen<PurchaseDonePopupManager>, 15);
        Assert.Equal(
            (coins + 5, 1),
            (game.Dublons(), game.Get<IDataService>().GetInt(RegularIAPsManager.VIDEO_SHOW_COUNT_KEY))
        );
        game.BackToPlay();
        // A first number of zero shows no button, even though the second is still 3.
        set.Fire(0, 3);
        Assert.False(game.Step().Sees("FreeCoins"));
        // These numbers alone would show the button; Hide fired after them in the same step must
        // win.
        set.Fire(1, 3);
        hide.Fire();
        Assert.False(game.Step().Sees("FreeCoins"));
    }

    [Fact]
    public void A_saved_garland_dresses_constructions_as_they_wake_and_a_hook_bought_with_a_full_backpack_goes_to_the_mail()
    {
        using var game = Camp.Start();
        // The save is edited during the restart and the shop composed only afterwards, so that the
        // shop meets the edited save. The second flag is the garland, already bought.
        game.Restart(editSave: data =>
                data.SetObject(
                    PurchasedNewYearItems.Constants.SAVE_KEY,
                    new PurchasedNewYearItems { Items = [false, true, false] }
                )
            )
            .BackToPlay();
        Compose(game);
        var (plain, festive) = (new SceneObject("Plain"), new SceneObject("Festive"));
        var construction = new SceneObject("Construction").Add(plain).Add(festive);
        construction.Add(new NewYearConstructionChanger(plain, festive));
        Scene.Active.Add(construction);
        // The changer picks between the two objects once it wakes in the scene, so it needs steps
        // to run before the check.
        game.Step(2);
        Assert.Equal((false, true), (plain.ActiveSelf, festive.ActiveSelf));

        game.Bags().GetLargeBackpack().ClearAll();
        // The balls go in before the stones, while there is still room for them. The loop then
        // gives stone until no cell is empty, so the hook bought later finds no place in the
        // backpack.
        game.Give("NewYearBall", 12);
        while (Array.Find(game.Bags().GetFirstStorage().Cells, one => one.IsEmpty()) is not null)
            game.Give("Stone", 30);
        game.Get<WindowsController>().Open<NewYearWindowManager>();
        game.Wait(0.8);
        var view = game.Get<NewYearWindowView>();
        // The indexes are those of the saved flags: 1 is the garland from the save, 2 the hook
        // still to be bought.
        Assert.Equal((true, false), (view.IsBought(1), view.IsBought(2)));

        game.Click("NewYearHook").Until(game.IsOpen<AdvancedShopPurchasePopupManager>);
        // The hook counts as bought only once its popup is closed; an open popup leaves the flag
        // as it was.
        Assert.False(view.IsBought(2));
        game.Click("Ok").Wait(0.5);
        Assert.True(view.IsBought(2));
        // The first offer leads to the crafting window, which has no festive tab here and opens as it is.
        game.Click("NewYearTab").Wait(0.8);
        Assert.True(game.IsOpen<CraftingStudiedManager>());

        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message.Item == NewYearWindowManager.Hook);
        // The purchase sets the third flag and must keep the second. A missing save gives an empty
        // list, which fails the comparison instead of throwing.
        var saved = game.Get<IDataService>().GetObject<PurchasedNewYearItems>(PurchasedNewYearItems.Constants.SAVE_KEY);
        Assert.Equal([false, true, true], saved?.Items ?? []);
        // The price is paid in balls and taken from the settings, so the check follows a changed
        // cost.
        Assert.Equal(12 - game.Get<NewYearSettings>().CostButton3, game.Carried("NewYearBall"));
    }

    [Fact]
    public void The_earlier_store_adapter_fails_at_once_before_the_store_is_ready_and_leaves_an_unknown_product_pending()
    {
        using var game = Camp.Start();
        var store = new RecordingStore();
        // The provider is created from the scene's context, with the recording store handed in as
        // its argument.
        var provider = SceneManager.Find(SceneNames.GAME)!.Context!.Create<StoreIapProvider>(store);
        var uid = game.Get<IAPsDataBase>().MarketUids.Get("Coins50")!;
        var (failed, returned, reported) = (0, 0, new List<string>());

        provider.Buy(uid, () => returned++, () => failed++);
        // The refused purchase is not kept in the waiting list, so it cannot be completed later by
        // a store that becomes ready. The price can be read even before Initialize.
        Assert.Equal((1, 0, "$0.99"), (failed, provider.AwaitGoods.Count, provider.Price(uid)));

        // RecordingStore calls back within this call, so the provider is ready on the next line
        // with no wait.
        provider.Initialize();
        // A product the store does not sell fails at once too, and is not left waiting.
        provider.Buy(new("Gone", [new("gone", MarketPlatform.Android)], 1), () => returned++, () => failed++);
        Assert.Equal((2, 0), (failed, provider.AwaitGoods.Count));
        provider.Listen(goods => reported.Add(goods.Uid));
        // The store is told the purchase was delivered before the buyer hears back.
        var confirmedOnReturn = -1;
        // The callback notes how many confirmations the store has at that very moment: 1 means it
        // was told first, 0 that the buyer was. The start value of -1 shows a callback that never
        // ran.
        provider.Buy(uid, () => (returned, confirmedOnReturn) = (returned + 1, store.Confirmed.Count), () => failed++);
        // The purchase waits here because RecordingStore.Purchase does nothing; it ends only when
        // the test calls OnPurchased.
        Assert.Equal([uid], provider.AwaitGoods);
        ((IStoreListener)provider).OnPurchased(store.Find(uid.PlatformUid!)!);
        Assert.Equal((0, 1, "coins50"), (provider.AwaitGoods.Count, returned, string.Join(',', store.Confirmed)));
        Assert.Equal(1, confirmedOnReturn);

        ((IStoreListener)provider).OnPurchased(new("no.such.product", new("$1", 1, "USD"), true, false));
        // The counts are those from before: the unknown product reaches neither the buyer nor the
        // listener and is not confirmed, so the store still holds it as undelivered.
        Assert.Equal(
            (2, "Coins50", "coins50"),
            (returned, string.Join(',', reported), string.Join(',', store.Confirmed))
        );
        // Only the two early refusals count as failures; the unknown product does not add a third.
        Assert.Equal(2, failed);
    }

    /// <summary>
    /// Before the first showing there is no save, and the new DailyShow used in its place, or one
    /// without a list, counts as 0 days.
    /// </summary>
    private static int Days(Game game) =>
        game.Get<IDataService>().GetObject(SpecialOfferStarter.DAILY_SAVE, new DailyShow()).Days?.Count ?? 0;

    /// <summary>A store that sells everything registered with it and writes down what it was told was delivered.</summary>
    private sealed class RecordingStore : IStoreService
    {
        private readonly Dictionary<string, StoreProductDefinition> _products = [];

        public List<string> Confirmed { get; } = [];

        /// <summary>
        /// Registers the products before it reports ready, so that a listener may call Find from
        /// within OnInitialized.
        /// </summary>
        public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
        {
            foreach (var product in products)
                _products[product.Id] = product;
            listener.OnInitialized();
        }

        /// <summary>
        /// Null is the answer for an id that was not registered, which is how a product the store
        /// does not sell looks to the adapter. A nominal price of 0.99 becomes the text $0.99.
        /// </summary>
        public StoreProduct? Find(string id) =>
            _products.TryGetValue(id, out var product)
                ? new(id, new($"${product.NominalPrice}", product.NominalPrice, "USD"), true, false)
                : null;

        public void Purchase(StoreProduct product) { }

        public void Confirm(StoreProduct product) => Confirmed.Add(product.Id);

        public void Restore(Action<bool> onDone) => onDone(true);
    }
}
