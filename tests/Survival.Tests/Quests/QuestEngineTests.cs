/*
 * Drives the quest engine through QuestBench and checks the life of a quest: start, counting,
 * completion, payment and what survives a second Initialize. Initialize starts the quests that
 * have no start key, and each reported event then first counts towards running quests and
 * afterwards starts waiting ones. Other tests cover sorting, the tutorial flag, heap use during
 * frequent events and the written form of a row. QuestsChecker is read through static members, so
 * its answers reflect the bench in use.
 */
using static Survival.Tests.Quests.QuestBench;

namespace Survival.Tests.Quests;

public sealed class QuestEngineTests
{
    [Fact]
    public void An_event_completes_before_it_starts_and_the_started_quest_does_not_count_it()
    {
        // A needs two chops and pays by itself on completion; B both starts and ends on the same
        // key, which exposes the order of the two steps.
        var first = Row("A", "", "chop", 2);
        first.KindByReward = ModernQuestKindByReward.InstantReward;
        using var bench = new QuestBench(first, Row("B", "chop", "chop"));
        bench.Engine.Initialize();

        // Five chops exceed the two A needs. Its remainder stops at 0 instead of -3, and the extra
        // three are not passed on to B, which starts afterwards and is still running.
        bench.Report("chop", 5);

        Assert.Equal(["start A", "complete A", "pay A", "start B"], bench.Heard);
        Assert.Equal(0, bench.Saver.Get("A")?.SaveValue.Remaining[0].Count);
        Assert.True(QuestsChecker.IsQuestRun("B"));
    }

    [Fact]
    public void A_reward_is_paid_once_and_only_for_a_completed_quest()
    {
        using var bench = new QuestBench(Row("A", "", "chop"));
        bench.Engine.Initialize();

        // Called while A is still running, so nothing may be paid. Of the two calls after
        // completion, only the first pays.
        bench.Engine.QuestTakeReward("A");
        bench.Report("chop");
        bench.Engine.QuestTakeReward("A");
        bench.Engine.QuestTakeReward("A");

        Assert.Equal(["start A", "complete A", "pay A"], bench.Heard);
    }

    [Fact]
    public void The_chain_goes_on_when_the_game_was_quit_before_an_end_key_came_round()
    {
        // B and C wait for the end keys of the quests before them, and the bench never reports
        // such keys.
        using var bench = new QuestBench(
            Row("A", "", "chop"),
            Row("B", "end.quest.A", "dig"),
            Row("C", "end.quest.B", "dig")
        );
        bench.Engine.Initialize();
        bench.Report("chop");

        // Initializing again on the same saver acts like a reload. B has to start because A is
        // saved as completed; C stays waiting because B is not.
        bench.Engine.Initialize();

        Assert.Equal(["B"], QuestsChecker.QuestsStarted);
    }

    [Fact]
    public void Every_event_is_written_down_once_while_some_quest_still_waits_to_start()
    {
        using var bench = new QuestBench(Row("A", "", "chop"), Row("B", "go", "dig"), Row("C", "go", "dig"));
        bench.Engine.Initialize();
        List<string> written = [];
        Log.Written += entry => written.Add(entry.Message);

        // The first two events find waiting quests and are logged, "go" just once although it
        // starts two. By "dig" nothing waits any more, so it leaves no line.
        foreach (string key in (string[])["chop", "go", "dig"])
            bench.Report(key);

        Assert.Equal(
            ["[ModernQuestManager] receivedEvent chop", "[ModernQuestManager] receivedEvent go"],
            written.FindAll(line => line.Contains("receivedEvent"))
        );
    }

    /// <summary>While a quest waits, every blow of a fight is looked at as a start event.</summary>
    [Fact]
    public void While_a_quest_waits_an_event_that_starts_none_takes_no_more_from_the_heap_for_a_game_of_many_quests()
    {
        // Measures twenty idle events with the given number of running quests beside one that
        // keeps waiting.
        long Taken(int running)
        {
            // The first starts at once and starts the running ones; the last waits for an event that never comes.
            ModernQuest[] rows =
            [
                Row("A", "", "chop"),
                .. Enumerable.Range(0, running).Select(i => Row($"R{i}", "go", "dig")),
                Row("Z", "never", "dig"),
            ];
            using var bench = new QuestBench(rows);
            bench.Engine.Initialize();
            bench.Report("go");
            // One event of the same kind goes ahead of the measurement, so one-time allocations
            // are not counted in it.
            bench.Report("blow");
            var taken = HeapUse.Least(() =>
            {
                for (var blow = 0; blow < 20; blow++)
                    bench.Report("blow");
            });
            // Confirms that a quest was still waiting; otherwise the measurement would have missed
            // the search for quests to start.
            Assert.False(QuestsChecker.IsQuestRun("Z"));
            return taken;
        }

        // Equal amounts for 1 and 60 running quests mean the cost does not grow with their number;
        // it need not be zero.
        Assert.Equal(Taken(1), Taken(60));
    }

