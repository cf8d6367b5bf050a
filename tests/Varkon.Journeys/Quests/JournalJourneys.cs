/*
 * Drives the quest journal through a running game and checks what the player would see or carry.
 * Each fact starts a game of its own at a named quest, acts by clicks, keys or directly fired
 * signals, lets game time pass with Wait or Until, and then reads widgets, carried items or quest
 * state. Quests are finished either by really crafting what they ask or by firing the statistic of
 * their first end condition. The private helpers at the end find the daily lines on screen, read
 * the recipe that ShowQuest recorded, and finish and take a list of quests.
 */
using System.Reflection;
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Quests;

public sealed class JournalJourneys
{
    [Fact]
    public void A_side_quest_is_shown_its_recipe_doubled_by_a_video_and_paid_once()
    {
        // The two ropes given here go into the crafted backpack, which the check for zero ropes
        // below relies on.
        using var game = Game.StartAt("RepairWatchtower").Give("Fiber", 10).Give("Rope", 2);

        game.Click("QuestHint").Until(() => game.Sees("RepairWatchtower"));
        game.Click("StartBackpack/Show").Until(game.IsOpen<CraftingStudiedManager>).Click("Craft");
        Assert.StartsWith("Main.Craft.", LastShown(game.Get<ShowQuest>()));
        // Waiting for the completion comes before leaving the window. With no rope left over,
        // whatever rope is carried later can only have come from the prize.
        game.Until(() => QuestsChecker.IsQuestCompleted("StartBackpack")).BackToHud();
        Assert.Equal(0, game.Carried("Rope"));

        // Both halves of the wait are needed: a clickable take button alone could still offer the
        // single prize, so the double button must be gone as well.
        game.Press(Key.J)
            .Click("StartBackpack/Double")
            .Until(() => game.CanClick("StartBackpack/Take") && !game.Sees("StartBackpack/Double"), 60);
        game.Click("StartBackpack/Take").Wait(1);

        // The plain prize is 2 ropes, so a doubled one paid once leaves 0 + 2 x 2 = 4. A second
        // payment would show here as 8.
        Assert.Equal(4, game.Carried("Rope"));
        Assert.False(game.Sees("StartBackpack/Take"));
    }

    /// <summary>
    /// The count stays after a look, since the quests stay open, and the journal's quests tab wears the same count, so
    /// that it reads as those quests: taken for news, it seemed stuck after both tabs had been read.
    /// </summary>
    [Fact]
    public void The_journals_count_of_open_quests_stays_after_a_look_and_is_not_the_red_mark_of_news()
    {
        using var game = Game.StartAt("RepairWatchtower").Wait(1);
        // The badge is looked up once and kept, so the checks after the journal closes look at the
        // very widget that was visible before it opened.
        var marker = game.Widget<Widget>("Journal").SceneObject.FindDeep("QuestCount")!;
        var badge = marker.Require<Widget>();
        Assert.True(badge.Visible);

        game.Press(Key.J).Until(game.IsOpen<ModernQuestsVarkonJournalManager>).Wait(0.5);
        // The lookup tolerates a missing badge, so that the assert below fails with its message
        // instead of a null reference.
        var tab = game.Widget<Widget>("MainQuests").SceneObject.FindDeep("QuestCount")?.Get<Widget>();
        // Being in the scene tree is not enough: the widget must also be among those the interface
        // system lists as shown.
        Assert.True(
            tab is not null && InterfaceSystem.Current.ShownWidgets().Contains(tab),
            "the quests' tab does not show the count of the journal button"
        );
        // Single also demands that each badge holds exactly one label, so a second text in either
        // would fail here.
        Assert.Equal(
            badge.Descendants().OfType<Label>().Single().Text,
            tab!.Descendants().OfType<Label>().Single().Text
        );
        // The daily tab is visited too, so that both tabs have been looked at before the badge is
        // checked again.
        game.Click("DailyQuests").Wait(0.3).BackToHud().Wait(0.5);

        Assert.True(badge.Visible, "the count of open quests went with a look at the journal");
        // The expected number comes from the counter itself and not from a literal, so a change to
        // the quest table does not break the check.
        Assert.Equal(
            game.Get<QuestsCounter>().CurrentCount.ToString(),
            badge.Descendants().OfType<Label>().Single().Text
        );
        Assert.NotEqual(Theme.Badge.Fill, badge.Skin?.Fill);
    }

