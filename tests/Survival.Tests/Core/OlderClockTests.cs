using Survival.Core.Legacy;
using Varkon.Offline;

namespace Survival.Tests.Core;

/// <summary>The older clocks: the fetched timestamp, the day counter and the real-time countdowns.</summary>
public sealed class OlderClockTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public OlderClockTests() => OfflineWeb.Install(_run, new ServiceAddresses());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fetched_timestamp_is_trusted_and_counted_on_and_without_a_network_it_is_not()
    {
        var (fetched, processor) = (new Signals.OnTimeFetched(), new AsyncProcessor());
        List<bool> heard = [];
        fetched.Listen((isValid, _) => heard.Add(isValid));
        var url = TimeHosts.Current.TimeService.TrimEnd('/') + "/utc/now?format=%25s";
        var timestamp = new RobustTimestamp(fetched, processor, new EpochLinuxTimeParser(), url);
        Assert.False(timestamp.IsValid);

        timestamp.Refresh();
        Run(processor, () => heard.Count == 1);
        Assert.Equal([true], heard);
        Assert.Equal(WallClock.UtcNow.Ticks, timestamp.Timestamp, (double)TimeSpan.TicksPerSecond);
        var before = timestamp.Timestamp;
        _run.Step(Time.StepsPerSecond);
        Assert.Equal(before + TimeSpan.TicksPerSecond, timestamp.Timestamp, (double)TimeSpan.TicksPerSecond / 10);

        App.IsNetworkReachable = false;
        timestamp.Refresh();
        Run(processor, () => heard.Count == 2);
        Assert.Equal([true, false], heard);
        Assert.False(timestamp.IsValid);
    }

    [Theory]
    [InlineData("0", true, 621_355_968_000_000_000)]
    [InlineData("soon", false, -1)]
    public void A_unix_time_is_read_as_ticks_of_universal_time(string answer, bool read, long ticks)
    {
        var parser = new EpochLinuxTimeParser();

        Assert.Equal((read, ticks), (parser.Parse(answer), parser.Timestamp));
    }

    [Fact]
    public void The_days_since_the_first_start_are_whole_days()
    {
        var data = new MockDataService();
        var clock = new MockTimestamp(new(), new());
        new GameTimeManager(data, clock).Initialize();

        WallClock.Jump(TimeSpan.FromHours(23.9));
        Assert.Equal(0, new GameTimeManager(data, clock).GetDays());
        WallClock.Jump(TimeSpan.FromHours(0.2));
        var later = new GameTimeManager(data, clock);
        later.Initialize();
        Assert.Equal(1, later.GetDays());
    }

    // The days are counted in single precision: a millisecond short of a day already counts as one.
    [Theory]
    [InlineData(863_999_900_000L, 0)]
    [InlineData(863_999_990_000L, 1)]
    [InlineData(1_727_999_999_999L, 2)]
    public void Days_are_counted_in_single_precision(long ticks, int days) =>
        Assert.Equal(
            days,
            new GameTimeManager(new MockDataService(), new MockTimestamp(new(), new())).TicksToDays(ticks)
        );

    [Fact]
    public void A_countdown_counts_from_the_start_of_the_app_until_it_is_reset()
    {
        _run.Step(3 * Time.StepsPerSecond);
        var (countdown, timer) = (new Countdown(5), new Survival.Core.Legacy.Timer(5));
        Assert.Equal(2, countdown.Remains(), 0.01f);
        Assert.Equal(2, timer.Remains(), 0.01f);

        countdown.Reset();
        timer.Reset();
        _run.Step(5 * Time.StepsPerSecond - 1);
        Assert.Equal((false, false), (countdown.Finished(), timer.Finished()));
        _run.Step(1);
        Assert.Equal((true, true), (countdown.Finished(), timer.Finished()));
        countdown.Reset();
        countdown.Finish();
        Assert.Equal(0, countdown.Remains());
    }

    private void Run(AsyncProcessor processor, Func<bool> until)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !until() && DateTime.UtcNow < deadline; )
        {
            processor.Tick();
            _run.Step();
            Thread.Sleep(1);
        }
        Assert.True(until());
    }
}
