/*
 * Drives a running game through its interface to check how a player grows: skills and the windows
 * that sell them, experience levels, perks and their cards, and the diary. All but the check of
 * bracketed keys start a game of their own and dispose of it at the end. A test brings the game to
 * the state it needs by keys and clicks, or sooner by firing events and calling savers directly,
 * then reads the widgets, the open windows and the managers it gets from that game. Calls on the
 * game chain in order, so the waits and returns to the HUD between steps belong to the scenario.
 */
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Progression;
using Survival.Shop;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Progression;

public sealed class GrowthJourneys
{
    /// <summary>
    /// Before its quest the tutorial's skill has a price, and the Keeper later calls that first lesson free: the
    /// window says so, where it showed ten coins and nothing more.
    /// </summary>
    [Fact]
    public void Before_its_quest_the_first_skill_says_it_is_taught_for_free_later()
    {
        using var game = Start.AtCamp("RepairWorkbench");
        game.Press(Key.Tab).Click("Skills").Click("IronStomach").Wait(0.5);
        Assert.True(game.Sees("FreeLater") && game.ReadsKey("Skills.FreeLater"));
        Assert.True(game.Sees("BuySkill"), "the skill can still be bought");

        // The second skill is the control: a note shown on every card would pass the checks above
        // and fail here.
        game.Click("Scavenger").Wait(0.5);
        Assert.False(game.Sees("FreeLater"));
    }

