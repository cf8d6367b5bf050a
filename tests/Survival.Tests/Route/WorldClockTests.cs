/*
 * Checks that WorldTimeManager does not lose small steps once its totals are large.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Route;

public sealed class WorldClockTests
{
    [Fact]
    public void After_a_hundred_hours_of_play_the_clock_still_takes_each_frames_step()
    {
        using var run = Runtime.Headless();
        var (table, observers) = (new WorldTime(), new ObserverManager(new UnloadLevel()));
        var clock = new WorldTimeManager(new PauseSettings(), observers, table);
        // Near 3e7 neighbouring floats are 2 apart, so a frame's step of 50 / 60, about 0.83,
        // would vanish if added to a float total.
        const float Played = 3e7f;
        clock.SetTime(new PlayerJson { CurrentWorldTime = Played, TotalPlayerTime = Played });
        table.TimeSpeed = 50;

        for (var frame = 0; frame < 600; frame++)
            clock.Step();

        // Ten seconds at fifty units a second.
        Assert.InRange(observers.GetObserver<float>("WorldTime").Value - Played, 496, 504);
        // The margin of 4 around 500 leaves room for float rounding.
        Assert.InRange(observers.GetObserver<float>("TotalPlayerTime").Value - Played, 496, 504);
    }
}
