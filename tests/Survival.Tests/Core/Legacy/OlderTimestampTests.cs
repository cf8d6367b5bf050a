using Survival.Core.Legacy;
using Varkon.Offline;

namespace Survival.Tests.Core;

/// <summary>The older fetched timestamp and the real-time countdowns.</summary>
public sealed class OlderTimestampTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    /// <summary>
    /// Field initializers run before this body, so the runtime already exists when the offline web
    /// is attached to it.
    /// </summary>
    public OlderTimestampTests() => OfflineWeb.Install(_run, new ServiceAddresses());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fetched_timestamp_is_trusted_and_counted_on_and_without_a_network_it_is_not()
    {
        var (fetched, processor) = (new Signals.OnTimeFetched(), new AsyncProcessor());
        List<bool> heard = [];
        fetched.Listen((isValid, _) => heard.Add(isValid));
        // The trailing slash is trimmed to avoid a double one, and %25s is "%s" escaped for a URL.
        var url = TimeHosts.Current.TimeService.TrimEnd('/') + "/utc/now?format=%25s";
        var timestamp = new RobustTimestamp(fetched, processor, new EpochLinuxTimeParser(), url);
        Assert.False(timestamp.IsValid);

        timestamp.Refresh();
        Run(processor, () => heard.Count == 1);
        Assert.Equal([true], heard);
        Assert.Equal(WallClock.UtcNow.Ticks, timestamp.Timestamp, (double)TimeSpan.TicksPerSecond);
        var before = timestamp.Timestamp;
        // One second of frames moves the timestamp on by one second with no new fetch, within a
        // tenth.
        _run.Step(Time.StepsPerSecond);
        Assert.Equal(before + TimeSpan.TicksPerSecond, timestamp.Timestamp, (double)TimeSpan.TicksPerSecond / 10);

        // A failed refresh still signals, with false, and withdraws the validity gained earlier.
        App.IsNetworkReachable = false;
        timestamp.Refresh();
        Run(processor, () => heard.Count == 2);
        Assert.Equal([true, false], heard);
        Assert.False(timestamp.IsValid);
    }

    [Fact]
    public void A_countdown_counts_from_the_start_of_the_app_until_it_is_reset()
    {
        // Neither countdown has been reset, so both count from the app's start: 5 - 3 = 2 seconds
        // remain.
        _run.Step(3 * Time.StepsPerSecond);
        var (countdown, timer) = (new Countdown(5), new Survival.Core.Legacy.Timer(5));
        Assert.Equal(2, countdown.Remains(), 0.01f);
        Assert.Equal(2, timer.Remains(), 0.01f);

        countdown.Reset();
        timer.Reset();
        // One frame short of five seconds, neither is finished; the next frame completes them
        // exactly.
        _run.Step(5 * Time.StepsPerSecond - 1);
        Assert.Equal((false, false), (countdown.Finished(), timer.Finished()));
        _run.Step(1);
        Assert.Equal((true, true), (countdown.Finished(), timer.Finished()));
        countdown.Reset();
        countdown.Finish();
        Assert.Equal(0, countdown.Remains());
    }

    /// <summary>
    /// Ticks the processor and the runtime in turn until the condition holds. The limit is 30
    /// seconds of real time, so a fetch that never ends fails the last check instead of hanging the
    /// run.
    /// </summary>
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
