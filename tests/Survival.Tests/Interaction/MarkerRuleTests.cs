/*
 * Checks the rules behind station icons, plain icons, HUD markers and the production cells that
 * feed them. Times are in ticks: a cell gets its start and length through Init and works out its
 * state only when Actualize is given the current time, so each test calls them in that order.
 * Icons are placed by PostLookAt and animated by stepping the runtime, and SeenIcon then measures
 * what is visible. Small doubles at the end fix the clock and catch the progress a manager sends
 * to a marker.
 */
using Ostrel.Engine.Scenes;

namespace Survival.Tests.Interaction;

public sealed class MarkerRuleTests
{
    private const long Second = TimeSpan.TicksPerSecond;

    /// <summary>
    /// The job lasts 90 seconds, so 30 elapsed leaves 01:00 and 89 leaves 00:01. At exactly 90 the
    /// timer is null, not 00:00.
    /// </summary>
    [Theory]
    [InlineData(30, "01:00")]
    [InlineData(89, "00:01")]
    [InlineData(90, null)]
    public void A_single_job_icon_counts_down_and_then_stands_full(int elapsed, string? timer)
    {
        using var run = Runtime.Headless();
        var job = new DataFromLongEntry(
            new() { Key = "Timestamp", Value = WallClock.Now.Ticks - elapsed * Second },
            new() { Key = "Duration", Value = 90 * Second },
            new() { Key = "Recipe", Value = 0 }
        );
        var icon = new StationMarker();

        icon.SetData(job);

        Assert.Equal(timer, icon.Timer);
    }

    /// <summary>
    /// Minutes run on past the hour: 3700 seconds are 61 × 60 + 40, shown as 61:40.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(3700, "61:40")]
    [InlineData(59, "00:59")]
    public void A_station_icon_counts_whole_minutes_and_seconds_of_its_first_cell(int left, string timer)
    {
        using var run = Runtime.Headless();
        var cell = new CellProgress();
        cell.Init(0, left * Second);
        // Brought up to its own start time, the cell has its full length left, so the timer shows
        // exactly the given seconds.
        cell.Actualize(0);
        var icon = new StationMarker();

        icon.SetData(new StationProgress(false, false, true, [cell]));

        Assert.Equal(timer, icon.Timer);
    }

    [Fact]
    public void A_station_icon_tells_its_listener_when_it_turns_between_idle_and_production_and_a_queue_its_idle_state_every_draw()
    {
        using var run = Runtime.Headless();
        var busy = new CellProgress();
        busy.Init(0, 60 * Second);
        var (working, idle) = (
            new StationProgress(false, false, true, [busy]),
            new StationProgress(false, true, false, [new CellProgress { IsEmpty = true }])
        );
        List<StateMarker> told = [];
        List<StateMarker> queueTold = [];
        var icon = new StationMarker();
        var queue = new StationSequenceMarker();
        icon.ListenStateChange(told.Add);
        queue.ListenStateChange(queueTold.Add);

        // A new icon already counts as idle, so the first idle draw tells nothing. The first
        // working draw tells Extended, the second repeats it silently, and the last idle draw
        // tells Initial. The queue's icon tells Initial on each of the four draws, the working
        // ones included.
        foreach (var progress in new[] { idle, working, working, idle })
        {
            icon.SetData(progress);
            queue.SetData(progress);
        }

        Assert.Equal([StateMarker.Extended, StateMarker.Initial], told);
        Assert.Equal([StateMarker.Initial, StateMarker.Initial, StateMarker.Initial, StateMarker.Initial], queueTold);
    }