    /// <summary>
    /// The card stands in the margin above the window: at the top edge it used to stand on the window's frame and on
    /// the tabs along it, for a full window leaves no clear place for the whole card.
    /// </summary>
    [Fact]
    public void The_quest_complete_card_of_a_prize_taken_in_the_journal_keeps_off_its_rows_and_its_frame()
    {
        using var game = Game.StartAt("RepairWatchtower").Give("Fiber", 10).Give("Rope", 2);
        game.Click("QuestHint").Until(() => game.Sees("RepairWatchtower"));
        game.Click("StartBackpack/Show").Until(game.IsOpen<CraftingStudiedManager>).Click("Craft");
        game.Until(() => QuestsChecker.IsQuestCompleted("StartBackpack")).BackToHud();

        // The prize is taken without doubling, which is why the card is expected to say +2 Rope
        // further down.
        game.Press(Key.J).Click("StartBackpack/Take").Until(() => game.Sees("RewardCard")).Wait(0.6);

        var card = game.Widget<Widget>("RewardCard").ScreenRect;
        var rows = SceneObject.FindAll<VarkonQuestInLine>().Where(row => row.Visible).ToList();
        // Without this check an empty list of rows would let the overlap check pass while proving
        // nothing.
        Assert.NotEmpty(rows);
        Assert.DoesNotContain(rows, row => row.ScreenRect.Overlaps(card));
        // With y running up, card.Y is the card's lower edge and Max.Y the window's upper one. A
        // window that ends at 900 needs a card that begins at 900 or higher.
        var window = game.Widget<Widget>(Frame.MainName).ScreenRect;
        // The screen's y runs up.
        Assert.True(card.Y >= window.Max.Y, $"the card {card} stands on the window {window}");
        Assert.True(game.Reads("+2 Rope") && game.ReadsKey("QuestDone.Name"), "the card does not say what was won");
    }

    /// <summary>
    /// The journal is opened at a quest, moved to the daily tab and then covered by another window.
    /// Closing that window must bring back the tab of the quest asked for, not the daily tab that
    /// was looked at last.
    /// </summary>
    [Fact]
    public void The_journal_opened_at_a_quest_comes_back_to_its_tab_from_a_window_over_it()
    {
        using var game = Game.StartAt("RepairWatchtower");
        game.Click("QuestHint").Until(() => game.Sees("RepairWatchtower")).Click("DailyQuests").Wait(0.5);
        // Proves that the tab really changed; otherwise the last check would also pass on a
        // journal that had never left the quest's tab.
        Assert.False(game.Sees("RepairWatchtower"));

        // The crafting window is fired directly, so it opens over the journal without a way back
        // through the HUD.
        game.Get<WindowsController>()
            .Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>()
            .Fire(new(null, "Rope"));
        game.Until(game.IsOpen<CraftingStudiedManager>).Press(Key.Escape).Wait(0.5);

        Assert.True(game.IsOpen<ModernQuestsVarkonJournalManager>() && game.Sees("RepairWatchtower"));
    }

    /// <summary>
    /// Shows one recipe, then a second one too early and once more after the flash. The early one
    /// must leave the record alone, the late one must replace it.
    /// </summary>
    [Fact]
    public void A_shown_recipe_is_remembered_until_its_flash_is_over()
    {
        using var game = Game.StartAt("RepairWatchtower");
        var (show, quests) = (game.Get<ShowQuest>(), game.Get<IModernQuestSaver>());
        // Read from the settings table so that the last wait follows the tuned value. The early
        // check comes after two waits of 0.5, so it holds only while this setting is longer than
        // one second.
        var seconds = Tables.Get<ExtraSettings>().TimeFlashSelectedItemInShowQuest;

        show.OnShow(quests.Get("StartBackpack")!);
        var first = LastShown(show);
        game.Wait(0.5).Press(Key.Escape).Wait(0.5);
        show.OnShow(quests.Get("BuildChest")!);
        Assert.Equal(first, LastShown(show));

        // The wait is the whole flash time plus 0.5, counted from the second show, so it is long
        // enough whichever of the two shows the flash is counted from.
        game.Wait(0.5).Press(Key.Escape).Wait(seconds);
        show.OnShow(quests.Get("BuildChest")!);
        Assert.Equal("Main.Craft.Chest", LastShown(show));
        // Guards the earlier check: had the first recipe been the chest too, finding it unchanged
        // would have proved nothing.
        Assert.NotEqual(first, LastShown(show));
    }

