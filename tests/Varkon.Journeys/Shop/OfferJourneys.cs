/*
 * Checks how offers appear, what buying from them gives and when they go away, from coin packs and
 * key bunches to timed offers and the strip of daily gifts. Most tests start a fresh game, bring
 * about the condition by a click or by firing a signal directly, and then read the window, the
 * balance, the mail or saved data. Two helpers serve the timed offers and late purchases:
 * StartWithAnEmptyBurner brings up the fuel offer, and Approve plays the store reporting a
 * purchase on its own. Game time is moved by Skip or by Restart with a time away, so the waiting
 * costs no real minutes.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class OfferJourneys
{
    [Fact]
    public void A_shortage_offers_a_pack_and_buying_it_one_more()
    {
        // With no coins, the last click here is already a purchase that falls short, so the game
        // stands in the coin offer from the start.
        using var game = Camp.Start().WithDublons(0).Press(Key.Tab).Click("Extend").Click("Buy");

        // Cancelling in the store must leave the offer open and the balance at nought, so that the
        // player can try again.
        game.Click("Buy").Click("SandboxStore/Cancel").Click("Ok");
        Assert.Equal((nameof(DublonOfferWindowManager), 0), (game.Top(), game.Dublons()));

        // The pack of 80 is credited, and the offer window is on top once more, now with the
        // follow-up pack that reads 250.
        game.Click("Buy").Click("SandboxStore/Buy").Click("Ok");
        Assert.Equal((nameof(DublonOfferWindowManager), 80), (game.Top(), game.Dublons()));
        Assert.True(game.Reads("250"));
        // The balance is read again after a restart, which shows that the purchase was saved and
        // not only held in memory.
        Assert.Equal(80, game.Restart().Dublons());
    }

    /// <summary>
    /// The first shortage of 100 is answered with CoinOffer250, and buying it marks that pack as
    /// spent. The follow-up CoinOffer900 is bought as well but not marked, so it can come again.
    /// Hence a new cost of 100 skips the spent pack and gets CoinOffer900, a cost of 5000 gets the
    /// same one, and a cost of 50 gets CoinOffer80, which was not touched.
    /// </summary>
    [Theory]
    [InlineData(100, "CoinOffer900")]
    [InlineData(5000, "CoinOffer900")]
    [InlineData(50, "CoinOffer80")]
    public void A_pack_bought_from_a_shortage_is_not_offered_again_but_one_bought_from_its_follow_up_is(
        int cost,
        string offered
    )
    {
        using var game = Camp.Start().WithDublons(0);
        var signals = game.Get<DublonSignals>();
        var window = game.Get<DublonOfferWindowManager>();

        // The signal is fired directly, so the cost alone picks the pack and the coins bought
        // along the way do not change the later choice.
        signals.ShowOffer.Fire(100, "Test", null);
        game.Wait(0.5).Click("Buy").Click("SandboxStore/Buy").Click("Ok");
        // The follow-up offers the first pack not bought of at least the bought one's amount, for the same shortage.
        Assert.Equal(("CoinOffer900", "Test"), (window.CurrOfferValue.PurchaseUid, window.CurrOfferValue.Placement));
        game.Click("Buy").Click("SandboxStore/Buy").Click("Ok").BackToHud();

        signals.ShowOffer.Fire(cost, "Again", null);
        game.Wait(0.5);
        Assert.Equal(offered, window.CurrOfferValue.PurchaseUid);
        // The saved list names the pack bought from the shortage alone; CoinOffer900 in it would
        // make the first two cases fail.
        Assert.Equal(
            ["CoinOffer250"],
            game.Get<IDataService>().GetObject<AlreadyPurchasedDublonOffers>(DublonOffersManager.SAVE_KEY)!.Purchased
        );
    }

    [Fact]
    public void The_key_offer_shows_each_bunch_with_its_word_and_free_keys_and_closes_once_one_is_bought()
    {
        using var game = Camp.Start();
        var text = game.Get<LocalizationManager>();

        game.Get<KeyOfferNeed>().Fire();
        game.Until(game.IsOpen<KeysOfferWindowManager>).Wait(0.5);
        // The order of the rows counts as well as their uids, because the two sequences are
        // compared element by element.
        Assert.Equal(
            ["Keys1", "Keys4", "Keys10"],
            game.Get<KeysOfferWindowManager>().FindRightIaps().Select(row => row.Uid)
        );
        Assert.True(game.Reads(text.Get("Keys.Txt1")) && game.Reads(text.Get("Keys.Txt3")));
        // The row is drawn in capitals, so the expected text is raised the same way before it is
        // looked for.
        Assert.True(game.Reads($"+4 {text.Get("Shop.ForFree")}".ToUpperInvariant()));

        // Buying closes the offer without a further click, and the keys arrive as mail, not
        // straight in the inventory.
        game.Click("Keys4").Click("SandboxStore/Buy").Click("Ok").Wait(0.5);
        Assert.False(game.IsOpen<KeysOfferWindowManager>());
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message.Item == "Key");
    }

    /// <summary>
    /// A delayed charge hands its caller an action and takes the coins when that action is called.
    /// The balance may change in between: 10 coins become 30 through the gift, so the charge of 4
    /// leaves 26, not 6.
    /// </summary>
    [Fact]
    public void A_confirmed_charge_is_taken_once_from_the_balance_of_that_moment()
    {
        using var game = Camp.Start().WithDublons(10);
        // Starts as an empty action so that it can be called below; the signal's callback replaces
        // it with the real confirmation.
        Action confirm = () => { };

        List<int> seenByYes = [];
        game.Get<DublonSignals>()
            .DublonDelayedSubtract.Fire(4, action => confirm = action, () => seenByYes.Add(game.Dublons()), "Test");
        game.Give("Dublon", 20);
        confirm();
        // The second call must change nothing: a repeated charge would leave 22 and add another
        // entry to seenByYes.
        confirm();

        Assert.Equal(26, game.Dublons());
        // One entry of 30 shows that the callback ran once, and that it ran before the 4 coins
        // were taken.
        Assert.Equal([30], seenByYes);
    }

    /// <summary>
    /// Every callback and signal writes a line into one shared list, so the final comparison checks
    /// the order between them as well as their number. A change in the order in which the balance,
    /// the callback and the refresh follow each other fails here even when the sums stay right.
    /// </summary>
    [Fact]
    public void Charges_and_gains_tell_the_balance_and_the_offer_in_the_order_of_their_rules()
    {
        using var game = Camp.Start().WithDublons(5);
        var signals = game.Get<DublonSignals>();
        List<string> told = [];
        // Both subscriptions are disposed with the test, before the game, because using
        // declarations are released in reverse order.
        using var refresh = signals.Refresh.Subscribe((old, now) => told.Add($"refresh {old}>{now}"));
        using var offer = signals.ShowOffer.Subscribe(
            (cost, placement, onBuy) => told.Add($"offer {cost} {placement} {(onBuy is null ? "-" : "buy")}")
        );
        void Note(string what) => told.Add(what);

        // Adding nothing still announces a refresh, 5>5, while subtracting nothing on the next
        // line calls the success callback without one.
        signals.DublonAdd.Fire(0, "Test");
        signals.DublonSubtract.Fire(0, () => Note($"enough at {game.Dublons()}"), () => Note("short"), "Test");
        // Takes the whole balance. The callback already sees 0, yet the refresh 5>0 is told after
        // it, so code in the callback cannot count on listeners having been refreshed.
        signals.DublonSubtract.Fire(5, () => Note($"enough at {game.Dublons()}"), () => Note("short"), "Test");
        // From here the balance is 0, so the charges of 1, 3 and 2 all fall short. The caller is
        // told first, then the offer is shown with the missing charge's cost and placement.
        signals.DublonSubtract.Fire(1, () => Note("enough"), () => Note("short"), "Plain");
        // The extended form passes OnBuyOffer on to the offer, which is why its line ends in "buy"
        // where the plain one ends in a dash.
        signals.SubtractExtended.Fire(
            new()
            {
                Dublon = 3,
                OnNotEnough = () => Note("short"),
                OnBuyOffer = () => { },
                Placement = "Extended",
            }
        );
        // A delayed charge that cannot be paid goes straight to the offer: neither "asked" nor
        // "yes" is written.
        signals.DublonDelayedSubtract.Fire(2, _ => Note("asked"), () => Note("yes"), "Delayed");
        // Confirms that the log is empty first, so that the two errors counted below can only come
        // from the negative amounts.
        Assert.Empty(Log.Errors);
        // Negative amounts are refused with one logged error apiece. They call no callback, send
        // no refresh and leave the balance alone, so they add nothing to the list.
        signals.DublonSubtract.Fire(-1, () => Note("enough"), () => Note("short"), "Negative");
        signals.DublonAdd.Fire(-1, "Negative");

        Assert.Equal(2, Log.Errors.Count);
        // The errors are expected, so they are removed from the shared log and do not count
        // against whatever reads it next.
        Log.Errors.Clear();
        Assert.Equal(
            [
                "refresh 5>5",
                "enough at 5",
                "enough at 0",
                "refresh 5>0",
                "short",
                "offer 1 Plain -",
                "short",
                "offer 3 Extended buy",
                "offer 2 Delayed -",
            ],
            told
        );
        Assert.Equal(0, game.Dublons());
    }

    /// <summary>
    /// The offer's clock runs on while the game is closed. After ten minutes away it shows 19
    /// minutes and some seconds, so skipping 20 more carries it past its end, and both the icon and
    /// the window must be gone.
    /// </summary>
    [Fact]
    public void The_fuel_offer_opens_on_a_low_tank_outlives_a_restart_and_runs_out()
    {
        using var game = StartWithAnEmptyBurner();

        game.Click("TimeOfferWindow/Buy")
            .Click("SandboxStore/Buy")
            .Click("Ok")
            .Restart(away: 10.Minutes())
            .BackToPlay()
            .Click("TimeOffer");
        // "2/3" shows that the purchase made before the restart was saved with the offer: one of
        // its three is used.
        Assert.True(game.Reads("2/3") && game.Reads("19:") && game.Sees("FuelOffer"));
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message.Item == "Oil");

        game.Skip(20.Minutes()).Wait(2);
        Assert.False(game.Sees("TimeOffer") || game.Sees("TimeOfferWindow"));
    }

    /// <summary>
    /// A purchase can be reported when the player is no longer in a shop window. It must still be
    /// handed out, announced in a popup and, where it belongs to a running offer, taken off that
    /// offer's count.
    /// </summary>
    [Fact]
    public void A_purchase_approved_with_no_window_waiting_is_shown_and_counts_against_its_offer()
    {
        using var game = StartWithAnEmptyBurner();
        // The helper leaves the offer window open, so it is closed here; otherwise a window would
        // be there to receive the purchase.
        game.BackToPlay();

        Approve(game, "Offer_fuel").Until(game.IsOpen<AdvancedShopPurchasePopupManager>).Click("Ok");
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message.Item == "Oil");
        Assert.True(game.BackToPlay().Click("TimeOffer").Reads("2/3"));

        // Read after the first purchase has been dealt with, so that the difference below comes
        // from Coins160 alone.
        var coins = game.BackToPlay().Dublons();
        Approve(game, "Coins160").Until(game.IsOpen<AdvancedShopPurchasePopupManager>);
        Assert.Equal(coins + 160, game.Dublons());
    }

    /// <summary>
    /// The chest's uid depends on the player's level, so it is asked of the shop and not written
    /// out. The second report of the same uid is the point of the test: the number of prizes stays
    /// as it was and no popup opens.
    /// </summary>
    [Fact]
    public void A_savings_chest_approved_with_no_window_waiting_is_handed_out_once()
    {
        using var game = Camp.Start();
        var uid = game.Get<FundedBoxShop>().GetIapUid(game.Get<ExperienceManager>().PlayerLevel);
        // Reads the mail afresh on each call, so the same function gives the count before and
        // after the repeated report.
        int Prizes() => game.Get<MailManager>().GetMessages().Count(message => message.Placement == "FundedBox");
        game.BackToPlay();

        Approve(game, uid).Until(game.IsOpen<AdvancedShopPurchasePopupManager>).Click("Ok");
        var given = Prizes();
        // Without a prize at the first report, the equality below would hold for nought and nought
        // and prove nothing.
        Assert.True(given > 0 && FundedBoxShop.IsBuy);

        // The store telling of the same chest again gives nothing more.
        Approve(game, uid).Wait(0.5);
        Assert.Equal(given, Prizes());
        Assert.False(game.IsOpen<AdvancedShopPurchasePopupManager>());
    }

    // The camp after the burner has been opened twice with its tank empty, which brings up the fuel offer.
    private static Game StartWithAnEmptyBurner()
    {
        // The caller owns the returned game and has to dispose it, as the tests do with their
        // using declarations.
        var game = Camp.Start();
        game.Get<StationManager>().FindStations("Burner")[0][StationEntries.FuelLoaded] = 0;
        // One opening is not enough to bring up the offer here. Each round first goes back to
        // play, so that the second is a new opening and not the same window still on show.
        foreach (var _ in Enumerable.Range(0, 2))
            game.BackToPlay().Get<StationManager>().Open("Burner", null);
        return game;
    }

    // What the store does when a purchase that it held for approval goes through later.
    private static Game Approve(Game game, string uid)
    {
        // The shop's uid is first turned into the store's own, by which the provider knows its
        // products. An unknown uid stops the test with an exception that names it, before anything
        // is reported.
        var market = game.Get<MarketController>();
        var product = game.Get<StoreInappProvider>().GetProduct(market.GetUid(uid)) ?? throw new ArgumentException(uid);
        ((IStoreListener)game.Get<StoreInappProvider>()).OnPurchased(product);
        // Leaves the game half a second to react, and returns it so that the caller can chain its
        // next step.
        return game.Wait(0.5);
    }

    [Fact]
    public void The_fourth_request_for_food_opens_the_food_offer()
    {
        using var game = Camp.Start();

        // The query is lazy: the four requests are fired only while the assertion below walks
        // through it. Walking it a second time would fire four more, so keep it to one reader or
        // turn it into a list.
        var opened = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                // Going back to play closes what the previous request may have opened, so Top
                // tells of this request only.
                game.BackToPlay().Get<FoodOfferNeed>().Fire("Hunger");
                return game.Top() == nameof(FoodOfferWindowManager);
            });

        Assert.Equal([false, false, false, true], opened);
    }

    [Fact]
    public void The_builders_offer_waits_until_the_keepers_farewell_at_the_last_step_is_read()
    {
        // Starts one step short of the end, with the landing zone at 2. The statistic for step 3
        // is then fired by hand, which stands for the upgrade without building it.
        using var game = Game.StartAt(
            "UpgradeLandingZone",
            buildings: new() { ["LandingZone"] = 2, ["Watchtower"] = 1 }
        );
        game.Wait(2).BackToHud().Get<StatisticsAdd>().Fire("upgrade.LandingZone.3", 1);

        // Her words and the step's prize card show, and no offer covers them.
        game.Until(() => game.Sees("RewardCard"), 3).Wait(3);
        Assert.Equal(nameof(ModernDialogWindowManager), game.Top());
        Assert.False(game.IsOpen<TimeOfferManager>(), "the offer opened over the Keeper's farewell");

        // Once the words are skipped, the offer that was held back has to open by itself within
        // the limit given.
        game.SkipDialogs().Until(game.IsOpen<TimeOfferManager>, 2);
        Assert.Equal("BuilderOffer", game.Get<TimeOfferSet>().CurrentOffer.Value?.Settings.Uid);
    }

    /// <summary>
    /// Two offers of different length run together: 31 minutes outlast the fuel offer but not the
    /// builder's, and two more hours end that one too. The window must stay open over the first
    /// change and close at the second.
    /// </summary>
    [Fact]
    public void When_the_offer_on_show_runs_out_the_window_turns_to_the_next_and_closes_with_the_last()
    {
        using var game = Camp.Start();
        // This statistic and the one on the next line bring up the fuel and builder offers without
        // playing up to them. Two other tests in this class set up the same pair in the same way.
        game.Get<StatisticsAdd>().Fire("open.FlyEverywhere.offer", 1);
        game.Wait(1).BackToPlay().Get<StatisticsAdd>().Fire("dialog.close.Farewell", 1);
        game.Wait(1).Click("FuelOffer");
        Assert.Equal("FuelOffer", game.Get<TimeOfferSet>().CurrentOffer.Value?.Settings.Uid);

        game.Skip(31.Minutes()).Wait(2);
        Assert.True(game.IsOpen<TimeOfferManager>());
        Assert.Equal("BuilderOffer", game.Get<TimeOfferSet>().CurrentOffer.Value?.Settings.Uid);

        game.Skip(2.Hours()).Wait(2);
        Assert.False(game.IsOpen<TimeOfferManager>());
    }

    [Fact]
    public void The_hud_icon_takes_turns_between_the_offers_and_keeps_the_last_one_left()
    {
        using var game = Camp.Start();
        game.Get<StatisticsAdd>().Fire("open.FlyEverywhere.offer", 1);
        game.Wait(1).BackToPlay().Get<StatisticsAdd>().Fire("dialog.close.Farewell", 1);
        game.Wait(1).BackToPlay();
        var icon = game.Get<TimeOfferIconView>();
        // Either offer may be on the icon at this moment, so the first uid is remembered and the
        // turn is checked against it, not against a fixed name.
        var first = icon.CurrOfferUid;
        Assert.True(game.Sees(first + "Icon"));

        // A little over five seconds is enough for one change of the icon. The old icon must be
        // hidden as well, or two would lie on each other.
        game.Wait(5.5);
        Assert.NotEqual(first, icon.CurrOfferUid);
        Assert.True(game.Sees(icon.CurrOfferUid + "Icon") && !game.Sees(first + "Icon"));

        game.Skip(31.Minutes()).Wait(2).BackToPlay();
        Assert.Equal("BuilderOffer", icon.CurrOfferUid);
        // Waits longer than the turn checked above, so an icon that still tried to change with one
        // offer left would be caught.
        game.Wait(6);
        Assert.Equal("BuilderOffer", icon.CurrOfferUid);
        Assert.False(game.Sees("FuelOfferIcon"));
        Assert.True(game.Click("TimeOffer").IsOpen<TimeOfferManager>());
        Assert.Equal("BuilderOffer", game.Get<TimeOfferSet>().CurrentOffer.Value?.Settings.Uid);
    }

    [Fact]
    public void Two_time_offers_share_the_window_with_a_discount_on_each_tab()
    {
        using var game = Camp.Start();
        game.Get<StatisticsAdd>().Fire("open.FlyEverywhere.offer", 1);
        game.Wait(1).BackToPlay().Get<StatisticsAdd>().Fire("dialog.close.Farewell", 1);
        game.Wait(1);

        // The percentage is computed by the same helper the shop uses, so a change of prices does
        // not break the test; what is checked is that it is shown.
        Assert.True(game.Reads($"-{game.Get<AdvancedShopHelper>().GetDiscount("Offer_fuel")}%"));
        Assert.True(game.Click("FuelOffer").Reads("3/3"));
    }

    /// <summary>
    /// Follows one selection through the three ways it can move: the scroll on opening, a drag and
    /// a tap. After each, the selected day and its place in the slot are checked together, since
    /// either could change without the other.
    /// </summary>
    [Fact]
    public void The_gift_strip_scrolls_the_waiting_day_into_its_slot_and_a_swipe_selects_the_days_it_passes()
    {
        using var game = Camp.Start();
        var gifts = game.Get<IDailyRewardsState>();
        var last = gifts.Rewards.Count;
        // Nineteen days unlocked and taken, the twentieth waiting, as the days would leave them.
        for (var idx = 0; idx < 20; idx++)
        {
            // A day that is already available is not set again. Days that end up collected pass
            // through Available first, and index 19, which is Day20, stays there.
            if (gifts.Rewards[idx].Status != ERewardStatus.Available)
                gifts.SetRewardStatus(idx, ERewardStatus.Available);
            if (idx < 19)
                gifts.SetRewardStatus(idx, ERewardStatus.Collected);
        }

        // The strip stands a moment as it opens, then scrolls to the day that waits.
        game.Click("DailyGift").Until(() => game.Top() == nameof(DailyRewardsWindowManager));
        game.Wait(1);
        Assert.Equal("Day20", Selected());
        AssertInTheSlot("Day20");
        var cells = game.Get<DailyRewardsWindow>().Cells;
        // Each eighth day has the rare look. Idx counts from zero, so one is added before
        // comparing with 8, 16 and so on up to the last full eight.
        Assert.Equal(
            Enumerable.Range(1, last / 8).Select(week => 8 * week),
            cells.Where(cell => cell.ActiveCell.Type == ECellType.ActiveRare).Select(cell => cell.Idx + 1)
        );
        // A cell has an active and an inactive form, and both must agree on being rare, or a day
        // would change its kind when its state changes.
        Assert.All(
            cells,
            cell =>
                Assert.Equal(
                    cell.ActiveCell.Type == ECellType.ActiveRare,
                    cell.InactiveCell.Type == ECellType.InactiveRare
                )
        );
        Assert.False(game.Widget<UISimpleButton>("Take").IsBlocked);

        // Dragged back by two days, the strip selects each day as it comes into the slot; let go, it snaps that
        // day into the slot.
        game.Drag("Day20", "Day22").Wait(1);
        Assert.Equal("Day18", Selected());
        AssertInTheSlot("Day18");
        Assert.True(game.Widget<UISimpleButton>("Take").IsBlocked, "Take stayed lit on a day taken");

        // A tap on a day selects it and scrolls it in, the last one too: the strip ends at its days, so the last
        // stands whole at the strip's right end, the slot round it.
        game.Click($"Day{last}").Wait(1);
        Assert.Equal($"Day{last}", Selected());
        AssertInTheSlot($"Day{last}", inTheMiddle: false);
        var (strip, lastDay) = (game.Widget<Widget>("Days").ScreenRect, game.Widget<Widget>($"Day{last}").ScreenRect);
        Assert.True(lastDay.Max.X <= strip.Max.X + 1 && lastDay.X >= strip.X, $"the last day at {lastDay} in {strip}");

        // Single throws when no cell or more than one is marked, so each use also checks that
        // exactly one day is selected.
        string Selected() =>
            $"Day{1 + Enumerable.Range(0, last).Single(idx => game.Get<DailyRewardsWindow>().Cells[idx].Curr.Selected.Visible)}";

        // Compares horizontal centres, with 4 units of tolerance for rounding and the last of the
        // scroll. The strip's middle is checked too, except for a day at the strip's end, which
        // cannot reach it.
        void AssertInTheSlot(string day, bool inTheMiddle = true)
        {
            var at = game.Widget<Widget>(day).ScreenRect.Center.X;
            Assert.Equal(game.Get<DailyRewardsWindow>().SelectionPos.ScreenRect.Center.X, at, tolerance: 4);
            if (inTheMiddle)
                Assert.Equal(game.Widget<Widget>("Days").ScreenRect.Center.X, at, tolerance: 4);
        }
    }

    /// <summary>
    /// Room before the first day let it stand in the strip's middle, and left the strip's left half empty on the first
    /// days; the strip begins with the first day, the slot round it.
    /// </summary>
    [Fact]
    public void On_the_first_day_the_gift_strip_begins_with_that_day_at_its_left()
    {
        using var game = Camp.Start();
        game.Click("DailyGift").Until(() => game.Top() == nameof(DailyRewardsWindowManager)).Wait(1);

        var (strip, first) = (game.Widget<Widget>("Days").ScreenRect, game.Widget<Widget>("Day1").ScreenRect);
        Assert.True(first.X - strip.X < 40, $"the first day stands at {first.X}, the strip starts at {strip.X}");
        Assert.Equal(first.Center.X, game.Get<DailyRewardsWindow>().SelectionPos.ScreenRect.Center.X, tolerance: 4);
        // The strip shows five whole days: the fifth was cut by its edge.
        var fifth = game.Widget<Widget>("Day5").ScreenRect;
        Assert.True(fifth.Max.X <= strip.Max.X + 1, $"the fifth day at {fifth} is cut by the strip's edge at {strip}");
    }

    /// <summary>
    /// Gifts do not pile up once the first is taken: 120 hours are five days, yet a single gift
    /// waits. It brings ten coins, and after it none is available.
    /// </summary>
    [Fact]
    public void One_daily_gift_waits_however_long_the_player_was_away()
    {
        using var game = Camp.Start().Click("DailyGift").Click("Take").Click("Ok").BackToPlay();
        Assert.False(game.Sees("DailyGift"));
        var dublons = game.Dublons();

        game.Restart(away: 120.Hours()).Until(() => game.Top() == nameof(DailyRewardsWindowManager)).Click("Take");

        Assert.Equal((dublons + 10, 0), (game.Dublons(), game.Get<IDailyRewardsState>().AvailableRewardsAmount));
    }

    /// <summary>
    /// Here the first gift is left untaken, so a day later two are available. Taking both adds ten
    /// coins in all, and twelve minutes away are too short to unlock a third.
    /// </summary>
    [Fact]
    public void Gifts_of_two_days_wait_side_by_side_and_a_relaunch_minutes_later_adds_none()
    {
        using var game = Camp.Start().Restart(away: 24.Hours());
        game.Until(() => game.Top() == nameof(DailyRewardsWindowManager)).Wait(1.5);
        Assert.Equal(2, game.Get<IDailyRewardsState>().AvailableRewardsAmount);
        var dublons = game.Dublons();

        // The day taken stays selected in the slot with its mark, and Take is blocked on it; the second day's coins
        // are credited at once.
        Assert.True(game.ReadsKey("DailyRewards.AfterThisIn"), "the countdown beside a lit Take read as this gift's");
        game.Click("Take").Wait(0.5);
        game.Click("Ok").Wait(1.5);
        Assert.True(game.Widget<UISimpleButton>("Take").IsBlocked, "Take stayed lit on the day taken");
        // "Another day's gift waits" over the greyed Take read as if this day's gift still waited.
        Assert.True(
            game.Reads(string.Format(game.Get<LocalizationManager>().Get("DailyRewards.DayWaitsNextIn"), 2)),
            "beside the day taken, the countdown does not name the day whose gift waits already"
        );
        // The second day is selected by hand, because the selection stays on the day just taken.
        game.Click("Day2").Wait(0.5).Click("Take").Wait(0.5);
        game.Click("Ok").Wait(0.5);
        Assert.True(game.ReadsKey("DailyRewards.NextIn"));

        Assert.Equal(
            (ERewardStatus.Collected, ERewardStatus.Collected, dublons + 10),
            (
                game.Get<IDailyRewardsState>().Rewards[0].Status,
                game.Get<IDailyRewardsState>().Rewards[1].Status,
                game.Dublons()
            )
        );
        game.Restart(away: 12.Minutes()).Wait(2);
        Assert.Equal(0, game.Get<IDailyRewardsState>().AvailableRewardsAmount);
        Assert.NotEqual(nameof(DailyRewardsWindowManager), game.Top());
    }

    /// <summary>
    /// Leaving for the main menu and dying both load the game scene anew, which must neither unlock
    /// the next day nor restart the countdown.
    /// </summary>
    [Fact]
    public void A_gift_taken_today_is_followed_by_none_after_the_main_menu_or_a_death_until_its_countdown_ends()
    {
        using var game = Camp.Start().Click("DailyGift").Click("Take").Click("Ok").BackToPlay();
        // The remaining time right after the gift is the upper bound for the later checks: a
        // countdown begun again would come out above it.
        var left = game.Get<DailyRewardsUnlockSystem>().RemainTime;

        // Escape opens the exit window and a second Escape closes it, back to the HUD, from where
        // the settings lead to the main menu.
        game.Wait(5).Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
        game.Press(Key.Escape).Until(game.IsOpen<HudPanelManager>, 2).Click("Settings");
        game.Until(game.IsOpen<SurvivalPauseManager>, 2).Click("MainMenu").Click("Yes");
        game.Until(() => game.CanClick("Play"), 30).Click("Play");
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME), 30).Settle().Wait(2);
        AssertNoneWaits("back from the main menu");

        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER), 5).Settle();
        game.Click("Free", 15).Until(() => SceneManager.IsLoaded(SceneNames.GAME)).Settle().Wait(2);
        AssertNoneWaits("back from a death");

        void AssertNoneWaits(string when)
        {
            var gifts = game.Get<IDailyRewardsState>();
            Assert.True(
                gifts.AvailableRewardsAmount == 0 && gifts.Rewards[1].Status == ERewardStatus.Locked,
                $"the next day's gift waited {when}"
            );
            // The lower bound of 1 shows that the countdown is still running, the upper one that
            // it was not set back.
            Assert.InRange(game.Get<DailyRewardsUnlockSystem>().RemainTime, 1, left);
        }
    }
}