    [Fact]
    public void A_station_icon_comes_up_a_moment_after_it_is_in_range_and_a_plain_icon_at_once()
    {
        using var run = Runtime.Headless();
        var (station, plain) = (new StationMarker(), new SpriteMarker());
        station.SetIcon("UIicon_action_02");
        plain.SetIcon("UIicon_action_02");
        foreach (var icon in new AbstractListenMarker[] { station, plain })
        {
            Scene.Active.Add(new SceneObject("Marked") { icon });
            // The range is given as a plain distance, while PostLookAt takes the distance squared.
            // A range of 10 therefore holds below 100: the 1 used here is inside it, and the 200
            // used later is outside.
            icon.SetDistance(10, 0);
            icon.PostLookAt(Vector3.UnitZ, 1, Vector3.UnitZ, new Vector3(0.5f, 0.5f, 1));
        }

        // The plain icon fades its picture in, then its canvas; the station's waits 0.3 s before its own steps.
        run.Step(18);
        // IsShown turns true as soon as the icon is in range, ahead of the animation, so the
        // station's icon counts as shown while its picture is still at 0.
        Assert.Equal((true, true), (station.IsShown, plain.IsShown));
        Assert.Equal(0, SeenIcon(station));
        Assert.InRange(SeenIcon(plain), 0.01f, 0.99f);
        // 30 steps have now passed in all: the plain icon is fully seen, and the station's has
        // ended its wait but its picture has not begun to appear.
        run.Step(12);
        Assert.Equal(0, SeenIcon(station), 0.001f);
        Assert.Equal(1, SeenIcon(plain), 0.001f);
        run.Step(30);
        Assert.Equal(1, SeenIcon(station), 0.001f);

        // Hiding starts at once: the canvas and the plate first, the picture after them.
        foreach (var icon in new AbstractListenMarker[] { station, plain })
            icon.PostLookAt(Vector3.UnitZ, 200, Vector3.UnitZ, new Vector3(0.5f, 0.5f, 1));
        run.Step(6);
        Assert.True(SeenIcon(station) < 1 && SeenIcon(plain) < 1);
        run.Step(30);
        Assert.Equal((0f, 0f), (SeenIcon(station), SeenIcon(plain)));
    }

    [Fact]
    public void A_station_icon_behind_the_camera_hides_even_within_range_and_a_plain_icon_only_beyond_it()
    {
        using var run = Runtime.Headless();
        var (station, plain) = (new StationMarker(), new SpriteMarker());
        foreach (var icon in new AbstractListenMarker[] { station, plain })
        {
            Scene.Active.Add(new SceneObject("Marked") { icon });
            icon.SetDistance(4, 1);
        }

        // The negative z puts the point behind the camera, though x and y are still in the middle
        // of the screen. The squared distance of 4 is within the range of 4, which ends at 16, so
        // only the side can hide the station's icon.
        var behind = new Vector3(0.5f, 0.5f, -1);
        Assert.Equal(
            (false, true),
            (
                station.PostLookAt(Vector3.UnitZ, 4, Vector3.UnitZ, behind),
                plain.PostLookAt(Vector3.UnitZ, 0.5f, Vector3.UnitZ, behind)
            )
        );
        // At exactly its range an icon is hidden.
        Assert.False(plain.PostLookAt(Vector3.UnitZ, 16, Vector3.UnitZ, behind));
        Assert.False(plain.IsShown);
    }

    /// <summary>How much of the icon's picture is seen: its own alpha and those of everything it lies in.</summary>
    private static float SeenIcon(AbstractListenMarker marker)
    {
        // Inactive children are searched too, because the picture must also be found while the
        // icon is hidden.
        var icon = marker
            .SceneObject.GetAllInChildren<Image>(includeInactive: true)
            .First(image => image.SpriteName == "UIicon_action_02");
        float alpha = 1;
        // Alphas multiply from the picture up to the topmost widget, and one invisible ancestor
        // makes the result 0. Two ancestors at 0.5 would give 0.25.
        for (Widget? widget = icon; widget is not null; widget = widget.ParentWidget)
            alpha *= widget.Visible ? widget.Alpha : 0;
        return alpha;
    }

    /// <summary>
    /// The cell starts at second 100. Ten seconds before that it already counts as producing, and
    /// its share is held at 0 instead of going negative. After 30 of 90 seconds the share is a
    /// third, and at exactly 90 the cell is done and no longer producing.
    /// </summary>
    [Theory]
    [InlineData(-10, false, true, 0f)]
    [InlineData(30, false, true, 1f / 3)]
    [InlineData(90, true, false, 1f)]
    public void A_cell_reports_its_share_of_ninety_seconds(int elapsed, bool isDone, bool isProducing, float share)
    {
        var cell = new CellProgress();
        cell.Init(100 * Second, 90 * Second);

        Assert.Equal(isDone, cell.Actualize((100 + elapsed) * Second));
        Assert.Equal(isProducing, cell.IsProduсe);
        Assert.Equal(share, cell.Progress, 0.001f);
    }