    [Fact]
    public void The_first_skill_is_free_during_its_quest_and_survives_a_restart()
    {
        using var game = Start.AtCamp("LearnSkill");
        game.Press(Key.Tab).Click("Skills").Click("IronStomach");
        // During the quest the free button takes the place of both the coin button and the video
        // button, so the three are compared together.
        Assert.Equal((true, false, false), (game.Sees("Free"), game.Sees("BuySkill"), game.Sees("Video")));
        Assert.False(game.Sees("FreeLater"), "the free level is said to come later");

        Assert.True(game.ReadsKey("Finger.Learn"));
        game.Click("Free").Until(() => game.Reads("30%"), 3);
        Assert.False(game.ReadsKey("Finger.Learn"), "the hint to learn it stayed once it was learnt");
        game.Click("SkillAnimation/Close");
        // Closing the window of the learnt level leaves no skills panel beneath it, which is why
        // the panel is opened afresh below.
        Assert.DoesNotContain(nameof(SkillsPanelManager), game.Windows);
        // The card tells of the next level, which is not free.
        game.Press(Key.Tab).Click("Skills");
        Assert.True(game.Sees("BuySkill") && !game.Sees("Free"), "the card still offers the free level");
        game.BackToHud();

        game.Restart();
        // The first level's coefficient is 1.15. It is read only after the restart, so the level
        // has to come through the save and be applied again.
        Assert.Equal(1.15f, SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.Stomach));
    }

    /// <summary>
    /// The top level of one skill takes the arrows and the next percents off the rows of the window after a bought level;
    /// the next skill's window must show them again.
    /// </summary>
    [Fact]
    public void After_a_skills_last_level_the_next_skills_window_shows_its_next_percents_again()
    {
        using var game = Start.AtCamp("LearnSkill");
        var (skills, saver) = (Tables.Get<SkillsData>(), game.Get<SkillsUpSaver>());
        // IronStomach is left untouched, because its free level is what opens the same window a
        // second time below.
        var topped = skills.Res.First(skill => skill.Uid != "IronStomach");
        // Levels go straight into the saver, without coins or player level. The loop ends only
        // because each AddLevel brings the skill nearer to its maximum.
        while (!saver.IsSkillLevelMax(topped))
            saver.AddLevel(topped.Uid);
        game.Press(Key.Tab).Click("Skills").Click(topped.Uid);
        // Fired by hand for the topped skill, the window enters its last-level state and hides the
        // next percents. The free level bought afterwards must undo that.
        game.Get<WindowsController>().Window<SkillAnimationWindowManager, SkillValue>().Fire(topped);
        game.Wait(2.5).Click("SkillAnimation/Close").BackToHud();

        game.Press(Key.Tab).Click("Skills").Click("IronStomach").Click("Free");

        Assert.True(game.Until(() => game.Reads("30%"), 3).Reads("30%"), "the next level's percent is not shown");
    }

    [Fact]
    public void A_learnt_levels_window_says_why_the_next_level_cannot_be_bought_yet()
    {
        using var game = Start.AtCamp("LearnSkill");
        // Guards the premise: from player level 5 on, the reason looked for at the end would have
        // no cause to appear.
        Assert.True(game.Get<ExperienceManager>().PlayerLevel < 5, "the next level of the skill would be open");
        game.Press(Key.Tab).Click("Skills").Click("IronStomach").Click("Free").Until(() => game.Reads("30%"), 3);
        game.Wait(0.5);

        Assert.True(game.Sees("SkillAnimation/BuyNext") && game.Reads("Needs player level 5"), "no word why");
    }

    [Fact]
    public void The_Keepers_word_about_the_backpack_is_put_away_by_the_Tab_it_names_which_opens_the_backpack()
    {
        using var game = Start.AtCamp("LearnSkill");
        // The Keeper's dialog comes up once the journal has been opened and closed, so both steps
        // are needed before Tab can be tried on it.
        game.Press(Key.J).Until(game.IsOpen<ModernQuestsVarkonJournalManager>).Press(Key.Escape);
        game.Until(game.IsOpen<ModernDialogWindowManager>).Wait(0.5);

        game.Press(Key.Tab).Wait(0.5);

        // One Tab has to do both jobs. The count of 1 shows the dialog was closed once under its
        // own name, and the joined list shows that nothing but the backpack and the HUD is left
        // open.
        Assert.Equal(
            (true, 1d, "BackpackManager HudPanelManager"),
            (game.IsOpen<BackpackManager>(), game.Counted("dialog.close.Skills"), string.Join(' ', game.Windows))
        );
    }

    [Fact]
    public void The_pointer_at_the_skills_stops_once_the_player_has_looked_at_them()
    {
        using var game = Start.AtCamp("LearnSkill");
        game.Press(Key.Tab).Until(() => game.ReadsKey("Finger.Skills"), 2);

        game.Click("Skills").Until(game.IsOpen<SkillsPanelManager>, 2).Wait(0.5);
        // Escape is pressed until a single window is left. The cap of four presses makes a window
        // that refuses to close fail the test instead of hanging it.
        for (var presses = 0; presses < 4 && game.Windows.Count() > 1; presses++)
            game.Press(Key.Escape).Wait(0.5);
        game.Press(Key.Tab).Until(game.IsOpen<BackpackManager>, 2).Wait(1);

        Assert.False(game.ReadsKey("Finger.Skills"));
        // The button itself must be on screen, or the missing pointer would prove nothing.
        Assert.True(game.Sees("Skills"));
    }

    /// <summary>
    /// The keys come back in the order they are written. A bracket that names no key, such as
    /// [Nothing] or a blank one, is passed over, and the colour tags around a bracket do not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("Open the backpack with <color=gold>[Tab]</color>.", new[] { Key.Tab })]
    [InlineData("Sneak with <color=gold>[Ctrl]</color>, or press [J] or [Nothing].", new[] { Key.Control, Key.J })]
    [InlineData("No key here [ ].", new Key[0])]
    public void A_phrase_names_the_keys_written_in_brackets(string text, Key[] keys) =>
        Assert.Equal(keys, ModernDialogWindowView.NamedKeys(text));

    [Fact]
    public void Experience_past_the_top_level_fills_its_strip_and_goes_no_further()
    {
        using var game = Start.AtCamp();
        var (experience, table) = (game.Get<ExperienceManager>(), game.Get<ExpData>());
        // Thresholds are looked up by the level being left, counted from zero, so the strip of top
        // level 20 is ForLevel(19). Three times that is given below, and just one strip's worth
        // may remain.
        var top = table.LevelMax();
        experience.PlayerLevel = top;
        game.BackToHud();

        // With no level after the top one, passing its threshold step by step would step by nothing for ever.
        game.Give("Experience", 3 * table.ForLevel(top - 1)).BackToHud();

        Assert.Equal((top, table.ForLevel(top - 1)), (experience.PlayerLevel, experience.CurrentExperience));
    }

    [Fact]
    public void A_level_bought_after_the_player_has_gone_past_it_is_not_taken_back()
    {
        using var game = Start.AtCamp();
        var (experience, shop) = (game.Get<ExperienceManager>(), game.Get<ExpBuyWindowManager>());
        // The window is opened to sell level 3, and its purchase is left pending while the player
        // earns levels by play.
        shop.Open(new ExpBuyOpenData(3, null));

        // Enough to reach level 4 with 5 points over. Both numbers must survive the late answer,
        // which would otherwise put the player back at level 3.
        game.Give("Experience", experience.NeedExpForGetLevel(4) + 5).BackToHud();
        shop.OnBuyComplete(new Goods(), Response.Ok);
        game.BackToHud();

        Assert.Equal((4, 5), (experience.PlayerLevel, experience.CurrentExperience));
    }

    [Fact]
    public void A_skill_that_needed_a_higher_level_is_sold_for_coins_once_that_level_is_reached()
    {
        using var game = Start.AtCamp();
        // The first BuySkill buys level one for coins. The second asks for level two, which the
        // player's level does not allow yet, so the window that sells experience opens instead.
        game.Press(Key.Tab)
            .Click("Skills")
            .Click("Veteran")
            .Click("BuySkill")
            .Click("SkillAnimation/Close")
            .Click("BuySkill");
        Assert.True(game.IsOpen<ExpBuyWindowManager>());
        game.Press(Key.Escape).Press(Key.Escape).BackToHud();

        var experience = game.Get<ExperienceManager>();
        // Exactly the needed amount is given, so level 4 is reached with an empty strip. The 5
        // points that follow check the same state with a strip partly filled.
        game.Give("Experience", experience.NeedExpForGetLevel(4)).BackToHud();
        Assert.Equal((4, 0), (experience.PlayerLevel, experience.CurrentExperience));
        game.Give("Experience", 5).BackToHud();
        // The experience still needed for a level already reached is 0, both for the current level
        // 4 and for level 3 behind it. It must not turn negative or count the 5 gathered points.
        Assert.Equal(
            (4, 5, 0, 0),
            (
                experience.PlayerLevel,
                experience.CurrentExperience,
                experience.NeedExpForGetLevel(4),
                experience.NeedExpForGetLevel(3)
            )
        );
        var coins = game.Get<PlayerManager>().GetPlayerJson().Dublon;
        // Veteran is not clicked again: the panel has to open with it still selected, or the level
        // would go to another skill and the check below would fail.
        game.Press(Key.Tab).Click("Skills").Click("BuySkill");

        Assert.Equal(
            (2, coins - 10),
            (game.Get<SkillsUpSaver>().GetLevelUp("Veteran"), game.Get<PlayerManager>().GetPlayerJson().Dublon)
        );
    }

    /// <summary>
    /// The window after a purchase first reads from the level before to the bought one with its buttons locked, then
    /// steps on to the next level: it says which of the two its rows speak of, for "0% > 15%" over a greyed price read
    /// as a skill not learnt.
    /// </summary>
    [Fact]
    public void The_window_after_a_bought_level_says_it_was_learnt_and_then_which_level_is_next()
    {
        using var game = Start.AtCamp();
        var texts = game.Get<LocalizationManager>();
        // Half a second falls within the first phase, while the window still speaks of the bought
        // level. The two seconds waited later carry it past the step to the next one.
        game.Press(Key.Tab).Click("Skills").Click("Veteran").Click("BuySkill").Wait(0.5);

        Assert.True(game.IsOpen<SkillAnimationWindowManager>());
        Assert.True(game.Reads(texts.GetText("Skills.Learnt", 1)), string.Join(" | ", game.Texts));
        game.Wait(2);
        Assert.False(game.Reads(texts.GetText("Skills.Learnt", 1)));
        Assert.True(game.Reads(texts.GetText("Skills.NextLevel", 2)), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void The_coin_balance_of_a_bought_level_closes_its_window_and_opens_the_shop()
    {
        using var game = Start.AtCamp();
        // Coins is clicked while the window is still in its first phase, so the balance has to
        // answer even before the buttons of the next level do.
        game.Press(Key.Tab).Click("Skills").Click("Veteran").Click("BuySkill").Click("SkillAnimation/Coins");

        Assert.Equal((false, true), (game.IsOpen<SkillAnimationWindowManager>(), game.IsOpen<BankManager>()));
    }

    [Fact]
    public void Experience_stops_at_the_end_of_the_last_level()
    {
        using var game = Start.AtCamp();

        // A single gain larger than all the levels together has to run through each of them and
        // stop, whereas the earlier test on the top level starts from there.
        game.Get<AddQuantityExperience>().Fire(1_000_000);

        var (experience, levels) = (game.Get<ExperienceManager>(), game.Get<ExpData>());
        Assert.Equal((20, levels.ForLevel(19)), (experience.PlayerLevel, experience.CurrentExperience));
    }

    /// <summary>
    /// With lengths 100, 200 and 300, 90 + 250 = 340 passes 100 and 200 and leaves 40 at level 3.
    /// The level-up item gives 200 - 30 = 170, so 30 + 170 = 200 passes 100 and leaves 100 at level
    /// 2. Exactly 100 passes the first level and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(90, 250, 3, 40)]
    [InlineData(30, -1, 2, 100)]
    [InlineData(99, 1, 2, 0)]
    public void A_gain_passes_through_as_many_levels_as_it_fills(int gathered, int gain, int level, int left)
    {
        using var game = Start.AtCamp();
        // The loaded table is changed in place, so the expected numbers do not depend on the
        // game's own balance.
        var levels = game.Get<ExpData>().Levels;
        (levels[0].ForLevel, levels[1].ForLevel, levels[2].ForLevel) = (100, 200, 300);
        // The record counts levels from zero while PlayerLevel counts from one: two levels passed
        // from record level 0 read as 3.
        var record = game.Get<PlayerManager>().GetPlayerJson();
        (record.Level, record.CurrentExpirience) = (0, gathered);

        // A gain of -1 stands for a level-up item: the next level's length less what is gathered.
        if (gain < 0)
            game.Get<AddExperience>().Fire(ExpType.LevelUp);
        else
            game.Get<AddQuantityExperience>().Fire(gain);

        var experience = game.Get<ExperienceManager>();
        Assert.Equal((level, left), (experience.PlayerLevel, experience.CurrentExperience));
    }

    /// <summary>
    /// The perks' quest starts as the skill's reward is taken in the journal, whose hint then points at the perks' tab.
    /// The hint to open the journal came back at every later start of the game, since a running quest's start is told
    /// again at each load, and stood on the journal's button through the rest of the story until the perk was raised.
    /// </summary>
    [Fact]
    public void The_hint_to_open_the_journal_for_the_perks_does_not_come_back_in_later_runs()
    {
        using var game = Game.StartAt("LearnSkill").BackToHud();
        // The purchase is played without its window: the saver gets the level, and the statistic
        // is reported separately so that the quest counts it and its reward can be taken.
        game.Get<SkillsUpSaver>().AddLevel("IronStomach");
        game.Get<StatisticsAdd>().Fire("skill.buy.IronStomach", 1);
        game.Wait(1).Press(Key.J).Wait(0.5).Click("LearnSkill/Take").UntilQuest("LearnPerk", 5).Wait(0.5);
        Assert.True(game.ReadsKey("Finger.Perks"), string.Join(" | ", game.Texts));
        game.Press(Key.Escape).Wait(1).BackToHud().Wait(1);
        Assert.False(game.ReadsKey("Finger.Journal"), "the journal, just closed, is asked to be opened");

        game.Restart().BackToHud().Wait(2);
        Assert.False(game.ReadsKey("Finger.Journal"), "the hint to open the journal is back in the next run");
        game.Press(Key.J).Wait(0.5);
        // The hint on the perks' tab must still be there, which shows that the journal's hint is
        // gone on its own account and not because all hints were lost.
        Assert.True(game.ReadsKey("Finger.Perks"), "the journal no longer points at the perks");
    }

    /// <summary>The hint on the perk to raise stood on the card tally's bar, where the card's own blank by the button was free.</summary>
    [Theory]
    [InlineData(1280, 720, Language.English)]
    [InlineData(1920, 1080, Language.Russian)]
    [InlineData(1024, 768, Language.Russian)]
    public void The_hint_on_the_perk_to_raise_keeps_off_the_card_tally(int width, int height, Language language)
    {
        using var game = Game.StartAt("LearnPerk").BackToHud();
        Screen.Resize(width, height);
        // The language can only be stepped through, so the loop goes on until the wanted one comes
        // round.
        while (game.Get<GameSettings>().Language != language)
            game.Get<GameSettings>().NextLanguage();
        game.Step(3).Press(Key.J).Wait(1).Click("Perks").Wait(1);

        var words = game.Get<LocalizationManager>().Get("Finger.Perk");
        var bubble = InterfaceSystem.Current.ShownWidgets().OfType<Label>().Single(label => label.Text == words);
        // The whole bubble is measured through the label's parent, since its frame reaches further
        // than its words.
        var box = bubble.ParentWidget!.ScreenRect;
        // The bars are recognised by their skin. The check that some were found matters, because
        // an empty list would pass the overlap check without testing anything.
        var bars = InterfaceSystem.Current.ShownWidgets().Where(widget => widget.Skin == Theme.Track).ToList();
        Assert.NotEmpty(bars);
        Assert.DoesNotContain(bars, bar => bar.ScreenRect.Overlaps(box));
        // Labels that are empty or fully transparent are left out, and the others are measured by
        // their letters, as a label's box can be wider than what is seen.
        Assert.DoesNotContain(
            InterfaceSystem.Current.ShownWidgets().OfType<Label>(),
            label => label != bubble && label.Text.Length > 0 && label.Alpha > 0 && label.LettersRect.Overlaps(box)
        );
    }

    [Fact]
    public void A_found_card_is_counted_and_not_carried_and_a_perk_acts_before_its_cell_changes()
    {
        using var game = Game.StartAt("LearnPerk", "Loc_Oasis").BackToHud();
        var card = game.Nearest<PerkCardComponent>().SceneObject;

        game.Teleport(card.Transform.Position + new System.Numerics.Vector3(1.2f, 1.5f, 0))
            .AimAt(card)
            .Press(Key.E)
            .Until(() => game.Sees("CardsReceived"), 3);
        Assert.Equal((1, 0), (game.Get<PerksSaver>().GetCards(), game.Carried("PerkCard")));

        // The click on Strength raises nothing: the hint stays, and the coefficient below is still
        // 1. Only the click on Catcher raises a perk.
        game.BackToHud().Press(Key.J).Click("Perks").Click("Perk_Strength");
        Assert.True(game.ReadsKey("Finger.Perk"));
        game.Click("Perk_Catcher");
        Assert.Equal(
            (1.05f, 1),
            (PerksManager.GetCurrentCoef(PerkNames.Catcher), PerksManager.GetCurrentCoef(PerkNames.Strength))
        );
        // The coefficient is already 1.05 while the cell does not yet read level 1. The cell has
        // 2.5 seconds to catch up.
        Assert.False(game.Reads("Level: 1"));
        game.Until(() => game.Reads("Level: 1"), 2.5);
        Assert.False(game.ReadsKey("Finger.Perk"), "the hint to raise the perk stayed once it was raised");
    }

    [Fact]
    public void A_perk_that_the_save_does_not_hold_gets_no_cell()
    {
        using var game = Game.StartAt("LearnPerk", "Loc_Oasis").BackToHud();
        // The entry is taken out before the journal is opened, since the cells are built from
        // these levels.
        game.Get<PerksSaver>().GetPerkLevels().RemoveAll(entry => entry.Uid == PerkNames.Neatness);
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);

        game.Press(Key.J).Click("Perks");
        Assert.Contains("Что-то пошло не так с Neatness", lines);

        // One missing perk costs only its own cell; Catcher still gets its own.
        Assert.Equal((true, false), (game.Sees("Perk_Catcher"), game.Sees("Perk_Neatness")));
    }

    /// <summary>
    /// Half the places, rounded down, capped by what is left for the day: 7 gives 3, 1 gives 0, 10
    /// gives 5 but only 2 are left, and 6 gives 3 but none is left.
    /// </summary>
    [Theory]
    [InlineData(7, 12, 3)]
    [InlineData(1, 12, 0)]
    [InlineData(10, 2, 2)]
    [InlineData(6, 0, 0)]
    public void A_location_turns_half_its_card_places_into_cards_within_the_days_count(int places, int today, int cards)
    {
        using var game = Start.AtCamp();
        var saver = game.Get<PerkCardsGenSaver>();
        // ChangeCards adds to the count, so the difference is passed to bring it to exactly the
        // wanted number.
        saver.ChangeCards(today - saver.GetTodayRemainingCards());
        var root = new SceneObject("Glade");
        for (var place = 0; place < places; place++)
            root.Add(new SceneObject($"Card{place}") { new PerkCardComponent() });
        SceneManager.Active.Add(root);

        game.Get<MapLocationCreated>().Fire("Loc_Glade", root);
        game.Wait(0.1);

        var laid = root.GetAllInChildren<PerkCardComponent>();
        Assert.Equal(cards, laid.Count);
        // The cards that stay must also be known to the fabric, not merely be left in the scene.
        Assert.Subset(game.Get<PerkCardsFabric>().Perks.ToHashSet(), laid.ToHashSet());
    }

    [Fact]
    public void The_cards_of_the_day_come_back_after_the_new_year()
    {
        using var game = Start.AtCamp();
        var cards = game.Get<PerkCardsGenSaver>();
        var daily = cards.GetTodayRemainingCards();
        // Goes to day 365 of the year and empties the day's count there. Three more days cross
        // into the new year even from a leap year, and the day's number starts again from a small
        // one.
        game.Skip(TimeSpan.FromDays(365 - cards.GetDay()));
        cards.ChangeCards(-cards.GetTodayRemainingCards());

        game.Skip(TimeSpan.FromDays(3));

        Assert.Equal(daily, cards.GetTodayRemainingCards());
    }

    [Fact]
    public void Taking_a_record_leaves_the_selected_cell_and_its_item_as_they_were()
    {
        using var game = Start.AtCamp().Give("Stone", 3);
        var backpacks = game.Get<PlayerBackpacksManager>();
        // The stones may have been put in the backpack or on the belt, so both are searched and
        // the first cell found is used.
        var cell = ((IStorage[])[backpacks.GetFirstStorage(), backpacks.GetBeltStorage()])
            .Select(storage => storage.Find(new ThingType("Stone")))
            .First(found => found is not null)!;
        var held = cell.Quantity;
        game.Get<SelectionManager>().Selected = cell;

        game.Get<StatisticsHappened>().Fire("location.enter.Loc_Oasis", 1);

        // Without a record really taken, the unchanged cell would prove nothing.
        Assert.True(game.Get<DiarySaver>().IsRecordTaken("Oasis"));
        Assert.Equal(
            ("Stone", held, cell),
            (cell.Thing?.Uid.ToString(), cell.Quantity, game.Get<SelectionManager>().Selected)
        );
    }

    [Fact]
    public void A_story_event_opens_the_diary_on_its_theme_which_is_struck_through_once_complete()
    {
        using var game = Start.AtCamp();
        foreach (var quest in (string[])["AncientSanctuary", "SearchFourArtefacts", "StrangeRelic"])
            game.Get<StatisticsHappened>().Fire($"end.quest.{quest}", 1);

        // The events may bring up dialogs, which are skipped before the diary can show its new
        // records.
        game.Wait(0.5).SkipDialogs().Until(() => game.Sees("Relic/NewRecord"));
        // The theme is not struck through while its sign of new records is still up; that sign has
        // six seconds to go.
        Assert.Equal((true, false), (game.Sees("Skulls/NewRecords"), game.Sees("Skulls/Finished")));
        game.Until(() => !game.Sees("Skulls/NewRecords"), 6);

        game.BackToHud().Press(Key.J).Click("Diary");
        Assert.True(game.Sees("Skulls/Finished"));
    }
}
