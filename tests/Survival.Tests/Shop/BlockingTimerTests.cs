/*
 * Checks BlockingTimers against a clock that moves only when a test changes its ticks. The timers
 * are saved in the data service, so a second instance over the same store acts as a restarted
 * game.
 */
namespace Survival.Tests.Shop;

public sealed class BlockingTimerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    private readonly Clock _clock = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(9.9, 1)]
    [InlineData(10, 0)]
    [InlineData(-5, 15)]
    public void A_timer_counts_whole_seconds_and_is_gone_once_it_has_run_out(double seconds, int remaining)
    {
        var timers = new BlockingTimers(_store, _clock);
        timers.Set("ResourcesFree", 10, overrideTimer: true);

        _clock.Ticks += BaseTimeProvider.GetTicks(seconds);

        // Part seconds round up: 9.9 of 10 seconds gone leaves 0.1, shown as 1. A clock set back 5
        // seconds gives 15.
        Assert.Equal(remaining, timers.RemainingTime("ResourcesFree"));
        _clock.Ticks -= BaseTimeProvider.GetTicks(seconds);
        // With the clock back at the start, a live timer shows 10 again. One that was read as run
        // out stays at 0, so that reading must come first.
        Assert.Equal(remaining == 0 ? 0 : 10, timers.RemainingTime("ResourcesFree"));
    }

    [Fact]
    public void A_replaced_timer_starts_again_at_full_length_and_a_restart_reads_it_back()
    {
        var timers = new BlockingTimers(_store, _clock);
        timers.Set("Video", 3599, overrideTimer: true);
        _clock.Ticks += BaseTimeProvider.GetTicks(100L);

        // Without the override a running timer is left alone: 3599 less the 100 seconds gone is
        // 3499.
        timers.Set("Video", 3599, overrideTimer: false);
        Assert.Equal(3499, timers.RemainingTime("Video"));
        timers.Set("Video", 3599, overrideTimer: true);

        var restarted = new BlockingTimers(_store, _clock);
        restarted.Initialize();
        // An empty or null name is allowed and has no time remaining.
        Assert.Equal(
            (3599, 0, 0),
            (restarted.RemainingTime("Video"), restarted.RemainingTime(""), restarted.RemainingTime(null))
        );
    }

    private sealed class Clock : BaseTimeProvider
    {
        public long Ticks { get; set; } = new DateTime(2030, 1, 1).Ticks;

        public override long GetTicks() => Ticks;
    }
}