    [Fact]
    public void A_cell_seen_running_and_then_done_sorts_after_the_cells_still_running()
    {
        var (done, running) = (new CellProgress(), new CellProgress());
        done.Init(0, 10 * Second);
        running.Init(0, 100 * Second);
        // Seen first at second 5, while it still runs, and again at 20, past its end at 10.
        // Ordered by end time alone it would come before the cell that ends at 100, so the
        // assertion shows that being finished weighs more.
        done.Actualize(5 * Second);

        done.Actualize(20 * Second);
        running.Actualize(20 * Second);
        CellProgress[] cells = [done, running];
        Array.Sort(cells);

        Assert.Same(running, cells[0]);
    }

    [Fact]
    public void Cells_sort_running_by_their_end_then_finished_then_empty()
    {
        (long State, long Duration)[] cells = [(1, 0), (2, 5), (2, 80), (2, 40)];
        // The manager reads a flat list in which each cell has three keys with its index at the
        // end, such as Cell1, Timestamp1 and Duration1. State 1 stands for the empty cell here and
        // state 2 for one at work.
        LongEntry[] entries =
        [
            .. cells.SelectMany(
                (cell, i) =>
                    new LongEntry[]
                    {
                        new() { Key = $"Cell{i}", Value = cell.State },
                        new() { Key = $"Timestamp{i}", Value = 0 },
                        new() { Key = $"Duration{i}", Value = cell.Duration * Second },
                    }
            ),
        ];

        using var run = Runtime.Headless();
        var manager = new StationProgressManager(
            new Clock(10 * Second),
            new StationClose(),
            new UnloadLevel(),
            Tables.Get<Stations>()
        );
        var (root, icon) = (new SceneObject("Station"), new ProgressSeen());
        // The station must be added under its root object first, since SetDataToMarker looks it up
        // by that same object.
        manager.AddStation(root, entries, null);

        // True although ProgressSeen.SetData returns false, so the manager does not pass the
        // marker's answer on.
        Assert.True(manager.SetDataToMarker(root, icon));
        var progress = Assert.IsType<StationProgress>(icon.Seen);
        Array.Sort(progress.Cells);

        Assert.True(progress.IsTimerActive);
        // The clock stands at second 10, so the cells that end at 40 and 80 still run and come
        // first by their end. The one that ended at 5 follows, and the empty one is last.
        Assert.Equal([40, 80, 5, 0], progress.Cells.Select(cell => cell.End / Second));
    }