    [Fact]
    public void Showing_an_item_opens_the_backpack_on_its_cell()
    {
        // The rope must be in the backpack, or there would be no cell of it to select.
        using var game = Game.StartAt("RepairWatchtower").Give("Fiber", 10).Give("Rope", 2);

        game.Get<ShowQuest>().ShowItemUse("Rope");
        game.Until(game.IsOpen<BackpackManager>).Wait(1);

        // With nothing selected the expression is null, and Assert.True fails on null as it does
        // on false.
        Assert.True(game.Get<SelectionManager>().Selected?.Contains("Rope"));
    }

    [Fact]
    public void The_daily_tab_offers_one_quest_of_each_type_a_countdown_once_all_are_taken_and_a_new_set_after_it()
    {
        using var game = Game.StartAt("RepairWatchtower");
        for (var quests = 0; quests < 40; quests++)
            game.Get<AddExperience>().Fire(ExpType.Quest);
        game.Wait(1).BackToHud().Press(Key.J).Click("DailyQuests").Wait(1);

        // The lines come back in table order, not in screen order, so the expected types below are
        // listed as the table has them.
        var today = DailyLinesShown(game);
        Assert.Equal(
            [ModernQuestType.Gathering, ModernQuestType.Builder, ModernQuestType.MasterResources],
            today.Select(quest => quest.Type)
        );

        TakeAll(game, today);
        Assert.True(game.Wait(1).ReadsKey("DailyQuest.Wait1"));
        // The last digit is left out because a second or two has passed since the last take:
        // anything from 23:59:50 to 23:59:59 matches.
        Assert.True(game.Reads("23:59:5"));

        // The countdown runs out with the journal open: the next set is drawn and the panel redrawn once.
        game.Skip(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(3)).Wait(0.5);
        Assert.True(game.Reads("00:0"));
        // A day less three seconds was skipped, so less than three seconds were left; four more
        // take the countdown past zero.
        game.Wait(4);
        Assert.False(game.ReadsKey("DailyQuest.Wait1"));
        Assert.Equal(3, DailyLinesShown(game).Count);
    }

    [Fact]
    public void The_quest_hint_fades_out_and_in_over_two_seconds()
    {
        using var game = Game.StartAt("RepairWatchtower");
        var hint = game.Get<ConditionQuestHintView>();
        var plate = game.Widget<UISimpleButton>("QuestHint").ParentWidget!;
        // The fade is read from the button's parent plate, not from the button itself.
        Assert.Equal(1, plate.Alpha);

        hint.Hide();
        game.Wait(1);
        // Halfway through a two-second fade the value should be near 0.5. The wide range only
        // rules out a jump straight to either end.
        Assert.InRange(plate.Alpha, 0.05f, 0.95f);
        // 1 + 1.1 = 2.1 seconds, just past the end of the fade.
        game.Wait(1.1);
        // Gone, it takes no click meant for what lies under it.
        Assert.False(game.CanClick("QuestHint"));

        hint.Show();
        game.Wait(1);
        // The plate must count as visible from the start of the fade in, not only once it is
        // opaque.
        Assert.True(plate.Visible);
        Assert.InRange(plate.Alpha, 0.05f, 0.95f);
        game.Wait(1.1);
        Assert.Equal(1, plate.Alpha);
    }

    [Fact]
    public void A_quest_hint_with_fewer_conditions_than_the_last_shows_no_rows_of_it()
    {
        using var game = Game.StartAt("RepairWatchtower");
        var hint = game.Get<ConditionQuestHintView>();
        hint.ShowOneConditionBlock(false);

        hint.Set3("Three", [new("Alpha", 1, 3, null), new("Beta", 0, 2, null), new("Gamma", 2, 5, null)]);
        game.Wait(0.2);
        Assert.True(game.Reads("Gamma") && game.Reads("2/5"));
        // Alpha and Beta are the same as before, so only Gamma and its 2/5 can betray a row left
        // from the longer list.
        hint.Set3("Two", [new("Alpha", 1, 3, null), new("Beta", 0, 2, null)]);
        game.Wait(0.2);

        // Beta must still be there, or a hint that had vanished altogether would pass the next
        // check.
        Assert.True(game.Reads("Beta"));
        Assert.False(game.Reads("Gamma") || game.Reads("2/5"));
    }

