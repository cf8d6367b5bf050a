/*
 * Plays crafting through the interface, from hand recipes to station queues, upgrades, the burner
 * and the buildings of the base. A test sets up a game, gives it items, opens a window and clicks
 * widgets by name, then compares what is carried, paid and shown. Work that takes time is moved on
 * by Skip while playing or by a restart with time away, and a short Wait lets the windows follow.
 * Tests that alter a row of the loaded tables put it back in a finally block.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Locations;
using Varkon.Journeys.Midgame;

namespace Varkon.Journeys.Crafting;

public sealed class CraftingJourneys
{
    /// <summary>While the campfire is still to be built, a station takes one order at a time, as in the tutorial.</summary>
    private const string AfterTheCampfire = "GrillMeat";

    /// <summary>The analyzer has nothing to open; the use key at it said nothing at all, and now says what it does.</summary>
    [Fact]
    public void The_use_key_at_the_analyzer_says_that_it_works_by_itself()
    {
        using var game = Saves.Continue(Saves.BeforeUpgradeLandingZone);
        var analyzer = SceneObject
            .FindAll<Survival.Crafting.UIStationComponent>()
            .Single(station => station._station == "Radar")
            .SceneObject;

        // Its box, above the lever that stands at its foot.
        var box = analyzer.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Bounds).MaxBy(b => b.Max.Y);
        // The box with the highest top is picked and the aim goes 0.15 below that top, so the key
        // reaches the analyzer and not the lever at its foot.
        game.WalkTo(analyzer).AimAt(box.Center with { Y = box.Max.Y - 0.15f }).Press(Key.E).Wait(0.3);

        Assert.True(game.Alerts("AnalyzerWorks"), "the use key at the analyzer said nothing");
        Assert.True(game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_tool_is_made_once_from_pockets_and_chests_and_lands_in_a_hand()
    {
        // The stones go into the chest before the logs and fiber are given, so PutAll leaves the
        // pockets empty and the axe has to draw on both places.
        using var game = Camp.Start()
            .Give("Stone", 4)
            .Enter("Warehouse1")
            .Click("PutAll")
            .Press(Key.Escape)
            .Give("Log", 2)
            .Give("Fiber", 4);

        // One axe takes 1 log, 2 stones and 2 fiber, so what is left would pay for exactly one
        // more. The second click still makes none, because it falls within the pause after a
        // craft.
        game.Press(Key.C).Click("Decorative").Click("Craft_BigAxe").Click("Craft").Click("Craft");

        // The first cell of the belt is the hand that the finished tool lands in.
        Assert.True(game.Bags().GetBeltStorage().Cells[0].Contains("BigAxe"));
        Assert.Equal(
            (1, "0:Log1 1:Fiber2", 2),
            (game.Carried("BigAxe"), game.Stacks(), game.Bags().GetLargeBackpackWithChests().Count("Stone"))
        );
    }

    [Fact]
    public void After_a_craft_the_craft_button_stands_greyed_for_its_pause_and_then_makes_any_recipe()
    {
        using var game = Camp.Start().Give("Log", 6).Give("Stone", 12).Give("Fiber", 20);

        // Another recipe is picked right after the axe is made, which shows that the pause belongs
        // to the button and not to the recipe just crafted.
        game.Press(Key.C).Click("Decorative").Click("Craft_BigAxe").Click("Craft").Click("Craft_Bandage");
        var craft = game.Widget<UISimpleButton>("Craft");
        Assert.True(craft.IsBlocked, "the craft button was lit at once after a craft");
        game.Click("Craft");
        Assert.Equal((1, 0), (game.Carried("BigAxe"), game.Carried("Bandage")));

        game.Wait(CraftStudiedInfoManager.TIME_FOR_CRAFT);
        Assert.False(craft.IsBlocked, "the craft button stayed greyed after its pause");
        game.Click("Craft");
        Assert.Equal(1, game.Carried("Bandage"));
        // The bandage made a moment ago has started a new pause, so this click adds nothing and
        // the count stays at 1 until the full pause is waited out again.
        game.Click("Craft");
        Assert.Equal(1, game.Carried("Bandage"));
        game.Wait(CraftStudiedInfoManager.TIME_FOR_CRAFT).Click("Craft");
        Assert.Equal(2, game.Carried("Bandage"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void What_was_made_by_hand_is_announced_clear_of_the_price(int width, int height)
    {
        using var game = Camp.Start().Give("Log", 3).Give("Stone", 6).Give("Fiber", 6);
        // The screen is resized before the crafting window opens, so the window is laid out at
        // 16:9 in one case and at 4:3 in the other.
        Screen.Resize(width, height);

        game.Press(Key.C).Click("Decorative").Click("Craft_BigAxe").Click("Craft").Wait(0.3);

        // Only a notice with some alpha counts as shown, and Single fails if there is none or more
        // than one. That is why the test looks 0.3 seconds after the craft, while the announcement
        // is still up.
        var notice = InterfaceSystem.Current.ShownWidgets().OfType<FlashNotice>().Single(shown => shown.Alpha > 0);
        var price = InterfaceSystem.Current.ShownWidgets().OfType<IngredientsRow>().Single();
        Assert.True(
            game.Carried("BigAxe") == 1 && game.Reads("+1"),
            $"carried {game.Carried("BigAxe")} big axes, reads +1 is {game.Reads("+1")}"
        );
        Assert.False(notice.ScreenRect.Overlaps(price.ScreenRect));
        Assert.False(notice.ScreenRect.Overlaps(game.Widget<Widget>("Craft").ScreenRect));
    }

    [Fact]
    public void Dublons_make_up_for_what_is_missing_but_only_with_room_for_the_product()
    {
        // The ten clubs leave no cell for a bandage, so the first attempt must cost nothing
        // although the dublons would cover it.
        using var game = Camp.Start().WithDublons(10).Give("Club", 10);

        game.Press(Key.C).Click("Decorative").Click("Craft_Bandage").Click("CraftForDublons");
        Assert.Equal((10, 0), (game.Dublons(), game.Carried("Bandage")));

        // One freed pocket is the only change before the same click, which now pays 2 dublons and
        // makes 1 bandage.
        game.Bags().GetLargeBackpack().Remove(new ThingType("Club"), 1);
        game.Click("CraftForDublons");
        Assert.Equal((8, 1), (game.Dublons(), game.Carried("Bandage")));
    }

    /// <summary>
    /// With every pocket and hand busy, the bow still fits when its price takes whole stacks (a dublon craft takes
    /// all the rope there is); when the price leaves every cell busy, nothing is taken and nothing is paid.
    /// </summary>
    [Theory]
    [InlineData("CraftForDublons", 3, 2, true)]
    [InlineData("Craft", 3, 3, true)]
    [InlineData("Craft", 4, 4, false)]
    [InlineData("CraftForDublons", 4, 0, false)]
    public void A_craft_that_empties_whole_stacks_finds_room_in_a_full_inventory(
        string button,
        int logs,
        int rope,
        bool fits
    )
    {
        // The bow asks for 3 logs, 3 rope and 1 bone. With 3 logs and 3 rope two cells empty and
        // the bow fits; with 4 and 4 one of each stays behind and no cell is freed. With 2 rope
        // the dublons buy the third and the rope's cell still empties, but with 4 logs and no rope
        // nothing does.
        using var game = Camp.Start().WithDublons(50).Give("Log", logs).Give("Rope", rope).Give("Bone", 2);
        game.Get<PlayerManager>().GetPlayerJson().Level = 2;
        game.Wield("Club").Wield("Club", 1);
        // The ingredients are already in their cells and the hands hold clubs, so filling the rest
        // comes last and leaves no free cell but those the price itself empties.
        while (!game.Bags().GetLargeBackpack().Full())
            game.Give("Club");

        game.Press(Key.C).Click("Decorative").Click("Craft_Bow").Click(button);

        var paid = 50 - game.Dublons();
        Assert.Equal(
            fits ? (1, 0, 0, 1) : (0, logs, rope, 2),
            (game.Carried("Bow"), game.Carried("Log"), game.Carried("Rope"), game.Carried("Bone"))
        );
        // Dublons are spent only in the row with 2 rope, where one rope is missing and the bow
        // fits. In the refused rows nothing may be paid, even for the dublon button.
        Assert.Equal(fits && rope < 3, paid > 0);
        Assert.Equal(fits, !game.Reads("No room in the inventory"));
    }

    [Fact]
    public void Orders_are_queued_cancelled_and_finished_while_the_game_is_closed()
    {
        using var game = Camp.Start(AfterTheCampfire)
            .WithDublons(5)
            .Give("Fiber", 3)
            .Give("Log", 2)
            .Enter("Workbench1");
        // The ingredients are taken when the order starts, not when it ends: the 3 fiber are gone
        // while the rope still counts as a running process.
        game.Click("RopeRecipe").Click("Start");
        Assert.Equal((0, 1), (game.Carried("Fiber"), game.Get<ProcessesManager>().Count));

        // With the rope under way, the second Start leads to an offer. Buy spends all 5 dublons
        // and queues the planks in the same step, taking their 2 logs.
        game.Click("PlankRecipe").Click("Start").Click("Buy");
        Assert.Equal((0, 0), (game.Carried("Log"), game.Dublons()));

        // Taking from a cell whose order is not finished asks first; the yes cancels the planks
        // and returns both logs.
        game.Click("Slot1/Take").Click("Yes");
        Assert.Equal(2, game.Carried("Log"));

        // This Start needs no Buy, as the place paid for outlasts the cancelled order. Ten minutes
        // away cover both orders, so two takes empty the queue: 2 rope, then 4 planks.
        game.Click("Start").Restart(away: 10.Minutes()).BackToPlay().Enter("Workbench1").Click("Take").Click("Take");
        Assert.Equal((2, 4, 0), (game.Carried("Rope"), game.Carried("Plank"), game.Get<ProcessesManager>().Count));
    }

    [Fact]
    public void The_hand_recipe_card_is_headed_in_capitals_and_only_a_decorations_card_tells_what_it_does()
    {
        using var game = Camp.Start();
        var club = game.Get<Items>().GetRecipe("Club")!;
        game.Press(Key.C).Click("Decorative").Click("Craft_Club").Wait(0.3);
        Assert.True(game.Sees("durability"), "the club's card hides its durability");
        Assert.Contains("CLUB", game.Texts);

        // The tab is remembered so that the recipe can be moved to another one in place and moved
        // back.
        var tab = club.Type;
        club.Type = "Zavu";
        try
        {
            // The card is clicked again so that it is drawn anew from the changed type.
            game.Click("Craft_Club").Wait(0.3);
            Assert.False(game.Sees("durability"), "a card outside the decorations shows the product's effects");
        }
        finally
        {
            // Put back even when the assertion fails, since the change sits in the recipe row
            // itself and would go on being read from there.
            club.Type = tab;
        }
    }

    /// <summary>
    /// A station that cooks for free asks for nothing but still uses up what the player holds, and a cancelled
    /// order gives its ingredients back unless its own recipe is listed as free.
    /// </summary>
    [Theory]
    [InlineData("", 0, 2)]
    [InlineData("Workbench", 0, 2)]
    [InlineData("Plank", 0, 0)]
    public void A_free_cooking_station_still_takes_what_is_held_and_a_listed_recipe_is_not_refunded(
        string listed,
        int logsWhileQueued,
        int logsAfterCancel
    )
    {
        using var game = Camp.Start(AfterTheCampfire).WithDublons(5).Give("Fiber", 3).Give("Log", 2);
        // One list takes the uid of a station or of a recipe, and the two act differently on a
        // cancel: "Workbench" still gives the 2 logs back, while "Plank" gives back none. The
        // empty case leaves the list alone as the baseline. It is filled before the bench is
        // opened and before anything is ordered.
        if (listed != "")
            game.Get<ExtraSettings>().FreeCookSequenceStations!.Add(listed);
        game.Enter("Workbench1").Click("RopeRecipe").Click("Start");
        game.Click("PlankRecipe").Click("Start").Click("Buy");
        // The ingredients are gone in all three cases, so being listed as free does not spare what
        // the player holds.
        Assert.Equal((0, logsWhileQueued), (game.Carried("Fiber"), game.Carried("Log")));

        game.Click("Slot1/Take").Click("Yes");
        Assert.Equal(logsAfterCancel, game.Carried("Log"));
    }

    /// <summary>
    /// The queue moves on while the cancel question is open: the order that ends passes its cell to the next one, so
    /// the yes then cancels nothing, neither the finished rope that now stands in the cell nor the planks under way.
    /// </summary>
    [Fact]
    public void A_cancel_answered_after_the_queue_moved_on_changes_nothing()
    {
        using var game = Camp.Start(AfterTheCampfire).WithDublons(5).Give("Fiber", 3).Give("Log", 2);
        game.Enter("Workbench1").Click("RopeRecipe").Click("Start").Click("PlankRecipe").Click("Start").Click("Buy");

        // The question is opened while the planks wait in cell 1, and the 25 seconds that end the
        // rope pass before the yes. A cancel that still went through would show as 2 logs
        // returned.
        game.Click("Slot1/Take").Skip(25.Seconds()).Click("Yes").Wait(1.2);
        Assert.Equal(0, game.Carried("Log"));

        // The first take collects the finished rope from cell 1. The planks run in the main cell
        // meanwhile; when they end they move to cell 1 as well, so the same button collects them
        // after 15 more seconds.
        game.Click("Slot1/Take").Skip(15.Seconds()).Wait(1.2).Click("Slot1/Take");
        Assert.Equal((2, 4), (game.Carried("Rope"), game.Carried("Plank")));
    }

    /// <summary>Once its product is taken, the main cell shows no time: none is left of an order that is not there.</summary>
    [Fact]
    public void The_main_cell_shows_no_time_once_its_product_is_taken()
    {
        using var game = Camp.Start().Give("Fiber", 3).Enter("Workbench1").Click("RopeRecipe").Click("Start").Wait(1.2);
        var timer = game.Get<SequenceStationPanel>().MainSlot.Timer;
        Assert.NotEqual("", timer.Text);

        game.Skip(25.Seconds()).Wait(1.2).Click("Slot0/Take").Wait(1.2);
        // A hidden timer counts as blank here, so the next assertion is needed to show that the
        // timer stays in place and is merely empty.
        Assert.Equal((2, ""), (game.Carried("Rope"), timer.Visible ? timer.Text : ""));
        Assert.True(timer.Visible, "the main cell hides its timer when empty");
    }

    /// <summary>A free recipe takes nothing as it is ordered, so cancelling it gives nothing back.</summary>
    [Fact]
    public void A_cancelled_free_order_gives_back_nothing()
    {
        using var game = Camp.Start(AfterTheCampfire).WithDublons(5).Give("Fiber", 3).Give("Log", 2);
        var plank = game.Get<Stations>()
            .List.Single(row => row.Uid == "Workbench")
            .Recipes.Single(r => r.Uid == "Plank");
        // The loaded row is changed before the bench is opened, so the order is placed as a free
        // one from the start.
        plank.RecipeType = StationRecipe.Type.Free;
        try
        {
            game.Enter("Workbench1").Click("RopeRecipe").Click("Start");
            game.Click("PlankRecipe").Click("Start").Click("Buy").Wait(1.2);
            Assert.Equal(2, game.Carried("Log"));

            // The 2 logs were never taken, so the count must not move; a refund by the recipe's
            // price would make it 4.
            game.Click("Slot1/Take").Click("Yes");
            Assert.Equal(2, game.Carried("Log"));
        }
        finally
        {
            plank.RecipeType = StationRecipe.Type.Normal;
        }
    }

    [Fact]
    public void A_speed_up_is_charged_only_while_the_order_runs()
    {
        using var game = Camp.Start().WithDublons(10).Give("Fiber", 6).Enter("Workbench1").Click("RopeRecipe");

        // The offer to speed up is opened while the rope is in work, but the minute skipped before
        // Buy finishes it. The purchase then has nothing left to shorten, and all 10 dublons stay.
        game.Click("Start").Click("SpeedUp").Skip(1.Minutes()).Click("Buy").Click("Take");
        Assert.Equal((10, 2), (game.Dublons(), game.Carried("Rope")));

        game.Click("Start").Click("SpeedUp").Click("Buy").Click("Take");
        Assert.Equal(4, game.Carried("Rope"));
        // This time Buy comes at once and must cost something. The range asks only for a charge
        // that 10 dublons can cover and leaves the exact price open.
        Assert.InRange(game.Dublons(), 1, 9);
    }

    [Fact]
    public void An_upgrade_that_ends_while_its_video_plays_gains_one_level_only()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Enter("Workbench1");
        // Entering the bench again while its upgrade runs brings up the window to speed it up
        // instead of the crafting panel, and that window holds the Video button.
        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Enter("Workbench1");
        Assert.Equal(nameof(StationUpgradeSpeedUpWindowManager), game.Top());

        // The countdown runs out while the video card is on screen.
        game.Click("Video").Skip(5.Minutes()).Wait(8);

        Assert.Equal(1, game.Counted("upgrade.Workbench.2"));
        // A reward granted on top of the finished countdown would raise the bench once more and be
        // counted here as level 3.
        Assert.Equal(0, game.Counted("upgrade.Workbench.3"));
    }

    /// <summary>The video goes near the end of an upgrade's countdown; the coin button beside it stays where it was.</summary>
    [Fact]
    public void The_coin_button_of_an_upgrade_stays_put_when_its_video_goes()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Enter("Workbench1");
        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Enter("Workbench1");
        Assert.True(game.Sees("Video") && game.Sees("Buy"));
        // The place is recorded while both buttons are shown, as the reference for the comparison
        // once the video is gone.
        var coins = game.Widget<UISimpleButton>("Buy").ScreenRect;

        // Time moves in steps of 5 seconds because one long skip could run past the end of the
        // upgrade and take the coin button away too. The limit of 200 steps, or 1000 seconds, ends
        // the loop if the video button never goes, and the assertion after it then fails.
        for (var skips = 0; skips < 200 && game.Sees("Video"); skips++)
            game.Skip(TimeSpan.FromSeconds(5)).Wait(0.2);

        Assert.True(game.Sees("Buy") && !game.Sees("Video"));
        Assert.Equal(coins, game.Widget<UISimpleButton>("Buy").ScreenRect);
    }

    [Fact]
    public void An_upgrade_takes_its_time_and_then_unlocks_a_recipe()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Enter("Workbench1").Click("LockpickRecipe");
        // The lockpick asks for a higher level of the bench, so its card has no Start button yet;
        // the same check after the upgrade finds one.
        Assert.False(game.Sees("Start"));

        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Enter("Workbench1");
        // Empty stacks mean that the 8 planks and 6 stones were the exact price and were taken as
        // the upgrade began.
        Assert.Equal((nameof(StationUpgradeSpeedUpWindowManager), ""), (game.Top(), game.Stacks()));
        List<ScreenState> states = [];
        // The listener is added after the window has opened, so it hears only the closing. The
        // list must then hold a single None: a second change, or a stop at another window on the
        // way, would fail.
        game.Get<ScreenStateChange>().Listen(states.Add);
        game.Press(Key.Escape).Wait(0.5);
        Assert.Equal([ScreenState.None], states);

        game.Restart(away: 2.Minutes()).BackToPlay().Enter("Workbench1").Click("LockpickRecipe");
        Assert.True(game.Sees("Start"));
        Assert.Equal(1, game.Counted("upgrade.Workbench.2"));
    }

    [Fact]
    public void The_burner_takes_only_fuel_and_wastes_none_on_a_full_tank()
    {
        using var game = Camp.Start().Give("Stone").Give("Log", 25);
        var burner = game.Get<BurnerManager>();
        game.Get<StationManager>().Open("Burner", null);

        // The stone is refused by the cell, which the empty burner shows.
        game.Drag(game.Pocket("Stone"), "Fuel/Cell0");
        Assert.True(burner.IsEmpty());

        // Filled, the cells hold what the tank takes, and the words say to burn it rather than that it is full.
        game.Click("Fill");
        Assert.True(game.ReadsKey("Hint.Text.MaxFuelForFill.Burn") && !game.ReadsKey("Hint.Text.MaxFuelForFill"));
        game.Click("Burn");
        // Fuel is counted in seconds: 600 is shown as 10:00.
        Assert.Equal((600, true), (burner.GetCurrentFuel(), game.Reads("10:00")));

        // The leftover logs are counted before they are dragged over. With the tank full, Burn
        // must leave that same number lying in the cell.
        var logs = game.Carried("Log");
        game.Drag(game.Pocket("Log"), "Fuel/Cell0").Click("Burn");
        Assert.Equal(logs, burner.Fuel.Cells[0].Quantity);
        Assert.True(game.ReadsKey("Hint.Text.MaxFuelForFill"));
    }

    /// <summary>
    /// The banner over the task of the burner said again what the task's plate says ("Open the burner (E), put logs in
    /// and light it" over "Open the raft's burner with [E] and burn logs"); it tells what the plate does not: which
    /// of the burner's buttons does what.
    /// </summary>
    [Fact]
    public void The_burners_banner_names_the_buttons_that_its_task_leaves_unsaid()
    {
        using var game = Game.StartAt("RefuelBurner").Step(3).SkipDialogs().BackToHud();
        var texts = game.Get<LocalizationManager>();
        // Both texts have to be on screen together, since the test is about what the one adds to
        // the other.
        Assert.True(game.ReadsKey("Alert.Tutorial.8") && game.ReadsKey("Quest.RefuelBurner.Short"));

        var banner = texts.Get("Alert.Tutorial.8");
        // The captions are looked up in the texts rather than written out here, so renaming a
        // button without its banner fails the test.
        Assert.Contains(texts.Get("Burner.Fill"), banner);
        Assert.Contains(texts.Get("Burner.Burn"), banner);
    }

    /// <summary>"The tank is full." stood under a band four fifths full, still easing up a second after the burn.</summary>
    [Fact]
    public void After_a_burn_the_tanks_band_is_full_as_soon_as_the_words_say_so()
    {
        using var game = Camp.Start().Give("Log", 25);
        game.Get<StationManager>().Open("Burner", null);

        // The wait is kept under a second, because the band has to have caught up by the time the
        // player reads the words.
        game.Click("Fill").Click("Burn").Wait(0.8);

        Assert.True(game.ReadsKey("Hint.Text.MaxFuelForFill"));
        var band = game.Widget<ProgressBar>("FuelBand").Value;
        Assert.True(band > 0.95f, $"the band stands at {band:P0}");
    }

    [Fact]
    public void At_the_limit_of_processes_a_start_offers_one_more()
    {
        using var game = Camp.Start().WithDublons(15).Give("Fiber", 3);
        game.Get<ProcessesSettings>().Start = 0;
        // The limit is taken from the table when it is loaded or refreshed.
        game.Get<ProcessesManager>().RefreshProcesses();

        // With a limit of 0 the very first order is already too many, so Start only makes an offer
        // and the fiber stays untouched.
        game.Enter("Workbench1").Click("RopeRecipe").Click("Start");
        Assert.Equal(3, game.Carried("Fiber"));

        // One click does both things: it spends the 15 dublons on a further process and starts the
        // waiting order, which takes the 3 fiber.
        game.Click("Buy");
        Assert.Equal((0, 0, 1), (game.Carried("Fiber"), game.Dublons(), game.Get<ProcessesManager>().Count));
    }

    [Fact]
    public void Parts_of_the_raft_are_offered_only_on_it_and_paid_for_when_placed()
    {
        using var game = Camp.Start().Give("Log", 6).Give("Fiber", 3);

        game.Press(Key.C).Click("Zavu").Click("Craft_WoodenFoundation").Click("Craft").Wait(1);
        Assert.False(game.IsOpen<CraftingStudiedManager>());
        // Crafting a part of the raft starts its placing and closes the window; the 6 logs are
        // still there because nothing has been placed.
        Assert.Equal((true, 6), (ReplaceSignals.IsReplace, game.Carried("Log")));

        // Escape gives up the placing without a charge. The step 12 units aside leaves the raft,
        // where the tools can still be made but the tab of raft parts is gone.
        game.Press(Key.Escape)
            .BackToPlay()
            .Teleport(game.Body.Position + new Vector3(12, 1, 0))
            .Wait(1)
            .Press(Key.C)
            .Wait(0.5);
        Assert.Equal((true, false, 6), (game.Sees("Craft_BigAxe"), game.Sees("Zavu"), game.Carried("Log")));
    }

    [Fact]
    public void A_station_that_the_tutorial_has_not_reached_stays_shut()
    {
        using var game = Game.StartAt("BuildChest");

        // The manager is asked directly by the station's uid, without walking up to the burner, so
        // it is this call that has to refuse and leave the player at the HUD.
        game.Get<StationManager>().OpenUid(game.Get<StationManager>().FindStations("Burner")[0].Uid);

        Assert.True(game.Wait(0.5).ReadsKey("Alert.After.Tutorial") && game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void E_at_the_burner_while_its_lever_is_the_task_says_where_the_lever_is_and_the_lever_lands()
    {
        using var game = Game.StartAt("Landing").SkipDialogs();
        var burner = game.Get<QuestGuide>().FindStation(QuestGuide.Burner)!;

        game.WalkTo(burner, 1.6f).AimAt(burner).Wait(0.3).Press(Key.E).Wait(0.5);

        Assert.True(game.ReadsKey("Alert.After.Tutorial.Lever"));
        // The hint about the lever has to replace the general refusal, not appear along with it.
        Assert.False(game.ReadsKey("Alert.After.Tutorial"));

        var lever = game.Nearest<AbstractSwitcher>(one => one.Type == TypeSwitchers.Burner).SceneObject;
        // Follows the advice to its end: pulling the lever that the hint speaks of must finish the
        // landing task within 5 seconds.
        game.WalkTo(lever, 1.1f).AimAt(lever).Wait(0.3).Press(Key.E);
        game.Until(() => !QuestsChecker.IsQuestRun("Landing"), 5);
    }

    [Fact]
    public void E_at_the_burner_while_the_task_is_to_take_off_with_its_lever_says_the_lever_is_beside_it()
    {
        using var game = Game.StartAt("FlyAway").SkipDialogs();
        var burner = game.Get<QuestGuide>().FindStation(QuestGuide.Burner)!;

        game.WalkTo(burner, 1.6f).AimAt(burner).Wait(0.3).Press(Key.E).Wait(0.5);

        Assert.True(game.ReadsKey("Alert.After.Tutorial.LeverBeside"), "the burner did not say where its lever is");
        Assert.False(game.ReadsKey("Alert.After.Tutorial"));
    }

    /// <summary>
    /// At the crash site the raft that takes off is the mended wreck, whose burner is part of its look and no station:
    /// the key on it did nothing and said nothing while the task read "pull the burner lever".
    /// </summary>
    [Fact]
    public void E_at_the_mended_wrecks_burner_at_take_off_says_the_lever_is_beside_it()
    {
        // The story is played from the beginning up to take-off, because the wreck mended along
        // the way is what carries this burner.
        using var game = new Story(Game.New()).Play(until: "FlyAway").SkipDialogs().BackToHud();
        // This burner is no station, so it is found by its own component and not through the
        // station lookup used for the raft's burner.
        var burner = game.Nearest<WreckBurner>().SceneObject;

        game.WalkTo(burner, 1.6f).AimAt(burner).Wait(0.3).Press(Key.E).Wait(0.5);

        Assert.True(game.ReadsKey("Alert.After.Tutorial.LeverBeside"), "the burner did not say where its lever is");
        // The key at the burner only gives the hint; it must not count as pulling the lever, so
        // the task is still running.
        Assert.True(QuestsChecker.IsQuestRun("FlyAway"));
    }

    [Fact]
    public void A_video_that_ends_after_its_upgrade_did_gives_no_second_level()
    {
        using var game = Camp.Start().Give("Plank", 8).Give("Stone", 6).Enter("Workbench1");
        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Enter("Workbench1");
        var bench = game.Get<StationManager>().FindStations("Workbench")[0];
        var level = bench.Level;

        game.Click("Video").Wait(0.2);
        // Ends the upgrade at once while the video is on screen. The 40 seconds after it let the
        // video play out, which is when a second level could be granted.
        game.Get<GameTimer>().StopTimer(bench.UpgradeTimerId, true);
        game.Wait(40);

        // One level is gained in all, and a timer id of 0 means that no further upgrade has been
        // started.
        Assert.Equal((level + 1, 0), (bench.Level, bench.UpgradeTimerId));
    }

    [Fact]
    public void A_recipe_locked_to_the_next_level_names_what_it_makes()
    {
        using var game = Camp.Start();
        game.Get<INewBuild>().Build(new NewBuildValue { Uid = "Campfire", Position = new(2, 0, 2) });
        game.Wait(1);
        var texts = game.Get<LocalizationManager>();

        game.Get<StationManager>().Open("Campfire", null);
        game.Wait(0.5);

        // A newly built campfire stands at level 1, so the recipe of level 2 is locked and its
        // card has to give both the level and the product.
        Assert.True(game.Reads($"{texts.Get("Recipe.RequiredLevel")} 2"));
        Assert.True(
            game.Reads(texts.GetText("Recipe.LockedProduct", texts.Get("Tea.Name"), 2)),
            "the locked tea is not named"
        );
    }

    [Fact]
    public void The_burners_upgrade_lists_its_tank_under_its_own_name()
    {
        using var game = Camp.Start();

        game.Use("Burner").Click("Upgrade").Wait(0.8);

        // No item is called after the tank: the catalogue's stand-in for an unknown item must not name the row, nor
        // lend it its picture.
        Assert.True(game.IsOpen<UpgradeStationManager>());
        Assert.Equal((true, false), (game.Reads("Tank size"), game.Reads("Handful of sand")));
        var pictures = InterfaceSystem.Current.ShownWidgets().OfType<Image>().Select(image => image.SpriteName);
        Assert.DoesNotContain(game.Get<Items>().Get("Nothing")!.Icon, pictures);
    }

    [Fact]
    public void A_campfire_built_idle_shows_only_its_own_look()
    {
        using var game = Camp.Start();
        game.Get<INewBuild>().Build(new NewBuildValue { Uid = "Campfire", Position = new(2, 0, 2) });
        game.Wait(1);

        // Single relies on this camp having no campfire before the one just built.
        var campfire = SceneObject
            .FindAll<StationChangerComponent>()
            .Single(changer => changer.SceneObject.Get<UIStationComponent>()?._station == "Campfire");
        var looks = campfire.SceneObject.GetAllInChildren<StationChangeVariant>(includeInactive: true);
        // With just one look the next comparison would prove nothing about hiding the others.
        Assert.True(looks.Count > 1);
        // The expected list is true for the first look and false for the rest; with three looks
        // that is true, false, false.
        Assert.Equal([true, .. looks.Skip(1).Select(_ => false)], looks.Select(look => look.SceneObject.IsActive));
    }

    [Fact]
    public void The_free_campfire_upgrade_takes_nothing_that_the_player_holds()
    {
        using var game = Camp.Start();
        game.Get<INewBuild>().Build(new NewBuildValue { Uid = "Campfire", Position = new(2, 0, 2) });
        game.Wait(1);
        // The campfire's free upgrade is the gift of a quest of its own.
        StoryProgress.QuestsStarted.Add("CampfireUpgrade");
        var campfire = game.Get<StationManager>().FindStations("Campfire")[0];
        var row = game.Get<Stations>().Find("Campfire") ?? throw new InvalidDataException();
        // The entry at index n holds the price of going from level n to n + 1, so a campfire at
        // level 1 reads entry 1. The Min keeps the index on the last entry if the table has no
        // further one.
        var price = row.Upgrades[Math.Min(campfire.Level, row.Upgrades.Length - 1)].Ingredients;
        Array.ForEach(price, line => game.Give(line.Thing.Uid, line.Amount));
        // Counted after the full price has been given: with empty pockets the comparison at the
        // end would hold even if the upgrade did charge.
        var held = Array.ConvertAll(price, line => game.Carried(line.Thing.Uid));

        game.Get<StationManager>().Open("Campfire", null);
        game.Click("Upgrade").Click("UpgradeStation/Upgrade");

        // Finishes the upgrade without waiting. The true result shows that one was under way, so
        // the unchanged counts below belong to an upgrade that took place.
        Assert.True(game.Get<StationUpgradeSpeedUpManager>().UpgradeNow(campfire));
        Assert.Equal(held, Array.ConvertAll(price, line => game.Carried(line.Thing.Uid)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_counts_of_a_buildings_price_stand_clear_of_the_pictures(int width, int height)
    {
        using var game = Camp.Start();
        Screen.Resize(width, height);
        var upgrade = game.Get<Stations>().Find("LandingZone")?.Upgrades[1] ?? throw new InvalidDataException();
        // More than asked, so that each count reads as wide as "10/4"; and none of the last, so one shows in red.
        Array.ForEach(upgrade.Ingredients[..^1], line => game.Give(line.Thing.Uid, line.Amount + 10));

        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        game.Click("UpgradeBuilding").Wait(0.5);

        var slots = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UIUpgradableResultSlot>()
            .Where(slot => slot.SceneObject.Name.StartsWith("Ingredient", StringComparison.Ordinal))
            .ToList();
        // Checked first, because the rectangle checks run over whatever slots are found and would
        // pass on an empty list.
        Assert.Equal(upgrade.Ingredients.Length, slots.Count);
        AssertCountsClearOfPictures(slots);
    }

    [Fact]
    public void The_counts_of_a_repairs_cells_stand_clear_of_the_pictures()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        game.Give("Log", 1);

        game.Get<IBaseBuildingsManager>().OpenBuilding("Workbench1", BaseBuildingEnterPlaceState.CanRepair);
        game.Wait(0.5);

        var cells = InterfaceSystem.Current.ShownWidgets().OfType<UICellForLock>().ToList();
        Assert.NotEmpty(cells);
        AssertCountsClearOfPictures(cells);
        // The two buttons under them are of the kit's size.
        var (fill, done) = (game.Widget<Widget>("Fill").ScreenRect, game.Widget<Widget>("Done").ScreenRect);
        // Both must be equally high, but Fill may be narrower, down to three quarters: beside a
        // Done of 200 it needs at least 150.
        Assert.True(fill.Height == done.Height && fill.Width >= done.Width * 0.75f, $"Fill {fill} beside Done {done}");
    }

    private static void AssertCountsClearOfPictures(IEnumerable<ItemCell> slots)
    {
        foreach (var slot in slots)
        {
            var (count, icon) = (slot.Count.ScreenRect, slot.Icon.ScreenRect);
            // An empty rectangle overlaps nothing, so a count or picture that was not drawn would
            // slip through the next check without this one.
            Assert.True(count.Width > 0 && icon.Width > 0, $"{slot.Icon.SpriteName}: count {count}, picture {icon}");
            Assert.False(
                count.Overlaps(icon),
                $"{slot.Icon.SpriteName}: \"{slot.Count.Text}\" at {count} over its picture at {icon}"
            );
            // Two opposite corners inside the cell put the whole count inside. The far corner is
            // taken one unit in, so that a count flush with the edge still passes: from X 10 with
            // a width of 20, the point tested is 29.
            Assert.True(
                slot.ScreenRect.Contains(new Vector2(count.X, count.Y))
                    && slot.ScreenRect.Contains(new Vector2(count.X + count.Width - 1, count.Y + count.Height - 1)),
                $"{slot.Icon.SpriteName}: count {count} out of its cell {slot.ScreenRect}"
            );
        }
    }

    [Fact]
    public void An_offer_for_what_is_short_says_what_of_it_waits_in_the_mail()
    {
        using var game = Camp.Start().Give("Stone", 12);
        // The planks wait in the mail and not in the pockets, so the upgrade is short of them and
        // clicking it opens the offer.
        game.Get<MailManager>().PutMessage(new("Plank", 20, "Test"));
        var texts = game.Get<LocalizationManager>();

        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        game.Click("UpgradeBuilding").Click("UpgradeStation/Upgrade").Wait(0.5);

        Assert.True(game.IsOpen<ThingsOfferWindowManager>());
        Assert.True(
            game.Reads(texts.GetText("Offers.InMail", $"{texts.Get("Plank.Name")} 20")),
            "the offer does not say the planks wait in the mail"
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_building_of_the_base_gains_its_level_whether_the_player_stays_or_quits(bool quits)
    {
        using var game = Camp.Start();
        var upgrade = game.Get<Stations>().Find("LandingZone")?.Upgrades[1] ?? throw new InvalidDataException();
        Array.ForEach(upgrade.Ingredients, line => game.Give(line.Thing.Uid, line.Amount));

        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        // The first two clicks open the upgrade and pay for it; the third, back on the building's
        // panel, brings up the window to speed it up, which shows that the work is running.
        game.Click("UpgradeBuilding").Click("UpgradeStation/Upgrade").Wait(0.5).Click("UpgradeBuilding");
        Assert.Equal(nameof(StationUpgradeSpeedUpWindowManager), game.Top());
        // Both ways let the same time pass, once with the game closed and once while playing, so
        // the level must come out the same.
        _ = quits ? game.Restart(away: upgrade.Time.Seconds()) : game.Skip(upgrade.Time.Seconds());

        // Empty stacks show that the price was taken once and that nothing of it came back.
        Assert.Equal((2, ""), (game.Wait(8).Get<BaseBuildingsSaver>().GetLevel("LandingZone"), game.Stacks()));
    }

    /// <summary>
    /// The hurry card's video button showed the time it takes off as "01:26" under the same "01:26" left, which read as a
    /// price: it says "-01:26", as the other hurry cards do.
    /// </summary>
    [Fact]
    public void The_hurry_cards_video_button_says_the_time_it_takes_off()
    {
        using var game = Camp.Start();
        var upgrade = game.Get<Stations>().Find("LandingZone")?.Upgrades[1] ?? throw new InvalidDataException();
        Array.ForEach(upgrade.Ingredients, line => game.Give(line.Thing.Uid, line.Amount));
        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        game.Click("UpgradeBuilding").Click("UpgradeStation/Upgrade").Wait(0.5).Click("UpgradeBuilding").Wait(0.5);
        Assert.Equal(nameof(StationUpgradeSpeedUpWindowManager), game.Top());

        Assert.True(game.Sees("Video"), "the hurry card offers no video");
        Assert.StartsWith("-", game.Widget<UISimpleButton>("Video").Caption.Text);
    }

    [Fact]
    public void An_upgrade_done_while_the_backpack_is_open_closes_it_and_the_panel_then_offers_the_next_level()
    {
        using var game = Camp.Start();
        var upgrade = game.Get<Stations>().Find("LandingZone")?.Upgrades[1] ?? throw new InvalidDataException();
        Array.ForEach(upgrade.Ingredients, line => game.Give(line.Thing.Uid, line.Amount));
        var texts = game.Get<LocalizationManager>();

        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        game.Click("UpgradeBuilding").Click("UpgradeStation/Upgrade").Wait(0.5);
        Assert.Equal(nameof(BackpackManager), game.Top());
        // Paid for, the level is told as on its way, not offered again.
        Assert.True(game.Reads(texts.GetText("Base.UpgradeUnderWay", 2)), "the panel says nothing of the upgrade");
        Assert.False(game.Reads(texts.GetText("Base.NextLevel", 1, 2)));
        // How long it has left is told at once, and counts down, without a press on the button first.
        var left = TimeUtil.GetHMS((int)upgrade.Time.Seconds().TotalSeconds - 1);
        Assert.True(game.Reads(texts.GetText("Base.UpgradeTimeLeft", left)), "the panel does not say how long is left");
        game.Wait(3);
        Assert.False(game.Reads(texts.GetText("Base.UpgradeTimeLeft", left)), "the time left stands still");
        // The rest of the time runs out with the backpack still open, which the end of the upgrade
        // has to close by itself.
        game.Skip(upgrade.Time.Seconds()).Wait(8);
        Assert.False(game.IsOpen<BackpackManager>());

        // The panel is opened afresh, so its offer is read from the level just gained: from 2 to
        // 3, no longer from 1 to 2.
        game.Get<IBaseBuildingsManager>().OpenBuilding("LandingZone", BaseBuildingEnterPlaceState.CanUpgrade);
        game.Wait(0.5);
        Assert.False(game.Reads(texts.GetText("Base.NextLevel", 1, 2)), "the panel still offers level 2");
        Assert.True(game.Reads(texts.GetText("Base.NextLevel", 2, 3)));
    }

    /// <summary>
    /// Until the tutorial is done the back key leaves a station's window open, as its rules have it; pressed in vain,
    /// it did nothing and said nothing, and the player took the window for stuck.
    /// </summary>
    [Fact]
    public void In_the_first_steps_the_back_key_keeps_a_stations_window_open_and_says_that_its_button_closes_it()
    {
        using var game = new Story(Game.New()).Play(until: "DrinkWater").SkipDialogs();
        game.Get<StationManager>().Open("RainCatcher", null);
        game.Until(game.IsOpen<CraftUpgradableManager>, 3);

        game.Press(Key.Escape).Wait(0.5);

        Assert.True(game.IsOpen<CraftUpgradableManager>());
        Assert.True(game.ReadsKey("Station.CloseWithButton"), "the back key did nothing and said nothing");
        // It hangs under the button and ends with it, over the window, rather than running to the screen's edge.
        var (note, close) = (
            game.Widget<Widget>("CloseWithButton").ScreenRect,
            game.Widget<Widget>("Close").ScreenRect
        );
        // Y grows upwards on the screen, so a note whose top is no higher than the button's bottom
        // hangs below it. One unit of slack is allowed at the right edge.
        Assert.True(
            note.Max.X <= close.Max.X + 1 && note.Max.Y <= close.Min.Y,
            $"the note at {note} stands beside the button at {close}"
        );
        // The button that the note points to must really close the window, though the back key
        // does not.
        game.Click("Close").Until(() => !game.IsOpen<CraftUpgradableManager>(), 3);
    }

    [Fact]
    public void A_station_on_the_raft_shows_its_load()
    {
        using var game = Camp.Start().Give("EmptyBottle");
        game.Get<INewBuild>().Build(new NewBuildValue { Uid = "RainCatcher", Position = new(2, 0, 2) });
        // Waits a second for the look to follow the station, then counts the active parts whose
        // names start with "Load".
        int Flasks() =>
            game.Wait(1)
                .Thing("RainCatcher")
                .Tree()
                .Count(part => part.Name.StartsWith("Load", StringComparison.Ordinal) && part.IsActive);
        Assert.Equal(0, Flasks());

        game.Get<StationManager>().Open("RainCatcher", "Bottle");
        game.Click("Start");
        Assert.Equal(1, Flasks());

        // Five minutes away finish the water, and the flask must still stand there, as the look is
        // rebuilt from the saved station and the product has not been taken.
        game.Restart(away: 5.Minutes()).BackToPlay();
        Assert.Equal(1, Flasks());

        game.Get<StationManager>().Open("RainCatcher", null);
        game.Click("Take");
        Assert.Equal((0, 1), (Flasks(), game.Carried("Bottle")));
    }

    [Fact]
    public void The_end_of_an_upgrade_is_announced_and_shortens_the_work()
    {
        using var game = Camp.Start()
            .Give("Plank", 8)
            .Give("Stone", 6)
            .Enter("Workbench1")
            .Click("Upgrade")
            .Click("UpgradeStation/Upgrade")
            .BackToPlay();

        game.Skip(1.Minutes()).Until(() => game.ReadsKey("Workbench.Name"), 10).Enter("Workbench1").Click("RopeRecipe");

        // The rope's time shown here is that of level 2, which the upgrade has shortened to 16
        // seconds.
        Assert.True(game.Reads("Level: 2") && game.Reads("00:16"));
    }

    [Fact]
    public void Every_station_at_its_top_level_turns_each_price_into_its_product()
    {
        using var game = Camp.Start();
        var stations = game.Get<StationManager>();
        foreach (var row in game.Get<Stations>().List.Where(row => row.Kind == StationKinds.Sequence))
        {
            // Stations that the camp lacks are built first, and the steps after it let a new one
            // come into being before it is looked up.
            if (stations.FindStations(row.Uid) is [])
                game.Get<INewBuild>().Build(new NewBuildValue { Uid = row.Uid, Position = new(2, 0, 2) });
            game.Step(2);
            // The level is written straight into the station's entries, without playing the
            // upgrades. As the table has one entry per level, its length is the top level.
            stations.FindStations(row.Uid)[0][StationEntries.Level] = row.Upgrades.Length;
            foreach (var recipe in row.Recipes)
            {
                // The window of the recipe before is closed and the backpack emptied, so the
                // counts below belong to this recipe alone.
                game.BackToPlay().Bags().GetLargeBackpack().ClearAll();
                Array.ForEach(recipe.Consume, line => game.Bags().GetLargeBackpack().Put(line.Thing, line.Amount));
                stations.Open(row.Uid, recipe.Uid);
                // The recipe's uid stands on both sides only so that a failure names the recipe.
                // The empty stacks show that Start used up the whole price.
                Assert.Equal((recipe.Uid, ""), (recipe.Uid, game.Click("Start").Stacks()));
                Assert.Equal(
                    (recipe.Uid, recipe.Product.Amount),
                    (recipe.Uid, game.Skip(recipe.Duration.Seconds()).Click("Take").Carried(recipe.Product.Thing.Uid))
                );
            }
        }
    }
}