    /// <summary>
    /// Near the left edge the alpha follows (x − 0.1) × 10: 0.15 gives 0.5 and 0.1 gives 0. It is
    /// capped at 1 in the middle but not cut off below zero, so 0.02 gives −0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0.15f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f, 0)]
    [InlineData(0.02f, 0.5f, -0.8f)]
    [InlineData(0.78f, 0.89f, 0.5f)]
    public void A_station_icon_fades_towards_the_edges(float x, float y, float alpha)
    {
        using var run = Runtime.Headless();
        Assert.Equal(alpha, new StationMarker().AlphaViewCalculate(x, y), 0.001f);
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0.5f, 0.2f, 0.1f, 1)]
    public void A_hud_marker_drawn_in_plain_white_is_softened_to_grey_in_its_record_too(
        float r,
        float g,
        float b,
        float a
    )
    {
        using var run = Runtime.Headless();
        var color = new Color(r, g, b, a);
        var marker = new Marker("Drop1", "quest_loot", Vector3.Zero, 5) { IconColor = color };

        // The view itself is thrown away: OnCreate writes the softened colour back into the
        // marker's record, and that is what is compared. Other colours are left as they were.
        new UIHudMarkerView().OnCreate(marker);

        Assert.Equal(color == Color.White ? new Color(0.749f, 0.749f, 0.749f) : color, marker.IconColor, Near);
    }

    [Fact]
    public void A_pause_that_comes_while_the_shark_attacks_is_not_heeded()
    {
        using var run = Runtime.Headless();
        var view = new UIHudMarkerView();

        view.OnSharkAttacked(true);
        view.OnPause(true);
        // The end of the attack does not bring back the pause that came during it. A new OnPause
        // is needed, and that one takes hold.
        view.OnSharkAttacked(false);
        Assert.False(view.IsPaused);

        view.OnPause(true);
        Assert.True(view.IsPaused);
    }

    [Fact]
    public void A_hud_marker_is_taken_once_by_its_record_and_by_its_uid_and_only_its_own_record_removes_it()
    {
        using var run = Runtime.Headless();
        var view = new UIHudMarkerView();
        var (first, namesake) = (
            new Marker("Drop1", "icon_box", Vector3.Zero, 5),
            new Marker("Drop1", "coin", Vector3.One, 9)
        );

        view.OnCreate(first);
        var panel = view.Find("Drop1");
        // Neither the same record again nor another record with the same uid replaces the panel.
        // The sprite check below confirms that the namesake's coin was not drawn into it either.
        view.OnCreate(first);
        view.OnCreate(namesake);
        // Removal goes by the record itself and not by its uid, so the namesake cannot take the
        // first marker's panel away.
        view.OnRemove(namesake);

        Assert.NotNull(panel);
        Assert.Same(panel, view.Find("Drop1"));
        Assert.Equal("icon_box", panel.Icon.SpriteName);
        view.OnRemove(first);
        Assert.Null(view.Find("Drop1"));
    }

    [Fact]
    public void The_hud_markers_are_refreshed_by_every_other_call_of_the_frame_end_and_the_late_step()
    {
        using var run = Runtime.Headless();
        var view = new UIHudMarkerView();
        view.OnCreate(new Marker("Hidden", "icon_box", Vector3.Zero, 5) { Hide = true });
        var panel = view.Find("Hidden")!;

        var shown = new List<bool>();
        for (var call = 0; call < 4; call++)
        {
            // The panel is made visible before each call, so a false afterwards means that the
            // call really refreshed and hid it, and a true means that the call was skipped. Calls
            // one and three do the work. A test that needs a certain refresh therefore has to call
            // Refresh twice.
            panel.Activate();
            view.Refresh();
            shown.Add(panel.Visible);
        }

        Assert.Equal([false, true, false, true], shown);
    }

    private static readonly ColorComparer Near = new();

    /// <summary>
    /// Two colours are equal when their channel differences add up to less than 0.01, which absorbs
    /// float rounding. The constant hash keeps near colours from being told apart before Equals is
    /// asked.
    /// </summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            MathF.Abs(x.R - y.R) + MathF.Abs(x.G - y.G) + MathF.Abs(x.B - y.B) + MathF.Abs(x.A - y.A) < 0.01f;

        public int GetHashCode(Color color) => 0;
    }

    [Fact]
    public void An_item_list_gives_one_of_whatever_has_no_amount() =>
        Assert.Equal(new Dictionary<string, int> { ["Log"] = 3, ["Rope"] = 1 }, EventsByRules.ParseItems("Log/3,Rope"));

    /// <summary>
    /// Time stands still at the given tick, and Refresh leaves it there, so which cells are
    /// finished depends only on the test's numbers.
    /// </summary>
    private sealed class Clock(long now) : ITimestamp
    {
        public long Timestamp => now;
        public bool IsValid => true;

        public void Refresh() { }

        public void Refresh(float delay) { }
    }

    /// <summary>
    /// Stands in for a station's icon and keeps the progress object it is given, so that a test can
    /// read and sort its cells.
    /// </summary>
    private sealed class ProgressSeen : AbstaractStationMarker
    {
        public StationProgress? Seen;

        public override void Init() { }

        public override void ListenStateChange(Action<StateMarker>? onChange) { }

        public override void SetMaterial(Material material) { }

        public override bool SetData(StationProgress progress)
        {
            Seen = progress;
            return false;
        }
    }
}
