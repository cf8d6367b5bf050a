/*
 * Checks how diary records are saved, taken on a statistics event and announced. The savers made
 * by Load share one mock store, so a second Load plays the part of a later game start. The tests
 * drive a DiaryManager over such a saver, by a direct call or through its signals, and read the
 * outcome from the saver's list, the reported statistics or the last-taken signal.
 */
using Survival.Inventory;
using Survival.Tests.Inventory;

namespace Survival.Tests.Progression;

public sealed class DiaryRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    /// <summary>
    /// Both records wait for the same key, so a single event can take two of them, and their order
    /// in the table matters.
    /// </summary>
    private readonly DiaryData _table = Table(
        new()
        {
            Uid = "A",
            Theme = "T",
            StartKey = "found.letter",
        },
        new()
        {
            Uid = "B",
            Theme = "T",
            StartKey = "found.letter",
        }
    );
    private readonly DiaryChange _change = new();
    private readonly DiaryLastTaken _lastTaken = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_save_awaits_every_record_and_an_older_one_gains_the_new_rows_at_the_end()
    {
        var changes = 0;
        _change.Listen(_ => changes++);
        var saver = Load();
        Assert.Equal(1, changes);
        Assert.All(saver.List, entry => Assert.Equal((DiaryValueState.Awaiting, false), (entry.State, entry.IsRead)));
        saver.Use("B");

        // The new row goes to the front of the table, yet the saved list must show it last: saved
        // entries keep their places and the missing one is appended.
        _table.GetAll().Insert(0, new() { Uid = "C", Theme = "T" });
        changes = 0;
        var reloaded = Load();

        Assert.Equal(["A", "B", "C"], reloaded.List.Select(entry => entry.Uid));
        // A first load of an empty store told one change; this load, with a row to add and a
        // record already taken, tells two.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_last_record_taken_is_told_again_on_loading_marked_new_until_read()
    {
        var saver = Load();
        saver.Use("A");
        saver.Activate("B");
        saver.SetRead("B");
        DiaryValue? told = null;
        // Listening starts only after the first saver has done its work, so what is told comes
        // from the load below. B was only activated, not used, and still counts as the last one
        // taken.
        _lastTaken.Listen(row => told = row);

        Load();

        Assert.Equal(("B", false), (told?.Uid, told?.IsNew));
    }

    /// <summary>
    /// With nothing taken, A and then B are taken. If A is already taken, the walk stops there and
    /// B stays behind it; if B is taken, A is still reached first. In sandbox mode nothing is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("", false, "A,B")]
    [InlineData("A", false, "")]
    [InlineData("B", false, "A")]
    [InlineData("", true, "")]
    public void An_event_takes_its_awaiting_records_in_table_order_up_to_the_first_that_is_not_awaiting(
        string alreadyTaken,
        bool sandbox,
        string taken
    )
    {
        var saver = Load();
        if (alreadyTaken.Length > 0)
            saver.Use(alreadyTaken);
        var (statistics, reported) = (new StatisticsAdd(), new List<string>());
        statistics.Listen((key, _) => reported.Add(key));
        var manager = new DiaryManager(
            saver,
            new StatisticsHappened(),
            _table,
            Selection(),
            statistics,
            new UnloadLevel(),
            _lastTaken,
            null!
        );
        // This switch is static and outlives the manager, so each row sets it, also when the value
        // is false.
        SaveGameManager.SandboxEnabled = sandbox;

        manager.OnStatistics("found.letter", 1);

        Assert.Equal(
            taken.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(uid => $"record.get.{uid}"),
            reported
        );
    }

    [Fact]
    public void Taking_a_record_leaves_the_selected_inventory_cell_as_it_was()
    {
        var items = Stock.Table();
        var belt = Stock.Parse(items, "Wood7 _", "Belt");
        var selection = Selection(items);
        // The manager works through this selection while it takes records, so a cell with 7 wood
        // is selected to show any change to it.
        selection.Selected = belt.Cells[0];
        var manager = new DiaryManager(
            Load(),
            new StatisticsHappened(),
            _table,
            selection,
            new StatisticsAdd(),
            new UnloadLevel(),
            _lastTaken,
            null!
        );

        manager.OnStatistics("found.letter", 1);

        Assert.Equal("Wood7 _", Stock.Text(belt));
    }

    [Fact]
    public void A_record_left_half_taken_is_finished_and_none_is_taken_after_the_scene_unloads()
    {
        var (happened, unload, saver) = (new StatisticsHappened(), new UnloadLevel(), Load());
        var manager = new DiaryManager(
            saver,
            happened,
            _table,
            Selection(),
            new StatisticsAdd(),
            unload,
            _lastTaken,
            null!
        );
        // Activated but not used: this is the half-taken state that the manager has to finish.
        saver.Activate("A");

        manager.ActivateAndUseDiaryRecord();
        unload.Fire();
        // Fired through the signal and not by calling the manager, because it is the manager's
        // subscription that must have ended with the unload.
        happened.Fire("found.letter", 1);

        Assert.Equal(
            (DiaryValueState.Taken, DiaryValueState.Awaiting),
            (Entry(saver, "A")?.State, Entry(saver, "B")?.State)
        );
    }

    /// <summary>
    /// Collaborators passed as null have to stay untouched on the paths tested; a test that reaches
    /// one needs a real object here.
    /// </summary>
    private static SelectionManager Selection(Items? items = null) =>
        new(
            new ContainersFactory(items ?? Stock.Table(), new MockDataService()),
            null!,
            new Lazy<DropContainerManager>(() => null!),
            null!,
            new PerkAddSignal(),
            new StatisticsAdd(),
            new ItemCrafted(),
            new ItemsRefresh()
        );

    /// <summary>
    /// Each call builds a fresh saver over the same store, table and signals, so only what an
    /// earlier saver wrote to the store carries over.
    /// </summary>
    private DiarySaver Load()
    {
        var saver = new DiarySaver(_store, _table, _change, _lastTaken);
        saver.Load();
        return saver;
    }

    private static DiaryData Table(params DiaryValue[] rows)
    {
        var table = new DiaryData();
        table.GetAll().AddRange(rows);
        return table;
    }

    /// <summary>
    /// Gives null for an unknown uid, which the callers turn into a failed comparison instead of an
    /// exception.
    /// </summary>
    private static DiarySaveValue? Entry(DiarySaver saver, string uid) => saver.List.Find(entry => entry.Uid == uid);
}
