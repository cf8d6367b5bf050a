using Ostrel.Engine;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class RainScheduleTests
{
    [Theory]
    [InlineData(1000)]
    [InlineData(12)]
    public void Rain_comes_after_one_to_four_nights_and_ends_the_same_day_however_coarse_the_frames(int framesPerDay)
    {
        using var run = Runtime.Headless();
        var schedule = new RainSchedule();
        schedule.Plan();
        List<(int Day, bool Rains)> changes = [];

        for (var day = 0; day < 5; day++)
        {
            for (var frame = 0; frame < framesPerDay; frame++)
                if (schedule.Advance((float)frame / framesPerDay) is { } rains)
                    changes.Add((day, rains));
            schedule.OnNightfall();
        }

        Assert.InRange(changes[0].Day, 1, 4);
        Assert.Equal([(changes[0].Day, true), (changes[0].Day, false)], changes.Take(2));
    }
}
