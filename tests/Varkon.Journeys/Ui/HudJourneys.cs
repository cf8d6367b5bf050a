/*
 * Plays the HUD and the windows over it by key and click, and measures what stands on the screen.
 * Each test starts its own game, from a camp, a quest or a save, then either acts as a player
 * would or fires the game's own signals, such as AlertsShow, ScreenMessage or StatisticsAdd, to
 * bring about a moment that is hard to reach by play. It then lets game time run and reads widgets
 * by name, text or rectangle. Layout tests compare rectangles whose Y grows upwards, and timing
 * tests look before and after the expected moment.
 */
using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Progression;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Midgame;

namespace Varkon.Journeys.Ui;

public sealed class HudJourneys
{
    /// <summary>The words of a quest without an icon start at the left of the HUD's quest plate, not in its right half.</summary>
    [Fact]
    public void The_quest_hint_of_a_quest_without_an_icon_starts_at_the_left_of_its_plate()
    {
        using var game = Game.StartAt("FirstFlight", "Loc_Resources");
        var plate = game.Until(() => game.Sees("QuestHint"), 5).Widget<Widget>("QuestHint").ScreenRect;
        // A label belongs to the plate when its centre lies inside it, so words are found without
        // knowing their widget's name. Empty labels are left out, as they show nothing.
        var words = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<Label>()
            .Where(label => label.Text.Length > 0 && plate.Contains(label.ScreenRect.Center))
            .ToList();

        // TrueForAll holds for an empty list, so without this line the check below would pass with
        // no words at all.
        Assert.NotEmpty(words);
        Assert.True(
            words.TrueForAll(label => label.ScreenRect.X < plate.X + 40),
            $"the words stand at {string.Join(", ", words.Select(label => label.ScreenRect.X))} in the plate from {plate.X}"
        );
    }

    /// <summary>The belt is a row of four cells to tap; the last, which has no silhouette, stays there while empty.</summary>
    [Fact]
    public void The_last_belt_cell_is_there_to_tap_while_it_is_empty()
    {
        using var game = Start.AtCamp();
        var belt = game.Get<PlayerBackpacksManager>().GetBeltStorage();
        // The camp may come with something in the fourth cell, so it is emptied first; belt.Fire
        // then announces the change and the HUD gets 0.2 seconds to follow.
        if (belt.Cells[3].Quantity > 0)
            belt.Cells[3].Remove(belt.Cells[3].Quantity);
        belt.Fire();
        game.Wait(0.2);

        Assert.True(belt.Cells[3].Thing is null && game.Sees("Belt3"));
    }

    /// <summary>A crafting press refused during a shark's attack leaves the button on the HUD for the next try.</summary>
    [Fact]
    public void A_refused_crafting_press_leaves_the_crafting_button_on_the_hud()
    {
        using var game = Start.AtCamp();
        // Marks the attack as under way; the press that follows must then open no crafting window.
        game.Get<SharkAttacked>().Fire(true);

        game.Click("Craft").Wait(0.2);

        Assert.True(!game.IsOpen<CraftingStudiedManager>() && game.Sees("Craft"));
    }