    [Fact]
    public void A_full_prize_row_pays_its_prize_once_and_then_counts_down_to_the_next_row()
    {
        using var game = Game.StartAt("MeatDryer");
        var side = game.Get<IModernQuestSaver>()
            .GetFullInfo()
            .Where(quest =>
                quest.DbValue.Kind == ModernQuestKind.Normal && quest.SaveValue.State == ModernQuestState.Run
            )
            .Take(5)
            .ToList();
        // The prize row needs five finished side quests; with fewer running at this start the rest
        // of the fact would have no meaning.
        Assert.Equal(5, side.Count);
        // Firing the statistic once with the whole count meets the condition in one go. This works
        // for quests whose first end condition is enough to finish them.
        foreach (var quest in side)
            game.Get<StatisticsAdd>().Fire(quest.DbValue.EndConditions[0].Event, quest.DbValue.EndConditions[0].Count);
        game.Wait(1).BackToHud().Press(Key.J).Wait(1);
        // Counted just before the prize is taken, so that medkits from the start kit or elsewhere
        // do not matter.
        var medkits = game.Carried("Medkit");

        game.Click("TakePrize").Wait(1);

        Assert.Equal(medkits + 1, game.Carried("Medkit"));
        Assert.False(game.Sees("TakePrize"));
        // The side row starts again an hour after its prize: the timer counts that hour down.
        Assert.True(game.Reads("59:5"));
        // The journal is opened afresh, since a prize already paid must not be offered again by a
        // new look.
        game.BackToHud().Press(Key.J).Wait(1);
        Assert.False(game.Sees("TakePrize"));
    }

    [Fact]
    public void The_prize_row_counts_a_side_quest_finished_while_the_journal_is_open()
    {
        using var game = Game.StartAt("MeatDryer");
        var side = game.Get<IModernQuestSaver>()
            .GetFullInfo()
            .Where(quest =>
                quest.DbValue.Kind == ModernQuestKind.Normal && quest.SaveValue.State == ModernQuestState.Run
            )
            .Take(2)
            .ToList();
        // Here the journal is opened before the quests are finished, so the row has to go from 0/5
        // to 2/5 while it is on screen.
        game.BackToHud().Press(Key.J).Wait(1);
        Assert.True(game.Reads("0/5"));

        foreach (var quest in side)
            game.Get<StatisticsAdd>().Fire(quest.DbValue.EndConditions[0].Event, quest.DbValue.EndConditions[0].Count);
        game.Wait(1);

        Assert.True(game.Reads("2/5"));
    }

    [Fact]
    public void A_quest_that_pays_a_superbox_opens_the_box_free()
    {
        using var game = Camp.Start();
        // The balance is read before the prize is given, and the box is free only if it is the
        // same after opening.
        var coins = game.Dublons();
        // A quest made by hand is enough, because the prize signal is fired with it directly and
        // the journal takes no part.
        var quest = new ModernQuest { Uid = "BoxQuest", Rewards = [new() { Item = "SuperBox", Quantity = 1 }] };

        game.Get<ModernQuestGivePrize>().Fire(new FullInfoQuest(new() { Uid = quest.Uid }, quest));
        game.Until(game.IsOpen<SuperboxManager>).Wait(0.3);
        Assert.False(game.Sees("SuperboxWindow/Continue"));
        game.Click("SuperboxWindow/Open").Until(game.IsOpen<SuperboxReceivePrizeManager>);

        Assert.Equal(coins, game.Dublons());
    }

    /// <summary>
    /// Filters the quest table by what is on screen, so the daily tab must be open: with another
    /// tab shown the list is empty.
    /// </summary>
    private static List<ModernQuest> DailyLinesShown(Game game) =>
        Tables
            .Get<ModernQuestsDb>()
            .GetAll()
            .FindAll(quest => quest.Kind == ModernQuestKind.Daily && game.Sees(quest.Uid));

    // What the show button recorded for the crafting window: nothing reads it yet, so it stays the button's own.
    private static string LastShown(ShowQuest show) =>
        (string)
            typeof(ShowQuest)
                .GetField("_lastSelectedRecipe", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(show)!;

    /// <summary>
    /// Finishes each quest by its first end condition and takes its prize at once. The daily tab
    /// must be open, as the take button is found by the quest's uid on its line.
    /// </summary>
    private static void TakeAll(Game game, List<ModernQuest> quests)
    {
        foreach (var quest in quests)
        {
            game.Get<StatisticsAdd>().Fire(quest.EndConditions[0].Event, quest.EndConditions[0].Count);
            game.Wait(0.5).Click($"{quest.Uid}/Take");
        }
    }
}
