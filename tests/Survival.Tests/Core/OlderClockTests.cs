/*
 * Checks the older clocks with fixed numbers and by jumping the wall clock, so no test has to
 * wait. GameTimeManager keeps its first start in the data service, and a later manager over the
 * same service counts from there.
 */
using Survival.Core.Legacy;
using Varkon.Offline;

namespace Survival.Tests.Core;

/// <summary>The older clocks: the fetched timestamp, the day counter and the real-time countdowns.</summary>
public sealed class OlderClockTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public OlderClockTests() => OfflineWeb.Install(_run, new ServiceAddresses());

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The Unix epoch lies 621,355,968,000,000,000 ticks after the start of year 1; an unreadable
    /// answer gives false and a timestamp of -1.
    /// </summary>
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
        // 23.9 and 0.2 hours make 24.1, just past one whole day.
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
}
