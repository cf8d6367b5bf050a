/*
 * Checks the daily-reward stopwatch and its controller against a source of seconds that the test
 * moves by hand. The stopwatch keeps the due time and the offset between the device's clock and
 * the source in the data service, which lets it survive a restart and go on for a while when the
 * source is not valid. The controller asks the stopwatch whether a reward is due, takes rewards
 * from the handout and gives them back to it when used. Source and handout belong to the test, so
 * they outlive a restart of the runtime.
 */
using Survival.Core.Legacy.Rewards;

namespace Survival.Tests.Core;

/// <summary>The daily-reward stopwatch over a timestamp source in Unix seconds, saved in a real data folder.</summary>
public sealed class RewardStopwatchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rewards-");
    private readonly Source _source = new();
    private readonly Handout _handout = new();
    private Runtime _run;

    public RewardStopwatchTests() => _run = Start();

    public void Dispose()
    {
        _run.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_first_reward_comes_after_four_hours_and_each_next_a_day_after_the_last_was_taken()
    {
        var controller = Controller(out var stopwatch);
        Assert.Equal(14_400, controller.Delay);
        // A separate MockDataService sees the entry because such services share the running saved
        // game; the due time was stored without any explicit call.
        Assert.True(new MockDataService().Has(RewardStopwatch.TimestampForReward));

        _source.Seconds += 14_400;
        Assert.True(controller.IsDone);
        var reward = Assert.Single(controller.GetRewards());
        // Using the reward passes the same object to the handout and starts the next wait: 24 *
        // 3600 = 86,400 seconds.
        controller.Utilize(reward);
        Assert.Same(reward, Assert.Single(_handout.Given));
        Assert.Equal(86_400, stopwatch.Delay);

        // The entries must be written to the file before the restart, or the new runtime would
        // start the four-hour wait again.
        new MockDataService().Save();
        Restart();
        _source.Seconds += 400;
        // The wait went on across the restart: 86,400 - 400 = 86,000.
        Assert.Equal(86_000, Controller(out _).Delay);
    }

    [Fact]
    public void An_untrusted_source_is_stood_in_for_by_the_saved_offset_until_the_estimate_is_too_rough()
    {
        Controller(out var stopwatch);
        stopwatch.Reset(10);
        // From here the source's -1 must not be used. The delay comes from the device's clock and
        // the saved offset.
        _source.IsValid = false;
        _source.Seconds = -1;

        List<long> delays = [];
        for (var i = 0; i < 7; i++)
        {
            delays.Add(stopwatch.Delay);
            // Only the device's clock moves, one second a round, so the delays fall from 10 to 5
            // before the estimate is given up.
            WallClock.Jump(TimeSpan.FromSeconds(1));
        }

        Assert.Equal([10, 9, 8, 7, 6, 5, -1], delays);
        // A delay of -1 means unknown, so it must not count as a wait that has run out.
        Assert.False(stopwatch.IsDone);
    }

    [Fact]
    public void A_failed_fetch_asks_again_later_and_a_good_one_keeps_the_offset()
    {
        var data = new MockDataService();
        var signal = new Signals.OnTimeFetched();
        var stopwatch = new RewardStopwatch(data, _source, signal, new RewardStopwatch.Settings());
        // The signal is attached before Initialize, whose refresh the source answers at once; the
        // offset is therefore stored when the call returns.
        _source.Fetched = signal;

        stopwatch.Initialize();
        Assert.Equal(TimeUtil.GetUtcSeconds() - _source.Seconds, data.GetLong(RewardStopwatch.TimestampOffset));

        // The failed answer leads to one delayed refresh of 5 seconds, which the source only
        // writes down.
        signal.Fire(false, -1);
        Assert.Equal([5f], _source.Delays);

        stopwatch.Dispose();
        // Dispose must take the listener off, or the signal would go on calling a dead stopwatch.
        Assert.False(signal.HasListeners);
    }

    private RewardController Controller(out RewardStopwatch stopwatch)
    {
        stopwatch = new RewardStopwatch(
            new MockDataService(),
            _source,
            new Signals.OnTimeFetched(),
            new RewardStopwatch.Settings()
        );
        // One handout plays both parts, giving the rewards and receiving the used ones.
        return new RewardController(stopwatch, _handout, _handout);
    }

    private Runtime Start() => Runtime.Headless(new RuntimeOptions { DataFolder = _folder.FullName });

    private void Restart()
    {
        _run.Dispose();
        _run = Start();
    }

    /// <summary>A trusted clock in Unix seconds that moves only when told.</summary>
    private sealed class Source : ITimestamp
    {
        public long Seconds = 1_700_000_000;
        public Signals.OnTimeFetched? Fetched;
        public readonly List<float> Delays = [];

        public long Timestamp => Seconds;
        public bool IsValid { get; set; } = true;

        public void Refresh() => Fetched?.Fire(IsValid, Timestamp);

        public void Refresh(float delay) => Delays.Add(delay);
    }

    /// <summary>The rewards that the game never had: a pile of coins, handed out into a list.</summary>
    private sealed class Handout : IRewardMagic, IRewardUtilizator
    {
        public readonly List<IReward> Given = [];

        /// <summary>
        /// Each call builds a new reward, so the check for the same object proves that the
        /// controller passes on the one it was given.
        /// </summary>
        public IReward[] Trick() =>
            [new Survival.Core.Legacy.Rewards.Reward { Kind = RewardType.CoinsMedium, Amount = 50 }];

        public void Utilize(IReward reward) => Given.Add(reward);
    }
}