    [Fact]
    public void The_player_looks_walks_and_jumps_and_a_window_takes_the_keys_and_the_mouse()
    {
        using var game = Start.AtCamp();
        var (start, facing) = (game.Body.Position, game.Body.CameraForward);

        // Aims at a point behind the first view and walks forward. The facing was read before the
        // turn, so a working look and walk give a negative dot product; without the turn it would
        // be positive.
        game.AimAt(game.Body.CameraPosition - facing).Hold(Key.W, 0.3);
        Assert.True(
            Vector3.Dot(game.Body.Position - start, facing) < -0.3f,
            $"Vector3.Dot(game.Body.Position - start, facing) is {Vector3.Dot(game.Body.Position - start, facing)}"
        );

        // The height is read after the walk has settled, since the jump is measured against it:
        // more than 0.3 above it within a second, then 1.5 seconds to land.
        game.Wait(0.5);
        var standing = game.Body.Position.Y;
        game.Press(Key.Space).Until(() => game.Body.Position.Y > standing + 0.3f, 1).Wait(1.5);

        game.Press(Key.Tab).Wait(0.2);
        // With the backpack open, half a second of W may move the body by no more than 0.05, and
        // the pointer must be free for the window.
        var paused = game.Body.Position;
        game.Hold(Key.W, 0.5);
        Assert.False(Input.IsPointerCaptured);
        Assert.Equal(0, Vector3.Distance(paused, game.Body.Position), 0.05);

        game.Press(Key.Escape).Until(() => Input.IsPointerCaptured, 1);
        Assert.True(game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_status_bar_explains_itself_until_the_next_click_or_for_five_seconds()
    {
        using var game = Start.AtCamp();

        game.Click("StatusBar/Hunger");
        Assert.True(game.ReadsKey("Hint.Text.Hunger"));
        // The click lands on another bar, yet it must close the open hint and not merely replace
        // it, so the bubble itself has to go.
        game.Click("StatusBar/Level").Until(() => !game.Sees("HintBubble"), 1);

        // Still readable at 4.5 seconds and gone within one more, which brackets the five seconds.
        game.Click("StatusBar/Thirst").Wait(4.5);
        Assert.True(game.ReadsKey("Hint.Text.Thirst"));
        game.Until(() => !game.Sees("HintBubble"), 1);
    }

    [Fact]
    public void The_count_of_working_stations_explains_itself_when_tapped()
    {
        using var game = Start.AtCamp();

        game.Wait(2.5).Click("StatusBar/Processes");

        Assert.True(game.ReadsKey("Hint.Text.Proc2"));
    }

    [Fact]
    public void A_bar_below_half_shows_its_numbers_in_place_of_its_icon()
    {
        using var game = Start.AtCamp();

        // Hunger alone is lowered. Thirst is left as the camp has it and serves as the contrast:
        // its numbers must stay hidden.
        game.Get<Survival.Player.PlayerStatus>().Hunger.SetValue(20);
        game.Wait(0.5);

        Assert.Equal("20", game.Widget<Label>("StatusBar/Hunger/Current").Text);
        Assert.Equal((true, false), (game.Sees("StatusBar/Hunger/Current"), game.Sees("StatusBar/Thirst/Current")));
    }

    [Fact]
    public void A_blow_from_behind_flashes_that_side_and_lowers_the_bar()
    {
        using var game = Start.AtCamp();
        var bar = game.Widget<UIStatus>("Health").Descendants().OfType<ContinuousFillImage>().Single();
        // The bar is first let fill up, so that the drop below half at the end can come only after
        // the blow.
        game.Until(() => bar.Value == 1, 3);

        // A blow is made of three signals: the damage itself, the place it came from, which picks
        // the side that flashes, and the statistic, which gives the number. The place is the
        // player's position less the view direction, so it lies behind.
        game.Get<Damage>().Fire(true, "Wolf", 60);
        game.Get<DamageWithPosition>().Fire("Wolf", 60, game.Body.Position - game.Body.CameraForward);
        game.Get<StatisticsAdd>().Fire("show.damage.Wolf", 17.9);
        game.Step(5);

        Assert.Equal((true, false), (game.Sees("DamageBack"), game.Sees("DamageFront")));
        // The fraction is cut off, not rounded: 17.9 shows as 17.
        Assert.Equal("17", game.Widget<Label>("DamageNumber").Text);
        game.Until(() => bar.Value < 0.5f, 3);
    }

    /// <summary>Gains that come together ("+35", "+7", "+35") floated a third of a line apart, on one another.</summary>
    [Fact]
    public void Gains_of_experience_that_come_together_float_up_apart()
    {
        using var game = Start.AtCamp();
        // The three gains are given with no step between them, so they start in the same moment,
        // when they would be likeliest to overlap.
        foreach (var amount in new[] { 35, 7, 35 })
            game.Give("Experience", amount);

        // Forty looks, three steps apart, follow the gains over 120 steps of their flight.
        for (var look = 0; look < 40; look++)
        {
            var shown = InterfaceSystem
                .Current.ShownWidgets()
                .Where(widget => widget.SceneObject.Name == "ExperienceGain" && widget.Alpha > 0.05f)
                .Select(widget => widget.ScreenRect)
                .ToList();
            // The inner loop starts one past the outer, so a pair is compared once and no gain
            // with itself. With fewer than two on the screen there is nothing to compare.
            for (var one = 0; one < shown.Count; one++)
            for (var other = one + 1; other < shown.Count; other++)
                Assert.False(shown[one].Overlaps(shown[other]), $"two gains stand on each other at {look}");
            game.Step(3);
        }
    }

    [Fact]
    public void Experience_floats_up_and_the_banner_of_a_new_level_plays_behind_an_open_backpack()
    {
        using var game = Start.AtCamp();

        // Five points more than level 2 needs, so the level is passed and not just met.
        game.Give("Experience", game.Get<ExperienceManager>().NeedExpForGetLevel(2) + 5);
        Assert.True(game.Sees("ExperienceGain"));
        // No prize card plays, so the banner does not wait for the backpack to close.
        game.Press(Key.Tab).Until(() => game.Sees("LevelBanner"), 2);
        Assert.True(game.IsOpen<BackpackManager>());

        // The level's number is read from the HUD once the backpack is closed.
        game.Press(Key.Escape);
        Assert.Equal("2", game.Wait(0.2).Widget<Label>("StatusBar/Level").Text);
    }

    [Fact]
    public void A_new_level_won_in_a_station_window_waits_for_the_window_to_close()
    {
        using var game = Saves.Continue(Saves.BeforeRepairWorkbench);
        new Story(game).Play(until: "CraftRope");
        game.WalkTo(game.Thing("Workbench1Zone").Transform.Position)
            .Wait(0.5)
            .Press(Key.E)
            .Until(game.IsOpen<CraftUpgradableManager>, 3)
            .Wait(0.6);
        game.Click(Element("RopeRecipe")).Wait(0.3).Click(Element("StartButton")).Wait(0.5);
        // Read before the rope is taken, because taking it completes the quest and brings the
        // experience that raises the level.
        var level = game.Get<PlayerManager>().GetPlayerJson().Level;
        // Skips past the crafting time, so the rope is ready to take without playing those 21
        // seconds step by step.
        game.Skip(TimeSpan.FromSeconds(21)).Wait(0.5).Click(Element("Station.Workbench.Take")).Wait(1.5);
        Assert.True(QuestsChecker.IsQuestCompleted("CraftRope"));
        // Without a new level there would be no banner to hold back, and its absence in the next
        // check would prove nothing.
        Assert.True(game.Get<PlayerManager>().GetPlayerJson().Level > level, "the quest gave no new level");
        Assert.False(game.Sees("LevelBanner"), "the banner played over the station's window");

        // Once the window has closed the banner plays, and the quest's prize card, which came with the level, takes
        // turns with it: the two stood together as one heap of words.
        game.Press(Key.Escape);
        var (banner, card) = (false, false);
        // Ten seconds are walked one step at a time, so even a single step with both on the screen
        // is caught. The two flags gather what was seen at some point.
        for (var step = 0; step < 10 * Time.StepsPerSecond; step++)
        {
            game.Step();
            var (seesBanner, seesCard) = (game.Sees("LevelBanner"), game.Sees("RewardCard"));
            Assert.False(seesBanner && seesCard, "the prize card and the banner of the new level played together");
            (banner, card) = (banner | seesBanner, card | seesCard);
        }
        // Taking turns means both did play; if one had been dropped, the loop above would have
        // passed all the same.
        Assert.True(banner && card, $"banner {banner}, card {card}");

        static Widget Element(string uid) => Elements.Find(uid)!;
    }

    [Fact]
    public void A_prize_card_sent_while_the_banner_of_a_new_level_plays_waits_six_seconds()
    {
        using var game = Start.AtCamp();
        game.Give("Experience", game.Get<ExperienceManager>().NeedExpForGetLevel(2) + 5);
        game.Until(() => game.Sees("LevelBanner"), 2);

        game.Get<ScreenMessage>().Fire(new ItemAdd(Icons.Coin, "Quest complete"));

        // Within tells whether the card came during the 5.8 seconds. It must not, and must then
        // come in the next half second, so the wait is held between 5.8 and 6.3.
        Assert.False(game.Within(5.8, () => game.Sees("RewardCard")), "the card played before six seconds");
        game.Until(() => game.Sees("RewardCard"), 0.5);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_finished_quests_card_stands_clear_of_the_crosshair_and_of_the_top_edge(int width, int height)
    {
        // It used to stand over the middle of the view, on the labels and prompts of what the player looked at.
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        // Resized with the HUD already open, so the card has to be laid out for the new size and
        // not the one the game started with.
        Screen.Resize(width, height);
        SplashSub reward = new(Icons.Coin, "+10 Dublons", "");
        game.Get<ScreenMessage>().Fire(new ItemAdd(Icons.Coin, "Quest complete", [reward, reward]));
        game.Until(() => game.Sees("RewardCard")).Wait(1);

        var card = game.Widget<Widget>("RewardCard").ScreenRect;
        // The hints and alerts along the top edge take about 64 lines of 720.
        var (clearance, topBand) = (48 * height / 720f, 64 * height / 720f);
        // Both margins scale with the height. At 768 they are 51.2 and about 68.3, so the card
        // must lie between 435.2 and 699.7; at 1080 they are 72 and 96, which gives 612 to 984.
        Assert.True(card.Min.Y > height / 2f + clearance, $"the card reaches down to {card.Min.Y} of {height}");
        Assert.True(card.Max.Y < height - topBand, $"the card reaches up to {card.Max.Y} of {height}");
    }

    /// <summary>
    /// Up to three banners stood at the top at once: the task, the word about its last step under it, and "Quest
    /// complete" under both while a line was spoken. The rows share one plate, and the card takes their place for its
    /// moment there.
    /// </summary>
    [Fact]
    public void The_top_of_the_screen_shows_one_banner_at_a_time()
    {
        using var game = Game.StartAt("BuildFoundations", "Loc_Resources");
        game.Until(() => Rows().Count > 0, 5, "the task's banner");
        // Twenty seconds let this alert outlast the dialog and the prize card, so that it can
        // still be there when both rows are counted again at the end.
        game.Get<AlertsWithOwnDataShow>()
            .Fire(
                new AlertValue
                {
                    Uid = "Built",
                    Type = AlertTypes.Second,
                    Time = 20,
                    Txt = "Alert.Built.Next",
                }
            );
        game.Wait(0.3);
        Assert.Equal(2, Rows().Count);
        // Plates returns a set, so two rows that lead up to the same widget count once; a single
        // entry means one shared plate.
        Assert.Single(Plates(Rows()));

        // Raises the statistic that opens the dialog, so the card is sent while a line is being
        // spoken.
        game.Get<StatisticsAdd>().Fire("show.dialog.flyloc", 1);
        game.Until(game.IsOpen<Survival.Interaction.ModernDialogWindowManager>).Wait(0.2);
        game.Get<ScreenMessage>().Fire(new ItemAdd(null, game.Get<LocalizationManager>().Get("QuestDone.Name")));
        game.Until(() => game.Sees("RewardCard"), 2).Wait(0.3);
        Assert.Empty(Rows());
        // The gap above the card must be under 80 lines of a 720 line screen, scaled to the real
        // height.
        Assert.True(
            Screen.Height - game.Widget<Widget>("RewardCard").ScreenRect.Max.Y < 80 * Screen.Height / 720f,
            "the card did not take the alerts' place at the top"
        );

        game.Until(() => !game.Sees("RewardCard"), 6, "the card to go").Wait(0.2);
        Assert.Equal(2, Rows().Count);

        // Other widgets may carry a name that begins with Alert, so the type is checked as well to
        // count the rows alone.
        static List<Widget> Rows() =>
            [
                .. InterfaceSystem
                    .Current.ShownWidgets()
                    .Where(widget => widget.SceneObject.Name.StartsWith("Alert", StringComparison.Ordinal))
                    .Where(widget => widget is UISimpleButton),
            ];

        // The nearest widget drawn with a plate of its own, the row itself or one round it.
        static HashSet<Widget> Plates(List<Widget> rows) =>
            [
                .. rows.Select(row =>
                {
                    var plate = row;
                    // Climbs until a widget has a skin. If none has, the climb stops at the
                    // topmost one, so the loop ends in either case.
                    while (plate.Skin is null && plate.ParentWidget is { } parent)
                        plate = parent;
                    return plate;
                }),
            ];
    }

    /// <summary>At 1920x1080 the card over the view reached up with its picture over the alerts' plate.</summary>
    [Fact]
    public void A_prize_card_over_the_view_and_the_alerts_never_stand_on_each_other()
    {
        using var game = Game.StartAt("BuildFoundations", "Loc_Resources");
        Screen.Resize(1920, 1080);
        game.Get<AlertsWithOwnDataShow>()
            .Fire(
                new AlertValue
                {
                    Uid = "Turns",
                    Type = AlertTypes.Second,
                    Time = 20,
                    Txt = "Alert.ViewTurns",
                }
            );
        game.Wait(0.3);
        game.Get<ScreenMessage>()
            .Fire(new ItemAdd(Icons.Coin, "Quest complete", [new SplashSub(Icons.Coin, "+10 Dublons", "")]));
        game.Until(() => game.Sees("RewardCard"), 2);
        // Looks up to ten times, a quarter of a second apart, and stops early once the card has
        // gone, since its widget could then no longer be measured.
        for (var look = 0; look < 10 && game.Sees("RewardCard"); look++)
        {
            var card = game.Widget<Widget>("RewardCard").ScreenRect;
            foreach (
                var row in InterfaceSystem
                    .Current.ShownWidgets()
                    .Where(widget => widget is UISimpleButton && widget.SceneObject.Name.StartsWith("Alert"))
            )
                Assert.False(row.ScreenRect.Overlaps(card), $"{row.SceneObject.Name} stands on the card");
            game.Wait(0.25);
        }
        game.Until(() => !game.Sees("RewardCard"), 6).Wait(0.2);
        // Hiding the alert would also keep the two apart, so it has to be back once the card is
        // gone; its twenty seconds are not yet over.
        Assert.True(game.Sees("AlertSecond"), "the alert did not come back after the card");
    }

    /// <summary>
    /// The prize's strip over a small window, such as the question about leaving, stood on the task's plate, and its
    /// card over the view stood on the sign of the station looked at ("Quest complete" over a rain catcher's E).
    /// </summary>
    [Fact]
    public void A_prize_stands_clear_of_the_tasks_plate_over_a_small_window_and_of_a_sign_in_the_world()
    {
        using var game = Game.StartAt("BuildFoundations", "Loc_Resources");
        Screen.Resize(1280, 720);
        game.Until(() => AlertRows().Count > 0, 5, "the task's banner");
        game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
        // Sent with the small window open, where the prize takes the form of a strip near the
        // tasks' plate.
        Announce();
        ApartWhilePlaying(() => AlertRows().Select(row => row.ScreenRect), "the task's plate");
        game.Press(Key.Escape).Until(() => !game.IsOpen<ExitFromGameManager>(), 2).Wait(0.5);

        // Where the card stands over the view, a sign such as a station's E, a few steps ahead.
        Announce();
        // A first card is played just to learn where it stands; its centre is where the sign is
        // put before a second one is sent.
        var place = game.Until(() => game.Sees("RewardCard"), 2)
            .Wait(0.6)
            .Widget<Widget>("RewardCard")
            .ScreenRect.Center;
        game.Until(() => !game.Sees("RewardCard"), 6).Wait(0.3);
        // Turns the card's centre on the screen into a ray into the world, so that the sign, three
        // units along it, is seen at that spot.
        var ray = Camera.Main!.ScreenPointToRay(place);
        var sign = new WorldCanvas { Labels.Number("E") };
        // Held a few steps ahead of the eye, since the raft flies on.
        var ahead = new SceneObject("Sign") { sign }.Placed(ray.GetPoint(3));
        SceneManager.Active.Add(ahead);
        ahead.Transform.SetParent(Camera.Main.Transform, true);
        game.Wait(0.2);
        // Makes up for what the projection leaves: with the place at (640, 450) and the sign's
        // centre at (652, 441), the offset becomes (-12, 9).
        sign.ScreenOffset = place - sign.ScreenRect.Center;
        game.Wait(0.2);
        // If the sign stood elsewhere, the card would keep clear of it by chance, and the check
        // that follows would mean nothing.
        Assert.True(sign.ScreenRect.Contains(place), "the sign is not where the card stood");
        Announce();
        ApartWhilePlaying(() => [sign.ScreenRect], "the sign in the world");

        // Waits for an earlier card to leave first, so that the next card seen is the one sent
        // here.
        void Announce() =>
            game.Until(() => !game.Sees("RewardCard"), 6)
                .Get<ScreenMessage>()
                .Fire(new ItemAdd(Icons.Coin, "Quest complete", [new SplashSub(Icons.Coin, "+1 Empty flask", "")]));

        // Takes a function and not a list, because the rectangles are measured anew at each look
        // while the card and the others may move. Eight looks a quarter of a second apart cover
        // two seconds.
        void ApartWhilePlaying(Func<IEnumerable<Rect>> others, string what)
        {
            game.Until(() => game.Sees("RewardCard"), 2).Wait(0.3);
            for (var look = 0; look < 8 && game.Sees("RewardCard"); look++)
            {
                var card = game.Widget<Widget>("RewardCard").ScreenRect;
                Assert.False(others().Any(card.Overlaps), $"the prize stands on {what}");
                game.Wait(0.25);
            }
        }

        static List<Widget> AlertRows() =>
            [
                .. InterfaceSystem
                    .Current.ShownWidgets()
                    .Where(widget => widget is UISimpleButton && widget.SceneObject.Name.StartsWith("Alert")),
            ];
    }

    /// <summary>
    /// The quest's plate under the vitals stands where the wreck, the tent and the bushes near the player are seen: a
    /// while after its news it thins to a veil under its words, and news brings it back whole.
    /// </summary>
    [Fact]
    public void The_quests_plate_thins_to_a_veil_after_its_news_and_comes_back_whole_with_the_next()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources").SkipDialogs().Wait(1);
        game.Until(() => game.Sees("QuestHint"), 5).Wait(2);
        // Together with the check six seconds later this gives the order: whole just after the
        // news, a veil after a quiet time, and whole again once a log is given.
        Assert.True(Fill() > 0.7f, $"the plate is {Fill()} a moment after its news");

        game.Wait(6);
        Assert.True(Fill() < 0.35f, $"the plate is still {Fill()} after a long look at the world");
        // The thinning may touch the plate alone; a hint that had vanished as a whole must not
        // pass for a veil.
        Assert.True(game.Sees("QuestHint"), "the quest itself went");

        game.Give("Log").Wait(0.5);
        Assert.True(Fill() > 0.7f, $"the plate is {Fill()} with news of the quest");

        // Reads the opacity of the plate's own fill and not of the widget, so the words on it do
        // not enter the measure.
        float Fill() => game.Widget<Widget>("QuestPlate").Skin!.Fill.A;
    }

    /// <summary>
    /// A bar below half turns red and its numbers take its icon's place; with only red bars and numbers, hunger and
    /// thirst were told apart by their order alone. Each low bar names itself beside its numbers.
    /// </summary>
    [Fact]
    public void A_low_bar_names_its_vital_beside_its_numbers()
    {
        using var game = Start.AtCamp();
        var vitals = game.Get<ICharacteristicManager>();
        // Both are set below half of 100, and to different numbers, so that a value shown in the
        // wrong bar would be noticed.
        vitals.Change("Hunger", new(EffectType.to, 37, 100));
        vitals.Change("Thirst", new(EffectType.to, 20, 100));
        game.Wait(1.5);

        var texts = game.Get<LocalizationManager>();
        foreach (var (uid, value) in new[] { ("Hunger", "37"), ("Thirst", "20") })
        {
            var bar = game.Widget<Widget>(uid);
            var words = InterfaceSystem
                .Current.ShownWidgets()
                .OfType<Label>()
                .Where(label => label.IsWithin(bar))
                .Select(label => label.Text)
                .ToList();
            Assert.Contains(value, words);
            Assert.Contains(texts.Get($"Effect.{uid}"), words);
        }
    }

    [Fact]
    public void A_click_on_an_alert_runs_its_own_action_and_not_that_of_a_later_one()
    {
        using var game = Start.AtCamp();
        // Two alerts are up when the first is clicked. The window that opens belongs to the
        // missing pickaxe; had the later alert's action taken over, it would not be crafting.
        game.Get<AlertsShow>().Fire("NoPickAxe");
        game.Get<AlertsShow>().Fire("Automatic.Landing");

        game.Click("AlertFirst");

        Assert.Equal("CraftingStudiedManager", game.Windows.First());
    }

    [Fact]
    public void A_timed_alert_gives_way_only_to_an_equal_priority_and_a_permanent_one_takes_its_row_for_a_while()
    {
        using var game = Start.AtCamp();
        var (show, hide) = (game.Get<AlertsWithOwnDataShow>(), game.Get<AlertsHide>());
        // Priority 5 for two seconds: the row with priority 4 that comes next is refused while
        // that time runs.
        show.Fire(Row("Hold on", AlertTypes.Second, 5, 2));
        show.Fire(Row("Lower", AlertTypes.Second, 4));
        Assert.Equal((true, false), (game.Reads("Hold on"), game.Reads("Lower")));

        // The permanent row has priority 0 and still takes the place, so for this type the timed
        // row's priority is no bar.
        show.Fire(Row("Danger", AlertTypes.SecondPermanent, 0));
        Assert.Equal((true, false), (game.Reads("Danger"), game.Reads("Hold on")));
        hide.Fire(AlertTypes.SecondPermanent);
        // The timed row stays off the screen, and still keeps lower ones out until its time is up.
        show.Fire(Row("Lower", AlertTypes.Second, 4));
        Assert.False(game.Reads("Lower"));
        // Two and a half seconds outlast the two given to the first row, and the same lower row
        // that was refused twice is now accepted.
        game.Wait(2.5);
        show.Fire(Row("Lower", AlertTypes.Second, 4));
        Assert.True(game.Reads("Lower"));

        // Hiding an enemy alert straight after showing it does not take it off at once, unlike the
        // permanent one above.
        show.Fire(Row("Behind you", AlertTypes.SecondEnemy, 0));
        hide.Fire(AlertTypes.SecondEnemy);
        Assert.True(game.Reads("Behind you"));

        // Text, key and Uid are the same string, so Reads can look a row up by the name it was
        // made with. Time stays 0 unless the row is to be timed.
        static AlertValue Row(string text, AlertTypes type, int priority, float time = 0) =>
            new()
            {
                Uid = text,
                Type = type,
                Priority = priority,
                Time = time,
                LocalizationTxt = text,
            };
    }

    /// <summary>
    /// "Store all" in the first steps closes the chest by itself: the back key pressed to close it, a second later,
    /// asked about leaving the game. Pressed a moment later, with nothing open, it still asks.
    /// </summary>
    [Fact]
    public void Escape_just_after_a_window_closed_by_itself_does_not_ask_about_leaving()
    {
        using var game = Start.AtCamp();
        game.Press(Key.Tab).Until(game.IsOpen<BackpackManager>, 2);

        // Closes the backpack by signal and not by key, as the game does by itself. The Escape 1.1
        // seconds later must then be swallowed, and the one after that must ask.
        game.Get<OnBack>().Fire();
        game.Until(() => !game.IsOpen<BackpackManager>(), 2).Wait(1.1).Press(Key.Escape).Wait(1);

        Assert.False(
            game.IsOpen<ExitFromGameManager>(),
            "the back key meant for the closed window asked about leaving"
        );
        game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
    }

    [Fact]
    public void Escape_with_nothing_open_asks_about_leaving_and_the_pause_window_asks_too()
    {
        using var game = Start.AtCamp();
        game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
        Assert.True(game.ReadsKey("Popups.Exit.Header"));

        // Escape on the question goes back to the HUD. From the pause window, the way to the menu
        // must also stop at a question, with the game scene still loaded behind it.
        game.Press(Key.Escape).Until(game.IsOpen<HudPanelManager>, 2).Click("Settings");
        game.Until(game.IsOpen<SurvivalPauseManager>, 2).Click("MainMenu");
        Assert.True(game.CanClick("Yes") && SceneManager.IsLoaded(SceneNames.GAME));
    }

    [Fact]
    public void Settings_apply_at_once_or_behind_a_wait_and_are_remembered()
    {
        using var game = Start.AtCamp();
        // A click on a slider sets it to the place that was hit, and here it changes all three
        // settings in one visit.
        game.Press(Key.O).Click("Music").Click("Graphics").Click("Sensitivity");
        // The graphics step chosen is named beside its slider.
        Assert.True(game.Reads("Balanced"));
        game.Click("NextLanguage");
        Assert.True(game.Reads("Настройки") && game.Reads("Средне"));

        // The way to the menu raises a question; Escape drops it and lands on the settings again,
        // not on the HUD.
        game.Click("MainMenu").Press(Key.Escape);
        Assert.True(game.IsOpen<SurvivalPauseManager>());

        game.Press(Key.Escape);
        // The graphics choice is applied on closing, behind a waiting notice, and the HUD must be
        // back within a second.
        Assert.True(game.Sees("Waiting"));
        game.Until(game.IsOpen<HudPanelManager>, 1);
        // The stored choice counts from one and the engine's level from zero, so the 2 read back
        // after the restart belongs to level 1 here.
        Assert.Equal(1, Quality.Level);

        var settings = game.Restart().Get<GameSettings>();
        Assert.Equal((0, 2, Language.Russian), (settings.Volume2, settings.Graphics, settings.Language));
        Assert.InRange(settings.Sensitivity, 2.6f, 2.9f);
    }

    [Fact]
    public void A_new_player_plays_at_the_level_that_fits_the_machine_until_choosing_one_which_then_stays()
    {
        using var game = Start.AtCamp();
        var settings = game.Get<GameSettings>();
        // As a window does once its first frames have shown what the machine holds.
        Quality.MachineLevel = 0;
        // A stored 0 means no choice yet, so the engine follows the machine. Level is the step
        // shown on the slider, one above the engine's: machine level 0 gives step 1.
        Assert.Equal((0, 0, 1), (settings.Graphics, Quality.Level, settings.Level));

        game.Press(Key.O).Click("Graphics").Press(Key.Escape);
        game.Until(game.IsOpen<HudPanelManager>, 1);
        Assert.Equal((2, 1), (settings.Graphics, Quality.Level));
        // The same machine level as before, but now a choice is stored, so it must change nothing,
        // neither here nor after the restart.
        Quality.MachineLevel = 0;
        Assert.Equal(1, Quality.Level);

        settings = game.Restart().Get<GameSettings>();
        Quality.MachineLevel = 0;
        Assert.Equal((2, 1), (settings.Graphics, Quality.Level));
    }

    [Fact]
    public void A_graphics_slider_moved_and_back_closes_at_once_and_the_level_still_fits_the_machine()
    {
        using var game = Start.AtCamp();
        var settings = game.Get<GameSettings>();
        Quality.MachineLevel = 0;

        game.Press(Key.O);
        var slider = game.Widget<Slider>("Graphics");
        (slider.Value, slider.Value) = (2, 1);
        // The slider was moved to 2 and put back to 1, the step it opened with. Compared with its
        // opening, nothing has changed, so closing needs no wait.
        game.Press(Key.Escape);

        Assert.False(game.Sees("Waiting"));
        game.Until(game.IsOpen<HudPanelManager>, 1);
        // Still 0: a slider put back is no choice, and the level goes on following the machine.
        Assert.Equal(0, settings.Graphics);
    }

    [Fact]
    public void The_settings_offer_only_the_social_pages_that_have_an_address()
    {
        using var game = Start.AtCamp();
        game.Press(Key.O);
        Assert.False(new[] { "Facebook", "Vk", "Instagram", "Discord" }.Any(game.Sees));

        game.Press(Key.Escape).Until(game.IsOpen<HudPanelManager>, 1);
        // The page is added while the settings are closed, and the next opening must show it.
        // Instagram, still without an address, stays away.
        game.Get<SocialButtonSettings>()
            .SocialButtons.Add(new() { Id = "Discord", Url = "https://varkon.example/discord" });
        game.Press(Key.O);
        Assert.Equal((true, false), (game.Sees("Discord"), game.Sees("Instagram")));
    }

    [Fact]
    public void During_the_tutorial_the_settings_offer_neither_a_new_game_nor_the_menu()
    {
        using var game = Game.StartAt("EatCanned").BackToHud();

        game.Press(Key.O);

        // The music control proves that the window did open; without it, the two missing buttons
        // could mean that nothing was shown.
        Assert.Equal((true, false, false), (game.Sees("Music"), game.Sees("NewGame"), game.Sees("MainMenu")));
    }

    [Fact]
    public void Each_launch_shows_the_next_tip()
    {
        // The tip is on the screen only for a while during the splash, so it is collected at the
        // end of the frames as they pass. A set keeps one copy however many frames show it.
        HashSet<string> tips = [];
        using var game = Game.Launch(run =>
            run.Schedule(
                Ostrel.Engine.FramePhase.EndOfFrame,
                () => tips.UnionWith(InterfaceSystem.Current.FindAll("Tip").OfType<Label>().Select(tip => tip.Text))
            )
        );

        game.Relaunch();

        var texts = game.Get<LocalizationManager>();
        // Two launches, two different texts: a tip repeated on the second launch would leave a
        // single entry.
        Assert.Equal([texts.Get("Hints.Pointer"), texts.Get("Hints.Noise")], tips);
    }

    [Fact]
    public void A_crafting_press_refused_during_a_shark_attack_leaves_the_crafting_button_on_the_hud()
    {
        using var game = Start.AtCamp();
        // The same refusal as for a click on the button, but by key, which reaches crafting
        // without touching the button.
        game.Get<SharkAttacked>().Fire(true);

        game.Press(Key.C).Wait(0.5);

        Assert.False(game.IsOpen<Survival.Crafting.CraftingStudiedManager>());
        Assert.True(game.Sees("Craft"), "the refused press took the crafting button off the HUD");
        // Once the attack is over the same key must work, so the refusal leaves nothing locked
        // behind it.
        game.Get<SharkAttacked>().Fire(false);
        game.Press(Key.C).Until(game.IsOpen<Survival.Crafting.CraftingStudiedManager>, 2);
    }

    [Fact]
    public void A_settings_record_that_cannot_be_read_still_lets_the_splash_show_its_tip()
    {
        HashSet<string> tips = [];
        using var game = Game.Launch(run =>
            run.Schedule(
                Ostrel.Engine.FramePhase.EndOfFrame,
                () => tips.UnionWith(InterfaceSystem.Current.FindAll("Tip").OfType<Label>().Select(tip => tip.Text))
            )
        );
        // Drops the first launch's tip, so the set holds what the relaunch alone shows.
        tips.Clear();

        // Puts text that is no valid record under the settings' key before the game starts again.
        // The second tip must still come, so the order of tips does not hang on that record.
        game.Relaunch(editSave: data => data.SetString(GameSettings.SaveKey, "{ not a record"));

        Assert.Equal([game.Get<LocalizationManager>().Get("Hints.Noise")], tips);
    }

    [Theory]
    [InlineData("MoveToPoint", "GetDropStart_Loc.ShowDialog")]
    [InlineData("FlyToLoc", "show.dialog.flyloc")]
    public void A_dialog_leaves_the_buttons_at_the_bottom_right_in_sight(string quest, string dialogKey)
    {
        using var game = Game.StartAt(quest, quest == "MoveToPoint" ? "Loc_Start" : "Loc_Base");

        // The dialog is opened by the statistic that the quest listens for, not by playing up to
        // it.
        game.Get<StatisticsAdd>().Fire(dialogKey, 1);
        game.Until(game.IsOpen<Survival.Interaction.ModernDialogWindowManager>).Wait(0.5);

        var box = game.Widget<Widget>("DialogBox").ScreenRect;
        string[] buttons =
        [
            "Jump",
            "Action",
            "Action2",
            "Replace",
            "LockedMap",
            "GlobalMap",
            "Journal",
            "Craft",
            "Backpack",
        ];
        // FindAll may give several widgets for one name, or none where a button is not on this
        // HUD; those found are checked one by one.
        foreach (var button in buttons.SelectMany(InterfaceSystem.Current.FindAll))
        {
            var rect = button.ScreenRect;
            // The comparisons are strict, so a box that ends at 600 and a button that starts at
            // 600 touch without overlapping.
            bool overlaps = box.X < rect.Max.X && rect.X < box.Max.X && box.Y < rect.Max.Y && rect.Y < box.Max.Y;
            Assert.False(overlaps, button.SceneObject.Name);
        }
    }

    [Fact]
    public void The_interface_is_announced_even_when_a_window_covers_the_hud_in_its_first_frame()
    {
        var (covered, announced) = (false, 0);
        using var game = Game.Launch(run =>
            run.Schedule(
                Ostrel.Engine.FramePhase.EndOfFrame,
                () =>
                {
                    // Runs at the end of the frames until the HUD is first found on top. Before
                    // that there may be no game scene, no context or no window stack, and each of
                    // these just waits for a later frame.
                    if (covered || SceneManager.Find(SceneNames.GAME)?.Context is not { } context)
                        return;
                    if (context.TryResolve<NavigationStack>()?.Current is not HudPanelManager)
                        return;
                    // Set before the window is opened, so the covering happens once. The listener
                    // is added ahead of the pause window too, so an announcement made after the
                    // covering is counted.
                    covered = true;
                    context.Resolve<OnInterfaceInitialized>().Listen(() => announced++);
                    context.Resolve<WindowsController>().Window<Survival.Hud.SurvivalPauseManager>().Fire();
                }
            )
        );

        game.Play().Wait(1);

        // These two checks make sure that the awkward moment really came about; otherwise the
        // count below would describe an ordinary start.
        Assert.True(covered, "the HUD was never the top window");
        Assert.True(game.IsOpen<Survival.Hud.SurvivalPauseManager>(), "the pause window did not cover the HUD");
        Assert.Equal(1, announced);
    }
}