    /// <summary>A fight reports every blow, and most events are counted by no quest.</summary>
    [Fact]
    public void Once_every_quest_runs_an_event_that_counts_nothing_takes_nothing_from_the_heap()
    {
        using var bench = new QuestBench(Row("A", "", "chop", 5), Row("B", "chop", "dig", 5));
        bench.Engine.Initialize();
        // Takes A from 5 to 4 and starts B, so from here on no quest is waiting.
        bench.Report("chop");
        bench.Report("blow");

        var allocated = HeapUse.Least(() =>
        {
            for (var blow = 0; blow < 20; blow++)
                bench.Report("blow");
        });
        // Shows that counting still works after the idle events: B goes from 5 to 3, while A keeps
        // its 4.
        bench.Report("dig", 2);

        Assert.Equal(0, allocated);
        Assert.Equal(["start A", "start B"], bench.Heard);
        Assert.Equal(
            (4, 3),
            (bench.Saver.Get("A")?.SaveValue.Remaining[0].Count, bench.Saver.Get("B")?.SaveValue.Remaining[0].Count)
        );
    }

    [Fact]
    public void A_changed_table_reaches_waiting_quests_but_not_running_ones()
    {
        using var bench = new QuestBench(Row("A", "", "chop", 5), Row("B", "later", "dig", 5));
        bench.Engine.Initialize();
        bench.Report("chop");

        // The list from GetAll is the table's own, so clearing and refilling it changes what the
        // engine reads at the next Initialize.
        bench.Table.GetAll().Clear();
        bench
            .Table.GetAll()
            .AddRange([Row("New", "later", "dig"), Row("A", "", "chop", 9), Row("B", "later", "dig", 9)]);
        bench.Engine.Initialize();

        // A was running and keeps its 4 of the old 5, while the waiting B takes the new count of
        // 9. New stands first in the table but is added after the saved quests.
        Assert.Equal(
            [("A", 4), ("B", 9), ("New", 1)],
            bench.Saver.GetAll().Select(value => (value.Uid, value.Remaining[0].Count))
        );
    }

    [Fact]
    public void Side_quests_sort_completed_first_then_by_priority_and_leave_the_others_in_place()
    {
        // Story is not a side quest and keeps the second place in both orders; the others are
        // sorted around it.
        using var bench = new QuestBench(
            Row("Low", "", "chop", type: ModernQuestType.Gathering),
            Row("Story", "go", "x", kind: ModernQuestKind.Diary),
            Row("Mid", "go", "x", type: ModernQuestType.Builder),
            Row("High", "go", "x", type: ModernQuestType.Equipment)
        );
        bench.Engine.Initialize();
        Assert.Equal(["High", "Story", "Mid", "Low"], bench.Order);

        // Low has the lowest priority of the three, so its move to the front comes from its
        // completion alone.
        bench.Report("chop");
        Assert.Equal(["Low", "Story", "High", "Mid"], bench.Order);
    }

    [Fact]
    public void The_tutorial_is_done_once_no_tutorial_quest_waits_or_runs()
    {
        using var bench = new QuestBench(
            Row("A", "", "a", kind: ModernQuestKind.Tutorial),
            Row("B", "go", "b", kind: ModernQuestKind.Tutorial),
            Row("C", "never", "c")
        );
        bench.Engine.Initialize();

        // The flag is checked before each key: A runs, then B waits, then B runs. Only after "b"
        // is it true, although C, which is no tutorial quest, still waits.
        foreach (string key in (string[])["a", "go", "b"])
        {
            Assert.False(QuestsChecker.TutorialDone);
            bench.Report(key);
        }

        Assert.True(QuestsChecker.TutorialDone);
    }

    [Fact]
    public void A_row_kept_in_another_record_is_written_in_the_tables_order()
    {
        // Row leaves members such as Rewards and Icon unset, yet they are expected in the text as
        // well. KindByReward comes before Type, unlike in Row, so the order does not follow the
        // initializer.
        var text = Ostrel.Engine.Storage.Json.Write(Row("A", "go", "do.A"));

        Assert.Equal(
            [
                "Uid",
                "Kind",
                "KindByReward",
                "Type",
                "StartEvent",
                "EndConditions",
                "Rewards",
                "Icon",
                "LocalizationName",
                "LocalizationDescr",
                "LocalizationShortDescr",
                "ShortIcon",
                "AnalyticsKey",
                "FreeBuildings",
                "FreeResources",
            ],
            System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject().Select(member => member.Key)
        );
    }
}
