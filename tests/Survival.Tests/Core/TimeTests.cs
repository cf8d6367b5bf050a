/*
 * Covers the time code: skip prices, countdown text, parsers of time answers, tick conversions,
 * the server clock, pausable countdowns and synchronous routines. Tests move time in two ways, by
 * stepping the headless runtime for frame time and by WallClock.Jump for the wall clock that the
 * countdowns follow. The countdown tests share one pause signal and one list of ended ids;
 * NewTimer wires a GameTimer to both, and Pass jumps the clock and then ticks the timer.
 */
namespace Survival.Tests.Core;

public sealed class TimeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Pause _pause = new();
    /// <summary>
    /// Holds ids in the order their countdowns ended, from whichever timers the test made through
    /// NewTimer; two timers can add the same id.
    /// </summary>
    private readonly List<int> _ended = [];

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The price per second falls as the time grows: one day costs 520 but two days cost 767, not
    /// 1040. The first minute has a flat price of 1, and 61 seconds already cost 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(15, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(120, 3)]
    [InlineData(1800, 21)]
    [InlineData(3600, 40)]
    [InlineData(7200, 61)]
    [InlineData(86400, 520)]
    [InlineData(172800, 767)]
    [InlineData(604800, 2000)]
    public void Skipping_costs_more_the_longer_is_left(int seconds, int coins) =>
        Assert.Equal(coins, Cost.GetInt(seconds));

    /// <summary>
    /// Whole days are dropped before formatting: 86400 leaves nothing and shows "00:00", while
    /// 90000 leaves 3600 and shows one hour. A negative time keeps its sign on the seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86400, "00:00")]
    [InlineData(90000, "01:00:00")]
    [InlineData(-5, "00:-05")]
    public void A_countdown_shows_hours_only_from_one_hour(int seconds, string text) =>
        Assert.Equal(text, TimeUtil.GetHMS(seconds));

    /// <summary>
    /// One second is 10,000,000 ticks, added to the ticks of 1 January 1970: 1,700,000,000 seconds
    /// add 17,000,000,000,000,000. Refused text leaves the timestamp at -1.
    /// </summary>
    [Theory]
    [InlineData("0", true, 621_355_968_000_000_000L)]
    [InlineData("1700000000", true, 638_355_968_000_000_000L)]
    [InlineData("soon", false, -1L)]
    // Seconds past the last tick would wrap round to a time that is no time at all, and be taken as valid.
    [InlineData("99999999999999999", false, -1L)]
    public void Unix_seconds_are_read_as_ticks_of_universal_time(string answer, bool valid, long ticks)
    {
        var parser = new EpochLinuxTimeParser();

        // Tuple elements are evaluated from left to right, so Parse has run by the time Timestamp
        // is read.
        Assert.Equal((valid, ticks), (parser.Parse(answer), parser.Timestamp));
    }

    /// <summary>
    /// Negative numbers are valid here, so the returned flag, not the sign of the timestamp, tells
    /// whether parsing worked.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42L)]
    [InlineData("-7", true, -7L)]
    [InlineData("4 2", false, -1L)]
    public void A_number_is_read_as_it_stands(string answer, bool valid, long value)
    {
        var parser = new LongTimeParser();

        Assert.Equal((valid, value), (parser.Parse(answer), parser.Timestamp));
    }

    [Fact]
    public void Ticks_and_seconds_convert_by_truncation()
    {
        var ticks = new TickService(new DateTimeProvider(), null!);

        // The long overload takes ticks where the int one takes seconds: 12,345,678,901 ticks are
        // 1234 whole seconds, or 20 minutes and 34 seconds.
        Assert.Equal("20:34", TimeUtil.GetHMS(12_345_678_901L));
        // Truncation goes towards zero, so -1.9999999 seconds give -1 and not -2.
        Assert.Equal((1, -1), (BaseTimeProvider.GetSecond(19_999_999), BaseTimeProvider.GetSecond(-19_999_999)));
        Assert.Equal(19_999_999, BaseTimeProvider.GetTicks(1.99999999));
        // The result is a float, yet the fraction is dropped: 1.5 seconds give 1.
        Assert.Equal((1f, -1f), (ticks.ConvertToSecond(15_000_000), ticks.ConvertToSecond(-15_000_000)));
        Assert.Equal((15_000_000, 1_000_000), (ticks.ConvertToTick(1.5f), ticks.ConvertToTick(0.1f)));
        // Unlike ConvertToSecond, this conversion keeps the fraction: 10 ticks out of 10,000,000
        // are 0.000001.
        Assert.Equal(0.000001f, ticks.ConvertToUpt(10));
    }

    [Fact]
    public void A_clock_that_cannot_be_trusted_counts_on_from_the_last_trip_to_the_background()
    {
        var source = new Source { Timestamp = 1_000_000_000 };
        var clock = new ServerTimeProvider(source);
        clock.Initialize();
        SceneManager.Persistent.Add(new SceneObject()).Add(new TimeBehaviour());

        // The pause must come while the source still says 1,000,000,000, because that is the
        // reading the clock later counts from; the 5 set afterwards is returned only as long as
        // the source is valid.
        App.SetPaused(true);
        source.Timestamp = 5;
        Assert.Equal(5, clock.GetTicks());
        _run.Step(60);
        App.SetPaused(false);
        _run.Step(30);
        source.IsValid = false;

        // The 5,000,000 ticks are half a second, the 30 steps run after the return; the 60 steps
        // taken while paused add nothing.
        Assert.Equal(1_000_000_000 + 5_000_000, clock.GetTicks());
        Assert.True(source.Refreshes >= 2);
    }

    /// <summary>
    /// WaitInitialize blocks its thread, so it runs on the pool; awaiting it lets the timeout fail
    /// the test if the loop never ends.
    /// </summary>
    [Fact(Timeout = 10_000)]
    public async Task Waiting_for_a_source_that_never_becomes_valid_gives_up_rather_than_hanging()
    {
        // Asked in a loop on the main thread, a source that answers later (its fetch is a routine) can never become
        // valid before the loop ends.
        var source = new Source { IsValid = false };

        await Task.Run(new ServerTimeProvider(source).WaitInitialize);

        Assert.Equal(100, source.Refreshes);
    }

    [Fact]
    public void A_delayed_refresh_of_the_device_clock_waits_at_least_half_a_second()
    {
        var (fetched, processor) = (new Signals.OnTimeFetched(), new AsyncProcessor());
        List<float> heard = [];
        // An invalid answer is recorded as -1, which falls outside the range checked at the end.
        fetched.Listen((isValid, _) => heard.Add(isValid ? Time.RealTime : -1));
        new MockTimestamp(fetched, processor).Refresh(0.1f);

        for (var frame = 0; frame < Time.StepsPerSecond; frame++)
        {
            processor.Tick();
            _run.Step(1);
        }

        // The wait counts from its own first step, and its caller resumes on the step after it ends.
        Assert.InRange(Assert.Single(heard), 0.5f, 0.56f);
    }

    [Fact]
    public void A_countdown_ends_only_once_its_end_has_passed_and_its_id_is_handed_out_again()
    {
        var data = new MockDataService();
        var end = new EndGameTimer();
        var timer = new GameTimer(data, _pause, end, new());
        timer.Initialize();
        end.Listen(_ended.Add);

        Assert.Equal((1, 2), (timer.Start(0.5f, false, false), timer.Start(0.05f, false, false)));
        // The saved field is called Seconds but holds ticks: 0.5 seconds are written as 5000000.
        Assert.Contains("\"Id\":1,\"Seconds\":5000000,", data.GetString(GameTimer.SAVE_KEY));
        Assert.Contains("\"Id\":2,\"Seconds\":500000,", data.GetString(GameTimer.SAVE_KEY));
        // This lands exactly on the end of the 0.05 second countdown, which is not yet over; one
        // more tick ends it.
        WallClock.Jump(TimeSpan.FromTicks(500_000));
        timer.Tick();
        Assert.Empty(_ended);
        WallClock.Jump(TimeSpan.FromTicks(1));
        timer.Tick();
        Assert.Equal([2], _ended);

        // Id 2 was freed by ending while 1 still runs. Further down, 1 is freed by StopTimer while
        // 2 runs, and is handed out in turn.
        Assert.Equal(2, timer.Start(1, false, false));
        // An id that no countdown has answers 0.
        Assert.Equal(0, timer.GetRemainingTime(7));
        timer.StopTimer(1, false);
        Assert.Equal(1, timer.Start(1, false, false));
    }

    [Fact]
    public void A_second_pause_restarts_the_frozen_time_and_a_countdown_started_in_a_pause_runs()
    {
        var timer = NewTimer();
        var held = timer.Start(100, withPause: true, forAllScenes: false);
        _pause.Fire(true);
        var startedInPause = timer.Start(100, withPause: true, forAllScenes: false);
        Pass(timer, 10);
        // During the pause the remaining time still reads as running, 100 - 10 = 90. The ten
        // seconds are given back when the pause ends, and only to the countdown that was there
        // when it began.
        Assert.Equal(90, timer.GetRemainingTime(held));
        _pause.Fire(false);
        Assert.Equal((100f, 90f), (timer.GetRemainingTime(held), timer.GetRemainingTime(startedInPause)));

        _pause.Fire(true);
        Pass(timer, 10);
        // The second pause signal moves the start of the pause, so of the 20 seconds only the last
        // 10 are given back and the first 10 count as elapsed.
        _pause.Fire(true);
        Pass(timer, 10);
        _pause.Fire(false);

        Assert.Equal((90f, 10f), (timer.GetRemainingTime(held), timer.GetTime(held)));
    }

    [Fact]
    public void A_pause_holds_back_only_the_countdowns_that_asked_for_it()
    {
        var timer = NewTimer();
        var (held, running) = (timer.Start(10, withPause: true, forAllScenes: false), timer.Start(10, false, false));

        _pause.Fire(true);
        Pass(timer, 60);
        _pause.Fire(false);
        Assert.Equal([running], _ended);
        Assert.Equal(10, timer.GetRemainingTime(held));

        // Eleven seconds rather than ten, because a countdown ends only after its end has passed.
        Pass(timer, 11);
        Assert.Equal([running, held], _ended);
    }

    // An unsaved countdown is written like any other and marked after; the mark goes out with the next save.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_saved_countdowns_end_in_the_next_run_and_only_once(bool savedAgain)
    {
        var first = NewTimer();
        var saved = first.Start(10, false, false);
        var unsaved = first.StartWithoutSave(10, false, false);
        if (savedAgain)
            first.StopTimer(first.Start(1, false, false), false);

        // Each timer has its own MockDataService, yet the new one ends what the first one saved,
        // so the services share their store. The first timer is not ticked again and adds nothing.
        // The second round finds the save already cleared of ended countdowns.
        Pass(NewTimer(), 60);
        Pass(NewTimer(), 60);

        Assert.Equal(savedAgain ? [saved] : [saved, unsaved], _ended);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_parent_goes_on()
    {
        List<string> steps = [];
        Assert.Equal(7, CoRoutineUtil.SyncWaitGet<int>(Outer()));
        Assert.Equal(["inner", "outer"], steps);

        System.Collections.IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer");
            yield return 7;
        }

        // The null makes the inner routine need more than one move, so a runner that advanced it
        // just once would write "outer" first.
        System.Collections.IEnumerator Inner()
        {
            yield return null;
            steps.Add("inner");
        }
    }

    /// <summary>
    /// A time source set by hand. Refreshing only counts the call and never changes the time or the
    /// validity, which lets a test keep it invalid for good.
    /// </summary>
    private sealed class Source : ITimestamp
    {
        public long Timestamp { get; set; }
        public bool IsValid { get; set; } = true;
        public int Refreshes { get; private set; }

        public void Refresh() => Refreshes++;

        public void Refresh(float delay) => Refresh();
    }

    /// <summary>
    /// The timer sees the whole gap in a single tick, not second by second.
    /// </summary>
    private static void Pass(GameTimer timer, int seconds)
    {
        WallClock.Jump(TimeSpan.FromSeconds(seconds));
        timer.Tick();
    }

    private GameTimer NewTimer()
    {
        var end = new EndGameTimer();
        var timer = new GameTimer(new MockDataService(), _pause, end, new());
        timer.Initialize();
        end.Listen(_ended.Add);
        return timer;
    }
}
