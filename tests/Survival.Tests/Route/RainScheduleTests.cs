/*
 * Checks RainSchedule by playing five days by hand.
 */
using Ostrel.Engine;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class RainScheduleTests
{
    [Fact]
    public void Rain_comes_after_one_to_four_nights_and_ends_the_same_day()
    {
        using var run = Runtime.Headless();
        var schedule = new RainSchedule();
        schedule.Plan();
        List<(int Day, bool Rains)> changes = [];

        for (var day = 0; day < 5; day++)
        {
            // The time of day runs from 0 to 0.999; null answers and repeats of the last change
            // are not noted.
            for (var frame = 0; frame < 1000; frame++)
                if (schedule.Advance(frame / 1000f) is { } rains && (changes is [] || changes[^1] != (day, rains)))
                    changes.Add((day, rains));
            schedule.OnNightfall();
        }

        // Days 0 to 4 cover the latest start, after four nights.
        Assert.InRange(changes[0].Day, 1, 4);
        Assert.Equal([(changes[0].Day, true), (changes[0].Day, false)], changes.Take(2));
    }
}
