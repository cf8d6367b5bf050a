/*
 * Checks the countdown of a station's timed cell, using a lottery box that has a Duration entry
 * and a burner that has none. Row turns key and value pairs into the saved entries.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Crafting;
using static Survival.Tests.Crafting.Placed;

namespace Survival.Tests.Crafting;

public sealed class StationTimedCellTests
{
    [Fact]
    public void A_timed_cell_counts_down_in_whole_seconds_and_a_station_without_durations_answers_minus_one()
    {
        using var run = Runtime.Headless();
        var lottery = Station(
            Row(StationKinds.LotteryBox, ("Timestamp", 0), ("Duration", 90 * TimeSpan.TicksPerSecond))
        );
        // The saved Timestamp of 0 is not taken as a start long past: a newly placed box has its
        // full 90 seconds.
        Assert.Equal(90, lottery.GetRemainingTimeInSeconds(0));

        // The first entry is the Timestamp. Moving it back 200 seconds gives 90 - 200 = -110, so
        // overdue time is not cut off at zero.
        lottery.Data[0].Value -= 200 * TimeSpan.TicksPerSecond;
        Assert.Equal(-110, lottery.GetRemainingTimeInSeconds(0));

        var burner = Station(Row(StationKinds.Burner, ("Timestamp", 5), ("FuelLoaded", 3)));
        Assert.Equal(-1, burner.GetRemainingTimeInSeconds(0));
        Assert.Equal(0, burner.GetAmountCells());
    }

    private static Survival.Crafting.Station Row(string kind, params (string Key, long Value)[] entries) =>
        new()
        {
            Uid = "Test",
            Kind = kind,
            Entries = [.. entries.Select(entry => new LongEntry { Key = entry.Key, Value = entry.Value })],
        };
}
